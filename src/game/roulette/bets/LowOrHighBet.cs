/*
 * Covers one half of 1 to 36, and any number of that half serves as its anchor.
 */
namespace Brisquel.RaRudozaded.Roulette;

/// <summary>1 to 18 or 19 to 36, after the anchor.</summary>
public sealed class LowOrHighBet : AbstractBet
{
    /// <summary>
    /// Set in the constructor, before Init runs, because both the covered numbers and the location
    /// text depend on it. An anchor of 18 is still low, 19 is high.
    /// </summary>
    public readonly bool isLowBet;

    public LowOrHighBet(int _betValue, int betLocation) : base(RouletteBetType.LowOrHigh, _betValue, betLocation) =>
        isLowBet = betLocation <= RouletteHelpers.LAST_LOW_NUMBER;

    public static List<int> ValidLocations => RouletteHelpers.AllPositiveNumbers;

    public override string ShortType => "lowOrHigh";

    public override int WinningCoefficient => 1;

    public override void ComputeWinningNumbers()
    {
        if (isLowBet) AddRange(1, RouletteHelpers.LAST_LOW_NUMBER);
        else AddRange(RouletteHelpers.LAST_LOW_NUMBER + 1, RouletteHelpers.MAX_ROULETTE_NUMBER);
    }

    public override void CheckConsistency() { }

    protected override string LocationText => isLowBet ? "low" : "high";
}
