/*
 * Carries the bets from the seats to the server and the table from betting into play. Bet gathers
 * the amounts, locks the seats and sends them; OnBetPlaced takes the reply, then queues the spend,
 * the move to the playing layout and the cards. Both rely on totalBet, and on the shared
 * OnGameDataReceived event, where a handler stays subscribed for one reply. Replaying or doubling
 * after a game first clears the table and asks for a new game, with Bet as the callback to run
 * once that game exists.
 */
using System.Numerics;
using Lantern.UI;
using Morrowgate.ScreenEngine;
using static Brisquel.RaRudozaded.BlackJack.BlackJackUI;

namespace Brisquel.RaRudozaded.BlackJack;

/// <summary>The betting stage, apart from the play: the chips still offered, the bets sent, and the re-bet, doubled bets, bet max and clear.</summary>
public sealed partial class BlackJackManager
{
    private int Staked => playerControllers.Sum(s => s.GetBet(HandController.HandType.FirstHand));

    /// <summary>
    /// The widest headroom left on a seat, so one full seat does not hide chips another could still
    /// take: with a maximum of 500 and seats at 500 and 200, it is 300. Max throws on an empty
    /// sequence, hence the separate case, whose result hides the whole rack.
    /// </summary>
    private int Room => playerControllers.Length == 0
        ? int.MinValue
        : playerControllers.Max(s => maxAllowedBet - s.GetBet(HandController.HandType.FirstHand));

    private void LimitChips(int limit)
    {
        foreach (var chip in RackChips)
        {
            if (chip.Value > limit)
                chip.Hide();
            else
                chip.Show();
        }
    }

    /// <summary>
    /// With 100 coins and 60 staked the limit is at most 40, so a chip of 50 disappears. The
    /// balance is read from Host here, whereas HandReceivedBet uses the one kept from the last
    /// reply.
    /// </summary>
    public void UpdateChips() => LimitChips(Math.Min(Host.UserCoins - Staked, Room));

    public void HandReceivedBet()
    {
        var staked = Staked;
        LimitChips(Math.Min(currentUserCoins - staked, Room));
        Host.PlaySound("Sound_Click");
        if (stagePhase != StagePhase.Bet)
            return;
        ui?.SetInteractable(ButtonType.Bet | ButtonType.ClearBets, staked > 0);
        if (InTutorial)
        {
            Host.SendToScreen(CorvantheScreenEnum.TutorialBlackJack, new ScreenParameters("continue", true));
            ui?.SetInteractable(ButtonType.BetMax, false);
        }
    }

    private void Bet()
    {
        // Two entries per seat, null where there is no bet, so that positions keep the layout in
        // which Seat finds a hand's seat by halving its index.
        var amountByHand = new List<int?>();
        var count = 0;
        totalBet = 0;
        foreach (var seat in playerControllers)
        {
            foreach (var type in new[] { HandController.HandType.FirstHand, HandController.HandType.SplittedHand })
            {
                var bet = seat.GetBet(type);
                amountByHand.Add(bet > 0 ? bet : null);
                if (bet > 0)
                {
                    totalBet += bet;
                    count++;
                }
            }
        }
        // Leaves before the seats are locked or a request is made.
        if (totalBet == 0)
            return;

        RequiresConfirmationBeforeGoingHome = true;
        if (InTutorial)
            Host.SendToScreen(CorvantheScreenEnum.TutorialBlackJack, new ScreenParameters("continue", true));
        // A bet on its way cancels the automatic clear, which could otherwise wipe these bets and start another game.
        CancelAutoClear();

        ui?.SetActive(ButtonType.Bet | ButtonType.BetMax | ButtonType.ClearBets | ButtonType.DoubleBets, false, false);
        if (chipRackContainer?.GetComponent<CanvasGroup>() is { } rackGroup)
            rackGroup.BlocksRaycasts = false;
        foreach (var seat in playerControllers)
        {
            seat.SetBetLocked(HandController.HandType.FirstHand, true);
            seat.SetBetLocked(HandController.HandType.SplittedHand, true);
        }

        Host.PushCurrencyEvent("BlackJack", TableKey, "Token", -totalBet);
        Host.PushGenericEvent("BlackJack", TableKey, "hand_count", count);
        // Subscribed before the request goes out, so the reply cannot arrive unheard.
        apiConnector.OnGameDataReceived += OnBetPlaced;
        apiConnector.PlaceBets(amountByHand);
    }

    private void OnBetPlaced(BlackJackData response)
    {
        // The same event also brings the new-game replies, so this handler must leave before the
        // next request.
        apiConnector.OnGameDataReceived -= OnBetPlaced;
        PauseAndUpdateUser();
        animationQueue.Enqueue(new EarningAnimationInfo(Earning(new Vector2(0.5f, 0.5f), -totalBet, response.producedLoyaltyPoints, 1, true)));
        // The transition is needed only from the betting layout; a replay is already in the
        // playing one. The phase changes when the movement ends, not when it is queued.
        if (stagePhase == StagePhase.Bet)
        {
            animationQueue.Enqueue(new StageTransitionAnimationInfo(StagePhase.Play, OnStageTransitionUpdate, () =>
            {
                chipRackContainer?.SetActive(false);
                stagePhase = StagePhase.Play;
            }));
        }
        HandleGameResponse(response, () =>
        {
            UpdateScorePanels(response);
            UpdateButtons(response);
            if (InTutorial)
            {
                Host.SendToScreen(CorvantheScreenEnum.TutorialBlackJack, new ScreenParameters("continue", true));
                // Must follow UpdateButtons, which has just enabled Stand.
                ui?.SetInteractable(ButtonType.Stand, false);
            }
        });
    }

