namespace Corvanthe.Server.Slots;

/// <summary>
/// How a grid pays. A line pays once, for one symbol: walking from the first reel, a symbol's run counts its own cells
/// and the wilds it allows, up to the first other cell. Symbols are weighed in their list order; one whose run is
/// shorter than the best run found so far is passed over, and a later one must pay strictly more to take its place.
/// The game's reel engine applies the same rule, so both arrive at the same total.
/// </summary>
public static class LinePays
{
    /// <summary>The symbol at (reel, 0-based row) of a reel-major grid.</summary>
    public static int At(IReadOnlyList<int> grid, int reel, int row) => grid[reel * SlotMachine.Rows + row];

    /// <summary>Coins paid by one line at <paramref name="betPerLine"/>.</summary>
    public static int PayOfLine(SlotMachine machine, IReadOnlyList<int> grid, IReadOnlyList<int> line, int betPerLine)
    {
        var bestPay = 0;
        var bestRun = 0;
        for (var s = 0; s < machine.Symbols.Count; s++)
        {
            var symbol = machine.Symbols[s];
            if (symbol.Role != SymbolRole.Paying) continue;
            var run = 0;
            while (run < line.Count)
            {
                var cell = At(grid, run, line[run] - 1);
                var stands = cell == s || (symbol.AllowWild && machine.Symbols[cell].Role == SymbolRole.Wild);
                if (!stands) break;
                run++;
            }
            if (run == 0 || run < bestRun) continue;
            var pay = symbol.Pays[run - 1] * betPerLine;
            if (pay > bestPay)
            {
                bestPay = pay;
                bestRun = run;
            }
        }
        return bestPay;
    }

    /// <summary>Pay of each of the machine's lines (0 for the lines not played), in line order.</summary>
    public static int[] PayByLine(SlotMachine machine, IReadOnlyList<int> grid, int lineCount, int betPerLine)
    {
        var pays = new int[machine.Lines.Count];
        for (var n = 0; n < lineCount; n++) pays[n] = PayOfLine(machine, grid, machine.Lines[n], betPerLine);
        return pays;
    }

    /// <summary>Cells of the window holding a symbol of that role (wilds do not stand in for scatters).</summary>
    public static int Count(SlotMachine machine, IReadOnlyList<int> grid, SymbolRole role)
    {
        var count = 0;
        for (var i = 0; i < grid.Count; i++)
            if (machine.Symbols[grid[i]].Role == role) count++;
        return count;
    }

    /// <summary>Most cells filled by any one symbol.</summary>
    public static int LargestFill(IReadOnlyList<int> grid)
    {
        Span<int> counts = stackalloc int[64];
        var largest = 0;
        for (var i = 0; i < grid.Count; i++) largest = Math.Max(largest, ++counts[grid[i]]);
        return largest;
    }
}
