/*
 * Checks what the splash does when the stored login is refused or fails, and what becomes of a
 * profile answer that arrives after a logout. The login tests need two runs: the first creates and
 * stores a player, the second starts from that data and meets the trouble. Requests counted on the
 * second run's link show whether a new guest was made.
 */
using Brisquel.RaRudozaded;
using Brisquel.RaRudozaded.UserAPI;
using Corvanthe.Driver;
using Xunit;

namespace Corvanthe.Tests.Startup;

public class LoginTests
{
    /// <summary>
    /// Keeps the player's id but replaces the secret before the new run is advanced, so its login
    /// names a known player with a wrong secret. The caller disposes of both drivers.
    /// </summary>
    private static GameDriver RestartWithSecret(GameDriver first, string secret)
    {
        var gamerId = first.In(() => UserCredentials.GamerId);
        var second = first.Restart();
        second.In(() => UserCredentials.SaveAnonymousAutologinPlayerPrefs(gamerId, secret));
        return second;
    }

    [Fact]
    public void Refused_credentials_offer_to_log_in_again_or_to_play_as_a_new_guest()
    {
        using var first = GameDriver.Start();
        first.RunUntilShown(CorvantheScreenEnum.Menu, 30);
        var oldId = first.In(() => UserCredentials.GamerId);
        using var game = RestartWithSecret(first, "not-the-secret");

        game.RunUntilShown(CorvantheScreenEnum.PopUpYesNo, 30);
        Assert.False(game.IsShown(CorvantheScreenEnum.Menu));
        game.ClickButton("Me reconnecter");
        Assert.True(game.IsShown(CorvantheScreenEnum.LoginEmail));
        var login = game.Screen<Brisquel.RaRudozaded.Screens.LoginEmailScreen>(CorvantheScreenEnum.LoginEmail)!;
        Assert.Equal(100, login.Priority);

        // Closing the login flow asks again; this time the player goes on as a guest.
        game.In(login.CALLBACK_BUTTON_CloseScreen);
        game.RunUntilShown(CorvantheScreenEnum.PopUpYesNo, 5);
        game.ClickButton("Jouer sans compte");
        game.RunUntilShown(CorvantheScreenEnum.Menu, 30);

        Assert.Single(game.Link.SentTo(UserHelpers.CreateAnonymousRoute));
        Assert.NotEqual(oldId, game.In(() => UserCredentials.GamerId));
        Assert.True(game.In(() => User.IsAccountOfType(UserType.anonymous)));
        game.AssertNoErrors();
    }

    [Fact]
    public void A_login_that_fails_for_another_reason_offers_a_retry_and_the_splash_goes_on()
    {
        using var first = GameDriver.Start();
        first.RunUntilShown(CorvantheScreenEnum.Menu, 30);
        using var game = first.Restart();
        game.Link.Spoil(UserHelpers.CheckCredentialsRoute, LinkFault.Refuse);

        game.RunUntilShown(CorvantheScreenEnum.PopUpRetry, 30);
        game.ClickButton("Réessayer");
        game.RunUntilShown(CorvantheScreenEnum.Menu, 30);

        // One refused request and one retry. No guest is created, since a failure other than bad
        // credentials must not cost the player the account.
        Assert.Equal(2, game.Link.SentTo(UserHelpers.CheckCredentialsRoute).Count);
        Assert.Empty(game.Link.SentTo(UserHelpers.CreateAnonymousRoute));
        game.AssertNoErrors();
    }

    [Fact]
    public void A_profile_read_answered_for_a_player_who_logged_out_since_ends_in_its_failure()
    {
        using var game = GameDriver.Start();
        game.RunUntilShown(CorvantheScreenEnum.Menu, 30);
        var oldId = game.In(() => UserCredentials.GamerId);

        // A profile read is on its way when the player logs out and goes on as a new guest.
        var release = game.Link.Hold(User.ProfileRoute);
        var outcome = "";
        game.In(() => User.UpdateCurrentUser(_ => outcome = "success", (code, _) => outcome = "failure " + code, false));
        var loggedIn = false;
        game.In(() => UserHelpers.Logout(() => loggedIn = true, null));
        game.FrameUntil(() => loggedIn);
        Assert.NotEqual(oldId, game.In(() => UserCredentials.GamerId));

        // The old player's answer comes in only now, with the new guest in place; outcome stays
        // empty until one of the callbacks has run.
        release();
        game.FrameUntil(() => outcome.Length > 0);
        // What waited on it hears of the failure; the new guest keeps its own profile.
        Assert.StartsWith("failure", outcome, StringComparison.Ordinal);
        game.AssertNoErrors();
    }
}
