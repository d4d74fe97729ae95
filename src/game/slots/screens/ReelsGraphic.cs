/*
 * Paints a slot machine's window from the state held by Manager's main slot, and changes nothing
 * in that slot. Draw works from back to front: strips, then symbols column by column, then win or
 * choice lines, then a glass sheen. The helpers share one fill paint and one stroke paint, so a
 * shader or colour filter set for one step has to be cleared before the next. Symbol pictures,
 * card flags and motion smears are built on first need and kept; the smears are released in
 * OnDestroy.
 */
using Lantern.UI;
using SkiaSharp;

namespace Brisquel.RaRudozaded.Slots;

/// <summary>
/// Draws the reel window: each column where its move has carried it (blurred while it races), the tint of the win
/// being displayed, win boxes, and the line of the result shown or the lines just chosen.
/// </summary>
public sealed class ReelsGraphic : Graphic
{
    public SlotsManager? Manager { get; set; }

    public MachineLook Look { get; set; } = MachineLook.For("");

    private readonly SKPaint paint = new() { IsAntialias = true };
    private readonly SKPaint stroke = new() { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeCap = SKStrokeCap.Round, StrokeJoin = SKStrokeJoin.Round };
    /// <summary>
    /// Indexed by symbolIndex; an entry is null when no art was found, and that symbol's picture is
    /// then left out.
    /// </summary>
    private Lantern.Rendering.Picture?[] pictures = [];
    private int lastShownLines;
    /// <summary>
    /// Real time at which the count of shown lines last changed; DrawLines measures its 2.5 seconds
    /// from here.
    /// </summary>
    private double linesShownSince;

    public ReelsGraphic() => RaycastTarget = false;

    public override void Draw(DrawContext ctx)
    {
        if (Manager?.MainSlots is not { } slot) return;
        var canvas = ctx.Canvas;
        var bounds = ctx.Bounds;
        var reels = slot.numberOfReels;
        // The strip holds reelIndent hidden rows at each end: a reelHeight of 5 with an indent of
        // 1 leaves 3 visible rows.
        var rows = slot.reelHeight - 2 * slot.reelIndent;
        var cw = bounds.Width / reels;
        var ch = bounds.Height / rows;
        // Art names pass through Look, so Look has to be set before the draw that loads them;
        // later draws reuse the pictures while the count matches.
        if (pictures.Length != slot.symbolCount)
            pictures = Manager.parameters.Template.Symbols.Select(s => UI.Kit.Art(Look.Art(s.Art))).ToArray();

        // Reel strips: a soft vertical gradient per column, a hairline between columns.
        using (var shader = SKShader.CreateLinearGradient(new(0, 0), new(0, bounds.Height),
                   [Look.ReelTop, Look.ReelBottom, Look.ReelTop], [0, 0.5f, 1], SKShaderTileMode.Clamp))
        {
            paint.Shader = shader;
            paint.Color = SKColors.White.WithAlpha((byte)(255 * ctx.Alpha));
            canvas.DrawRoundRect(bounds, 18, 18, paint);
            // The using block disposes the shader, and the shared paint must not carry it into the
            // symbol drawing.
            paint.Shader = null;
        }

        canvas.Save();
        // Symbols entering or leaving are partly outside the window; the clip cuts them, and the
        // lines too, at its rounded edge.
        canvas.ClipRoundRect(new SKRoundRect(bounds, 18), antialias: true);
        for (var r = 0; r < reels; r++)
        {
            var reel = slot.reels[r];
            var move = reel.CurrentMove;
            var progress = move?.Progress ?? 0;
            // Only a move shorter than 0.2 seconds on a reel not yet stopped counts as racing;
            // slower moves are drawn sharp.
            var fast = move is not null && move.Duration < 0.2f && !reel.stopped;
            for (var i = 0; i < reel.symbols.Count; i++)
            {
                var symbol = reel.symbols[i];
                // Progress shifts the whole column down by a fraction of a cell. With an indent of
                // 1, a progress of 0.25 and cells 100 high, symbol 0 sits at -75, showing its
                // lowest quarter, and symbol 1 at 25.
                var y = (i - slot.reelIndent + progress) * ch;
                if (y < -ch || y > bounds.Height) continue;
                var cell = new SKRect(r * cw, y, (r + 1) * cw, y + ch);
                DrawSymbol(ctx, symbol, cell, fast);
            }
            if (r > 0)
            {
                paint.Color = SKColors.Black.WithAlpha((byte)(90 * ctx.Alpha));
                canvas.DrawRect(r * cw - 1.5f, 0, 3, bounds.Height, paint);
            }
        }
        // Drawn after all columns so that no symbol covers a line, and before Restore so that the
        // lines stay within the clip.
        DrawLines(ctx, slot, cw, ch);
        canvas.Restore();

        // Glass: a highlight across the top, a shade at the bottom.
        using (var glass = SKShader.CreateLinearGradient(new(0, 0), new(0, bounds.Height),
                   [SKColors.White.WithAlpha(46), SKColors.White.WithAlpha(0), SKColors.Black.WithAlpha(0), SKColors.Black.WithAlpha(90)],
                   [0, 0.18f, 0.8f, 1], SKShaderTileMode.Clamp))
        {
            paint.Shader = glass;
            paint.Color = SKColors.White.WithAlpha((byte)(255 * ctx.Alpha));
            canvas.DrawRoundRect(bounds, 18, 18, paint);
            paint.Shader = null;
        }
    }

