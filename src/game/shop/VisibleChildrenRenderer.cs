using Lantern.Rendering;
using Lantern.Scenes;
using SkiaSharp;

namespace Brisquel.RaRudozaded.Screens;

/// <summary>
/// Draws only the children that show in the window. A catalogue strip holds hundreds of tiles and a few are in view;
/// the others are skipped whole rather than drawn outside the window. A child is judged by its own rectangle and its
/// children's, which is where a tile that follows its anchor is.
/// </summary>
public sealed class VisibleChildrenRenderer : Component, ISubtreeRenderer
{
    public bool DrawsChildrenInPlace => true;

    public void DrawSubtree(SKCanvas canvas, SKMatrix world, float alpha, float saturation)
    {
        var clip = canvas.DeviceClipBounds;
        var view = new SKRect(clip.Left, clip.Top, clip.Right, clip.Bottom);
        var children = Node.Children;
        for (var i = 0; i < children.Count; i++)
        {
            var child = children[i];
            if (!child.ActiveSelf || child.Destroyed)
                continue;
            if (Shows(child, world, view, 2))
                Renderer.DrawNode(canvas, child, world, alpha, saturation);
        }
    }

    private static bool Shows(Node node, SKMatrix parent, SKRect view, int depth)
    {
        var world = parent.PreConcat(Renderer.ToSk(node.LocalMatrix2D));
        var r = node.Rect;
        if (r.Width > 0 && r.Height > 0 && world.MapRect(new SKRect(r.X, r.Y, r.X + r.Width, r.Y + r.Height)).IntersectsWith(view))
            return true;
        if (depth == 0)
            return false;
        var children = node.Children;
        for (var i = 0; i < children.Count; i++)
            if (children[i].ActiveSelf && Shows(children[i], world, view, depth - 1))
                return true;
        return false;
    }
}
