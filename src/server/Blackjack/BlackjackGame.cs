using Corvanthe.Server.Frame;
using System.Text.Json.Serialization;
using Corvanthe.Server.Hosting;

namespace Corvanthe.Server.Blackjack;

/// <summary>
/// One game at one table, and its rules: no hole card (the dealer's second card comes after the player's turn, so a
/// dealer blackjack takes every stake, doubles and splits included), the dealer stands on soft 17, a blackjack pays
/// 3 to 2, any two cards may be doubled, also after a split, each seat splits once, split aces take one card each,
/// insurance costs half the bet and pays 2 to 1.
/// Hand i belongs to seat i / 2: its first hand when i is even, the hand made by its split when odd.
/// Every method that moves coins returns the amount; the caller debits or credits it.
/// </summary>
public sealed class BlackjackGame
{
    public const string Betting = "bet";
    public const string Playing = "play";
    public const string Concluding = "conclusion";
    public const string Complete = "complete";

    public static readonly IReadOnlySet<string> PlayerActions =
        new HashSet<string>(StringComparer.Ordinal) { "hit", "stand", "double", "split", "insurance" };

    public string Phase { get; set; } = Betting;

    public bool Tutorial { get; set; }

    public BlackjackHand Dealer { get; set; } = new();

    public BlackjackHand[] Hands { get; set; } = [];

    public int CurrentHand { get; set; }

    public static BlackjackGame Create(BlackjackTable table, bool tutorial) => new()
    {
        Tutorial = tutorial,
        Hands = Enumerable.Range(0, table.HandCount).Select(_ => new BlackjackHand()).ToArray(),
    };

    [JsonIgnore]
    public int TotalEarnings => Hands.Sum(h => h.Earnings);

    /// <summary>Whether the hand at <paramref name="index"/> may be split now.</summary>
    public bool CanSplit(int index) =>
        Phase == Playing && index == CurrentHand && index % 2 == 0 && !Hands[index].Splitted && Hands[index].IsPair;

    /// <summary>Takes the bets (one per seat, split entries empty) and deals; returns the total staked.</summary>
    public int PlaceBets(BlackjackTable table, IReadOnlyList<int?> amounts, BlackjackShoe shoe, IRandomSource random)
    {
        if (Phase != Betting) throw WrongMoment();
        if (amounts.Count != Hands.Length) throw Refusal.BadInput();
        for (var i = 0; i < amounts.Count; i++)
        {
            var amount = amounts[i];
            if (amount is not null && (i % 2 == 1 || amount < table.MinBet || amount > table.MaxBet))
                throw new Refusal(ErrorCodes.InvalidPayload,
                    $"Chaque mise doit être comprise entre {table.MinBet} et {table.MaxBet} jetons.");
        }
        var staked = amounts.Sum(a => (long)(a ?? 0));
        if (staked == 0) throw Refusal.BadInput("Aucune mise n'a été placée.");
        for (var i = 0; i < amounts.Count; i++) Hands[i].Bet = amounts[i] ?? 0;

        var seats = Hands.Where(h => h.InPlay).ToList();
        foreach (var hand in seats) hand.Cards.Add(shoe.Draw(random));
        Dealer.Cards.Add(shoe.Draw(random));
        foreach (var hand in seats)
        {
            hand.Cards.Add(shoe.Draw(random));
            hand.Stand = hand.IsBlackjack;
        }
        Phase = Playing;
        CurrentHand = -1;
        MoveToNextHand();
        return (int)staked;
    }

