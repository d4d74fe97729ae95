using System.Numerics;
using Lantern.Scenes;

namespace Brisquel.RaRudozaded.UI;

/// <summary>
/// Shrinks a node on a canvas narrower than <see cref="wideWidth"/> (a 4:3 window), so that elements laid out side by
/// side for a wide screen keep clear of one another; on a wide canvas the node keeps its own scale.
/// </summary>
public sealed class ShrinkOnNarrowCanvas : Component
{
    /// <summary>Canvas units from which the node has its full size.</summary>
    public float wideWidth = 1700;

    public float narrowScale = 0.8f;

    /// <summary>The node's own scale, which a narrow canvas multiplies.</summary>
    public float baseScale = 1;

    protected override void Awake() => Fit();

    protected override void LateUpdate() => Fit();

    private void Fit()
    {
        var scale = baseScale * (App.Screen.CanvasSize.X < wideWidth ? narrowScale : 1);
        if (Node.LocalScale.X != scale)
            Node.LocalScale = new Vector3(scale, scale, 1);
    }
}
