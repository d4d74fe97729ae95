using System.Numerics;
using Brisquel.RaRudozaded.UI;
using Lantern.Rendering;
using Lantern.Scenes;
using Lantern.UI;

namespace Brisquel.RaRudozaded.Slots;

/// <summary>A machine panel's stepper: its caption, the value in a counter, and a minus and a plus button on either side.</summary>
public static class PanelStepper
{
    /// <param name="fieldWidth">The counter's width; the buttons sit beside it.</param>
    /// <param name="buttonSize">The round buttons' size.</param>
    /// <param name="keep">Receives the two buttons, which answer only while the panel does.</param>
    public static Label Build(Node bar, string title, float x, Action minus, Action plus, float fieldWidth, float buttonSize, Action<QVLUIButtonControl> keep)
    {
        var caption = Kit.Text(Kit.Place(bar, title + "Title", new Vector2(0.5f, 0.5f), new Vector2(300, 40), new Vector2(x, 50)), title, 28, FontWeight.Bold);
        caption.Wrap = false;
        var field = Kit.Place(bar, title + "Field", new Vector2(0.5f, 0.5f), new Vector2(fieldWidth, fieldWidth > 130 ? 80 : 76), new Vector2(x, -18));
        Kit.Picture(field, "ui/counter", preserveAspect: false).SliceScale = 0.6f;
        var value = Kit.Text(field, "", 40, FontWeight.Black);
        var offset = fieldWidth / 2 + buttonSize / 2 + 3;
        var less = Kit.IconButton(bar, title + "Minus", "minus", minus, buttonSize, "ui/button_round_ruby");
        less.Node.AnchoredPosition = new Vector2(x - offset, -16);
        var more = Kit.IconButton(bar, title + "Plus", "plus", plus, buttonSize, "ui/button_round_emerald");
        more.Node.AnchoredPosition = new Vector2(x + offset, -16);
        keep(less);
        keep(more);
        return value;
    }
}
