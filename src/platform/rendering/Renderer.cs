using System.Numerics;
using Lantern.Scenes;
using Lantern.UI;
using SkiaSharp;

namespace Lantern.Rendering;

/// <summary>A component that draws its node's children itself (a 3D view, a cached layer).</summary>
public interface ISubtreeRenderer
{
    void DrawSubtree(SKCanvas canvas, SKMatrix world, float alpha, float saturation);
}

/// <summary>Draws every root canvas of the app onto a Skia canvas, lowest sorting order first.</summary>
public static class Renderer
{
    [ThreadStatic] private static List<Node>? s_roots;

    public static void Draw(App app, SKCanvas canvas)
    {
        var screen = app.Screen;
        using var _ = app.Enter();
        Picture.CountFrame();
        var s = screen.Scale;
        var baseMatrix = new SKMatrix(s, 0, 0, 0, -s, ScreenInfo.DesignHeight * s, 0, 0, 1);
        foreach (var root in SortedRoots(app))
        {
            root.GetComponent<Canvas>()?.Fit();
            DrawNode(canvas, root, baseMatrix, 1, 1);
        }
        canvas.ResetMatrix();
    }

    /// <summary>Roots in drawing order. The list is reused; do not keep it.</summary>
    public static List<Node> SortedRoots(App app)
    {
        var roots = s_roots ??= [];
        roots.Clear();
        roots.AddRange(app.Scenes.AllRoots());
        // A stable sort by insertion (few roots): equal orders keep the order of their scenes, and no frame allocates.
        for (var i = 1; i < roots.Count; i++)
        {
            var node = roots[i];
            var order = Order(node);
            var j = i - 1;
            while (j >= 0 && Order(roots[j]) > order)
            {
                roots[j + 1] = roots[j];
                j--;
            }
            roots[j + 1] = node;
        }
        return roots;
    }

    private static int Order(Node n) => n.GetComponent<Canvas>()?.SortingOrder ?? 0;

    public static SKMatrix ToSk(Matrix3x2 m) => new(m.M11, m.M21, m.M31, m.M12, m.M22, m.M32, 0, 0, 1);

    public static void DrawNode(SKCanvas canvas, Node node, SKMatrix parent, float alpha, float saturation)
    {
        if (!node.ActiveSelf || node.Destroyed)
            return;
        var world = parent.PreConcat(ToSk(node.LocalMatrix2D));
        var components = node.Components;
        ISubtreeRenderer? subtree = null;
        RectMask? mask = null;
        for (var i = 0; i < components.Count; i++)
        {
            switch (components[i])
            {
                case CanvasGroup { Enabled: true } g:
                    alpha = g.IgnoreParentGroups ? g.Alpha : alpha * g.Alpha;
                    break;
                case RectMask { Enabled: true } m:
                    mask = m;
                    break;
                case ISubtreeRenderer r when components[i].Enabled:
                    subtree = r;
                    break;
            }
        }
        if (alpha <= 0.002f)
            return;
        var rect = node.Rect;
        var box = world.PreConcat(SKMatrix.CreateTranslation(rect.X, rect.YMax)).PreConcat(SKMatrix.CreateScale(1, -1));
        var pixelScale = MathF.Sqrt(MathF.Abs(world.ScaleX * world.ScaleY - world.SkewX * world.SkewY));
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is not Graphic { Enabled: true } g)
                continue;
            canvas.SetMatrix(box);
            try
            {
                g.Draw(new DrawContext(canvas, rect.Width, rect.Height, alpha, pixelScale, Math.Min(saturation, g.Saturation)));
            }
            catch (Exception e)
            {
                g.App.Log.Exception(e, $"Drawing {g}");
            }
        }
        if (subtree is not null)
        {
            subtree.DrawSubtree(canvas, world, alpha, saturation);
            return;
        }
        var children = node.Children;
        if (children.Count == 0)
            return;
        var saved = -1;
        if (mask is not null)
        {
            saved = canvas.Save();
            canvas.SetMatrix(box);
            var clip = new SKRect(0, 0, rect.Width, rect.Height);
            if (mask.CornerRadius > 0)
                canvas.ClipRoundRect(new SKRoundRect(clip, mask.CornerRadius), antialias: true);
            else
                canvas.ClipRect(clip, antialias: true);
        }
        for (var i = 0; i < children.Count; i++)
            DrawNode(canvas, children[i], world, alpha, saturation);
        if (saved >= 0)
            canvas.RestoreToCount(saved);
    }
}
