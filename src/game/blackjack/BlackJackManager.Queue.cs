using System.Numerics;
using Brisquel.RaRudozaded.Screens;

namespace Brisquel.RaRudozaded.BlackJack;

/// <summary>A reply turned into queued steps (cards dealt, earnings, outcomes, the table cleared): the staging apart from the rules.</summary>
public sealed partial class BlackJackManager
{
    /// <summary>
    /// Queues the reply's new cards: at most one per player hand a pass, then every missing dealer card, and passes
    /// again until nothing is missing; then <paramref name="onComplete"/>.
    /// </summary>
    public void UpdateHandCards(BlackJackData response, Action onComplete)
    {
        var queued = false;
        for (var i = 0; i < response.hands.Length && i / 2 < playerControllers.Length; i++)
        {
            var hand = response.hands[i];
            if (hand.bet == 0)
                continue;
            var seat = Seat(i);
            var held = seat.GetCardCount(TypeOf(i), revealedOnly: false);
            if (held < hand.cards.Length && PlayingCards.TryParse(hand.cards[held], out var card))
            {
                animationQueue.Enqueue(new CardAnimationInfo(card, seat, TypeOf(i)));
                queued = true;
            }
        }
        if (dealerController is not null)
        {
            var dealer = dealerController;
            for (var i = dealer.GetCardCount(HandController.HandType.FirstHand, revealedOnly: true); i < response.dealerHand.cards.Length; i++)
            {
                if (!PlayingCards.TryParse(response.dealerHand.cards[i], out var card))
                    continue;
                animationQueue.Enqueue(new CardAnimationInfo(card, dealer, HandController.HandType.FirstHand));
                animationQueue.Enqueue(new BaseAnimationInfo(() => dealer.UpdateActualScorePanel(HandController.HandType.FirstHand)));
                queued = true;
            }
        }
        if (queued)
            animationQueue.Enqueue(new BaseAnimationInfo(() => UpdateHandCards(response, onComplete)));
        else
            onComplete();
    }

    /// <summary>Queues the end of a game: each hand lit in turn, with its coins and its win or its loss.</summary>
    public void AnimateEarnings(BlackJackData response)
    {
        animationQueue.Enqueue(new BaseAnimationInfo(() =>
        {
            foreach (var seat in playerControllers)
            {
                seat.Dim(HandController.HandType.FirstHand, true, false);
                seat.Dim(HandController.HandType.SplittedHand, true, false);
            }
        }));
        var winners = response.hands.Count(h => h.earnings > 0);
        var parent = boardContainer ?? Node;
        for (var j = 0; j < response.hands.Length && j / 2 < playerControllers.Length; j++)
        {
            var hand = response.hands[j];
            if (hand.cards.Length == 0)
                continue;
            var seat = Seat(j);
            var type = TypeOf(j);
            var root = seat.GetRootTransform(type);
            var position = root.WorldPosition;
            animationQueue.Enqueue(new BaseAnimationInfo(() => seat.Dim(type, false, true)));
            if (hand.earnings <= 0)
            {
                animationQueue.Enqueue(new BaseAnimationInfo(() => Host.PlaySound("Sound_BlackJack_CoinsLost")));
                if (loseAnimationTemplates.Length > 0)
                    animationQueue.Enqueue(new OutcomeAnimationInfo(position, Pick(loseAnimationTemplates), parent));
            }
            else
            {
                winners--;
                var viewport = EarnAnimationData.ViewportOf(root);
                var earning = new EarningAnimationInfo(Earning(viewport, hand.earnings, 0, 0.5f, winners == 0));
                var template = hand.isBlackJack && blackjackAnimationTemplate is not null
                    ? blackjackAnimationTemplate
                    : winAnimationTemplates.Length > 0 ? Pick(winAnimationTemplates) : null;
                BaseAnimationInfo[] both = template is null
                    ? [earning]
                    : [earning, new OutcomeAnimationInfo(position, template, parent) { caption = Caption(hand) }];
                animationQueue.Enqueue(new SimultaneousAnimationInfo(both));
            }
            animationQueue.Enqueue(new BaseAnimationInfo(() => seat.Dim(type, true, false)));
        }
        if (response.totalEarnings > 0)
            Host.PushCurrencyEvent("BlackJack", TableKey, "Token", response.totalEarnings);
    }

    /// <summary>A hand paid only by its insurance, or only given its stake back, says so rather than claiming a win.</summary>
    private static string? Caption(BlackJackHandData hand) =>
        hand.isBlackJack ? null
        : hand.insurance > 0 && hand.earnings == hand.insurance * 3 ? "Assurance !"
        : hand.earnings == hand.bet ? "Égalité"
        : null;

    /// <summary>Queues the sweep of every card towards the top-left corner of the table, then the unsplit.</summary>
    public void ClearCardsAndHands()
    {
        var rect = Node.Rect;
        var corner = Node.LocalToRoot(new Vector2(rect.X, rect.Y + rect.Height));
        var target = new Vector3(corner, 0);
        foreach (var seat in playerControllers)
        {
            if (seat.DetachCards(seat.Node.Parent ?? Node) is { } cards)
                animationQueue.Enqueue(new CardClearAnimationInfo([.. cards], target));
            seat.SetInsurance(HandController.HandType.FirstHand, 0);
            seat.SetBet(HandController.HandType.SplittedHand, 0);
            seat.SetInsurance(HandController.HandType.SplittedHand, 0);
        }
        if (dealerController?.DetachCards(dealerController.Node.Parent ?? Node) is { } dealt)
            animationQueue.Enqueue(new CardClearAnimationInfo([.. dealt], target));
        animationQueue.Enqueue(new HandsUnsplitAnimationInfo(playerControllers));
    }

    /// <summary>Places the board and the chip rack between the betting layout (0) and the playing layout (1).</summary>
    public void OnStageTransitionUpdate(float p)
    {
        if (boardContainer is not null)
        {
            var h = boardContainer.Size.Y;
            var area = Node.Size.Y;
            boardContainer.AnchoredPosition = boardContainer.AnchoredPosition with { Y = -(Math.Min(MAX_BOARD_OFFSET * h, h - area) * p) };
        }
        m_rackFollows = false;
        if (chipRackContainer is not null)
            chipRackContainer.AnchoredPosition = new Vector2(m_rackDistance.X, (1 - p) * m_rackDistance.Y);
    }
}
