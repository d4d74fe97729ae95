/*
 * Runs a slot machine without a server or a visible game, for tests that step time by hand.
 * EngineHost answers the machine's requests inside the Send call itself, from queues the test
 * fills, and writes what the machine asks for into one journal. RecordingMicroGame writes to the
 * same journal, so its start can be placed among the other events. SeasideRig joins controller,
 * panel and view to one host and moves their clock in steps of 1/30 second; nothing timed by that
 * clock advances between steps.
 */
using System.Text.Json.Nodes;
using Brisquel.RaRudozaded.Slots;
using Brisquel.RaRudozaded.SlotsEngine;
using Corvanthe.Server.Content;
using Corvanthe.Server.Slots;
using Lantern.Storage;
using JsonValue = Brisquel.RaRudozaded.API.JsonValue;

namespace Corvanthe.Tests.Summer;

/// <summary>
/// The engine machines' services for a test: the configuration is the server's own content, spins answer with the
/// replies a test lines up (or grids judged by the server's rules), and everything the machine asks of the game is
/// written down in order.
/// </summary>
public sealed class EngineHost : ISlotsEngineHost
{
    /// <summary>
    /// Loaded once for all hosts. Config and Judged both read it, so a judged grid follows the same
    /// lines and pays the machine was configured with.
    /// </summary>
    private static readonly SlotMachineCatalog Machines = SlotMachineCatalog.Load(new ContentSource(null));

    /// <summary>
    /// Refused still delivers a reply, with result false; Lost calls Failed and delivers none.
    /// </summary>
    public enum Failure { None, Refused, Lost }

    /// <summary>
    /// Holds for every configuration request until changed, unlike SpinFailures, which are used up
    /// one by one.
    /// </summary>
    public Failure ConfigFailure { get; set; }

    /// <summary>
    /// One entry is taken for each request that carries a form, and an empty queue means success.
    /// To fail only the second spin, queue None first.
    /// </summary>
    public Queue<Failure> SpinFailures { get; } = new();

    /// <summary>
    /// Taken only by spins that succeed. Dequeue throws when a test has lined up too few.
    /// </summary>
    public Queue<SlotsSpinResult> Replies { get; } = new();

    public Queue<JsonObject> LuckyPotReplies { get; } = new();

    /// <summary>
    /// Tests match these texts exactly and compare their positions, so changing the wording or the
    /// moment of an entry changes what they check.
    /// </summary>
    public List<string> Journal { get; } = [];

    /// <summary>
    /// Filled before the failure is chosen, so refused and lost spins are counted too.
    /// </summary>
    public List<IReadOnlyList<KeyValuePair<string, string>>> Forms { get; } = [];

    /// <summary>
    /// When set, the handler must call the action itself, or the lucky pot never completes. When
    /// null, it completes at once.
    /// </summary>
    public Action<string, Action>? LuckyPot { get; set; }

    public Func<IMicroGame?> MicroGame { get; set; } = () => null;

    public int LuckyPotPool { get; set; } = 700;

    public ISlotsPlayer Player { get; } = new TestPlayer();

    public PreferenceStore Preferences { get; } = new();

    public sealed class TestPlayer : ISlotsPlayer
    {
        public int Coins { get; set; } = 5000;

        public int OfflineCoins { get; set; }

        public int Xp => 0;

        public bool IsOnline => true;

        public bool IsGuest => true;
    }

    /// <summary>
    /// Calls Started, then Failed or Complete, then Ended, all before returning. A request without
    /// a form is taken for the configuration; one with a form is a spin, unless its route is the
    /// lucky pot's.
    /// </summary>
    public void Send<T>(SlotsEngineRequest<T> request) where T : class
    {
        request.Started?.Invoke();
        if (request.Form is { } form) Forms.Add(form);
        var failure = request.Form is null ? ConfigFailure : SpinFailures.TryDequeue(out var f) ? f : Failure.None;
        if (failure == Failure.Lost)
        {
            Journal.Add("lost " + request.Route);
            request.Failed?.Invoke();
            request.Ended?.Invoke();
            return;
        }
        // The lucky pot's route is matched first, since its request would otherwise be given a
        // spin result. The reply must be of the request's own type T, or the cast below throws.
        object reply = request.Route switch
        {
            "LuckyPot.spin" => JsonValue.Parse(LuckyPotReplies.Dequeue().ToJsonString())!,
            _ when request.Form is null => Config(failure),
            _ => failure == Failure.Refused ? new SlotsSpinResult { result = false, errno = 1018, reason = "Solde insuffisant" } : Replies.Dequeue(),
        };
        Journal.Add("reply " + request.Route);
        request.Complete?.Invoke((T)reply);
        request.Ended?.Invoke();
    }

