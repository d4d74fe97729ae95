/*
 * Plays the table through its buttons against the driver's host, which records routes, events,
 * dialogs and balances. Most tests begin with the stacked tutorial game, whose cards are known,
 * and then look at what follows it: gold, a rebet, the automatic clear or a failed refresh. Time
 * is moved by App.Run, so waits for the automatic clear are exact and do not depend on the real
 * clock. The seeded test plays many free games instead, choosing among the buttons that react.
 * Routes recorded before a step are skipped by count to isolate what that step sent.
 */
using Brisquel.RaRudozaded.BlackJack;
using Corvanthe.Driver.Blackjack;
using Xunit;
using static Brisquel.RaRudozaded.BlackJack.BlackJackUI;

namespace Corvanthe.Tests.Blackjack;

public class BlackJackTableTests
{
    [Fact]
    public async Task The_tutorial_game_plays_to_its_end_through_the_buttons()
    {
        await using var table = await BlackJackTableDriver.OpenAsync();
        table.Save("1-bet-stage");
        Assert.True(table.Reacts(ButtonType.BetMax));
        // With no chip laid there is nothing to deal, so Bet stays disabled until a stake is on
        // the table.
        Assert.False(table.Reacts(ButtonType.Bet));

        table.DragChip(1, seat: 1);
        Assert.Equal(10, table.SeatBet(1));
        // Chips add up on the seat: 10 from chip 1, then 100 from chip 3.
        table.DragChip(3, seat: 1);
        Assert.Equal(110, table.SeatBet(1));
        Assert.True(table.Reacts(ButtonType.Bet));
        table.Save("2-bets-placed");

        table.Click(ButtonType.Bet);
        Assert.Equal(["Spades_9", "Diamonds_3"], table.Cards(1));
        Assert.Equal(["Hearts_6"], table.DealerCards());
        Assert.True(table.Reacts(ButtonType.Hit));
        // The tutorial opens one button at a time: Hit on 12, then Stand once the hand has reached
        // 19.
        Assert.False(table.Reacts(ButtonType.Stand));
        Assert.False(table.Reacts(ButtonType.Double));
        table.Save("3-dealt");

        table.Click(ButtonType.Hit);
        Assert.Equal(["Spades_9", "Diamonds_3", "Clubs_7"], table.Cards(1));
        Assert.False(table.Reacts(ButtonType.Hit));
        Assert.True(table.Reacts(ButtonType.Stand));

        // Not settled, because the "Outcome" banner appears while the table is still moving and
        // the picture has to catch it.
        table.Click(ButtonType.Stand, settle: false);
        table.RunUntilNode("Outcome");
        table.App.Run(0.6);
        table.Save("4-outcome");
        table.Settle();
        // 6, King and 9 make 25, so the dealer busts against 19.
        Assert.Equal(["Hearts_6", "Spades_King", "Diamonds_9"], table.DealerCards());
        Assert.True(table.Reacts(ButtonType.Bet));
        Assert.True(table.Reacts(ButtonType.ClearBets));
        // From 2000 coins, 110 are staked and twice that is paid back, leaving 2110.
        Assert.Equal(2000 - 110 + 220, table.Host.UserCoins);
        Assert.False(table.Manager.InTutorial);
        table.Save("5-complete");
    }

    /// <summary>Bets 110 on the middle seat and plays the stacked first game: hit, then stand.</summary>
    private static void PlayTutorial(BlackJackTableDriver table)
    {
        // Relies on a freshly opened table: the chips must be laid before Bet reacts, and the
        // tutorial accepts Hit and Stand in this order. The last click settles, so the game is
        // finished on return.
        table.DragChip(1, seat: 1);
        table.DragChip(3, seat: 1);
        table.Click(ButtonType.Bet);
        table.Click(ButtonType.Hit);
        table.Click(ButtonType.Stand);
    }

    [Fact]
    public async Task Stakes_at_the_table_earn_gold_as_at_the_roulette()
    {
        await using var table = await BlackJackTableDriver.OpenAsync();
        // Chip 5 is worth 500 and so reaches the first gold point in a single drop.
        table.DragChip(5, seat: 1);
        Assert.Equal(500, table.SeatBet(1));
        table.Click(ButtonType.Bet);
        // One gold point for every 500 coins staked, as the roulette's table gives.
        Assert.Contains("GoldCorvanthe 1", table.Host.Events);
    }

    [Fact]
    public async Task A_rebet_waiting_on_a_slow_server_is_not_wiped_by_the_automatic_clear()
    {
        await using var table = await BlackJackTableDriver.OpenAsync();
        PlayTutorial(table);
        // The finished game has started its countdown to clearing; the rebet below has to cancel
        // it.
        Assert.True(table.Manager.AutoClearPending);
        var before = table.Host.Routes.Count;

        table.Host.HoldReplies = true;
        // Must not settle here: the replies are held back, so the request would stay open while
        // the table waited to become idle.
        table.Click(ButtonType.Bet, settle: false);
        Assert.False(table.Manager.AutoClearPending);
        // Runs past the moment the clear would have come, which falls before 6.5 after the game
        // ends.
        table.App.Run(8);
        table.Host.ReleaseReplies();
        table.Settle();

        // A new game followed by its bet, and nothing sent twice. The stake of 110 and two fresh
        // cards show the rebet went through.
        Assert.Equal(["Games_BlackJack_Main.createGame", "Games_BlackJack_Main.bet"], table.Host.Routes.Skip(before));
        Assert.Equal(110, table.SeatBet(1));
        Assert.Equal(2, table.Cards(1).Count);
    }

