using SkiaSharp;

namespace Brisquel.RaRudozaded.Roulette;

/// <summary>The perspective matrix that carries a rectangle onto any four points: how flat art lies on the table.</summary>
public static class Homography
{
    /// <summary>Maps (0,0), (w,0), (w,h), (0,h) of the source onto p0..p3.</summary>
    public static SKMatrix FromRect(float w, float h, SKPoint p0, SKPoint p1, SKPoint p2, SKPoint p3)
    {
        var square = FromUnitSquare(p0, p1, p2, p3);
        return square.PreConcat(SKMatrix.CreateScale(1 / w, 1 / h));
    }

    /// <summary>The classic square-to-quad solution: (0,0), (1,0), (1,1), (0,1) onto p0..p3.</summary>
    public static SKMatrix FromUnitSquare(SKPoint p0, SKPoint p1, SKPoint p2, SKPoint p3)
    {
        double dx1 = p1.X - p2.X, dx2 = p3.X - p2.X, dx3 = p0.X - p1.X + p2.X - p3.X;
        double dy1 = p1.Y - p2.Y, dy2 = p3.Y - p2.Y, dy3 = p0.Y - p1.Y + p2.Y - p3.Y;
        double g = 0, h = 0;
        var det = dx1 * dy2 - dx2 * dy1;
        if (Math.Abs(det) > 1e-12)
        {
            g = (dx3 * dy2 - dx2 * dy3) / det;
            h = (dx1 * dy3 - dx3 * dy1) / det;
        }
        var a = p1.X - p0.X + g * p1.X;
        var b = p3.X - p0.X + h * p3.X;
        var c = (double)p0.X;
        var d = p1.Y - p0.Y + g * p1.Y;
        var e = p3.Y - p0.Y + h * p3.Y;
        var f = (double)p0.Y;
        return new SKMatrix((float)a, (float)b, (float)c, (float)d, (float)e, (float)f, (float)g, (float)h, 1);
    }
}
