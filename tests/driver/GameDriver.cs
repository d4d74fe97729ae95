using Brisquel.RaRudozaded;
using Brisquel.RaRudozaded.Tools;
using Corvanthe.Server.Hosting;
using Lantern;
using Lantern.Time;
using Morrowgate.Engine;
using Morrowgate.ScreenEngine;

namespace Corvanthe.Driver;

/// <summary>
/// The whole game against a real local server, on the test's manual clock: the server's clock is the game's. The
/// link between them can be cut or spoiled, and the server put in maintenance. A driver can be restarted on the
/// same data, as a player closes and opens the game.
/// </summary>
public sealed class GameDriver : TestApp
{
    private readonly Folders m_folders;
    private readonly bool m_ownsServer;
    private bool m_disposed;

    private sealed class Folders(string root)
    {
        public string Root { get; } = root;
        public string Game => Path.Combine(Root, "game");
        public string Server => Path.Combine(Root, "server");
        public ManualClock? Clock { get; set; }
    }

    private GameDriver(Folders folders, LocalServer server, LinkHandler link, bool ownsServer, int seed, DateTimeOffset start)
        : base(seed, folders.Game, link, start: start)
    {
        m_folders = folders;
        m_folders.Clock = Clock;
        Server = server;
        Link = link;
        m_ownsServer = ownsServer;
    }

    public LocalServer Server { get; }

    /// <summary>The newest player's coins as the server's book holds them.</summary>
    public int ServerCoins() =>
        (int)Server.Database.WriteAsync(db => db.Scalar<long>("SELECT coins FROM players ORDER BY id DESC LIMIT 1")).GetAwaiter().GetResult();

    public LinkHandler Link { get; }

    /// <summary>Keeps the data folders when disposed (a restart reuses them).</summary>
    public bool KeepData { get; set; }

    public sealed class Options
    {
        public int Seed { get; init; } = 1;

        /// <summary>The app's own version; the server asks for at least its minimum.</summary>
        public string? AppVersion { get; init; }

        public DateTimeOffset Start { get; init; } = Epoch;

        /// <summary>The server's dice; a seeded source of <see cref="Seed"/> when not given.</summary>
        public IRandomSource? Random { get; init; }

        /// <summary>Fills the screens the game lacks (menu, games, resources bar) with stand-ins.</summary>
        public bool StandIns { get; init; } = true;

        /// <summary>Opens on the screen tester instead of the lobby, as the game's debug setting does.</summary>
        public bool DebugScreens { get; init; }

        /// <summary>The store page of the game, as the settings give it.</summary>
        public string? StoreUrl { get; init; }

        /// <summary>Changes a copy of the server's built-in content files (given its folder) before the server starts.</summary>
        public Action<string>? Content { get; init; }
    }

    public static GameDriver Start(Options? options = null)
    {
        options ??= new Options();
        var folders = new Folders(Path.Combine(Path.GetTempPath(), "corvanthe-game-" + Guid.NewGuid().ToString("N")));
        string? content = null;
        if (options.Content is { } change)
        {
            content = Path.Combine(folders.Root, "content");
            CopyBuiltInContent(content);
            change(content);
        }
        var server = LocalServer.StartAsync(new ServerOptions
        {
            DataDirectory = folders.Server,
            ContentDirectory = content,
            Clock = () => folders.Clock?.Now ?? options.Start,
            Random = options.Random ?? new SeededRandomSource(options.Seed),
        }).GetAwaiter().GetResult();
        return Launch(folders, server, ownsServer: true, options);
    }

    /// <summary>Closes this game and opens it again on the same data and the same server, where the clock stood.</summary>
    public GameDriver Restart(Options? options = null)
    {
        KeepData = true;
        var now = Clock.Now;
        DisposeGame();
        m_transferred = true;
        return Launch(m_folders, Server, ownsServer: true, new Options
        {
            Seed = options?.Seed ?? 1,
            AppVersion = options?.AppVersion,
            Start = now,
            StandIns = options?.StandIns ?? true,
            DebugScreens = options?.DebugScreens ?? false,
            StoreUrl = options?.StoreUrl,
        });
    }

