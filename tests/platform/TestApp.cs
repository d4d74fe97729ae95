using System.Numerics;
using Lantern;
using Lantern.Devices;
using Lantern.Input;
using Lantern.Rendering;
using Lantern.Scenes;
using Lantern.Storage;
using Lantern.Time;
using Lantern.UI;

namespace Corvanthe.Tests.Platform;

/// <summary>
/// An app on a manual clock with in-memory services, current on the test's thread while it lives.
/// Any error logged fails the test when the fixture is disposed.
/// </summary>
public sealed class TestApp : IDisposable
{
    private readonly App.Scope m_scope;
    private readonly string m_dir;
    private readonly List<string> m_errors = [];
    private Scene? m_scene;

    public TestApp(int seed = 1)
    {
        m_dir = Path.Combine(Path.GetTempPath(), "lantern-test-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(m_dir);
        Clock = new ManualClock(new DateTimeOffset(2024, 1, 1, 12, 0, 0, TimeSpan.Zero));
        Devices = new RecordingDevices();
        App = new App(new AppOptions
        {
            Clock = Clock,
            Random = new Random(seed),
            HttpHandler = new Offline(),
            Prefs = new PreferenceStore(),
            Devices = Devices.Services(m_dir),
            Assets = new FolderAssets(m_dir),
            DataDirectory = m_dir,
        });
        App.Log.Written += (level, message) =>
        {
            if (level == LogLevel.Error)
                m_errors.Add(message);
        };
        m_scope = App.Enter();
    }

    public App App { get; }

    public ManualClock Clock { get; }

    public RecordingDevices Devices { get; }

    public IReadOnlyList<string> Errors => m_errors;

    /// <summary>Set when a test expects errors to be logged.</summary>
    public bool ErrorsExpected { get; set; }

    public Scene Scene
    {
        get
        {
            if (m_scene is null)
            {
                App.Scenes.Register("test", _ => { });
                m_scene = App.Scenes.Load("test");
            }
            return m_scene;
        }
    }

    /// <summary>A root canvas filling the 1920 x 1080 window.</summary>
    public Node Canvas(string name = "Canvas")
    {
        var root = Scene.AddRoot(name);
        root.AddComponent<Canvas>();
        return root;
    }

    /// <summary>A child of a given size placed with its centre at a point of its parent's rectangle.</summary>
    public static Node Box(Node parent, string name, float x, float y, float w, float h)
    {
        var n = parent.AddChild(name);
        n.AnchorMin = n.AnchorMax = new Vector2(0, 0);
        n.SizeDelta = new Vector2(w, h);
        n.AnchoredPosition = new Vector2(x, y);
        return n;
    }

    /// <summary>Advances the clock and runs one frame.</summary>
    public void Step(double seconds = 1 / 60.0)
    {
        Clock.Advance(seconds);
        App.Step();
    }

    /// <summary>Runs frames of <paramref name="dt"/> until <paramref name="seconds"/> have gone by.</summary>
    public void Run(double seconds, double dt = 1 / 60.0)
    {
        var frames = (int)Math.Round(seconds / dt);
        for (var i = 0; i < frames; i++)
            Step(dt);
    }

    private Vector2 Pixel(Vector2 canvas) => App.Screen.CanvasToPixel(canvas);

    public void PointerDown(Vector2 at) => App.Input.Enqueue(new PointerEvent(PointerAction.Down, Pixel(at)));

    public void PointerMove(Vector2 at) => App.Input.Enqueue(new PointerEvent(PointerAction.Move, Pixel(at)));

    public void PointerUp(Vector2 at) => App.Input.Enqueue(new PointerEvent(PointerAction.Up, Pixel(at)));

    public void Wheel(Vector2 at, float delta) => App.Input.Enqueue(new WheelEvent(Pixel(at), delta));

    public void Key(Key key, KeyMods mods = KeyMods.None)
    {
        App.Input.Enqueue(new KeyEvent(key, true, mods));
        App.Input.Enqueue(new KeyEvent(key, false, mods));
    }

    public void Type(string text) => App.Input.Enqueue(new TextEvent(text));

    /// <summary>Presses and releases at a point, then runs a frame.</summary>
    public void Click(Vector2 at)
    {
        PointerMove(at);
        PointerDown(at);
        PointerUp(at);
        Step();
    }

    /// <summary>Presses at one point, moves in steps to another over frames, and releases there.</summary>
    public void Drag(Vector2 from, Vector2 to, int steps = 6, double dt = 1 / 60.0, bool release = true)
    {
        PointerMove(from);
        PointerDown(from);
        Step(dt);
        for (var i = 1; i <= steps; i++)
        {
            PointerMove(Vector2.Lerp(from, to, (float)i / steps));
            Step(dt);
        }
        if (release)
        {
            PointerUp(to);
            Step(dt);
        }
    }

    public void Dispose()
    {
        App.Dispose();
        m_scope.Dispose();
        try
        {
            Directory.Delete(m_dir, true);
        }
        catch (IOException)
        {
        }
        if (!ErrorsExpected && m_errors.Count > 0)
            throw new InvalidOperationException("Errors were logged:\n" + string.Join("\n", m_errors));
    }

    private sealed class Offline : HttpMessageHandler
    {
        protected override Task<HttpResponseMessage> SendAsync(HttpRequestMessage request, CancellationToken cancellationToken) =>
            throw new HttpRequestException("No network in tests.");
    }
}
