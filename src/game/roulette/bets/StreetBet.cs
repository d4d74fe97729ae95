/*
 * Covers three consecutive numbers from the anchor, which must open a row; 34 is the last and
 * gives 34 to 36.
 */
namespace Brisquel.RaRudozaded.Roulette;

/// <summary>A row of three.</summary>
public sealed class StreetBet : AbstractBet
{
    public StreetBet(int _betValue, int streetNumber) : base(RouletteBetType.Street, _betValue, streetNumber) { }

    public static List<int> ValidLocations => RouletteHelpers.Range(1, 34, 3);

    public override string ShortType => "street";

    public override int WinningCoefficient => 11;

    public override void ComputeWinningNumbers() => AddRange(BetLocation, BetLocation + 2);

    public override void CheckConsistency() { }
}
