namespace Brisquel.RaRudozaded.Roulette;

/// <summary>What the earn animation screen is asked to fly: coins (negative for a stake) and gold, from a viewport point.</summary>
public sealed record RouletteEarnAnimation(float OriginX, float OriginY, int Coins, int LoyaltyPoints);

public static class EarnAnimation
{
    public const string ParameterKey = "earnAnimationData";

    public static IReadOnlyDictionary<string, object?> Parameters(float x, float y, int coins, int loyaltyPoints) =>
        new Dictionary<string, object?> { [ParameterKey] = new RouletteEarnAnimation(x, y, coins, loyaltyPoints) };
}
