using Corvanthe.Server.Blackjack;
using Corvanthe.Server.Frame;
using Corvanthe.Server.Hosting;
using Xunit;

namespace Corvanthe.Tests.Blackjack;

/// <summary>
/// The dealer's rules on stacked shoes. A deal is written as the ranks in the order they leave the shoe:
/// the seat's first card, the dealer's card, the seat's second card, then the cards of the actions,
/// then the dealer's draws after the conclusion.
/// </summary>
public class BlackjackRulesTests
{
    private static readonly BlackjackTable Classic = new("classic", 10, 500, 3, 500);

    private static int[] Deal(string ranks)
    {
        // Suits rotate so that no rank runs out of the six decks.
        var names = ranks.Split(' ', StringSplitOptions.RemoveEmptyEntries);
        string[] suits = ["Spades", "Hearts", "Diamonds", "Clubs"];
        return names.Select((r, i) => BlackjackCards.Parse(suits[i % 4] + "_" + r switch
        {
            "A" => "Ace",
            "J" => "Jack",
            "Q" => "Queen",
            "K" => "King",
            _ => r,
        })).ToArray();
    }

    private sealed class Round
    {
        private readonly BlackjackGame game = BlackjackGame.Create(Classic, tutorial: false);
        private readonly int[] opening;
        private readonly IRandomSource random = new SeededRandomSource(3);

        public Round(string deal, params int?[] bets)
        {
            opening = Deal(deal);
            Staked = game.PlaceBets(Classic, bets, Shoe(), random);
        }

        public BlackjackGame Game => game;

        public int Staked { get; private set; }

        private BlackjackShoe Shoe() =>
            new(6, game.Hands.SelectMany(h => h.Cards).Concat(game.Dealer.Cards), opening);

        public void Play(string actions)
        {
            foreach (var action in actions.Split(' ', StringSplitOptions.RemoveEmptyEntries))
                Staked += game.Act(Classic, action, game.CurrentHand, Shoe(), random);
        }

        public int Conclude() => game.Conclude(Shoe(), random);
    }

    [Theory]
    // deal, actions, earnings of the seat's first hand and of its split hand, the dealer's cards at the end
    [InlineData("10 6 8 A", "stand", 200, 0, 2)]                // the dealer stands on soft 17
    [InlineData("10 10 9 6 5", "stand", 0, 0, 3)]               // and draws to 16: 19 against 21 loses
    [InlineData("A 9 K 7", "", 250, 0, 2)]                      // a blackjack pays 3 to 2, no draw beyond the second card
    [InlineData("A A K K", "", 100, 0, 2)]                      // blackjack against blackjack is a push
    [InlineData("10 10 8 8", "stand", 100, 0, 2)]               // 18 against 18 is a push
    [InlineData("10 6 6 10 5", "hit", 0, 0, 2)]                 // a bust loses, and the dealer does not play on for it
    [InlineData("5 6 6 10 10 10", "double", 400, 0, 3)]         // a double takes one card and pays on twice the bet
    [InlineData("5 A 6 9 K", "double", 0, 0, 2)]                // no hole card: a dealer blackjack takes the double too
    [InlineData("10 A 9 K", "insurance stand", 150, 0, 2)]      // insurance won pays 2 to 1
    [InlineData("10 A 9 9", "insurance stand", 0, 0, 2)]        // insurance lost, and 19 loses to a soft 20
    [InlineData("8 6 8 3 10 10 10 10", "split double stand", 400, 200, 3)] // double after a split, both hands win
    [InlineData("A 7 A K 5 K", "split", 200, 0, 2)]             // split aces take one card; ace and ten is 21, not a blackjack
    public void Pays_by_the_table_rules(string deal, string actions, int first, int second, int dealerCards)
    {
        var round = new Round(deal, 100, null, null, null, null, null);
        round.Play(actions);
        Assert.Equal(BlackjackGame.Concluding, round.Game.Phase);

        var earnings = round.Conclude();

        Assert.Equal(BlackjackGame.Complete, round.Game.Phase);
        Assert.Equal(first, round.Game.Hands[0].Earnings);
        Assert.Equal(second, round.Game.Hands[1].Earnings);
        Assert.Equal(first + second, earnings);
        Assert.Equal(dealerCards, round.Game.Dealer.Cards.Count);
    }

