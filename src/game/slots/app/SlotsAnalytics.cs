using Brisquel.RaRudozaded.Analytics;

namespace Brisquel.RaRudozaded.Slots;

/// <summary>
/// Turns what a machine reports (its key, a property and a value) into the analytics event it stands for: a
/// currency name is a currency movement, "screen" the machine shown, a "request_" property the time a request took
/// in milliseconds, and anything else a use of the panel.
/// </summary>
public static class SlotsAnalytics
{
    /// <summary>Category of the classic machines' events.</summary>
    public const string Classic = "Slots";

    /// <summary>Category of the engine machines' events.</summary>
    public const string Engine = "SlotsV2";

    /// <summary>Category of the engine machines' definition requests.</summary>
    public const string EngineRequests = "SlotsAPI";

    public const string Screen = "screen";

    public static void Push(string category, string type, string property, long value)
    {
        var amount = (int)Math.Clamp(value, int.MinValue, int.MaxValue);
        if (property == Screen)
            QVLAnalyticsManager.PushScreenEvent(Classic, type);
        else if (Currency(property) is { } currency)
            QVLAnalyticsManager.PushCurrencyEvent(category, type, currency, amount);
        else if (property.StartsWith("request_", StringComparison.Ordinal))
            QVLAnalyticsManager.PushTimedEvent(category, type, amount, property);
        else
            QVLAnalyticsManager.PushGenericEvent(category, type, property, amount);
    }

    /// <summary>The analytics currency a property names, in the machines' own terms or the analytics' ones.</summary>
    public static AnalyticsCurrency? Currency(string property) => property switch
    {
        nameof(SlotCurrency.Coins) or nameof(AnalyticsCurrency.Token) => AnalyticsCurrency.Token,
        nameof(SlotCurrency.OfflineCoins) or nameof(AnalyticsCurrency.OfflineToken) => AnalyticsCurrency.OfflineToken,
        nameof(SlotCurrency.LoyaltyPoints) or nameof(AnalyticsCurrency.GoldCorvanthe) => AnalyticsCurrency.GoldCorvanthe,
        nameof(AnalyticsCurrency.Experience) => AnalyticsCurrency.Experience,
        nameof(AnalyticsCurrency.EuroTessalink) => AnalyticsCurrency.EuroTessalink,
        _ => null,
    };
}
