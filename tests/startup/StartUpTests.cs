using Xunit;
using Brisquel.RaRudozaded;
using Brisquel.RaRudozaded.UserAPI;
using Corvanthe.Driver;

namespace Corvanthe.Tests.Startup;

public class StartUpTests
{
    [Fact]
    public void First_start_creates_a_guest_and_hands_over_to_the_menu_after_five_seconds()
    {
        using var game = GameDriver.Start();
        game.RunUntilShown(CorvantheScreenEnum.Initializing, 5);
        var shownAt = game.App.Time.Time;
        Assert.NotNull(game.Screen<Morrowgate.ScreenEngine.AbstractScreen>(CorvantheScreenEnum.Menu));

        game.RunUntilShown(CorvantheScreenEnum.Menu, 30);

        Assert.True(game.App.Time.Time - shownAt >= 5, "the splash stays five seconds");
        Assert.False(game.IsShown(CorvantheScreenEnum.Initializing));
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
}
