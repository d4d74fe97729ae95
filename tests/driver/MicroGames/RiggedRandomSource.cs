using Corvanthe.Server.Content;
using Corvanthe.Server.Hosting;
using Corvanthe.Server.LuckyPot;
using Corvanthe.Server.Slots;

namespace Corvanthe.Driver.MicroGames;

/// <summary>
/// The server's dice, seeded, with draws that a test can set in advance: the next values asked are the ones queued,
/// then the seeded source takes over again.
/// </summary>
public sealed class RiggedRandomSource(int seed) : IRandomSource
{
    private readonly SeededRandomSource seeded = new(seed);
    private readonly Queue<int> forced = new();
    private readonly Lock gate = new();

    public int Next(int maxExclusive)
    {
        lock (gate)
            if (forced.TryDequeue(out var value)) return Math.Clamp(value, 0, maxExclusive - 1);
        return seeded.Next(maxExclusive);
    }

    public double NextDouble() => seeded.NextDouble();

    public void Queue(IEnumerable<int> values)
    {
        lock (gate)
            foreach (var v in values) forced.Enqueue(v);
    }

    /// <summary>
    /// Sets the next spin on a machine to three micro-game symbols across the top row, the other cells a mix of paying
    /// symbols that fills no cell count for the lucky pot.
    /// </summary>
    public void NextSpinOpensMicroGame(string machineKey)
    {
        var machine = Machine(machineKey);
        var micro = machine.Symbols.ToList().FindIndex(s => s.Role == SymbolRole.MicroGame);
        var paying = machine.Symbols.Select((s, i) => (s, i)).Where(x => x.s.Role == SymbolRole.Paying).Select(x => x.i).ToList();
        var grid = new int[SlotMachine.Cells];
        for (var reel = 0; reel < SlotMachine.Reels; reel++)
            for (var row = 0; row < SlotMachine.Rows; row++)
                grid[reel * SlotMachine.Rows + row] = row == 0 && reel < 3 ? micro : paying[(reel * 4 + row * 3) % paying.Count];
        NextSpinLands(machineKey, grid);
    }

    /// <summary>Sets the next spin on a machine to land on a grid (reel-major, as the spin's reply carries it).</summary>
    public void NextSpinLands(string machineKey, IReadOnlyList<int> grid)
    {
        var machine = Machine(machineKey);
        // The draw walks the reel's weights in order: a pick of the weights before a symbol lands on it.
        Queue(grid.Select((symbol, cell) => machine.Symbols.Take(symbol).Sum(s => s.Weights[cell / SlotMachine.Rows])));
    }

    /// <summary>Sets the next go on the lucky pot to land its drums on a grid (reel-major, three rows a drum).</summary>
    public void NextPotLands(IReadOnlyList<int> drums)
    {
        var weights = LuckyPotContent.Load(new ContentSource(null)).Weights;
        Queue(drums.Select(symbol => weights.Take(symbol).Sum()));
    }

    private static SlotMachine Machine(string key) => SlotMachineCatalog.Load(new ContentSource(null)).Find(key)!;
}
