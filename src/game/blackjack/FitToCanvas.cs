using System.Numerics;
using Lantern.Scenes;

namespace Brisquel.RaRudozaded.BlackJack;

/// <summary>
/// Keeps a design-sized node whole on any window: it shrinks to the canvas's width on a narrow one and stays centred,
/// so the table is never cut at the sides, and to the height below <see cref="topMargin"/>, so that a bar laid over
/// the top of the screen does not hide the table's top.
/// </summary>
public sealed class FitToCanvas : Component
{
    public Vector2 designSize = new(1920, 1080);

    /// <summary>Canvas units at the top that the node stays clear of.</summary>
    public float topMargin;

    protected override void Awake() => Fit();

    protected override void LateUpdate() => Fit();

    private void Fit()
    {
        var canvas = Node.Parent?.Size ?? designSize;
        var scale = Math.Min(1, Math.Min(canvas.X / designSize.X, (canvas.Y - topMargin) / designSize.Y));
        Node.SizeDelta = designSize;
        Node.LocalScale = new Vector3(scale, scale, 1);
    }
}
