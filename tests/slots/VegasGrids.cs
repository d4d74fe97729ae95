namespace Corvanthe.Tests.Slots;

/// <summary>Grids for the server's dice on the Vegas machine, reel-major, three rows a reel.</summary>
internal static class VegasGrids
{
    /// <summary>Nothing pays, no scatter, no fill for the lucky pot.</summary>
    public static readonly int[] Nothing = [2, 0, 3, 4, 1, 5, 6, 0, 7, 2, 1, 3, 4, 0, 5];

    /// <summary>The same with three free-spin symbols (10) across the top row: ten free spins.</summary>
    public static readonly int[] FreeSpins = [10, 0, 3, 10, 1, 5, 10, 0, 7, 2, 1, 3, 4, 0, 5];

    /// <summary>Seven of symbol 0 and no run on line 1: a go on the lucky pot.</summary>
    public static readonly int[] LuckyPot = [0, 2, 0, 0, 3, 0, 4, 0, 5, 0, 6, 0, 1, 7, 2];

    /// <summary>Three tens (0) starting line 1, the middle row; nothing else pays.</summary>
    public static readonly int[] SmallWin = [5, 0, 6, 7, 0, 8, 1, 0, 2, 3, 4, 5, 6, 7, 8];
}
