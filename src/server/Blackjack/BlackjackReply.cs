/*
 * Flattens a game's state into the records sent to the client. Of builds the whole reply, calling
 * Hand for the dealer and for each player hand, and reads the game without changing it.
 */
using System.Text.Json.Serialization;

namespace Corvanthe.Server.Blackjack;

/// <summary>A hand as the game reads it.</summary>
public sealed record BlackjackHandReply(
    int Bet, int Insurance, int Earnings, bool IsBlackJack, bool Stand, bool Splittable, bool Splitted,
    string[] Cards, int[] Sum);

/// <summary>The whole game after a call, the same for every route.</summary>
public sealed record BlackjackReply(
    long GameId,
    bool Tutorial,
    int Coins,
    string Phase,
    BlackjackHandReply DealerHand,
    BlackjackHandReply[] Hands,
    int CurrentHand,
    int TotalEarnings,
    [property: JsonPropertyName("MAX_ALLOWED_BET")] int MaxAllowedBet,
    int ProducedXp,
    int ProducedLoyaltyPoints)
{
    /// <summary>
    /// The balance comes from the caller, so after a debit or credit it must be read again before
    /// this call. Splittable depends on the hand's index within the game, so it is worked out here.
    /// </summary>
    public static BlackjackReply Of(long gameId, BlackjackGame game, BlackjackTable table, int coins, int producedXp, int producedLoyaltyPoints) => new(
        gameId,
        game.Tutorial,
        coins,
        game.Phase,
        Hand(game.Dealer, splittable: false),
        game.Hands.Select((h, i) => Hand(h, game.CanSplit(i))).ToArray(),
        game.CurrentHand,
        game.TotalEarnings,
        table.MaxBet,
        producedXp,
        producedLoyaltyPoints);

    /// <summary>
    /// An ace and a 6 give Sum [7, 17], while an empty hand gives an empty array.
    /// </summary>
    private static BlackjackHandReply Hand(BlackjackHand hand, bool splittable) => new(
        hand.Bet, hand.Insurance, hand.Earnings, hand.IsBlackjack, hand.Stand, splittable, hand.Splitted,
        hand.Cards.Select(BlackjackCards.Name).ToArray(), hand.Sum);
}
