/*
 * Strokes a rim with fully rounded ends just inside the node's bounds, reusing one paint that is
 * disposed with the component.
 */
using Lantern.UI;
using SkiaSharp;

namespace Morrowgate.UIEngine;

/// <summary>A rounded rim drawn around its node's rectangle, over what the node shows.</summary>
public sealed class OutlineEffect : Graphic
{
    private readonly SKPaint m_paint = new() { IsAntialias = true, Style = SKPaintStyle.Stroke };

    public float Width { get; set; } = 3;

    public OutlineEffect() => RaycastTarget = false;

    public override void Draw(DrawContext ctx)
    {
        var r = ctx.Bounds;
        // A stroke straddles its path, so the rectangle shrinks by half the width on each side
        // (1.5 for a width of 3) to keep the rim inside the bounds.
        r.Inflate(-Width / 2, -Width / 2);
        ctx.Paint(Color, m_paint);
        m_paint.StrokeWidth = Width;
        var radius = Math.Min(r.Width, r.Height) / 2;
        ctx.Canvas.DrawRoundRect(r, radius, radius, m_paint);
    }

    protected override void OnDestroy() => m_paint.Dispose();
}
