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
/// After a profile read that came back whole, and once the game is quiet, between rounds, with nothing sent since
/// that could move coins, the resources bar must show the server's balance.
/// </summary>
public sealed class BalanceWatch
{
    /// <summary>Game time the bar is given to count up to a new balance.</summary>
    public const double Settle = 4;

    /// <summary>Game time after which a read that never found a quiet moment is dropped.</summary>
    public const double GiveUp = 90;

    private readonly ConcurrentQueue<(LinkHandler.Exchange Exchange, string GamerId)> m_reads = new();
    private (LinkHandler.Exchange Exchange, string GamerId, DateTimeOffset At)? m_pending;

    public int Checked { get; private set; }

    public int Dropped { get; private set; }

    public void Attach(GameDriver game) => game.Link.Answered = (exchange, status, body) =>
    {
        if (status != HttpStatusCode.OK || !exchange.Route.StartsWith("Profile.getProfile", StringComparison.Ordinal))
            return;
        try
        {
            if (JsonNode.Parse(body) is JsonObject o && o["gamerId"]?.GetValue<string>() is { Length: > 0 } id && o["userProfile"]?["coins"] is not null)
                m_reads.Enqueue((exchange, id));
        }
        catch (System.Text.Json.JsonException)
        {
        }
    };

    public void Reset()
    {
        m_reads.Clear();
        m_pending = null;
    }

    /// <summary>Checks when it can; returns the fault when the bar is wrong.</summary>
    public string? Tick(GameDriver game, DateTimeOffset now)
    {
        while (m_reads.TryDequeue(out var read))
            m_pending = (read.Exchange, read.GamerId, now);
        if (m_pending is not { } p)
            return null;
        if ((now - p.At).TotalSeconds > GiveUp)
        {
            Dropped++;
            m_pending = null;
            return null;
        }
        var sent = game.Link.SentSnapshot();
        var index = Array.LastIndexOf(sent, p.Exchange);
        if (index < 0 || sent.Skip(index + 1).Any(MovesCoins))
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
        {
            if (ScreenManager.Instance?.GetScreen(CorvantheScreenEnum.PlayerResources) is not PlayerRessourcesScreen bar
                || !ScreenManager.Instance.ScreenIsDisplayed(bar) || bar.coinsTextTweener is { IsActive: true } || bar.coinsText is null)
                return null;
            return bar.coinsText.Text.Trim();
        });
        if (shown is null)
            return null;
        m_pending = null;
        var coins = game.Server.Database.WriteAsync(tx => tx.Scalar<long>("SELECT coins FROM players WHERE gamer_id = $g", ("$g", p.GamerId)))
            .GetAwaiter().GetResult();
        Checked++;
        var expected = Kit.Amount(coins);
        return shown == expected ? null : $"the bar shows {shown} coins, the server holds {expected} (player {p.GamerId})";
    }

    /// <summary>Requests that can change a balance: anything but reads, pings and analytics.</summary>
    private static bool MovesCoins(LinkHandler.Exchange e) =>
        e.Method != "GET" && !e.Route.StartsWith("analytics", StringComparison.OrdinalIgnoreCase) && e.Route != "ping";
}
