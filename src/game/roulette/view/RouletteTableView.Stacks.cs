/*
 * Sorts the bets' chip stacks by whether they move, and paints them chip by chip through the
 * camera. GatherStacks runs first in a frame: it refills the shared lists of tinted zones and
 * still stacks, and returns the moving stacks as deferred draw actions along with the won ones.
 * DrawZonesAndStillStacks then paints those shared lists, on the view or into a kept image, so
 * they must be filled by then. Both routes end in DrawStack, which takes a falling chip's height
 * from FallLift and its top from ChipFace.
 */
using System.Numerics;
using Brisquel.RaRudozaded.UI;
using Lantern;
using Lantern.Rendering;
using SkiaSharp;

namespace Brisquel.RaRudozaded.Roulette;

/// <summary>The chip stacks (still, falling, lost, won or dragged) and their chips' faces: the part that follows the bets.</summary>
public sealed partial class RouletteTableView
{
    /// <summary>
    /// Faces by rank, with mixed owners: some belong to the picture cache, others to ownedImages,
    /// so nothing may be disposed through this dictionary.
    /// </summary>
    private readonly Dictionary<int, SKImage> chipFaces = [];

    /// <summary>A stack as it is drawn when nothing about it moves: what the layer of still stacks remembers.</summary>
    private readonly record struct StillStack(Vector3 At, int Chips, int Rank, string? Label);

    /// <summary>
    /// Sorts this frame's stacks: those that stand still (in help, placed, or won) go with the still part of the view;
    /// falling, lost and dragged chips, and the rings of a win, are drawn over it as they go.
    /// </summary>
    private (List<(float Depth, Action Draw)> Moving, List<(Vector3 At, ChipStackUI Stack)> Won) GatherStacks(SKCanvas c)
    {
        TintedZones(tintedZones);
        stillStacks.Clear();
        var moving = new List<(float Depth, Action Draw)>();
        var won = new List<(Vector3 At, ChipStackUI Stack)>();
        if (UI.HelpMode)
        {
            foreach (var help in UI.helpStacks.Where(h => h.Shown))
            {
                var at = new Vector3(help.HighlightedBetZone.Center.X, 0.03f, help.HighlightedBetZone.Center.Y);
                stillStacks.Add(new StillStack(at, 3, 0, help.GainMultiplier + "x"));
            }
        }
        else if (UI.ChipStacksShown)
        {
            foreach (var zone in table.Zones)
            {
                // A stack counts if it shows chips or holds a value. A null one fails both
                // patterns, which is what allows the `!` below.
                if (zone.ChipsOnBetZone is not { ShownChips: > 0 } stack && zone.ChipsOnBetZone is not { TotalChipsValue: > 0 }) continue;
                var s = zone.ChipsOnBetZone!;
                var at = new Vector3(zone.Center.X, 0.03f, zone.Center.Y);
                // A stack with a value but no shown chips is still drawn, as one chip.
                var chips = Math.Max(1, s.ShownChips);
                var label = s.TotalChipsValue.ToString(System.Globalization.CultureInfo.InvariantCulture);
                // Still stacks are drawn at full scale without asking StackScale, so a collapsed
                // one has to be dropped here.
                if (s.Collapsed) continue;
                if (s.Animation is ChipStackAnimation.None or ChipStackAnimation.Won)
                {
                    // A won stack stays among the still ones because only its ring moves, so its
                    // animation doesn't invalidate the kept image.
                    stillStacks.Add(new StillStack(at, chips, ChipRank(s), label));
                    if (s.Animation == ChipStackAnimation.Won) won.Add((at, s));
                }
                else
                {
                    // Position, chip count and label are fixed now; rank, scale and fall are read
                    // from the stack when the action runs.
                    moving.Add((Depth(at), () => DrawStack(c, at, chips, ChipRank(s), label, StackScale(s), s)));
                }
            }
        }
        if (UI.DraggedChip is { Position: { } held } dragged)
        {
            var ground = held with { Y = 0.03f };
            // Taking 100 off the depth puts the held chip nearest, so drawing from far to near
            // leaves it on top.
            moving.Add((Depth(held) - 100, () =>
            {
                using var shadow = new SKPaint { IsAntialias = true, Color = new SKColor(0, 0, 0, 70) };
                using var ring = Ring(ground, ChipRadius * 1.05f, 24);
                c.DrawPath(ring, shadow);
                DrawStack(c, held, Math.Max(1, dragged.Stack.ShownChips), ChipRank(dragged.Stack), null, 1.15f, null);
            }
            ));
        }
        // Far to near, so that nearer stacks cover those behind them.
        stillStacks.Sort((a, b) => Depth(b.At).CompareTo(Depth(a.At)));
        return (moving, won);
    }

