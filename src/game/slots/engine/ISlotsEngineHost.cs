using System.Text.Json.Nodes;
using Brisquel.RaRudozaded.Slots;

namespace Brisquel.RaRudozaded.SlotsEngine;

/// <summary>One backend call of an engine machine: a GET without a form, a POST with one.</summary>
public sealed class SlotsEngineRequest<T> where T : class
{
    public required string Route { get; init; }

    /// <summary>Form fields in their order; null sends a GET.</summary>
    public IReadOnlyList<KeyValuePair<string, string>>? Form { get; init; }

    public bool Transactional { get; init; }

    public int Tries { get; init; } = 3;

    public Action? Started { get; init; }

    public Action<T>? Complete { get; init; }

    /// <summary>A failed exchange or an unreadable reply.</summary>
    public Action? Failed { get; init; }

    public Action? Ended { get; init; }
}

/// <summary>What the engine machines ask of the game besides what every machine does.</summary>
public interface ISlotsEngineHost : ISlotsHost
{
    void Send<T>(SlotsEngineRequest<T> request) where T : class;

    /// <summary>Copies a player record of a reply onto the player.</summary>
    void UpdatePlayerFrom(JsonObject userData);

    /// <summary>Plays one of the game's clips by name; returns its play id (0 when nothing plays).</summary>
    ulong PlayClip(string clip, bool loop = false);

    /// <summary>The dialog pop-up with final texts; <paramref name="onClose"/> runs when its button is pressed.</summary>
    void ShowDialog(string title, string message, string button, Action onClose);

    /// <summary>The level that opens a feature, 0 when the player has it.</summary>
    int UnlockingLevel(string key);

    /// <summary>The gold in the lucky pot, as its gauge last read it.</summary>
    int LuckyPotPool { get; }

    /// <summary>Asks the player to be read again from the server with a short profile.</summary>
    void RefreshPlayerShort(Action onSuccess, Action onFailure);
}
