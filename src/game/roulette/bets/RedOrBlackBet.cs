namespace Brisquel.RaRudozaded.Roulette;

/// <summary>All the red or all the black numbers, after the colour of the anchor.</summary>
public sealed class RedOrBlackBet : AbstractBet
{
    public readonly bool isRedBet;

    public RedOrBlackBet(int _betValue, int betLocation) : base(RouletteBetType.RedOrBlack, _betValue, betLocation) =>
        isRedBet = RouletteHelpers.RedNumbers.Contains(betLocation);

    public static List<int> ValidLocations => RouletteHelpers.AllPositiveNumbers;

    public override string ShortType => "redOrBlack";

    public override int WinningCoefficient => 1;

    // The shared colour list itself: it is never changed once built.
    public override void ComputeWinningNumbers() =>
        winningNumbers = isRedBet ? RouletteHelpers.RedNumbers : RouletteHelpers.BlackNumbers;

    public override void CheckConsistency() { }

    protected override string LocationText => isRedBet ? "red" : "black";
}
