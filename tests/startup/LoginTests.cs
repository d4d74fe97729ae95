using Brisquel.RaRudozaded;
using Brisquel.RaRudozaded.UserAPI;
using Corvanthe.Driver;
using Xunit;

namespace Corvanthe.Tests.Startup;

public class LoginTests
{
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
        Assert.Equal(100, game.Screen<Morrowgate.ScreenEngine.AbstractScreen>(CorvantheScreenEnum.LoginEmail)!.Priority);

        // Closing the login flow asks again; this time the player goes on as a guest.
        game.In(() => game.Screen<Brisquel.RaRudozaded.Screens.InitializingScreen>(CorvantheScreenEnum.Initializing)!.OnLoginProcessCancelled());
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

        Assert.Equal(2, game.Link.SentTo(UserHelpers.CheckCredentialsRoute).Count);
        Assert.Empty(game.Link.SentTo(UserHelpers.CreateAnonymousRoute));
        game.AssertNoErrors();
    }
}