    private static SlotsConfigData Config(Failure failure)
    {
        if (failure == Failure.Refused) return new SlotsConfigData { result = false, errno = 1008 };
        var m = Machines.Find(DoraviDozeDefinition.Key)!;
        // A symbol's index is its position in the catalogue, which is the number used in the
        // grids. Its frequency is the sum of its weights.
        return new SlotsConfigData
        {
            result = true,
            maxBetPerLine = m.MaxBetPerLine,
            luckyPotCells = m.LuckyPotCells,
            winLines = m.Lines.Select(l => l.ToArray()).ToArray(),
            symbols = m.Symbols.Select((s, i) => new SlotsSymbolData { type = s.Type, matchPays = [.. s.Pays], index = i, frequency = s.Weights.Sum() }).ToArray(),
        };
    }

    /// <summary>A reply for a grid, judged as the server judges it.</summary>
    public static SlotsSpinResult Judged(int[] grid, int lines, int bet)
    {
        // Lines and bet must be those the panel will send, or the win will not fit the stake. The
        // result has no userData and no lucky pot token; a test that needs them adds them. The
        // remaining free spins equal those just won, which suits a spin made with none left over.
        var outcome = SlotDraw.Judge(Machines.Find(DoraviDozeDefinition.Key)!, grid, lines, bet);
        return new SlotsSpinResult
        {
            result = true,
            reels = grid,
            earningByLine = outcome.PayByLine,
            hasWin = outcome.Total > 0,
            totalGains = new SlotsGains { coins = outcome.Total },
            freeSpins = outcome.FreeSpinsWon,
            freeSpinsRemaining = outcome.FreeSpinsWon,
            microGame = outcome.MicroGame,
        };
    }

    public void UpdatePlayerFrom(JsonObject userData)
    {
        Journal.Add("player from reply");
        // Without a coins entry the balance stays as it was, though the journal line is still
        // written.
        if (userData["coins"] is { } coins) Player.Coins = (int)coins;
    }

    public ulong PlayClip(string clip, bool loop = false)
    {
        Journal.Add("clip " + clip);
        // A looping clip gets a play id other than 0, so stopping it shows in the journal as "stop
        // sound 42".
        return loop ? 42ul : 0;
    }

    public void ShowDialog(string title, string message, string button, Action onClose)
    {
        Journal.Add("dialog " + message);
        onClose();
    }

    public int UnlockingLevel(string key) => 0;

    /// <summary>
    /// Writes the same entry as RefreshPlayer and leaves Player unchanged, so a test sees that a
    /// refresh was asked for, not which kind.
    /// </summary>
    public void RefreshPlayerShort(Action onSuccess, Action onFailure)
    {
        Journal.Add("refresh player");
        onSuccess();
    }

    public void RefreshPlayer(Action onSuccess, Action onFailure)
    {
        Journal.Add("refresh player");
        onSuccess();
    }

    public void AnnouncePlayerUpdated() { }

    /// <summary>
    /// Configuration and spins are answered through Send; this call and RequestSpin only report
    /// failure.
    /// </summary>
    public void RequestConfig(string gameKey, Action<SlotsConfigData> onReply, Action onFailure) => onFailure();

    public void RequestSpin(string gameKey, int lineCount, int betPerLine, Action<SlotsSpinResult> onReply, Action onFailure) => onFailure();

    public void ConsumeOfflineCoins(int amount, Action<OfflineCoinsConsumptionResult> onReply) { }

    public void UpdateOfflineProperties(int offlineCoins, Action onComplete) => onComplete();

    public void ShowScreen(int screen, IReadOnlyDictionary<string, object?> parameters) => Journal.Add($"show {screen}");

    public void HideScreen(int screen) => Journal.Add($"hide {screen}");

    /// <summary>
    /// Only the message's mode is kept, as in "message 12 HomeOnly".
    /// </summary>
    public void SendScreenMessage(int screen, IReadOnlyDictionary<string, object?> message) =>
        Journal.Add($"message {screen} {message.GetValueOrDefault("mode")}");