    /// <summary>
    /// Zones go first so that chips lie over the tint.
    /// </summary>
    private void DrawZonesAndStillStacks(SKCanvas c)
    {
        DrawZones(c);
        foreach (var s in stillStacks) DrawStack(c, s.At, s.Chips, s.Rank, s.Label, 1, null);
    }

    /// <summary>The ring of light that spreads from a winning stack.</summary>
    private void DrawWonRing(SKCanvas c, Vector3 at, ChipStackUI stack)
    {
        // Runs from 0 to 1 as the ring widens, thins and fades: at 0.5 its radius is 2 chip radii,
        // its alpha 127.
        var t = stack.AnimationTime / ChipStackUI.WonDuration;
        using var glow = new SKPaint
        {
            IsAntialias = true,
            Style = SKPaintStyle.Stroke,
            StrokeWidth = Math.Max(3, height * 0.006f) * (1 - t),
            Color = Theme.GoldLight.WithAlpha((byte)(255 * (1 - t))),
        };
        using var ring = Ring(at, ChipRadius * (1.2f + 1.6f * t), 36);
        c.DrawPath(ring, glow);
    }

    /// <summary>
    /// A lost stack shrinks evenly to nothing, being half size midway through LostDuration;
    /// DrawStack skips scales of 0.01 or less.
    /// </summary>
    private static float StackScale(ChipStackUI stack) =>
        stack.Collapsed ? 0 : stack.Animation == ChipStackAnimation.Lost ? Math.Max(0, 1 - stack.AnimationTime / ChipStackUI.LostDuration) : 1;

    /// <summary>The chip drawn for a stack: the largest rank that each shown chip stands for.</summary>
    private static int ChipRank(ChipStackUI stack) =>
        RouletteChips.RankOf(stack.TotalChipsValue / Math.Max(1, stack.ShownChips), stack.singleChipValue);

