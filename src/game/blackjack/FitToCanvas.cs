using System.Numerics;
using Lantern.Scenes;

namespace Brisquel.RaRudozaded.BlackJack;

/// <summary>
/// Keeps a design-sized node whole on any window: at 16:9 it fills the canvas, on a narrower one it shrinks to the
/// canvas's width and stays centred, so the table is never cut at the sides.
/// </summary>
public sealed class FitToCanvas : Component
{
    public Vector2 designSize = new(1920, 1080);

    protected override void Awake() => Fit();

    protected override void LateUpdate() => Fit();

    private void Fit()
    {
        var canvas = Node.Parent?.Size ?? designSize;
        var scale = Math.Min(1, Math.Min(canvas.X / designSize.X, canvas.Y / designSize.Y));
        Node.SizeDelta = designSize;
        Node.LocalScale = new Vector3(scale, scale, 1);
    }
}
