/*
 * Drives one stacked round on the classic table and measures what is drawn at two moments: while
 * chips are being laid, and after the bank has finished its hand. The driver moves the game on
 * with drags, clicks and frames; nodes and labels are read inside App.Enter(), and that scope is
 * closed again before the driver acts. Positions are compared through OnScreen.Bounds, where a
 * larger Y is higher on the screen.
 */
using System.Numerics;
using Brisquel.RaRudozaded.BlackJack;
using Corvanthe.Driver;
using Corvanthe.Driver.Blackjack;
using Lantern.Scenes;
using Lantern.UI;
using Xunit;
using static Brisquel.RaRudozaded.BlackJack.BlackJackUI;

namespace Corvanthe.Tests.Blackjack;

/// <summary>What the table shows while the bets are laid and once the bank has drawn: all of it in view and legible.</summary>
public class BlackJackBettingViewTests
{
    // The resources bar is laid over this much of the screen's top (canvas units, of 1080).
    private const float Band = 112;

    [Fact]
    public void The_betting_view_is_whole_below_the_bar_shows_its_limits_and_piles_the_chips_bet_and_the_banks_value_stays_off_its_cards()
    {
        // The seat gets 10 and 8, the bank 10 and then 8: both stand at 18, so the bank ends on
        // exactly two cards.
        var table = BlackJackTableDriver.OpenStacked(BlackJackTables.ClassicKey, "10 10 8 8");
        try
        {
            using (table.App.App.Enter())
            {
                foreach (var name in new[] { "ChipTray", "Limits", "Shoe" })
                    Assert.True(OnScreen.Bounds(table.Node(name)).Max.Y <= 1080 - Band + 1, $"the {name} reaches {OnScreen.Bounds(table.Node(name)).Max.Y}, under the bar");
                var limits = table.Manager.maxBetText!;
                Assert.Contains("Mise max par main : 500", limits.Text, StringComparison.Ordinal);
                var box = limits.Node.Size;
                // Laying the text out in its own box gives the size it really takes; half a unit
                // is allowed for rounding.
                var shown = limits.Layout(box.X, box.Y);
                Assert.True(shown.Width <= box.X + 0.5f && shown.Height <= box.Y + 0.5f, $"the limits take {shown.Width} x {shown.Height} in a box of {box}");
            }

            table.DragChip(3, seat: 1);
            table.DragChip(1, seat: 1);
            // Chip 3 is worth 100 and chip 1 is worth 10, so two chips lie on the seat.
            Assert.Equal(110, table.SeatBet(1));
            table.App.Frames(2);
            using (table.App.App.Enter())
            {
                var pile = table.Manager.playerControllers[1].Node.FindChild("BetStack")!;
                Assert.Equal(2, pile.Children.Count(c => c.ActiveSelf));
                // The total is read from the pile's last child, the chip added on top.
                var top = pile.Children[^1].FindChild("Value")!;
                Assert.True(top.ActiveInHierarchy);
                Assert.Equal("110", top.GetComponent<Label>()!.Text);
                Assert.Empty(table.Manager.playerControllers[0].Node.FindChild("BetStack")!.Children);
            }

            table.Click(ButtonType.Bet);
            table.Click(ButtonType.Stand);
            table.App.Run(1);
            using (table.App.App.Enter())
            {
                var cards = table.Manager.dealerController!.GetCards(HandController.HandType.FirstHand);
                Assert.Equal(2, cards.Count);
                var disc = OnScreen.Bounds(table.Manager.dealerController.Node.Descendants().First(n => n.Name == "Disc"));
                var last = OnScreen.Bounds(cards[^1].Node);
                // One separation is enough: right of the last card (one unit of overlap allowed),
                // below it, or above it.
                Assert.True(disc.Min.X >= last.Max.X - 1 || disc.Max.Y <= last.Min.Y || disc.Min.Y >= last.Max.Y,
                    $"the bank's value {disc} lies on its last card {last}");
            }
            table.App.AssertNoErrors();
        }
        finally
        {
            table.App.Dispose();
        }
    }
}
