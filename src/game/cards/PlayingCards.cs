namespace Brisquel.RaRudozaded;

/// <summary>Reading cards from their names and taking them apart.</summary>
public static class PlayingCards
{
    public const int Count = 52;

    private static readonly Dictionary<string, PlayingCard> ByName =
        Enum.GetValues<PlayingCard>().ToDictionary(c => c.ToString(), StringComparer.Ordinal);

    /// <summary>The card of exactly that name ("Hearts_Queen"); anything else is not a card.</summary>
    public static bool TryParse(string? name, out PlayingCard card)
    {
        card = default;
        return name is not null && ByName.TryGetValue(name, out card);
    }

    /// <summary>The card of a name already checked with <see cref="TryParse"/>; a name that is not one card throws.</summary>
    public static PlayingCard Parse(string name) =>
        TryParse(name, out var card) ? card : throw new FormatException($"\"{name}\" is not a card's name.");

    /// <summary>0 Clubs, 1 Diamonds, 2 Hearts, 3 Spades.</summary>
    public static int Suit(this PlayingCard card) => (int)card / 13;

    /// <summary>0 for the ace, 1 to 9 for 2 to 10, then 10 Jack, 11 Queen, 12 King.</summary>
    public static int Rank(this PlayingCard card) => (int)card % 13;

    public static bool IsRed(this PlayingCard card) => card.Suit() is 1 or 2;
}
