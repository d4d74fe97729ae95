/*
 * Paints the lobby's night backdrop, then hands each drifting picture to Drifter, which places it
 * by its anchor and gives it an endless bobbing tween.
 */
using System.Numerics;
using Brisquel.RaRudozaded.UI;
using Lantern.Scenes;
using Lantern.Tweening;

namespace Brisquel.RaRudozaded.Screens;

public sealed partial class MenuBackgroundScreen
{
    protected override void BuildLayout()
    {
        Kit.Night(Node);
        // A few coins and chips drift in the sky above the tiles, as on a casino poster.
        Drifter("currency/coin", new Vector2(0.13f, 0.80f), 70, 0f);
        Drifter("chips/chip_100", new Vector2(0.26f, 0.86f), 46, 0.7f);
        Drifter("currency/coin", new Vector2(0.19f, 0.89f), 40, 1.3f);
        Drifter("chips/chip_50", new Vector2(0.74f, 0.86f), 44, 0.4f);
        Drifter("currency/coin", new Vector2(0.80f, 0.81f), 66, 1.1f);
        Drifter("currency/coin", new Vector2(0.86f, 0.90f), 38, 1.8f);
        Drifter("backgrounds/sparkle", new Vector2(0.30f, 0.91f), 50, 0.2f);
        Drifter("backgrounds/sparkle", new Vector2(0.69f, 0.80f), 44, 1.5f);
    }

    private void Drifter(string art, Vector2 anchor, float size, float phase)
    {
        var n = Kit.Place(Node, "Drift", anchor, new Vector2(size, size));
        Kit.Picture(n, art);
        // The phase keeps the pictures out of step: at 0 a picture tilts by -15, takes 2.4 a leg
        // and starts at once; at 1.8 it tilts by 6.6, takes 2.94 and waits 1.8.
        n.LocalAngle = -15 + phase * 12;
        var y = n.AnchoredPosition.Y;
        n.MoveYTo(y + 14, 2.4f + phase * 0.3f, Ease.InOutSine).SetLoops(-1, LoopType.Yoyo).SetDelay(phase);
    }
}