    /// <summary>
    /// Paints from the lowest chip up, so each covers the top of the one below. The stack argument
    /// only serves FallLift; null means every chip rests in place.
    /// </summary>
    private void DrawStack(SKCanvas c, Vector3 at, int chips, int rank, string? label, float scale, ChipStackUI? stack)
    {
        // The margin keeps a stack whose base is just outside the view but whose chips or label
        // may reach into it.
        if (scale <= 0.01f || !InView(at, 0.2f)) return;
        if (scale < 1 && label is not null) label = null;
        var radius = ChipRadius * scale;
        var step = (ChipHeight + ChipMargin) * scale;
        var face = ChipFace(rank);
        var (_, _, sideDark, sideLight) = RouletteChips.At(rank);
        using var shadow = new SKPaint { IsAntialias = true, Color = new SKColor(0, 0, 0, 90) };
        using (var ring = Ring(at + new Vector3(0.05f, 0, -0.05f), radius * 1.08f, 24)) c.DrawPath(ring, shadow);

        for (var i = 0; i < chips; i++)
        {
            var lift = FallLift(stack, i, chips);
            var bottom = at + new Vector3(0, i * step + lift, 0);
            var top = bottom + new Vector3(0, ChipHeight * scale, 0);
            using var band = new SKPath();
            // The chip's side: its near half-outline at the bottom joined to the one at the top.
            for (var k = 0; k <= 12; k++)
            {
                // From π to 2π the sine is negative, and smaller z is nearer the player: k = 0 is
                // the chip's left end, 6 its nearest point, 12 its right end.
                var a = MathF.PI + k * MathF.PI / 12;
                var p = P(bottom + new Vector3(MathF.Cos(a) * radius, 0, MathF.Sin(a) * radius));
                if (k == 0) band.MoveTo(p);
                else band.LineTo(p);
            }
            // Goes back from right to left, so that the outline closes without crossing itself.
            for (var k = 12; k >= 0; k--)
            {
                var a = MathF.PI + k * MathF.PI / 12;
                band.LineTo(P(top + new Vector3(MathF.Cos(a) * radius, 0, MathF.Sin(a) * radius)));
            }
            band.Close();
            using var side = new SKPaint
            {
                IsAntialias = true,
                Shader = SKShader.CreateLinearGradient(P(bottom + new Vector3(-radius, 0, 0)), P(bottom + new Vector3(radius, 0, 0)),
                    [sideDark, sideLight, sideDark], [0, 0.4f, 1], SKShaderTileMode.Clamp),
            };
            c.DrawPath(band, side);
            // Lays the square face on the chip's top, corners in the order far left, far right,
            // near right, near left.
            var m = Homography.FromRect(face.Width, face.Height,
                P(top + new Vector3(-radius, 0, radius)), P(top + new Vector3(radius, 0, radius)), P(top + new Vector3(radius, 0, -radius)), P(top + new Vector3(-radius, 0, -radius)));
            // The transform must be undone before the next chip, whose side is given in view
            // pixels.
            c.Save();
            c.Concat(m);
            c.DrawImage(face, 0, 0, new SKSamplingOptions(SKFilterMode.Linear));
            c.Restore();
        }

        if (label is null) return;
        // Uses the resting height of the pile, so the label holds still while chips fall toward
        // it.
        var head = P(at + new Vector3(0, chips * step + 0.22f, 0));
        var size = Math.Max(22, Scale(at) * 0.26f);
        using var font = new SKFont(Fonts.Get(FontWeight.Black), size);
        var w = font.MeasureText(label) + size * 0.7f;
        var pill = new SKRect(head.X - w / 2, head.Y - size * 0.62f, head.X + w / 2, head.Y + size * 0.62f);
        using var bg = new SKPaint { IsAntialias = true, Color = new SKColor(0xFB, 0xF5, 0xE6, 235) };
        c.DrawRoundRect(pill, size * 0.6f, size * 0.6f, bg);
        using var rim = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 2, Color = Theme.GoldDeep };
        c.DrawRoundRect(pill, size * 0.6f, size * 0.6f, rim);
        using var ink = new SKPaint { IsAntialias = true, Color = Theme.Ink };
        // Text is placed by its baseline, so it is lowered by about a third of its size to look
        // centred in the pill.
        c.DrawText(label, head.X, head.Y + size * 0.36f, SKTextAlign.Center, font, ink);
    }

    /// <summary>How high a falling chip still is: chips a quarter-fall apart, each from higher up.</summary>
    private static float FallLift(ChipStackUI? stack, int index, int chips)
    {
        if (stack is not { Animation: ChipStackAnimation.Falling }) return 0;
        var fallers = Math.Min(stack.FallingChips, chips);
        // Only the top chips fall: with 5 chips and 2 falling, indexes 3 and 4 become j = 0 and 1,
        // and the lower three stay put.
        var j = index - (chips - fallers);
        if (j < 0) return 0;
        var d = ChipStackUI.FallDuration;
        // Chip j = 2 sets off half a fall late and lands at 1.5 times FallDuration.
        var t = (stack.AnimationTime - 0.25f * d * j) / d;
        if (t >= 1) return 0;
        var start = 0.6f + 0.06f * j;
        // Waits at its start height, then drops fast and slows toward the pile: from 0.6, it is at
        // 0.15 when t is 0.5.
        return t <= 0 ? start : start * (1 - t) * (1 - t);
    }

    private SKImage ChipFace(int rank)
    {
        if (chipFaces.TryGetValue(rank, out var image)) return image;
        // Rasters of the picture cache belong to it; only the drawn stand-in is ours to free.
        var picture = App.Pictures.Get($"art/chips/{RouletteChips.At(rank).Face}.svg");
        // The plain chip serves when there is no picture or no raster. Whichever is found first is
        // kept for that rank and not looked up again.
        image = picture?.Raster(160, 160) ?? ownedImages.Push(PlainChip(rank));
        chipFaces[rank] = image;
        return image;
    }

    /// <summary>
    /// Draws a light disc with a dark centre; the caller owns the returned image and must see to
    /// its disposal.
    /// </summary>
    private static SKImage PlainChip(int rank)
    {
        using var surface = SKSurface.Create(new SKImageInfo(160, 160));
        var (_, _, dark, light) = RouletteChips.At(rank);
        using var paint = new SKPaint { IsAntialias = true, Color = light };
        surface.Canvas.DrawCircle(80, 80, 78, paint);
        paint.Color = dark;
        surface.Canvas.DrawCircle(80, 80, 52, paint);
        return surface.Snapshot();
    }
}
