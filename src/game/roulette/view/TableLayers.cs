using System.Numerics;
using Brisquel.RaRudozaded.UI;
using Lantern;
using SkiaSharp;

namespace Brisquel.RaRudozaded.Roulette;

/// <summary>
/// The still body of the table drawn once from above, each part on an image that lies flat at its own height: the
/// floor (the shadows, the rail's side, the cloth, the bowl's side), the rail's padded top, and the bowl's top with its
/// track and deflectors. Laid in perspective, a frame costs a few image draws instead of dozens of large paths, which
/// keeps a moving camera smooth; the gap between the heights is what gives the rail and the bowl their depth.
/// </summary>
public sealed class TableLayers : IDisposable
{
    public const float FloorHeight = 0.01f;
    public const float RailHeight = 0.45f;
    public const float BowlHeight = 0.55f;

    private const float FloorPixelsPerUnit = 100;
    private const float RailPixelsPerUnit = 128;
    private const float BowlPixelsPerUnit = 170;

    public TableLayers()
    {
        Floor = new Layer(TableRegion, FloorHeight, FloorPixelsPerUnit, DrawFloor);
        Rail = new Layer(TableRegion, RailHeight, RailPixelsPerUnit, DrawRail) { Pieces = RailPieces() };
        var r = RouletteTable.WheelRadius + 0.1f;
        var wheel = RouletteTable.WheelCentre;
        Bowl = new Layer(new RectF(wheel.X - r, wheel.Z - r, 2 * r, 2 * r), BowlHeight, BowlPixelsPerUnit, DrawBowl);
    }

    public Layer Floor { get; }

    public Layer Rail { get; }

    public Layer Bowl { get; }

    /// <summary>An image of a flat part of the table, covering <see cref="Region"/> (table x, z) at a height.</summary>
    public sealed class Layer : IDisposable
    {
        internal Layer(RectF region, float height, float pixelsPerUnit, Action<SKCanvas> draw)
        {
            Region = region;
            Height = height;
            var w = (int)MathF.Ceiling(region.Width * pixelsPerUnit);
            var h = (int)MathF.Ceiling(region.Height * pixelsPerUnit);
            using var surface = SKSurface.Create(new SKImageInfo(w, h, SKColorType.Rgba8888, SKAlphaType.Premul));
            var c = surface.Canvas;
            c.Clear(SKColors.Transparent);
            // Table units to image pixels: x right, z up the image (the far side at the top).
            c.Scale(w / region.Width, -h / region.Height);
            c.Translate(-region.X, -region.YMax);
            draw(c);
            Image = surface.Snapshot();
        }

        public RectF Region { get; }

        /// <summary>
        /// The parts of <see cref="Region"/> worth drawing (table x, z), when most of the image is empty: a band drawn
        /// as its straight runs and its corners costs a quarter of the whole rectangle.
        /// </summary>
        public IReadOnlyList<RectF>? Pieces { get; init; }

        public float Height { get; }

        public SKImage Image { get; }

        public void Dispose() => Image.Dispose();
    }

    /// <summary>The rail's band as four corners and the four straight runs between them.</summary>
    private static List<RectF> RailPieces()
    {
        const float margin = 0.1f;
        var (left, right, near, far) = OutlineBox(0.35f + margin);
        var (innerLeft, innerRight, innerNear, innerFar) = OutlineBox(-0.3f - margin);
        // The band turns its corners within this square.
        var corner = 2.2f + 0.35f + margin;
        var width = right - left;
        var depth = far - near;
        return
        [
            new RectF(left, near, corner, corner),
            new RectF(right - corner, near, corner, corner),
            new RectF(left, far - corner, corner, corner),
            new RectF(right - corner, far - corner, corner, corner),
            new RectF(left + corner, near, width - 2 * corner, innerNear - near),
            new RectF(left + corner, innerFar, width - 2 * corner, far - innerFar),
            new RectF(left, near + corner, innerLeft - left, depth - 2 * corner),
            new RectF(innerRight, near + corner, right - innerRight, depth - 2 * corner),
        ];
    }