    [Fact]
    public async Task A_failed_profile_refresh_does_not_freeze_the_table()
    {
        // The failure is set up before the table opens, so the refresh made on opening fails as
        // well as the later ones.
        await using var table = await BlackJackTableDriver.OpenAsync(prepare: host => host.FailProfileRefresh = true);
        PlayTutorial(table);

        // Confirms that refreshes were really attempted during play, otherwise the test would pass
        // without meeting the failure.
        Assert.True(table.Host.ProfileRefreshes >= 3);
        Assert.Equal(["Hearts_6", "Spades_King", "Diamonds_9"], table.DealerCards());
        Assert.True(table.Reacts(ButtonType.Bet));
    }

    [Fact]
    public async Task A_finished_game_left_alone_clears_itself_and_opens_the_next()
    {
        await using var table = await BlackJackTableDriver.OpenAsync();
        PlayTutorial(table);
        var before = table.Host.Routes.Count;

        Assert.Equal(110, table.SeatBet(1));
        Assert.True(table.Manager.AutoClearPending);
        // Bets are still there after 5.5 and gone after one more, which places the automatic clear
        // between 5.5 and 6.5.
        table.App.Run(5.5);
        Assert.Equal(110, table.SeatBet(1));
        table.App.Run(1);
        table.Settle();

        Assert.Equal(0, table.SeatBet(1));
        Assert.Empty(table.Cards(1));
        // Clearing asks for the next game and sends no bet, which is what sets it apart from a
        // rebet.
        Assert.Equal(["Games_BlackJack_Main.createGame"], table.Host.Routes.Skip(before));
        Assert.True(table.Reacts(ButtonType.BetMax));
        Assert.Equal(BlackJackManager.StagePhase.Bet, table.Manager.stagePhase);
    }

    [Theory]
    [InlineData(BlackJackTables.ClassicKey, 21)]
    [InlineData(BlackJackTables.VipKey, 22)]
    public async Task Seeded_play_through_the_buttons_never_stalls_and_ends_each_game_on_the_server_balance(string key, int seed)
    {
        // The two extra hands are unlocked before the table opens, since the betting below drops
        // chips on three seats.
        await using var table = await BlackJackTableDriver.OpenAsync(key, seed, prepare: host =>
        {
            host.Unlocked.Add("blackjack.feature.hand2");
            host.Unlocked.Add("blackjack.feature.hand3");
        });
        var random = new Random(seed);
        ButtonType[] actions = [ButtonType.Hit, ButtonType.Stand, ButtonType.Double, ButtonType.Split, ButtonType.Insurance];
        var played = 0;
        var saved = false;
        // Stops after twelve games, after 400 steps or once the player is sent home. Running out
        // of steps early fails the count at the end.
        for (var step = 0; step < 400 && played < 12 && table.Host.ReturnsHome == 0; step++)
        {
            if (table.Host.Dialogs.Count > 0 && table.Host.Dialogs[^1].StartsWith("Pas assez de jetons", StringComparison.Ordinal))
                break;
            if (table.Manager.stagePhase == BlackJackManager.StagePhase.Bet && table.Reacts(ButtonType.BetMax))
            {
                // About one bet in six uses BetMax, and the next step decides again from what the
                // table then offers.
                if (random.Next(6) == 0)
                    table.Click(ButtonType.BetMax);
                else
                {
                    // The side seats are filled by a coin toss and the middle one in every case,
                    // so Bet has a stake to deal on.
                    for (var seat = 0; seat < 3; seat++)
                        if (random.Next(2) == 0 || seat == 1)
                            table.DragChip(1 + random.Next(2), seat);
                    table.Click(ButtonType.Bet);
                }
                continue;
            }
            var live = actions.Where(table.Reacts).ToList();
            if (live.Count > 0)
            {
                // One picture of a split on seat 0 is enough, so the flag stops further ones.
                if (!saved && table.Cards(0, Brisquel.RaRudozaded.BlackJack.HandController.HandType.SplittedHand).Count > 0)
                {
                    table.Save($"split-{key}");
                    saved = true;
                }
                table.Click(live[random.Next(live.Count)]);
                continue;
            }
            if (table.Reacts(ButtonType.ClearBets) && table.Manager.stagePhase == BlackJackManager.StagePhase.Play)
            {
                played++;
                // Compared at the end of each game, so a wrong payout shows in the game that
                // caused it and not in the final total.
                Assert.Equal(await table.ServerCoinsAsync(), table.Host.UserCoins);
                ButtonType[] next = [ButtonType.Bet, ButtonType.ClearBets, ButtonType.DoubleBets];
                // The list cannot be empty, as ClearBets was just found to react; repeating,
                // clearing and doubling the bets are all tried over a run.
                var choices = next.Where(table.Reacts).ToList();
                table.Click(choices[random.Next(choices.Count)]);
                continue;
            }
            table.Settle();
        }
        // Either a dozen games, or the player lost every coin and was sent home, which ends play just as well.
        Assert.True(played == 12 || table.Host.Dialogs.Any(d => d.StartsWith("Pas assez de jetons", StringComparison.Ordinal)), $"{played} games");
        // Running out of coins excuses a short run, but at least four finished games are needed
        // for the run to count.
        Assert.True(played >= 4, $"{played} games");
        Assert.Equal(0, table.Host.NetworkErrors);
        table.App.AssertNoErrors();
    }
}
