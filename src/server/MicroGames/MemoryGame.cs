using Corvanthe.Server.Hosting;
using Corvanthe.Server.Slots;

namespace Corvanthe.Server.MicroGames;

/// <summary>
/// Memory on twelve face-down cards, six pairs (two cards of one rank and one colour), laid out once when the game
/// is made. The player turns two cards at a time; a found pair pays, a miss counts, and the game ends with every
/// pair found or when the misses run out.
/// </summary>
public sealed class MemoryGame
{
    public const int CardCount = 12;
    public const int Pairs = CardCount / 2;
    public const int MaxFail = 4;

    public const string StartPair = "start_pair";
    public const string MatchFail = "match_fail";
    public const string MatchSuccess = "match_success";

    private static readonly double ExpectedPairs = ExpectedPairsWithPerfectMemory();

    public int[] Layout { get; set; } = [];

    public bool[] Found { get; set; } = new bool[CardCount];

    /// <summary>The place of the pair's first card while the second is awaited; -1 otherwise.</summary>
    public int First { get; set; } = -1;

    public int Success { get; set; }

    public int Fail { get; set; }

    public int PairPay { get; set; }

    public bool Over => Success == Pairs || Fail == MaxFail;

    public int Gain => Success * PairPay;

    public static MemoryGame Deal(SlotMachine machine, int totalBet, IRandomSource random)
    {
        var ranks = Enumerable.Range(0, 13).ToList();
        var cards = new List<int>();
        for (var p = 0; p < Pairs; p++)
        {
            var rank = ranks[random.Next(ranks.Count)];
            ranks.Remove(rank);
            // Clubs and spades are black, diamonds and hearts red: suits 0 and 3, or 1 and 2.
            var red = random.Next(2) == 1;
            cards.Add((red ? 1 : 0) * 13 + rank);
            cards.Add((red ? 2 : 3) * 13 + rank);
        }
        for (var i = cards.Count - 1; i > 0; i--)
        {
            var j = random.Next(i + 1);
            (cards[i], cards[j]) = (cards[j], cards[i]);
        }
        return new MemoryGame { Layout = [.. cards], PairPay = MicroGamePays.Coins(machine, totalBet, 1, ExpectedPairs) };
    }

    /// <summary>Turns the card at a place; a found card, or the one already turned, cannot be turned.</summary>
    public string Select(int index)
    {
        if (Over || Found[index] || index == First) throw MicroGameStore.OutOfTurn();
        if (First < 0)
        {
            First = index;
            return StartPair;
        }
        var first = First;
        First = -1;
        if (Layout[first] % 13 == Layout[index] % 13)
        {
            Found[first] = Found[index] = true;
            Success++;
            return MatchSuccess;
        }
        Fail++;
        return MatchFail;
    }

    /// <summary>
    /// What one game pays to a player who forgets nothing: a known pair is taken at once; otherwise a new card, then its
    /// known partner, or else another new card.
    /// </summary>
    public static int Play(SlotMachine machine, int totalBet, IRandomSource random)
    {
        var game = Deal(machine, totalBet, random);
        var seen = new HashSet<int>();
        int? Partner(int place) => seen.Cast<int?>().FirstOrDefault(p => p != place && !game.Found[p!.Value] && game.Layout[p.Value] % 13 == game.Layout[place] % 13);
        while (!game.Over)
        {
            var knownPair = seen.Where(p => !game.Found[p]).FirstOrDefault(p => Partner(p) is not null, -1);
            if (knownPair >= 0)
            {
                game.Select(knownPair);
                game.Select(Partner(knownPair)!.Value);
                continue;
            }
            var unseen = Enumerable.Range(0, CardCount).Where(p => !seen.Contains(p)).ToList();
            var a = unseen[random.Next(unseen.Count)];
            seen.Add(a);
            game.Select(a);
            if (Partner(a) is { } known)
            {
                game.Select(known);
                continue;
            }
            unseen.Remove(a);
            var b = unseen[random.Next(unseen.Count)];
            seen.Add(b);
            game.Select(b);
        }
        return game.Gain;
    }

    /// <summary>The pairs that the player above finds on average, worked out over the counts of cards not yet seen.</summary>
    private static double ExpectedPairsWithPerfectMemory()
    {
        var memo = new Dictionary<(int, int, int, int), double>();

        // u cards unseen, k seen cards whose partners are still unseen, s pairs found, f misses.
        double E(int u, int k, int s, int f)
        {
            if (s == Pairs || f == MaxFail || u == 0) return s;
            if (memo.TryGetValue((u, k, s, f), out var known)) return known;
            var value = (double)k / u * E(u - 1, k - 1, s + 1, f);
            if (u > k)
            {
                var fresh = (double)(u - k) / u;
                var rest = u - 1;
                value += fresh * (1.0 / rest * E(u - 2, k, s + 1, f)
                    // The second card matches an earlier one: a miss, then that pair next turn.
                    + (double)k / rest * (f + 1 == MaxFail ? s : E(u - 2, k, s + 1, f + 1))
                    + (double)(rest - 1 - k) / rest * E(u - 2, k + 2, s, f + 1));
            }
            return memo[(u, k, s, f)] = value;
        }

        return E(CardCount, 0, 0, 0);
    }
}
