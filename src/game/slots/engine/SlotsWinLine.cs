using System.Text.Json.Nodes;

namespace Brisquel.RaRudozaded.SlotsEngine;

/// <summary>A pay line: for each reel, the 1-based row of its cell.</summary>
public sealed class SlotsWinLine
{
    public string name = "";
    private readonly List<int> winningIndices;

    public SlotsWinLine(IEnumerable<int> rows) => winningIndices = [.. rows];

    public SlotsWinLine(JsonArray rows) : this(rows.Select(r => r!.GetValue<int>())) { }

    public IReadOnlyList<int> WinningIndices => winningIndices;

    /// <summary>(reel, 0-based row) of each cell of the line.</summary>
    public IReadOnlyList<(int Reel, int Row)> WinningCoordinates => winningIndices.Select((row, reel) => (reel, row - 1)).ToList();

    public SlotsWinLine Copy() => new(winningIndices) { name = name };
}
