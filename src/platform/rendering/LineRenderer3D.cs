/*
 * Draws a polyline in two steps that share a path and a width. Prepare moves the points into
 * camera space, drops those nearer than the near plane, projects the rest into the path and
 * returns their mean depth, or null when there is too little to draw. Draw then strokes that path,
 * so it needs a Prepare that returned a depth for the same frame.
 */
using System.Numerics;
using SkiaSharp;

namespace Lantern.Rendering;

/// <summary>A line through points of the 3D world (or of its node), as wide as <see cref="Width"/> world units where it is.</summary>
public sealed class LineRenderer3D : Renderer3D
{
    private readonly SKPaint m_paint = new() { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeCap = SKStrokeCap.Round, StrokeJoin = SKStrokeJoin.Round };
    private readonly SKPath m_path = new();
    private float m_width;

    public List<Vector3> Points { get; } = [];

    /// <summary>Points are in the view's world rather than the node's space.</summary>
    public bool UseWorldSpace { get; set; }

    public float Width { get; set; } = 0.05f;

    public bool Loop { get; set; }

    public int PositionCount => Points.Count;

    public void SetPositions(IEnumerable<Vector3> points)
    {
        // The list is emptied first, so the points passed in must not be read from Points itself.
        Points.Clear();
        Points.AddRange(points);
    }

    public override (Vector3 Min, Vector3 Max) Bounds
    {
        get
        {
            if (Points.Count == 0)
                return (Vector3.Zero, Vector3.Zero);
            var m = UseWorldSpace ? Matrix4x4.Identity : Space3D.WorldMatrix(Node);
            var min = new Vector3(float.MaxValue);
            var max = new Vector3(float.MinValue);
            foreach (var p in Points)
            {
                var w = Vector3.Transform(p, m);
                min = Vector3.Min(min, w);
                max = Vector3.Max(max, w);
            }
            return (min, max);
        }
    }

    public override float? Prepare(in Frame3D frame)
    {
        m_path.Reset();
        if (Points.Count < 2)
            return null;
        var m = UseWorldSpace ? frame.WorldToCamera : ToCamera(frame);
        var depth = 0f;
        var shown = 0;
        var pen = false;
        // A loop is closed by visiting the first point again, which also counts it twice in the
        // mean depth.
        foreach (var p in Loop ? Points.Append(Points[0]) : Points)
        {
            var c = Vector3.Transform(p, m);
            if (c.Z < frame.Near)
            {
                // Lifting the pen drops both segments that touch this point; they are not cut at
                // the near plane.
                pen = false;
                continue;
            }
            var s = frame.Project(c);
            if (pen)
                m_path.LineTo(s);
            else
                m_path.MoveTo(s);
            pen = true;
            depth += c.Z;
            shown++;
        }
        if (shown < 2)
            return null;
        depth /= shown;
        // The whole line gets one width, taken at its mean depth: points at depths 4 and 6 use the
        // scale at 5.
        m_width = Width * frame.ScaleAt(depth);
        return depth;
    }

    public override void Draw(in Frame3D frame)
    {
        frame.Canvas.SetMatrix(frame.Device);
        frame.Paint(Color, m_paint);
        m_paint.StrokeWidth = Math.Max(0.5f, m_width);
        frame.Canvas.DrawPath(m_path, m_paint);
    }

    protected override void OnDestroy()
    {
        m_paint.Dispose();
        m_path.Dispose();
    }
}
