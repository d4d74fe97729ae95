/*
 * Covers the anchor and the number three above it, which is why anchors stop at 33: its partner is
 * 36.
 */
namespace Brisquel.RaRudozaded.Roulette;

/// <summary>Two numbers of one column in neighbouring rows.</summary>
public sealed class SplitHBet : AbstractBet
{
    public SplitHBet(int _betValue, int splitLocation) : base(RouletteBetType.SplitH, _betValue, splitLocation) { }

    public static List<int> ValidLocations => RouletteHelpers.Range(1, 33);

    public override string ShortType => "splitH";

    public override int WinningCoefficient => 17;

    public override void ComputeWinningNumbers() => winningNumbers.AddRange([BetLocation, BetLocation + 3]);

    public override void CheckConsistency() { }
}