    /// <summary>Plays hit, stand, double, split or insurance on the current hand; returns the coins it costs.</summary>
    public int Act(BlackjackTable table, string action, int handIndex, BlackjackShoe shoe, IRandomSource random)
    {
        if (Phase != Playing) throw WrongMoment();
        if (handIndex != CurrentHand) throw new Refusal(ErrorCodes.InvalidAction, "Cette main n'est pas celle qui se joue.");
        var hand = Hands[handIndex];
        switch (action)
        {
            case "hit":
                hand.Cards.Add(shoe.Draw(random));
                if (hand.Best >= 21) Finish(hand);
                return 0;
            case "stand":
                Finish(hand);
                return 0;
            case "double":
                if (hand.Cards.Count != 2) throw NotAllowed("Vous ne pouvez doubler que sur deux cartes.");
                if (hand.Bet > table.MaxBet / 2)
                    throw NotAllowed("Vous ne pouvez pas doubler, la mise de votre main dépasserait le maximum autorisé.");
                var stake = hand.Bet;
                hand.Bet += stake;
                hand.Doubled = true;
                hand.Cards.Add(shoe.Draw(random));
                Finish(hand);
                return stake;
            case "split":
                if (!CanSplit(handIndex)) throw NotAllowed("Cette main ne peut pas être séparée.");
                return Split(handIndex, shoe, random);
            case "insurance":
                if (hand.Cards.Count != 2 || hand.Insurance > 0 || Dealer.Cards.Count != 1 || !BlackjackCards.IsAce(Dealer.Cards[0]))
                    throw NotAllowed("L'assurance n'est pas possible sur cette main.");
                hand.Insurance = Math.Max(1, hand.Bet / 2);
                return hand.Insurance;
            default:
                throw Refusal.BadInput();
        }
    }

    /// <summary>The dealer's turn and the payouts; returns the total returned to the player.</summary>
    public int Conclude(BlackjackShoe shoe, IRandomSource random)
    {
        if (Phase != Concluding) throw WrongMoment();
        Dealer.Cards.Add(shoe.Draw(random));
        var dealerBlackjack = Dealer.IsBlackjack;
        // The dealer plays on only while a hand can still be beaten by it.
        var contested = Hands.Any(h => h.InPlay && !h.Busted && !h.IsBlackjack);
        if (!dealerBlackjack && contested)
            while (Dealer.Best < 17) Dealer.Cards.Add(shoe.Draw(random));
        Dealer.Stand = true;

        foreach (var hand in Hands.Where(h => h.InPlay))
        {
            hand.Earnings = Payout(hand, dealerBlackjack);
            if (dealerBlackjack && hand.Insurance > 0) hand.Earnings += hand.Insurance * 3;
        }
        Phase = Complete;
        return TotalEarnings;
    }

    private int Payout(BlackjackHand hand, bool dealerBlackjack)
    {
        if (hand.Busted) return 0;
        if (dealerBlackjack) return hand.IsBlackjack ? hand.Bet : 0;
        if (hand.IsBlackjack) return hand.Bet + hand.Bet * 3 / 2;
        if (Dealer.Busted || hand.Best > Dealer.Best) return hand.Bet * 2;
        return hand.Best == Dealer.Best ? hand.Bet : 0;
    }

    private int Split(int index, BlackjackShoe shoe, IRandomSource random)
    {
        var first = Hands[index];
        var second = Hands[index + 1];
        second.Bet = first.Bet;
        second.Cards.Add(first.Cards[1]);
        first.Cards.RemoveAt(1);
        first.Splitted = second.Splitted = true;
        first.Cards.Add(shoe.Draw(random));
        second.Cards.Add(shoe.Draw(random));
        // Split aces take one card each; a split hand worth 21 has nothing left to decide either.
        var aces = BlackjackCards.IsAce(first.Cards[0]);
        first.Stand = aces || first.Best == 21;
        second.Stand = aces || second.Best == 21;
        if (first.Stand) MoveToNextHand();
        return second.Bet;
    }

    private void Finish(BlackjackHand hand)
    {
        hand.Stand = true;
        MoveToNextHand();
    }

    /// <summary>The next hand that still has to play, or the conclusion when there is none.</summary>
    private void MoveToNextHand()
    {
        for (var i = CurrentHand + 1; i < Hands.Length; i++)
        {
            if (Hands[i].InPlay && !Hands[i].Stand)
            {
                CurrentHand = i;
                return;
            }
        }
        CurrentHand = Math.Max(CurrentHand, 0);
        Phase = Concluding;
    }

    private static Refusal WrongMoment() => new(ErrorCodes.InvalidAction, "Cette action n'est pas possible à ce moment de la partie.");

    private static Refusal NotAllowed(string reason) => new(ErrorCodes.InvalidAction, reason);
}