    public void CALLBACK_UI_ClearBets()
    {
        Host.PushGenericEvent("BlackJack", TableKey, "clear_bets", 0);
        ui?.SetInteractable(ALL_BUTTONS, false);
        Host.PlaySound("Sound_BlackJack_ClearBets");
        CancelAutoClear();
        // Zeroed before CheckIfPlayerCanPlay, because that call refreshes the chips from what is
        // still staked.
        foreach (var seat in playerControllers)
        {
            seat.SetBet(HandController.HandType.FirstHand, 0);
            seat.SetBet(HandController.HandType.SplittedHand, 0);
        }
        if (!CheckIfPlayerCanPlay())
            return;
        // While betting, emptying the seats is enough. After a game, the cards must also go and
        // the layout must return before a new game is requested.
        if (stagePhase == StagePhase.Bet)
        {
            ui?.SetInteractable(ButtonType.BetMax, true);
            return;
        }
        ClearCardsAndHands();
        animationQueue.Enqueue(new StageTransitionAnimationInfo(StagePhase.Bet, OnStageTransitionUpdate, () =>
        {
            foreach (var seat in playerControllers)
            {
                seat.SetBetLocked(HandController.HandType.FirstHand, false);
                seat.SetBetLocked(HandController.HandType.SplittedHand, false);
            }
            ui?.SetBetWord(replay: false);
            ui?.SetActive(ButtonType.Bet | ButtonType.ClearBets, true, false);
            ui?.SetActive(ButtonType.BetMax, true, true);
            if (chipRackContainer?.GetComponent<CanvasGroup>() is { } rackGroup)
                rackGroup.BlocksRaycasts = true;
            // Set before StartBlackJack, whose reply shows the betting buttons only in this phase.
            stagePhase = StagePhase.Bet;
            StartBlackJack(null);
        }));
    }

    public void CALLBACK_UI_Bet()
    {
        Host.PushGenericEvent("BlackJack", TableKey, "bet", 0);
        // At once: waiting for the new game's reply would let the automatic clear wipe these bets meanwhile.
        CancelAutoClear();
        ui?.SetActive(ALL_BUTTONS, false, false);
        if (stagePhase == StagePhase.Bet)
        {
            Bet();
            return;
        }
        ClearCardsAndHands();
        // Queued behind the sweep, so the new game is requested once the old cards are gone. The
        // first-hand bets stay on the seats for Bet to read; the split ones were zeroed by the
        // clearing.
        animationQueue.Enqueue(new BaseAnimationInfo(() => StartBlackJack(Bet)));
    }

    public void CALLBACK_UI_DoubleBets()
    {
        Host.PushGenericEvent("BlackJack", TableKey, "double_bets", 0);
        CancelAutoClear();
        ui?.SetInteractable(ALL_BUTTONS, false);
        if (stagePhase != StagePhase.Play)
            return;
        ClearCardsAndHands();
        foreach (var seat in playerControllers)
        {
            var bet = seat.GetBet(HandController.HandType.FirstHand);
            // A bet that would pass the maximum stays as it was: with a maximum of 500, 250
            // becomes 500 and 260 is left alone.
            if (bet > 0 && bet <= maxAllowedBet / 2)
                seat.SetBet(HandController.HandType.FirstHand, bet * 2);
        }
        animationQueue.Enqueue(new BaseAnimationInfo(() => StartBlackJack(Bet)));
    }

    public void CALLBACK_UI_BetMax()
    {
        if (stagePhase != StagePhase.Bet || !CheckIfPlayerCanPlay())
            return;
        Host.PushGenericEvent("BlackJack", TableKey, "bet_max", 0);
        var open = playerControllers.Where(s => s.CanBetOn).ToList();
        if (open.Count == 0)
            return;
        // An equal share, capped, then rounded down to a multiple of 10 and raised to the smallest
        // bet if below it. With 1234 coins, three open seats and a maximum of 500: 411, then 410.
        var bet = Math.Max(minPossibleBet, Math.Min(currentUserCoins / open.Count, maxAllowedBet) / 10 * 10);
        var coins = Host.UserCoins;
        if (coins >= bet)
        {
            // The raise to the minimum can make the seats cost more than the balance, so they are
            // served in order while coins last. With 25 coins, three seats and a minimum of 10,
            // two seats get 10 and the third is not touched.
            foreach (var seat in open)
            {
                seat.SetBet(HandController.HandType.FirstHand, bet);
                coins -= bet;
                if (coins < bet)
                    break;
            }
        }
        Bet();
        UpdateChips();
    }
}
