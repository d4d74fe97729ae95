using Lantern.Scenes;
using Lantern.UI;
using SkiaSharp;

namespace Lantern.Rendering;

/// <summary>
/// Finds what changed on screen since the last frame, so that a window that keeps its picture redraws only those
/// parts. Every graphic that would draw is listed in drawing order with where it lands in the window and a hash of
/// how it looks there; a graphic that moved, changed, appeared or went spoils its old and its new place. A graphic
/// that cannot say how it looks (it draws of its own accord) spoils the whole window, as does any change in the
/// order of what is drawn.
/// </summary>
public sealed class FrameDamage
{
    /// <summary>Beyond this share of the window, one full redraw costs less than parts of it.</summary>
    private const float FullShare = 0.5f;

    /// <summary>At most this many rectangles; more are merged into their bounds.</summary>
    private const int MaxRects = 12;

    /// <summary>Antialiased edges and filtered images spill a pixel or so outside their rectangle.</summary>
    private const int Margin = 2;

    private readonly record struct Item(object Owner, int Look, SKRectI Bounds);

    private List<Item> m_previous = [];
    private List<Item> m_current = [];
    private readonly List<SKRectI> m_rects = [];
    private SKRectI m_window;
    private bool m_everything = true;
    private bool m_volatile;

    /// <summary>The next frame is drawn whole (a new surface, the window uncovered).</summary>
    public void Invalidate() => m_everything = true;

    /// <summary>
    /// Lists what to redraw for this frame, in window pixels: nothing when nothing changed, the whole window when
    /// most of it did. The rectangles returned are reused by the next call.
    /// </summary>
    public IReadOnlyList<SKRectI> Collect(App app)
    {
        var window = SKRectI.Create(0, 0, app.Screen.PixelWidth, app.Screen.PixelHeight);
        m_current.Clear();
        // The frame after one that held a graphic drawing of its own accord is whole too: where it drew is unknown.
        var wasVolatile = m_volatile;
        m_volatile = false;
        using (app.Enter())
        {
            var baseMatrix = Renderer.BaseMatrix(app.Screen);
            foreach (var root in Renderer.SortedRoots(app))
            {
                root.GetComponent<Canvas>()?.Fit();
                Walk(root, baseMatrix, 1, 1, window);
            }
        }
        m_rects.Clear();
        var whole = m_everything || m_volatile || wasVolatile || window != m_window || m_current.Count != m_previous.Count;
        if (!whole)
        {
            for (var i = 0; i < m_current.Count && !whole; i++)
            {
                var now = m_current[i];
                var before = m_previous[i];
                if (!ReferenceEquals(now.Owner, before.Owner))
                    whole = true;
                else if (now.Look != before.Look || now.Bounds != before.Bounds)
                {
                    Add(before.Bounds);
                    Add(now.Bounds);
                }
            }
        }
        (m_previous, m_current) = (m_current, m_previous);
        m_window = window;
        m_everything = false;
        if (!whole)
        {
            whole = Area() > FullShare * window.Width * window.Height;
            for (var i = 0; i < m_rects.Count; i++)
                m_rects[i] = SKRectI.Intersect(m_rects[i], window);
            m_rects.RemoveAll(r => r.IsEmpty);
        }
        if (whole)
        {
            m_rects.Clear();
            m_rects.Add(window);
        }
        return m_rects;
    }

    /// <summary>True when the last <see cref="Collect"/> asked for the whole window.</summary>
    public bool Whole => m_rects.Count == 1 && m_rects[0] == m_window;

