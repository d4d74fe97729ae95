/*
 * Covers zero, the anchor and the number after it; with coefficient 11 a winning stake of 10 pays
 * back 120.
 */
namespace Brisquel.RaRudozaded.Roulette;

/// <summary>Zero with two of the first row (0, 1, 2 or 0, 2, 3).</summary>
public sealed class TrioBet : AbstractBet
{
    public TrioBet(int _betValue, int trioNumber) : base(RouletteBetType.Trio, _betValue, trioNumber) { }

    public static List<int> ValidLocations => [1, 2];

    public override string ShortType => "trio";

    public override int WinningCoefficient => 11;

    public override void ComputeWinningNumbers() => winningNumbers.AddRange([0, BetLocation, BetLocation + 1]);

    public override void CheckConsistency() { }
}
