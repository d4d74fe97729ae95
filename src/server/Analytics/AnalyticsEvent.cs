/*
 * Turns one usage event into a checked record, or throws Refusal.BadInput. Read holds the field
 * rules and gets its input through two lookup functions, so form fields and JSON can share them;
 * FromJson supplies lookups over a JSON object. A missing category or type becomes an empty
 * string, while other optional fields stay null.
 */
using System.Globalization;
using System.Text.Json;
using System.Text.Json.Nodes;
using Corvanthe.Server.Frame;

namespace Corvanthe.Server.Analytics;

/// <summary>One usage event, as a single push sends it in form fields or a batch in JSON ("ts", "et", "ct", "t", ...).</summary>
internal sealed record AnalyticsEvent(
    string Ts, string EventType, string Category, string Type, string? Property, long? Value, string? Currency, long? Interval)
{
    /// <summary>
    /// Matching is case-sensitive, so "Screen" is refused.
    /// </summary>
    private static readonly HashSet<string> EventTypes = ["screen", "generic", "currency", "timed"];
    private static readonly HashSet<string> Currencies = ["token", "offline_token", "gold", "xp", "euro_tessalink"];

    /// <summary>Builds an event from a field reader; refuses events that do not have the shape the game sends.</summary>
    public static AnalyticsEvent Read(Func<string, string?> text, Func<string, long?> number)
    {
        var ts = text("ts");
        // A null timestamp fails to parse too, which is why ts! below holds. The parsed date is
        // dropped and the text kept.
        if (!DateTime.TryParseExact(ts, "yyyy-MM-dd HH:mm:ss", CultureInfo.InvariantCulture, DateTimeStyles.None, out _))
            throw Refusal.BadInput();
        var eventType = text("et");
        if (eventType is null || !EventTypes.Contains(eventType)) throw Refusal.BadInput();
        var currency = text("cu");
        if (currency is not null && !Currencies.Contains(currency)) throw Refusal.BadInput();
        return new AnalyticsEvent(ts!, eventType, Short(text("ct")) ?? "", Short(text("t")) ?? "", Short(text("p")),
            number("v"), currency, number("i"));
    }

    public static AnalyticsEvent FromJson(JsonNode? node)
    {
        if (node is not JsonObject obj) throw Refusal.BadInput();
        // Absent and null fields both read as null. A value of the wrong kind is refused, not
        // converted: 1.5 or "5" fails as a number, and 5 fails as text.
        return Read(
            key => obj[key] switch
            {
                null => null,
                JsonValue v when v.GetValueKind() == JsonValueKind.String => v.GetValue<string>(),
                JsonValue v when v.GetValueKind() == JsonValueKind.Null => null,
                _ => throw Refusal.BadInput(),
            },
            key => obj[key] switch
            {
                null => null,
                JsonValue v when v.TryGetValue<long>(out var n) => n,
                _ => throw Refusal.BadInput(),
            });
    }

    /// <summary>
    /// Cuts instead of refusing: 201 characters become the first 200.
    /// </summary>
    private static string? Short(string? text) => text is { Length: > 200 } ? text[..200] : text;
}
