using System.Numerics;
using Lantern.Scenes;

namespace Brisquel.RaRudozaded.Screens;

/// <summary>
/// Lines the anchors of a tile strip up from left to right at a fixed stride, and sizes the scrolled content to
/// them; when they need less room than the view, they are centred in it.
/// </summary>
public sealed class TileStrip : Component
{
    public float Stride = 366;
    public float Margin = 40;
    public Node? View;

    /// <summary>Runs before the scroll view and the tiles look at the anchors in the same frame.</summary>
    protected override void Update() => Layout();

    public void Layout()
    {
        var anchors = Node.Children.Where(c => c.ActiveSelf).ToList();
        var needed = anchors.Count == 0 ? 0 : (anchors.Count - 1) * Stride + GameTile.Size.X + 2 * Margin;
        var view = View?.Size.X ?? needed;
        var width = Math.Max(view, needed);
        Node.SizeDelta = new Vector2(width, Node.SizeDelta.Y);
        var first = (width - (anchors.Count - 1) * Stride) / 2;
        for (var i = 0; i < anchors.Count; i++)
        {
            anchors[i].AnchorMin = anchors[i].AnchorMax = new Vector2(0, 0.5f);
            anchors[i].AnchoredPosition = new Vector2(first + i * Stride, 0);
        }
    }
}
