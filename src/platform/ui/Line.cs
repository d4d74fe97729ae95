/*
 * Strokes a path through a list of points, rebuilt from Points at each Draw, so edits to the list
 * show at the next one. The path and paint are reused between draws and released in OnDestroy.
 */
using System.Numerics;
using SkiaSharp;

namespace Lantern.UI;

/// <summary>A line through points of its node's space (origin at the pivot, y up), for win lines, aims and guides.</summary>
public sealed class Line : Graphic
{
    private readonly SKPaint m_paint = new() { IsAntialias = true, Style = SKPaintStyle.Stroke };
    private readonly SKPath m_path = new();

    public Line() => RaycastTarget = false;

    public List<Vector2> Points { get; } = [];

    public float Width { get; set; } = 4;

    public bool Loop { get; set; }

    public bool RoundCaps { get; set; } = true;

    public void SetPoints(IEnumerable<Vector2> points)
    {
        Points.Clear();
        Points.AddRange(points);
    }

    public override void Draw(DrawContext ctx)
    {
        if (Points.Count < 2)
            return;
        var r = Node.Rect;
        m_path.Reset();
        for (var i = 0; i < Points.Count; i++)
        {
            // Moves the origin to the top left corner and flips y, as the canvas counts downwards:
            // in a 100 by 100 rectangle with a central pivot, (0, 0) becomes (50, 50) and (-50,
            // 50) becomes (0, 0).
            var p = new SKPoint(Points[i].X - r.X, r.YMax - Points[i].Y);
            if (i == 0)
                m_path.MoveTo(p);
            else
                m_path.LineTo(p);
        }
        if (Loop)
            m_path.Close();
        ctx.Paint(Color, m_paint);
        // Set after ctx.Paint, so the stroke settings hold whatever that call does to the paint.
        m_paint.Style = SKPaintStyle.Stroke;
        m_paint.StrokeWidth = Width;
        m_paint.StrokeCap = RoundCaps ? SKStrokeCap.Round : SKStrokeCap.Butt;
        m_paint.StrokeJoin = RoundCaps ? SKStrokeJoin.Round : SKStrokeJoin.Miter;
        ctx.Canvas.DrawPath(m_path, m_paint);
    }

    protected override void OnDestroy()
    {
        m_paint.Dispose();
        m_path.Dispose();
    }
}
