using System.Numerics;
using Lantern;
using Lantern.Devices;
using Lantern.Input;
using Lantern.Rendering;
using Lantern.Storage;
using Lantern.Time;
using SkiaSharp;

namespace Corvanthe.Driver;

/// <summary>
/// An app with no window, on a manual clock: it steps frames, clicks, drags and types through the real event
/// system, and can save a picture of the frame. Any error logged fails the run unless it was expected.
/// </summary>
public class TestApp : IDisposable
{
    public static readonly DateTimeOffset Epoch = new(2026, 6, 1, 12, 0, 0, TimeSpan.Zero);

    private readonly List<string> m_errors = [];

    public TestApp(int seed = 1, string? dataDirectory = null, HttpMessageHandler? handler = null, int width = 1280, int height = 720, DateTimeOffset? start = null)
    {
        DataDirectory = dataDirectory ?? Path.Combine(Path.GetTempPath(), "corvanthe-test-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(DataDirectory);
        Clock = new ManualClock(start ?? Epoch);
        Log = new Log();
        Log.Written += (level, message) =>
        {
            Lines.Add($"{level}: {message}");
            if (level == LogLevel.Error)
                m_errors.Add(message);
        };
        Handler = handler ?? new RefusingHandler();
        App = new App(new AppOptions
        {
            Clock = Clock,
            Random = new Random(seed),
            HttpHandler = Handler,
            Prefs = new PreferenceStore(Path.Combine(DataDirectory, "preferences.json"), Log),
            Devices = Devices.Services(DataDirectory),
            Assets = FolderAssets.Locate(),
            DataDirectory = DataDirectory,
            Log = Log,
        });
        App.Screen.Resize(width, height);
    }

    public App App { get; }

    public ManualClock Clock { get; }

    public Log Log { get; }

    public HttpMessageHandler Handler { get; }

    public RecordingDevices Devices { get; } = new();

    public string DataDirectory { get; }

    public List<string> Lines { get; } = [];

    public IReadOnlyList<string> Errors => m_errors;

    /// <summary>Seconds of game time per frame.</summary>
    public double FrameSeconds { get; set; } = 1.0 / 30;

    /// <summary>Errors that the test expects; they do not fail it.</summary>
    public List<string> ExpectedErrors { get; } = [];

    public void Frame()
    {
        Clock.Advance(FrameSeconds);
        App.Step();
    }

    public void Frames(int n)
    {
        for (var i = 0; i < n; i++)
            Frame();
    }

    /// <summary>Runs frames for a stretch of game time.</summary>
    public void Run(double seconds)
    {
        var n = (int)Math.Ceiling(seconds / FrameSeconds);
        Frames(n);
    }

    /// <summary>Runs frames until the condition holds; fails after the given game time.</summary>
    public void RunUntil(Func<bool> condition, double maxSeconds = 60, string? what = null)
    {
        var limit = Clock.Now + TimeSpan.FromSeconds(maxSeconds);
        while (!condition())
        {
            if (Clock.Now > limit)
                throw new TimeoutException($"Still waiting after {maxSeconds} s of game time" + (what is null ? "." : $" for {what}."));
            if (App.Http.InFlight > 0)
                WaitForNetwork();
            Frame();
        }
    }

    /// <summary>Waits, in real time, for answers in flight to arrive; the game's clock does not move.</summary>
    public void WaitForNetwork(int timeoutMs = 10000)
    {
        var watch = System.Diagnostics.Stopwatch.StartNew();
        while (App.Http.InFlight > 0 && App.PendingWork <= App.Http.InFlight && watch.ElapsedMilliseconds < timeoutMs)
            Thread.Yield();
    }

    // ---- Input, in window pixels of a 1280 x 720 window unless said otherwise ----

    public Vector2 CanvasToPixel(Vector2 canvas) => App.Screen.CanvasToPixel(canvas);

    public void PointerDown(Vector2 canvas) => App.Input.Enqueue(new PointerEvent(PointerAction.Down, CanvasToPixel(canvas)));

    public void PointerMove(Vector2 canvas) => App.Input.Enqueue(new PointerEvent(PointerAction.Move, CanvasToPixel(canvas)));

    public void PointerUp(Vector2 canvas) => App.Input.Enqueue(new PointerEvent(PointerAction.Up, CanvasToPixel(canvas)));

    /// <summary>A click at a point of the canvas: press in one frame, release in the next.</summary>
    public void ClickAt(Vector2 canvas)
    {
        PointerMove(canvas);
        PointerDown(canvas);
        Frame();
        PointerUp(canvas);
        Frame();
    }

    public void DragAt(Vector2 from, Vector2 to, int steps = 8)
    {
        PointerMove(from);
        PointerDown(from);
        Frame();
        for (var i = 1; i <= steps; i++)
        {
            PointerMove(Vector2.Lerp(from, to, i / (float)steps));
            Frame();
        }
        PointerUp(to);
        Frame();
    }

    public void Wheel(Vector2 canvas, float delta)
    {
        App.Input.Enqueue(new WheelEvent(CanvasToPixel(canvas), delta));
        Frame();
    }

    public void Type(string text)
    {
        App.Input.Enqueue(new TextEvent(text));
        Frame();
    }

    public void Press(Key key, KeyMods mods = KeyMods.None)
    {
        App.Input.Enqueue(new KeyEvent(key, true, mods));
        Frame();
        App.Input.Enqueue(new KeyEvent(key, false, mods));
        Frame();
    }

    // ---- Pictures ----

    public SKImage Render()
    {
        var info = new SKImageInfo(App.Screen.PixelWidth, App.Screen.PixelHeight, SKColorType.Rgba8888, SKAlphaType.Premul);
        using var surface = SKSurface.Create(info);
        surface.Canvas.Clear(SKColors.Black);
        Renderer.Draw(App, surface.Canvas);
        return surface.Snapshot();
    }

    public void SavePng(string path)
    {
        using var image = Render();
        using var data = image.Encode(SKEncodedImageFormat.Png, 90);
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
        File.WriteAllBytes(path, data.ToArray());
    }

    /// <summary>Fails when an error was logged that the test did not expect.</summary>
    public void AssertNoErrors()
    {
        var unexpected = m_errors.Where(e => !ExpectedErrors.Any(x => e.Contains(x, StringComparison.Ordinal))).ToList();
        if (unexpected.Count > 0)
            throw new InvalidOperationException("Errors were logged:\n" + string.Join("\n", unexpected));
    }

    public virtual void Dispose()
    {
        App.Dispose();
        GC.SuppressFinalize(this);
        try
        {
            Directory.Delete(DataDirectory, recursive: true);
        }
        catch (IOException)
        {
        }
    }

    /// <summary>A link that is down: every exchange fails at once.</summary>
    public sealed class RefusingHandler : HttpMessageHandler
    {
        protected override Task<HttpResponseMessage> SendAsync(HttpRequestMessage request, CancellationToken cancellationToken) =>
            Task.FromException<HttpResponseMessage>(new HttpRequestException("No route to host."));
    }
}
