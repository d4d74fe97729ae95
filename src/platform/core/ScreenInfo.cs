using System.Numerics;

namespace Lantern;

/// <summary>The window in pixels, and the design canvas fitted to it (1080 units high, width by aspect).</summary>
public sealed class ScreenInfo(int width, int height)
{
    public const float DesignHeight = 1080;
    public const float DesignWidth = 1920;

    public int PixelWidth { get; private set; } = width;

    public int PixelHeight { get; private set; } = height;

    /// <summary>Pixels per design unit.</summary>
    public float Scale => PixelHeight / DesignHeight;

    public Vector2 CanvasSize => new(PixelWidth / Scale, DesignHeight);

    /// <summary>Insets that controls keep clear of, in design units.</summary>
    public RectF SafeArea => new(0, 0, CanvasSize.X, CanvasSize.Y);

    public void Resize(int width, int height)
    {
        PixelWidth = Math.Max(1, width);
        PixelHeight = Math.Max(1, height);
    }

    /// <summary>Converts a window pixel (y down) into canvas units (y up).</summary>
    public Vector2 PixelToCanvas(Vector2 pixel) => new(pixel.X / Scale, DesignHeight - pixel.Y / Scale);

    public Vector2 CanvasToPixel(Vector2 p) => new(p.X * Scale, (DesignHeight - p.Y) * Scale);
}
