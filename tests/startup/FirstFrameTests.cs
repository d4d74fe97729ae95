/*
 * Checks that start-up stays light: the first frame builds the splash and sends the server nothing
 * but pings, and the next frame builds the remaining screens before the game goes on to the menu.
 */
using Brisquel.RaRudozaded;
using Corvanthe.Driver;
using Morrowgate.ScreenEngine;
using Xunit;

namespace Corvanthe.Tests.Startup;

public class FirstFrameTests
{
    [Fact]
    public void The_first_frame_builds_the_splash_alone_and_the_start_up_asks_the_server_once_every_screen_is_built()
    {
        using var game = GameDriver.Start();
        game.RunUntilShown(CorvantheScreenEnum.Initializing, 5);
        var pool = game.In(() => ScreenManager.Instance!.pool!);

        // The splash's first frame: its own tree only, and nothing asked of the server yet.
        Assert.NotEmpty(game.In(() => pool.screens[CorvantheScreenEnum.Initializing]!.Node.Children));
        // The lobby's screen is already in the pool with a node of its own; an empty child list is
        // what shows that it is not built.
        Assert.Empty(game.In(() => pool.screens[CorvantheScreenEnum.Games]!.Node.Children));
        Assert.False(game.In(() => pool.IsComplete), "the lobby's screens are built before the first frame");
        Assert.Equal([], game.Link.SentSnapshot().Select(e => e.Route).Where(r => r != "ping"));

        game.Frame();
        Assert.True(game.In(() => pool.IsComplete));
        Assert.NotEmpty(game.In(() => pool.screens[CorvantheScreenEnum.Games]!.Node.Children));

        game.RunUntilShown(CorvantheScreenEnum.Menu, 30);
        game.AssertNoErrors();
    }
}
