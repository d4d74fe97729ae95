using System.Diagnostics;
using System.Text.RegularExpressions;
using Brisquel.RaRudozaded;
using Corvanthe.Driver;
using Lantern.Input;
using Morrowgate.ScreenEngine;

namespace Corvanthe.Tools.Soak;

/// <summary>
/// One soak: the real game against its real local server on the manual clock, played by a seeded monkey under
/// seeded faults, with the checks run as it goes. What happens is drawn from the seed, and answers are waited for
/// before each frame, so a seed replays the same run (work that lands in real time can still make a replay drift).
/// </summary>
public sealed partial class SoakRun : IDisposable
{
    public const double Frame30 = 1.0 / 30;

    /// <summary>Game time that input may stay blocked with no request pending.</summary>
    public const double BlockedLimit = 30;

    /// <summary>Game time the monkey has to get back to the lobby once it asks for it.</summary>
    public const double HomeLimit = 120;

    /// <summary>Game time after a spoiled exchange during which the game's own reports of it are expected.</summary>
    public const double FaultEcho = 120;

    /// <summary>
    /// Errors that the game logs by design when an exchange fails or cannot be read; they count as faults only
    /// when the link has spoiled nothing lately.
    /// </summary>
    private static readonly Regex[] s_errorsOfFailedExchanges =
    [
        new("^Error during Lottery Menu Config (Retrieval|Parsing)$"),
        // The focus refresh's failure, "[code] message", and the retry pop-up's, "code: message".
        new(@"^\[-?\d+\] "),
        new(@"^-?\d+: "),
    ];

    private static readonly string[] s_frameScenes = [CorvantheScenes.Main, CorvantheScenes.Managers, CorvantheScenes.Menu];

    private readonly Random m_random;
    private readonly Queue<string> m_actions = new();
    private readonly Stopwatch m_watch = new();
    private readonly Weather m_weather;
    private readonly BalanceWatch m_balance = new();
    private readonly Growth m_growth = new();
    private readonly Dictionary<string, List<Dictionary<string, int>>> m_held = [];
    private readonly Dictionary<string, int> m_pressed = [];
    private DateTimeOffset m_start;
    private DateTimeOffset m_nextCheck;
    private double m_blocked;
    private int m_errorsSeen;
    private string? m_game;
    private DateTimeOffset m_gameSince;
    private double m_gameBudget;
    private string? m_leftGame;
    private DateTimeOffset m_lobbySince;
    private DateTimeOffset m_nextHome;
    private int m_restarts;
    private int m_homes;
    private long m_frames;
    private bool m_homing;
    private int m_spoiledSeen;
    private DateTimeOffset m_lastFault;
    private int m_echoes;
    private int m_allowed;

    public SoakRun(int seed, double hours)
    {
        Seed = seed;
        Hours = hours;
        m_random = new Random(seed);
        m_weather = new Weather(new Random(seed * 7919 + 1));
        Game = GameDriver.Start(new GameDriver.Options { Seed = seed, StandIns = false });
        Attach();
    }

    public int Seed { get; }

    public double Hours { get; }

    public GameDriver Game { get; private set; }

    public SortedSet<string> ScreensReached { get; } = new(StringComparer.Ordinal);

    public SortedSet<string> GamesReached { get; } = new(StringComparer.Ordinal);

    /// <summary>The screens the pool holds, by their names.</summary>
    public SortedSet<string> ScreensKnown { get; } = new(StringComparer.Ordinal);

    /// <summary>The game scenes that can be loaded.</summary>
    public SortedSet<string> GamesKnown { get; } = new(StringComparer.Ordinal);

    private DateTimeOffset Now => Game.Clock.Now;

    public double GameHours => (Now - m_start).TotalHours;

    public TimeSpan Wall => m_watch.Elapsed;

    private void Attach()
    {
        m_balance.Attach(Game);
        m_errorsSeen = 0;
        m_spoiledSeen = 0;
        Game.App.Scenes.SceneLoaded += scene =>
        {
            if (s_frameScenes.Contains(scene.Name))
                return;
            GamesReached.Add(scene.Name);
            m_game = scene.Name;
            m_gameSince = Now;
            m_gameBudget = 20 + m_random.NextDouble() * 280;
            Note($"game scene {scene.Name} loaded");
        };
        Game.App.Scenes.SceneUnloaded += scene => Note($"scene {scene.Name} unloaded");
    }

