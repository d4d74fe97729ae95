using Brisquel.RaRudozaded;
using Brisquel.RaRudozaded.LuckyPot;
using Corvanthe.Driver;
using Corvanthe.Tests.Lobby;
using Morrowgate.ScreenEngine;
using Xunit;

namespace Corvanthe.Tests.LuckyPot;

/// <summary>The gauge hidden and asked back in quick turns, as the machines do around their special games.</summary>
public sealed class LuckyPotGaugeTests
{
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_last_of_a_hide_and_a_show_asked_in_quick_turns_holds_whatever_the_status_read_takes(bool backWhileSlidingOut)
    {
        using var game = Lobby.Lobby.Enter();
        game.SettleInLobby();
        game.RunUntil(() => game.IsShown(CorvantheScreenEnum.LuckyPotMenu), 10, "the gauge");
        game.Run(1);
        var gauge = game.Screen<LuckyPotMenuScreen>(CorvantheScreenEnum.LuckyPotMenu)!;
        void Hide() => game.In(() => ScreenManager.Instance!.HideScreen(CorvantheScreenEnum.LuckyPotMenu));
        void Show() => game.In(() => ScreenManager.Instance!.ShowScreen(CorvantheScreenEnum.LuckyPotMenu));

        // The status read that each show makes comes back well after the gauge's slide (frames, unlike Run, do not
        // wait for the answers in flight).
        game.Link.Spoil(LuckyPotMenuScreen.LUCKY_POT_CONFIG_ROUTE, LinkFault.Delay, -1, TimeSpan.FromMilliseconds(1500));
        if (backWhileSlidingOut)
        {
            Hide();
            game.Frames(1);
            Show();
        }
        else
        {
            Hide();
            game.Run(1);
            Show();
            game.Frames(1);
            Hide();
        }
        game.Frames(18);
        game.RunUntil(() => game.App.PendingWork == 0, 10, "the status reads");
        game.Run(1);

        Assert.Equal(backWhileSlidingOut, game.IsShown(CorvantheScreenEnum.LuckyPotMenu));
        Assert.Equal(backWhileSlidingOut, game.In(() => gauge.Node.ActiveSelf));
        Assert.True(game.In(() => ScreenManager.Instance!.Interactable));
        game.AssertNoErrors();
    }

    [Fact]
    public void A_hide_all_whose_first_hide_asks_the_gauge_back_ends_with_the_gauge_up_and_the_input_open()
    {
        using var game = Lobby.Lobby.Enter();
        game.SettleInLobby();
        game.RunUntil(() => game.IsShown(CorvantheScreenEnum.LuckyPotMenu), 10, "the gauge");
        var gauge = game.Screen<LuckyPotMenuScreen>(CorvantheScreenEnum.LuckyPotMenu)!;
        // The gauge up on its own, as over a machine, and a screen above it.
        game.In(() => ScreenManager.Instance!.HideScreen(CorvantheScreenEnum.Menu));
        game.Run(1);
        game.In(() => ScreenManager.Instance!.ShowScreen(CorvantheScreenEnum.LuckyPotMenu));
        game.RunUntil(() => game.IsShown(CorvantheScreenEnum.LuckyPotMenu) && game.In(() => ScreenManager.Instance!.Interactable), 10, "the gauge alone");
        var probe = game.Probe;
        game.In(() => ScreenManager.Instance!.ShowScreen(probe));
        game.Run(1);

        // As the splash does when it leaves a game: its hide shows the lobby, whose gauge the same hide-all holds.
        probe.Hiding = () => ScreenManager.Instance!.ShowScreen(CorvantheScreenEnum.LuckyPotMenu);
        var ended = 0;
        game.In(() => ScreenManager.Instance!.HideAll(() => ended++));
        probe.Hiding = null;
        game.RunUntil(() => game.App.PendingWork == 0 && ended > 0, 10, "the hide-all");
        game.Run(1);

        Assert.Equal(1, ended);
        Assert.True(game.IsShown(CorvantheScreenEnum.LuckyPotMenu), "the gauge is up");
        Assert.True(game.In(() => gauge.Node.ActiveSelf), "the gauge is drawn");
        Assert.True(game.In(() => ScreenManager.Instance!.Interactable), "the input is open");
        game.AssertNoErrors();
    }
}
