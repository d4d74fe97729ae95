using Corvanthe.Server.Blackjack;

namespace Corvanthe.Driver.Blackjack;

/// <summary>
/// The textbook strategy for six decks, dealer standing on soft 17, doubling after a split and no hole card
/// (so no doubling 11 against a 10, and no splitting eights against a 10 or an ace). Never insures.
/// </summary>
public static class BasicStrategy
{
    /// <param name="up">The dealer's card in points, the ace as 11.</param>
    public static string Choose(BlackjackHand hand, int up, bool canSplit, bool canDouble)
    {
        if (canSplit && Splits(BlackjackCards.Points(hand.Cards[0]), up)) return "split";
        var total = hand.Best;
        var doubleOr = (string fallback) => canDouble ? "double" : fallback;
        if (hand.IsSoft)
        {
            return total switch
            {
                >= 19 => "stand",
                18 when up is >= 3 and <= 6 => doubleOr("stand"),
                18 => up is 2 or 7 or 8 ? "stand" : "hit",
                17 when up is >= 3 and <= 6 => doubleOr("hit"),
                15 or 16 when up is >= 4 and <= 6 => doubleOr("hit"),
                13 or 14 when up is 5 or 6 => doubleOr("hit"),
                _ => "hit",
            };
        }
        return total switch
        {
            >= 17 => "stand",
            >= 13 => up <= 6 ? "stand" : "hit",
            12 => up is >= 4 and <= 6 ? "stand" : "hit",
            11 or 10 when up <= 9 => doubleOr("hit"),
            9 when up is >= 3 and <= 6 => doubleOr("hit"),
            _ => "hit",
        };
    }

    private static bool Splits(int pair, int up) => pair switch
    {
        1 => up != 11,
        9 => up is not (7 or 10 or 11),
        8 => up <= 9,
        7 or 3 or 2 => up <= 7,
        6 => up <= 6,
        4 => up is 5 or 6,
        _ => false,
    };
}