    /// <summary>Plays until the game time is spent; throws <see cref="SoakFailure"/> at the first fault.</summary>
    public void Run()
    {
        m_watch.Start();
        m_start = Now;
        m_nextCheck = Now;
        var end = m_start + TimeSpan.FromHours(Hours);
        m_weather.Start(Now);
        m_nextHome = Now + TimeSpan.FromMinutes(10);
        PlanErrand();
        while (Now < end)
        {
            if (m_weather.RestartWanted)
                Restart();
            Act();
            if (Now >= m_nextHome || ErrandDue || (m_game is not null && (Now - m_gameSince).TotalSeconds > m_gameBudget))
                GoHome();
        }
        GoHome(errand: false);
        m_watch.Stop();
    }

    // ---- Frames and the checks that follow each ----

    /// <summary>One frame of game time; answers in flight are let in first, as the real loop would between frames.</summary>
    public void Frame(double seconds = Frame30)
    {
        WaitForAnswers();
        Game.FrameSeconds = seconds;
        try
        {
            Game.Frame();
        }
        catch (Exception e)
        {
            throw new SoakFailure("an exception escaped a frame", e.ToString());
        }
        m_frames++;
        AfterFrame();
    }

    /// <summary>
    /// Waits, in real time, until every exchange in flight has its answer queued, so that answers land in the same
    /// frame from one run of a seed to the next.
    /// </summary>
    private void WaitForAnswers()
    {
        var app = Game.App;
        if (app.Http.InFlight == 0)
            return;
        var watch = Stopwatch.StartNew();
        while (app.Http.InFlight > 0 && app.PendingWork - app.Http.InFlight < app.Http.InFlight && watch.ElapsedMilliseconds < 15000)
            Thread.Yield();
    }

    public void Idle(double seconds, double frame = Frame30)
    {
        var until = Now + TimeSpan.FromSeconds(seconds);
        while (Now < until)
            Frame(frame);
    }

    private void AfterFrame()
    {
        if (Game.Link.Spoiled != m_spoiledSeen || Game.Link.Down || Game.Server.Maintenance)
        {
            m_spoiledSeen = Game.Link.Spoiled;
            m_lastFault = Now;
        }
        if (Game.Errors.Count > m_errorsSeen)
        {
            var errors = Game.Errors.Skip(m_errorsSeen).ToList();
            m_errorsSeen = Game.Errors.Count;
            var recent = (Now - m_lastFault).TotalSeconds < FaultEcho;
            var echoes = recent ? errors.Count(e => s_errorsOfFailedExchanges.Any(r => r.IsMatch(e))) : 0;
            var allowed = errors.Count(e => Allowed.Any(a => e.Contains(a, StringComparison.Ordinal)) && !(recent && s_errorsOfFailedExchanges.Any(r => r.IsMatch(e))));
            m_echoes += echoes;
            m_allowed += allowed;
            if (echoes + allowed < errors.Count)
                throw new SoakFailure("an error was logged", string.Join("\n", errors));
        }
        Game.In(() =>
        {
            if (ScreenManager.Instance is not { pool: { } pool } screens)
                return;
            if (Trace)
            {
                var stack = string.Join(",", screens.sortedScreenStack.Select(x => x.Node.Name));
                if (stack != m_lastStack)
                {
                    m_lastStack = stack;
                    Console.WriteLine($"{(Now - m_start).TotalSeconds,10:0.00} s    screens: {stack}");
                }
            }
            foreach (var s in screens.screenStack)
            {
                var i = Array.IndexOf(pool.screens, s);
                if (i >= 0 && i < CorvantheScreenEnum.Names.Length)
                    ScreensReached.Add(CorvantheScreenEnum.Names[i]);
            }
            if (ScreensKnown.Count == 0)
            {
                for (var i = 0; i < pool.screens.Length && i < CorvantheScreenEnum.Names.Length; i++)
                    if (pool.screens[i] is not null)
                        ScreensKnown.Add(CorvantheScreenEnum.Names[i]);
                foreach (var name in Game.App.Scenes.Registered.Except(s_frameScenes))
                    GamesKnown.Add(name);
            }
        });
        if (Now < m_nextCheck)
            return;
        var elapsed = 0.5 + Math.Min(1, (Now - m_nextCheck).TotalSeconds);
        m_nextCheck = Now + TimeSpan.FromSeconds(0.5);
        Check(elapsed);
    }

