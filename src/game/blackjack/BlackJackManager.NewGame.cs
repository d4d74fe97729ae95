/*
 * Opens a game on the server and prepares the table from the reply. StartBlackJack stores the
 * caller's callback and sends the request; OnNewGameCreatedCb then records the game id, balance
 * and limits, values the chips and resets the buttons. The stored callback runs only after that,
 * since a replay uses it to place bets in the new game.
 */
using Morrowgate.ScreenEngine;
using static Brisquel.RaRudozaded.BlackJack.BlackJackUI;

namespace Brisquel.RaRudozaded.BlackJack;

/// <summary>A new game from the server, the start of every game: the rack's chips valued from its reply, and the limits it sets.</summary>
public sealed partial class BlackJackManager
{
    public void StartBlackJack(Action? onGameCreated)
    {
        // Held until the reply; null means the table simply waits for the player's bets.
        onGameCreatedAction = onGameCreated;
        Host.PushGenericEvent("BlackJack", TableKey, "start_game", 0);
        Host.SendToScreen(CorvantheScreenEnum.LevelUp, new ScreenParameters("blockDisplay", true).Add("pausableProcess", this));
        ui?.SetInteractable(ALL_BUTTONS, false);
        apiConnector.OnGameDataReceived += OnNewGameCreatedCb;
        apiConnector.CreateNewGame();
    }

    private void OnNewGameCreatedCb(BlackJackData response)
    {
        apiConnector.OnGameDataReceived -= OnNewGameCreatedCb;
        apiConnector.gameId = response.gameId;
        InTutorial = response.tutorial;
        currentUserCoins = response.coins;
        maxAllowedBet = response.MAX_ALLOWED_BET;
        // Starts at the top so that the loop below can bring it down to the cheapest chip.
        minPossibleBet = int.MaxValue;

        var k = 1;
        foreach (var chip in RackChips)
        {
            if (k > chipsDividers.Length)
                break;
            // The first chip is the minimum bet, and the others are fractions of the lower of the
            // two caps: a cap of 200 with a divider of 4 gives 50. A divider of zero counts as 1.
            chip.Value = k == 1 ? HAND_MIN_BET : Math.Min(maxAllowedBet, maxReferenceBet) / Math.Max(1, chipsDividers[k - 1]);
            // This runs for each new game, so without the clearing the drag handlers below would
            // pile up on the first chip.
            chip.ClearDelegates();
            if (k == 1)
            {
                chip.OnDragBegan += () =>
                {
                    if (InTutorial)
                        Host.SendToScreen(CorvantheScreenEnum.TutorialBlackJack, new ScreenParameters("continue", true));
                };
                chip.OnDragEnd += () =>
                {
                    // The drag ended with no first-hand bet on the table, so the tutorial steps
                    // back.
                    if (InTutorial && playerControllers.All(s => s.GetBet(HandController.HandType.FirstHand) <= 0))
                        Host.SendToScreen(CorvantheScreenEnum.TutorialBlackJack, new ScreenParameters("goBack", true));
                };
            }
            minPossibleBet = Math.Min(minPossibleBet, chip.Value);
            k++;
        }

        foreach (var seat in playerControllers)
            seat.maxBet = maxAllowedBet;

        chipRackContainer?.SetActive(true);
        if (maxBetText is not null)
        {
            maxBetText.Text = LimitsText(maxAllowedBet, minPossibleBet);
            maxBetText.Node.SetActive(true);
        }

        ui?.SetActive(ALL_BUTTONS, false, false);
        // In a replay the phase is still Play, so the betting buttons stay hidden while the
        // callback sends the bets.
        if (stagePhase == StagePhase.Bet)
        {
            ui?.SetBetWord(replay: false);
            ui?.SetActive(ButtonType.Bet | ButtonType.ClearBets, true, false);
            ui?.SetActive(ButtonType.BetMax, true, true);
        }

        var created = onGameCreatedAction;
        // Emptied before the call, so the callback can start another game without its own callback
        // being erased afterwards.
        onGameCreatedAction = null;
        created?.Invoke();

        UpdateChips();
        if (InTutorial)
            Host.ShowScreen(CorvantheScreenEnum.TutorialBlackJack, new ScreenParameters("focusedElementProvider", this));
    }
}
