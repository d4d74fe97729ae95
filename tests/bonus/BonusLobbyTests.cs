using Brisquel.RaRudozaded;
using Brisquel.RaRudozaded.Screens;
using Brisquel.RaRudozaded.UserAPI;
using Corvanthe.Tests.Lobby;
using LobbyGame = Corvanthe.Tests.Lobby.Lobby;
using Xunit;

namespace Corvanthe.Tests.Bonus;

public class BonusLobbyTests
{
    [Fact]
    public async Task The_days_bonus_closed_by_its_cross_before_its_stamp_still_shows_in_the_bar()
    {
        using var game = LobbyGame.Enter();
        game.RunUntilShown(CorvantheScreenEnum.Onboarding, 5);
        game.Run(1);
        game.Click(game.Screen<OnboardingScreen>(CorvantheScreenEnum.Onboarding)!.Node.FindChild("Close")!);
        game.RunUntilShown(CorvantheScreenEnum.DailyBonus);
        var daily = game.Screen<DailyBonusScreen>(CorvantheScreenEnum.DailyBonus)!;
        var cross = game.In(() => daily.Node.Descendants().First(n => n.Name == "Close" && n.GetComponent<Lantern.UI.Button>() is not null));

        game.Run(0.4);
        game.Click(cross);
        game.Run(3);
        game.RunUntil(() => game.App.PendingWork == 0, 10, "the answers");

        Assert.False(game.IsShown(CorvantheScreenEnum.DailyBonus));
        var gamer = game.In(() => game.App.Prefs.GetString(UserCredentials.PLAYERPREFS_AUTOLOGIN_ANONYMOUS_ID, ""));
        var held = await game.Server.Database.WriteAsync(tx => tx.Scalar<long>("SELECT coins FROM players WHERE gamer_id = $g", ("$g", gamer)), TestContext.Current.CancellationToken);
        var bar = game.Screen<PlayerRessourcesScreen>(CorvantheScreenEnum.PlayerResources)!;
        Assert.Equal(held, game.In(() => User.currentUser.coins));
        Assert.Equal(Brisquel.RaRudozaded.UI.Kit.Amount(held), game.In(() => bar.coinsText!.Text).Trim());
        game.AssertNoErrors();
    }

    [Fact]
    public void Unreadable_answers_of_the_daily_bonus_and_the_checkin_status_do_not_hold_the_panel_back()
    {
        using var game = LobbyGame.Enter();
        var panel = game.Screen<BonusScreen>(CorvantheScreenEnum.Bonus)!;
        game.Link.Spoil(DailyBonusHandler.DAILY_BONUS_ROUTE, Corvanthe.Driver.LinkFault.Garble);
        game.RunUntilShown(CorvantheScreenEnum.Onboarding, 5);
        game.Run(1);
        game.Click(game.Screen<OnboardingScreen>(CorvantheScreenEnum.Onboarding)!.Node.FindChild("Close")!);
        // The flow ends without a screen, and the chest wakes.
        game.RunUntil(() => game.In(() => panel.DailyBonusHasCompleted), 10, "the daily flow to end");
        Assert.False(game.IsShown(CorvantheScreenEnum.DailyBonus));

        // A garbled status is a failed poll: the next one goes out thirty seconds later.
        game.RunUntil(() => game.App.PendingWork == 0, 10, "the answers");
        // Every try of the poll is garbled, so the request ends unreadable.
        game.Link.Spoil("Checkin.status", Corvanthe.Driver.LinkFault.Garble, times: 3);
        int Polls() => game.Link.SentSnapshot().Count(e => e.Route == "Checkin.status");
        var before = Polls();
        game.In(() => panel.HandleScreenMessage(new Morrowgate.ScreenEngine.ScreenParameters(BonusScreen.MESSAGE_RESET, new BonusScreenResetData())));
        game.Clock.Advance(TimeSpan.FromSeconds(1));
        game.RunUntil(() => Polls() > before, 10, "the garbled poll");
        // The poll has its tries; a busy machine may answer several of them within one frame.
        game.RunUntil(() => game.App.PendingWork == 0, 10, "its tries");
        var garbled = Polls();
        game.Run(1);
        game.Clock.Advance(TimeSpan.FromSeconds(31));
        Assert.Equal(before + 3, garbled);
        game.RunUntil(() => Polls() > garbled, 10, "the poll after it");
        game.AssertNoErrors();
    }

