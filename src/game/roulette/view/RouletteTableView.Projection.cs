using System.Numerics;
using Lantern;
using SkiaSharp;

namespace Brisquel.RaRudozaded.Roulette;

/// <summary>Table units to the view's pixels through the round's camera: the one mapping that every other part draws through.</summary>
public sealed partial class RouletteTableView
{
    /// <summary>Whether any of a rectangle of the felt can be in the view: its corners' bounds meet it.</summary>
    private bool InView(RectF area)
    {
        float left = float.MaxValue, top = float.MaxValue, right = float.MinValue, bottom = float.MinValue;
        foreach (var (x, z) in new[] { (area.X, area.Y), (area.XMax, area.Y), (area.XMax, area.YMax), (area.X, area.YMax) })
        {
            var (v, depth) = projection.Project(new Vector3(x, 0.03f, z));
            if (depth <= 0) return true;
            left = Math.Min(left, v.X * width);
            right = Math.Max(right, v.X * width);
            top = Math.Min(top, (1 - v.Y) * height);
            bottom = Math.Max(bottom, (1 - v.Y) * height);
        }
        return right > 0 && left < width && bottom > 0 && top < height;
    }

    /// <summary>Whether a point falls in the view or within a margin of it (a fraction of its height): what lies
    /// further out is not drawn.</summary>
    private bool InView(Vector3 world, float margin)
    {
        var (v, depth) = projection.Project(world);
        var m = margin * height;
        var x = v.X * width;
        var y = (1 - v.Y) * height;
        return depth > 0 && x > -m && x < width + m && y > -m && y < height + m;
    }

    private SKPoint P(Vector3 world)
    {
        var (v, _) = projection.Project(world);
        return new SKPoint(v.X * width, (1 - v.Y) * height);
    }

    private SKPoint P(float x, float y, float z) => P(new Vector3(x, y, z));

    private float Depth(Vector3 world) => projection.Project(world).Depth;

    /// <summary>Pixels per table unit at a point, for sizes that follow the perspective.</summary>
    private float Scale(Vector3 world) => projection.ScaleAt(Math.Max(0.1f, Depth(world))) * height;

    private SKPath Ring(Vector3 centre, float radius, int steps = 72)
    {
        var path = new SKPath();
        for (var i = 0; i <= steps; i++)
        {
            var a = i * MathF.Tau / steps;
            var p = P(centre + new Vector3(MathF.Cos(a) * radius, 0, MathF.Sin(a) * radius));
            if (i == 0) path.MoveTo(p);
            else path.LineTo(p);
        }
        path.Close();
        return path;
    }

    private SKPath Quad(RectF r, float y)
    {
        var path = new SKPath();
        path.MoveTo(P(r.X, y, r.Y));
        path.LineTo(P(r.XMax, y, r.Y));
        path.LineTo(P(r.XMax, y, r.YMax));
        path.LineTo(P(r.X, y, r.YMax));
        path.Close();
        return path;
    }
}
