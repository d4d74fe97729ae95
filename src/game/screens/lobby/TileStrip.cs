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
    protected override void Update() => Layout(snap: false);

    /// <summary>Where the layout puts an anchor, in the content's space.</summary>
    public Vector2 PlaceOf(Node anchor)
    {
        var anchors = Node.Children.Where(c => c.ActiveSelf).ToList();
        var width = Math.Max(View?.Size.X ?? 0, anchors.Count == 0 ? 0 : (anchors.Count - 1) * Stride + GameTile.Size.X + 2 * Margin);
        var first = (width - (anchors.Count - 1) * Stride) / 2;
        return new Vector2(first + Math.Max(0, anchors.IndexOf(anchor)) * Stride, 0);
    }

    /// <summary>Places the anchors; unless snapped, they glide to new places (a tile appearing or leaving the strip).</summary>
    public void Layout(bool snap = true)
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
            var place = new Vector2(first + i * Stride, 0);
            var k = snap ? 1 : 1 - MathF.Exp(-10 * (float)App.Time.UnscaledDeltaTime);
            anchors[i].AnchoredPosition = Vector2.Lerp(anchors[i].AnchoredPosition, place, k);
        }
    }
}
