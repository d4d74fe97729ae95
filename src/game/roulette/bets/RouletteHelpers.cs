/*
 * Holds the number sets of the wheel and turns a kind, a stake and an anchor into a ready bet.
 * CreateBet picks the class and initialises it, after which the payout and losing-number methods
 * read only the bet's stored numbers. Random bets chain a kind, a stake and a location drawn from
 * that kind's valid anchors. The number lists are shared static objects, so callers must copy them
 * before changing anything.
 */
using Lantern;

namespace Brisquel.RaRudozaded.Roulette;

/// <summary>
/// The numbers of the single-zero table and the operations shared by the table, the round and the connector.
/// Draws take the app's random source unless one is handed in.
/// </summary>
public static class RouletteHelpers
{
    public const int LAST_LOW_NUMBER = 18;
    public const int MIN_ROULETTE_NUMBER = 0;
    public const int MAX_ROULETTE_NUMBER = 36;

    public static readonly List<int> RedNumbers = [1, 3, 5, 7, 9, 12, 14, 16, 18, 19, 21, 23, 25, 27, 30, 32, 34, 36];
    public static readonly List<int> BlackNumbers = [2, 4, 6, 8, 10, 11, 13, 15, 17, 20, 22, 24, 26, 28, 29, 31, 33, 35];

    /// <summary>
    /// Filled on first use by the properties below, which hand out these very lists. An empty list
    /// means not built yet.
    /// </summary>
    private static readonly List<int> s_allPositiveNumbers = [];
    private static readonly List<int> s_allNumbers = [];

    /// <summary>The red numbers, then the black ones: 36 numbers, not sorted.</summary>
    public static List<int> AllPositiveNumbers
    {
        get
        {
            if (s_allPositiveNumbers.Count == 0)
            {
                s_allPositiveNumbers.AddRange(RedNumbers);
                s_allPositiveNumbers.AddRange(BlackNumbers);
            }
            return s_allPositiveNumbers;
        }
    }

    /// <summary>0, then <see cref="AllPositiveNumbers"/>.</summary>
    public static List<int> AllNumbers
    {
        get
        {
            if (s_allNumbers.Count == 0)
            {
                s_allNumbers.Add(0);
                // Reading the property here builds the positive list first if nobody has asked for
                // it yet.
                s_allNumbers.AddRange(AllPositiveNumbers);
            }
            return s_allNumbers;
        }
    }

    /// <summary>
    /// The anchor is not checked against the kind's valid locations, so callers pick it from
    /// GetValidBetLocationsForBetType. An unknown kind is logged and gives null.
    /// </summary>
    public static AbstractBet? CreateBet(RouletteBetType _type, int _betValue, int _betLocation)
    {
        AbstractBet? bet = _type switch
        {
            RouletteBetType.StraightUp => new StraightBet(_betValue, _betLocation),
            RouletteBetType.SplitH => new SplitHBet(_betValue, _betLocation),
            RouletteBetType.SplitV => new SplitVBet(_betValue, _betLocation),
            RouletteBetType.Street => new StreetBet(_betValue, _betLocation),
            RouletteBetType.Trio => new TrioBet(_betValue, _betLocation),
            RouletteBetType.Corner => new CornerBet(_betValue, _betLocation),
            RouletteBetType.SixLine => new SixLineBet(_betValue, _betLocation),
            RouletteBetType.RedOrBlack => new RedOrBlackBet(_betValue, _betLocation),
            RouletteBetType.OddOrEven => new OddOrEventBet(_betValue, _betLocation),
            RouletteBetType.LowOrHigh => new LowOrHighBet(_betValue, _betLocation),
            RouletteBetType.Dozens => new DozenBet(_betValue, _betLocation),
            RouletteBetType.Column => new ColumnBet(_betValue, _betLocation),
            _ => null,
        };
        if (bet is null)
        {
            App.CurrentOrNull?.Log.Error($"Cannot Create Bet of type {(int)_type} with param {_betLocation}");
            return null;
        }
        // The constructor leaves the covered numbers empty; without this call the bet would never
        // win.
        bet.Init();
        return bet;
    }

    public static int ComputeBetsValue(List<AbstractBet> _bets) => _bets.Sum(b => b.Value);

    /// <summary>What the bets pay back on the number; with <paramref name="_showOnlyBalance"/>, less their stakes.</summary>
    public static int ComputeWinningValueForBetsAndNumber(int _numberDrawn, List<AbstractBet> _bets, bool _showOnlyBalance)
    {
        // In balance mode the total starts at minus every stake, winners included. Two bets of 10,
        // one of them a straight-up hit, give -20 + 10 × 36 = 340; otherwise the result is 360.
        var total = _showOnlyBalance ? -ComputeBetsValue(_bets) : 0;
        foreach (var bet in _bets)
            if (bet.winningNumbers.Contains(_numberDrawn))
                total += bet.Value * (bet.WinningCoefficient + 1);
        return total;
    }