    private void Check(double elapsed)
    {
        if (!m_homing && !m_errand && m_weather.Tick(Game, Now) is { } weather)
            Note(weather);
        // A window without the focus takes no input anyway; the clock starts again when it has it back.
        if (Blocked() && Game.App.Http.InFlight == 0 && Game.App.HasFocus && !m_weather.Excuses(Now) && !Waits())
        {
            m_blocked += elapsed;
            if (m_blocked >= BlockedLimit)
                throw new SoakFailure($"input blocked for {m_blocked:0} s of game time with no request pending", Shown());
        }
        else
            m_blocked = 0;
        if (m_balance.Tick(Game, Now) is { } wrong)
            throw new SoakFailure("the shown balance differs from the server's", wrong);
        WatchLobby();
        if (Game.Lines.Count > 4000)
            Game.Lines.RemoveRange(0, Game.Lines.Count - 200);
        if (Game.Link.Sent.Count > 20000)
            Game.Link.Forget();
    }

    /// <summary>True when nothing on screen would answer the pointer.</summary>
    private bool Blocked() => Game.In(() =>
    {
        var app = Game.App;
        if (ScreenManager.Instance is { Interactable: false } || !app.Events.PointerEnabled)
            return true;
        return Targets.Pick(app, Targets.Candidates(app), _ => 1, m_random) is null;
    });

    /// <summary>
    /// The screens that hold the player by design until the server answers again; whether they let go is what the
    /// way back to the lobby checks.
    /// </summary>
    private bool Waits() => Game.IsShown(CorvantheScreenEnum.Maintenance) || Game.IsShown(CorvantheScreenEnum.InternetStatusLost);

    public bool InLobby() => Game.In(() => ScreenManager.Instance is { } s
        && s.ScreenIsDisplayed(CorvantheScreenEnum.Menu) && !s.ScreenIsDisplayed(CorvantheScreenEnum.Transition)
        && CorvantheSceneManager.Instance?.IsMenuScene == true && Game.App.Scenes.Loaded.All(scene => s_frameScenes.Contains(scene.Name)));

    /// <summary>After a game, once the lobby has settled, counts what the app holds.</summary>
    private void WatchLobby()
    {
        if (!InLobby())
        {
            m_lobbySince = Now;
            return;
        }
        if (m_game is not null)
        {
            m_leftGame = m_game;
            m_game = null;
            m_lobbySince = Now;
        }
        if (m_leftGame is null || (Now - m_lobbySince).TotalSeconds < 3 || Game.App.PendingWork > 0)
            return;
        var key = Game.In(() => string.Join(",", ScreenManager.Instance!.screenStack.Select(s => s.Node.Name).Order(StringComparer.Ordinal)));
        var where = new Dictionary<string, int>();
        var count = Game.In(() => Census.Take(Game.App, where));
        Note($"back from {m_leftGame}: {count}");
        if (!m_held.TryGetValue(key, out var held))
            m_held[key] = held = [];
        held.Add(where);
        if (held.Count > Growth.Block * Growth.Blocks + 1)
            held.RemoveAt(0);
        if (m_growth.Add(key, m_leftGame, count) is { } growth)
            throw new SoakFailure("nodes or listeners pile up over visits to the games", growth + "\nGained since the first of these returns: " + Census.Diff(held[0], where));
        m_leftGame = null;
    }

    private static readonly int[] s_askingPopUps = [CorvantheScreenEnum.PopUpRetry, CorvantheScreenEnum.PopUpDialog, CorvantheScreenEnum.PopUpYesNo];

