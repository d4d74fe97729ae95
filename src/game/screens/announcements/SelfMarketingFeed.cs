/*
 * Turns the announcements service's JSON items into entries for the banner. Entries reads each
 * item's diffusion periods through TryDate, drops the ones that are over, and keeps the first of
 * the sorted rest as the item's period; the finished list is then sorted by that same period. The
 * caller passes the current time in UTC, because TryDate converts each date to UTC before it is
 * compared.
 */
using System.Globalization;
using System.Numerics;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Brisquel.RaRudozaded.Screens;

/// <summary>Reads the announcements service's list into entries: the live diffusions of each item, the latest first.</summary>
public static class SelfMarketingFeed
{
    /// <summary>The entries of a list answer, sorted; items none of whose diffusions is still running are dropped.</summary>
    public static List<SelfMarketingData.Entry> Entries(JsonArray items, DateTime utcNow)
    {
        var entries = new List<SelfMarketingData.Entry>();
        foreach (var item in items.OfType<JsonObject>())
        {
            var diffusions = new List<SelfMarketingData.Diffusion>();
            foreach (var d in (item["diffusions"] as JsonArray ?? []).OfType<JsonObject>())
            {
                if (!TryDate(d["date_start"], out var start))
                    continue;
                // A date_end that is missing, empty or not a string leaves the diffusion open,
                // with MaxValue as its end. Text that cannot be read as a date drops the diffusion
                // instead.
                var end = DateTime.MaxValue;
                if (Text(d["date_end"]) is { Length: > 0 } && !TryDate(d["date_end"], out end))
                    continue;
                if (end < utcNow)
                    continue;
                diffusions.Add(new SelfMarketingData.Diffusion { startDate = start, endDate = end });
            }
            if (diffusions.Count == 0)
                continue;
            // The sort decides which period represents the item: with starts on the 1st and the
            // 5th, diffusions[0] is the one from the 5th.
            diffusions.Sort(SelfMarketingData.Diffusion.Compare);
            entries.Add(new SelfMarketingData.Entry
            {
                id = item["id"] is JsonValue v && v.TryGetValue(out int id) ? id : 0,
                title = Text(item["title"]) ?? "",
                summary = Text(item["summary"]) ?? "",
                description = Text(item["description"]) ?? "",
                legalNotice = Text(item["mentions"]) ?? "",
                imageURL = Text((item["picture"] as JsonObject)?["url"]) ?? "",
                normalizedHotspot = new Vector2(0.5f, 0.5f),
                diffusion = diffusions[0],
            });
        }
        entries.Sort(SelfMarketingData.Entry.Compare);
        return entries;
    }

    /// <summary>
    /// Gives null for a missing node, an object or a number, so callers can choose a fallback
    /// without an exception from GetValue.
    /// </summary>
    private static string? Text(JsonNode? node) =>
        node is JsonValue v && v.GetValueKind() == JsonValueKind.String ? v.GetValue<string>() : null;

    /// <summary>A date-time text in UTC; a text without a zone is the device's local time.</summary>
    private static bool TryDate(JsonNode? node, out DateTime utc)
    {
        utc = default;
        if (Text(node) is not { } text || !DateTimeOffset.TryParse(text, CultureInfo.InvariantCulture, DateTimeStyles.AssumeLocal, out var parsed))
            return false;
        utc = parsed.UtcDateTime;
        return true;
    }
}
