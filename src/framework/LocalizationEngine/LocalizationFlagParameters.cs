/*
 * Looks up a language's flag by exact, case-sensitive name in a list: the first matching entry
 * wins, and an unlisted language gives null.
 */
using Lantern.Rendering;
using Morrowgate.Engine;

namespace Morrowgate.LocalizationEngine;

/// <summary>A flag picture per language, for language pickers.</summary>
public sealed class LocalizationFlagParameters : BaseScriptableObject
{
    public sealed class LanguageFlag
    {
        public string Language = "";
        public Picture? CountryFlag;
    }

    public List<LanguageFlag> m_serializedFlags = [];

    public Picture? GetLanguageFlag(string a_language) =>
        m_serializedFlags.FirstOrDefault(f => string.Equals(f.Language, a_language, StringComparison.Ordinal))?.CountryFlag;
}
