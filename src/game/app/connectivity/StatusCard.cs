/*
 * Lays out a titled card with an emblem, a text and an optional button. Build makes the card
 * alone; BuildOverlay puts a veil behind it and attaches a motion to each, which the connection
 * screens store as their overlay and content animations.
 */
using System.Numerics;
using Brisquel.RaRudozaded.UI;
using Lantern.Rendering;
using Lantern.Scenes;
using Lantern.UI;
using Morrowgate.ScreenEngine;

namespace Brisquel.RaRudozaded.Screens;

/// <summary>The card the status screens share: the ivory card with an emblem, a message and, when asked, one button.</summary>
public static class StatusCard
{
    public const float Width = 980;

    public sealed record Parts(Node Card, Node Body, Button? Button);

    /// <summary>
    /// A null buttonText leaves out the button, ignores onClick and makes Parts.Button null. An
    /// empty string still makes a button.
    /// </summary>
    public static Parts Build(Node screen, string title, string emblem, string message, string? buttonText = null, Action? onClick = null, ButtonStyle style = ButtonStyle.Primary)
    {
        var body = Kit.Card(screen, title, Width, buttonText is null ? 560 : 660);
        var picture = Kit.Place(body, "Emblem", new Vector2(0.5f, 1), new Vector2(200, 200), new Vector2(0, -100));
        Kit.Picture(picture, emblem);
        // The larger inset keeps the text clear of the button, which starts 14 up and is 112 high,
        // so it reaches 126 of the 160.
        var text = Kit.Fill(body, "Message", 20, buttonText is null ? 30 : 160, 20, 210);
        var label = Kit.Text(text, message, 34, FontWeight.Medium, Theme.Ink);
        label.LineSpacing = 1.25f;
        Button? button = null;
        if (buttonText is not null)
        {
            // A missing onClick becomes an empty action, so the button can be pressed without
            // effect.
            button = Kit.Button(body, "Button", buttonText, onClick ?? (() => { }), style, 420, 112);
            button.Node.AnchorMin = button.Node.AnchorMax = new Vector2(0.5f, 0);
            button.Node.Pivot = new Vector2(0.5f, 0);
            button.Node.AnchoredPosition = new Vector2(0, 14);
        }
        return new Parts(body.Parent!, body, button);
    }

    /// <summary>The same card over a veil, coming in as a pop-up: the veil fades, the card rises.</summary>
    public static (ScreenMotion Overlay, ScreenMotion Content) BuildOverlay(Node screen, string title, string emblem, string message, string buttonText, Action onClick, ButtonStyle style)
    {
        // Made before the card, so that the card comes after it under the screen.
        var veil = Kit.Veil(screen).Node;
        var overlay = veil.Add(new ScreenMotion { m_type = ScreenMotion.AnimationType.FadeAlpha, m_showDuration = 0.25f, m_hideDuration = 0.2f });
        var parts = Build(screen, title, emblem, message, buttonText, onClick, style);
        // Attached to the outer card, the body's parent, so the whole card moves and not just its
        // content.
        var content = parts.Card.Add(new ScreenMotion
        {
            m_type = ScreenMotion.AnimationType.TranslationFromBottom,
            m_distance = 110,
            m_showDuration = 0.34f,
            m_hideDuration = 0.2f,
        });
        return (overlay, content);
    }
}
