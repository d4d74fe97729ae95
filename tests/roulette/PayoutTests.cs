/*
 * Holds the game's roulette rules and the server's to the same results, then pins the game's rules
 * with fixed examples. The agreement tests walk through every bet type, taking the valid locations
 * from RouletteHelpers and asking RouletteLayout about the same places. The remaining tests cover
 * the numbers of a bet, its winnings, the choice of a losing number and adjacency on the layout. A
 * change to the rules on one side must be matched on the other.
 */
using Brisquel.RaRudozaded.Roulette;
using Corvanthe.Server.Roulette;
using Xunit;

namespace Corvanthe.Tests.Roulette;

public class PayoutTests
{
    /// <summary>
    /// Built from the enum, so a newly added bet type enters the agreement tests without further
    /// edits.
    /// </summary>
    public static TheoryData<RouletteBetType> Kinds => [.. Enum.GetValues<RouletteBetType>()];

    [Theory]
    [MemberData(nameof(Kinds))]
    public void Game_and_server_agree_on_every_place_and_number_and_each_bet_returns_36_of_37(RouletteBetType kind)
    {
        var locations = RouletteHelpers.GetValidBetLocationsForBetType(kind);
        Assert.NotEmpty(locations);
        foreach (var location in locations)
        {
            var bet = RouletteHelpers.CreateBet(kind, 10, location)!;
            // The cast carries the numeric value across, so both enums must number their kinds
            // alike.
            var cover = RouletteLayout.Cover((RouletteKind)kind, location);
            Assert.True(cover is not null, $"server refuses {kind} at {location}");
            long returned = 0;
            for (var n = 0; n <= 36; n++)
            {
                // With false the result is the gross return, stake included, which is also what
                // PaysBack is compared as.
                var game = RouletteHelpers.ComputeWinningValueForBetsAndNumber(n, [bet], false);
                var server = RouletteLayout.Covers(cover.Value, n) ? RouletteLayout.PaysBack(cover.Value, 10) : 0;
                Assert.True(game == server, $"{kind} at {location} on {n}: game {game}, server {server}");
                returned += game;
            }
            // A bet of 10 on k numbers returns 360 / k on each of them. Red pays 20 on 18 numbers
            // and a corner pays 90 on 4, so the sum is 360 either way.
            Assert.Equal(360, returned);
        }
    }

    [Theory]
    [MemberData(nameof(Kinds))]
    public void The_server_refuses_every_place_that_is_not_one_of_the_kind(RouletteBetType kind)
    {
        var valid = RouletteHelpers.GetValidBetLocationsForBetType(kind).ToHashSet();
        // The range runs from -2 to 39, reaching past both ends of the wheel as well as unused
        // anchors within it.
        foreach (var location in Enumerable.Range(-2, 42).Where(l => !valid.Contains(l)))
            Assert.Null(RouletteLayout.Cover((RouletteKind)kind, location));
    }

    /// <summary>
    /// The comparison is sensitive to order. Corners and six lines are anchored at their lowest
    /// number, while a column is named by its first number, so column 3 runs 3, 6, 9 up to 36.
    /// </summary>
    [Theory]
    [InlineData(RouletteBetType.Trio, 1, new[] { 0, 1, 2 })]
    [InlineData(RouletteBetType.Trio, 2, new[] { 0, 2, 3 })]
    [InlineData(RouletteBetType.Column, 3, new[] { 3, 6, 9, 12, 15, 18, 21, 24, 27, 30, 33, 36 })]
    [InlineData(RouletteBetType.Column, 1, new[] { 1, 4, 7, 10, 13, 16, 19, 22, 25, 28, 31, 34 })]
    [InlineData(RouletteBetType.Corner, 32, new[] { 32, 33, 35, 36 })]
    [InlineData(RouletteBetType.SixLine, 31, new[] { 31, 32, 33, 34, 35, 36 })]
    [InlineData(RouletteBetType.SplitV, 35, new[] { 35, 36 })]
    [InlineData(RouletteBetType.SplitH, 33, new[] { 33, 36 })]
    public void Bets_cover_their_numbers_in_layout_order(RouletteBetType kind, int location, int[] numbers) =>
        Assert.Equal(numbers, RouletteHelpers.CreateBet(kind, 10, location)!.winningNumbers);

