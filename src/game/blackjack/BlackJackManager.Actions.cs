using System.Numerics;
using Lantern;
using Morrowgate.ScreenEngine;
using static Brisquel.RaRudozaded.BlackJack.BlackJackUI;

namespace Brisquel.RaRudozaded.BlackJack;

/// <summary>The player's actions on a hand (hit, stand, double, split, insurance) and what follows their reply: the play, apart from the bets.</summary>
public sealed partial class BlackJackManager
{
    /// <summary>What insuring a hand of that bet costs: half of it, one coin at least.</summary>
    public static int InsuranceCost(int bet) => Math.Max(1, bet / 2);

    /// <summary>An action of the player, from its button.</summary>
    public void CALLBACK_UI_action(string action) => SendAction(action, automatic: false);

    /// <summary>
    /// Sends an action. A refused action of the player is explained and the hand stays playable with the buttons it
    /// had; the automatic ones ("stand" for a hand that stands, "conclude") would only be sent again, so their
    /// refusal is a failure like any other.
    /// </summary>
    private void SendAction(string action, bool automatic)
    {
        Host.PushGenericEvent("BlackJack", TableKey, action, 0);
        var consumed = 0;
        if (action is "double" or "split" or "insurance" && currentHandIndex / 2 < playerControllers.Length)
        {
            var bet = Seat(currentHandIndex).GetBet(TypeOf(currentHandIndex));
            if (bet > 0)
            {
                consumed = action == "insurance" ? InsuranceCost(bet) : bet;
                Host.PushCurrencyEvent("BlackJack", TableKey, "Token", -consumed);
            }
        }
        ui?.SetInteractable(ALL_BUTTONS, false);
        if (InTutorial)
            Host.SendToScreen(CorvantheScreenEnum.TutorialBlackJack, new ScreenParameters("continue", true));

        var splitSeat = currentHandIndex / 2;
        void OnRefused(BlackJackData refusal)
        {
            apiConnector.OnGameDataReceived -= OnReply;
            apiConnector.OnRequestRefused -= OnRefused;
            ui?.DisplayMessage(string.IsNullOrEmpty(refusal.reason) ? RefusedActionText : refusal.reason, null);
            if (m_shownResponse is { } shown)
                UpdateButtons(shown);
        }
        void OnReply(BlackJackData response)
        {
            apiConnector.OnGameDataReceived -= OnReply;
            apiConnector.OnRequestRefused -= OnRefused;
            PauseAndUpdateUser();
            var earning = Earning(new Vector2(0.5f, 0.5f), -consumed, response.producedLoyaltyPoints, 1, true);
            // The debit alone is not shown; it rides along with a credit when the reply brings one.
            if (earning.coins > 0 || earning.loyaltyPoints > 0)
                animationQueue.Enqueue(new EarningAnimationInfo(earning));
            if (action == "split" && splitSeat < playerControllers.Length)
                animationQueue.Enqueue(new HandSplitAnimationInfo(playerControllers[splitSeat]));
            animationQueue.Enqueue(new BaseAnimationInfo(() => HandleGameResponse(response, () =>
                animationQueue.Enqueue(new BaseAnimationInfo(() => AfterAction(action, response))))));
        }
        apiConnector.OnGameDataReceived += OnReply;
        if (!automatic)
            apiConnector.OnRequestRefused += OnRefused;
        apiConnector.TryAction(action, currentHandIndex);
    }

    private void AfterAction(string action, BlackJackData response)
    {
        UpdateScorePanels(response);
        if (action != "conclude")
        {
            UpdateButtons(response);
            if (InTutorial)
            {
                Host.SendToScreen(CorvantheScreenEnum.TutorialBlackJack, new ScreenParameters("continue", true));
                ui?.SetInteractable(ButtonType.Hit, false);
            }
            return;
        }
        AnimateEarnings(response);
        animationQueue.Enqueue(new BaseAnimationInfo(() =>
        {
            // A game lost after a double or a split never showed that stake leave; the bar shows the balance now held.
            Host.SendToScreen(CorvantheScreenEnum.PlayerResources, new ScreenParameters(ScreenMessages.Update, true));
            UpdateButtons(response);
            CancelAutoClear();
            delayedCallToClearBet = App.Time.RealTime + AUTO_CLEAR_DELAY;
            RequiresConfirmationBeforeGoingHome = false;
        }));
        InTutorial = false;
    }
}
