/*
 * Maps a device language to a .NET culture in two steps: the table gives a culture name, and
 * CultureInfo turns that name into a culture object. LocalizationManager parses its current
 * language name into the enum, then uses the culture to format arguments and to get the two-letter
 * language code. For French the path is SystemLanguage.French, then "fr-FR", then a culture whose
 * code is "fr".
 */
using System.Globalization;

namespace Morrowgate.LocalizationEngine;

/// <summary>The system languages a device may report, by name.</summary>
public enum SystemLanguage
{
    /// <summary>
    /// Member names are data: LocalizationManager turns the current language string into a member
    /// with Enum.Parse or Enum.TryParse, case-sensitively. Renaming French, its default language,
    /// would make LanguageCode throw and FormatCulture fall back to the invariant culture.
    /// </summary>
    Afrikaans, Arabic, Basque, Belarusian, Bulgarian, Catalan, Chinese, Czech, Danish, Dutch, English, Estonian,
    Faroese, Finnish, French, German, Greek, Hebrew, Hungarian, Icelandic, Indonesian, Italian, Japanese, Korean,
    Latvian, Lithuanian, Norwegian, Polish, Portuguese, Romanian, Russian, SerboCroatian, Slovak, Slovenian, Spanish,
    Swedish, Thai, Turkish, Ukrainian, Vietnamese, ChineseSimplified, ChineseTraditional, Unknown,
}

/// <summary>From a system language to the culture whose formats and language code go with it.</summary>
public static class CultureInfoWrapper
{
    /// <summary>
    /// The Unknown row must stay, because GetCurrentCultureName indexes it directly for a language
    /// without a row; removing it would turn that fallback into a KeyNotFoundException.
    /// </summary>
    public static readonly IReadOnlyDictionary<SystemLanguage, string> SYSTEM_LANGUAGE_TO_CULTURE_INFO_TABLE = new Dictionary<SystemLanguage, string>
    {
        [SystemLanguage.Afrikaans] = "af-ZA",
        [SystemLanguage.Arabic] = "ar-MA",
        [SystemLanguage.Basque] = "eu-ES",
        [SystemLanguage.Belarusian] = "be-BY",
        [SystemLanguage.Catalan] = "ca-ES",
        [SystemLanguage.Chinese] = "zh-CN",
        [SystemLanguage.Czech] = "cs-CZ",
        [SystemLanguage.Danish] = "da-DK",
        [SystemLanguage.Dutch] = "nl-NL",
        [SystemLanguage.English] = "en-US",
        [SystemLanguage.Estonian] = "et-EE",
        [SystemLanguage.Faroese] = "fo-FO",
        [SystemLanguage.Finnish] = "fi-FI",
        [SystemLanguage.French] = "fr-FR",
        [SystemLanguage.German] = "de-DE",
        [SystemLanguage.Greek] = "el-GR",
        [SystemLanguage.Hebrew] = "he-IL",
        [SystemLanguage.Hungarian] = "hu-HU",
        [SystemLanguage.Icelandic] = "is-IS",
        [SystemLanguage.Indonesian] = "id-ID",
        [SystemLanguage.Italian] = "it-IT",
        [SystemLanguage.Japanese] = "ja-JP",
        [SystemLanguage.Korean] = "ko-KR",
        [SystemLanguage.Latvian] = "lv-LV",
        [SystemLanguage.Lithuanian] = "lt-LT",
        [SystemLanguage.Norwegian] = "nb-NO",
        [SystemLanguage.Polish] = "pl-PL",
        [SystemLanguage.Portuguese] = "pt-PT",
        [SystemLanguage.Romanian] = "ro-RO",
        [SystemLanguage.Russian] = "ru-RU",
        [SystemLanguage.SerboCroatian] = "sr-SP-Latn",
        [SystemLanguage.Slovak] = "sk-SK",
        [SystemLanguage.Slovenian] = "sl-SI",
        [SystemLanguage.Spanish] = "es-ES",
        [SystemLanguage.Swedish] = "sv-SE",
        [SystemLanguage.Thai] = "th-TH",
        [SystemLanguage.Turkish] = "tr-TR",
        [SystemLanguage.Ukrainian] = "uk-UA",
        [SystemLanguage.Vietnamese] = "vi-VN",
        [SystemLanguage.Unknown] = "en-US",
    };

    /// <summary>The culture name of a language; languages without a row take the Unknown row's.</summary>
    public static string GetCurrentCultureName(SystemLanguage language) =>
        SYSTEM_LANGUAGE_TO_CULTURE_INFO_TABLE.TryGetValue(language, out var name) ? name : SYSTEM_LANGUAGE_TO_CULTURE_INFO_TABLE[SystemLanguage.Unknown];

    /// <summary>
    /// GetCultureInfo hands out a cached, read-only culture, so callers can share it but must clone
    /// it before changing a format.
    /// </summary>
    public static CultureInfo GetCurrentCulture(SystemLanguage language) => CultureInfo.GetCultureInfo(GetCurrentCultureName(language));
}
