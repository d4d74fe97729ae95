/*
 * Applies a server reply to the table. HandleGameResponse reports the gains, records the current
 * hand and the balance, then has UpdateHandCards deal what is missing; the completion it is given,
 * as in OnBetPlaced, refreshes the panels and then the buttons. UpdateButtons does more than
 * display: when a hand already stands or the game reaches its conclusion, it sends the next action
 * itself. Hands are numbered two per seat throughout.
 */
using System.Numerics;
using static Brisquel.RaRudozaded.BlackJack.BlackJackUI;

namespace Brisquel.RaRudozaded.BlackJack;

/// <summary>What a reply puts on the table (its events, the score panels, exactly the buttons it allows): shared by the bets and the actions.</summary>
public sealed partial class BlackJackManager
{
    private static BlackJackEarning Earning(Vector2 origin, int coins, int loyaltyPoints, float speed, bool forceUpdate) =>
        new(origin, coins, Math.Max(0, loyaltyPoints), speed, forceUpdate);

    private void HandleGameResponse(BlackJackData response, Action onComplete)
    {
        if (response.producedXp > 0)
            Host.PushCurrencyEvent("BlackJack", TableKey, "Experience", response.producedXp);
        if (response.producedLoyaltyPoints > 0)
            Host.PushCurrencyEvent("BlackJack", TableKey, "GoldCorvanthe", response.producedLoyaltyPoints);
        // Recorded before the cards are handled, because the completion may run at once when none
        // is missing, and it reads the current hand.
        currentHandIndex = response.currentHand;
        currentUserCoins = response.coins;
        UpdateHandCards(response, onComplete);
    }

    /// <summary>
    /// Hand 5 belongs to seat 2 and, through TypeOf, to type 1. The index must stay below twice the
    /// number of seats, which the loops check before calling.
    /// </summary>
    private HandController Seat(int handIndex) => playerControllers[handIndex / 2];

    private static HandController.HandType TypeOf(int handIndex) => (HandController.HandType)(handIndex % 2);

    public void UpdateScorePanels(BlackJackData response)
    {
        var finished = response.phase == BlackJackData.PHASE_COMPLETE;
        var dealer = response.dealerHand;
        dealerController?.UpdateScorePanel(HandController.HandType.FirstHand, 0, dealer.sum, finished);
        for (var i = 0; i < response.hands.Length; i++)
        {
            var hand = response.hands[i];
            if (hand.bet == 0 || i / 2 >= playerControllers.Length)
                continue;
            var seat = Seat(i);
            // During play, hands other than the current one are dimmed; once the game is complete
            // none is.
            var dimmed = !finished && i != currentHandIndex;
            seat.Dim(TypeOf(i), dimmed, !dimmed && !finished);
            seat.UpdateScorePanel(TypeOf(i), hand.bet, hand.sum, finished || hand.stand);
            seat.SetInsurance(TypeOf(i), hand.insurance);
        }
    }

    public void UpdateButtons(BlackJackData response)
    {
        m_shownResponse = response;
        var coins = response.coins;
        if (response.phase == BlackJackData.PHASE_PLAY && currentHandIndex >= 0 && currentHandIndex < response.hands.Length)
        {
            var hand = response.hands[currentHandIndex];
            // The player has nothing left to choose for this hand, so the buttons go and the stand
            // is sent for them.
            if (hand.stand)
            {
                ui?.SetActive(ALL_BUTTONS, false, false);
                SendAction("stand", automatic: true);
                return;
            }
            ui?.SetActive(ButtonType.Insurance | ButtonType.Double | ButtonType.Split | ButtonType.Stand | ButtonType.Hit, true, false);
            ui?.SetInteractable(ButtonType.Stand | ButtonType.Hit, true);
            // Splitting takes a second stake equal to the first, on top of the reply's own
            // permission.
            ui?.SetInteractable(ButtonType.Split, coins >= hand.bet && hand.splittable);
            // An earlier call may have left a refusal on the button, which would otherwise outlive
            // its reason.
            ui?.RemoveDialogOnButton(ButtonType.Double);
            if (!InTutorial)
            {
                var twoCards = hand.cards.Length == 2;
                // The insurance counts in the price: a bet of 100 insured for 50 needs 150 coins.
                var enough = coins >= hand.bet + hand.insurance;
                var tooHigh = hand.bet > maxAllowedBet / 2;
                // The button stays pressable when coins or the limit forbid doubling, so that
                // pressing it can explain why. With a number of cards other than two it is simply
                // disabled.
                if (twoCards && !enough)
                {
                    ui?.SetInteractable(ButtonType.Double, true);
                    ui?.SetDialogOnButton(ButtonType.Double, "Vous n'avez pas assez de jetons pour doubler votre mise.");
                }
                else if (twoCards && tooHigh)
                {
                    ui?.SetInteractable(ButtonType.Double, true);
                    ui?.SetDialogOnButton(ButtonType.Double, "Vous ne pouvez pas doubler, la mise de votre main dépasserait le maximum autorisé.");
                }
                else
                {
                    ui?.SetInteractable(ButtonType.Double, twoCards && enough);
                }
            }
            // Offered on a two-card hand not yet insured, when the dealer's sum has two entries
            // and the balance covers the cost.
            ui?.SetInteractable(ButtonType.Insurance, hand.cards.Length == 2 && hand.insurance == 0 && response.dealerHand.sum.Length == 2
                && coins >= InsuranceCost(hand.bet));
            return;
        }
        if (response.phase == BlackJackData.PHASE_CONCLUSION)
        {
            ui?.SetActive(ALL_BUTTONS, false, false);
            SendAction("conclude", automatic: true);
            return;
        }
        if (response.phase == BlackJackData.PHASE_COMPLETE && CheckIfPlayerCanPlay())
        {
            ui?.SetBetWord(replay: true);
            ui?.SetActive(ButtonType.ClearBets, true, true);
            // Split hands are included, so a seat that split weighs with both of its bets in the
            // two balance checks below.
            var all = response.hands.Sum(h => h.bet);
            ui?.SetActive(ButtonType.Bet, true, coins >= all);
            // One seat able to double is enough, as the others keep their bet, but the balance
            // must cover twice the whole sum: 300 coins for bets of 100 and 50.
            var doubled = playerControllers.Select(s => s.GetBet(HandController.HandType.FirstHand)).Any(b => b > 0 && b <= maxAllowedBet / 2)
                && coins >= 2 * all;
            ui?.SetActive(ButtonType.DoubleBets, true, doubled);
        }
    }

    /// <summary>
    /// More than a test: success refreshes the chips, and failure opens a dialog that leads back
    /// home. The minimum it compares with comes from the last new-game reply.
    /// </summary>
    public bool CheckIfPlayerCanPlay()
    {
        if (Host.UserCoins >= minPossibleBet)
        {
            UpdateChips();
            return true;
        }
        Host.ShowDialog("Pas assez de jetons", "Vous n'avez plus assez de jetons pour jouer au Black Jack", "J'ai compris", Host.ReturnHome);
        return false;
    }
}
