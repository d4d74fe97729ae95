/*
 * Drives the whole game through a lost, forced, missing or hanging connection and checks which
 * screens appear and whether the player is offline. Each test starts a GameDriver, disturbs the
 * link at a chosen moment, then advances the game until the expected screen or request shows; the
 * state of the running game is read through In. Restart gives a second run that keeps what the
 * first one stored, which is how a cached configuration comes into play.
 */
using Brisquel.RaRudozaded;
using Brisquel.RaRudozaded.Config;
using Brisquel.RaRudozaded.UserAPI;
using Corvanthe.Driver;
using Morrowgate.Engine;
using Xunit;
using Morrowgate.ScreenEngine;

namespace Corvanthe.Tests.Startup;

public class ConnectionTests
{
    /// <summary>
    /// Counts over the messages recorded so far, so the first test expects 1 at the loss, still 1
    /// when the link returns, and 2 only after the login.
    /// </summary>
    private static int InternetStatusMessages(GameDriver game) =>
        game.Probe.Messages.Count(m => m.Contains(ScreenMessages.InternetStatus));

    [Fact]
    public void Progress_made_offline_is_carried_to_the_server_when_the_connection_returns()
    {
        using var game = GameDriver.Start();
        game.RunUntilShown(CorvantheScreenEnum.Menu, 30);
        // The lobby's wheel poll may be caught by the cut; it logs its failure.
        game.ExpectedErrors.Add("Error during Lottery Menu Config Retrieval");

        game.LoseConnection();
        game.Run(1);
        Assert.True(game.IsShown(CorvantheScreenEnum.InternetStatusLost));
        Assert.True(game.In(() => User.IsAccountOfType(UserType.offline)));
        Assert.Equal(1, InternetStatusMessages(game));

        // Coins spent on the offline machine earn experience on the device.
        game.In(() => User.currentUser.offlineCoins -= 300);
        // Read back after the spending rather than written as constants, so that the login body
        // and the online user below are compared with what the device held.
        var (xp, offlineCoins) = game.In(() => (User.currentUser.xp, User.currentUser.offlineCoins));
        Assert.True(xp > 0);
        game.ClickButton("Continuer");
        Assert.False(game.IsShown(CorvantheScreenEnum.InternetStatusLost));

        game.RegainConnection();
        game.Run(1);
        Assert.True(game.IsShown(CorvantheScreenEnum.InternetStatusReached));
        Assert.Equal(1, InternetStatusMessages(game));

        game.ClickButton("Reprendre");
        // The return of the link alone does not tell the screens anything: the button leads to the
        // login, and the second message follows it, hence two waits in this order.
        game.RunUntil(() => game.Link.SentTo(UserHelpers.CheckCredentialsRoute).Count == 1, 20, "the login");
        game.RunUntil(() => InternetStatusMessages(game) == 2, 20, "screens to hear that the connection is back");

        var login = game.Link.SentTo(UserHelpers.CheckCredentialsRoute)[0].Body;
        // %5B and %5D are the encoded brackets, as in offlineProperties[xp]. Matching up to the
        // next key pins the whole value: an xp of 30 would not pass for 300.
        Assert.Contains($"offlineProperties%5Bxp%5D={xp}&offlineProperties%5Blevel%5D=", login, StringComparison.Ordinal);
        Assert.Contains($"offlineProperties%5BofflineCoins%5D={offlineCoins}&offlineProperties%5Bcoins%5D=", login, StringComparison.Ordinal);
        game.In(() =>
        {
            Assert.True(User.currentUser is OnlineUser);
            Assert.Equal(xp, User.currentUser.xp);
            Assert.Equal(offlineCoins, User.currentUser.offlineCoins);
        });
        game.RunUntilShown(CorvantheScreenEnum.Menu, 10);
        game.AssertNoErrors();
    }

    [Fact]
    public void A_forced_offline_period_shows_no_loss_screen_and_ends_with_the_next_ping()
    {
        using var game = GameDriver.Start();
        game.RunUntilShown(CorvantheScreenEnum.Menu, 30);
        var pings = game.Link.SentTo("ping").Count;

        game.In(() => InternetChecker.Instance!.ForceOfflineMode(10));
        game.Run(1);
        Assert.False(game.IsShown(CorvantheScreenEnum.InternetStatusLost));
        Assert.True(game.In(() => User.IsAccountOfType(UserType.offline)));
        // Asking for a ping during the forced period must send nothing, so the count stays at its
        // earlier value until the connection is regained.
        game.In(() => InternetChecker.Instance!.LaunchPingRoutine());
        Assert.Equal(pings, game.Link.SentTo("ping").Count);

        game.RegainConnection();
        Assert.True(game.Link.SentTo("ping").Count > pings);
        game.AssertNoErrors();
    }