    private bool m_transferred;

    private static void CopyBuiltInContent(string folder)
    {
        const string prefix = "content/";
        var assembly = typeof(LocalServer).Assembly;
        foreach (var name in assembly.GetManifestResourceNames().Where(n => n.StartsWith(prefix, StringComparison.Ordinal)))
        {
            var path = Path.Combine(folder, name[prefix.Length..]);
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            using var source = assembly.GetManifestResourceStream(name)!;
            using var target = File.Create(path);
            source.CopyTo(target);
        }
    }

    private static GameDriver Launch(Folders folders, LocalServer server, bool ownsServer, Options options)
    {
        var link = new LinkHandler();
        var driver = new GameDriver(folders, server, link, ownsServer, options.Seed, options.Start);
        var app = driver.App;
        using (app.Enter())
        {
            if (options.StandIns)
                app.Scenes.SceneLoaded += scene =>
                {
                    if (scene.Name == CorvantheScenes.Managers)
                        FillStandIns(app);
                };
            CorvantheGame.Install(app, new GameSettings
            {
                ServerUrl = server.BaseUrl,
                ApiKey = server.ApiKey,
                AnalyticsUrl = server.AnalyticsUrl,
                AnnouncementsUrl = server.AnnouncementsUrl,
                AnnouncementsUser = server.AnnouncementsUser,
                AnnouncementsPassword = server.AnnouncementsPassword,
                ConnectivityUrl = server.PingUrl,
                DebugScreens = options.DebugScreens,
                StoreUrl = options.StoreUrl,
            });
            if (options.AppVersion is { } version)
            {
                var setup = ApplicationSetup.Default();
                setup.mainDefinition.GameVersion!.BundleVersion = version;
                ApplicationSetup.Use(setup);
            }
        }
        return driver;
    }

    private static void FillStandIns(App app)
    {
        // The interface root moves to the persistent scene as it is built, so it is looked for among all roots.
        var pool = app.Scenes.AllRoots().Select(r => r.GetComponent<CorvantheScreenPool>()).FirstOrDefault(p => p is not null);
        if (pool is null)
            return;
        // A screen slot the game leaves empty hears every message sent to all screens, for tests to read.
        // With every screen built, the debug screen's slot serves: the driver never opens it.
        var free = typeof(CorvantheScreenPool).GetFields().FirstOrDefault(f => f.FieldType == typeof(Morrowgate.ScreenEngine.AbstractScreen) && f.GetValue(pool) is null)
            ?? typeof(CorvantheScreenPool).GetField(nameof(CorvantheScreenPool.Debug));
        free?.SetValue(pool, CorvantheScreens.Make<StandInScreen>("Probe"));
        s_probeIndex.Value = free is null ? -1 : Array.IndexOf(CorvantheScreenEnum.Names, free.Name);
    }

    private static readonly PerRun<int> s_probeIndex = new(() => -1);

    /// <summary>The stand-in that hears what is sent to every screen.</summary>
    public StandInScreen Probe => In(() => ScreenManager.Instance?.GetScreen(s_probeIndex.Value) as StandInScreen) ?? throw new InvalidOperationException("No free screen slot for the probe.");

    /// <summary>Runs for a stretch of game time, letting every answer in flight arrive before the next frame.</summary>
    public new void Run(double seconds)
    {
        var end = Clock.Now + TimeSpan.FromSeconds(seconds);
        RunUntil(() => Clock.Now >= end, seconds + 1);
    }

    /// <summary>
    /// Runs frame by frame until the condition holds, with short waits for answers: while an exchange is held at
    /// the link, waiting for the network would hold the test instead of the game.
    /// </summary>
    public void FrameUntil(Func<bool> condition, double maxSeconds = 20, string? what = null)
    {
        var limit = Clock.Now + TimeSpan.FromSeconds(maxSeconds);
        while (!condition())
        {
            if (Clock.Now > limit)
                throw new TimeoutException($"Still waiting after {maxSeconds} s of game time" + (what is null ? "." : $" for {what}."));
            WaitForNetwork(50);
            Frame();
        }
    }

    // ---- Reading the game ----

