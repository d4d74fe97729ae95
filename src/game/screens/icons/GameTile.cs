using System.Numerics;
using Brisquel.RaRudozaded.UI;
using Lantern.Scenes;
using Lantern.Rendering;
using Lantern.Text;
using Lantern.UI;
using SkiaSharp;

namespace Brisquel.RaRudozaded.Screens;

/// <summary>
/// The arched lobby tile: its picture, its name on the plum plate, a lock with the unlocking level. Tiles of the
/// home screen and of the game lists are all made here.
/// </summary>
public static class GameTile
{
    /// <summary>Size of a tile on the home screen; the drawing is 400 × 610.</summary>
    public static readonly Vector2 Size = new(420, 640);

    public static T Build<T>(Node parent, string name, string art, string title, Action onClick, Vector2? size = null) where T : AnchoredGameIcon, new()
    {
        var s = size ?? Size;
        var k = s.X / 400f;
        var node = Kit.Center(parent, name, s.X, s.Y);
        var face = node.Add(new Image { Picture = Kit.Art("lobby/" + art), PreserveAspect = true, RaycastTarget = true });
        // The arch alone answers the pointer, not the soft shadow around it.
        face.RaycastPadding = -34 * k;

        // The arch alone, for what points at the tile (a tutorial's frame).
        Kit.Fill(node, "Arch", 34 * k, 30 * k, 34 * k, 50 * k);

        // The plum plate spans 472 to 580 of the drawing's 610 units, and the arch 34 to 366 across.
        var plate = Kit.Fill(node, "Title", 44 * k, 34 * k, 44 * k, 474 * k);
        var label = Kit.Text(plate, title, 50 * k, FontWeight.Black, Theme.Ivory);
        label.LineSpacing = 0.95f;
        label.OutlineWidth = 3 * k;
        label.OutlineColor = new SKColor(0x2A, 0x0C, 0x3A);
        label.ShadowOffset = new SKPoint(0, 4 * k);
        label.ShadowColor = new SKColor(0, 0, 0, 150);

        // The lock owns the picture's tint, so the press answers by scale alone.
        var button = node.Add(new Button { TargetGraphic = face, Transition = Transition.None, PressScale = 0.96f });
        button.onClick.AddListener(onClick);

        var icon = node.Add(new T { imageToTint = face });
        var lockNode = Kit.Place(node, "Lock", new Vector2(0.5f, 0.5f), new Vector2(150 * k, 150 * k), new Vector2(0, 60 * k));
        icon.lockImage = Kit.Picture(lockNode, "ui/icons/lock");
        var badge = Kit.Place(lockNode, "Level", new Vector2(0.5f, 0), new Vector2(230 * k, 64 * k), new Vector2(0, -30 * k));
        Kit.Picture(badge, "ui/counter");
        // "Niveau" ends where the number begins, with a space's width between them.
        var levelRow = Kit.Fill(badge, "Text", 14, 6, 88 * k, 6);
        Kit.Text(levelRow, "Niveau", 30 * k, FontWeight.Bold, Theme.GoldLight).HAlign = HAlign.Right;
        var number = Kit.Text(Kit.Fill(badge, "Number", 152 * k, 6, 10, 6), "", 34 * k, FontWeight.Black, Theme.Gold);
        number.HAlign = HAlign.Left;
        icon.txtUnlockingLevel = number;
        lockNode.SetActive(false);
        return icon;
    }
}
