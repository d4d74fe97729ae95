using Lantern.Scenes;
using Lantern.UI;
using SkiaSharp;

namespace Lantern.Rendering;

/// <summary>
/// Blurs, greys and fades baked into pictures once. On the CPU a full-screen blur or gradient costs a frame's budget,
/// so these are made when something opens (a pop-up's backdrop) and drawn as plain images afterwards.
/// </summary>
public static class Effects
{
    /// <summary>A blurred copy of an image; the edges fade as if the image went on in its border colours.</summary>
    public static SKImage Blur(SKImage source, float sigma, float scale = 1)
    {
        var w = Math.Max(1, (int)(source.Width * scale));
        var h = Math.Max(1, (int)(source.Height * scale));
        using var surface = SKSurface.Create(new SKImageInfo(w, h, SKColorType.Rgba8888, SKAlphaType.Premul));
        using var filter = SKImageFilter.CreateBlur(sigma * scale, sigma * scale, SKShaderTileMode.Clamp);
        using var paint = new SKPaint { ImageFilter = filter };
        surface.Canvas.Clear(SKColors.Transparent);
        surface.Canvas.DrawImage(source, new SKRect(0, 0, w, h), new SKSamplingOptions(SKFilterMode.Linear), paint);
        return surface.Snapshot();
    }

    /// <summary>A blurred picture of a picture at a given size.</summary>
    public static Picture Blur(Picture source, int width, int height, float sigma) =>
        Picture.FromImage(source.Key + "#blur" + sigma, Blur(source.Raster(width, height), sigma));

    /// <summary>A grey copy (saturation 0 is grey, 1 the original).</summary>
    public static SKImage Grey(SKImage source, float saturation = 0)
    {
        using var surface = SKSurface.Create(new SKImageInfo(source.Width, source.Height, SKColorType.Rgba8888, SKAlphaType.Premul));
        using var paint = new SKPaint { ColorFilter = Greying.Filter(saturation) };
        surface.Canvas.Clear(SKColors.Transparent);
        surface.Canvas.DrawImage(source, 0, 0, paint);
        return surface.Snapshot();
    }

    /// <summary>
    /// What the app shows now, drawn small and blurred: the backdrop of a pop-up. <paramref name="scale"/> is the share
    /// of the window's pixels kept; a quarter is plenty under a blur.
    /// </summary>
    public static Picture BlurredSnapshot(App app, float sigma = 12, float scale = 0.25f, SKColor? veil = null)
    {
        var w = Math.Max(1, (int)(app.Screen.PixelWidth * scale));
        var h = Math.Max(1, (int)(app.Screen.PixelHeight * scale));
        using var surface = SKSurface.Create(new SKImageInfo(w, h, SKColorType.Rgba8888, SKAlphaType.Premul));
        surface.Canvas.Clear(SKColors.Black);
        surface.Canvas.Scale(scale);
        Renderer.Draw(app, surface.Canvas);
        surface.Canvas.ResetMatrix();
        using var small = surface.Snapshot();
        var blurred = Blur(small, sigma * scale * 4);
        if (veil is { } v)
        {
            using var s2 = SKSurface.Create(new SKImageInfo(w, h, SKColorType.Rgba8888, SKAlphaType.Premul));
            s2.Canvas.DrawImage(blurred, 0, 0);
            s2.Canvas.DrawColor(v, SKBlendMode.SrcOver);
            blurred.Dispose();
            blurred = s2.Snapshot();
        }
        return Picture.FromImage("snapshot#blur", blurred);
    }

    /// <summary>A gradient through colours, top to bottom (or left to right), baked at a size.</summary>
    public static Picture Gradient(int width, int height, SKColor[] colors, bool vertical = true, float[]? stops = null)
    {
        using var surface = SKSurface.Create(new SKImageInfo(Math.Max(1, width), Math.Max(1, height), SKColorType.Rgba8888, SKAlphaType.Premul));
        var end = vertical ? new SKPoint(0, height) : new SKPoint(width, 0);
        using var paint = new SKPaint { Shader = SKShader.CreateLinearGradient(SKPoint.Empty, end, colors, stops, SKShaderTileMode.Clamp) };
        surface.Canvas.DrawRect(0, 0, width, height, paint);
        return Picture.FromImage("gradient", surface.Snapshot());
    }

