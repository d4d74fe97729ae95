using Brisquel.RaRudozaded.Analytics;
using Brisquel.RaRudozaded.UserAPI;

namespace QVL;

/// <summary>How each currency is drawn inline in rich text and counted in analytics.</summary>
public static class GameCurrencyExtensions
{
    /// <summary>The name for an inline sprite tag, <c>&lt;sprite name="{0}"&gt;</c>; empty for a value outside the currencies.</summary>
    public static string ToSpriteName(this GameCurrency currency) =>
        Enum.IsDefined(currency) ? Brisquel.RaRudozaded.Screens.CurrencySprites.NameOf(currency) : "";

    public static AnalyticsCurrency ToAnalyticsCurrency(this GameCurrency currency) => currency switch
    {
        GameCurrency.OfflineCoins => AnalyticsCurrency.OfflineToken,
        GameCurrency.LoyaltyPoints => AnalyticsCurrency.GoldCorvanthe,
        _ => AnalyticsCurrency.Token,
    };
}
