using Lantern.Audio;
using Lantern.Devices;
using Lantern.Input;
using Lantern.Net;
using Lantern.Rendering;
using Lantern.Scenes;
using Lantern.Storage;
using Lantern.Time;
using Lantern.Tweening;
using Lantern.UI;

namespace Lantern;

/// <summary>
/// One running app: its clock, random source, scenes, input, services and per-run statics.
/// Everything from outside is handed in, so that tests can run several apps side by side on manual clocks.
/// All of it is touched from one thread only: the one that calls <see cref="Step"/>.
/// </summary>
public sealed class App : IDisposable
{
    [ThreadStatic] private static App? s_current;

    private readonly Dictionary<object, object?> m_perRun = [];
    private readonly MainThreadQueue m_queue = new();
    private double m_fixedAccumulator;
    private bool m_disposed;

    public App(AppOptions options)
    {
        Options = options;
        Clock = options.Clock;
        Random = options.Random;
        Log = options.Log ?? new Log();
        Devices = options.Devices;
        Prefs = options.Prefs;
        Http = new HttpService(options.HttpHandler, m_queue, Log);
        Time = new GameTime();
        Scenes = new SceneManager(this);
        Tweens = new TweenManager();
        Input = new InputState();
        Events = new EventSystem(this);
        Pictures = options.Pictures ?? new PictureCache(options.Assets, Log);
        Mixer = new Mixer();
        Screen = new ScreenInfo(1920, 1080);
        m_lastTicks = Clock.Now;
    }

    /// <summary>The app that owns the calling thread, or null outside any frame.</summary>
    public static App? CurrentOrNull => s_current;

    public static App Current => s_current ?? throw new InvalidOperationException("No app runs on this thread.");

    public AppOptions Options { get; }

    public IClock Clock { get; }

    public Random Random { get; }

    public Log Log { get; }

    public DeviceServices Devices { get; }

    public PreferenceStore Prefs { get; }

    public HttpService Http { get; }

    public GameTime Time { get; }

    public SceneManager Scenes { get; }

    public TweenManager Tweens { get; }

    public InputState Input { get; }

    public EventSystem Events { get; }

    public PictureCache Pictures { get; }

    public Mixer Mixer { get; }

    /// <summary>Size of the window in pixels and the scale from design units.</summary>
    public ScreenInfo Screen { get; }

    /// <summary>Frames per second that the loop aims at; the desktop paces itself by it.</summary>
    public int TargetFrameRate { get; set; } = 60;

    /// <summary>Fixed step of the physics-like updates, in game seconds.</summary>
    public double FixedDeltaTime { get; set; } = 0.02;

    /// <summary>True while the window is minimised: frames still run, nothing is drawn.</summary>
    public bool Minimised { get; set; }

    public bool HasFocus { get; private set; } = true;

    public event Action<bool>? FocusChanged;

    /// <summary>Raised when the app should quit (window closed, back to the desktop, SIGTERM).</summary>
    public event Action? QuitRequested;

    public bool QuitWanted { get; private set; }

    private DateTimeOffset m_lastTicks;

    /// <summary>Work waiting for the main thread: replies, decoded pictures.</summary>
    public int PendingWork => m_queue.Count + Http.InFlight;

    /// <summary>Runs an action on this app's thread between frames. Safe from any thread.</summary>
    public void Post(Action action) => m_queue.Post(action);

    /// <summary>A value that lives as long as this run, behind a static name.</summary>
    public T GetPerRun<T>(object key, Func<T> create)
    {
        if (!m_perRun.TryGetValue(key, out var value))
        {
            value = create();
            m_perRun[key] = value;
        }
        return (T)value!;
    }

    public void SetPerRun(object key, object? value) => m_perRun[key] = value;

    /// <summary>Makes this app current on the calling thread for the scope's duration.</summary>
    public Scope Enter()
    {
        var previous = s_current;
        s_current = this;
        return new Scope(previous);
    }

    /// <summary>One frame: delivers queued work, then runs updates, tweens, routines and end-of-frame calls.</summary>
    public void Step()
    {
        using var _ = Enter();
        var now = Clock.Now;
        var dt = Math.Clamp((now - m_lastTicks).TotalSeconds, 0, 0.25);
        m_lastTicks = now;
        Time.Advance(dt);

        m_queue.RunAll(Log);
        Input.BeginFrame();
        Events.Process();

        m_fixedAccumulator += Time.DeltaTime;
        var fixedSteps = 0;
        while (m_fixedAccumulator >= FixedDeltaTime && fixedSteps < 8)
        {
            m_fixedAccumulator -= FixedDeltaTime;
            Time.InFixedStep = true;
            Scenes.FixedUpdate();
            Tweens.Update(TweenUpdate.Fixed, FixedDeltaTime, FixedDeltaTime);
            Time.InFixedStep = false;
            fixedSteps++;
        }

        Scenes.Update();
        Tweens.Update(TweenUpdate.Normal, Time.DeltaTime, Time.UnscaledDeltaTime);
        Scenes.LateUpdate();
        Scenes.EndOfFrame();
        Input.EndFrame();
    }

    // Rasters drawn within this many frames are kept by a release: those of the screen in view.
    private const int RecentFrames = 30;

    private bool m_memoryReleaseWanted;

    /// <summary>
    /// Gives back what the run holds for things no longer in view: the rasters of pictures not drawn lately, the
    /// collector's free memory, Skia's caches and the C allocator's free pages. The window then lets go of the
    /// textures nothing draws, at the end of its frame. A full collection takes a moment: this is for a scene
    /// change, behind its cover.
    /// </summary>
    public void ReleaseMemory()
    {
        Pictures.ReleaseRasters(RecentFrames);
        GC.Collect(2, GCCollectionMode.Aggressive, blocking: true, compacting: true);
        // Images let go above, and whatever a left scene held, are freed by their finalizers.
        GC.WaitForPendingFinalizers();
        SkiaSharp.SKGraphics.PurgeAllCaches();
        NativeHeap.Trim();
        m_memoryReleaseWanted = true;
    }

    /// <summary>For the window: true once after each <see cref="ReleaseMemory"/>.</summary>
    public bool TakeMemoryRelease()
    {
        var wanted = m_memoryReleaseWanted;
        m_memoryReleaseWanted = false;
        return wanted;
    }

    public void SetFocus(bool focus)
    {
        if (HasFocus == focus)
            return;
        HasFocus = focus;
        using var _ = Enter();
        Log.Guard(() => FocusChanged?.Invoke(focus));
    }

    public void Quit()
    {
        QuitWanted = true;
        QuitRequested?.Invoke();
    }

    public void Dispose()
    {
        if (m_disposed)
            return;
        m_disposed = true;
        using (Enter())
            Scenes.DestroyAll();
        Mixer.StopAll();
        Http.Dispose();
        Pictures.Dispose();
        Prefs.Flush();
    }

    public readonly struct Scope(App? previous) : IDisposable
    {
        public void Dispose() => s_current = previous;
    }
}
