using Brisquel.RaRudozaded.Screens;

namespace Brisquel.RaRudozaded.Roulette;

/// <summary>What the earn animation screen is asked to fly for the table: coins (negative for a stake) and gold.</summary>
public static class EarnAnimation
{
    public const string ParameterKey = "earnAnimationData";

    public static IReadOnlyDictionary<string, object?> Parameters(float x, float y, int coins, int loyaltyPoints) =>
        new Dictionary<string, object?>
        {
            [ParameterKey] = new EarnAnimationData
            {
                viewportOrigin = new System.Numerics.Vector2(x, y),
                coins = coins,
                loyaltyPoints = loyaltyPoints,
                showFeedback = true,
                forceUpdateOnCompletion = false,
                useMainCam = false,
            },
        };
}