    /// <summary>Asks for the lobby as a player would (back key, the dialog's buttons) with every fault ended.</summary>
    private void GoHome(bool errand = true)
    {
        m_homes++;
        m_homing = true;
        Note("go home");
        m_weather.Clear(Game, Now);
        var limit = Now + TimeSpan.FromSeconds(HomeLimit);
        var stable = 0;
        var turn = 0;
        while (stable < 3)
        {
            if (Now > limit)
                throw new SoakFailure($"the lobby was not reached within {HomeLimit:0} s of game time", Shown());
            if (InLobby())
            {
                stable++;
                Idle(0.5);
                continue;
            }
            stable = 0;
            // Start-up and a transition are waited for, unless something over them asks for a press (start-up's
            // retry after a failed login, say): a player presses it.
            var starting = Game.In(() => ScreenManager.Instance is not { } s
                || ((s.ScreenIsDisplayed(CorvantheScreenEnum.Initializing) || s.ScreenIsDisplayed(CorvantheScreenEnum.Transition))
                    && !s_askingPopUps.Any(p => s.sortedScreenStack.FirstOrDefault() == s.GetScreen(p))));
            // A game holding a stake asks before it is left; on the way home the player says yes.
            if (!starting && LeaveQuestion() is { } yes)
            {
                Note("home: leave the game");
                ClickAt(Game.In(() => yes.LocalToRoot(yes.Rect.Center)));
            }
            // The back key first closes what a press may have opened (a help, a question), so it comes twice a turn.
            else if (!starting && turn++ % 3 == 0 && TopTarget() is { } target)
                Click(target, "home: ");
            else if (!starting)
                Key(Lantern.Input.Key.Escape, "home: ");
            Idle(1.5);
        }
        m_homing = false;
        m_nextHome = Now + TimeSpan.FromMinutes(5 + m_random.NextDouble() * 15);
        if (!m_errand && errand)
            MaybeErrand();
    }

    /// <summary>The yes of the question a game asks before it is left, when that question is in front.</summary>
    private Lantern.Scenes.Node? LeaveQuestion() => Game.In(() =>
        GoHomeResponders.RequiresConfirmationBeforeGoingHome && ScreenManager.Instance is { } s
            && s.sortedScreenStack.FirstOrDefault() == s.GetScreen(CorvantheScreenEnum.PopUpYesNo)
            && FindOn(CorvantheScreenEnum.PopUpYesNo, "Yes") is { } yes && Reaches(yes)
            ? yes : null);

    private void Restart()
    {
        m_weather.RestartWanted = false;
        Restart(new GameDriver.Options { Seed = m_random.Next(), StandIns = false }, home: true);
    }

    private void Restart(GameDriver.Options options, bool home)
    {
        m_restarts++;
        Note("restart on the same data" + (options.AppVersion is { } v ? $" as version {v}" : "") + (options.DebugScreens ? " with the debug setting" : ""));
        Game = Game.Restart(options);
        m_growth.Clear();
        m_held.Clear();
        m_balance.Reset();
        m_game = m_leftGame = null;
        Attach();
        if (home)
            GoHome();
    }

    // ---- The log of what was done ----

    /// <summary>Writes every action, scene change and screen change to the console as it happens.</summary>
    public bool Trace { get; set; }

    private string m_lastStack = "";

    private void Note(string what)
    {
        if (Trace)
            Console.WriteLine($"{(Now - m_start).TotalSeconds,10:0.0} s  {what}");
        m_actions.Enqueue($"{(Now - m_start).TotalSeconds,10:0.0} s  {what}");
        while (m_actions.Count > 120)
            m_actions.Dequeue();
    }

    public IEnumerable<string> LastActions => m_actions;

    public string Shown() => Game.In(() =>
    {
        var m = ScreenManager.Instance;
        static string Names(IEnumerable<AbstractScreen>? screens) => string.Join(", ", screens?.Select(s => s.Node.Name) ?? []);
        return "shown: " + Names(m?.screenStack)
            + "; scenes: " + string.Join(", ", Game.App.Scenes.Loaded.Select(s => s.Name))
            + (m is null ? "" : $"; coming: {Names(m.transitionShowPending)}; going: {Names(m.transitionHidePending)}; hiding all: {m.isHidingAllScreens}; input gate open: {m.Interactable}");
    });

    public IEnumerable<string> RecentLog => Game.Lines.TakeLast(20);

    public IReadOnlyDictionary<string, int> Faults => m_weather.Applied;

    public int Restarts => m_restarts;

    public int Homes => m_homes;

    public long Frames => m_frames;

    /// <summary>Errors that the command line lets pass (known faults not yet mended).</summary>
    public List<string> Allowed { get; } = [];

    public int AllowedSeen => m_allowed;

    /// <summary>Errors logged by design after a spoiled exchange.</summary>
    public int Echoes => m_echoes;

    public BalanceWatch Balance => m_balance;

    public Growth Growth => m_growth;

    public void Dispose() => Game.Dispose();
}
