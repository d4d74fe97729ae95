/*
 * Holds the loaded texts in nested dictionaries, language name first and then key, and answers
 * lookups from them. LoadJSON parses one document and merges it into the store;
 * LocalizationManager clears the store before reloading its files and reads through Get and
 * HasKey. An empty store is its signal to load the files.
 */
using System.Text.Json;

namespace Morrowgate.LocalizationEngine;

/// <summary>The translation store: for each language name, its table of key to text.</summary>
public static class Localization
{
    private static readonly Lantern.PerRun<Dictionary<string, Dictionary<string, string>>> s_dictionary = new(() => new(StringComparer.Ordinal));

    public static Dictionary<string, Dictionary<string, string>> Data
    {
        get => s_dictionary.Value;
        set => s_dictionary.Value = value;
    }

    /// <summary>The parsed form of one translations file.</summary>
    public sealed class LocalizationJson
    {
        public string language = "";
        public Dictionary<string, string> translations = new(StringComparer.Ordinal);

        /// <summary>
        /// Tolerates comments and trailing commas, but malformed JSON throws JsonException and a
        /// root that is not an object throws FormatException. Entries whose value is not a string
        /// are skipped, and a repeated key keeps its last text.
        /// </summary>
        public static LocalizationJson Parse(string json)
        {
            var result = new LocalizationJson();
            using var doc = JsonDocument.Parse(json, new JsonDocumentOptions { AllowTrailingCommas = true, CommentHandling = JsonCommentHandling.Skip });
            var root = doc.RootElement;
            if (root.ValueKind != JsonValueKind.Object)
                throw new FormatException("A translations file holds one object.");
            if (root.TryGetProperty("language", out var language) && language.ValueKind == JsonValueKind.String)
                result.language = language.GetString() ?? "";
            if (root.TryGetProperty("translations", out var translations) && translations.ValueKind == JsonValueKind.Object)
                foreach (var p in translations.EnumerateObject())
                    if (p.Value.ValueKind == JsonValueKind.String)
                        result.translations[p.Name] = p.Value.GetString() ?? "";
            return result;
        }
    }

    /// <summary>Adds one file's texts; a language already present is merged, later texts winning.</summary>
    public static void LoadJSON(string jsonText)
    {
        // Parsing comes first, so input that throws leaves the store untouched.
        var parsed = LocalizationJson.Parse(jsonText);
        var table = new Dictionary<string, string>(StringComparer.Ordinal);
        foreach (var (key, text) in parsed.translations)
            if (!string.IsNullOrEmpty(key))
                table[key] = text;
        // Loading A=1, B=2 and then B=3 for one language leaves A=1, B=3.
        if (Data.TryGetValue(parsed.language, out var existing))
        {
            foreach (var (key, text) in table)
                existing[key] = text;
        }
        else
        {
            Data[parsed.language] = table;
        }
    }

    /// <summary>
    /// The language is checked before the key, so an unloaded language logs an error even for an
    /// empty key. A key missing from a loaded table gives a visible marker: PLAY in French reads
    /// [PLAY-French].
    /// </summary>
    public static string Get(string? key, string lang)
    {
        if (!Data.TryGetValue(lang, out var table))
        {
            Lantern.App.CurrentOrNull?.Log.Error("the current language was not loaded");
            return "";
        }
        if (string.IsNullOrEmpty(key))
            return "";
        return table.TryGetValue(key, out var text) ? text : string.Format(System.Globalization.CultureInfo.InvariantCulture, "[{0}-{1}]", key, lang);
    }

    /// <summary>
    /// Unlike Get, an unloaded language gives false without logging.
    /// </summary>
    public static bool HasKey(string key, string lang) => Data.TryGetValue(lang, out var table) && table.ContainsKey(key);

    public static void ClearDictionary() => Data.Clear();
}
