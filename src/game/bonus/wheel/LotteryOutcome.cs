using System.Globalization;

namespace Brisquel.RaRudozaded;

public enum LotteryOutcomeType { Loss = 0, Coins = 1, LoyaltyPoints = 2 }

public static class LotteryOutcomeTypeExtensions
{
    public static string GetCurrency(this LotteryOutcomeType type) => type switch
    {
        LotteryOutcomeType.Coins => "coins",
        LotteryOutcomeType.LoyaltyPoints => "loyaltyPoints",
        _ => "",
    };
}

/// <summary>One slot of the wheel; several slots may belong to the same section of the draw.</summary>
public struct LotteryOutcome
{
    public int sectionId;
    public int amount;
    public LotteryOutcomeType type;

    public override readonly string ToString() => string.Format(CultureInfo.InvariantCulture, "{0} x {1}", amount, type);
}