    /// <summary>
    /// The speed is added only when it is not 1: a stake of 2 reads "earn -2 coins 0 gold", while a
    /// faster gain ends in "at speed 5".
    /// </summary>
    public void ShowEarnAnimation(EarnAnimation animation) =>
        Journal.Add($"earn {animation.Coins} coins {animation.LoyaltyPoints} gold" + (animation.Speed == 1 ? "" : $" at speed {animation.Speed}"));

    public ulong PlaySound(SlotSound sound) => 0;

    public void StopSound(ulong playId) => Journal.Add($"stop sound {playId}");

    public void PlayMusic(SlotSound music) { }

    public void ShowLoading(string text) { }

    public void HideLoading() { }

    public void ShowNetworkError() => Journal.Add("network error");

    public void PushAnalytics(string type, string property, long value) { }

    public IMicroGame? CreateMicroGame(string machineKey) => MicroGame();

    public void InvokeLuckyPot(string token, Action onComplete)
    {
        // Written before the handler runs, so whatever the lucky pot sets off comes later in the
        // journal.
        Journal.Add("lucky pot " + token);
        if (LuckyPot is { } play) play(token, onComplete);
        else onComplete();
    }
}

/// <summary>A micro-game that says when it starts and ends when the test says so.</summary>
internal sealed class RecordingMicroGame(List<string> journal) : IMicroGame
{
    public event Action? Ended;

    public bool Visible { get; set; }

    public bool Started { get; private set; }

    public void StartMicroGame()
    {
        Started = true;
        journal.Add("micro-game");
    }

    public void End()
    {
        journal.Add("micro-game ended");
        Ended?.Invoke();
    }
}

/// <summary>One seaside machine on its own clock: its controller, panel and view, stepped by the test.</summary>
internal sealed class SeasideRig : IDisposable
{
    // The panel registers with the game's way home, which lives in a running app.
    private readonly Corvanthe.Driver.TestApp app = new();

    /// <summary>
    /// The order matters: the controller is created before the panel that takes it, and the panel
    /// is built inside the app's scope, then bound. The seed fixes the context's Random, so a run
    /// can be repeated.
    /// </summary>
    public SeasideRig(EngineHost host, int seed = 3)
    {
        Host = host;
        Context = new SlotsEngineContext(host, new Random(seed));
        Controller = new DoraviDozeController(Context, DoraviDozeDefinition.Create);
        Controller.Create();
        using (app.App.Enter())
            Panel = new SlotsControlPanel(Controller, Context);
        Panel.Bind();
    }

    public void Dispose() => app.Dispose();

    public EngineHost Host { get; }

    public SlotsEngineContext Context { get; }

    public DoraviDozeController Controller { get; }

    public SlotsControlPanel Panel { get; }

    public DoraviDozeView View => Controller.DozeView;

    public void Run(double seconds)
    {
        // The time is rounded up to whole steps: 5 seconds take about 150.
        for (var t = 0.0; t < seconds; t += 1 / 30.0) Context.Clock.Update(1 / 30f, 1 / 30f);
    }

    public void RunUntil(Func<bool> done, double most = 120)
    {
        // The condition is tested before each step, so one that already holds costs no time, and
        // once more after the last. The limit is in machine time, not real time.
        for (var t = 0.0; t < most; t += 1 / 30.0)
        {
            if (done()) return;
            Context.Clock.Update(1 / 30f, 1 / 30f);
        }
        if (!done()) throw new TimeoutException("The machine did not get there.");
    }

    /// <summary>Entered, with the panel ready.</summary>
    public SeasideRig Ready()
    {
        RunUntil(() => Panel.CurrentState == SlotsControlPanel.State.Normal, 10);
        return this;
    }

    /// <summary>
    /// Stays false while free spins or automatic spins are owed, so RunUntil plays through them. As
    /// RunUntil tests before stepping, a press must already have changed one of these values, or
    /// the wait ends at once.
    /// </summary>
    public bool Idle => Panel.CurrentState == SlotsControlPanel.State.Normal && View.PendingOutcomes.Count == 0
        && Panel.RemainingFreeSpins == 0 && Panel.RemainingAutoSpin == 0 && !Controller.MiniGameOpen;

    /// <summary>The symbol index shown on each cell of the window, reel-major.</summary>
    public int[] Shown()
    {
        var d = Controller.Definition!;
        var grid = new int[d.reelCount * d.significantSymbolsPerReel];
        for (var r = 0; r < d.reelCount; r++)
            for (var row = 0; row < d.significantSymbolsPerReel; row++)
                grid[r * d.significantSymbolsPerReel + row] = d.GetSymbolIndex(View.Cell(r, row).Symbol);
        return grid;
    }
}
