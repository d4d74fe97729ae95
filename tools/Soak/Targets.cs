using System.Numerics;
using Lantern;
using Lantern.Scenes;
using Lantern.UI;

namespace Corvanthe.Tools.Soak;

/// <summary>Something on screen that answers the pointer: where to press it, and what kind of answer it gives.</summary>
public sealed record Target(Node Node, Vector2 Point, string Path, bool Draggable, bool Scrollable, bool TakesText);

/// <summary>
/// Finds the controls a player could use now: active, interactable, and the topmost thing under their middle, so
/// that a press there reaches them through the real hit test.
/// </summary>
public static class Targets
{
    /// <summary>Every candidate, before the hit test (which is left to <see cref="Reachable"/>, one at a time).</summary>
    public static List<Target> Candidates(App app)
    {
        var found = new List<Target>();
        var canvas = app.Screen.CanvasSize;
        foreach (var root in app.Scenes.AllRoots())
            Walk(root, found, canvas);
        return found;
    }

    private static void Walk(Node node, List<Target> found, Vector2 canvas)
    {
        if (!node.ActiveSelf || node.Destroyed)
            return;
        var clicks = false;
        var drags = false;
        var scrolls = false;
        var text = false;
        var usable = true;
        foreach (var c in node.Components)
        {
            if (!c.IsActiveAndEnabled)
                continue;
            if (c is CanvasGroup { Enabled: true, BlocksRaycasts: false })
                return;
            if (c is Selectable s && !s.IsInteractable())
                usable = false;
            clicks |= c is IPointerClickHandler or IPointerDownHandler;
            drags |= c is IDragHandler;
            scrolls |= c is IScrollHandler;
            text |= c is InputField;
        }
        if (usable && (clicks || drags || scrolls) && node.IsRect)
        {
            var r = node.Rect;
            var point = node.LocalToRoot(new Vector2(r.X + r.Width / 2, r.Y + r.Height / 2));
            if (point.X >= 0 && point.Y >= 0 && point.X <= canvas.X && point.Y <= canvas.Y)
                found.Add(new Target(node, point, node.ToString(), drags && !scrolls, scrolls, text));
        }
        foreach (var child in node.Children)
            Walk(child, found, canvas);
    }

    /// <summary>Whether a press at the target's middle lands on it rather than on something above it.</summary>
    public static bool Reachable(App app, Target target)
    {
        if (!app.Events.PointerEnabled || target.Node.Destroyed || !target.Node.ActiveInHierarchy)
            return false;
        var hit = app.Events.Raycast(target.Point);
        return hit is not null && (hit.Node == target.Node || hit.Node.IsDescendantOf(target.Node));
    }

    /// <summary>Draws candidates by weight until one is reachable; null when none is.</summary>
    public static Target? Pick(App app, List<Target> candidates, Func<Target, double> weight, Random random)
    {
        var pool = candidates.Select(t => (Target: t, Weight: weight(t))).Where(p => p.Weight > 0).ToList();
        while (pool.Count > 0)
        {
            var total = pool.Sum(p => p.Weight);
            var x = random.NextDouble() * total;
            var i = 0;
            for (; i < pool.Count - 1; i++)
            {
                x -= pool[i].Weight;
                if (x < 0)
                    break;
            }
            if (Reachable(app, pool[i].Target))
                return pool[i].Target;
            pool.RemoveAt(i);
        }
        return null;
    }
}
