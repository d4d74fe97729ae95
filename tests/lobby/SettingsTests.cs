/*
 * Checks the settings screen in two ways: the version label as a plain function that needs no
 * game, and the sound switches by clicking them in a running lobby and reading SoundManager after
 * each click.
 */
using Brisquel.RaRudozaded;
using Brisquel.RaRudozaded.Screens;
using Morrowgate.ScreenEngine;
using Morrowgate.SoundEngine;
using Xunit;

namespace Corvanthe.Tests.Lobby;

public sealed class SettingsTests
{
    /// <summary>
    /// The two cases flip both flags together: a production build shows only version and tier,
    /// while a development build outside production gets "-rc-debug" between them.
    /// </summary>
    [Theory]
    [InlineData("1.4.0", true, false, "1.4.0-Tier3")]
    [InlineData("1.4.0", false, true, "1.4.0-rc-debug-Tier3")]
    public void Version_label_names_the_build(string version, bool production, bool development, string expected) =>
        Assert.Equal(expected, SettingsScreen.VersionText(version, production, development, "Tier3"));

    [Fact]
    public void Sound_and_music_switches_are_independent_and_come_back()
    {
        using var game = Lobby.Enter();
        // Set while the tiles are still flying, so that the tour does not come up and catch the
        // clicks meant for the switches.
        game.In(() => game.App.Prefs.SetInt(GamesScreen.PREF_ONBOARDING, 1));
        game.RunUntilTilesLanded();
        game.In(() => ScreenManager.Instance!.ShowScreen(CorvantheScreenEnum.Settings, null));
        game.Run(1);
        game.SavePng(Lobby.Out("settings-1280x720.png"));
        var settings = game.Screen<SettingsScreen>(CorvantheScreenEnum.Settings)!;
        bool Sounds() => game.In(() => SoundManager.Instance!.SoundsEnabled);
        bool Music() => game.In(() => SoundManager.Instance!.MusicEnabled);
        Assert.True(Sounds());

        // Sounds go off, then music, then sounds come back: after each click the other switch must
        // still be as it was left.
        game.Click(settings.soundToggle!.Node);
        Assert.False(Sounds());
        Assert.True(Music());
        game.Click(settings.musicToggle!.Node);
        Assert.False(Music());
        game.Click(settings.soundToggle!.Node);
        Assert.True(Sounds());
        Assert.False(Music());
        game.AssertNoErrors();
    }
}
