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

    public override void Draw(DrawContext ctx)
    {
        var canvas = ctx.Canvas;
        var b = ctx.Bounds;
        var a = (byte)(255 * ctx.Alpha);

        // Cast shadow.
        paint.Color = SKColors.Black.WithAlpha((byte)(110 * ctx.Alpha));
        paint.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 18);
        canvas.DrawRoundRect(SKRect.Create(b.Left + 6, b.Top + 22, b.Width - 12, b.Height - 10), 44, 44, paint);
        paint.MaskFilter = null;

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
