using Lantern.Rendering;
using Lantern.Scenes;
using SkiaSharp;

namespace Brisquel.RaRudozaded.Screens;

/// <summary>
/// Draws a tile's children from one image, baked again only when what they show changes (its signature). While
/// something on the tile moves by itself (a spinner, a button being pressed) the children are drawn as they are.
/// A tile not drawn for a while lets its image go, so a long strip keeps only the tiles in view baked.
/// </summary>
public sealed class BakedTile : Component, ISubtreeRenderer
{
    /// <summary>Frames without drawing after which the image is let go.</summary>
    private const int KeepFrames = 90;

    private SKImage? m_image;
    private (int W, int H) m_size;
    private int m_signature;
    private long m_lastDrawn;
    private readonly SKPaint m_paint = new() { IsAntialias = true };

    /// <summary>A hash of everything the children show.</summary>
    public Func<int>? Signature { get; set; }

    /// <summary>True while the children move by themselves and must be drawn live.</summary>
    public Func<bool>? Live { get; set; }

    public bool IsBaked => m_image is not null;

    public bool DrawsChildrenInPlace => true;

    public void DrawSubtree(SKCanvas canvas, SKMatrix world, float alpha, float saturation)
    {
        m_lastDrawn = App.Time.FrameCount;
        if (Live?.Invoke() == true)
        {
            foreach (var child in Node.Children)
                Renderer.DrawNode(canvas, child, world, alpha, saturation);
            return;
        }
        var rect = Node.Rect;
        var scale = MathF.Sqrt(MathF.Abs(world.ScaleX * world.ScaleY - world.SkewX * world.SkewY));
        var size = ((int)MathF.Ceiling(rect.Width * scale), (int)MathF.Ceiling(rect.Height * scale));
        if (size.Item1 <= 0 || size.Item2 <= 0)
            return;
        var signature = HashCode.Combine(Signature?.Invoke() ?? 0, MathF.Round(saturation * 20));
        if (m_image is null || size != m_size || signature != m_signature)
            Bake(rect, scale, size, saturation, signature);
        var saved = canvas.Save();
        canvas.SetMatrix(world.PreConcat(SKMatrix.CreateTranslation(rect.X, rect.YMax)).PreConcat(SKMatrix.CreateScale(1, -1)));
        m_paint.Color = SKColors.White.WithAlpha((byte)(255 * Math.Clamp(alpha, 0, 1)));
        // The image is baked at the size it is shown and laid down pixel for pixel: squeezed into the tile's own
        // (fractional) size, the nearest-pixel copy dropped rows, and whole lines of text went missing.
        canvas.DrawImage(m_image!, new SKRect(0, 0, m_size.W / scale, m_size.H / scale), new SKSamplingOptions(SKFilterMode.Nearest), m_paint);
        canvas.RestoreToCount(saved);
    }

    private void Bake(Lantern.RectF rect, float scale, (int W, int H) size, float saturation, int signature)
    {
        m_image?.Dispose();
        m_size = size;
        m_signature = signature;
        using var surface = SKSurface.Create(new SKImageInfo(size.W, size.H, SKColorType.Rgba8888, SKAlphaType.Premul));
        surface.Canvas.Clear(SKColors.Transparent);
        var m = new SKMatrix(scale, 0, -rect.X * scale, 0, -scale, rect.YMax * scale, 0, 0, 1);
        foreach (var child in Node.Children)
            Renderer.DrawNode(surface.Canvas, child, m, 1, saturation);
        surface.Canvas.ResetMatrix();
        m_image = surface.Snapshot();
    }

    protected override void Update()
    {
        if (m_image is not null && App.Time.FrameCount - m_lastDrawn > KeepFrames)
        {
            m_image.Dispose();
            m_image = null;
        }
    }

    protected override void OnDestroy()
    {
        m_image?.Dispose();
        m_paint.Dispose();
    }
}
