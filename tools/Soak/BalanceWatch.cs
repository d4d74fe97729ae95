using System.Collections.Concurrent;
using System.Net;
using System.Text.Json.Nodes;
using Brisquel.RaRudozaded;
using Brisquel.RaRudozaded.Screens;
using Brisquel.RaRudozaded.UI;
using Corvanthe.Driver;
using Morrowgate.ScreenEngine;

namespace Corvanthe.Tools.Soak;

/// <summary>
/// After a profile read that came back whole, and once the game is quiet, between rounds, with the server's balance
/// still the one that read carried and its player still the one logged in, the resources bar must show that balance.
/// </summary>
public sealed class BalanceWatch
{
    /// <summary>Game time the bar is given to count up to a new balance.</summary>
    public const double Settle = 4;

    /// <summary>Game time after which a read that never found a quiet moment is dropped.</summary>
    public const double GiveUp = 90;

    private readonly ConcurrentQueue<(string GamerId, long Coins)> m_reads = new();
    private (string GamerId, long Coins, DateTimeOffset At)? m_pending;
    private DateTimeOffset? m_suspectSince;

    public int Checked { get; private set; }

    public int Dropped { get; private set; }

    public void Attach(GameDriver game) => game.Link.Answered = (exchange, status, body) =>
    {
        if (status != HttpStatusCode.OK || !exchange.Route.StartsWith("Profile.getProfile", StringComparison.Ordinal))
            return;
        try
        {
            if (JsonNode.Parse(body) is JsonObject o && o["gamerId"]?.GetValue<string>() is { Length: > 0 } id
                && o["userProfile"]?["coins"]?.GetValue<long>() is { } coins)
                m_reads.Enqueue((id, coins));
        }
        catch (Exception e) when (e is System.Text.Json.JsonException or InvalidOperationException or FormatException)
        {
        }
    };

    public void Reset()
    {
        m_reads.Clear();
        m_pending = null;
        m_suspectSince = null;
    }

    /// <summary>Checks when it can; returns the fault when the bar is wrong.</summary>
    public string? Tick(GameDriver game, DateTimeOffset now)
    {
        while (m_reads.TryDequeue(out var read))
        {
            m_pending = (read.GamerId, read.Coins, now);
            m_suspectSince = null;
        }
        if (m_pending is not { } p)
            return null;
        if ((now - p.At).TotalSeconds > GiveUp)
        {
            Dropped++;
            m_pending = null;
            return null;
        }
        // A round in play holds a stake that the table shows leaving in its own time, coins flying to the bar arrive
        // when they land, and a loading pop-up says the game waits for something: the bar is judged outside these.
        if ((now - p.At).TotalSeconds < Settle || game.App.PendingWork > 0 || game.In(() => GoHomeResponders.RequiresConfirmationBeforeGoingHome)
            || game.IsShown(CorvantheScreenEnum.EarnResources) || game.IsShown(CorvantheScreenEnum.PopUpLoading))
            return null;
        var shown = game.In(() =>
            ScreenManager.Instance?.GetScreen(CorvantheScreenEnum.PlayerResources) is PlayerRessourcesScreen bar
            && ScreenManager.Instance.ScreenIsDisplayed(bar) && bar.coinsTextTweener is not { IsActive: true } && bar.coinsText is not null
                ? bar.coinsText.Text.Trim()
                : null);
        if (shown is null)
            return null;
        // A read of a player who has logged out since says nothing of the bar, which now shows the new one.
        if (game.In(() => Brisquel.RaRudozaded.UserAPI.UserCredentials.GamerId) != p.GamerId)
        {
            Dropped++;
            m_pending = null;
            return null;
        }
        var held = game.Server.Database.WriteAsync(tx => tx.Scalar<long>("SELECT coins FROM players WHERE gamer_id = $g", ("$g", p.GamerId)))
            .GetAwaiter().GetResult();
        // Coins moved since the read (a spin, a bonus): the game had its own answer to show, judged by a later read.
        if (held != p.Coins)
        {
            Dropped++;
            m_pending = null;
            return null;
        }
        var expected = Kit.Amount(held);
        if (shown == expected)
        {
            Checked++;
            m_pending = null;
            return null;
        }
        // A wrong figure must still be there a moment later, so that an animation about to start is not blamed.
        if (m_suspectSince is not { } since)
        {
            m_suspectSince = now;
            return null;
        }
        if ((now - since).TotalSeconds < Settle)
            return null;
        Checked++;
        m_pending = null;
        return $"the bar shows {shown} coins, the server holds {expected} (player {p.GamerId})";
    }
}
