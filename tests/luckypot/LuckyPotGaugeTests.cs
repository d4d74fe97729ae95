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
}
