using Brisquel.RaRudozaded.UI;
using Brisquel.RaRudozaded.UserAPI;
using Lantern.Rendering;

namespace Brisquel.RaRudozaded.Screens;

/// <summary>The pictures behind the currency tags that texts carry ("red_token", "green_token", "corvanthe_or").</summary>
public static class CurrencySprites
{
    public static Picture? Resolve(string name) => name switch
    {
        "red_token" => Kit.Art("currency/coin"),
        "green_token" => Kit.Art("currency/offline_coin"),
        "corvanthe_or" => Kit.Art("currency/gold"),
        _ => null,
    };

    /// <summary>The tag name of a currency as the backend spells it; empty for an unknown one.</summary>
    public static string NameOf(string currency) => currency switch
    {
        "coins" or "Coins" => "red_token",
        "offlineCoins" or "OfflineCoins" or "offline_coins" => "green_token",
        "loyaltyPoints" or "LoyaltyPoints" or "loyalty_points" => "corvanthe_or",
        _ => "",
    };

    public static string NameOf(GameCurrency currency) => currency switch
    {
        GameCurrency.Coins => "red_token",
        GameCurrency.OfflineCoins => "green_token",
        _ => "corvanthe_or",
    };
}
