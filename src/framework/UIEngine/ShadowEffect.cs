using Lantern.UI;
using SkiaSharp;

namespace Morrowgate.UIEngine;

/// <summary>A soft band of shade under its node's rectangle, as if the node stood off the page.</summary>
public sealed class ShadowEffect : Graphic
{
    private readonly SKPaint m_paint = new() { IsAntialias = true };

    public SKPoint Distance { get; set; } = new(0, 4);

    public ShadowEffect() => RaycastTarget = false;

    public override void Draw(DrawContext ctx)
    {
        var h = Math.Abs(Distance.Y);
        if (h <= 0)
            return;
        ctx.Paint(Color, m_paint);
        m_paint.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, h / 2);
        // y down while drawing: the band lies just below the rectangle's lower edge.
        ctx.Canvas.DrawRoundRect(new SKRect(Distance.X + h, ctx.Height - h, ctx.Width + Distance.X - h, ctx.Height + h), h, h, m_paint);
        m_paint.MaskFilter = null;
    }

    protected override void OnDestroy() => m_paint.Dispose();
}
