/*
 * Checks the lottery wheel's tile, from its countdown text to how often the lobby asks the server
 * for its status. The polling tests count the requests sent to one route over stretches of game
 * time, so each first lines up on a known moment: a poll just sent, or none in flight. The last
 * test replaces the lobby's wheel configuration by hand to see what a returning connection does to
 * the buttons.
 */
using Brisquel.RaRudozaded;
using Brisquel.RaRudozaded.Screens;
using Corvanthe.Driver;
using Morrowgate.ScreenEngine;
using Xunit;

namespace Corvanthe.Tests.Lobby;

public sealed class WheelStatusTests
{
    /// <summary>
    /// 27 hours is a day and three hours and is shown in whole days only; 7509 seconds is under a
    /// day and is shown as 02:05:09; a time already past gives the opening text and sets isExpired.
    /// </summary>
    [Theory]
    [InlineData(27 * 3600, "Disponible dans\n<size=150%>1 jours</size>", false)]
    [InlineData(2 * 3600 + 5 * 60 + 9, "Disponible dans\n<size=150%><mspace=0.6em>02:05:09</mspace></size>", false)]
    [InlineData(-1, "Ouverture imminente !", true)]
    public void The_wheel_tile_counts_down_to_its_opening(int seconds, string text, bool expired)
    {
        Assert.Equal(text, AnchoredLotteryIcon.CountdownText(TimeSpan.FromSeconds(seconds), out var isExpired));
        Assert.Equal(expired, isExpired);
    }

    private const string Route = "WheelOfFortune.status";

    [Fact]
    public void While_shown_the_lobby_polls_the_wheel_every_fifteen_seconds_and_at_once_when_asked()
    {
        using var game = Lobby.Enter();
        game.In(() => game.App.Prefs.SetInt(GamesScreen.PREF_ONBOARDING, 1));
        game.RunUntilTilesLanded();
        var games = game.Screen<GamesScreen>(CorvantheScreenEnum.Games)!;
        // Line up on a scheduled poll, then time the next one.
        var before = game.Link.SentTo(Route).Count;
        game.RunUntil(() => game.Link.SentTo(Route).Count > before, 20, "a scheduled poll");
        var polls = game.Link.SentTo(Route).Count;
        // Counting starts right after a poll, so silence for 14 seconds and a request within the
        // next 2 place the interval between 14 and 16 seconds.
        game.Run(14);
        Assert.Equal(polls, game.Link.SentTo(Route).Count);
        game.RunUntil(() => game.Link.SentTo(Route).Count == polls + 1, 2, "the next poll");

        // "update" polls at once, and the next poll comes fifteen seconds after it.
        game.RunUntil(() => !game.In(() => games.refreshing), 10, "the poll to end");
        // Moves away from the last scheduled poll, so that the old schedule would come due within
        // the 12 quiet seconds checked further down.
        game.Run(5);
        game.In(() => ScreenManager.Instance!.SendMessageToScreen(CorvantheScreenEnum.Games, "update", null));
        // The second message arrives while the first one's poll is under way and must not add a
        // request: the count ends at polls + 2, one scheduled and one asked for.
        game.In(() => ScreenManager.Instance!.SendMessageToScreen(CorvantheScreenEnum.Games, "update", null));
        Assert.True(game.In(() => games.refreshing));
        game.RunUntil(() => !game.In(() => games.refreshing), 10, "the asked poll to end");
        Assert.Equal(polls + 2, game.Link.SentTo(Route).Count);
        // About 17 seconds have passed since the last scheduled poll but only 12 since the asked
        // one, so a still count shows that asking restarted the interval.
        game.Run(12);
        Assert.Equal(polls + 2, game.Link.SentTo(Route).Count);
        Assert.Equal(LotteryStatus.Active, game.In(() => games.lotteryConfig!.wheelStatus));
        Assert.True(game.In(() => games.lotteryIcon!.Node.ActiveSelf));
        game.AssertNoErrors();
    }

    [Fact]
    public void Without_a_connection_the_lobby_stops_asking_for_the_wheel()
    {
        using var game = Lobby.Enter();
        game.In(() => game.App.Prefs.SetInt(GamesScreen.PREF_ONBOARDING, 1));
        game.RunUntilTilesLanded();
        var games = game.Screen<GamesScreen>(CorvantheScreenEnum.Games)!;
        game.LoseConnection();
        // A poll already under way is left to end before the count is taken, so that the count
        // covers only what comes after.
        game.RunUntil(() => !game.In(() => games.refreshing), 30, "the poll in flight to end");
        var polls = game.Link.SentTo(Route).Count;
        // 31 seconds is longer than two polling intervals, so a lobby that kept polling would be
        // caught.
        game.Run(31);
        // Offline or, since its status cannot be read, in maintenance: either way no request leaves.
        Assert.Equal(polls, game.Link.SentTo(Route).Count);
        Assert.True(game.In(() => games.GetInfo<bool>(GamesScreen.INFO_CONFIG_READY)));
    }

    [Fact]
    public void A_connection_that_comes_back_leaves_a_played_wheel_closed()
    {
        using var game = Lobby.Enter();
        game.In(() => game.App.Prefs.SetInt(GamesScreen.PREF_ONBOARDING, 1));
        game.RunUntilTilesLanded();
        var games = game.Screen<GamesScreen>(CorvantheScreenEnum.Games)!;
        // The configuration, the tile's refresh, the message and the reading all sit in one
        // game.In call, leaving no run of the game between them in which a poll's answer could
        // replace the configuration.
        var (wheel, slots) = game.In(() =>
        {
            games.lotteryConfig = new LotteryConfig { wheelStatus = LotteryStatus.AlreadyPlayed };
            games.lotteryIcon!.RefreshFromConfig(games.lotteryConfig);
            ScreenManager.Instance!.SendMessageToScreen(CorvantheScreenEnum.Games, "internetStatus", true);
            return (games.lotteryIcon.TileButton!.Interactable, games.slotsButton!.Interactable);
        });
        Assert.False(wheel);
        // The slots button shows that the returning connection does leave other tiles open, so the
        // wheel's closed state comes from having been played.
        Assert.True(slots);
    }
}
