using Brisquel.RaRudozaded.UI;
using Brisquel.RaRudozaded.UserAPI;
using Lantern.Rendering;

namespace Brisquel.RaRudozaded.Screens;

/// <summary>The pictures behind the currency tags that texts carry ("red_token", "green_token", "corvanthe_or").</summary>
public static class CurrencySprites
{
    public const string Coins = "red_token";
    public const string OfflineCoins = "green_token";
    public const string Gold = "corvanthe_or";

    public static Picture? Resolve(string name) => name switch
    {
        Coins => Kit.Art("currency/coin"),
        OfflineCoins => Kit.Art("currency/offline_coin"),
        Gold => Kit.Art("currency/gold"),
        _ => null,
    };

    /// <summary>The tag name of a currency as the backend spells it; empty for an unknown one.</summary>
    public static string NameOf(string currency) => currency switch
    {
        "coins" or "Coins" => Coins,
        "offlineCoins" or "OfflineCoins" or "offline_coins" => OfflineCoins,
        "loyaltyPoints" or "LoyaltyPoints" or "loyalty_points" => Gold,
        _ => "",
    };

    public static string NameOf(GameCurrency currency) => currency switch
    {
        GameCurrency.Coins => Coins,
        GameCurrency.OfflineCoins => OfflineCoins,
        _ => Gold,
    };
}
