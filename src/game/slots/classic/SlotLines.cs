/// <summary>
/// The pay lines as drawn: which of them are shown, and for each its points through the cells of its rows
/// (one symbol width before the first reel and after the last), in column units for the view to scale.
/// </summary>
public sealed class SlotLines
{
    public bool linesEnabled = true;
    public float payLineWidth = 0.1f;
    public float strokeWidth = 0.075f;
    public Slot slot = null!;

    /// <summary>One polyline per pay line: x in reel widths from the first reel, y in visible rows from the top.</summary>
    public List<List<System.Numerics.Vector2>> lineRenderers = [];

    /// <summary>Number of lines drawn now, from the first.</summary>
    public int ShownLines { get; private set; }

    internal void Attach(Slot machine)
    {
        slot = machine;
        if (linesEnabled) RecreateLines();
    }

    public void RecreateLines()
    {
        lineRenderers.Clear();
        foreach (var line in slot.lines)
        {
            var points = new List<System.Numerics.Vector2>();
            var rows = line.positions.Select(p => (float)(p - slot.reelIndent)).ToList();
            points.Add(new(-1, rows[0]));
            for (var k = 0; k < rows.Count; k++) points.Add(new(k, rows[k]));
            points.Add(new(rows.Count, rows[^1]));
            lineRenderers.Add(points);
        }
    }

    public void displayLines(int upTo)
    {
        if (!linesEnabled) return;
        ShownLines = Math.Clamp(upTo, 0, lineRenderers.Count);
    }

    public void hideLines()
    {
        if (!linesEnabled) return;
        ShownLines = 0;
    }
}
