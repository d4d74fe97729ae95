using Corvanthe.Server.Hosting;
using Corvanthe.Server.Slots;

namespace Corvanthe.Server.MicroGames;

/// <summary>
/// Higher or lower, on one 52-card deck: a first card, then up to five guesses, each about the next card drawn.
/// Ranks go from the ace (lowest) to the king; a card of the same rank makes the guess wrong. A right guess earns
/// its turn's pay, which grows along the row; a wrong one ends the game, which keeps what was earned. The game ends
/// by the fifth guess.
/// </summary>
public sealed class HighLowGame
{
    public const int Guesses = 5;

    /// <summary>What a right guess earns at each turn, in units scaled to the stake.</summary>
    private static readonly double[] TurnUnits = [1, 2, 3, 5, 8];

    private static readonly double ExpectedUnits = ExpectedWithBestGuesses();

    public List<int> Cards { get; set; } = [];

    public int Gain { get; set; }

    public int TurnGain { get; set; }

    public bool Win { get; set; }

    public bool Over { get; set; }

    public static HighLowGame Deal(IRandomSource random)
    {
        var game = new HighLowGame();
        game.Cards.Add(random.Next(52));
        return game;
    }

    public void Guess(bool higher, SlotMachine machine, int totalBet, IRandomSource random)
    {
        if (Over) throw MicroGameStore.OutOfTurn();
        var left = Enumerable.Range(0, 52).Except(Cards).ToList();
        var drawn = left[random.Next(left.Count)];
        var before = Cards[^1] % 13;
        Cards.Add(drawn);
        var turn = Cards.Count - 1;
        Win = higher ? drawn % 13 > before : drawn % 13 < before;
        TurnGain = Win ? MicroGamePays.Coins(machine, totalBet, TurnUnits[turn - 1], ExpectedUnits) : 0;
        Gain += TurnGain;
        Over = !Win || turn == Guesses;
    }

    /// <summary>Whether guessing higher is the better bet on what is left in the deck.</summary>
    public bool HigherIsBetter()
    {
        var rank = Cards[^1] % 13;
        var left = Enumerable.Range(0, 52).Except(Cards).ToList();
        return left.Count(c => c % 13 > rank) >= left.Count(c => c % 13 < rank);
    }

    /// <summary>What one game pays to a player who always takes the better bet.</summary>
    public static int Play(SlotMachine machine, int totalBet, IRandomSource random)
    {
        var game = Deal(random);
        while (!game.Over) game.Guess(game.HigherIsBetter(), machine, totalBet, random);
        return game.Gain;
    }

    /// <summary>
    /// The expected units of a player who takes the better bet each turn, worked out over every run of ranks that
    /// such a player survives (the suits make no difference).
    /// </summary>
    private static double ExpectedWithBestGuesses()
    {
        var left = Enumerable.Repeat(4, 13).ToArray();

        double FromHere(int rank, int turn, int cardsLeft)
        {
            if (turn > Guesses) return 0;
            var higher = 0;
            var lower = 0;
            for (var r = 0; r < 13; r++)
                if (r > rank) higher += left[r];
                else if (r < rank) lower += left[r];
            var guessHigher = higher >= lower;
            var expected = 0.0;
            for (var r = guessHigher ? rank + 1 : 0; r < (guessHigher ? 13 : rank); r++)
            {
                if (left[r] == 0) continue;
                var p = (double)left[r] / cardsLeft;
                left[r]--;
                expected += p * (TurnUnits[turn - 1] + FromHere(r, turn + 1, cardsLeft - 1));
                left[r]++;
            }
            return expected;
        }

        var total = 0.0;
        for (var first = 0; first < 13; first++)
        {
            left[first]--;
            total += FromHere(first, 1, 51) / 13;
            left[first]++;
        }
        return total;
    }
}