    /// <summary>
    /// Any number on a side may serve as its anchor: 18 selects the low half just as 1 does.
    /// </summary>
    [Theory]
    [InlineData(RouletteBetType.LowOrHigh, 18, 1)]
    [InlineData(RouletteBetType.LowOrHigh, 19, 19)]
    [InlineData(RouletteBetType.RedOrBlack, 19, 1)]
    [InlineData(RouletteBetType.RedOrBlack, 20, 2)]
    [InlineData(RouletteBetType.OddOrEven, 35, 1)]
    [InlineData(RouletteBetType.OddOrEven, 36, 2)]
    public void Even_chances_take_the_side_of_their_anchor(RouletteBetType kind, int anchor, int sameSideAs)
    {
        var bet = RouletteHelpers.CreateBet(kind, 10, anchor)!;
        // Sorted on both sides because only the set of numbers matters here.
        Assert.Equal(RouletteHelpers.CreateBet(kind, 10, sameSideAs)!.winningNumbers.Order(), bet.winningNumbers.Order());
        Assert.DoesNotContain(0, bet.winningNumbers);
    }

    [Fact]
    public void Pay_back_counts_the_winning_stakes_and_the_balance_takes_every_stake_off()
    {
        // 17 is not red, so only the straight bet wins: 10 * 36 = 360 gross, or 340 once both
        // stakes of 10 are taken off.
        List<AbstractBet> bets = [RouletteHelpers.CreateBet(RouletteBetType.RedOrBlack, 10, 1)!, RouletteHelpers.CreateBet(RouletteBetType.StraightUp, 10, 17)!];
        Assert.Equal(340, RouletteHelpers.ComputeWinningValueForBetsAndNumber(17, bets, true));
        Assert.Equal(360, RouletteHelpers.ComputeWinningValueForBetsAndNumber(17, bets, false));
        Assert.Equal(1800, RouletteHelpers.CreateBet(RouletteBetType.StraightUp, 50, 0)!.WinningValue);
    }

    [Fact]
    public void A_losing_number_is_one_no_bet_covers_and_none_when_every_number_is_covered()
    {
        var random = new Random(3);
        var red = RouletteHelpers.CreateBet(RouletteBetType.RedOrBlack, 10, 1)!;
        var black = RouletteHelpers.CreateBet(RouletteBetType.RedOrBlack, 10, 2)!;
        var zero = RouletteHelpers.CreateBet(RouletteBetType.StraightUp, 10, 0)!;
        Assert.Null(RouletteHelpers.GetLosingDrawnNumberFromBetList([red, black, zero], random));
        // Red and black together leave zero as the sole candidate, so the result does not depend
        // on the random source.
        Assert.Equal(0, RouletteHelpers.GetLosingDrawnNumberFromBetList([red, black], random));
        for (var i = 0; i < 50; i++)
        {
            var number = RouletteHelpers.GetLosingDrawnNumberFromBetList([red], random)!.Value;
            Assert.True(number == 0 || RouletteHelpers.BlackNumbers.Contains(number));
        }
        // Without bets nothing is excluded, and the 400 draws must reach all 37 numbers. The fixed
        // seed keeps the outcome repeatable.
        var drawn = Enumerable.Range(0, 400).Select(_ => RouletteHelpers.GetLosingDrawnNumberFromBetList([], random)!.Value).ToHashSet();
        Assert.Equal(37, drawn.Count);
    }

    /// <summary>
    /// Adjacency follows the felt, not arithmetic: 3 ends a row and 4 starts the next, so they do
    /// not touch, while 0 borders 3. A number is not its own neighbour.
    /// </summary>
    [Theory]
    [InlineData(0, 3, true)]
    [InlineData(0, 4, false)]
    [InlineData(3, 4, false)]
    [InlineData(4, 5, true)]
    [InlineData(7, 4, true)]
    [InlineData(36, 36, false)]
    [InlineData(36, 37, false)]
    public void Neighbours_share_a_line_of_the_layout(int a, int b, bool neighbours) =>
        Assert.Equal(neighbours, RouletteHelpers.AreNeighboursNumbers(a, b));

    [Fact]
    public void The_server_colours_the_wheel_as_the_game_does()
    {
        // Zero is included, so a disagreement about its colour would fail too.
        for (var n = 0; n <= 36; n++) Assert.Equal(RouletteHelpers.RedNumbers.Contains(n), RouletteLayout.IsRed(n));
    }
}