    [Fact]
    public void The_daily_tiles_follow_the_days_and_the_chest_pays_the_recurring_bonus_once_per_period()
    {
        using var game = LobbyGame.Enter();
        var panel = game.Screen<BonusScreen>(CorvantheScreenEnum.Bonus)!;
        var daily = game.Screen<DailyBonusScreen>(CorvantheScreenEnum.DailyBonus)!;
        Assert.True(game.IsShown(CorvantheScreenEnum.Bonus));
        Assert.False(game.In(() => panel.DailyBonusHasCompleted));
        var coins = game.In(() => User.currentUser.coins);

        // Two days in a row: today's tile is stamped, the earlier ones carry their check, the later ones wait.
        int[] paid = [500, 750];
        for (var d = 0; d < 2; d++)
        {
            if (d == 0)
            {
                // Closing the first visit's tour starts the daily flow.
                game.RunUntilShown(CorvantheScreenEnum.Onboarding, 5);
                game.Run(1);
                game.Click(game.Screen<OnboardingScreen>(CorvantheScreenEnum.Onboarding)!.Node.FindChild("Close")!);
            }
            else
            {
                game.Clock.Advance(TimeSpan.FromDays(1));
                game.In(DailyBonusHandler.CheckDailyBonus);
            }
            game.RunUntilShown(CorvantheScreenEnum.DailyBonus);
            game.RunUntil(() => game.In(() => daily.CanContinue), 10, "the day's bonus to be collected");
            var states = game.In(() => daily.Tiles.Select(t => t.Shown).ToArray());
            // The campaign's template came with it, and gave the tiles their looks.
            Assert.NotNull(game.In(() => daily.Sprites.currentDaySprite));
            Assert.Equal(7, states.Length);
            Assert.All(states.Take(d + 1), s => Assert.Equal(DailyBonusVisual.State.Received, s));
            Assert.All(states.Skip(d + 1), s => Assert.Equal(DailyBonusVisual.State.Future, s));
            coins += paid[d];
            Assert.Equal(coins, game.In(() => User.currentUser.coins));
            if (d == 1) game.SavePng(LobbyGame.Out("dailybonus-1280x720.png"));
            game.ClickButton("Continuer");
            game.Run(1.5);
            Assert.False(game.IsShown(CorvantheScreenEnum.DailyBonus));
        }

        // The flow has ended: a player who never collected sees the recurring bonus available.
        Assert.True(game.In(() => panel.DailyBonusHasCompleted));
        game.Run(1.2);
        Assert.True(game.In(() => panel.HourlyBonusAvailable));
        game.SavePng(LobbyGame.Out("bonuspanel-1280x720.png"));

        // The chest opens the campaign as it stands; the recurring bonus is collected once.
        game.In(panel.CALLBACK_BUTTON_OnDailyBonusCheckClick);
        game.RunUntilShown(CorvantheScreenEnum.DailyBonus);
        game.Run(1.2);
        Assert.True(game.In(() => daily.Tiles[1].Shown == DailyBonusVisual.State.Received));
        // Its help covers the tiles until it is read.
        game.Click(game.In(() => daily.Node.Descendants().First(n => n.Name == "Help")));
        game.Run(0.3);
        Assert.True(game.In(() => daily.Node.Descendants().First(n => n.Name == "HelpBox").ActiveSelf));
        game.SavePng(LobbyGame.Out("dailybonus-help-1280x720.png"));
        // The back key closes the help and leaves the campaign on screen; opened again, its button closes it.
        game.Press(Lantern.Input.Key.Escape);
        game.Run(0.3);
        Assert.False(game.In(() => daily.Node.Descendants().First(n => n.Name == "HelpBox").ActiveSelf), "the back key left the help open");
        Assert.True(game.IsShown(CorvantheScreenEnum.DailyBonus));
        game.Click(game.In(() => daily.Node.Descendants().First(n => n.Name == "Help")));
        game.Run(0.3);
        Assert.True(game.In(() => daily.Node.Descendants().First(n => n.Name == "HelpBox").ActiveSelf));
        game.ClickButton("J'ai compris");
        Assert.False(game.In(() => daily.Node.Descendants().First(n => n.Name == "HelpBox").ActiveSelf));
        game.ClickButton("Récupérer");
        game.Run(4);
        coins += 500;
        Assert.Equal(coins, game.In(() => User.currentUser.coins));
        game.SavePng(LobbyGame.Out("dailybonus-static-1280x720.png"));
        game.In(daily.CALLBACK_BUTTON_OnClickCollectBonus);
        game.Run(1);
        Assert.Equal(coins, game.In(() => User.currentUser.coins));
        game.ClickButton("Fermer");
        game.Run(1.5);

        // The chest counts down the hour, then offers the bonus again.
        Assert.False(game.In(() => panel.HourlyBonusAvailable));
        game.Clock.Advance(TimeSpan.FromMinutes(60));
        game.Run(1.2);
        Assert.True(game.In(() => panel.HourlyBonusAvailable));
        game.AssertNoErrors();
    }
}
