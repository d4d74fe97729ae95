using Lantern;
using Lantern.Scenes;

namespace Brisquel.RaRudozaded;

/// <summary>
/// Watches the shape of the window as a phone watches its orientation: a wide window is landscape, a tall one
/// portrait. A change that the app supports is reported to the listeners.
/// </summary>
public sealed class DeviceOrientationManager : Component
{
    public const int Unknown = 0, Portrait = 1, PortraitUpsideDown = 2, LandscapeLeft = 3, LandscapeRight = 4, FaceUp = 5, FaceDown = 6;

    private static readonly PerRun<Holder> s_changed = new(() => new Holder());

    public bool supportsPortrait;
    public bool supportsLandscape = true;
    public int currentOrientation;

    /// <summary>Where the orientation is read from; the window's shape unless a test hands in another source.</summary>
    public Func<int>? OrientationSource;

    public static event Action<int>? OrientationChanged
    {
        add
        {
            // Listeners may subscribe from any thread: swap the whole list atomically.
            var box = s_changed.Value;
            Action<int>? seen, updated;
            do
            {
                seen = box.Listeners;
                updated = (Action<int>?)Delegate.Combine(seen, value);
            }
            while (Interlocked.CompareExchange(ref box.Listeners, updated, seen) != seen);
        }
        remove
        {
            var box = s_changed.Value;
            Action<int>? seen, updated;
            do
            {
                seen = box.Listeners;
                updated = (Action<int>?)Delegate.Remove(seen, value);
            }
            while (Interlocked.CompareExchange(ref box.Listeners, updated, seen) != seen);
        }
    }

    private sealed class Holder
    {
        public Action<int>? Listeners;
    }

    public static int DeviceOrientation
    {
        get
        {
            var screen = App.Current.Screen;
            return screen.PixelWidth >= screen.PixelHeight ? LandscapeLeft : Portrait;
        }
    }

    private int Read() => OrientationSource?.Invoke() ?? DeviceOrientation;

    protected override void Start() => currentOrientation = Read();

    protected override void Update()
    {
        var now = Read();
        if (now == currentOrientation)
            return;
        currentOrientation = now;
        var supported = now is LandscapeLeft or LandscapeRight ? supportsLandscape : now is Portrait or PortraitUpsideDown && supportsPortrait;
        if (supported)
            s_changed.Value.Listeners?.Invoke(now);
    }
}
