/*
 * Plays the daily and recurring bonuses through a driven game client and its test server, and
 * checks that tiles, client balances, resource bar and database agree. The first test moves the
 * clock a day at a time through eight daily bonuses. The second checks the reminders, collects the
 * recurring bonus with the connection lost, then logs in again to see the offline coins reach the
 * server. Client state is read and changed inside game.In, while the Run calls and Clock.Advance
 * let time pass, so their order decides what each assertion sees.
 */
using Brisquel.RaRudozaded;
using Brisquel.RaRudozaded.Notifications;
using Brisquel.RaRudozaded.Screens;
using Brisquel.RaRudozaded.UI;
using Brisquel.RaRudozaded.UserAPI;
using Corvanthe.Driver;
using Corvanthe.Tests.Lobby;
using LobbyGame = Corvanthe.Tests.Lobby.Lobby;
using Xunit;

namespace Corvanthe.Tests.Bonus;

public class BonusDaysTests
{
    // The campaign served: seven days, then the row starts again.
    private static readonly (int Coins, int Gold)[] Paid = [(500, 0), (750, 0), (1000, 0), (1250, 5), (1500, 0), (2000, 10), (5000, 25)];

    /// <summary>
    /// Neither query names a player, so the figures belong to the test's guest only while the table
    /// holds that one player.
    /// </summary>
    private static async Task<(int Coins, int Gold)> ServerBalances(GameDriver game) =>
        await game.Server.Database.WriteAsync(tx => ((int)tx.Scalar<long>("SELECT coins FROM players"), (int)tx.Scalar<long>("SELECT loyalty_points FROM players")),
            TestContext.Current.CancellationToken);

    /// <summary>
    /// Both labels are read in one game.In call, so they belong to the same moment. A missing label
    /// gives null, which fails the comparison with Kit.Amount's text instead of throwing here.
    /// </summary>
    private static (string? Coins, string? Gold) ShownBalances(GameDriver game)
    {
        var bar = game.Screen<PlayerRessourcesScreen>(CorvantheScreenEnum.PlayerResources)!;
        return game.In(() => (bar.coinsText?.Text, bar.loyaltyPointText?.Text));
    }

    [Fact]
    public async Task Eight_days_in_a_row_stamp_the_right_tiles_pay_the_right_rewards_and_end_on_the_servers_balances()
    {
        using var game = LobbyGame.Enter();
        var daily = game.Screen<DailyBonusScreen>(CorvantheScreenEnum.DailyBonus)!;
        // With this preference set, the first round can wait for the daily screen directly, with
        // no onboarding tour to close first.
        game.In(() => game.App.Prefs.SetInt(GamesScreen.PREF_ONBOARDING, 1));
        game.RunUntilTilesLanded();
        // The starting balances must be read before the first bonus is collected, or the loop
        // would count day one twice.
        var (coins, gold) = (game.In(() => User.currentUser.coins), game.In(() => User.currentUser.loyaltyPoints));
        // The eighth round has d = 7, so today is 0 again: one stamped tile and 500 coins. Over
        // all rounds the totals rise by 12,500 coins and 40 gold.
        for (var d = 0; d < 8; d++)
        {
            if (d > 0)
            {
                // The next morning the lobby asks again.
                game.Clock.Advance(TimeSpan.FromDays(1));
                game.In(DailyBonusHandler.CheckDailyBonus);
            }
            game.RunUntilShown(CorvantheScreenEnum.DailyBonus, 20);
            // The screen appears before its bonus is collected, so tiles and balances are read
            // only once CanContinue is true.
            game.RunUntil(() => game.In(() => daily.CanContinue), 10, "the day's bonus to be collected");
            var today = d % 7;
            var states = game.In(() => daily.Tiles.Select(t => t.Shown).ToArray());
            Assert.Equal(7, states.Length);
            // On the third day today is 2: tiles 0 to 2 must be Received and 3 to 6 Future.
            for (var i = 0; i < 7; i++)
                Assert.Equal(i <= today ? DailyBonusVisual.State.Received : DailyBonusVisual.State.Future, states[i]);
            coins += Paid[today].Coins;
            gold += Paid[today].Gold;
            // The client's balances must hold the reward already, before the button closes the
            // screen.
            Assert.Equal((coins, gold), game.In(() => (User.currentUser.coins, User.currentUser.loyaltyPoints)));

            game.ClickButton("Continuer");
            game.Run(4);
            Assert.False(game.IsShown(CorvantheScreenEnum.DailyBonus));
            var server = await ServerBalances(game);
            Assert.Equal((coins, gold), server);
            Assert.Equal((Kit.Amount(server.Coins), Kit.Amount(server.Gold)), ShownBalances(game));

            // Asking again the same day pays nothing and shows nothing.
            game.In(DailyBonusHandler.CheckDailyBonus);
            game.Run(2);
            Assert.False(game.IsShown(CorvantheScreenEnum.DailyBonus));
        }
        // The loop reads the server before its repeated ask, so the eighth day's repeat is checked
        // here. A repeat that paid on an earlier day would upset the next round's totals.
        Assert.Equal((coins, gold), await ServerBalances(game));
        game.AssertNoErrors();
    }

