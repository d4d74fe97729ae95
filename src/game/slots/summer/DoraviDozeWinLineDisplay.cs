namespace Brisquel.RaRudozaded.SlotsEngine;

/// <summary>How a run of cells is lit: along a drawn line or not, which of them win, and how fast.</summary>
public sealed record WinLineAnimationData(
    IReadOnlyList<(int Reel, int Row)> winningCoordinates,
    bool displayLineConnections,
    int lastValidIndex,
    bool waitForCompletion,
    float stepDuration);

/// <summary>The line being drawn through a paying line's cells: its fixed points and the one still moving.</summary>
public sealed class DoraviDozeWinLinePath
{
    public List<(float X, float Y)> Points { get; } = [];

    public (float X, float Y) From { get; set; }

    public (float X, float Y) To { get; set; }

    public double MoveStart { get; set; }

    public float MoveDuration { get; set; }

    /// <summary>The moving end of the line at a time.</summary>
    public (float X, float Y) Cursor(double now)
    {
        var t = MoveDuration <= 0 ? 1 : (float)Math.Clamp((now - MoveStart) / MoveDuration, 0, 1);
        return (From.X + (To.X - From.X) * t, From.Y + (To.Y - From.Y) * t);
    }
}
