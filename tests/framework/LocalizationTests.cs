/*
 * Checks how translations are loaded, looked up and put into labels. Start builds an app with a
 * LocalizationManager over in-memory JSON files and a chosen device language, and each test then
 * enters that app so that the static lookups reach its manager. The last test instead starts the
 * whole game and looks up keys in its own translations. Expected failures are registered in
 * ExpectedErrors, so AssertNoErrors still catches any other.
 */
using Corvanthe.Driver;
using Lantern.UI;
using Morrowgate.Engine;
using Morrowgate.LocalizationEngine;
using Xunit;

namespace Corvanthe.Tests.Framework;

public class LocalizationTests
{
    private const string First = """{ "language": "French", "translations": { "a": "premier", "b": "bé", "count": "Vous avez {0} jetons", "two": "{0} et {1}" } }""";
    /// <summary>
    /// Shares the key a with the first file to show which one wins, and holds an empty key whose
    /// text must not come back from a lookup.
    /// </summary>
    private const string Second = """{ "language": "French", "translations": { "a": "second", "c": "cé", "": "vide" } }""";

    /// <summary>An app whose only scene holds a localisation manager over the given files, on a device in the given language.</summary>
    private static TestApp Start(string deviceLanguage, bool force, params string[] files)
    {
        var t = new TestApp();
        // Set before the scene is loaded, so the manager finds this language when it starts. The
        // files keep their argument order, which decides who wins a shared key.
        t.Devices.Language = deviceLanguage;
        using (t.App.Enter())
        {
            t.App.Scenes.Register("L", scene => scene.AddRoot("Managers").Add(new LocalizationManager
            {
                m_forceLanguage = force,
                m_jsonLocalizationFiles = [.. files.Select((f, i) => new TextAsset("file" + i, f))],
            }));
            t.App.Scenes.Load("L");
        }
        t.Frame();
        return t;
    }

    [Fact]
    public void Later_files_win_key_by_key_and_lookups_never_fall_back()
    {
        using var t = Start("French", false, First, Second);
        using var _ = t.App.Enter();
        Assert.Equal("second", LocalizationManager.Get("a"));
        Assert.Equal("bé", LocalizationManager.Get("b"));
        Assert.Equal("cé", LocalizationManager.Get("c"));
        // A missing key is answered with the key and the language in brackets, which makes the gap
        // visible on screen; an empty or null key gives an empty text instead, even though the
        // second file defines one.
        Assert.Equal("[missing-French]", LocalizationManager.Get("missing"));
        Assert.Equal("", LocalizationManager.Get(""));
        Assert.Equal("", LocalizationManager.Get(null));
        Assert.Equal("fr", LocalizationManager.Instance!.LanguageCode);

        // A merged string adds to what is there; adding a file reloads only the files.
        LocalizationManager.Instance.AddJSONString("""{ "language": "French", "translations": { "d": "dé" } }""");
        Assert.Equal("dé", LocalizationManager.Get("d"));
        Assert.Equal("second", LocalizationManager.Get("a"));
        LocalizationManager.Instance.AddJSONFile(new TextAsset("third", """{ "language": "French", "translations": { "e": "eu" } }"""));
        // The string merged above came from no file, so the reload drops it.
        Assert.Equal("[d-French]", LocalizationManager.Get("d"));
        Assert.Equal("eu", LocalizationManager.Get("e"));
        t.AssertNoErrors();
    }

    [Fact]
    public void Labels_format_their_arguments_capitalise_the_text_only_and_keep_final_texts()
    {
        using var t = Start("French", false, First);
        using var _ = t.App.Enter();
        var node = t.App.Scenes.Loaded[0].Roots[0].AddChild("Label");
        var label = node.Add(new Label());
        var text = node.Add(new LocalizedText());

        text.SetText("count", [5]);
        Assert.Equal("Vous avez 5 jetons", label.Text);
        // Without arguments no formatting takes place and the placeholder stays as written, even
        // though the previous call supplied a value.
        text.SetText("count");
        Assert.Equal("Vous avez {0} jetons", label.Text);
        t.ExpectedErrors.Add("LocalizedText ::: Invalid parameters when trying to format string [two]");
        // One argument for two placeholders cannot be formatted: the error is logged and the label
        // shows the raw pattern instead of throwing.
        text.SetText("two", ["un"]);
        Assert.Equal("{0} et {1}", label.Text);
        Assert.Contains(t.Errors, e => e.StartsWith("LocalizedText ::: Invalid parameters", StringComparison.Ordinal));

        text.m_capitalize = true;
        text.SetText("two", ["un", "deux"]);
        // Capitals are applied to the pattern before the arguments go in: {0} et {1} becomes {0}
        // ET {1}, and un and deux keep their case.
        Assert.Equal("un ET deux", label.Text);
        text.m_capitalize = false;

        text.SetLocalizedText("Texte final");
        // A label set by key would be looked up again here; one given a final text must keep it
        // until SetText hands it a key again.
        LocalizationManager.OnLocalizationUpdated();
        Assert.Equal("Texte final", label.Text);
        text.SetText("b");
        Assert.Equal("bé", label.Text);
        t.AssertNoErrors();
    }

    [Fact]
    public void A_device_in_another_language_is_remembered_and_only_a_forced_language_reads_french()
    {
        using (var t = Start("German", false, First))
        using (t.App.Enter())
        {
            t.ExpectedErrors.Add("the current language was not loaded");
            // The device language is stored although no file offers it. Lookups then give an empty
            // text and log an error, not the bracketed form used for a key missing from a loaded
            // language.
            Assert.Equal("German", t.App.Prefs.GetString(LocalizationManager.PLAYER_PREFS_LOCALIZATION));
            Assert.Equal("", LocalizationManager.Get("a"));
            Assert.Contains("the current language was not loaded", t.Errors);
            t.AssertNoErrors();
        }
        // The same device and file as above; only the force flag differs, and it makes the French
        // texts load.
        using (var t = Start("German", true, First))
        using (t.App.Enter())
        {
            Assert.Equal("premier", LocalizationManager.Get("a"));
            t.AssertNoErrors();
        }
        Assert.Equal("en-US", CultureInfoWrapper.GetCurrentCultureName(SystemLanguage.Bulgarian));
    }

    [Fact]
    public void The_french_file_gives_every_key_the_game_uses_a_real_text()
    {
        using var t = new GameRig();
        string[] keys = ["Ok", "PopupErrorTitle", "InitializationLoading", "SplashLoading", "SceneLoading", "ProfileUpdateSuccess", "EditProfileSuccess", "AppRateSuccessTitle", "AppRateSuccessMessage", "PopupRetryTitle", "PopupRetryMessage", "PopupRetryButton", "Test Title", "Test Message", "Ja", "Nana"];
        foreach (var key in keys)
        {
            Assert.True(LocalizationManager.HasKey(key), key);
            // HasKey alone would accept any entry; the bracket test also rules out the form that a
            // failed lookup returns.
            Assert.DoesNotContain("[", LocalizationManager.Get(key), StringComparison.Ordinal);
        }
        t.AssertNoErrors();
    }
}