    /// <summary>
    /// Layers one cell from back to front: win glow or card plate, picture, banner word, sparks. A
    /// racing symbol loses its plate and word, and a win glow replaces the plate.
    /// </summary>
    private void DrawSymbol(DrawContext ctx, SlotSymbol symbol, SKRect cell, bool blurred)
    {
        var canvas = ctx.Canvas;
        var lit = cell;
        lit.Inflate(-4, -4);
        if (symbol.HasWinbox)
            // The winning cell lights up behind its symbol: a warm glow with rays, a gold frame and lamps.
            DrawPicture(ctx, winCell ??= UI.Kit.Art("slots/win_cell"), lit);
        else if (!blurred && IsCard(symbol.symbolIndex))
            DrawMedallion(ctx, cell);

        var picture = symbol.symbolIndex < pictures.Length ? pictures[symbol.symbolIndex] : null;
        var inset = cell;
        inset.Inflate(-cell.Width * 0.06f, -cell.Height * 0.06f);
        var side = Math.Min(inset.Width, inset.Height);
        // The largest centred square that fits the inset cell, so the picture keeps its
        // proportions in cells that are not square.
        var dest = SKRect.Create(inset.MidX - side / 2, inset.MidY - side / 2, side, side);
        if (picture is not null)
        {
            var image = picture.Raster((int)(side * ctx.PixelScale), (int)(side * ctx.PixelScale));
            var tint = symbol.Animation?.Tint ?? SKColors.White;
            // Modulate multiplies the picture's colours by the tint; white would change nothing,
            // so it needs no filter.
            paint.ColorFilter = tint == SKColors.White ? null : SKColorFilter.CreateBlendMode(tint, SKBlendMode.Modulate);
            var sampling = new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.None);
            if (blurred)
            {
                // Motion blur: the symbol smeared along the reel's travel, baked once per symbol and size.
                var smear = Smeared(symbol.symbolIndex, image);
                // Must match the margin used in Smeared. An image 100 high has 18 of margin at
                // each end; drawn at 50 high, the rectangle grows by 9 each way and the middle
                // copy lands exactly on dest.
                var reach = image.Height * 0.18f;
                var scale = dest.Height / image.Height;
                paint.Color = SKColors.White.WithAlpha((byte)(255 * ctx.Alpha));
                canvas.DrawImage(smear, new SKRect(dest.Left, dest.Top - reach * scale, dest.Right, dest.Bottom + reach * scale), sampling, paint);
            }
            else
            {
                paint.Color = SKColors.White.WithAlpha((byte)(255 * ctx.Alpha));
                canvas.DrawImage(image, dest, sampling, paint);
            }
            paint.ColorFilter = null;
        }

