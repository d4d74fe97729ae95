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
        Assert.False(table.Reacts(ButtonType.Bet));

        table.DragChip(1, seat: 1);
        Assert.Equal(10, table.SeatBet(1));
        table.DragChip(3, seat: 1);
        Assert.Equal(110, table.SeatBet(1));
        Assert.True(table.Reacts(ButtonType.Bet));
        table.Save("2-bets-placed");

        table.Click(ButtonType.Bet);
        Assert.Equal(["Spades_9", "Diamonds_3"], table.Cards(1));
        Assert.Equal(["Hearts_6"], table.DealerCards());
        Assert.True(table.Reacts(ButtonType.Hit));
        Assert.False(table.Reacts(ButtonType.Stand));
        Assert.False(table.Reacts(ButtonType.Double));
        table.Save("3-dealt");

        table.Click(ButtonType.Hit);
        Assert.Equal(["Spades_9", "Diamonds_3", "Clubs_7"], table.Cards(1));
        Assert.False(table.Reacts(ButtonType.Hit));
        Assert.True(table.Reacts(ButtonType.Stand));

        table.Click(ButtonType.Stand, settle: false);
        table.App.Run(1.6);
        table.Save("4-outcome");
        table.Settle();
        Assert.Equal(["Hearts_6", "Spades_King", "Diamonds_9"], table.DealerCards());
        Assert.True(table.Reacts(ButtonType.Bet));
        Assert.True(table.Reacts(ButtonType.ClearBets));
        Assert.Equal(2000 - 110 + 220, table.Host.UserCoins);
        Assert.False(table.Manager.InTutorial);
        table.Save("5-complete");
    }
}