    /// <summary>Runs a question inside the app, where its per-run state lives.</summary>
    public T In<T>(Func<T> question)
    {
        using var _ = App.Enter();
        return question();
    }

    public void In(Action action)
    {
        using var _ = App.Enter();
        action();
    }

    public bool IsShown(int screen) => In(() => ScreenManager.Instance?.ScreenIsDisplayed(screen) ?? false);

    public T? Screen<T>(int index) where T : AbstractScreen => In(() => ScreenManager.Instance?.GetScreen(index) as T);

    public void RunUntilShown(int screen, double maxSeconds = 60) =>
        Within(() => RunUntil(() => IsShown(screen), maxSeconds, CorvantheScreenEnum.Names[screen]));

    /// <summary>Runs a wait; when it times out, the message carries what the game logged last and what it shows.</summary>
    public void Within(Action wait)
    {
        try
        {
            wait();
        }
        catch (TimeoutException e)
        {
            var shown = In(() => ScreenManager.Instance?.screenStack.Select(s => s.ToString()).ToArray() ?? []);
            throw new TimeoutException(e.Message + "\nShown: " + string.Join(", ", shown) + "\nRecent log:\n" + string.Join("\n", Lines.TakeLast(25)), e);
        }
    }

    /// <summary>The dialog on screen, if any.</summary>
    public PopUpTools.PopUpInfos? Dialog => In(() => PopUpTools.m_currentPopUp);

    public bool InitializationComplete => In(() => GlobalEvents.Instance?.IsInitializationComplete() ?? false);

    /// <summary>Cuts the link and lets the connectivity check notice (three failed pings in a row).</summary>
    public void LoseConnection(double maxSeconds = 40)
    {
        Link.Down = true;
        RunUntil(() => In(() => InternetChecker.Instance?.IsInternetReachable == false), maxSeconds, "the connection to be declared lost");
    }

    public void RegainConnection(double maxSeconds = 40)
    {
        Link.Down = false;
        RunUntil(() => In(() => InternetChecker.Instance?.IsInternetReachable == true), maxSeconds, "the connection to be declared back");
    }

    // ---- Playing ----

    /// <summary>Clicks the middle of a node, through the real pointer and hit-testing.</summary>
    public void ClickNode(Lantern.Scenes.Node node)
    {
        var point = In(() =>
        {
            var r = node.Rect;
            return node.LocalToRoot(new System.Numerics.Vector2(r.X + r.Width / 2, r.Y + r.Height / 2));
        });
        ClickAt(point);
    }

    /// <summary>Clicks the button whose label reads the text, on the screens shown; fails when there is none.</summary>
    public void ClickButton(string text)
    {
        // Input is held back while a screen comes in or goes.
        RunUntil(() => In(() => ScreenManager.Instance?.Interactable ?? true), 5, "the screens to settle");
        var button = In(() => ScreenManager.Instance?.screenStack
            .SelectMany(s => s.Node.GetComponentsInChildren<Lantern.UI.Label>())
            .Where(l => l.Text == text && l.Node.ActiveInHierarchy)
            .Select(l => l.Node.GetComponentInParent<Lantern.UI.Button>())
            .FirstOrDefault(b => b is not null))
            ?? throw new InvalidOperationException($"No button \"{text}\" is shown.");
        ClickNode(button.Node);
        Run(0.6);
    }

    // ---- Ending ----

    private void DisposeGame()
    {
        if (m_disposed)
            return;
        m_disposed = true;
        App.Dispose();
        Link.Dispose();
    }

    public override void Dispose()
    {
        DisposeGame();
        if (!m_transferred && m_ownsServer)
            Server.DisposeAsync().AsTask().GetAwaiter().GetResult();
        if (!KeepData || !m_transferred)
        {
            if (!m_transferred)
                TryDelete(m_folders.Root);
        }
        GC.SuppressFinalize(this);
    }

    private static void TryDelete(string path)
    {
        try
        {
            if (Directory.Exists(path))
                Directory.Delete(path, recursive: true);
        }
        catch (IOException)
        {
        }
        catch (UnauthorizedAccessException)
        {
        }
    }
}