    /// <summary>A mask that is opaque in the middle and fades out over a share of each end (for the ends of a scrolled list).</summary>
    public static Picture EdgeFade(int width, int height, float fade = 0.1f, bool vertical = true)
    {
        var f = Math.Clamp(fade, 0, 0.5f);
        return Gradient(width, height, [SKColors.Transparent, SKColors.White, SKColors.White, SKColors.Transparent], vertical, [0, f, 1 - f, 1]);
    }

    /// <summary>A dark rim around a clear middle.</summary>
    public static Picture Vignette(int width, int height, SKColor rim, float clear = 0.55f)
    {
        using var surface = SKSurface.Create(new SKImageInfo(Math.Max(1, width), Math.Max(1, height), SKColorType.Rgba8888, SKAlphaType.Premul));
        var radius = MathF.Sqrt(width * width + height * height) / 2;
        using var paint = new SKPaint
        {
            Shader = SKShader.CreateRadialGradient(new SKPoint(width / 2f, height / 2f), radius, [SKColors.Transparent, SKColors.Transparent, rim], [0, clear, 1], SKShaderTileMode.Clamp),
        };
        surface.Canvas.DrawRect(0, 0, width, height, paint);
        return Picture.FromImage("vignette", surface.Snapshot());
    }
}

/// <summary>
/// Draws its node's children once into an image (optionally blurred) and then shows that image, until told the
/// children have changed. For panels that are costly to draw and seldom change.
/// </summary>
public sealed class CachedLayer : Component, ISubtreeRenderer
{
    private SKImage? m_image;
    private (int W, int H) m_size;
    private readonly SKPaint m_paint = new() { IsAntialias = true };

    /// <summary>Blur applied when baking, in design units.</summary>
    public float Blur { get; set; }

    public bool IsBaked => m_image is not null;

    // Unblurred, the image is its children where they stand; blurred, it spreads beyond them.
    public bool DrawsChildrenInPlace => Blur <= 0;

    /// <summary>Bakes again before the next drawing.</summary>
    public void Invalidate()
    {
        m_image?.Dispose();
        m_image = null;
    }

    public void DrawSubtree(SKCanvas canvas, SKMatrix world, float alpha, float saturation)
    {
        var rect = Node.Rect;
        var scale = MathF.Sqrt(MathF.Abs(world.ScaleX * world.ScaleY - world.SkewX * world.SkewY));
        var size = ((int)MathF.Ceiling(rect.Width * scale), (int)MathF.Ceiling(rect.Height * scale));
        if (size.Item1 <= 0 || size.Item2 <= 0)
            return;
        if (m_image is null || size != m_size)
            Bake(rect, scale, size, saturation);
        var saved = canvas.Save();
        // The image is y down; flip into the node's y-up space.
        canvas.SetMatrix(world.PreConcat(SKMatrix.CreateTranslation(rect.X, rect.YMax)).PreConcat(SKMatrix.CreateScale(1, -1)));
        m_paint.Color = SKColors.White.WithAlpha((byte)(255 * Math.Clamp(alpha, 0, 1)));
        canvas.DrawImage(m_image!, new SKRect(0, 0, rect.Width, rect.Height), new SKSamplingOptions(SKFilterMode.Linear), m_paint);
        canvas.RestoreToCount(saved);
    }

    private void Bake(RectF rect, float scale, (int W, int H) size, float saturation)
    {
        m_image?.Dispose();
        m_size = size;
        using var surface = SKSurface.Create(new SKImageInfo(size.W, size.H, SKColorType.Rgba8888, SKAlphaType.Premul));
        surface.Canvas.Clear(SKColors.Transparent);
        // From the node's y-up space to the image's pixels.
        var m = new SKMatrix(scale, 0, -rect.X * scale, 0, -scale, rect.YMax * scale, 0, 0, 1);
        foreach (var child in Node.Children)
            Renderer.DrawNode(surface.Canvas, child, m, 1, saturation);
        surface.Canvas.ResetMatrix();
        var baked = surface.Snapshot();
        if (Blur > 0)
        {
            m_image = Effects.Blur(baked, Blur * scale);
            baked.Dispose();
        }
        else
        {
            m_image = baked;
        }
    }

    protected override void OnDestroy()
    {
        m_image?.Dispose();
        m_paint.Dispose();
    }
}
