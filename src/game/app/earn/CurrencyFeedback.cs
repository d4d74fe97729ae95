using System.Numerics;
using Brisquel.RaRudozaded.UI;
using Lantern.Scenes;
using Lantern.Tweening;
using Lantern.UI;

namespace Brisquel.RaRudozaded.Screens;

/// <summary>An amount label of the earn animation: the currency's icon and the signed amount, on a soft light.</summary>
public sealed class CurrencyFeedback : Component
{
    private const float IconSize = 92;
    private const float Gap = 14;

    public Image? currencySprite;
    public Label? amountText;
    public Image? glow;
    public Tween? tweenRef;

    private int m_baseSortingOrder;

    /// <summary>"+1 234" for a gain, "-300" for a spend, "0" for nothing.</summary>
    public int Amount
    {
        set
        {
            if (amountText is null)
                return;
            amountText.Text = value > 0 ? "+" + Kit.Amount(value) : Kit.Amount(value);
            Arrange();
        }
    }

    /// <summary>The icon's drawing order; the text draws just above it.</summary>
    public int BaseSortingOrder
    {
        set => m_baseSortingOrder = value;
    }

    public int SortingOrder => m_baseSortingOrder;

    public Tween FadeOut(float duration)
    {
        tweenRef?.Kill();
        var graphics = new Graphic?[] { currencySprite, amountText, glow };
        var start = graphics.Select(g => g?.Alpha ?? 0).ToArray();
        var fade = this.ValueTo(() => 1f, v =>
        {
            for (var i = 0; i < graphics.Length; i++)
                if (graphics[i] is { } g)
                    g.Alpha = start[i] * v;
        }, 0, duration, Ease.InSine).From(1);
        fade.OnComplete(() =>
        {
            tweenRef = null;
            Node.Destroy();
        });
        tweenRef = fade;
        return fade;
    }

    protected override void OnDestroy()
    {
        tweenRef?.Kill();
        tweenRef = null;
    }

    // Icon and amount side by side, the pair centred on the label's point.
    private void Arrange()
    {
        if (amountText is null)
            return;
        var width = amountText.PreferredWidth + 8;
        var total = IconSize + Gap + width;
        if (currencySprite is not null)
            currencySprite.Node.AnchoredPosition = new Vector2(-total / 2 + IconSize / 2, 0);
        amountText.Node.SizeDelta = amountText.Node.SizeDelta with { X = width };
        amountText.Node.AnchoredPosition = new Vector2(total / 2 - width / 2, 0);
    }
}
