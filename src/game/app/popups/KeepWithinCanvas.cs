using System.Numerics;
using Lantern.Scenes;

namespace Brisquel.RaRudozaded.Popups;

/// <summary>
/// Keeps a card whole and clear of the resources bar: a card wider or taller than the room left (a wide pop-up on a
/// 4:3 window) shrinks, with a margin, and a card whose ribbon would reach the bar comes down until it clears it.
/// A card that fits keeps its full size and the centre of the screen. Runs after the tweens, which only move the
/// card from its anchor.
/// </summary>
public sealed class KeepWithinCanvas : Component
{
    public float margin = 40;

    /// <summary>How far the card's ribbon rises above its top edge.</summary>
    public float rise;

    /// <summary>The band at the top of the screen that the card and its ribbon stay under: the resources bar.</summary>
    public float topBand = UI.Kit.TopBarBand;

    protected override void Awake() => Fit();

    protected override void LateUpdate() => Fit();

    private void Fit()
    {
        if (Node.Parent is not { } parent)
            return;
        var size = Node.SizeDelta;
        var above = Math.Max(margin, topBand + rise);
        var room = new Vector2(parent.Size.X - 2 * margin, parent.Size.Y - margin - above);
        if (size.X <= 0 || size.Y <= 0 || room.X <= 0 || room.Y <= 0)
            return;
        var scale = Math.Min(1, Math.Min(room.X / size.X, room.Y / size.Y));
        if (Node.LocalScale.X != scale)
            Node.LocalScale = new Vector3(scale, scale, 1);
        // The centre of the screen when the card clears the band from there, else just under the band.
        var half = size.Y * scale / 2;
        var centre = Math.Max(margin + half, Math.Min(parent.Size.Y / 2, parent.Size.Y - above - half));
        var anchor = centre / parent.Size.Y;
        if (Node.AnchorMin.Y != anchor || Node.AnchorMax.Y != anchor)
        {
            Node.AnchorMin = new Vector2(Node.AnchorMin.X, anchor);
            Node.AnchorMax = new Vector2(Node.AnchorMax.X, anchor);
        }
    }
}
