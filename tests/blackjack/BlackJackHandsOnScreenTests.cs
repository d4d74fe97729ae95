/*
 * Each test opens a table whose shoe is stacked by a string of ranks, bets by dragging a chip, and
 * plays through the buttons. The dealer starts with one card and takes the others from the same
 * string after the players, so the ranks must be listed in the order of play. The last click is
 * left unsettled where banners matter, and SettleNotingOutcomes then collects them while the table
 * finishes. Tables are disposed in finally blocks, so a failed assertion does not leave the app
 * open.
 */
using Brisquel.RaRudozaded.BlackJack;
using Corvanthe.Driver.Blackjack;
using Xunit;
using static Brisquel.RaRudozaded.BlackJack.BlackJackUI;
using HandType = Brisquel.RaRudozaded.BlackJack.HandController.HandType;

namespace Corvanthe.Tests.Blackjack;

/// <summary>
/// Stacked games on the real table, bet 100 on the middle seat and played through the buttons: the cards, the plates,
/// the banners and the balance each hand ends with. A deal lists the ranks as they leave the shoe: the seat's first
/// card, the dealer's, the seat's second, then every draw.
/// </summary>
public class BlackJackHandsOnScreenTests
{
    /// <summary>
    /// Last row traced: 8 and 8 against a 6 are split, drawing 3 and 10 for 11 and 18. Doubling the
    /// first adds 10 for 21, the second stands, and the dealer goes 6, 16, 26. Three stakes of 100
    /// leave 4700, and 400 plus 200 come back: 5300.
    /// </summary>
    [Theory]
    // deal, buttons pressed, plates of the first and split hands, the dealer's plate, banners, coins after (from 5000)
    [InlineData("A 7 A K 5 K", "Split", "21", "16", "17", "win lose", 5000)]
    [InlineData("5 6 6 10 10 10", "Double", "21", "", "26", "win", 5200)]
    [InlineData("10 A 9 K", "Insurance Stand", "19", "", "21", "Assurance !", 5000)]
    [InlineData("10 A 9 9", "Insurance Stand", "19", "", "20", "lose", 4850)]
    [InlineData("10 10 8 8", "Stand", "18", "", "18", "Égalité", 5000)]
    [InlineData("10 6 6 10 5", "Hit", "26", "", "11", "lose", 4900)]
    [InlineData("A 9 K 7", "", "21", "", "16", "Blackjack !", 5150)]
    [InlineData("8 6 8 3 10 10 10 10", "Split Double Stand", "21", "18", "26", "win win", 5300)]
    public void Each_hand_ends_with_its_cards_plates_banner_and_payout(string deal, string buttons, string first, string split, string dealer, string banners, int coins)
    {
        var table = BlackJackTableDriver.OpenStacked(BlackJackTables.ClassicKey, deal);
        try
        {
            table.DragChip(3, seat: 1);
            Assert.Equal(100, table.SeatBet(1));
            // Button names are parsed as enum values, so a misspelt one throws; an empty string
            // gives no presses, as for a dealt blackjack.
            var presses = buttons.Split(' ', StringSplitOptions.RemoveEmptyEntries).Select(Enum.Parse<ButtonType>).ToList();
            // Without presses the deal itself ends the game, so settling here would let the banner
            // pass before it is noted.
            table.Click(ButtonType.Bet, settle: presses.Count > 0);
            for (var i = 0; i < presses.Count; i++)
            {
                Assert.True(table.Reacts(presses[i]), $"{presses[i]} should react");
                // Settles between presses but not after the last one, whose result is watched
                // below.
                table.Click(presses[i], settle: i < presses.Count - 1);
            }
            table.SettleNotingOutcomes();

            Assert.Equal(first, table.Score(1));
            // An empty string means no split hand is expected, and its plate is then not looked
            // at.
            if (split.Length > 0)
                Assert.Equal(split, table.Score(1, HandType.SplittedHand));
            Assert.Equal(dealer, table.DealerScore());
            // One word per hand in the order the banners appeared, so "win lose" also fixes which
            // hand came first.
            Assert.Equal(banners, string.Join(' ', table.Outcomes.Select(Kind)));
            Assert.Equal(coins, table.Stacked.UserCoins);
            Assert.True(table.Reacts(ButtonType.ClearBets));
            table.App.AssertNoErrors();
        }
        finally
        {
            table.App.Dispose();
        }
    }

    /// <summary>
    /// Winning and losing each have two wordings, so they are reduced to one word; a push,
    /// insurance or blackjack keeps its own text.
    /// </summary>
    private static string Kind(string word) => word switch
    {
        "Gagné !" or "Bravo !" => "win",
        "Perdu" or "Dommage…" => "lose",
        _ => word,
    };

