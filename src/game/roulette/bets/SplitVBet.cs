/*
 * Covers the anchor and the next number.
 */
namespace Brisquel.RaRudozaded.Roulette;

/// <summary>Two neighbours of one row.</summary>
public sealed class SplitVBet : AbstractBet
{
    public SplitVBet(int _betValue, int splitLocation) : base(RouletteBetType.SplitV, _betValue, splitLocation) { }

    /// <summary>
    /// A multiple of three closes its row, so 3 is no anchor: 4 lies in the next row. The last one
    /// is 35, paired with 36.
    /// </summary>
    public static List<int> ValidLocations => RouletteHelpers.Range(1, 35).Where(n => n % 3 != 0).ToList();

    public override string ShortType => "splitV";

    public override int WinningCoefficient => 17;

    public override void ComputeWinningNumbers() => winningNumbers.AddRange([BetLocation, BetLocation + 1]);

    public override void CheckConsistency() { }
}
