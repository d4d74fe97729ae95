using System.Numerics;
using Brisquel.RaRudozaded.UI;
using Lantern.Scenes;
using Lantern.UI;
using Morrowgate.LocalizationEngine;
using Morrowgate.ScreenEngine;

namespace Brisquel.RaRudozaded.Popups;

/// <summary>What every pop-up is made of: a veil that fades in and an ivory card that rises into place.</summary>
internal static class PopUpLayout
{
    public sealed record Parts(ScreenMotion Overlay, ScreenMotion Content, Node Card, Node Body, LocalizedText? Title);

    /// <summary>Builds the pop-up on <paramref name="owner"/> and gives it the veil's and the card's motions.</summary>
    public static Parts Build(Brisquel.RaRudozaded.Screens.OverlayScreen owner, float width, float height, bool withTitle, Action? onClose, SkiaSharp.SKColor? veilColor = null)
    {
        var parts = Build(owner.Node, width, height, withTitle, onClose, veilColor);
        owner.m_overlayAnimation = parts.Overlay;
        owner.m_contentAnimation = parts.Content;
        return parts;
    }

    private static Parts Build(Node screen, float width, float height, bool withTitle, Action? onClose, SkiaSharp.SKColor? veilColor)
    {
        var veil = Kit.Veil(screen, veilColor).Node;
        var overlay = veil.Add(new ScreenMotion { m_type = ScreenMotion.AnimationType.FadeAlpha, m_showDuration = 0.25f, m_hideDuration = 0.2f, m_showEase = Lantern.Tweening.Ease.OutQuad });
        var body = Kit.Card(screen, withTitle ? " " : "", width, height, onClose);
        var card = body.Parent!;
        // The card's paper is the theme's pop-up background.
        card.Add(new QVLUIPopup { hasTitle = withTitle }).RefreshUI();
        card.Add(new KeepWithinCanvas { rise = withTitle ? Kit.CardCrestRise : 0 });
        var content = card.Add(new ScreenMotion
        {
            m_type = ScreenMotion.AnimationType.TranslationFromBottom,
            m_distance = 110,
            m_showDuration = 0.34f,
            m_hideDuration = 0.2f,
        });
        LocalizedText? title = null;
        if (withTitle && card.FindChild("Ribbon")?.FindChild("Title") is { } titleNode)
            title = titleNode.Add(new LocalizedText());
        return new Parts(overlay, content, card, body, title);
    }

    /// <summary>A wrapped message in the theme's ink, filling a part of the card.</summary>
    public static LocalizedText Message(Node body, float left, float bottom, float right, float top, float size = 36)
    {
        var node = Kit.Fill(body, "Message", left, bottom, right, top);
        var label = Kit.Text(node, "", size, Lantern.Rendering.FontWeight.Medium, Theme.Ink);
        label.LineSpacing = 1.25f;
        // Its font and colour are the theme's body text; its size is the pop-up's own.
        node.Add(new QVLUIText { textType = QVLUIText.TextType.Text, overriddenParameters = QVLUIText.OverriddenParameters.Size }).RefreshUI();
        return node.Add(new LocalizedText());
    }

    /// <summary>The gold rule with its gem that parts the words from the buttons.</summary>
    public static Node Divider(Node body, float y)
    {
        var rule = Kit.Place(body, "Divider", new Vector2(0.5f, 0), new Vector2(Math.Min(760, body.Size.X - 40), 28), new Vector2(0, y));
        Kit.Picture(rule, "ui/divider", preserveAspect: false);
        Kit.Picture(Kit.Center(rule, "Gem", 40, 40), "ui/divider_gem");
        return rule;
    }

    /// <summary>A button's label, made localisable.</summary>
    public static LocalizedText LabelOf(Button button) => button.Node.FindChild("Label")!.Add(new LocalizedText());

    /// <summary>Puts a node at the bottom centre of its parent.</summary>
    public static T AtBottom<T>(T node, float x = 0, float y = 0) where T : Node
    {
        node.AnchorMin = node.AnchorMax = new Vector2(0.5f, 0);
        node.Pivot = new Vector2(0.5f, 0);
        node.AnchoredPosition = new Vector2(x, y);
        return node;
    }
}
