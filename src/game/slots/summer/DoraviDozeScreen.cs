using System.Numerics;

namespace Brisquel.RaRudozaded.SlotsEngine;

/// <summary>
/// The floating screen the reels are filmed onto: a skewed quad, higher on the left than on the right. The reels'
/// camera sees a plain rectangle; a point of its viewport is found on the quad by crossing the two segments that
/// join the matching points of opposite edges.
/// </summary>
public static class DoraviDozeScreen
{
    public static readonly Vector2 TOP_LEFT = new(-0.4203f, 0.4254f);
    public static readonly Vector2 BOTTOM_LEFT = new(-0.4526f, -0.5f);
    public static readonly Vector2 TOP_RIGHT = new(0.4222f, 0.3341f);
    public static readonly Vector2 BOTTOM_RIGHT = new(0.4507f, -0.5f);

    /// <summary>A viewport point (u across, v up, 0 to 1) on the screen, in the screen's local space.</summary>
    public static Vector2 FakeScreenToWorld(Vector2 viewport)
    {
        var (u, v) = (viewport.X, viewport.Y);
        var top = Vector2.Lerp(TOP_LEFT, TOP_RIGHT, u);
        var bottom = Vector2.Lerp(BOTTOM_LEFT, BOTTOM_RIGHT, u);
        var left = Vector2.Lerp(BOTTOM_LEFT, TOP_LEFT, v);
        var right = Vector2.Lerp(BOTTOM_RIGHT, TOP_RIGHT, v);
        return Intersection(top, bottom, left, right, 1.0f) ?? Vector2.Zero;
    }

    /// <summary>Where segments a-b and c-d cross, allowing <paramref name="tolerance"/> beyond their ends.</summary>
    public static Vector2? Intersection(Vector2 a, Vector2 b, Vector2 c, Vector2 d, float tolerance)
    {
        var r = b - a;
        var s = d - c;
        var denominator = r.X * s.Y - r.Y * s.X;
        if (MathF.Abs(denominator) < 1e-9f) return null;
        var t = ((c.X - a.X) * s.Y - (c.Y - a.Y) * s.X) / denominator;
        var w = ((c.X - a.X) * r.Y - (c.Y - a.Y) * r.X) / denominator;
        if (t < -tolerance || t > 1 + tolerance || w < -tolerance || w > 1 + tolerance) return null;
        return a + t * r;
    }
}
