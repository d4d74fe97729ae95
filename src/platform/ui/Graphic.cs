using Lantern.Scenes;
using SkiaSharp;

namespace Lantern.UI;

/// <summary>Anything with an alpha that can be faded.</summary>
public interface IFadable
{
    float Alpha { get; set; }
}

/// <summary>
/// A component that draws in its node's rectangle. It draws in a y-down box from (0, 0) to (Width, Height) in
/// design units; the renderer has already placed the canvas.
/// </summary>
public abstract class Graphic : Component, IFadable
{
    public SKColor Color { get; set; } = SKColors.White;

    public float Alpha
    {
        get => Color.Alpha / 255f;
        set => Color = Color.WithAlpha((byte)Math.Clamp(MathF.Round(value * 255), 0, 255));
    }

    /// <summary>Whether pointer rays stop here.</summary>
    public bool RaycastTarget { get; set; } = true;

    /// <summary>1 is full colour, 0 is grey.</summary>
    public float Saturation { get; set; } = 1;

    /// <summary>Pads the hit area beyond the rectangle (positive grows it).</summary>
    public float RaycastPadding { get; set; }

    public abstract void Draw(DrawContext ctx);

    /// <summary>
    /// A hash of everything its drawing depends on besides its place, size, fade and greying, or null when it
    /// draws something of its own accord (a clock, particles, a camera): such a graphic is drawn afresh every frame.
    /// </summary>
    public virtual int? Appearance => null;

    /// <summary>Where it draws, in its y-down box (0, 0, width, height); beyond it for text that overflows.</summary>
    public virtual SKRect DrawnBounds(float width, float height) => new(0, 0, width, height);

    /// <summary>True when a point of the root's space falls on this graphic.</summary>
    public virtual bool Hit(System.Numerics.Vector2 local) =>
        Node.Rect.Inset(-RaycastPadding).Contains(local);
}

/// <summary>What a graphic needs to draw itself.</summary>
public readonly struct DrawContext
{
    public DrawContext(SKCanvas canvas, float width, float height, float alpha, float pixelScale, float saturation)
    {
        Canvas = canvas;
        Width = width;
        Height = height;
        Alpha = alpha;
        PixelScale = pixelScale;
        Saturation = saturation;
    }

    public SKCanvas Canvas { get; }

    public float Width { get; }

    public float Height { get; }

    /// <summary>Combined alpha of the graphic's groups (the graphic's own colour not included).</summary>
    public float Alpha { get; }

    /// <summary>Device pixels per design unit at this graphic, for rasterising at the size shown.</summary>
    public float PixelScale { get; }

    public float Saturation { get; }

    public SKRect Bounds => new(0, 0, Width, Height);

    /// <summary>A paint for a colour, with the context's alpha and greying applied.</summary>
    public SKPaint Paint(SKColor color, SKPaint? reuse = null)
    {
        var paint = reuse ?? new SKPaint();
        paint.IsAntialias = true;
        paint.Color = color.WithAlpha((byte)(color.Alpha * Alpha));
        paint.ColorFilter = Saturation < 0.999f ? Greying.Filter(Saturation) : null;
        return paint;
    }
}

/// <summary>Colour filters that grey a drawing, shared by saturation level.</summary>
public static class Greying
{
    private static readonly SKColorFilter?[] s_filters = new SKColorFilter?[21];

    public static SKColorFilter Filter(float saturation)
    {
        var i = (int)MathF.Round(Math.Clamp(saturation, 0, 1) * 20);
        return s_filters[i] ??= Make(i / 20f);
    }

    private static SKColorFilter Make(float s)
    {
        const float r = 0.2126f, g = 0.7152f, b = 0.0722f;
        var inv = 1 - s;
        return SKColorFilter.CreateColorMatrix(
        [
            r * inv + s, g * inv, b * inv, 0, 0,
            r * inv, g * inv + s, b * inv, 0, 0,
            r * inv, g * inv, b * inv + s, 0, 0,
            0, 0, 0, 1, 0,
        ]);
    }
}
