/*
 * Paints the felt's print and the wheel's head as two Skia images, which RouletteTableView asks
 * for on its first draw, keeps, and disposes when destroyed. Felt sets a canvas transform from
 * table units to pixels with z running up, and its helpers (NumberCell, Chance, Diamond, Word)
 * draw under that transform, so they take table units and must not be used on a plain pixel
 * canvas. Rotor works in pixels around the middle of a square, with y running down, and builds its
 * pockets through Sector. Nothing mutable is shared, so the two can run in either order, but a
 * call repaints from scratch and hands a new image to its caller.
 */
using Brisquel.RaRudozaded.UI;
using Lantern;
using Lantern.Rendering;
using SkiaSharp;

namespace Brisquel.RaRudozaded.Roulette;

/// <summary>
/// The flat art of the table, drawn once into images and then laid in perspective: the printed felt and the wheel's
/// turning head. Both are drawn from the same numbers as the game (layout, wheel order, colours).
/// </summary>
public static class TableArt
{
    /// <summary>
    /// Sets sharpness only: strokes and text on the felt are sized in table units, so the 0.045
    /// line comes out 6.75 pixels wide here and would scale with this value.
    /// </summary>
    public const float FeltPixelsPerUnit = 150;
    /// <summary>
    /// Leaves room for strokes on the outermost boxes: the widest, 0.12, reaches 0.06 past a box's
    /// edge, well inside 0.25.
    /// </summary>
    public const float FeltMargin = 0.25f;
    /// <summary>
    /// Side of the square rotor image. Rotor derives its lengths from half of it (384), so the
    /// proportions hold if it changes.
    /// </summary>
    public const int RotorPixels = 768;

    /// <summary>
    /// The plain shade fills the wheel's pockets and the dark end of the felt's gradients; its
    /// Light partner is the other end.
    /// </summary>
    public static readonly SKColor Red = new(0xC8, 0x1E, 0x3A);
    public static readonly SKColor RedLight = new(0xF0, 0x44, 0x5E);
    public static readonly SKColor Black = new(0x1A, 0x16, 0x22);
    public static readonly SKColor BlackLight = new(0x3C, 0x36, 0x48);
    public static readonly SKColor Green = new(0x1F, 0xA0, 0x62);
    public static readonly SKColor Line = new(0xF2, 0xE6, 0xB8);

    /// <summary>The colour a number is printed in, brightened for text on a dark panel.</summary>
    public static SKColor ColourFor(int n) => n == 0 ? new SKColor(0x4C, 0xD8, 0x93) : RouletteHelpers.RedNumbers.Contains(n) ? RedLight : SKColors.White;

    /// <summary>The printed region of the felt, in table units (the layout and a margin).</summary>
    public static RectF FeltRegion
    {
        get
        {
            // The margin goes on both sides, hence twice in the sizes: bounds starting at 0 and 10
            // wide give a region starting at -0.25 and 10.5 wide. Felt fills its image from this
            // same region, so the image has to be laid over exactly this rectangle for the print
            // to meet the layout.
            var b = RouletteFeltLayout.Bounds;
            return new RectF(b.X - FeltMargin, b.Y - FeltMargin, b.Width + 2 * FeltMargin, b.Height + 2 * FeltMargin);
        }
    }