    [Fact]
    public void Seats_are_dealt_in_turn_and_played_in_order()
    {
        // First cards of seats 0 and 2, the dealer, second cards; seat 0 holds a pair of eights.
        var round = new Round("8 10 7 8 9", 100, null, null, null, 50, null);

        Assert.Equal(150, round.Staked);
        Assert.Equal(Deal("8 8").Select(BlackjackCards.Points), round.Game.Hands[0].Cards.Select(BlackjackCards.Points));
        Assert.Equal([10, 9], round.Game.Hands[4].Cards.Select(BlackjackCards.Points));
        Assert.Equal(0, round.Game.CurrentHand);
        Assert.True(round.Game.CanSplit(0));

        round.Play("split");
        Assert.Equal(250, round.Staked);
        Assert.Equal(0, round.Game.CurrentHand);
        Assert.False(round.Game.CanSplit(0));
        Assert.True(round.Game.Hands[0].Splitted && round.Game.Hands[1].Splitted);

        round.Play("stand");
        Assert.Equal(1, round.Game.CurrentHand);
        round.Play("stand");
        Assert.Equal(4, round.Game.CurrentHand);
        round.Play("stand");
        Assert.Equal(BlackjackGame.Concluding, round.Game.Phase);
    }

    [Theory]
    [InlineData("10 6 8", "hit double", 100)]          // a double needs two cards
    [InlineData("10 6 8", "split", 100)]               // a split needs a pair
    [InlineData("8 6 8 3 10", "split split", 100)]     // and one split per seat
    [InlineData("5 6 6", "double", 300)]               // a doubled bet may not pass the table's maximum
    [InlineData("10 6 9", "insurance", 100)]           // insurance only against an ace
    [InlineData("10 A 9", "insurance insurance", 100)] // and only once
    public void Refuses_what_the_hand_does_not_allow(string deal, string actions, int bet)
    {
        var round = new Round(deal, bet, null, null, null, null, null);
        var steps = actions.Split(' ');
        round.Play(string.Join(' ', steps[..^1]));

        var refusal = Assert.Throws<Refusal>(() => round.Play(steps[^1]));

        Assert.Equal(ErrorCodes.InvalidAction, refusal.Errno);
    }

    [Fact]
    public void Refuses_the_wrong_moment_hand_and_amounts()
    {
        var random = new SeededRandomSource(1);
        var game = BlackjackGame.Create(Classic, tutorial: false);
        var shoe = new BlackjackShoe(6, [], Deal("10 6 8 10 6 9"));

        Assert.Throws<Refusal>(() => game.Act(Classic, "hit", 0, shoe, random));
        Assert.Throws<Refusal>(() => game.PlaceBets(Classic, [5, null, null, null, null, null], shoe, random));
        Assert.Throws<Refusal>(() => game.PlaceBets(Classic, [510, null, null, null, null, null], shoe, random));
        Assert.Throws<Refusal>(() => game.PlaceBets(Classic, [100, 100, null, null, null, null], shoe, random));
        Assert.Throws<Refusal>(() => game.PlaceBets(Classic, [null, null, null, null, null, null], shoe, random));
        Assert.Throws<Refusal>(() => game.PlaceBets(Classic, [100, null], shoe, random));

        game.PlaceBets(Classic, [100, null, 100, null, null, null], shoe, random);
        Assert.Throws<Refusal>(() => game.PlaceBets(Classic, [100, null, null, null, null, null], shoe, random));
        Assert.Throws<Refusal>(() => game.Act(Classic, "hit", 2, shoe, random));
        Assert.Throws<Refusal>(() => game.Conclude(shoe, random));

        game.Act(Classic, "stand", 0, shoe, random);
        game.Act(Classic, "stand", 2, shoe, random);
        game.Conclude(shoe, random);
        Assert.Throws<Refusal>(() => game.Conclude(shoe, random));
    }

    [Fact]
    public void Sums_show_both_values_only_while_an_ace_can_count_eleven()
    {
        BlackjackHand Hand(string ranks) => new() { Cards = [.. Deal(ranks)] };

        Assert.Equal([7, 17], Hand("A 6").Sum);
        Assert.Equal([2, 12], Hand("A A").Sum);
        Assert.Equal([16], Hand("A 6 9").Sum);
        Assert.Equal([20], Hand("K Q").Sum);
        Assert.Empty(Hand("").Sum);
        Assert.True(Hand("A Q").IsBlackjack);
        Assert.False(new BlackjackHand { Cards = [.. Deal("A Q")], Splitted = true }.IsBlackjack);
    }
}
