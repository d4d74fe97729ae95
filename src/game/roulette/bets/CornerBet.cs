/*
 * Covers a square of four numbers whose lowest is the anchor.
 */
namespace Brisquel.RaRudozaded.Roulette;

/// <summary>Four numbers meeting at a corner.</summary>
public sealed class CornerBet : AbstractBet
{
    public CornerBet(int _betValue, int cornerNumber) : base(RouletteBetType.Corner, _betValue, cornerNumber) { }

    /// <summary>
    /// Multiples of three end a row, so they have no right-hand neighbour to form a square. The
    /// last anchor, 32, gives 32, 33, 35 and 36.
    /// </summary>
    public static List<int> ValidLocations => RouletteHelpers.Range(1, 32).Where(n => n % 3 != 0).ToList();

    public override string ShortType => "corner";

    public override int WinningCoefficient => 8;

    public override void ComputeWinningNumbers() => winningNumbers.AddRange([BetLocation, BetLocation + 1, BetLocation + 3, BetLocation + 4]);

    public override void CheckConsistency() { }
}
