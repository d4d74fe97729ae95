namespace Corvanthe.Server.Slots;

/// <summary>What one spin drew and won, before any balance moves.</summary>
public sealed record SpinOutcome(
    int[] Grid,
    int[] PayByLine,
    int FreeSpinsWon,
    bool MicroGame,
    bool LuckyPot)
{
    public int Total { get; } = PayByLine.Sum();
}

/// <summary>Draws grids for a machine: each cell on its own, by the weights of its reel.</summary>
public static class SlotDraw
{
    public static int[] Grid(SlotMachine machine, Func<int, int> next)
    {
        var grid = new int[SlotMachine.Cells];
        for (var reel = 0; reel < SlotMachine.Reels; reel++)
        {
            var total = 0;
            foreach (var s in machine.Symbols) total += s.Weights[reel];
            for (var row = 0; row < SlotMachine.Rows; row++)
            {
                var pick = next(total);
                var symbol = 0;
                while (pick >= machine.Symbols[symbol].Weights[reel])
                {
                    pick -= machine.Symbols[symbol].Weights[reel];
                    symbol++;
                }
                grid[reel * SlotMachine.Rows + row] = symbol;
            }
        }
        return grid;
    }

    /// <summary>Reads a drawn grid: line pays, free spins, micro-game and lucky pot.</summary>
    public static SpinOutcome Judge(SlotMachine machine, int[] grid, int lineCount, int betPerLine) => new(
        grid,
        LinePays.PayByLine(machine, grid, lineCount, betPerLine),
        machine.FreeSpinsFor(LinePays.Count(machine, grid, SymbolRole.FreeSpin)),
        LinePays.Count(machine, grid, SymbolRole.MicroGame) >= 3,
        machine.LuckyPotCells > 0 && LinePays.LargestFill(grid) >= machine.LuckyPotCells);

    public static SpinOutcome Spin(SlotMachine machine, Func<int, int> next, int lineCount, int betPerLine) =>
        Judge(machine, Grid(machine, next), lineCount, betPerLine);
}