    /// <summary>Everything the rail's outline can reach, with a margin.</summary>
    private static RectF TableRegion
    {
        get
        {
            var (left, right, near, far) = OutlineBox(0.75f + 0.15f);
            return new RectF(left, near, right - left, far - near);
        }
    }

    private static (float Left, float Right, float Near, float Far) OutlineBox(float grow)
    {
        var left = RouletteTable.WheelCentre.X - RouletteTable.WheelRadius - 0.7f - grow;
        var right = RouletteFeltLayout.Bounds.XMax + 0.9f + grow;
        var near = RouletteFeltLayout.Bounds.Y - 0.9f - grow;
        var far = Math.Max(RouletteFeltLayout.Bounds.YMax, RouletteTable.WheelCentre.Z + RouletteTable.WheelRadius) + 0.8f + grow;
        return (left, right, near, far);
    }

    /// <summary>The rail's outline on the table, around the wheel on the left and the felt on the right, grown outward.</summary>
    public static SKPath Outline(float grow)
    {
        var (left, right, near, far) = OutlineBox(grow);
        var radius = 2.2f + grow;
        var path = new SKPath();
        var corners = new (float X, float Z, float Start)[]
        {
            (right - radius, near + radius, -90), (right - radius, far - radius, 0), (left + radius, far - radius, 90), (left + radius, near + radius, 180),
        };
        var first = true;
        foreach (var (x, z, start) in corners)
        {
            for (var i = 0; i <= 12; i++)
            {
                var a = (start + i * 90f / 12) * MathF.PI / 180;
                var p = new SKPoint(x + MathF.Cos(a) * radius, z + MathF.Sin(a) * radius);
                if (first) path.MoveTo(p);
                else path.LineTo(p);
                first = false;
            }
        }
        path.Close();
        return path;
    }

    private static void DrawFloor(SKCanvas c)
    {
        using var shadow = new SKPaint { IsAntialias = true, Color = new SKColor(0, 0, 0, 50) };
        using (var s = Outline(0.75f)) c.DrawPath(s, shadow);
        using (var s = Outline(0.55f)) c.DrawPath(s, shadow);
        // The rail's side: seen below its top on the near side, and as the inner wall on the far side.
        using var side = new SKPaint { IsAntialias = true, Color = new SKColor(0x2A, 0x0E, 0x3E) };
        using (var s = Outline(0.35f)) c.DrawPath(s, side);

        // The cloth inside the rail, lit from above the middle.
        using var cloth = Outline(-0.3f);
        using var felt = new SKPaint
        {
            IsAntialias = true,
            Shader = SKShader.CreateRadialGradient(new SKPoint(4f, 1f), 15f, [Theme.Felt, new SKColor(0x0E, 0x66, 0x3F), Theme.FeltDeep], [0, 0.55f, 1], SKShaderTileMode.Clamp,
                SKMatrix.CreateScale(1, 0.7f, 4f, 1f)),
        };
        c.DrawPath(cloth, felt);
        using var inner = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 0.11f, Color = new SKColor(0, 0, 0, 70) };
        c.DrawPath(cloth, inner);

