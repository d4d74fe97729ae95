using SkiaSharp;

namespace Lantern.Rendering;

/// <summary>Perspective matrices that carry a rectangle onto any four-cornered shape.</summary>
public static class Homography
{
    /// <summary>
    /// The matrix that maps (0, 0), (w, 0), (w, h), (0, h) onto p0, p1, p2, p3: a picture of that size, drawn under it,
    /// lies on the quad with true perspective.
    /// </summary>
    public static SKMatrix RectToQuad(float w, float h, SKPoint p0, SKPoint p1, SKPoint p2, SKPoint p3)
    {
        var dx1 = p1.X - p2.X;
        var dx2 = p3.X - p2.X;
        var dx3 = p0.X - p1.X + p2.X - p3.X;
        var dy1 = p1.Y - p2.Y;
        var dy2 = p3.Y - p2.Y;
        var dy3 = p0.Y - p1.Y + p2.Y - p3.Y;
        float a, b, c, d, e, f, g, hh;
        if (MathF.Abs(dx3) < 1e-6f && MathF.Abs(dy3) < 1e-6f)
        {
            a = p1.X - p0.X;
            b = p3.X - p0.X;
            d = p1.Y - p0.Y;
            e = p3.Y - p0.Y;
            g = hh = 0;
        }
        else
        {
            var det = dx1 * dy2 - dx2 * dy1;
            if (MathF.Abs(det) < 1e-12f)
                det = 1e-12f;
            g = (dx3 * dy2 - dx2 * dy3) / det;
            hh = (dx1 * dy3 - dx3 * dy1) / det;
            a = p1.X - p0.X + g * p1.X;
            b = p3.X - p0.X + hh * p3.X;
            d = p1.Y - p0.Y + g * p1.Y;
            e = p3.Y - p0.Y + hh * p3.Y;
        }
        c = p0.X;
        f = p0.Y;
        var square = new SKMatrix(a, b, c, d, e, f, g, hh, 1);
        return square.PreConcat(SKMatrix.CreateScale(1 / Math.Max(1e-6f, w), 1 / Math.Max(1e-6f, h)));
    }
}
