using System.Numerics;
using Lantern.Scenes;
using Lantern.UI;
using SkiaSharp;

namespace Lantern.Rendering;

/// <summary>A component that draws its node's children itself (a 3D view, a cached layer).</summary>
public interface ISubtreeRenderer
{
    void DrawSubtree(SKCanvas canvas, SKMatrix world, float alpha, float saturation);

    /// <summary>
    /// True when what it draws is its children as they stand, in their places (a copy of them, or some of them):
    /// a change of the drawing then shows as a change of a child. Otherwise it is redrawn whole every frame.
    /// </summary>
    bool DrawsChildrenInPlace => false;
}

/// <summary>Draws every root canvas of the app onto a Skia canvas, lowest sorting order first.</summary>
public static class Renderer
{
    [ThreadStatic] private static List<Node>? s_roots;

    // While a part of the window is redrawn: graphics that fall wholly outside it are not asked to draw, since even
    // clipped away a drawing costs a little.
    [ThreadStatic] private static SKRect? s_only;

    public static void Draw(App app, SKCanvas canvas) => Draw(app, canvas, null);

    /// <summary>
    /// Draws the frame, only inside the given window rectangles when there are some (what changed since the last
    /// frame); the rest of the canvas is left as it was. Each rectangle is cleared to black first.
    /// </summary>
    public static void Draw(App app, SKCanvas canvas, IReadOnlyList<SKRectI>? only)
    {
        using var _ = app.Enter();
        Picture.CountFrame();
        var baseMatrix = BaseMatrix(app.Screen);
        var roots = SortedRoots(app);
        foreach (var root in roots)
            root.GetComponent<Canvas>()?.Fit();
        if (only is null)
        {
            foreach (var root in roots)
                DrawNode(canvas, root, baseMatrix, 1, 1);
            canvas.ResetMatrix();
            return;
        }
        foreach (var rect in only)
        {
            var saved = canvas.Save();
            canvas.ResetMatrix();
            canvas.ClipRect(rect, antialias: false);
            canvas.Clear(SKColors.Black);
            s_only = rect;
            try
            {
                foreach (var root in roots)
                    DrawNode(canvas, root, baseMatrix, 1, 1);
            }
            finally
            {
                s_only = null;
            }
            canvas.RestoreToCount(saved);
        }
        canvas.ResetMatrix();
    }

    /// <summary>From the canvas's design units (y up) to the window's pixels (y down).</summary>
    public static SKMatrix BaseMatrix(ScreenInfo screen)
    {
        var s = screen.Scale;
        return new SKMatrix(s, 0, 0, 0, -s, ScreenInfo.DesignHeight * s, 0, 0, 1);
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

    // Antialiased edges and filtered pictures spill a pixel or so past their bounds.
    private static bool Reaches(SKMatrix box, SKRect bounds, SKRect only)
    {
        var r = box.MapRect(bounds);
        r.Inflate(2, 2);
        return r.IntersectsWith(only);
    }

    /// <summary>
    /// What a node's components say of how its subtree draws: the alpha its group leaves, the mask that clips it and
    /// the component that draws the subtree itself, if any.
    /// </summary>
    internal static float ReadComponents(IReadOnlyList<Component> components, float alpha, out RectMask? mask, out ISubtreeRenderer? subtree)
    {
        mask = null;
        subtree = null;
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
        return alpha;
    }

    public static SKMatrix ToSk(Matrix3x2 m) => new(m.M11, m.M21, m.M31, m.M12, m.M22, m.M32, 0, 0, 1);

    public static void DrawNode(SKCanvas canvas, Node node, SKMatrix parent, float alpha, float saturation)
    {
        if (!node.ActiveSelf || node.Destroyed)
            return;
        var world = parent.PreConcat(ToSk(node.LocalMatrix2D));
        var components = node.Components;
        alpha = ReadComponents(components, alpha, out var mask, out var subtree);
        if (alpha <= 0.002f)
            return;
        var rect = node.Rect;
        var box = world.PreConcat(SKMatrix.CreateTranslation(rect.X, rect.YMax)).PreConcat(SKMatrix.CreateScale(1, -1));
        var pixelScale = MathF.Sqrt(MathF.Abs(world.ScaleX * world.ScaleY - world.SkewX * world.SkewY));
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is not Graphic { Enabled: true } g)
                continue;
            if (s_only is { } only && g.Appearance is not null && !Reaches(box, g.DrawnBounds(rect.Width, rect.Height), only))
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
