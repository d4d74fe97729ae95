using SkiaSharp;

namespace Brisquel.RaRudozaded.Roulette;

/// <summary>
/// The table's chips, smallest first: the chip of each rank is worth a multiple of the table's smallest chip (its
/// configuration's <see cref="RouletteConfig.minimumChipValue"/>) and wears that rank's face. Faces are colours only:
/// the value is written on the rack and over a stack, so a table with another smallest chip keeps them.
/// </summary>
public static class RouletteChips
{
    /// <summary>One rank: its worth in smallest chips, its face under art/chips, and the colours of its edge.</summary>
    public readonly record struct Rank(int Multiplier, string Face, SKColor SideDark, SKColor SideLight);

    public static IReadOnlyList<Rank> Ranks { get; } =
    [
        new(1, "chip_10", new SKColor(0x1C, 0x3C, 0x94), new SKColor(0x6E, 0x9C, 0xF0)),
        new(5, "chip_50", new SKColor(0x9A, 0x3C, 0x0C), new SKColor(0xF5, 0x8E, 0x3A)),
        new(10, "chip_100", new SKColor(0x14, 0x12, 0x18), new SKColor(0x5A, 0x56, 0x62)),
        new(50, "chip_500", new SKColor(0x3E, 0x1C, 0x6E), new SKColor(0x9B, 0x6B, 0xE0)),
    ];

    /// <summary>A rack for each rank, in the same order.</summary>
    public static ChipStackDropButton[] Racks() => [.. Ranks.Select(r => new ChipStackDropButton(r.Multiplier))];

    public static Rank At(int rank) => Ranks[Math.Clamp(rank, 0, Ranks.Count - 1)];

    /// <summary>The largest rank whose chip is worth at most <paramref name="value"/>; the smallest when none is.</summary>
    public static int RankOf(int value, int smallestChip)
    {
        for (var i = Ranks.Count - 1; i > 0; i--)
            if (Ranks[i].Multiplier * smallestChip <= value) return i;
        return 0;
    }
}
