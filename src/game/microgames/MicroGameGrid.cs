using System.Numerics;
using Lantern.Scenes;

namespace Brisquel.RaRudozaded.MicroGames;

/// <summary>Lays n cells out in a rectangle by rows: floor(√n) rows, as many columns as they need.</summary>
public static class MicroGameGrid
{
    public static (int Rows, int Columns) Shape(int n)
    {
        var rows = Math.Max(1, (int)Math.Floor(Math.Sqrt(n)));
        return (rows, Math.Max(1, (int)Math.Ceiling(n / (double)rows)));
    }

    /// <summary>Cell size and the centre of each cell, for children laid out from the top-left, row by row.</summary>
    public static (Vector2 Cell, Vector2[] Centres) Layout(Vector2 size, int n, int? columns = null, float spacingX = 0, float spacingY = 0)
    {
        var (rows, cols) = columns is { } c ? ((int)Math.Ceiling(n / (double)c), c) : Shape(n);
        rows = Math.Max(1, rows);
        var cell = new Vector2((size.X - spacingX * (cols - 1)) / cols, (size.Y - spacingY * (rows - 1)) / rows);
        var centres = new Vector2[n];
        for (var i = 0; i < n; i++)
        {
            var (r, k) = (i / cols, i % cols);
            centres[i] = new Vector2(-size.X / 2 + cell.X / 2 + k * (cell.X + spacingX), size.Y / 2 - cell.Y / 2 - r * (cell.Y + spacingY));
        }
        return (cell, centres);
    }

    public static void Place(IReadOnlyList<Node> nodes, Vector2 size, int? columns = null, float spacingX = 0, float spacingY = 0)
    {
        var (_, centres) = Layout(size, nodes.Count, columns, spacingX, spacingY);
        for (var i = 0; i < nodes.Count; i++) nodes[i].AnchoredPosition = centres[i];
    }
}
