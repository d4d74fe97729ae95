using System.Numerics;
using Lantern.Scenes;

namespace Brisquel.RaRudozaded.Popups;

/// <summary>
/// Shrinks a card that is wider or taller than its screen (a wide pop-up on a 4:3 window) so that it stays whole,
/// with a margin; a card that fits keeps its full size. Runs after the tweens, which only move the card.
/// </summary>
public sealed class KeepWithinCanvas : Component
{
    public float margin = 40;

    protected override void Awake() => Fit();

    protected override void LateUpdate() => Fit();

    private void Fit()
    {
        if (Node.Parent is not { } parent)
            return;
        var size = Node.SizeDelta;
        var room = parent.Size - new Vector2(2 * margin);
        if (size.X <= 0 || size.Y <= 0 || room.X <= 0 || room.Y <= 0)
            return;
        var scale = Math.Min(1, Math.Min(room.X / size.X, room.Y / size.Y));
        if (Node.LocalScale.X != scale)
            Node.LocalScale = new Vector3(scale, scale, 1);
    }
}
