/*
 * Builds a 190 × 190 star pinned to the top middle of a pop-up's body and hands out its empty
 * number label, which the calling screen fills when it is shown.
 */
using System.Numerics;
using Brisquel.RaRudozaded.UI;
using Lantern.Rendering;
using Lantern.Scenes;
using Lantern.UI;
using SkiaSharp;

namespace Brisquel.RaRudozaded.Screens;

/// <summary>The big gold star with a level number, at the top of the level pop-ups.</summary>
internal static class LevelBadge
{
    public static Node Build(Node body, Vector2 offset, out Label number)
    {
        var star = Kit.Place(body, "Star", new Vector2(0.5f, 1), new Vector2(190, 190), offset, new Vector2(0.5f, 1));
        Kit.Picture(star, "ui/icons/star");
        number = Kit.Text(Kit.Fill(star, "Level", 40, 48, 40, 52), "", 64, FontWeight.Black, Theme.Ivory);
        // A long number runs past its box rather than breaking into two lines.
        number.Wrap = false;
        number.OutlineWidth = 4;
        number.OutlineColor = Theme.GoldDark;
        number.ShadowOffset = new SKPoint(0, 4);
        return star;
    }
}
