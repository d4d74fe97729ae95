using System.Globalization;
using System.Text;
using Brisquel.RaRudozaded.API;

namespace Brisquel.RaRudozaded.BlackJack;

/// <summary>
/// The whole game after any call: every route answers with it. Hand i is seat i / 2, its first hand when i is even and
/// the hand made by its split when odd.
/// </summary>
public sealed class BlackJackData : APIResponseObject
{
    public const string PHASE_PLAY = "play";
    public const string PHASE_CONCLUSION = "conclusion";
    public const string PHASE_COMPLETE = "complete";

    public int gameId;
    public bool tutorial;
    public int coins;
    public string phase = "";
    public BlackJackHandData dealerHand = new();
    public BlackJackHandData[] hands = [];
    public int currentHand;
    public int totalEarnings;
    public int MAX_ALLOWED_BET;
    public int producedXp;
    public int producedLoyaltyPoints;

    /// <summary>Whether every card named in the reply is one of the 52, and it has the expected number of hands.</summary>
    public bool IsReadable(int handCount) =>
        hands is not null && hands.Length == handCount && hands.All(Readable) && Readable(dealerHand);

    private static bool Readable(BlackJackHandData? hand) =>
        hand is { cards: not null, sum: not null } && hand.cards.All(c => PlayingCards.TryParse(c, out _));

    public override string ToString()
    {
        var dealer = new StringBuilder();
        foreach (var card in dealerHand.cards)
            dealer.Append(' ').Append(card);
        var sums = new StringBuilder();
        foreach (var s in dealerHand.sum)
            sums.Append(' ').Append(s.ToString(CultureInfo.InvariantCulture));
        return string.Format(CultureInfo.InvariantCulture,
            "gameId: {6}, coins: {0}, phase: {1}, currentHand: {2}, totalEarnings: {3},\ndealer: {4}, dealersum {5}",
            coins, phase, currentHand, totalEarnings, dealer, sums, gameId);
    }
}