    [Fact]
    public void Without_a_connection_a_cached_configuration_starts_offline_and_a_first_launch_cannot()
    {
        // The inner block ends this run before the next one starts. With nothing stored and the
        // ping cut, there is no configuration to play with, so the game can only offer to quit.
        using (var fresh = GameDriver.Start())
        {
            fresh.Link.Spoil("ping", LinkFault.Cut, times: -1);
            fresh.Within(() => fresh.RunUntil(() => fresh.Dialog is not null, 20, "the quit dialog"));
            Assert.Equal("Accès au mode hors ligne impossible", fresh.Dialog!.title);
            Assert.False(fresh.IsShown(CorvantheScreenEnum.Menu));
            fresh.ClickButton("Quitter");
            Assert.True(fresh.Devices.QuitRequested);
        }

        using var first = GameDriver.Start();
        first.RunUntilShown(CorvantheScreenEnum.Menu, 30);
        // The first run reached the menu and left its configuration on the device; with the ping
        // cut before this run is advanced, the menu has to come from that cache.
        using var offline = first.Restart();
        offline.Link.Spoil("ping", LinkFault.Cut, times: -1);
        offline.RunUntilShown(CorvantheScreenEnum.Menu, 30);

        Assert.True(offline.In(() => GameConfig.CurrentGameConfig is not null));
        Assert.True(offline.In(() => User.IsAccountOfType(UserType.offline)));
        Assert.Empty(offline.Link.SentTo(UserHelpers.CheckCredentialsRoute));
        offline.AssertNoErrors();
    }

    [Fact]
    public void A_connection_lost_after_the_ping_still_brings_the_splash_to_the_lobby_offline()
    {
        using var first = GameDriver.Start();
        first.RunUntilShown(CorvantheScreenEnum.Menu, 30);
        using var game = first.Restart();
        game.RunUntilShown(CorvantheScreenEnum.Initializing, 5);
        var splash = game.Screen<Brisquel.RaRudozaded.Screens.InitializingScreen>(CorvantheScreenEnum.Initializing)!;
        // Steps are compared in enum order. Going offline only after this one means the splash is
        // already past its ping and must cope with the change at its later steps.
        game.RunUntil(() => splash.m_currentStep > Brisquel.RaRudozaded.Screens.InitializingScreen.InitializationStep.PingInternet, 30, "the ping");

        // The player goes offline before the login and the wheel's status: both are skipped.
        game.In(() => InternetChecker.Instance!.ForceOfflineMode(120));
        game.RunUntilShown(CorvantheScreenEnum.Menu, 30);

        Assert.True(game.In(() => User.IsAccountOfType(UserType.offline)));
        Assert.Empty(game.Link.SentTo(UserHelpers.CheckCredentialsRoute));
        game.AssertNoErrors();
    }

    [Fact]
    public void Playing_offline_after_the_configuration_failed_at_start_up_reaches_the_lobby()
    {
        using var first = GameDriver.Start();
        first.RunUntilShown(CorvantheScreenEnum.Menu, 30);
        using var game = first.Restart();
        // The ping is left alone here and just the configuration request fails, so the player is
        // asked what to do instead of being taken offline directly.
        game.Link.Spoil("GameConfig.getConfig", LinkFault.Cut, times: -1);
        game.Within(() => game.RunUntil(() => game.Dialog is not null, 30, "the network error"));
        Assert.Equal("Erreur", game.Dialog!.title);

        game.ClickButton("Jouer hors ligne");
        game.RunUntilShown(CorvantheScreenEnum.Menu, 30);

        Assert.True(game.In(() => User.IsAccountOfType(UserType.offline)));
        game.AssertNoErrors();
    }

    [Fact]
    public void A_ping_that_never_answers_is_given_up_and_the_loss_is_still_seen()
    {
        using var game = GameDriver.Start();
        game.RunUntilShown(CorvantheScreenEnum.Menu, 30);
        game.ExpectedErrors.Add("Error during Lottery Menu Config Retrieval");

        // The next ping hangs at the link, and then the network goes.
        var pings = game.Link.SentTo("ping").Count;
        // Kept for the finally block: the held exchange has to be let go even when an assertion
        // fails.
        var release = game.Link.Hold("ping");
        try
        {
            // Both loops are bounded by the game's clock, and the assertion after each tells
            // success from running out of time.
            var limit = game.Clock.Now.AddSeconds(40);
            while (game.Link.SentTo("ping").Count == pings && game.Clock.Now < limit)
                game.Frame();
            Assert.True(game.Link.SentTo("ping").Count > pings, "a ping was sent");
            game.Link.Down = true;

            // Frame by frame: waiting for the hung exchange would hold the test, not the game.
            limit = game.Clock.Now.AddSeconds(90);
            while (game.In(() => InternetChecker.Instance!.IsInternetReachable) && game.Clock.Now < limit)
                game.Frame();
            Assert.False(game.In(() => InternetChecker.Instance!.IsInternetReachable), "the loss of the connection is declared");
            Assert.True(game.IsShown(CorvantheScreenEnum.InternetStatusLost));
        }
        finally
        {
            release();
        }
        game.AssertNoErrors();
    }
}
