using Corvanthe.Server.Content;
using Corvanthe.Server.Players;

namespace Corvanthe.Server.Sponsorship;

/// <summary>
/// The rules of sponsorship.json: what a newcomer who registers with a code receives at once, and what the sponsor
/// receives once that newcomer reaches the given level.
/// </summary>
public sealed record SponsorshipContent(int Bonus, Currency BonusCurrency, int SponsorBonus, Currency SponsorBonusCurrency, int SponsorBonusLevel)
{
    public const string File = "sponsorship.json";

    public static SponsorshipContent Load(ContentSource source)
    {
        var root = source.ReadJson(File);
        return new SponsorshipContent(
            root["newcomer"]["amount"].Int(1, 1_000_000),
            ReadCurrency(root["newcomer"]["currency"]),
            root["sponsor"]["amount"].Int(1, 1_000_000),
            ReadCurrency(root["sponsor"]["currency"]),
            root["sponsor"]["level"].Int(2, 30));
    }

    /// <summary>The currency as the game names it in texts and sprites.</summary>
    public static string Name(Currency currency) => currency switch
    {
        Currency.Coins => "coins",
        Currency.OfflineCoins => "offlineCoins",
        _ => "loyaltyPoints",
    };

    private static Currency ReadCurrency(ContentNode node) => node.Text() switch
    {
        "coins" => Currency.Coins,
        "loyaltyPoints" => Currency.LoyaltyPoints,
        var other => throw node.Error($"\"{other}\" is not \"coins\" or \"loyaltyPoints\""),
    };
}
