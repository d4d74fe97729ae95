using System.Globalization;
using Brisquel.RaRudozaded.Tools;
using Lantern.UI;
using SkiaSharp;

namespace Brisquel.RaRudozaded.Lottery;

/// <summary>The colours of one kind of slot: its gradient from the hub to the rim, and its light when lit.</summary>
public sealed record LotterySlotTemplate(SKColor Inner, SKColor Outer, SKColor Lit, SKColor Ink);

/// <summary>
/// One slot of the wheel: a sector drawn from the reference direction (up) counter-clockwise over its width, with
/// its prize written along the radius. The lit slot glows brighter; the wheel lights the one under its pointer.
/// </summary>
public sealed class LotteryWheelSlotUI : Graphic
{
    private readonly SKPaint m_paint = new() { IsAntialias = true };
    private bool m_lit;

    public LotterySlotTemplate template = LotteryWheelBuilderUI.BlackSlotTemplate;
    public LotteryOutcome associatedOutcome;
    public float width = 30;
    public Label? slotText;

    public LotteryWheelSlotUI() => RaycastTarget = false;

    public bool Lit => m_lit;

    /// <summary>The slot's outcome; setting it writes the slot's text.</summary>
    public LotteryOutcome AssociatedOutcome
    {
        get => associatedOutcome;
        set
        {
            associatedOutcome = value;
            if (slotText is not null)
                slotText.Text = Caption(value);
        }
    }

    public void SetSlotWidth(float degrees) => width = degrees;

    public void SetRotation(float degrees) => Node.LocalAngle = degrees;

    /// <summary>"Perdu" for a loss, else the currency's sprite and the amount.</summary>
    public static string Caption(LotteryOutcome outcome) => outcome.type == LotteryOutcomeType.Loss
        ? "Perdu"
        : string.Format(CultureInfo.InvariantCulture, "<voffset=-0.28em><size=200%><sprite name=\"{0}\"></size></voffset> {1}",
            StringTools.ConvertCurrencyToSpriteName(outcome.type.GetCurrency()), UI.Kit.Amount(outcome.amount));

    public void TurnOn()
    {
        m_lit = true;
        if (slotText is not null) slotText.Color = UI.Theme.Ink;
        if (slotText is not null) slotText.OutlineColor = UI.Theme.GoldLight;
    }

    public void TurnOff()
    {
        m_lit = false;
        if (slotText is not null) slotText.Color = template.Ink;
        if (slotText is not null) slotText.OutlineColor = new SKColor(0x2A, 0x0A, 0x1E, 0xC0);
    }

    public override void Draw(DrawContext ctx)
    {
        var cx = ctx.Width / 2;
        var cy = ctx.Height / 2;
        var r = Math.Min(cx, cy);
        using var path = new SKPath();
        path.MoveTo(cx, cy);
        // Up, then counter-clockwise on screen: a negative sweep in the y-down box.
        path.ArcTo(new SKRect(cx - r, cy - r, cx + r, cy + r), -90, -width, false);
        path.Close();

        var inner = m_lit ? template.Lit : template.Inner;
        using var shader = SKShader.CreateRadialGradient(new SKPoint(cx, cy), r,
            [Shade(inner, ctx.Alpha), Shade(template.Outer, ctx.Alpha), Shade(Darker(template.Outer), ctx.Alpha)], [0.15f, 0.8f, 1f], SKShaderTileMode.Clamp);
        m_paint.Style = SKPaintStyle.Fill;
        m_paint.Shader = shader;
        m_paint.ColorFilter = ctx.Saturation < 0.999f ? Greying.Filter(ctx.Saturation) : null;
        ctx.Canvas.DrawPath(path, m_paint);
        m_paint.Shader = null;

        // The champagne seams between slots, and a warm edge on the lit one.
        m_paint.Style = SKPaintStyle.Stroke;
        m_paint.StrokeWidth = m_lit ? 7 : 3;
        m_paint.Color = (m_lit ? new SKColor(0xFF, 0xF3, 0xC4) : new SKColor(0xFF, 0xF3, 0xC4, 0xB0)).WithAlpha((byte)((m_lit ? 255 : 0xB0) * ctx.Alpha));
        ctx.Canvas.DrawPath(path, m_paint);
    }

    private static SKColor Shade(SKColor c, float alpha) => c.WithAlpha((byte)(c.Alpha * alpha));

    private static SKColor Darker(SKColor c) => new((byte)(c.Red * 0.6f), (byte)(c.Green * 0.6f), (byte)(c.Blue * 0.6f), c.Alpha);
}
