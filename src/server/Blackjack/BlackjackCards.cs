namespace Corvanthe.Server.Blackjack;

/// <summary>
/// Cards as whole numbers: suit × 13 + rank, suits Clubs, Diamonds, Hearts, Spades, ranks Ace, 2 to 10, Jack, Queen,
/// King. The game receives them by name ("Hearts_Queen").
/// </summary>
public static class BlackjackCards
{
    public const int Count = 52;

    private static readonly string[] Suits = ["Clubs", "Diamonds", "Hearts", "Spades"];
    private static readonly string[] Ranks = ["Ace", "2", "3", "4", "5", "6", "7", "8", "9", "10", "Jack", "Queen", "King"];
    private static readonly string[] Names = Enumerable.Range(0, Count).Select(c => Suits[c / 13] + "_" + Ranks[c % 13]).ToArray();

    public static string Name(int card) => Names[card];

    /// <summary>The card with that name; for content and tests.</summary>
    public static int Parse(string name)
    {
        var index = Array.IndexOf(Names, name);
        return index >= 0 ? index : throw new ArgumentException($"No card is named \"{name}\".", nameof(name));
    }

    /// <summary>What a card counts: an ace 1 (the hand decides whether one ace counts 11), a face 10.</summary>
    public static int Points(int card)
    {
        var rank = card % 13;
        return rank == 0 ? 1 : Math.Min(rank + 1, 10);
    }

    public static bool IsAce(int card) => card % 13 == 0;
}
