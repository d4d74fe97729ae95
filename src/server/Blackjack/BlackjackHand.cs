using System.Text.Json.Serialization;

namespace Corvanthe.Server.Blackjack;

/// <summary>One player hand, or the dealer's: its stake, its cards and what it returned.</summary>
public sealed class BlackjackHand
{
    public int Bet { get; set; }

    public int Insurance { get; set; }

    public int Earnings { get; set; }

    public List<int> Cards { get; set; } = [];

    /// <summary>Takes no more cards: stood, doubled, bust, 21, a blackjack or a split ace.</summary>
    public bool Stand { get; set; }

    /// <summary>Comes from a split (both hands of a split seat are).</summary>
    public bool Splitted { get; set; }

    public bool Doubled { get; set; }

    [JsonIgnore]
    public bool InPlay => Bet > 0;

    /// <summary>The value with every ace as 1.</summary>
    [JsonIgnore]
    public int Low
    {
        get
        {
            var sum = 0;
            foreach (var card in Cards) sum += BlackjackCards.Points(card);
            return sum;
        }
    }

    /// <summary>Whether one ace can count 11 without busting.</summary>
    [JsonIgnore]
    public bool IsSoft => Cards.Exists(BlackjackCards.IsAce) && Low + 10 <= 21;

    [JsonIgnore]
    public int Best => IsSoft ? Low + 10 : Low;

    [JsonIgnore]
    public bool Busted => Low > 21;

    /// <summary>Two cards worth 21 on a hand that was not split.</summary>
    [JsonIgnore]
    public bool IsBlackjack => !Splitted && Cards.Count == 2 && Best == 21;

    /// <summary>The value as the game shows it: (low, high) while an ace can count both ways, none when empty.</summary>
    [JsonIgnore]
    public int[] Sum => Cards.Count == 0 ? [] : IsSoft ? [Low, Low + 10] : [Low];

    [JsonIgnore]
    public bool IsPair => Cards.Count == 2 && BlackjackCards.Points(Cards[0]) == BlackjackCards.Points(Cards[1]);
}
