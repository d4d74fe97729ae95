/*
 * Builds the node tree of one amount label, with glow, icon and text, and hands the three graphics
 * to a CurrencyFeedback. The text starts empty: the caller places the node and then sets Amount,
 * which writes the number and lays out the pair.
 */
using System.Numerics;
using Brisquel.RaRudozaded.UI;
using Lantern.Rendering;
using Lantern.Scenes;
using Lantern.UI;
using SkiaSharp;

namespace Brisquel.RaRudozaded.Screens;

/// <summary>Makes the amount label of one currency: its icon, the colours of its gains and spends.</summary>
public sealed class CurrencyFeedbackTemplate(Picture? icon, SKColor glowTint)
{
    public Picture? Icon { get; } = icon;

    public CurrencyFeedback Create(Node parent, bool spend)
    {
        var node = parent.AddChild("[CurrencyFeedback]");
        node.SizeDelta = new Vector2(520, 130);

        var glowNode = Kit.Center(node, "Glow", 620, 300);
        var glow = glowNode.Add(new Image { Picture = Kit.Art("backgrounds/glow"), Color = glowTint.WithAlpha(spend ? (byte)120 : (byte)220), RaycastTarget = false });

        // The width of 92 has to match IconSize in CurrencyFeedback, which centres icon and text
        // by it.
        var iconNode = Kit.Center(node, "Icon", 92, 92);
        var image = iconNode.Add(new Image { Picture = Icon, PreserveAspect = true, RaycastTarget = false });

        var textNode = Kit.Center(node, "Amount", 400, 120);
        var text = spend ? Kit.Text(textNode, "", 76, FontWeight.Black, Theme.Ruby) : Kit.Title(textNode, "", 84);
        // CurrencyFeedback sizes the node from the text's preferred width, so the text must
        // neither shrink nor wrap.
        text.AutoSize = false;
        text.Wrap = false;
        if (spend)
        {
            text.OutlineWidth = 4;
            text.OutlineColor = Theme.RubyDeep;
            text.ShadowOffset = new SKPoint(0, 5);
            text.ShadowColor = new SKColor(0, 0, 0, 150);
        }
        return node.Add(new CurrencyFeedback { currencySprite = image, amountText = text, glow = glow });
    }
}