        // The bowl's shadow and its side, below its top.
        var centre = RouletteTable.WheelCentre;
        var r = RouletteTable.WheelRadius;
        using var bowlShadow = new SKPaint { IsAntialias = true, Color = new SKColor(0, 0, 0, 55) };
        c.DrawCircle(centre.X + 0.25f, centre.Z - 0.2f, r * 1.08f, bowlShadow);
        c.DrawCircle(centre.X + 0.2f, centre.Z - 0.15f, r * 1.03f, bowlShadow);
        using var bowlSide = new SKPaint { IsAntialias = true, Color = new SKColor(0x4A, 0x22, 0x0C) };
        c.DrawCircle(centre.X, centre.Z, r, bowlSide);
    }

    /// <summary>The padded top of the rail: a band around the cloth, its gold piping and a sheen.</summary>
    private static void DrawRail(SKCanvas c)
    {
        var (_, _, near, far) = OutlineBox(0.35f);
        using var band = Outline(0.35f);
        using (var hole = Outline(-0.3f))
        {
            band.FillType = SKPathFillType.EvenOdd;
            band.AddPath(hole);
        }
        using var top = new SKPaint
        {
            IsAntialias = true,
            Shader = SKShader.CreateLinearGradient(new SKPoint(0, far), new SKPoint(0, near),
                [new SKColor(0x7A, 0x3A, 0x9E), new SKColor(0x55, 0x1F, 0x78), new SKColor(0x3A, 0x12, 0x57)], [0, 0.5f, 1], SKShaderTileMode.Clamp),
        };
        c.DrawPath(band, top);
        using var gold = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 0.055f, Color = Theme.Gold };
        using (var s = Outline(-0.25f)) c.DrawPath(s, gold);
        using var shine = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 0.045f, Color = new SKColor(0xE0, 0xB8, 0xFF, 90) };
        using (var s = Outline(0.2f)) c.DrawPath(s, shine);
    }

    /// <summary>The bowl's wooden top, its gold ring, the sunk ball track and the diamond deflectors.</summary>
    private static void DrawBowl(SKCanvas c)
    {
        var centre = new Vector2(RouletteTable.WheelCentre.X, RouletteTable.WheelCentre.Z);
        var r = RouletteTable.WheelRadius;
        using var wood = new SKPaint
        {
            IsAntialias = true,
            Shader = SKShader.CreateLinearGradient(new SKPoint(centre.X - r, centre.Y + r), new SKPoint(centre.X + r, centre.Y - r),
                [new SKColor(0xC0, 0x78, 0x3C), new SKColor(0x8C, 0x48, 0x1E), new SKColor(0x5E, 0x2C, 0x10)], [0, 0.5f, 1], SKShaderTileMode.Clamp),
        };
        c.DrawCircle(centre.X, centre.Y, r, wood);
        using var gold = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 0.05f, Color = Theme.Gold };
        c.DrawCircle(centre.X, centre.Y, r * 0.97f, gold);
        using var track = new SKPaint
        {
            IsAntialias = true,
            Shader = SKShader.CreateRadialGradient(new SKPoint(centre.X, centre.Y), r, [new SKColor(0x2A, 0x12, 0x06), new SKColor(0x6E, 0x36, 0x16)], [0.6f, 1], SKShaderTileMode.Clamp),
        };
        c.DrawCircle(centre.X, centre.Y, r * 0.88f, track);
        using var lip = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 0.04f, Color = new SKColor(0xF2, 0xC1, 0x4E, 160) };
        c.DrawCircle(centre.X, centre.Y, r * 0.88f, lip);
        using var deflector = new SKPaint { IsAntialias = true, Color = Theme.GoldLight };
        for (var i = 0; i < 8; i++)
        {
            var a = (i * 45 + 22.5f) * MathF.PI / 180;
            var along = new Vector2(MathF.Cos(a), MathF.Sin(a));
            var across = new Vector2(-along.Y, along.X);
            var p = centre + along * r * 0.8f;
            // Long across the track, as the ball meets them.
            var l = along * 0.13f;
            var s = across * 0.075f;
            using var d = new SKPath();
            d.MoveTo(p.X + l.X, p.Y + l.Y);
            d.LineTo(p.X + s.X, p.Y + s.Y);
            d.LineTo(p.X - l.X, p.Y - l.Y);
            d.LineTo(p.X - s.X, p.Y - s.Y);
            d.Close();
            c.DrawPath(d, deflector);
        }
    }

    public void Dispose()
    {
        Floor.Dispose();
        Rail.Dispose();
        Bowl.Dispose();
    }
}
