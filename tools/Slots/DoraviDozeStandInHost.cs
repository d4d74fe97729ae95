/*
 * Plays the server for the seaside machine and the lucky pot without any network or delay.
 * Requests come in through Send, which picks the answer by route and runs the request's callbacks
 * before it returns. Spins share the player's balance, the count of free spins owed and one seeded
 * random source, so the order of requests decides the results. Queued grids are used first and
 * random draws fill in after them. The remaining host calls do nothing, return a neutral value or
 * call back at once.
 */
using System.Text.Json.Nodes;
using JsonValue = Brisquel.RaRudozaded.API.JsonValue;
using Brisquel.RaRudozaded.API;
using Brisquel.RaRudozaded.Slots;
using Brisquel.RaRudozaded.SlotsEngine;
using Corvanthe.Server.Content;
using Corvanthe.Server.Slots;
using Lantern.Storage;

namespace Corvanthe.Tools.Slots;

/// <summary>
/// Answers the seaside machine and the lucky pot as the server would, in-process: each grid is judged by the server's
/// own rules. A tool may line up the grids to show (a paying line, a lucky-pot go, a jackpot); the rest are drawn.
/// </summary>
internal sealed class DoraviDozeStandInHost : ISlotsEngineHost
{
    private static readonly SlotMachineCatalog Machines = SlotMachineCatalog.Load(new ContentSource(null));
    /// <summary>
    /// The fixed seed makes the same sequence of requests draw the same grids on every run.
    /// </summary>
    private readonly Random dice = new(21);
    /// <summary>
    /// Free spins won and not yet played; while it is above zero, a spin takes one from it and
    /// costs no coins.
    /// </summary>
    private int owedFreeSpins;

    /// <summary>
    /// First in, first out, one grid per spin request. Free spins take from it too, so a grid meant
    /// for a later paid spin should be queued after they are over.
    /// </summary>
    public Queue<int[]> Grids { get; } = new();

    public Queue<int[]> LuckyPotGrids { get; } = new();

    /// <summary>Plays the drums when a spin wins a go on them.</summary>
    public Action<string, Action>? LuckyPot { get; set; }

    /// <summary>
    /// Paid as loyalty points by a winning drum grid; winning doesn't reduce it.
    /// </summary>
    public int LuckyPotPool { get; set; } = 1280;

    private sealed class StandInPlayer : ISlotsPlayer
    {
        public int Coins { get; set; } = 250_000;

        public int OfflineCoins { get; set; } = 2000;

        public int Xp => 100;

        public bool IsOnline => true;

        public bool IsGuest => true;
    }

    public ISlotsPlayer Player { get; } = new StandInPlayer();

    public PreferenceStore Preferences { get; } = new();

    /// <summary>
    /// The reply is worked out before Complete runs, so the balance has already moved when the
    /// machine reads it. T has to match the route: JsonValue for the drums, SlotsSpinResult for a
    /// spin, SlotsConfigData for anything else; another type fails at the cast.
    /// </summary>
    public void Send<T>(SlotsEngineRequest<T> request) where T : class
    {
        request.Started?.Invoke();
        object reply = request.Route switch
        {
            "LuckyPot.spin" => LuckyPotSpin(),
            "Games_Slots_Main.spin" => Spin(request.Form!),
            _ => Config(),
        };
        request.Complete?.Invoke((T)reply);
        request.Ended?.Invoke();
    }

    private static SlotsConfigData Config()
    {
        // The key must be in the server's catalogue, since a missing machine isn't handled.
        var m = Machines.Find(DoraviDozeDefinition.Key)!;
        return new SlotsConfigData
        {
            result = true,
            maxBetPerLine = m.MaxBetPerLine,
            winLines = m.Lines.Select(l => l.ToArray()).ToArray(),
            symbols = m.Symbols.Select((s, i) => new SlotsSymbolData { type = s.Type, matchPays = [.. s.Pays], index = i, frequency = s.Weights.Sum() }).ToArray(),
        };
    }