    /// <summary>A number none of the bets covers, drawn at random; none when they cover all 37.</summary>
    public static int? GetLosingDrawnNumberFromBetList(List<AbstractBet> _sourceBets, Random? random = null)
    {
        // A copy, because the removals below would otherwise empty the shared list for everybody.
        var candidates = new List<int>(AllNumbers);
        foreach (var bet in _sourceBets)
            foreach (var number in bet.winningNumbers)
                if (candidates.Remove(number) && candidates.Count == 0)
                    return null;
        return candidates[Dice(random).Next(0, candidates.Count)];
    }

    /// <summary>
    /// Some kinds return a shared list and others build a new one on each call, so treat the result
    /// as read-only.
    /// </summary>
    public static List<int> GetValidBetLocationsForBetType(RouletteBetType _type)
    {
        switch (_type)
        {
            case RouletteBetType.StraightUp: return StraightBet.ValidLocations;
            case RouletteBetType.SplitH: return SplitHBet.ValidLocations;
            case RouletteBetType.SplitV: return SplitVBet.ValidLocations;
            case RouletteBetType.Street: return StreetBet.ValidLocations;
            case RouletteBetType.Trio: return TrioBet.ValidLocations;
            case RouletteBetType.Corner: return CornerBet.ValidLocations;
            case RouletteBetType.SixLine: return SixLineBet.ValidLocations;
            case RouletteBetType.RedOrBlack: return RedOrBlackBet.ValidLocations;
            case RouletteBetType.OddOrEven: return OddOrEventBet.ValidLocations;
            case RouletteBetType.LowOrHigh: return LowOrHighBet.ValidLocations;
            case RouletteBetType.Dozens: return DozenBet.ValidLocations;
            case RouletteBetType.Column: return ColumnBet.ValidLocations;
            default:
                App.CurrentOrNull?.Log.Error($"Roulette Bet Type '{(int)_type}' is not linked to Valid locations");
                return [];
        }
    }

    public static int GetRandomLocationForBetType(RouletteBetType _type, Random? random = null)
    {
        var locations = GetValidBetLocationsForBetType(_type);
        // Next excludes its upper bound, so Count reaches the last entry without passing it.
        return locations[Dice(random).Next(0, locations.Count)];
    }

    /// <summary>A bet of a kind the opened table allows, worth 10 to 99, on a valid place.</summary>
    public static AbstractBet? CreateRandomBet(Random? random = null)
    {
        // One source serves the kind, the stake and the location, in that order, so a seeded
        // source is consumed in a fixed sequence.
        var dice = Dice(random);
        var config = RouletteController.config ?? RouletteConfig.BuiltIn;
        var type = config.GetRandomBetType(dice);
        return CreateBet(type, dice.Next(10, 100), GetRandomLocationForBetType(type, dice));
    }

    public static bool IsRouletteNumber(int _number) => _number >= MIN_ROULETTE_NUMBER && _number <= MAX_ROULETTE_NUMBER;

    public static bool AreNeighboursNumbers(int _numberA, int _numberB)
    {
        var a = Math.Min(_numberA, _numberB);
        var b = Math.Max(_numberA, _numberB);
        // Zero touches the whole first row, which the row arithmetic below cannot express. Zero
        // paired with itself is not a neighbour.
        if (a == 0) return b is 1 or 2 or 3;
        // A difference of 3 is the same column in the next row. A difference of 1 counts only
        // inside a row: 4 and 5 touch, but 3 and 4 do not, since 4 % 3 is 1 and starts a new row.
        return IsRouletteNumber(a) && IsRouletteNumber(b) && a != b && (b == a + 3 || (b == a + 1 && b % 3 != 1));
    }

    /// <summary>from, from + step, … up to and including to.</summary>
    internal static List<int> Range(int from, int to, int step = 1)
    {
        // The list is empty when from is above to. The step must be positive or the loop would not
        // advance towards its end; 1 to 31 by 3 gives eleven numbers.
        var list = new List<int>();
        for (var n = from; n <= to; n += step) list.Add(n);
        return list;
    }

    /// <summary>
    /// The running app is needed only when no source is passed in.
    /// </summary>
    private static Random Dice(Random? random) => random ?? App.Current.Random;
}
