/*
 * Covers six consecutive numbers from the anchor, which must open a row: 31, the last one allowed,
 * gives 31 to 36.
 */
namespace Brisquel.RaRudozaded.Roulette;

/// <summary>Two neighbouring rows.</summary>
public sealed class SixLineBet : AbstractBet
{
    public SixLineBet(int _betValue, int sixLineNumber) : base(RouletteBetType.SixLine, _betValue, sixLineNumber) { }

    public static List<int> ValidLocations => RouletteHelpers.Range(1, 31, 3);

    public override string ShortType => "sixLine";

    public override int WinningCoefficient => 5;

    public override void ComputeWinningNumbers() => AddRange(BetLocation, BetLocation + 5);

    public override void CheckConsistency() { }
}
