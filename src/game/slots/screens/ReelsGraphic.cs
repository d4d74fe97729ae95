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
    private Lantern.Rendering.Picture?[] pictures = [];
    private int lastShownLines;
    private double linesShownSince;

    public ReelsGraphic() => RaycastTarget = false;

    public override void Draw(DrawContext ctx)
    {
        if (Manager?.MainSlots is not { } slot) return;
        var canvas = ctx.Canvas;
        var bounds = ctx.Bounds;
        var reels = slot.numberOfReels;
        var rows = slot.reelHeight - 2 * slot.reelIndent;
        var cw = bounds.Width / reels;
        var ch = bounds.Height / rows;
        if (pictures.Length != slot.symbolCount)
            pictures = Manager.parameters.Template.Symbols.Select(s => UI.Kit.Art(Look.Art(s.Art))).ToArray();

        // Reel strips: a soft vertical gradient per column, a hairline between columns.
        using (var shader = SKShader.CreateLinearGradient(new(0, 0), new(0, bounds.Height),
                   [Look.ReelTop, Look.ReelBottom, Look.ReelTop], [0, 0.5f, 1], SKShaderTileMode.Clamp))
        {
            paint.Shader = shader;
            paint.Color = SKColors.White.WithAlpha((byte)(255 * ctx.Alpha));
            canvas.DrawRoundRect(bounds, 18, 18, paint);
            paint.Shader = null;
        }

        canvas.Save();
        canvas.ClipRoundRect(new SKRoundRect(bounds, 18), antialias: true);
        for (var r = 0; r < reels; r++)
        {
            var reel = slot.reels[r];
            var move = reel.CurrentMove;
            var progress = move?.Progress ?? 0;
            var fast = move is not null && move.Duration < 0.2f && !reel.stopped;
            for (var i = 0; i < reel.symbols.Count; i++)
            {
                var symbol = reel.symbols[i];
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

    private void DrawSymbol(DrawContext ctx, SlotSymbol symbol, SKRect cell, bool blurred)
    {
        var canvas = ctx.Canvas;
        if (symbol.HasWinbox)
        {
            // The winning cell lights up behind its symbol.
            using var glow = SKShader.CreateRadialGradient(new(cell.MidX, cell.MidY), cell.Width * 0.7f,
                [Look.Accent.WithAlpha(150), Look.Accent.WithAlpha(0)], null, SKShaderTileMode.Clamp);
            paint.Shader = glow;
            paint.Color = SKColors.White.WithAlpha((byte)(255 * ctx.Alpha));
            canvas.DrawRect(cell, paint);
            paint.Shader = null;
        }

        var picture = symbol.symbolIndex < pictures.Length ? pictures[symbol.symbolIndex] : null;
        var inset = cell;
        inset.Inflate(-cell.Width * 0.06f, -cell.Height * 0.06f);
        var side = Math.Min(inset.Width, inset.Height);
        var dest = SKRect.Create(inset.MidX - side / 2, inset.MidY - side / 2, side, side);
        if (picture is not null)
        {
            var image = picture.Raster((int)(side * ctx.PixelScale), (int)(side * ctx.PixelScale));
            var tint = symbol.Animation?.Tint ?? SKColors.White;
            paint.ColorFilter = tint == SKColors.White ? null : SKColorFilter.CreateBlendMode(tint, SKBlendMode.Modulate);
            var sampling = new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.None);
            if (blurred)
            {
                // Motion blur: the symbol smeared along the reel's travel, baked once per symbol and size.
                var smear = Smeared(symbol.symbolIndex, image);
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

        if (symbol.HasWinbox)
        {
            var box = cell;
            box.Inflate(-5, -5);
            stroke.Color = Look.Accent.WithAlpha((byte)(255 * ctx.Alpha));
            stroke.StrokeWidth = 7;
            canvas.DrawRoundRect(box, 16, 16, stroke);
            stroke.Color = SKColors.White.WithAlpha((byte)(200 * ctx.Alpha));
            stroke.StrokeWidth = 2;
            canvas.DrawRoundRect(box, 16, 16, stroke);
        }
    }

    private readonly Dictionary<int, (SKImage Source, SKImage Smear)> smears = [];

    /// <summary>Five copies of the symbol along its travel, the middle one strongest, in one image.</summary>
    private SKImage Smeared(int index, SKImage image)
    {
        if (smears.TryGetValue(index, out var known) && known.Source == image)
            return known.Smear;
        known.Smear?.Dispose();
        var reach = image.Height * 0.18f;
        var h = (int)MathF.Ceiling(image.Height + 2 * reach);
        using var surface = SKSurface.Create(new SKImageInfo(image.Width, h, SKColorType.Rgba8888, SKAlphaType.Premul));
        surface.Canvas.Clear(SKColors.Transparent);
        using var layer = new SKPaint { IsAntialias = true };
        var sampling = new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.None);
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
        font.Size = Math.Min(26, symbol.Width * 0.8f / Math.Max(1, word.Length * 0.62f));
        paint.Color = SKColors.Black.WithAlpha((byte)(160 * ctx.Alpha));
        ctx.Canvas.DrawText(word, symbol.MidX, y + 2, SKTextAlign.Center, font, paint);
        paint.Color = SKColors.White.WithAlpha((byte)(255 * ctx.Alpha));
        ctx.Canvas.DrawText(word, symbol.MidX, y, SKTextAlign.Center, font, paint);
    }

    private void DrawSparks(DrawContext ctx, SKRect cell, float time)
    {
        for (var i = 0; i < 8; i++)
        {
            var angle = i * MathF.PI / 4 + time * 1.7f;
            var radius = cell.Width * (0.34f + 0.1f * MathF.Sin(time * 5 + i));
            var x = cell.MidX + MathF.Cos(angle) * radius;
            var y = cell.MidY + MathF.Sin(angle) * radius * 0.9f;
            var size = 4 + 3 * MathF.Sin(time * 9 + i * 2);
            paint.Color = new SKColor(0xFF, 0xE8, 0x8A).WithAlpha((byte)(220 * ctx.Alpha));
            ctx.Canvas.DrawCircle(x, y, Math.Max(1.5f, size), paint);
        }
    }

    private void DrawLines(DrawContext ctx, Slot slot, float cw, float ch)
    {
        var lines = slot.refs.lines;
        var current = slot.refs.wins.currentWin;
        if (slot.state == SlotState.playingwins && current is { lineNumber: >= 0 } win && slot.refs.wins.playingstate == PlayingWinsState.playing)
        {
            DrawLine(ctx, lines.lineRenderers[win.lineNumber], cw, ch, Look.LineColor, 9);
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
            var hue = n * 360f / Math.Max(1, lines.lineRenderers.Count);
            DrawLine(ctx, lines.lineRenderers[n], cw, ch, SKColor.FromHsv(hue, 70, 100), 4);
        }
    }

    private void DrawLine(DrawContext ctx, List<System.Numerics.Vector2> points, float cw, float ch, SKColor color, float width)
    {
        using var path = new SKPath();
        for (var i = 0; i < points.Count; i++)
        {
            var p = new SKPoint((points[i].X + 0.5f) * cw, (points[i].Y + 0.5f) * ch);
            if (i == 0) path.MoveTo(p);
            else path.LineTo(p);
        }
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
