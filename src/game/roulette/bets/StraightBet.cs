/*
 * Covers its anchor alone, and with coefficient 35 a winning stake of 10 pays back 360, the stake
 * included.
 */
namespace Brisquel.RaRudozaded.Roulette;

/// <summary>One number, 0 included.</summary>
public sealed class StraightBet : AbstractBet
{
    public StraightBet(int _betValue, int number) : base(RouletteBetType.StraightUp, _betValue, number) { }

    public static List<int> ValidLocations => RouletteHelpers.AllNumbers;

    public override string ShortType => "straightUp";

    public override int WinningCoefficient => 35;

    public override void ComputeWinningNumbers() => winningNumbers.Add(BetLocation);

    public override void CheckConsistency() { }
}
