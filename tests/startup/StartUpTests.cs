/*
 * Drives the game from launch to the lobby and checks what the player sees against what the client
 * asked the server. A test starts a GameDriver, runs it until a CorvantheScreenEnum value is
 * shown, then counts the requests recorded by game.Link, by route. Conditions are changed midway
 * through the server's maintenance flag, link faults or the application setup. Code that reads or
 * changes the client's own state is mostly passed through game.In. Tests that run a game end with
 * AssertNoErrors, so an error that is part of a test must be announced first in ExpectedErrors.
 */
using Brisquel.RaRudozaded;
using Brisquel.RaRudozaded.Screens;
using Brisquel.RaRudozaded.UserAPI;
using Corvanthe.Driver;
using Corvanthe.Tests.Lobby;
using Morrowgate.ScreenEngine;
using Xunit;

namespace Corvanthe.Tests.Startup;

public class StartUpTests
{
    [Fact]
    public void First_start_creates_a_guest_and_hands_over_to_the_menu_after_five_seconds()
    {
        using var game = GameDriver.Start();
        game.RunUntilShown(CorvantheScreenEnum.Initializing, 5);
        // Read from the game's clock once the splash is up, so the five seconds are counted from
        // there and not from launch.
        var shownAt = game.App.Time.Time;
        // The menu can already be fetched while the splash covers it. Screen returning an object
        // therefore proves nothing about visibility, which is what IsShown and RunUntilShown are
        // for.
        Assert.NotNull(game.Screen<Morrowgate.ScreenEngine.AbstractScreen>(CorvantheScreenEnum.Menu));

        game.RunUntilShown(CorvantheScreenEnum.Menu, 30);

        Assert.True(game.App.Time.Time - shownAt >= 5, "the splash stays five seconds");
        Assert.False(game.IsShown(CorvantheScreenEnum.Initializing));
        // One creation and no credentials check is what tells a first start from a returning one;
        // the next test expects the reverse.
        Assert.Single(game.Link.SentTo(UserHelpers.CreateAnonymousRoute));
        Assert.Empty(game.Link.SentTo(UserHelpers.CheckCredentialsRoute));
        Assert.True(game.InitializationComplete);
        game.In(() =>
        {
            Assert.True(User.currentUser is OnlineUser);
            Assert.True(User.IsAccountOfType(UserType.anonymous));
            Assert.False(string.IsNullOrEmpty(UserCredentials.GamerId));
            Assert.Equal(1, User.currentUser.level);
            Assert.Equal(2000, User.currentUser.coins);
        });
        game.AssertNoErrors();
    }

    [Fact]
    public void A_second_start_logs_the_same_player_in_without_offline_properties()
    {
        using var first = GameDriver.Start();
        first.RunUntilShown(CorvantheScreenEnum.Menu, 30);
        var gamerId = first.In(() => UserCredentials.GamerId);

        // The restarted game has to keep the stored credentials of the first, or it would create
        // another guest. Its link counts from nothing: the creation sent by the first game must
        // not appear here. The two are disposed in reverse order, second before first.
        using var second = first.Restart();
        second.RunUntilShown(CorvantheScreenEnum.Menu, 30);

        Assert.Empty(second.Link.SentTo(UserHelpers.CreateAnonymousRoute));
        var login = Assert.Single(second.Link.SentTo(UserHelpers.CheckCredentialsRoute));
        Assert.Contains("login_id=" + gamerId, login.Body, StringComparison.Ordinal);
        Assert.DoesNotContain("offlineProperties", login.Body, StringComparison.Ordinal);
        Assert.Equal(gamerId, second.In(() => UserCredentials.GamerId));
        second.AssertNoErrors();
    }

    [Fact]
    public void Maintenance_holds_the_splash_on_its_first_step_until_it_ends()
    {
        using var game = GameDriver.Start();
        game.Server.Maintenance = true;

        game.RunUntilShown(CorvantheScreenEnum.Maintenance, 10);
        // Counting from the first ask, requests fall at about 0, 5, 15 and 25 seconds. Twenty
        // seconds after the screen appeared that makes three, or four if the screen itself took
        // more than five seconds to come, hence the range below.
        game.Run(20);

        Assert.True(game.IsShown(CorvantheScreenEnum.Maintenance));
        Assert.False(game.IsShown(CorvantheScreenEnum.Menu));
        // These two requests belong to later steps, so their absence shows that the splash has not
        // moved past its first one.
        Assert.Empty(game.Link.SentTo("Time.status"));
        Assert.Empty(game.Link.SentTo(UserHelpers.CreateAnonymousRoute));
        // Asked again after 5, then every 10 seconds.
        Assert.InRange(game.Link.SentTo("GameConfig.getMaintenanceStatus").Count, 3, 4);

        game.Server.Maintenance = false;
        // The client learns of the end only at its next ask, up to ten seconds away, and then
        // still has the rest of the start to go through; the limit leaves room for both.
        game.RunUntilShown(CorvantheScreenEnum.Menu, 30);

        Assert.False(game.IsShown(CorvantheScreenEnum.Maintenance));
        Assert.Single(game.Link.SentTo(UserHelpers.CreateAnonymousRoute));
        game.AssertNoErrors();
    }

