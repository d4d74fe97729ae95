using Corvanthe.Server.Hosting;

namespace Corvanthe.Server.Blackjack;

/// <summary>
/// The shoe of one game: a fresh shuffle of several decks. Drawing a card uniformly among those not yet on the table
/// is the same as dealing from a shuffled shoe, and leaves nothing undealt to store or to leak.
/// The tutorial game deals a fixed opening so that its steps can be followed.
/// </summary>
public sealed class BlackjackShoe
{
    /// <summary>
    /// One seat of the tutorial: 9 and 3 against a 6; a hit brings 7 (19), the player stands,
    /// and the dealer draws to 16 and busts.
    /// </summary>
    public static readonly int[] TutorialOpening =
    [
        BlackjackCards.Parse("Spades_9"), BlackjackCards.Parse("Hearts_6"), BlackjackCards.Parse("Diamonds_3"),
        BlackjackCards.Parse("Clubs_7"), BlackjackCards.Parse("Spades_King"), BlackjackCards.Parse("Diamonds_9"),
    ];

    private readonly int[] remaining = new int[BlackjackCards.Count];
    private readonly IReadOnlyList<int> opening;
    private int left;
    private int dealt;

    /// <param name="onTable">Every card dealt so far in this game.</param>
    /// <param name="opening">Cards dealt first, in order, before the shoe is drawn at random.</param>
    public BlackjackShoe(int decks, IEnumerable<int> onTable, IReadOnlyList<int> opening)
    {
        Array.Fill(remaining, decks);
        left = decks * BlackjackCards.Count;
        this.opening = opening;
        foreach (var card in onTable)
        {
            remaining[card]--;
            left--;
            dealt++;
        }
    }

    public int Draw(IRandomSource random)
    {
        if (dealt < opening.Count && remaining[opening[dealt]] > 0) return Take(opening[dealt]);
        var pick = random.Next(left);
        for (var card = 0; card < remaining.Length; card++)
        {
            pick -= remaining[card];
            if (pick < 0) return Take(card);
        }
        throw new InvalidOperationException("The shoe is empty.");
    }

    private int Take(int card)
    {
        remaining[card]--;
        left--;
        dealt++;
        return card;
    }
}
