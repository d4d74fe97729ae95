using System.Globalization;

namespace Brisquel.RaRudozaded.Tools;

/// <summary>The backend's date texts.</summary>
public static class DateTools
{
    public const string JSON_ISO_STRING_FORMAT = "yyyy-MM-dd\\THH:mm:ss+00:00";

    /// <summary>The date's own fields in the backend's format; the caller passes a time in UTC.</summary>
    public static string ToUtcIsoString(DateTime d) => d.ToString(JSON_ISO_STRING_FORMAT, CultureInfo.InvariantCulture);

    /// <summary>None for an empty text; a text with an offset comes back in local time. Unreadable text is a format error.</summary>
    public static DateTime? ParseDateTime(string? text) =>
        string.IsNullOrEmpty(text) ? null : DateTime.Parse(text, CultureInfo.CurrentCulture);

    /// <summary>None when the object has no such key or holds null there; otherwise the value's text, parsed.</summary>
    public static DateTime? ParseDateTime(API.JsonValue? container, string key)
    {
        if (container is null || !container.HasKey(key) || container[key] is not { IsNull: false } value)
            return null;
        return ParseDateTime(value.Kind == System.Text.Json.JsonValueKind.String ? value.AsString() : value.ToString());
    }
}