    [Fact]
    public void The_buttons_follow_what_the_hand_allows()
    {
        var table = BlackJackTableDriver.OpenStacked(BlackJackTables.ClassicKey, "8 A 8 3");
        try
        {
            table.DragChip(3, seat: 1);
            table.Click(ButtonType.Bet);
            // A lone ace shows both its values on the plate.
            Assert.Equal("1/11", table.DealerScore());
            Assert.Equal("16", table.Score(1));
            // Two equal cards allow the split, an untouched two-card hand the double, and the
            // dealer's ace the insurance.
            Assert.All([ButtonType.Hit, ButtonType.Stand, ButtonType.Double, ButtonType.Split, ButtonType.Insurance], b => Assert.True(table.Reacts(b), $"{b}"));

            table.Click(ButtonType.Insurance);
            // Insurance costs half the stake of 100, and can be taken once.
            Assert.Equal("+ Assurance :  50", table.Insurance(1));
            Assert.False(table.Reacts(ButtonType.Insurance));

            table.Click(ButtonType.Hit);
            Assert.Equal(3, table.Cards(1).Count);
            // 8 and 8 plus the drawn 3 make 19; with a third card the hand can no longer double or
            // split.
            Assert.Equal("19", table.Score(1));
            Assert.False(table.Reacts(ButtonType.Double));
            Assert.False(table.Reacts(ButtonType.Split));
            Assert.True(table.Reacts(ButtonType.Stand));
        }
        finally
        {
            table.App.Dispose();
        }
    }

    [Fact]
    public void Insurance_out_of_reach_does_not_react_and_a_refused_action_leaves_the_hand_playable()
    {
        // 110 coins and 100 on the seat: 10 are left, and insurance would cost 50.
        var table = BlackJackTableDriver.OpenStacked(BlackJackTables.ClassicKey, 110, "10 A 9 9");
        try
        {
            table.DragChip(3, seat: 1);
            table.Click(ButtonType.Bet);
            Assert.Equal("1/11", table.DealerScore());
            // Shown because the dealer has an ace, but disabled because the coins do not cover it.
            Assert.True(table.IsShown(ButtonType.Insurance));
            Assert.False(table.Reacts(ButtonType.Insurance));

            // The server refuses a hit: the player reads why and plays the hand on.
            table.Stacked.RefuseNext = "hit";
            table.Click(ButtonType.Hit);
            Assert.Equal(["Attention: Cette action n'est pas possible maintenant."], table.Stacked.Dialogs);
            Assert.Equal(2, table.Cards(1).Count);
            Assert.True(table.Reacts(ButtonType.Hit));
            Assert.True(table.Reacts(ButtonType.Stand));

            table.Click(ButtonType.Stand, settle: false);
            table.SettleNotingOutcomes();
            Assert.Equal("20", table.DealerScore());
            // 19 loses to ace and 9, so the 100 is gone and the 10 not staked remain. The refused
            // hit cost nothing.
            Assert.Equal(10, table.Stacked.UserCoins);
            Assert.True(table.Reacts(ButtonType.ClearBets));
            table.App.AssertNoErrors();
        }
        finally
        {
            table.App.Dispose();
        }
    }

    [Fact]
    public void A_won_hand_s_coin_shower_starts_at_the_hand()
    {
        // The seat stands on 19 and the dealer busts with 6, 10 and 10, which guarantees a payout
        // to look at.
        var table = BlackJackTableDriver.OpenStacked(BlackJackTables.ClassicKey, "10 6 9 10 10");
        try
        {
            // Turned on before the bet so that the table has screens to show its earnings on.
            table.Stacked.HasScreens = true;
            table.DragChip(3, seat: 1);
            table.Click(ButtonType.Bet);
            table.Click(ButtonType.Stand, settle: false);
            table.SettleNotingOutcomes();
            Assert.Equal("win", string.Join(' ', table.Outcomes.Select(Kind)));

            // Exactly one earning may carry coins; entries without coins are ignored.
            var won = Assert.Single(table.Stacked.Earnings, e => e.coins > 0);
            System.Numerics.Vector2 hand, canvas;
            using (table.App.App.Enter())
            {
                hand = table.Manager.playerControllers[1].GetRootTransform(HandType.FirstHand).LocalToRoot(System.Numerics.Vector2.Zero);
                canvas = table.App.App.Screen.CanvasSize;
            }
            // Dividing by the canvas size turns the hand's position into a fraction of the screen,
            // the unit of viewportOrigin. The tolerance of 0.02 is then two hundredths of the
            // screen.
            var seen = hand / canvas;
            Assert.True(System.Numerics.Vector2.Distance(seen, won.viewportOrigin) < 0.02f, $"the shower starts at {won.viewportOrigin}, the hand is at {seen}");
        }
        finally
        {
            table.App.Dispose();
        }
    }
}
