/*
 * Covers the eighteen odd or the eighteen even numbers, and any number of the wanted parity serves
 * as anchor.
 */
namespace Brisquel.RaRudozaded.Roulette;

/// <summary>All the odd or all the even numbers from 1 to 36, after the anchor.</summary>
public sealed class OddOrEventBet : AbstractBet
{
    public readonly bool isOddBet;

    public OddOrEventBet(int _betValue, int betLocation) : base(RouletteBetType.OddOrEven, _betValue, betLocation) =>
        isOddBet = betLocation % 2 == 1;

    public static List<int> ValidLocations => RouletteHelpers.AllPositiveNumbers;

    public override string ShortType => "oddOrEven";

    public override int WinningCoefficient => 1;

    public override void ComputeWinningNumbers()
    {
        // A fresh list replaces the old one, so computing again does not double the entries. The
        // steps of two begin at 1 or 2, which leaves zero out of the even numbers.
        winningNumbers = [];
        for (var n = isOddBet ? 1 : 2; n <= RouletteHelpers.MAX_ROULETTE_NUMBER; n += 2) winningNumbers.Add(n);
    }

    public override void CheckConsistency() { }

    protected override string LocationText => isOddBet ? "odd" : "even";
}