    [Fact]
    public void Maintenance_that_starts_after_the_first_step_holds_the_splash_only_until_it_ends()
    {
        using var game = GameDriver.Start();
        game.RunUntilShown(CorvantheScreenEnum.Initializing, 5);
        var splash = game.Screen<InitializingScreen>(CorvantheScreenEnum.Initializing)!;
        // The login step has no screen of its own to wait for, so the splash's step field is
        // polled instead.
        game.RunUntil(() => splash.m_currentStep == InitializingScreen.InitializationStep.Autologin, 30, "the login step");
        // The server goes into maintenance while the player logs in: the wheel's status is not asked for meanwhile.
        game.In(() =>
        {
            game.Server.Maintenance = true;
            // The client's flag is set by hand so that the hold begins at once, without waiting
            // for an answer from the server. The server's flag is set with it so that later
            // answers agree.
            MaintenanceManager.InMaintenance = true;
        });
        // Fifteen seconds is well beyond the splash's own five, so a missing menu is due to the
        // maintenance and not to the timer.
        game.Run(15);
        Assert.False(game.IsShown(CorvantheScreenEnum.Menu));
        Assert.True(game.IsShown(CorvantheScreenEnum.Maintenance));

        // Only the server's flag is cleared here; the client has to drop its own by asking again.
        game.Server.Maintenance = false;
        game.RunUntilShown(CorvantheScreenEnum.Menu, 30);
        Assert.False(game.IsShown(CorvantheScreenEnum.Maintenance));
        game.AssertNoErrors();
    }

    [Fact]
    public void A_launch_that_cannot_reach_the_game_server_waits_on_the_maintenance_screen()
    {
        using var game = GameDriver.Start();
        // The server is out of reach while the connection itself stays up: with the connection lost too, a first
        // launch ends on the dialog that asks for one, and which of the two comes first would be a race.
        game.Link.Spoil(r => LinkHandler.RouteOf(r) != "ping", LinkFault.Cut, times: 1_000_000);

        // Server.Maintenance is never set in this test: the failed requests alone must bring up
        // the screen.
        game.RunUntilShown(CorvantheScreenEnum.Maintenance, 10);
        // The fault is set for a million requests, more than the test sends, so it lasts until
        // this call.
        game.Link.Heal();
        game.RunUntilShown(CorvantheScreenEnum.Menu, 30);

        game.AssertNoErrors();
    }

    [Fact]
    public void An_outdated_app_gets_the_update_screen_and_nothing_more_is_asked()
    {
        // No StoreUrl is given, and that decides what the button does at the end: it quits here,
        // while the next test, which gives one, sees a link opened.
        using var game = GameDriver.Start(new GameDriver.Options { AppVersion = "0.9" });

        game.RunUntilShown(CorvantheScreenEnum.ForceUpdate, 10);
        // Taken once the update screen is up. A client still asking every ten seconds would add
        // about three requests in the thirty that follow, so an unchanged count shows that the
        // asking has stopped.
        var asked = game.Link.SentTo("GameConfig.getMaintenanceStatus").Count;
        game.Run(30);

        Assert.Equal(asked, game.Link.SentTo("GameConfig.getMaintenanceStatus").Count);
        Assert.False(game.IsShown(CorvantheScreenEnum.Menu));
        Assert.True(game.In(() => MaintenanceManager.InMaintenance));
        Assert.Empty(game.Link.SentTo(UserHelpers.CreateAnonymousRoute));

        // Without a store page to open, the button closes the game, for the player to install the new version.
        game.ClickButton(ForceUpdateScreen.QuitText);
        Assert.True(game.Devices.QuitRequested);
        Assert.Empty(game.Devices.OpenedLinks);
        game.AssertNoErrors();
    }