        if (!blurred && Words(symbol.symbolIndex) is { } word) DrawWord(ctx, word, dest);
        if (symbol.VisualEffect is { Playing: true } effect) DrawSparks(ctx, cell, effect.Time);

    }

    private Lantern.Rendering.Picture? winCell;
    /// <summary>
    /// Empty until IsCard first runs, then one flag per template symbol.
    /// </summary>
    private bool[] cards = [];

    /// <summary>The card ranks (10 to ace) sit on a round plate of the machine's colours; the pictured symbols stand alone.</summary>
    private bool IsCard(int index)
    {
        if (cards.Length == 0)
            cards = Manager!.parameters.Template.Symbols
                .Select(s => Path.GetFileNameWithoutExtension(s.Art) is "ten" or "jack" or "queen" or "king" or "ace").ToArray();
        // An index past the template's symbols counts as no card.
        return index < cards.Length && cards[index];
    }

    private void DrawMedallion(DrawContext ctx, SKRect cell)
    {
        var canvas = ctx.Canvas;
        // The studs circle at 1.13 times this radius, about 0.41 of the cell's shorter side, which
        // keeps the ring inside the cell.
        var r = Math.Min(cell.Width, cell.Height) * 0.36f;
        var c = new SKPoint(cell.MidX, cell.MidY - cell.Height * 0.02f);
        var alpha = (byte)(255 * ctx.Alpha);
        using (var plate = SKShader.CreateRadialGradient(c, r, [Brighter(Look.ReelTop), Look.ReelBottom], null, SKShaderTileMode.Clamp))
        {
            paint.Shader = plate;
            paint.Color = SKColors.White.WithAlpha(alpha);
            canvas.DrawCircle(c, r, paint);
            paint.Shader = null;
        }
        stroke.Color = Look.Accent.WithAlpha((byte)(150 * ctx.Alpha));
        stroke.StrokeWidth = 2;
        canvas.DrawCircle(c, r, stroke);
        // A ring of gold studs around the plate.
        paint.Color = Look.Accent.WithAlpha((byte)(170 * ctx.Alpha));
        for (var i = 0; i < 36; i++)
        {
            // Thirty-six studs over a full turn put one every 10 degrees.
            var a = i * MathF.Tau / 36;
            canvas.DrawCircle(c.X + MathF.Cos(a) * r * 1.13f, c.Y + MathF.Sin(a) * r * 1.13f, Math.Max(1.2f, r * 0.025f), paint);
        }
    }

    /// <summary>
    /// Lifts each channel by 60% plus 12, capped so the byte cast can't wrap: 100 becomes 172, and
    /// 200 would be 332 but stays at 255. The added 12 lets even black brighten.
    /// </summary>
    private static SKColor Brighter(SKColor c) =>
        new((byte)Math.Min(255, c.Red * 1.6f + 12), (byte)Math.Min(255, c.Green * 1.6f + 12), (byte)Math.Min(255, c.Blue * 1.6f + 12));

    private void DrawPicture(DrawContext ctx, Lantern.Rendering.Picture? picture, SKRect dest)
    {
        if (picture is null) return;
        var image = picture.Raster((int)(dest.Width * ctx.PixelScale), (int)(dest.Height * ctx.PixelScale));
        paint.Color = SKColors.White.WithAlpha((byte)(255 * ctx.Alpha));
        ctx.Canvas.DrawImage(image, dest, new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.None), paint);
    }

    /// <summary>
    /// One smear per symbol index, stored with the image it was made from so that a changed image
    /// can be noticed.
    /// </summary>
    private readonly Dictionary<int, (SKImage Source, SKImage Smear)> smears = [];

    /// <summary>Five copies of the symbol along its travel, the middle one strongest, in one image.</summary>
    private SKImage Smeared(int index, SKImage image)
    {
        // The smear is reused only while the source is the same image object; a new raster, for
        // another size say, causes a rebuild.
        if (smears.TryGetValue(index, out var known) && known.Source == image)
            return known.Smear;
        // On a first request known is the default tuple and Smear is null; otherwise the outdated
        // smear is freed before its entry is replaced. The source is left alone.
        known.Smear?.Dispose();
        var reach = image.Height * 0.18f;
        var h = (int)MathF.Ceiling(image.Height + 2 * reach);
        using var surface = SKSurface.Create(new SKImageInfo(image.Width, h, SKColorType.Rgba8888, SKAlphaType.Premul));
        surface.Canvas.Clear(SKColors.Transparent);
        using var layer = new SKPaint { IsAntialias = true };
        var sampling = new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.None);
        // The copies lie 9% of the height apart, from -18% to +18%, which exactly fills the margin
        // at both ends.
        for (var k = -2; k <= 2; k++)
        {
            layer.Color = SKColors.White.WithAlpha((byte)(k == 0 ? 150 : 70));
            surface.Canvas.DrawImage(image, SKRect.Create(0, reach + k * image.Height * 0.09f, image.Width, image.Height), sampling, layer);
        }
        var smear = surface.Snapshot();
        smears[index] = (image, smear);
        return smear;
    }

    protected override void OnDestroy()
    {
        // Only the smears are disposed, as this class created them; the source images came from
        // Raster.
        foreach (var (_, smear) in smears.Values)
            smear.Dispose();
        smears.Clear();
    }

    private readonly SKFont font = new(Lantern.Rendering.Fonts.Get(Lantern.Rendering.FontWeight.Black), 22);

    /// <summary>The word on a special symbol's banner.</summary>
    private string? Words(int index) => Manager!.parameters.Template.Symbols[index].Kind switch
    {
        MachineSymbolKind.Wild => "JOKER",
        MachineSymbolKind.FreeSpin => "TOURS GRATUITS",
        MachineSymbolKind.MicroGame => "MINI-JEU",
        _ => null,
    };

    private void DrawWord(DrawContext ctx, string word, SKRect symbol)
    {
        // The banner spans 62 to 96 of the symbol's 200-unit box, centred 0.
        var y = symbol.Top + symbol.Height * (0.5f + 79f / 200) + 8;
        // Shrinks long words to about 80% of the symbol's width, counting 0.62 of the font size
        // per letter. At a width of 200, the 14 characters of TOURS GRATUITS give about 18, while
        // JOKER would give 51 and is held at 26.
        font.Size = Math.Min(26, symbol.Width * 0.8f / Math.Max(1, word.Length * 0.62f));
        // A dark copy 2 lower goes first, as a shadow that keeps the white word readable.
        paint.Color = SKColors.Black.WithAlpha((byte)(160 * ctx.Alpha));
        ctx.Canvas.DrawText(word, symbol.MidX, y + 2, SKTextAlign.Center, font, paint);
        paint.Color = SKColors.White.WithAlpha((byte)(255 * ctx.Alpha));
        ctx.Canvas.DrawText(word, symbol.MidX, y, SKTextAlign.Center, font, paint);
    }

    private void DrawSparks(DrawContext ctx, SKRect cell, float time)
    {
        for (var i = 0; i < 8; i++)
        {
            // Eight sparks 45 degrees apart, the whole ring turning at 1.7 radians per second.
            var angle = i * MathF.PI / 4 + time * 1.7f;
            // Adding i puts the sparks out of step, so each drifts between 0.24 and 0.44 of the
            // cell's width at its own moment.
            var radius = cell.Width * (0.34f + 0.1f * MathF.Sin(time * 5 + i));
            var x = cell.MidX + MathF.Cos(angle) * radius;
            var y = cell.MidY + MathF.Sin(angle) * radius * 0.9f;
            // Swings between 1 and 7; the circle below never gets a radius under 1.5.
            var size = 4 + 3 * MathF.Sin(time * 9 + i * 2);
            paint.Color = new SKColor(0xFF, 0xE8, 0x8A).WithAlpha((byte)(220 * ctx.Alpha));
            ctx.Canvas.DrawCircle(x, y, Math.Max(1.5f, size), paint);
        }
    }

    private void DrawLines(DrawContext ctx, Slot slot, float cw, float ch)
    {
        var lines = slot.refs.lines;
        var current = slot.refs.wins.currentWin;
        // A paying line takes precedence and hides the chosen ones. A negative lineNumber names no
        // line and can't index the renderers, so such a win falls through.
        if (slot.state == SlotState.playingwins && current is { lineNumber: >= 0 } win && slot.refs.wins.playingstate == PlayingWinsState.playing)
        {
            DrawPayingLine(ctx, lines.lineRenderers[win.lineNumber], cw, ch);
            return;
        }
        // Lines just chosen show for a moment, then leave the symbols clear.
        if (lines.ShownLines != lastShownLines)
        {
            lastShownLines = lines.ShownLines;
            linesShownSince = Lantern.App.Current.Time.RealTime;
        }
        if (slot.state != SlotState.ready || lines.ShownLines == 0 || Lantern.App.Current.Time.RealTime - linesShownSince > 2.5) return;
        for (var n = 0; n < lines.ShownLines && n < lines.lineRenderers.Count; n++)
        {
            // Hues are spread over the total number of lines, not those shown, so a line keeps its
            // colour however many are chosen: with 20 lines, line index 5 is always at 90 degrees.
            var hue = n * 360f / Math.Max(1, lines.lineRenderers.Count);
            DrawLine(ctx, lines.lineRenderers[n], cw, ch, SKColor.FromHsv(hue, 70, 100), 4);
        }
    }

    /// <summary>The line being paid, from edge to edge of the window: a warm glow, a ruby core, gold and a white thread.</summary>
    private void DrawPayingLine(DrawContext ctx, List<System.Numerics.Vector2> points, float cw, float ch)
    {
        // The first and last points are read below, so an empty list has to stop here.
        if (points.Count == 0) return;
        using var path = new SKPath();
        // Points are in cells, and adding 0.5 reaches a cell's centre: (2, 1) with cells of 100
        // becomes (250, 150). The path starts at the window's left edge, level with the first
        // point.
        path.MoveTo(0, (points[0].Y + 0.5f) * ch);
        foreach (var p in points)
            path.LineTo((p.X + 0.5f) * cw, (p.Y + 0.5f) * ch);
        path.LineTo(ctx.Bounds.Width, (points[^1].Y + 0.5f) * ch);
        var a = ctx.Alpha;
        // Widest first, because each narrower stroke is painted over the middle of the one before
        // and leaves its border visible.
        foreach (var (color, width) in new[] { (new SKColor(0xFF, 0xB4, 0x3A, (byte)(110 * a)), 24f), (new SKColor(0xA3, 0x12, 0x2F, (byte)(255 * a)), 14f),
                     (Look.LineColor.WithAlpha((byte)(255 * a)), 9f), (SKColors.White.WithAlpha((byte)(230 * a)), 3.5f) })
        {
            stroke.StrokeWidth = width;
            stroke.Color = color;
            ctx.Canvas.DrawPath(path, stroke);
        }
    }

    /// <summary>
    /// Runs from the first cell's centre to the last one's, without reaching the window's edges as
    /// the paying line does.
    /// </summary>
    private void DrawLine(DrawContext ctx, List<System.Numerics.Vector2> points, float cw, float ch, SKColor color, float width)
    {
        using var path = new SKPath();
        for (var i = 0; i < points.Count; i++)
        {
            var p = new SKPoint((points[i].X + 0.5f) * cw, (points[i].Y + 0.5f) * ch);
            if (i == 0) path.MoveTo(p);
            else path.LineTo(p);
        }
        // Three strokes over the same path: a width of 4 gives a dark outline of 10, the colour at
        // 4, and a light thread of 1.5, since a third of 4 falls below the minimum.
        stroke.StrokeWidth = width + 6;
        stroke.Color = SKColors.Black.WithAlpha((byte)(120 * ctx.Alpha));
        ctx.Canvas.DrawPath(path, stroke);
        stroke.StrokeWidth = width;
        stroke.Color = color.WithAlpha((byte)(235 * ctx.Alpha));
        ctx.Canvas.DrawPath(path, stroke);
        stroke.StrokeWidth = Math.Max(1.5f, width / 3);
        stroke.Color = SKColors.White.WithAlpha((byte)(180 * ctx.Alpha));
        ctx.Canvas.DrawPath(path, stroke);
    }
}
