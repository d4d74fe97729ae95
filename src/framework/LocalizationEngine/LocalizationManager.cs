using Morrowgate.Engine;

namespace Morrowgate.LocalizationEngine;

/// <summary>Texts of the current language by key. A key without a text shows as itself.</summary>
public sealed class LocalizationManager : Singleton<LocalizationManager>
{
    private static readonly Lantern.PerRun<Dictionary<string, string>> s_texts = new(() => []);

    public static void AddText(string key, string text) => s_texts.Value[key] = text;

    public static string Get(string? a_key) =>
        a_key is null ? "" : s_texts.Value.TryGetValue(a_key, out var text) ? text : a_key;
}
