/*
 * Builds the spin button's node tree under a given parent and hands the pieces back as Parts, so
 * the caller can set the stake, toggle the spinner and attach the click, none of which is wired
 * here.
 */
using System.Numerics;
using Brisquel.RaRudozaded.UI;
using Lantern.Rendering;
using Lantern.Scenes;
using Lantern.UI;
using SkiaSharp;

namespace Brisquel.RaRudozaded.Slots;

/// <summary>The machines' round ruby spin button: its word, the stake under it and the spinner shown while it waits.</summary>
public static class SpinButtonLayout
{
    public readonly record struct Parts(Node Button, Image Face, Label Label, Label Data, Node Spinner);

    /// <summary>
    /// The size reaches only the button's own node: word, stake and spinner keep fixed boxes, so
    /// they don't shrink with a smaller button.
    /// </summary>
    public static Parts Build(Node parent, Vector2 anchor, Vector2 size, Vector2 position)
    {
        var spin = Kit.Place(parent, "Spin", anchor, size, position);
        var face = Kit.Picture(spin, "ui/button_round_ruby", raycast: true);
        var label = Kit.Text(Kit.Place(spin, "Label", new Vector2(0.5f, 0.5f), new Vector2(200, 70), new Vector2(0, 26)), "Jouer", 54, FontWeight.Black);
        label.Wrap = false;
        label.ShadowOffset = new SKPoint(0, 4);
        label.ShadowColor = new SKColor(0, 0, 0, 120);
        var data = Kit.Text(Kit.Place(spin, "Data", new Vector2(0.5f, 0.5f), new Vector2(200, 80), new Vector2(0, -40)), "", 32, FontWeight.Black, Theme.GoldLight);
        data.Wrap = false;
        // Centred at 4 and 90 high, it spans -41 to 49, overlapping both the word (-9 to 61) and
        // the stake (-80 to 0).
        var spinner = Kit.Place(spin, "Spinner", new Vector2(0.5f, 0.5f), new Vector2(90, 90), new Vector2(0, 4));
        Kit.Picture(spinner, "backgrounds/sparkle");
        spinner.SetActive(false);
        return new Parts(spin, face, label, data, spinner);
    }
}
