namespace Corvanthe.Server.Roulette;

/// <summary>The twelve bet kinds, numbered as the game sends them.</summary>
public enum RouletteKind
{
    StraightUp = 0,
    SplitH = 1,
    Street = 2,
    Trio = 3,
    Corner = 4,
    SixLine = 5,
    RedOrBlack = 6,
    OddOrEven = 7,
    LowOrHigh = 8,
    Dozens = 9,
    Column = 10,
    SplitV = 11,
}

/// <summary>
/// The single-zero layout worked out from its geometry: number n ≥ 1 sits in row (n − 1) / 3 and column (n − 1) % 3.
/// A bet is a set of numbers (a bit per number); every bet pays back 36 / (numbers covered) times its stake,
/// which is what makes each kind return 36/37.
/// </summary>
public static class RouletteLayout
{
    public const int KindCount = 12;
    public const int Pockets = 37;
    public const int Rows = 12;
    public const int Columns = 3;

    /// <summary>The numbers a bet covers, as a bit set; null when the location is not a place of that kind.</summary>
    public static ulong? Cover(RouletteKind kind, int location)
    {
        if (location < 0 || location > 36) return null;
        var row = (location - 1) / 3;
        var column = (location - 1) % 3;
        var onLayout = location >= 1;
        return kind switch
        {
            RouletteKind.StraightUp => Bit(location),
            RouletteKind.SplitH when onLayout && row < Rows - 1 => Bit(location) | Bit(location + 3),
            RouletteKind.SplitV when onLayout && column < Columns - 1 => Bit(location) | Bit(location + 1),
            RouletteKind.Street when onLayout && column == 0 => Row(row),
            RouletteKind.Trio when location is 1 or 2 => Bit(0) | Bit(location) | Bit(location + 1),
            RouletteKind.Corner when onLayout && column < Columns - 1 && row < Rows - 1 =>
                Bit(location) | Bit(location + 1) | Bit(location + 3) | Bit(location + 4),
            RouletteKind.SixLine when onLayout && column == 0 && row < Rows - 1 => Row(row) | Row(row + 1),
            RouletteKind.Dozens when onLayout && column == 0 && row % 4 == 0 => Row(row) | Row(row + 1) | Row(row + 2) | Row(row + 3),
            RouletteKind.Column when location is >= 1 and <= 3 => Where(n => (n - 1) % 3 == column),
            RouletteKind.RedOrBlack when onLayout => Where(n => IsRed(n) == IsRed(location)),
            RouletteKind.OddOrEven when onLayout => Where(n => n % 2 == location % 2),
            RouletteKind.LowOrHigh when onLayout => Where(n => (n <= 18) == (location <= 18)),
            _ => null,
        };
    }

    /// <summary>
    /// Red on the single-zero wheel: from 1 to 10 and 19 to 28 the odd numbers, from 11 to 18 and 29 to 36 the even ones.
    /// </summary>
    public static bool IsRed(int n) =>
        n >= 1 && n <= 36 && ((n is <= 10 or (>= 19 and <= 28)) ? n % 2 == 1 : n % 2 == 0);

    public static bool Covers(ulong cover, int number) => (cover & Bit(number)) != 0;

    public static int Count(ulong cover) => System.Numerics.BitOperations.PopCount(cover);

    /// <summary>What a stake on the bet pays back when one of its numbers comes out, the stake included.</summary>
    public static long PaysBack(ulong cover, int stake) => (long)stake * 36 / Count(cover);

    private static ulong Bit(int n) => 1UL << n;

    private static ulong Row(int row) => Bit(3 * row + 1) | Bit(3 * row + 2) | Bit(3 * row + 3);

    private static ulong Where(Func<int, bool> test)
    {
        ulong cover = 0;
        for (var n = 1; n <= 36; n++)
            if (test(n)) cover |= Bit(n);
        return cover;
    }
}
