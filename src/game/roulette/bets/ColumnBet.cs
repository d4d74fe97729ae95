/*
 * Covers the twelve numbers of one column, picked by comparing remainders modulo 3 with the
 * anchor's.
 */
namespace Brisquel.RaRudozaded.Roulette;

/// <summary>One of the three columns: the numbers with the same remainder modulo 3.</summary>
public sealed class ColumnBet : AbstractBet
{
    private static readonly List<int> s_validLocations = [1, 2, 3];

    public ColumnBet(int _betValue, int columnNumber) : base(RouletteBetType.Column, _betValue, columnNumber) { }

    public static List<int> ValidLocations => s_validLocations;

    public override string ShortType => "column";

    public override int WinningCoefficient => 2;

    public override void ComputeWinningNumbers()
    {
        // The count starts at 1, so zero is in no column. Column 3 has remainder 0 and so collects
        // 3, 6 and on to 36.
        for (var k = 1; k <= RouletteHelpers.MAX_ROULETTE_NUMBER; k++)
            if (k % 3 == BetLocation % 3) winningNumbers.Add(k);
    }

    public override void CheckConsistency() { }
}
