using Lantern.Net;

namespace Brisquel.RaRudozaded.Roulette;

/// <summary>
/// What the roulette asks of the rest of the game: the player's coins, the backend, the pop-ups, the screens and the
/// sounds. The app installs one at start; tests hand in their own.
/// </summary>
public interface IRouletteHost
{
    /// <summary>The player's coins as the game holds them; writing stores them at once.</summary>
    int PlayerCoins { get; set; }

    /// <summary>
    /// Sends an authenticated request to the game server; <paramref name="onDone"/> gets the reply read as
    /// <typeparamref name="T"/>, or null when the exchange failed or the answer could not be read once no try is left.
    /// Answers arrive on the main thread.
    /// </summary>
    void Send<T>(HttpMethod method, string route, Form form, bool transactional, int tries, Action<T?> onDone) where T : class;

    /// <summary>Reads the player's profile again; <paramref name="onRefreshed"/> runs once it arrived.</summary>
    void RefreshProfile(Action? onRefreshed);

    void ShowLoading(string text);

    void HideLoading();

    void ShowDialog(string title, string text, string button);

    /// <summary>A yes/no question without title; the choice is reported once the pop-up has closed.</summary>
    void AskYesNo(string text, string yes, string no, Action<bool> onClosed);

    /// <summary>Sends a message to a screen of the game ("update" to the resources bar, "continue" to the tutorial…).</summary>
    void SendScreenMessage(RouletteScreen screen, string command, object? value = null);

    /// <summary>Shows a screen with its parameters (the earn animation, the tutorial).</summary>
    void ShowScreen(RouletteScreen screen, IReadOnlyDictionary<string, object?> parameters);

    bool IsScreenDisplayed(RouletteScreen screen);

    void PlaySound(CorvantheSoundsEnum sound);

    void PlayMusic(CorvantheSoundsEnum music);

    /// <summary>Leaves the table for the lobby.</summary>
    void ReturnHome();
}

/// <summary>The screens of the game the roulette talks to, by their index.</summary>
public enum RouletteScreen
{
    Games = 4,
    PlayerResources = 12,
    EarnResources = 24,
    RouletteList = 60,
    TutorialRoulette = 61,
}
