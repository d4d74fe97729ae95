using Lantern.UI;
using SkiaSharp;

namespace Brisquel.RaRudozaded.Slots;

/// <summary>The machine's cabinet around the reels: a bevelled frame in the machine's metal, with a rim of light.</summary>
public sealed class CabinetGraphic : Graphic
{
    public MachineLook Look { get; set; } = MachineLook.For("");

    /// <summary>Seconds of life, for the chasing lights of the rim.</summary>
    public float Time { get; set; }

    /// <summary>Light of a win on the rim, 0 to 1.</summary>
    public float Glow { get; set; }

    private readonly SKPaint paint = new() { IsAntialias = true };

    public CabinetGraphic() => RaycastTarget = false;

    private void DrawBody(SKCanvas canvas, SKRect b)
    {
        const byte a = 255;
        var ctxAlpha = 1f;

        // Cast shadow: a few widening veils, cheaper every frame than a blur.
        for (var k = 0; k < 4; k++)
        {
            paint.Color = SKColors.Black.WithAlpha((byte)(34 * ctxAlpha));
            var spread = SKRect.Create(b.Left + 10 - k * 5, b.Top + 24 - k * 2, b.Width - 20 + k * 10, b.Height - 12 + k * 6);
            canvas.DrawRoundRect(spread, 44 + k * 5, 44 + k * 5, paint);
        }

        // Metal body, lit from above.
        using (var metal = SKShader.CreateLinearGradient(new(0, b.Top), new(0, b.Bottom),
                   [Look.CabinetLight, Look.CabinetDark, Look.CabinetLight, Look.CabinetDark], [0, 0.35f, 0.62f, 1], SKShaderTileMode.Clamp))
        {
            paint.Shader = metal;
            paint.Color = SKColors.White.WithAlpha(a);
            canvas.DrawRoundRect(b, 44, 44, paint);
            paint.Shader = null;
        }

        // Inner bevel, then the rim colour with a row of chasing lamps.
        var inner = b;
        inner.Inflate(-22, -22);
        using (var bevel = SKShader.CreateLinearGradient(new(0, inner.Top), new(0, inner.Bottom),
                   [Look.CabinetDark, Look.CabinetLight.WithAlpha(220), Look.CabinetDark], [0, 0.5f, 1], SKShaderTileMode.Clamp))
        {
            paint.Shader = bevel;
            canvas.DrawRoundRect(inner, 30, 30, paint);
            paint.Shader = null;
        }
        var rim = inner;
        rim.Inflate(-10, -10);
        paint.Color = Look.Rim.WithAlpha(a);
        canvas.DrawRoundRect(rim, 24, 24, paint);
        // The recess the reels sit in: dark, deepening towards the glass.
        var recess = rim;
        recess.Inflate(-16, -16);
        using (var deep = SKShader.CreateLinearGradient(new(0, recess.Top), new(0, recess.Bottom),
                   [Look.ReelBottom, Look.ReelTop, Look.ReelBottom], [0, 0.5f, 1], SKShaderTileMode.Clamp))
        {
            paint.Shader = deep;
            paint.Color = SKColors.White.WithAlpha(a);
            canvas.DrawRoundRect(recess, 20, 20, paint);
            paint.Shader = null;
        }

    }

    private SKImage? cached;
    private (int W, int H) cachedSize;

    public override void Draw(DrawContext ctx)
    {
        var canvas = ctx.Canvas;
        var b = ctx.Bounds;
        // The body never changes: it is drawn once at the size shown and kept as an image.
        var size = ((int)MathF.Ceiling(b.Width * ctx.PixelScale), (int)MathF.Ceiling(b.Height * ctx.PixelScale));
        if (cached is null || cachedSize != size)
        {
            cached?.Dispose();
            using var surface = SKSurface.Create(new SKImageInfo(size.Item1, size.Item2, SKColorType.Rgba8888, SKAlphaType.Premul));
            surface.Canvas.Clear(SKColors.Transparent);
            surface.Canvas.Scale(size.Item1 / b.Width, size.Item2 / b.Height);
            DrawBody(surface.Canvas, b);
            cached = surface.Snapshot();
            cachedSize = size;
        }
        paint.Color = SKColors.White.WithAlpha((byte)(255 * ctx.Alpha));
        canvas.DrawImage(cached, b, new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.None), paint);

        var rim = b;
        rim.Inflate(-32, -32);
        var lamps = 48;
        var perimeter = 2 * (rim.Width + rim.Height);
        for (var i = 0; i < lamps; i++)
        {
            var d = i * perimeter / lamps;
            var p = PointOn(rim, d);
            var lit = (i + (int)(Time * 8)) % 4 == 0 || Glow > 0.5f && (i + (int)(Time * 16)) % 2 == 0;
            paint.Color = (lit ? SKColors.White : Look.Accent.WithAlpha(150)).WithAlpha((byte)((lit ? 255 : 150) * ctx.Alpha));
            canvas.DrawCircle(p, lit ? 5.5f : 4, paint);
        }
    }

    private static SKPoint PointOn(SKRect r, float d)
    {
        if (d < r.Width) return new(r.Left + d, r.Top + 5);
        d -= r.Width;
        if (d < r.Height) return new(r.Right - 5, r.Top + d);
        d -= r.Height;
        if (d < r.Width) return new(r.Right - d, r.Bottom - 5);
        d -= r.Width;
        return new(r.Left + 5, r.Bottom - d);
    }
}
