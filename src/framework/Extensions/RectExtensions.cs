namespace Morrowgate;

public static class RectExtensions
{
    /// <summary>Whether two rectangles overlap; touching edges do not.</summary>
    public static bool Intersect(this Lantern.RectF a, Lantern.RectF b) =>
        Math.Abs(a.Center.X - b.Center.X) < (a.Width + b.Width) / 2 && Math.Abs(a.Center.Y - b.Center.Y) < (a.Height + b.Height) / 2;
}
