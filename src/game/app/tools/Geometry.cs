/*
 * Both tests treat the segments as p1 + s(p2 - p1) and p3 + t(p4 - p3) and ask whether s and t lie
 * between 0 and 1. Terms returns numerators and a shared denominator, s = Alpha / F and t = Beta /
 * F, so the bounds are checked without dividing.
 */
using System.Numerics;

namespace QVL.Tools;

/// <summary>Whether two segments cross, exactly or within a tolerance.</summary>
public static class Geometry
{
    public static bool FasterLineSegmentIntersection(Vector2 p1, Vector2 p2, Vector2 p3, Vector2 p4)
    {
        var (f, alpha, beta, _) = Terms(p1, p2, p3, p4);
        // Zero means parallel segments or one of no length; these never count as crossing, even
        // when they overlap.
        if (f == 0)
            return false;
        // Multiplying the bounds by a negative f turns the inequalities round, hence the two
        // forms.
        return f > 0
            ? alpha >= 0 && alpha <= f && beta >= 0 && beta <= f
            : alpha >= f && alpha <= 0 && beta >= f && beta <= 0;
    }

    /// <summary>
    /// Like the exact test, but a bound is only broken when it is exceeded by more than the tolerance; gives the
    /// crossing point on the line of p1-p2.
    /// </summary>
    public static bool LineSegmentsIntersectionWithPrecisonControl(Vector2 p1, Vector2 p2, Vector2 p3, Vector2 p4, out Vector2 intersection, float fSelfDefinedEpsilon = 1.0f)
    {
        intersection = Vector2.Zero;
        var e = fSelfDefinedEpsilon;
        // The same tolerance applies to coordinates in the box test and to products of coordinates
        // in the alpha and beta test.
        bool Beyond(float a, float b) => Math.Abs(a - b) > e;

        bool BoxRejects(float a1, float a2, float b3, float b4)
        {
            var lo = Math.Min(a1, a2);
            var hi = Math.Max(a1, a2);
            if (b3 > b4)
                return (hi < b4 && Beyond(hi, b4)) || (b3 < lo && Beyond(b3, lo));
            return (hi < b3 && Beyond(hi, b3)) || (b4 < lo && Beyond(b4, lo));
        }

        // Rejects early when the gap on either axis exceeds the tolerance; with 1, a gap of 0.5
        // goes on to the full test.
        if (BoxRejects(p1.X, p2.X, p3.X, p4.X) || BoxRejects(p1.Y, p2.Y, p3.Y, p4.Y))
            return false;
        var (f, alpha, beta, a) = Terms(p1, p2, p3, p4);
        if (f > 0)
        {
            if ((alpha < 0 && Beyond(alpha, 0)) || (alpha > f && Beyond(alpha, f)) || (beta < 0 && Beyond(beta, 0)) || (beta > f && Beyond(beta, f)))
                return false;
        }
        else if ((alpha > 0 && Beyond(alpha, 0)) || (alpha < f && Beyond(alpha, f)) || (beta > 0 && Beyond(beta, 0)) || (beta < f && Beyond(beta, f)))
        {
            return false;
        }
        // Must stay before the division by f below.
        if (f == 0)
            return false;
        intersection = new Vector2(p1.X + a.X * alpha / f, p1.Y + a.Y * alpha / f);
        return true;
    }

    /// <summary>
    /// Example: (0,0)-(2,2) against (0,2)-(2,0) gives F = -8, Alpha = -4 and Beta = -4, so s = t =
    /// 0.5 and the crossing is (1,1).
    /// </summary>
    private static (float F, float Alpha, float Beta, Vector2 A) Terms(Vector2 p1, Vector2 p2, Vector2 p3, Vector2 p4)
    {
        var a = p2 - p1;
        var b = p3 - p4;
        var c = p1 - p3;
        var f = a.Y * b.X - a.X * b.Y;
        var alpha = b.Y * c.X - b.X * c.Y;
        var beta = a.X * c.Y - a.Y * c.X;
        return (f, alpha, beta, a);
    }
}