    [Fact]
    public void A_game_found_outdated_in_the_lobby_stays_on_the_update_screen_whatever_the_player_does()
    {
        // The {0} is filled with the application's identifier before the link is opened, as the
        // last assertion shows.
        using var game = GameDriver.Start(new GameDriver.Options { StoreUrl = "https://store.example/apps?id={0}" });
        game.RunUntilShown(CorvantheScreenEnum.Menu, 30);
        game.SettleInLobby();

        // The server's minimum version passes this build while it plays.
        game.In(() =>
        {
            // The test lowers the app's own version instead of raising the server's minimum; the
            // comparison between the two comes out the same.
            var setup = ApplicationSetup.Default();
            setup.mainDefinition.GameVersion!.BundleVersion = "0.9";
            ApplicationSetup.Use(setup);
        });
        game.RunUntilShown(CorvantheScreenEnum.ForceUpdate, 15);
        game.Run(1);

        // A tile under it, the bar's coins and the back key: nothing under the screen answers.
        var games = game.Screen<GamesScreen>(CorvantheScreenEnum.Games)!;
        game.Click(game.In(() => games.TileArch("Slots"))!);
        game.Run(2);
        Assert.False(game.IsShown(CorvantheScreenEnum.SlotsList));
        game.Press(Lantern.Input.Key.Escape);
        game.Run(1);
        Assert.False(game.Devices.BackgroundRequested);
        Assert.True(game.IsShown(CorvantheScreenEnum.ForceUpdate));

        // A scene change hides every screen but this one.
        game.In(() => CorvantheSceneManager.ReturnHome(true));
        game.Run(5);
        Assert.True(game.IsShown(CorvantheScreenEnum.ForceUpdate));
        // Even a direct request to hide this screen has to leave it up.
        game.In(() => ScreenManager.Instance!.HideScreen(CorvantheScreenEnum.ForceUpdate));
        game.Run(1);
        Assert.True(game.IsShown(CorvantheScreenEnum.ForceUpdate));
        // The tile is tried again because a screen can still be shown after a scene change or a
        // hide request and yet no longer hold back clicks.
        game.Click(game.In(() => games.TileArch("Slots"))!);
        game.Run(2);
        Assert.False(game.IsShown(CorvantheScreenEnum.SlotsList));

        // Its button opens the store page of the settings.
        game.ClickButton(ForceUpdateScreen.ButtonText);
        Assert.Equal("https://store.example/apps?id=fr.corvanthe.casinogames", Assert.Single(game.Devices.OpenedLinks).OriginalString);
        Assert.True(game.IsShown(CorvantheScreenEnum.ForceUpdate));
        game.AssertNoErrors();
    }

    [Fact]
    public void The_version_label_names_the_environment_and_the_build()
    {
        // The label depends only on the setup and the flag, so no game is started. One setup
        // object is altered between the calls, and each expectation holds for the environment set
        // just before it.
        var setup = ApplicationSetup.Default().mainDefinition;
        setup.GameVersion!.BundleVersion = "2.0.1";
        setup.Android!.BundleVersionCode = 57;

        setup.Environment = ApplicationEnvironment.Production;
        Assert.Equal("Version 2.0.1 (57)", InitializingScreen.VersionText(setup, developmentBuild: false));
        setup.Environment = ApplicationEnvironment.Sandbox;
        Assert.Equal("Version 2.0.1-rc (57)", InitializingScreen.VersionText(setup, developmentBuild: false));
        Assert.Equal("Version 2.0.1-rc-debug (57)", InitializingScreen.VersionText(setup, developmentBuild: true));
    }

    [Fact]
    public void The_screen_testers_crash_report_and_any_unhandled_fault_are_written_to_the_data_folder()
    {
        using var game = GameDriver.Start(new GameDriver.Options { DebugScreens = true, StandIns = false });
        game.RunUntilShown(CorvantheScreenEnum.Debug, 10);
        // Both messages must be registered before the faults occur, or AssertNoErrors would fail
        // on them at the end.
        game.ExpectedErrors.Add(CrashReportTester.Message);
        game.ExpectedErrors.Add("a fault nothing handled");
        var folder = Path.Combine(game.DataDirectory, CrashReports.FolderName);
        // The folder may not exist before the first report, and GetFiles throws on a missing one,
        // so that case counts as empty. The disk is read again at each call.
        string[] Reports() => Directory.Exists(folder) ? Directory.GetFiles(folder) : [];

        game.ClickButton(DebugScreen.CrashReportButtonText);
        // The two runs bracket the delay: nothing is written 4 seconds after the click, and one
        // report is there after 6.
        game.Run(4);
        Assert.Empty(Reports());
        game.Run(2);
        var report = File.ReadAllText(Assert.Single(Reports()));
        Assert.Contains(CrashReportTester.Message, report, StringComparison.Ordinal);
        Assert.Contains("Corvanthe Casino Games 1.", report, StringComparison.Ordinal);

        // A fault in a frame's update, met again and again, is reported once; the game goes on.
        game.In(() => game.App.Scenes.Persistent.AddRoot("Faulty").Add(new Faulty()));
        game.Run(1);
        // One report from the button and one from the component, although its Update throws at
        // every frame of that second.
        Assert.Equal(2, Reports().Length);
        Assert.Single(Reports(), r => File.ReadAllText(r).Contains("a fault nothing handled", StringComparison.Ordinal));
        Assert.True(game.IsShown(CorvantheScreenEnum.Debug));
        game.AssertNoErrors();
    }

    /// <summary>
    /// Throws at each update for as long as it is in the scene. Its message must stay the same as
    /// the one in ExpectedErrors and the one searched for in the reports.
    /// </summary>
    private sealed class Faulty : Lantern.Scenes.Component
    {
        protected override void Update() => throw new InvalidOperationException("a fault nothing handled");
    }
}
