/*
 * Covers the anchor and the eleven numbers after it, so the anchor must be the first number of its
 * dozen, as 25 is for 25 to 36.
 */
namespace Brisquel.RaRudozaded.Roulette;

/// <summary>Twelve numbers in a row: 1 to 12, 13 to 24 or 25 to 36.</summary>
public sealed class DozenBet : AbstractBet
{
    public DozenBet(int _betValue, int dozenNumber) : base(RouletteBetType.Dozens, _betValue, dozenNumber) { }

    public static List<int> ValidLocations => [1, 13, 25];

    public override string ShortType => "dozen";

    public override int WinningCoefficient => 2;

    public override void ComputeWinningNumbers() => AddRange(BetLocation, BetLocation + 11);

    public override void CheckConsistency() { }
}
