/*
 * Runs the settings popup. Show copies the stored state into the controls without raising their
 * change events, so opening the screen neither writes settings nor reports a toggle. After that
 * each control calls its CALLBACK method, which reports the action and then applies it to the
 * sound manager, the preferences or the device's link opener.
 */
using Brisquel.RaRudozaded.Analytics;
using Brisquel.RaRudozaded.Config;
using Brisquel.RaRudozaded.UserAPI;
using Lantern.Devices;
using Lantern.UI;
using Morrowgate.ScreenEngine;
using Morrowgate.SoundEngine;

namespace Brisquel.RaRudozaded.Screens;

/// <summary>Sound and music switches, the terms of use, links and the version; in development builds, unlock-all.</summary>
public sealed partial class SettingsScreen : SlidingScreen
{
    /// <summary>The desktop draws everything at the one, highest quality.</summary>
    public const string GraphicsTier = "Tier3";

    public Toggle? soundToggle;
    public Toggle? musicToggle;
    public Toggle? unlockAllToggle;
    public Label? versionLabel;

    private static bool DevelopmentBuild => SetupDefinition.IsDevelopmentBuild();

    protected override int OpenSound => (int)CorvantheSoundsEnum.Sound_OptionsMenu;

    public override void Show(Action<AbstractScreen>? onShowComplete, ScreenParameters? parameters)
    {
        base.Show(onShowComplete, parameters);
        QVLAnalyticsManager.PushScreenEvent("Settings", "display");
        if (versionLabel is not null)
            versionLabel.Text = VersionText(SetupDefinition.Get().GameVersion?.BundleVersion ?? "", SetupDefinition.IsProductionEnvironment(), DevelopmentBuild, GraphicsTier);
        var sound = SoundManager.Instance;
        // With no sound manager, both switches show as on.
        soundToggle?.SetIsOnWithoutNotify(sound?.SoundsEnabled ?? true);
        musicToggle?.SetIsOnWithoutNotify(sound?.MusicEnabled ?? true);
        if (unlockAllToggle is not null)
        {
            // The toggle sits on the switch track, whose parent is the labelled row, so the label
            // is hidden along with the switch.
            unlockAllToggle.Node.Parent?.SetActive(DevelopmentBuild);
            if (DevelopmentBuild)
                unlockAllToggle.SetIsOnWithoutNotify(App.Prefs.GetInt(User.DEBUG_UNLOCK_ALL) == 1);
        }
    }

    /// <summary>
    /// Version "1.2.0" gives "1.2.0-Tier3" in a production release and "1.2.0-rc-debug-Tier3" in a
    /// development build outside production.
    /// </summary>
    public static string VersionText(string bundleVersion, bool production, bool development, string tier) =>
        bundleVersion + (production ? "" : "-rc") + (development ? "-debug" : "") + "-" + tier;

    public void CALLBACK_BUTTON_OnClickGeneralCondition()
    {
        QVLAnalyticsManager.PushGenericEvent("Settings", "cgv_clicked", null, true);
        Open(GameConfig.CurrentGameConfig?.tosURL);
    }

    public void CALLBACK_BUTTON_OnClickLink(string url)
    {
        QVLAnalyticsManager.PushGenericEvent("Settings", "link_clicked", url, true);
        Open(url);
    }

    // Only web and mail addresses leave the app; anything else in the configuration is ignored.
    private void Open(string? url)
    {
        // A missing address, such as the terms before any configuration is loaded, does nothing,
        // though the click has already been reported.
        if (url is not null && LinkPolicy.TryParse(url, out var uri))
            App.Devices.Links.Open(uri);
    }

    public void CALLBACK_BUTTON_OnToggleSound(Toggle toggle)
    {
        QVLAnalyticsManager.PushGenericEvent("Settings", "toggle_sound", null, toggle.IsOn);
        // Without a sound manager the change is reported but stored nowhere, and the next Show
        // puts the switch back to on.
        if (SoundManager.Instance is { } sound)
            sound.SoundsEnabled = toggle.IsOn;
    }

    public void CALLBACK_BUTTON_OnToggleMusic(Toggle toggle)
    {
        QVLAnalyticsManager.PushGenericEvent("Settings", "toggle_music", null, toggle.IsOn);
        if (SoundManager.Instance is { } sound)
            sound.MusicEnabled = toggle.IsOn;
    }

    public void CALLBACK_BUTTON_UnlockAll(Toggle toggle)
    {
        // Show hides the row outside development builds; this check keeps the preference untouched
        // if the callback is reached some other way.
        if (!DevelopmentBuild)
            return;
        // Stored as 1 or 0, the form Show reads back, and written before the user update that
        // follows.
        App.Prefs.SetInt(User.DEBUG_UNLOCK_ALL, toggle.IsOn ? 1 : 0);
        User.UpdateCurrentUser(null, null, false);
    }
}