    /// <summary>The felt's print: cells, lines, numbers and words. Image y runs toward the player (table z down).</summary>
    public static SKImage Felt()
    {
        var region = FeltRegion;
        // The cast drops any fraction of a pixel, so the image can be just under a pixel short of
        // the region on the right and at the bottom.
        var w = (int)(region.Width * FeltPixelsPerUnit);
        var h = (int)(region.Height * FeltPixelsPerUnit);
        using var surface = SKSurface.Create(new SKImageInfo(w, h, SKColorType.Rgba8888, SKAlphaType.Premul));
        var c = surface.Canvas;
        // What is not printed stays transparent, so the cloth beneath shows between the cells.
        c.Clear(SKColors.Transparent);
        // Table units to image pixels: x right, z up the image (far side at the top).
        c.Scale(FeltPixelsPerUnit, -FeltPixelsPerUnit);
        // Applied to points before the scale above: the region's left edge lands on column 0 and
        // its greatest z on row 0, while its least z lands on the bottom row.
        c.Translate(-region.X, -(region.Y + region.Height));

        using var line = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 0.045f, Color = Line.WithAlpha(230) };
        // A dark stroke, wider than the line: 18 pixels against 6.75, so about 5.6 pixels of shade
        // show on either side.
        using var glow = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 0.12f, Color = new SKColor(0, 0, 0, 60) };

        for (var n = 0; n <= 36; n++) NumberCell(c, n);
        for (var col = 1; col <= 3; col++) Word(c, RouletteFeltLayout.ColumnBox(col), "2 à 1", 0.3f, FontWeight.Black, Theme.GoldLight);
        string[] dozens = ["1re douzaine", "2e douzaine", "3e douzaine"];
        for (var d = 0; d < 3; d++) Word(c, RouletteFeltLayout.DozenBox(d), dozens[d], 0.42f, FontWeight.Black, Theme.GoldLight);
        Chance(c, 0, "Manque", "1 à 18");
        Chance(c, 1, "Pair", null);
        // Boxes 2 and 3 carry a coloured diamond in place of a word, so they bypass Chance.
        Diamond(c, RouletteFeltLayout.EvenChanceBox(2), Red, RedLight);
        Diamond(c, RouletteFeltLayout.EvenChanceBox(3), Black, BlackLight);
        Chance(c, 4, "Impair", null);
        Chance(c, 5, "Passe", "19 à 36");

        // Lines over everything, with a soft shadow so that they sit on the cloth.
        var rects = Enumerable.Range(0, 37).Select(RouletteFeltLayout.NumberCell)
            .Concat(Enumerable.Range(1, 3).Select(RouletteFeltLayout.ColumnBox))
            .Concat(Enumerable.Range(0, 3).Select(RouletteFeltLayout.DozenBox))
            .Concat(Enumerable.Range(0, 6).Select(RouletteFeltLayout.EvenChanceBox));
        foreach (var r in rects)
        {
            var sk = new SKRect(r.X, r.Y, r.XMax, r.YMax);
            // The shade goes first, or it would darken the line of its own box.
            c.DrawRect(sk, glow);
            c.DrawRect(sk, line);
        }
        // The snapshot outlives the surface disposed here; the caller owns it.
        return surface.Snapshot();
    }

    /// <summary>
    /// Draws one number's rounded badge in layers, shadow, fill, rim and then digits, each covering
    /// the last. Zero gets a narrower, taller badge and larger digits than the others.
    /// </summary>
    private static void NumberCell(SKCanvas c, int n)
    {
        var r = RouletteFeltLayout.NumberCell(n);
        var colour = n == 0 ? Green : RouletteHelpers.RedNumbers.Contains(n) ? Red : Black;
        var light = n == 0 ? new SKColor(0x4C, 0xD8, 0x93) : RouletteHelpers.RedNumbers.Contains(n) ? RedLight : BlackLight;
        var cx = r.X + r.Width / 2;
        var cz = r.Y + r.Height / 2;
        var ow = n == 0 ? 0.62f : 0.74f;
        var oh = n == 0 ? 1.2f : 0.78f;
        var oval = new SKRect(cx - ow / 2, cz - oh / 2, cx + ow / 2, cz + oh / 2);
        using var shadow = new SKPaint { IsAntialias = true, Color = new SKColor(0, 0, 0, 90) };
        var shadowOval = oval;
        // Negative z is toward the player, so the shadow falls below the badge in the image.
        shadowOval.Offset(0.02f, -0.05f);
        c.DrawRoundRect(shadowOval, ow * 0.45f, ow * 0.45f, shadow);
        // With z pointing up the image, the rect's Bottom is its far edge: the gradient starts
        // light there and darkens toward the player.
        using var fill = new SKPaint
        {
            IsAntialias = true,
            Shader = SKShader.CreateLinearGradient(new SKPoint(cx, oval.Bottom), new SKPoint(cx, oval.Top), [light, colour], SKShaderTileMode.Clamp),
        };
        c.DrawRoundRect(oval, ow * 0.45f, ow * 0.45f, fill);
        using var rim = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 0.025f, Color = new SKColor(255, 255, 255, 70) };
        c.DrawRoundRect(oval, ow * 0.45f, ow * 0.45f, rim);
        Word(c, r, n.ToString(System.Globalization.CultureInfo.InvariantCulture), n == 0 ? 0.55f : 0.44f, FontWeight.Black, SKColors.White);
    }

    /// <summary>
    /// Prints an even-chance box. Without a detail the word is centred in the whole box; with one,
    /// the word takes the upper part and the detail the lower, centred at 0.65 and 0.275 of the
    /// height, since greater z is higher in the image.
    /// </summary>
    private static void Chance(SKCanvas c, int index, string word, string? detail)
    {
        var r = RouletteFeltLayout.EvenChanceBox(index);
        if (detail is null)
        {
            Word(c, r, word, 0.4f, FontWeight.Black, SKColors.White);
            return;
        }
        Word(c, new RectF(r.X, r.Y + r.Height * 0.4f, r.Width, r.Height * 0.5f), word, 0.38f, FontWeight.Black, SKColors.White);
        Word(c, new RectF(r.X, r.Y + r.Height * 0.1f, r.Width, r.Height * 0.35f), detail, 0.26f, FontWeight.Bold, Theme.GoldLight);
    }

    /// <summary>
    /// Fills a diamond spanning 76% of the box's width and 68% of its height, dark at the near
    /// point and light at the far one.
    /// </summary>
    private static void Diamond(SKCanvas c, RectF r, SKColor colour, SKColor light)
    {
        var cx = r.X + r.Width / 2;
        var cz = r.Y + r.Height / 2;
        using var path = new SKPath();
        path.MoveTo(cx - r.Width * 0.38f, cz);
        path.LineTo(cx, cz + r.Height * 0.34f);
        path.LineTo(cx + r.Width * 0.38f, cz);
        path.LineTo(cx, cz - r.Height * 0.34f);
        path.Close();
        using var fill = new SKPaint
        {
            IsAntialias = true,
            Shader = SKShader.CreateLinearGradient(new SKPoint(cx, cz - r.Height * 0.34f), new SKPoint(cx, cz + r.Height * 0.34f), [colour, light], SKShaderTileMode.Clamp),
        };
        c.DrawPath(path, fill);
        using var rim = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 0.035f, Color = Theme.Gold };
        c.DrawPath(path, rim);
    }

    /// <summary>A word centred in a box of the felt, upright for the player.</summary>
    private static void Word(SKCanvas c, RectF box, string text, float size, FontWeight weight, SKColor colour)
    {
        // Shaped at a hundred times the size and scaled down: glyphs keep their spacing at table scale.
        const float zoom = 100;
        using var font = new SKFont(Fonts.Get(weight), size * zoom) { Subpixel = true, Hinting = SKFontHinting.None };
        using var paint = new SKPaint { IsAntialias = true, Color = colour };
        // Back in table units, to compare with the box.
        var width = font.MeasureText(text) / zoom;
        // Shrinks a word to 90% of the box's width but never enlarges it: a word 1.2 wide in a box
        // 1 wide is drawn at 0.9 / 1.2 = 0.75 of its size. Height is not checked, so the size
        // passed in must suit the box. The 0.001 floor avoids dividing by zero for text without
        // width.
        var scale = Math.Min(1, box.Width * 0.9f / Math.Max(0.001f, width)) / zoom;
        c.Save();
        c.Translate(box.X + box.Width / 2, box.Y + box.Height / 2);
        // The negative y undoes Felt's flip; without it the words would be mirrored top to bottom.
        c.Scale(scale, -scale);
        font.GetFontMetrics(out var metrics);
        // Skia's ascent is negative, above the baseline. With -90 and 20 the baseline goes to 35,
        // and the text spans -55 to 55 around the box's centre.
        var baseline = -(metrics.Ascent + metrics.Descent) / 2;
        var half = font.MeasureText(text) / 2;
        using var shadow = new SKPaint { IsAntialias = true, Color = new SKColor(0, 0, 0, 120) };
        c.DrawText(text, -half + size * zoom * 0.04f, baseline + size * zoom * 0.06f, SKTextAlign.Left, font, shadow);
        c.DrawText(text, -half, baseline, SKTextAlign.Left, font, paint);
        c.Restore();
    }

    /// <summary>
    /// The wheel's turning head seen from above: pockets in wheel order, their numbers, frets, the cone.
    /// Pocket k sits at angle k × 360/37 from the image's +x axis, turning toward +y (clockwise as the image is seen).
    /// </summary>
    public static SKImage Rotor()
    {
        const int size = RotorPixels;
        using var surface = SKSurface.Create(new SKImageInfo(size, size, SKColorType.Rgba8888, SKAlphaType.Premul));
        var c = surface.Canvas;
        c.Clear(SKColors.Transparent);
        c.Translate(size / 2f, size / 2f);
        var r = size / 2f;
        var numberOuter = r;
        var numberInner = r * 0.84f;
        var pocketInner = r * 0.64f;
        var step = 360f / 37f;
        using var font = new SKFont(Fonts.Get(FontWeight.Black), r * 0.085f) { Subpixel = true, Hinting = SKFontHinting.None };
        for (var k = 0; k < 37; k++)
        {
            var n = RouletteCylinder.WheelOrder[k];
            var colour = n == 0 ? Green : RouletteHelpers.RedNumbers.Contains(n) ? Red : Black;
            // Half a step back, so that the pocket is centred on its angle: pocket 0 runs from
            // about -4.86 to 4.86 degrees.
            var start = k * step - step / 2;
            Sector(c, numberInner, numberOuter, start, step, colour);
            // The inner ring repeats the pocket's colour at 55% brightness, which makes it look
            // sunk below the number ring.
            Sector(c, pocketInner, numberInner, start, step, colour.WithAlpha(255), dim: 0.55f);
            c.Save();
            // The extra 90 degrees turns the canvas's up direction outward along the pocket's
            // angle, so the move below reaches the middle of the number ring and the digits stand
            // with their tops to the rim.
            c.RotateDegrees(k * step + 90);
            c.Translate(0, -(numberInner + numberOuter) / 2);
            using var paint = new SKPaint { IsAntialias = true, Color = SKColors.White };
            var text = n.ToString(System.Globalization.CultureInfo.InvariantCulture);
            // Centring is horizontal only; lowering the baseline by 0.36 of the font size, near
            // half a digit's height, centres the digits across the ring.
            c.DrawText(text, 0, font.Size * 0.36f, SKTextAlign.Center, font, paint);
            c.Restore();
        }
        using var fret = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = r * 0.012f, Color = new SKColor(0xE8, 0xC9, 0x7A) };
        for (var k = 0; k < 37; k++)
        {
            // The frets stand on the boundaries between pockets, half a step off the numbers.
            var a = (k * step - step / 2) * MathF.PI / 180;
            c.DrawLine(MathF.Cos(a) * pocketInner, MathF.Sin(a) * pocketInner, MathF.Cos(a) * numberOuter, MathF.Sin(a) * numberOuter, fret);
        }
        c.DrawCircle(0, 0, numberInner, fret);
        c.DrawCircle(0, 0, pocketInner, fret);
        // The cone: polished wood rising to the turret, with four gold spokes.
        using var cone = new SKPaint
        {
            IsAntialias = true,
            Shader = SKShader.CreateRadialGradient(new SKPoint(-r * 0.12f, -r * 0.12f), pocketInner * 1.1f,
                [new SKColor(0xC9, 0x8A, 0x4E), new SKColor(0x8A, 0x4E, 0x22), new SKColor(0x4A, 0x24, 0x0E)], [0, 0.6f, 1], SKShaderTileMode.Clamp),
        };
        // Painted after the fret circle of the same radius, so it covers the inner half of that
        // stroke.
        c.DrawCircle(0, 0, pocketInner, cone);
        using var spoke = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = r * 0.018f, Color = new SKColor(0xD9, 0xA9, 0x4A, 200) };
        for (var k = 0; k < 8; k++)
        {
            var a = k * MathF.PI / 4;
            // The strokes, 45 degrees apart, run from about 69 to 236 pixels out, leaving the hub
            // bare and stopping short of the pockets.
            c.DrawLine(MathF.Cos(a) * r * 0.18f, MathF.Sin(a) * r * 0.18f, MathF.Cos(a) * pocketInner * 0.96f, MathF.Sin(a) * pocketInner * 0.96f, spoke);
        }
        using var rim = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = r * 0.02f, Color = Theme.GoldDeep };
        // Pulled in by half the stroke's width, so its outer edge meets the image's border at 384
        // without being cut.
        c.DrawCircle(0, 0, numberOuter - r * 0.01f, rim);
        return surface.Snapshot();
    }

    /// <summary>
    /// Fills a slice of a ring centred on the canvas origin, angles in degrees. Dim multiplies the
    /// channels and must stay within 0 to 1 for them to fit a byte: a red of 200 at 0.55 becomes
    /// 110. The colour's alpha is dropped, so the slice is opaque.
    /// </summary>
    private static void Sector(SKCanvas c, float inner, float outer, float start, float sweep, SKColor colour, float dim = 1)
    {
        using var path = new SKPath();
        path.ArcTo(new SKRect(-outer, -outer, outer, outer), start, sweep, true);
        // Sweeps back along the inner edge. Passing false joins it to the outer arc's end with a
        // straight side, and Close adds the other side.
        path.ArcTo(new SKRect(-inner, -inner, inner, inner), start + sweep, -sweep, false);
        path.Close();
        var shade = new SKColor((byte)(colour.Red * dim), (byte)(colour.Green * dim), (byte)(colour.Blue * dim));
        using var paint = new SKPaint { IsAntialias = true, Color = shade };
        c.DrawPath(path, paint);
    }
}
