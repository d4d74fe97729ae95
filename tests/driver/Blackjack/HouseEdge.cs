/*
 * Estimates the house edge by simulation: the games are divided among parallel slices, each game
 * is played to its end by the fixed strategy, and the slices' totals are added up. Stakes grow
 * with what each action costs, while the edge is divided by the first bets alone. The slice count
 * follows the processor count, so the same seed repeats a result only where that count is the
 * same.
 */
using Corvanthe.Server.Blackjack;
using Corvanthe.Server.Hosting;

namespace Corvanthe.Driver.Blackjack;

/// <summary>What the house keeps of the first bets, played with <see cref="BasicStrategy"/> on the server's own rules.</summary>
public sealed record HouseEdgeResult(long Hands, long Staked, long Returned, long FirstBets)
{
    /// <summary>The house's share of the first bets, in percent.</summary>
    public double EdgePercent => 100.0 * (Staked - Returned) / FirstBets;
}

public static class HouseEdge
{
    private const int Bet = 100;

    /// <summary>Plays <paramref name="hands"/> one-seat games, spread over the cores, each slice with its own seed.</summary>
    public static HouseEdgeResult Measure(long hands, int seed, int decks = 6)
    {
        var table = new BlackjackTable("bench", 10, 1_000_000, 1, 500);
        var slices = Math.Max(1, Environment.ProcessorCount);
        var results = new HouseEdgeResult[slices];
        Parallel.For(0, slices, slice =>
        {
            // One source per slice, as the draws of a shared one would depend on thread timing.
            var random = new SeededRandomSource(seed * 7919 + slice);
            // The first slices take the remainder: 10 hands over 4 slices give 3, 3, 2 and 2.
            var count = hands / slices + (slice < hands % slices ? 1 : 0);
            long staked = 0, returned = 0;
            for (long i = 0; i < count; i++)
            {
                var (s, r) = PlayOne(table, decks, random);
                staked += s;
                returned += r;
            }
            // Each slice writes only its own slot, so no lock is needed.
            results[slice] = new HouseEdgeResult(count, staked, returned, count * Bet);
        });
        return new HouseEdgeResult(
            results.Sum(r => r.Hands), results.Sum(r => r.Staked), results.Sum(r => r.Returned), results.Sum(r => r.FirstBets));
    }

    private static (long Staked, long Returned) PlayOne(BlackjackTable table, int decks, IRandomSource random)
    {
        var game = BlackjackGame.Create(table, tutorial: false);
        var shoe = new BlackjackShoe(decks, [], []);
        long staked = game.PlaceBets(table, [Bet, null], shoe, random);
        var up = BlackjackCards.Points(game.Dealer.Cards[0]);
        // The strategy compares the ace as 11; left at 1 it would pass for a weak card in tests
        // such as up <= 6.
        if (up == 1) up = 11;
        while (game.Phase == BlackjackGame.Playing)
        {
            var index = game.CurrentHand;
            var hand = game.Hands[index];
            var action = BasicStrategy.Choose(hand, up, game.CanSplit(index), hand.Cards.Count == 2);
            // Act returns the action's extra cost, added to the first bet.
            staked += game.Act(table, action, index, shoe, random);
        }
        return (staked, game.Conclude(shoe, random));
    }
}
