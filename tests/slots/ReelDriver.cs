using Xunit;
using Brisquel.RaRudozaded.Slots;
using Lantern.Storage;

namespace Corvanthe.Tests.Slots;

/// <summary>Builds machines and plays them to rest without a window.</summary>
internal static class ReelDriver
{
    public static Slot Build(ClassicMachineDefinition definition, int linesPlayed = 20, int credits = 1_000_000)
    {
        var slot = definition.CreateSlot(new PreferenceStore());
        slot.Create();
        slot.refs.credits.setCredits(credits);
        slot.refs.credits.setLinesPlayed(linesPlayed);
        return slot;
    }

    /// <summary>Grid [reel, row] from rows written as seen: top row first.</summary>
    public static int[,] Rows(params int[][] rows)
    {
        var grid = new int[rows[0].Length, rows.Length];
        for (var row = 0; row < rows.Length; row++)
            for (var reel = 0; reel < rows[row].Length; reel++)
                grid[reel, row] = rows[row][reel];
        return grid;
    }

    public static int[,] FromReelMajor(IReadOnlyList<int> cells, int reels = 5, int rows = 3)
    {
        var grid = new int[reels, rows];
        for (var r = 0; r < reels; r++)
            for (var row = 0; row < rows; row++)
                grid[r, row] = cells[r * rows + row];
        return grid;
    }

    /// <summary>Spins onto the grid and lets every reel come to rest; returns the engine's reported win.</summary>
    public static int SpinOnto(Slot slot, int[,] grid, bool free = false)
    {
        var won = -1;
        void Done(int total, int bet) => won = total;
        Slot.OnSpinDone += Done;
        try
        {
            slot.spinWithResult(grid, free);
            for (var i = 0; i < 1000 && won < 0; i++) slot.Update(0.1f);
        }
        finally
        {
            Slot.OnSpinDone -= Done;
        }
        return won;
    }
}