    [Fact]
    public async Task Offline_the_recurring_bonus_is_granted_from_the_configuration_once_per_period_and_reminders_follow_the_focus()
    {
        using var game = LobbyGame.Enter();
        game.SettleInLobby();
        var panel = game.Screen<BonusScreen>(CorvantheScreenEnum.Bonus)!;
        game.Run(1.2);
        Assert.True(game.In(() => panel.HourlyBonusAvailable));

        // Leaving the app schedules the reminders; coming back cancels them all.
        game.In(() => game.App.SetFocus(false));
        var keys = game.In(() => game.Devices.Scheduled.Select(n => n.UserData![LocalNotificationManager.KeyField]).ToList());
        Assert.Contains("DailyBonus", keys);
        Assert.Contains("comeBack", keys);
        // The recurring bonus is available already, as asserted above, so no reminder is due for
        // it; one appears only after the collect further down.
        Assert.DoesNotContain("hourlyBonus", keys);
        var daily = game.In(() => game.Devices.Scheduled.First(n => n.UserData![LocalNotificationManager.KeyField] == "DailyBonus"));
        // Day one is already taken at this point, so the text must name day 2 and its 750 coins,
        // the second entry of Paid.
        Assert.Equal("Jour 2 : 750 jetons vous attendent !", daily.Body);
        // Date drops the time of day, so the reminder is due at 09:00 UTC on the next calendar
        // day, whatever the hour is now.
        Assert.Equal(game.Clock.Now.UtcDateTime.Date.AddDays(1).AddHours(9), daily.FireDate.UtcDateTime, TimeSpan.FromSeconds(1));
        // The app refreshes the player on its return, then cancels; an offline player has nothing to refresh.
        game.In(() => game.App.SetFocus(true));
        game.Run(1);
        Assert.Empty(game.In(() => game.Devices.Scheduled));

        // Registered before the connection goes, so that this message does not fail AssertNoErrors
        // at the end.
        game.ExpectedErrors.Add("Error during Lottery Menu Config Retrieval");
        game.LoseConnection();
        game.RunUntilShown(CorvantheScreenEnum.InternetStatusLost, 10);
        game.Run(1);
        game.ClickButton("Continuer");
        game.Run(1);
        var (coins, offlineCoins) = game.In(() => (User.currentUser.coins, User.currentUser.offlineCoins));
        var offlineReward = game.In(() => Brisquel.RaRudozaded.Config.GameConfig.CurrentGameConfig!.hourlyBonus!.rewards!.offlineCoins);
        // With a reward of zero the equalities below would hold even if nothing had been paid.
        Assert.True(offlineReward > 0, "the recurring bonus pays offline coins too");
        game.In(panel.CALLBACK_BUTTON_OnDailyBonusCheckClick);
        game.RunUntilShown(CorvantheScreenEnum.DailyBonus);
        game.Run(1.2);
        game.ClickButton("Récupérer");
        game.Run(4);
        // Offline, the bonus pays only the offline coins, which the next login carries to the server; coins would
        // be shown that the server never credits.
        var bar = game.Screen<PlayerRessourcesScreen>(CorvantheScreenEnum.PlayerResources)!;
        Assert.Equal((coins, offlineCoins + offlineReward), game.In(() => (User.currentUser.coins, User.currentUser.offlineCoins)));
        Assert.Equal((Kit.Amount(coins), Kit.Amount(offlineCoins + offlineReward)), game.In(() => (bar.coinsText!.Text.Trim(), bar.offlineCoinsText!.Text.Trim())));
        var daily2 = game.Screen<DailyBonusScreen>(CorvantheScreenEnum.DailyBonus)!;
        // Calls the collect handler directly, so the second collect is tried whether or not its
        // button can still be clicked.
        game.In(daily2.CALLBACK_BUTTON_OnClickCollectBonus);
        game.Run(1);
        Assert.Equal((coins, offlineCoins + offlineReward), game.In(() => (User.currentUser.coins, User.currentUser.offlineCoins)));
        game.ClickButton("Fermer");
        game.Run(1.5);

        // Back online, with the bonus just taken, the reminder for the next one is set an hour after the collect.
        var collected = game.Clock.Now;
        game.RegainConnection();
        game.Run(1);
        game.In(() => game.App.SetFocus(false));
        var hourly = game.In(() => game.Devices.Scheduled.Single(n => n.UserData![LocalNotificationManager.KeyField] == "hourlyBonus"));
        // Runs of 4, 1 and 1.5 seconds lie between the collect click and the reading of collected,
        // so the collect is a few seconds older. The 5.5 allows for that, and the tolerance takes
        // up the rest.
        Assert.Equal(collected - TimeSpan.FromSeconds(5.5) + TimeSpan.FromHours(1), hourly.FireDate, TimeSpan.FromSeconds(10));
        // The app refreshes the player on its return, then cancels; an offline player has nothing to refresh.
        game.In(() => game.App.SetFocus(true));
        game.Run(1);
        Assert.Empty(game.In(() => game.Devices.Scheduled));
        // Once the player is logged in again, the server holds what the bar shows.
        var logins = game.Link.SentTo(UserHelpers.CheckCredentialsRoute).Count;
        game.ClickButton("Reprendre");
        // The count was taken before the click, so an earlier login cannot satisfy this wait.
        game.RunUntil(() => game.Link.SentTo(UserHelpers.CheckCredentialsRoute).Count > logins, 20, "the login");
        // A login that has been sent is not yet answered; reading the database before the work is
        // done could miss the offline coins.
        game.RunUntil(() => game.InitializationComplete && game.App.PendingWork == 0, 20, "the answers");
        game.Run(3);
        var gamer = game.In(() => UserCredentials.GamerId);
        var held = await game.Server.Database.WriteAsync(tx => (tx.Scalar<long>("SELECT coins FROM players WHERE gamer_id = $g", ("$g", gamer)),
            tx.Scalar<long>("SELECT offline_coins FROM players WHERE gamer_id = $g", ("$g", gamer))), TestContext.Current.CancellationToken);
        Assert.Equal(((long)coins, (long)(offlineCoins + offlineReward)), held);
        Assert.Equal((Kit.Amount((int)held.Item1), Kit.Amount((int)held.Item2)), game.In(() => (bar.coinsText!.Text.Trim(), bar.offlineCoinsText!.Text.Trim())));
        game.AssertNoErrors();
    }
}
