using System.Globalization;
using Lantern.Rendering;
using Morrowgate.Engine;

namespace Morrowgate.LocalizationEngine;

/// <summary>
/// Turns text keys into the current language's texts. The language is chosen once at start (the stored choice,
/// else the device's language) unless one is forced; labels with a <see cref="LocalizedText"/> follow it.
/// </summary>
public sealed class LocalizationManager : Singleton<LocalizationManager>
{
    public const string PLAYER_PREFS_LOCALIZATION = "APP_LANGUAGE";
    public const string DEFAULT_LANGUAGE = "French";

    public string m_language = DEFAULT_LANGUAGE;
    public bool m_forceLanguage;
    public string m_forcedLanguage = DEFAULT_LANGUAGE;
    public LocalizationFlagParameters? m_flags;
    public List<TextAsset?> m_jsonLocalizationFiles = [];

    /// <summary>The effective language; setting it stores the choice and refreshes every label.</summary>
    public string Language
    {
        get => m_forceLanguage ? m_forcedLanguage : m_language;
        set
        {
            m_language = value;
            App.Prefs.SetString(PLAYER_PREFS_LOCALIZATION, value);
            OnLocalizationUpdated();
        }
    }

    /// <summary>The two-letter code of the effective language ("fr" for French).</summary>
    public string LanguageCode =>
        CultureInfoWrapper.GetCurrentCulture(Enum.Parse<SystemLanguage>(Language)).TwoLetterISOLanguageName;

    /// <summary>The culture used to format arguments into texts; the invariant one for an unknown language.</summary>
    public static CultureInfo FormatCulture
    {
        get
        {
            var language = Instance?.Language ?? DEFAULT_LANGUAGE;
            return Enum.TryParse<SystemLanguage>(language, out var l) ? CultureInfoWrapper.GetCurrentCulture(l) : CultureInfo.InvariantCulture;
        }
    }

    protected override void OnAwakeMainInstance()
    {
        LoadJSONFiles();
        m_language = App.Prefs.GetString(PLAYER_PREFS_LOCALIZATION, "");
        if (string.IsNullOrEmpty(m_language))
        {
            m_language = App.Devices.Info.SystemLanguage;
            App.Prefs.SetString(PLAYER_PREFS_LOCALIZATION, m_language);
        }
    }

    public static string Get(string? a_key)
    {
        InitJSONIfNeeded();
        if (Instance is { } manager)
            return Localization.Get(a_key, manager.Language);
        Lantern.App.CurrentOrNull?.Log.Error("LocalizationManager not found.");
        return Localization.Get(a_key, DEFAULT_LANGUAGE);
    }

    public static string Get(string? a_key, string a_lang)
    {
        InitJSONIfNeeded();
        return Localization.Get(a_key, a_lang);
    }

    /// <summary>The text of a key formatted with arguments; a text whose placeholders do not fit is shown as it stands.</summary>
    public static string Format(string? a_key, params object?[]? a_args)
    {
        var text = Get(a_key);
        return a_args is { Length: > 0 } ? LocalizedText.TryFormat(text, a_args, a_key) : text;
    }

    public static bool HasKey(string a_key)
    {
        InitJSONIfNeeded();
        var language = Instance?.Language ?? DEFAULT_LANGUAGE;
        return Localization.HasKey(a_key, language);
    }

    public static List<string> GetKnownLanguages() => [.. Localization.Data.Keys];

    public static Picture? GetFlag(string language) => Instance?.m_flags?.GetLanguageFlag(language);

    public void AddJSONFile(TextAsset? a_file)
    {
        if (a_file is null || m_jsonLocalizationFiles.Contains(a_file))
            return;
        m_jsonLocalizationFiles.Add(a_file);
        UpdateJSONFiles();
    }

    public void AddJSONString(string? a_data)
    {
        if (a_data is null)
            return;
        Localization.LoadJSON(a_data);
        OnLocalizationUpdated();
    }

    public static void InitJSONIfNeeded()
    {
        if (Localization.Data.Count == 0 && Instance is { } manager)
            manager.LoadJSONFiles();
    }

    private void LoadJSONFiles() => UpdateJSONFiles();

    private void UpdateJSONFiles()
    {
        m_jsonLocalizationFiles.RemoveAll(f => f is null);
        if (m_jsonLocalizationFiles.Count == 0)
            return;
        Localization.ClearDictionary();
        foreach (var file in m_jsonLocalizationFiles)
            Localization.LoadJSON(file!.text);
        OnLocalizationUpdated();
    }

    /// <summary>Every live label shows its key again in the current language.</summary>
    public static void OnLocalizationUpdated()
    {
        foreach (var label in LocalizedText.Live.ToArray())
            label.OnLocalize();
    }
}
