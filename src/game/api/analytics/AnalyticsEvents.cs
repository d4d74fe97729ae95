/*
 * Models usage events and writes each in two shapes, a JSON object for a batch and form fields for
 * a single send. The abstract base writes time, kind, category and type; subclasses with more data
 * take that result and append their own keys. Keys have to agree between ToJSONData and FormData,
 * because QVLAnalyticsManager picks the shape by how many events are queued.
 */
using System.Globalization;
using System.Text.Json.Nodes;

namespace Brisquel.RaRudozaded.Analytics;

public enum AnalyticsCurrency { Token = 0, OfflineToken = 1, GoldCorvanthe = 2, Experience = 3, EuroTessalink = 4 }

public static class AnalyticsCurrencyExtensions
{
    /// <summary>
    /// Token and any undefined value share the fallback, so a new currency without its own arm is
    /// reported as token.
    /// </summary>
    public static string GetName(this AnalyticsCurrency currency) => currency switch
    {
        AnalyticsCurrency.OfflineToken => "offline_token",
        AnalyticsCurrency.GoldCorvanthe => "gold",
        AnalyticsCurrency.Experience => "xp",
        AnalyticsCurrency.EuroTessalink => "euro_tessalink",
        _ => "token",
    };
}

/// <summary>One usage event: when, what and of which kind, as a JSON object for batches and as form fields for one.</summary>
public abstract class AbstractAnalyticsEvent(DateTime eventUTCTime, string category, string type)
{
    /// <summary>
    /// Carries no zone marker; the text is UTC only because callers pass a UTC time, as nothing is
    /// converted here.
    /// </summary>
    public const string DATETIME_FORMATTER = "yyyy-MM-dd HH:mm:ss";

    public readonly DateTime eventUTCTime = eventUTCTime;
    public readonly string category = category;
    public readonly string type = type;

    public abstract string EventType { get; }

    /// <summary>
    /// Each call builds a new object, so an override can add keys to it and a JsonArray can take it
    /// as a child, which it refuses for a node that already has a parent.
    /// </summary>
    public virtual JsonObject ToJSONData() => new()
    {
        ["ts"] = eventUTCTime.ToString(DATETIME_FORMATTER, CultureInfo.InvariantCulture),
        ["et"] = EventType,
        ["ct"] = category,
        ["t"] = type,
    };

    public virtual List<KeyValuePair<string, string>> FormData() =>
    [
        new("ts", eventUTCTime.ToString(DATETIME_FORMATTER, CultureInfo.InvariantCulture)),
        new("et", EventType),
        new("ct", category),
        new("t", type),
    ];

    protected static string Decimal(int value) => value.ToString(CultureInfo.InvariantCulture);
}

/// <summary>
/// The screen name travels as the category, under ct.
/// </summary>
public sealed class ScreenAnalyticsEvent(DateTime time, string screen, string type) : AbstractAnalyticsEvent(time, screen, type)
{
    public override string EventType => "screen";
}

public sealed class GenericAnalyticsEvent(DateTime time, string category, string type, string? property, int value) : AbstractAnalyticsEvent(time, category, type)
{
    public readonly string? property = property;
    public readonly int value = value;

    public override string EventType => "generic";

    public override JsonObject ToJSONData()
    {
        var o = base.ToJSONData();
        // A null property stays in the JSON as p with a null value, whereas FormData leaves the
        // key out.
        o["p"] = property;
        o["v"] = value;
        return o;
    }

    public override List<KeyValuePair<string, string>> FormData()
    {
        var f = base.FormData();
        if (property is not null)
            f.Add(new("p", property));
        f.Add(new("v", Decimal(value)));
        return f;
    }
}

public sealed class CurrencyAnalyticsEvent(DateTime time, string category, string type, AnalyticsCurrency currency, int value) : AbstractAnalyticsEvent(time, category, type)
{
    public readonly AnalyticsCurrency currency = currency;
    public readonly int value = value;

    public override string EventType => "currency";

    public override JsonObject ToJSONData()
    {
        var o = base.ToJSONData();
        // The name is sent, not the enum number: OfflineToken gives offline_token, not 1.
        o["cu"] = currency.GetName();
        o["v"] = value;
        return o;
    }

    public override List<KeyValuePair<string, string>> FormData()
    {
        var f = base.FormData();
        f.Add(new("cu", currency.GetName()));
        f.Add(new("v", Decimal(value)));
        return f;
    }
}

public sealed class TimedAnalyticsEvent(DateTime time, string category, string type, int interval, string? property) : AbstractAnalyticsEvent(time, category, type)
{
    public readonly int interval = interval;
    public readonly string? property = property;

    public override string EventType => "timed";

    public override JsonObject ToJSONData()
    {
        var o = base.ToJSONData();
        o["i"] = interval;
        o["p"] = property;
        return o;
    }

    public override List<KeyValuePair<string, string>> FormData()
    {
        var f = base.FormData();
        f.Add(new("i", Decimal(interval)));
        if (property is not null)
            f.Add(new("p", property));
        return f;
    }
}