    private void Walk(Node node, SKMatrix parent, float alpha, float saturation, SKRectI clip)
    {
        // Once something draws of its own accord the whole window is drawn: the rest need not be looked at. The list
        // is then short, which makes the next frame whole too, until that graphic has gone.
        if (m_volatile || !node.ActiveSelf || node.Destroyed)
            return;
        var world = parent.PreConcat(Renderer.ToSk(node.LocalMatrix2D));
        var components = node.Components;
        alpha = Renderer.ReadComponents(components, alpha, out var mask, out var subtree);
        // A faded subtree is not drawn, but it stays in the list: its coming back is a change of its looks.
        var shown = alpha <= 0.002f ? 0 : alpha;
        var rect = node.Rect;
        var box = world.PreConcat(SKMatrix.CreateTranslation(rect.X, rect.YMax)).PreConcat(SKMatrix.CreateScale(1, -1));
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is not Graphic { Enabled: true } g)
                continue;
            if (g.Appearance is not { } look)
            {
                m_volatile |= shown > 0;
                m_current.Add(new Item(g, 0, SKRectI.Empty));
                continue;
            }
            var bounds = SKRectI.Intersect(Pixels(box, g.DrawnBounds(rect.Width, rect.Height)), clip);
            var h = new HashCode();
            h.Add(look);
            h.Add(box.ScaleX);
            h.Add(box.SkewX);
            h.Add(box.TransX);
            h.Add(box.SkewY);
            h.Add(box.ScaleY);
            h.Add(box.TransY);
            h.Add(box.Persp0);
            h.Add(box.Persp1);
            h.Add(shown);
            h.Add(MathF.Min(saturation, g.Saturation));
            h.Add(clip.Left);
            h.Add(clip.Top);
            h.Add(clip.Right);
            h.Add(clip.Bottom);
            m_current.Add(new Item(g, h.ToHashCode(), shown > 0 ? bounds : SKRectI.Empty));
        }
        if (subtree is not null && !subtree.DrawsChildrenInPlace)
        {
            m_volatile |= shown > 0;
            m_current.Add(new Item(subtree, 0, SKRectI.Empty));
            return;
        }
        if (mask is not null)
            clip = SKRectI.Intersect(clip, Pixels(box, new SKRect(0, 0, rect.Width, rect.Height)));
        var children = node.Children;
        for (var i = 0; i < children.Count; i++)
            Walk(children[i], world, shown, saturation, clip);
    }

    private static SKRectI Pixels(SKMatrix box, SKRect local)
    {
        if (local.IsEmpty)
            return SKRectI.Empty;
        var r = box.MapRect(local);
        if (!float.IsFinite(r.Left) || !float.IsFinite(r.Top) || !float.IsFinite(r.Right) || !float.IsFinite(r.Bottom))
            return SKRectI.Create(-1 << 20, -1 << 20, 2 << 20, 2 << 20);
        var i = SKRectI.Round(r);
        return new SKRectI(i.Left - Margin - 1, i.Top - Margin - 1, i.Right + Margin + 1, i.Bottom + Margin + 1);
    }

    private void Add(SKRectI r)
    {
        if (r.IsEmpty)
            return;
        // Joins the rectangle with one it overlaps or nearly touches.
        for (var i = 0; i < m_rects.Count; i++)
        {
            var o = m_rects[i];
            var union = SKRectI.Union(o, r);
            if (Area(union) <= (Area(o) + Area(r)) * 5 / 4)
            {
                m_rects.RemoveAt(i);
                Add(union);
                return;
            }
        }
        m_rects.Add(r);
        if (m_rects.Count <= MaxRects)
            return;
        // Too many: the two whose joining adds the least joins.
        var (best, bi, bj) = (long.MaxValue, 0, 1);
        for (var i = 0; i < m_rects.Count; i++)
        {
            for (var j = i + 1; j < m_rects.Count; j++)
            {
                var cost = Area(SKRectI.Union(m_rects[i], m_rects[j])) - Area(m_rects[i]) - Area(m_rects[j]);
                if (cost < best)
                    (best, bi, bj) = (cost, i, j);
            }
        }
        var joined = SKRectI.Union(m_rects[bi], m_rects[bj]);
        m_rects.RemoveAt(bj);
        m_rects.RemoveAt(bi);
        Add(joined);
    }

    private static long Area(SKRectI r) => (long)r.Width * r.Height;

    private long Area()
    {
        long a = 0;
        foreach (var r in m_rects)
            a += Area(r);
        return a;
    }
}
