using System.Numerics;
using Brisquel.RaRudozaded.UI;
using Lantern.Scenes;
using Lantern.Rendering;
using Lantern.Text;
using Lantern.UI;

namespace Brisquel.RaRudozaded.Screens;

/// <summary>The card the status screens share: a veil, the ivory card, an emblem, a message and one button.</summary>
public static class StatusCard
{
    /// <summary>The same card without a button, for a screen that waits on its own.</summary>
    public static Node BuildMessage(Node screen, string title, string emblem, string message)
    {
        var body = Kit.Card(screen, title, 980, 560);
        var picture = Kit.Place(body, "Emblem", new Vector2(0.5f, 1), new Vector2(180, 180), new Vector2(0, -96));
        Kit.Picture(picture, emblem);
        var text = Kit.Fill(body, "Message", 20, 40, 20, 200);
        Kit.Text(text, message, 34, FontWeight.Medium, Theme.Ink).Wrap = true;
        return body;
    }

    public static Button Build(Node screen, string title, string emblem, string message, string buttonText, Action onClick, ButtonStyle style = ButtonStyle.Primary, bool veil = true)
    {
        if (veil)
            Kit.Veil(screen);
        var body = Kit.Card(screen, title, 980, 640);
        var picture = Kit.Place(body, "Emblem", new Vector2(0.5f, 1), new Vector2(180, 180), new Vector2(0, -96));
        Kit.Picture(picture, emblem);
        var text = Kit.Fill(body, "Message", 20, 150, 20, 200);
        var label = Kit.Text(text, message, 34, FontWeight.Medium, Theme.Ink);
        label.Wrap = true;
        var button = Kit.Button(body, "Button", buttonText, onClick, style, 420, 110);
        button.Node.AnchorMin = button.Node.AnchorMax = new Vector2(0.5f, 0);
        button.Node.AnchoredPosition = new Vector2(0, 55);
        return button;
    }
}