    private SlotsSpinResult Spin(IReadOnlyList<KeyValuePair<string, string>> form)
    {
        var m = Machines.Find(DoraviDozeDefinition.Key)!;
        // Both fields must be in the form, as First throws without them. The invariant culture
        // keeps parsing independent of the computer's language.
        var lines = int.Parse(form.First(f => f.Key == "lineCount").Value, System.Globalization.CultureInfo.InvariantCulture);
        var bet = int.Parse(form.First(f => f.Key == "betPerLine").Value, System.Globalization.CultureInfo.InvariantCulture);
        var outcome = Grids.TryDequeue(out var grid) ? SlotDraw.Judge(m, grid, lines, bet) : SlotDraw.Spin(m, dice.Next, lines, bet);
        // The spin being played is settled before its own winnings are added. With none owed, 20
        // lines at 50 cost 1000 coins; if that spin wins 3 free spins, 3 are owed afterwards, and
        // the next spin leaves 2 and costs nothing.
        if (owedFreeSpins > 0) owedFreeSpins--;
        else Player.Coins -= lines * bet;
        owedFreeSpins += outcome.FreeSpinsWon;
        Player.Coins += outcome.Total;
        return new SlotsSpinResult
        {
            result = true,
            reels = outcome.Grid,
            earningByLine = outcome.PayByLine,
            hasWin = outcome.Total > 0,
            totalGains = new SlotsGains { coins = outcome.Total },
            freeSpins = outcome.FreeSpinsWon,
            freeSpinsRemaining = owedFreeSpins,
            microGame = outcome.MicroGame,
            shouldTriggerLuckyPot = outcome.LuckyPot,
            luckyPotToken = outcome.LuckyPot ? "tour" : "",
            userData = new JsonObject { ["coins"] = Player.Coins, ["level"] = 5 },
        };
    }

    private JsonValue LuckyPotSpin()
    {
        // Without a queued grid, nine cells are drawn from 0 to 5.
        var grid = LuckyPotGrids.TryDequeue(out var g) ? g : Enumerable.Range(0, 9).Select(_ => dice.Next(6)).ToArray();
        // Cells 1, 4 and 7 must match. In [0, 5, 1, 2, 5, 3, 4, 5, 0] all three are 5, so the
        // reply pays the pool, 1280 unless changed.
        var wins = grid[1] == grid[4] && grid[4] == grid[7];
        var reply = new JsonObject
        {
            ["result"] = true,
            ["winsJackpot"] = wins,
            ["gains"] = new JsonObject { ["offlineCoins"] = 0, ["coins"] = 0, ["loyaltyPoints"] = wins ? LuckyPotPool : 0, ["xp"] = 0 },
            ["reels"] = new JsonArray(grid.Select(i => (JsonNode)i).ToArray()),
        };
        // The tree is built with System.Text.Json, while the machine expects the API's own
        // JsonValue, so it passes through text to change type.
        return JsonValue.Parse(reply.ToJsonString())!;
    }

    public void UpdatePlayerFrom(JsonObject userData) { }

    public ulong PlayClip(string clip, bool loop = false) => 0;

    /// <summary>
    /// Closes the dialog at once, so a flow waiting for the button goes on with no one to press it.
    /// </summary>
    public void ShowDialog(string title, string message, string button, Action onClose) => onClose();

    public int UnlockingLevel(string key) => 0;

    public void RefreshPlayerShort(Action onSuccess, Action onFailure) => onSuccess();

    public void RefreshPlayer(Action onSuccess, Action onFailure) => onSuccess();

    public void AnnouncePlayerUpdated() { }

    public void RequestConfig(string gameKey, Action<SlotsConfigData> onReply, Action onFailure) => onReply(Config());

    /// <summary>
    /// Spins are served through Send; a call here reports failure and leaves balance and queues
    /// alone.
    /// </summary>
    public void RequestSpin(string gameKey, int lineCount, int betPerLine, Action<SlotsSpinResult> onReply, Action onFailure) => onFailure();

    public void ConsumeOfflineCoins(int amount, Action<OfflineCoinsConsumptionResult> onReply) { }

    public void UpdateOfflineProperties(int offlineCoins, Action onComplete) => onComplete();

    public void ShowScreen(int screen, IReadOnlyDictionary<string, object?> parameters) { }

    public void HideScreen(int screen) { }

    public void SendScreenMessage(int screen, IReadOnlyDictionary<string, object?> message) { }

    public void ShowEarnAnimation(EarnAnimation animation) { }

    public ulong PlaySound(SlotSound sound) => 0;

    public void StopSound(ulong playId) { }

    public void PlayMusic(SlotSound music) { }

    public void ShowLoading(string text) { }

    public void HideLoading() { }

    public void ShowNetworkError() { }

    public void PushAnalytics(string type, string property, long value) { }

    public IMicroGame? CreateMicroGame(string machineKey) => null;

    /// <summary>
    /// onComplete must run in either case, or the spin that won the go would stay waiting. With no
    /// drums attached, it runs immediately.
    /// </summary>
    public void InvokeLuckyPot(string token, Action onComplete)
    {
        if (LuckyPot is { } play) play(token, onComplete);
        else onComplete();
    }
}
