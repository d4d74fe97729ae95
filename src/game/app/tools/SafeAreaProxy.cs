using Lantern;
using Lantern.Rendering;

namespace Brisquel.RaRudozaded.Tools;

/// <summary>The device's safe area, and the preview settings used while screens are laid out.</summary>
public sealed class SafeAreaProxy
{
    public sealed class SafeAreaProxyProfile
    {
        public string name = "";
    }

    public sealed class SafeAreaProxyData
    {
        public System.Numerics.Vector2 portraitScreenResolution;
        public RectF portraitPadding;
        public float statusBarLandscapePadding;
        public Picture? landscapeLeftOverlay;
        public Picture? landscapeRightOverlay;
        public Picture? portraitOverlay;
        public Picture? portraitUpsideDownOverlay;
    }

    public SafeAreaProxyProfile? profile;
    public SafeAreaProxyData data = new();
    public bool showOverlay;

    /// <summary>The safe area in screen pixels, as the platform reports it.</summary>
    public static RectF SafeArea
    {
        get
        {
            var screen = App.Current.Screen;
            var s = screen.SafeArea;
            return new RectF(s.X * screen.Scale, s.Y * screen.Scale, s.Width * screen.Scale, s.Height * screen.Scale);
        }
    }
}
