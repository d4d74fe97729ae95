/*
 * Drives the table through a state machine: Update steps it, its events run Enter and Exit, and
 * these start camera moves and timers whose ends call NextState. LaunchRoulette sends the bets; an
 * accepted reply is stored in lastLaunchResult, which the states from the wheel onwards read, so
 * it must be set before the launch trigger. The stake leaves the balance when that reply arrives,
 * and the gain is added when the drawn number comes into focus. Camera handlers added for one
 * state must be removed later, or another arrival would push the round on too early.
 */
using Lantern;
using Lantern.Scenes;
using Morrowgate.ScreenEngine;

namespace Brisquel.RaRudozaded.Roulette;

/// <summary>
/// Runs the rounds of the table for as long as it is open: opening, bets, the server's draw, the wheel, the gain,
/// the lost stacks, the won stacks one at a time, and the table cleared for the next round. The server decides
/// every outcome; this applies it to the balance shown and plays it out.
/// </summary>
public sealed class RouletteController : Component, IGoHomeResponder, IFocusedElementProvider, IAnimationCompleteHandler
{
    public const int BIG_WIN_COIN_THRESHOLD = 1000;
    public const float DELAY_BEFORE_CONFETTIS = 1.5f;

    private const string StartBetAnimationKey = "StartBetAnimation";
    private const string ShowDrawnNumberKey = "ShowDrawnNumber";
    private const string BigWin1Key = "OnBigWinAnimationEnter_1";
    private const string BigWin2Key = "OnBigWinAnimationEnter_2";
    private const string SmallWinKey = "OnSmallWinAnimationEnter";

    private static readonly PerRun<RouletteParameters?> s_parameters = new();
    private static readonly PerRun<RouletteConfig?> s_config = new();
    private static readonly PerRun<RouletteController?> s_instance = new();
    private static readonly PerRun<bool> s_inTutorial = new();

    /// <summary>
    /// Timers by key, kept so that a new one can replace the old and OnDestroy can stop what is
    /// left.
    /// </summary>
    private readonly Dictionary<string, Routine> animTweenReferences = [];
    private readonly List<BetZone> betZonesWithBets = [];
    /// <summary>
    /// Lost stacks play all together, won ones in turn, hence a list here and a queue for the
    /// others.
    /// </summary>
    private readonly List<BetZone> loosedBetZones = [];
    private readonly Queue<BetZone> wonBetZones = new();
    private readonly List<Routine> ownDelays = [];
    private List<BetZone> allBetZones = [];
    private bool errorHandlerSubscribed;
    /// <summary>
    /// Lost stacks still being animated; the one that brings this to zero moves the round on.
    /// </summary>
    private int runningLooseAnimations;

    public RouletteTableIdentifier tableIdentifier = RouletteTableIdentifier.classic;
    public required RouletteUIController uiController;
    public required List<BetZoneHolder> betZoneHolders;
    public required RouletteCamera rouletteCamera;
    public required IRouletteHost host;

    /// <summary>What the tutorial overlay points at: a bet zone, a chip rack, the Play button, the help button.</summary>
    public Node? tutorialBetZone, tutorialChipStack, tutorialBetButton, tutorialHelpButton;

    public event Action<RouletteLaunchResult>? OnRouletteNewDrawResult;

    public RouletteBetController betController = null!;
    public RouletteAPIConnector apiConnector = null!;
    public RouletteLaunchResult? lastLaunchResult;
    public bool isInBetPhase;
    public readonly RouletteRoundMachine fsm = new();

    /// <summary>The opened table: set by whoever opens the scene, before it starts.</summary>
    public static RouletteParameters? parameters
    {
        get => s_parameters.Value;
        set => s_parameters.Value = value;
    }

    /// <summary>
    /// While this is null, InitGame asks the server for a configuration. OnConfigArrived stores one
    /// only if it is playable.
    /// </summary>
    public static RouletteConfig? config
    {
        get => s_config.Value;
        set => s_config.Value = value;
    }

    public static RouletteController? Instance => s_instance.Value;

    public static bool InTutorial
    {
        get => s_inTutorial.Value;
        set => s_inTutorial.Value = value;
    }

    public IRouletteHost Host => host;

    public RouletteUIController UIController => uiController;

    public RouletteBetController BetController => betController;

    public List<AbstractBet> PlayerBets => betController.CurrentBets;

    public IReadOnlyList<BetZone> AllBetZones => allBetZones;

    /// <summary>
    /// Leaving asks for confirmation once bets are laid, and at any time outside the bet phase,
    /// when a round may be under way.
    /// </summary>
    public bool RequiresConfirmationBeforeGoingHome => !isInBetPhase || PlayerBets.Count > 0;

    public RouletteRoundState State => fsm.State;

    protected override void Awake()
    {
        betController = new RouletteBetController(host);
        s_instance.Value = this;
        // Wired before Update first steps the machine: opening the table starts from Enter, so a
        // missed first entry would leave it unopened.
        fsm.Entered += Enter;
        fsm.Exited += Exit;
        // The wheel turns until the ball has landed, whenever the camera gets to it.
        fsm.SetLeastTime(RouletteRoundState.CylinderRotation, uiController.cylinder.ballAnimationContainer.Total);
    }

    protected override void Start()
    {
        betController.ClearBets();
        uiController.Init();
        GoHomeResponders.RegisterResponder(this);
        // Flattened once; launching and sorting results both walk this list, so a zone linked to a
        // holder later would be left out of both.
        allBetZones = [.. betZoneHolders.SelectMany(h => h.LinkedBetZones)];
    }

    protected override void OnDestroy()
    {
        GoHomeResponders.UnregisterResponder(this);
        // Pending timers would otherwise fire on a table that is gone, touching its interface and
        // its round.
        foreach (var routine in animTweenReferences.Values) routine.Stop();
        animTweenReferences.Clear();
        foreach (var routine in ownDelays) routine.Stop();
        // Removing a handler that is not attached does nothing, so both go without checking which
        // state the table was in.
        rouletteCamera.OnCameraReachedNewPosition -= NextState;
        rouletteCamera.OnCameraReachedNewPosition -= OnDrawnNumberCameraArrived;
        // Cleared only if still ours, so that another table which has registered since keeps its
        // place.
        if (s_instance.Value == this) s_instance.Value = null;
    }

    protected override void Update() => fsm.Step((float)App.Time.UnscaledDeltaTime);

    /// <summary>
    /// Takes no argument and returns nothing, so it can be handed directly to camera events and
    /// timers.
    /// </summary>
    public void NextState() => fsm.SetTrigger(RouletteRoundMachine.FSM_NEXT_STATE_PARAM);

    // ---- Bets ----

    public void LaunchRoulette()
    {
        if (InTutorial) host.SendScreenMessage(RouletteScreen.TutorialRoulette, "continue");
        if (PlayerBets.Count == 0)
        {
            RouletteFeedbackPopups.ShowEmptyBetForbiddenPopup(host);
            return;
        }
        // Once per launch, whatever became of the last one: an error leaves no result to unsubscribe it.
        apiConnector.OnRouletteLaunchResultReceived -= OnLaunchResultReceivedCb;
        apiConnector.OnRouletteLaunchResultReceived += OnLaunchResultReceivedCb;
        // Unlike the result handler, this one stays attached after a launch. Without the flag a
        // second launch would add it again, and one error would run the reset twice.
        if (!errorHandlerSubscribed)
        {
            apiConnector.OnRouletteLaunchError += OnRouletteLaunchErrorCb;
            errorHandlerSubscribed = true;
        }
        // Rebuilt at each launch from the zones that carry a stake; zones with a total of zero are
        // not sent.
        betZonesWithBets.Clear();
        betZonesWithBets.AddRange(allBetZones.Where(z => z.TotalBetValue > 0));
        // The configuration's own identifier wins over the local one. It is set by now, because
        // InitGame leaves the opening state only once it has a configuration.
        apiConnector.SubmitBets(config!.tableIdentifier ?? tableIdentifier.ToString(), betZonesWithBets);
    }

    public void StartBetAnimation()
    {
        // Holds the machine's animation flag for half a second. A second call within that time
        // restarts the wait, since the key is the same.
        fsm.SetBool(RouletteRoundMachine.FSM_IN_ANIMATION_PARAM, true);
        After(StartBetAnimationKey, 0.5f, () => fsm.SetBool(RouletteRoundMachine.FSM_IN_ANIMATION_PARAM, false));
    }

    public void SetupValidBetZones(bool isBetZonesEnabled)
    {
        var table = config ?? RouletteConfig.BuiltIn;
        foreach (var holder in betZoneHolders)
        {
            // Both conditions are needed to open a holder; passing false closes them all, whatever
            // the table allows.
            if (isBetZonesEnabled && table.IsBetTypeAllowed(holder.AssociatedBetType)) holder.EnableAllBettingSections();
            else holder.DisableAllBettingSections();
        }
    }

    /// <summary>
    /// Null when no straight-up zone carries the number, which is why callers use the result with
    /// "?.".
    /// </summary>
    public BetZone? GetStraightBetZoneFromNumber(int number) =>
        betZoneHolders.Where(h => h.AssociatedBetType == RouletteBetType.StraightUp)
            .SelectMany(h => h.LinkedBetZones).FirstOrDefault(z => z.BetLocation == number);

    public Node? GetFocusedElement(FocusedElementType type) => type switch
    {
        FocusedElementType.RAE_ChipStack => tutorialChipStack,
        FocusedElementType.RAE_BetZone => tutorialBetZone,
        FocusedElementType.RAE_Bet => tutorialBetButton,
        FocusedElementType.RAE_Help => tutorialHelpButton,
        _ => null,
    };

    /// <summary>The tutorial overlay has ended.</summary>
    public void OnAnimationComplete()
    {
        apiConnector.CompleteTutorial();
        InTutorial = false;
        SetupValidBetZones(false);
    }

    // ---- Server ----

    private void InitGame()
    {
        // Runs twice when no configuration is held: the first pass requests one and stops, then
        // OnConfigArrived stores it and calls again to take the branch below. Each pass makes a
        // new connector.
        apiConnector = new RouletteAPIConnector(host);
        if (config is { } table)
        {
            // An absent or unknown identifier fails to parse and leaves tableIdentifier as it was.
            if (Enum.TryParse<RouletteTableIdentifier>(table.tableIdentifier, out var identifier)) tableIdentifier = identifier;
            InTutorial = !table.hasDoneTutorial;
            SetupValidBetZones(false);
            host.PlayMusic(CorvantheSoundsEnum.Music_BedSlots);
            NextState();
            return;
        }
        apiConnector.OnConfigRecovered += OnConfigArrived;
        apiConnector.RequestRouletteConfig(tableIdentifier.ToString());
    }

    private void OnConfigArrived(RouletteConfig received)
    {
        // Detached before InitGame runs again, because that replaces apiConnector and the handler
        // could no longer be removed from this one.
        apiConnector.OnConfigRecovered -= OnConfigArrived;
        if (!received.IsPlayable)
        {
            // A refused configuration, or chips worth nothing: the table cannot be played.
            apiConnector.DisplayErrorMessage(RouletteAPIConnector.ConfigErrorText);
            return;
        }
        config = received;
        InitGame();
    }

    private void OnLaunchResultReceivedCb(RouletteLaunchResult result)
    {
        apiConnector.OnRouletteLaunchResultReceived -= OnLaunchResultReceivedCb;
        // A refusal returns before the balance, the last result or the machine is touched, so the
        // player is still in the bet phase with the same bets.
        if (!result.result)
        {
            App.Log.Warning("ERROR IN RECEIVING LAUNCH RESULT \n" + result);
            // The server refused the round: say why and give the table back, stakes untouched.
            apiConnector.DisplayErrorMessage(string.IsNullOrEmpty(result.reason) ? RouletteAPIConnector.StopErrorText : result.reason);
            return;
        }
        // Stored before the trigger below, since entering the wheel state reads the drawn number
        // from it.
        lastLaunchResult = result;
        // Read while the bets are still on the stack. With 300 coins and 50 staked the balance
        // falls to 250 and the animation receives -50; the bets themselves stay until
        // HandleWinResult clears them.
        var stake = betController.TotalBetValue;
        betController.PlayerCoins -= stake;
        host.ShowScreen(RouletteScreen.EarnResources, EarnAnimation.Parameters(0.5f, 0.5f, -stake, result.producedLoyaltyPoints));
        fsm.SetTrigger(RouletteRoundMachine.FSM_LAUNCH_ROULETTE_PARAM);
        OnRouletteNewDrawResult?.Invoke(result);
    }

    /// <summary>
    /// Bets and chips are cleared in both cases. After that the player either goes home or gets the
    /// table back, with the camera on the bets and the controls unlocked.
    /// </summary>
    private void OnRouletteLaunchErrorCb(bool shouldReset)
    {
        apiConnector.OnRouletteLaunchResultReceived -= OnLaunchResultReceivedCb;
        uiController.ClearChipStacks();
        betController.ClearBets();
        if (!shouldReset)
        {
            host.ReturnHome();
            return;
        }
        uiController.UnlockUI();
        // Comes after the bets are cleared, so the button is refreshed for an empty table.
        uiController.RefreshPlayButtonStatus();
        rouletteCamera.TryChangePhase(RouletteCameraPhase.BetPhase);
    }

    // ---- States ----

    private void Enter(RouletteRoundState state)
    {
        switch (state)
        {
            case RouletteRoundState.InitAndRecoverGameData:
                uiController.LockUI();
                rouletteCamera.TryChangePhase(RouletteCameraPhase.IntroPhase);
                InitGame();
                break;
            case RouletteRoundState.OpeningAnimation:
                // Attached before the camera is told to move, so an arrival cannot be missed even
                // if it is raised during the call. Exit takes it off again.
                rouletteCamera.OnCameraReachedNewPosition += NextState;
                rouletteCamera.TryChangePhase(RouletteCameraPhase.BetPhase);
                uiController.FadeFromBlack();
                break;
            case RouletteRoundState.OpeningBetPhase:
                rouletteCamera.OnCameraReachedNewPosition += NextState;
                rouletteCamera.TryChangePhase(RouletteCameraPhase.BetPhase);
                break;
            case RouletteRoundState.PlayerPlaceBets:
                // The check keeps the tutorial from being opened a second time over itself.
                if (InTutorial && !host.IsScreenDisplayed(RouletteScreen.TutorialRoulette))
                    host.ShowScreen(RouletteScreen.TutorialRoulette, new Dictionary<string, object?>
                    {
                        ["focusedElementProvider"] = this,
                        ["animationCompleteCallback"] = this,
                    });
                isInBetPhase = true;
                uiController.UnlockUI();
                uiController.RefreshPlayButtonStatus();
                uiController.AllowBets();
                break;
            case RouletteRoundState.CylinderRotation:
                // Stays attached when this state ends; FocusOnDrawnNumber removes it.
                rouletteCamera.OnCameraReachedNewPosition += NextState;
                rouletteCamera.TryChangePhase(RouletteCameraPhase.RotatingCylinderPhase);
                host.PlaySound(CorvantheSoundsEnum.Sound_AllBetsAreOff);
                uiController.Display("Rien ne va plus!");
                host.PlaySound(CorvantheSoundsEnum.Sound_StartCylinderRotation);
                uiController.HideUXElements(false, 0.3f, null);
                uiController.cylinder.StartBallAnimation(lastLaunchResult!.numberDrawn);
                break;
            case RouletteRoundState.FocusOnDrawnNumber:
                host.RefreshProfile(null);
                // Swaps the handler left by the wheel state. With NextState still attached,
                // arriving at the number would skip its display and the choice of win animation.
                rouletteCamera.OnCameraReachedNewPosition -= NextState;
                rouletteCamera.OnCameraReachedNewPosition += OnDrawnNumberCameraArrived;
                rouletteCamera.TryChangePhase(RouletteCameraPhase.DrawnNumberResultPhase);
                host.PlaySound(CorvantheSoundsEnum.Sound_RouletteDrawnNumber);
                // The whole gain is credited here, before any win animation; the coins that fly
                // later are only shown. After a stake of 50 from 300 coins, earnings of 100 bring
                // the balance from 250 to 350.
                betController.PlayerCoins += lastLaunchResult!.totalEarningsForPlayer;
                break;
            case RouletteRoundState.BigWinAnimation:
                {
                    host.PlaySound(CorvantheSoundsEnum.Sound_BigRouletteGain);
                    rouletteCamera.TryChangePhase(RouletteCameraPhase.BigWinAnimationPhase);
                    uiController.DisplayCoinFountain(lastLaunchResult!.totalEarningsForPlayer, true);
                    var delay = uiController.DisplayGainText(lastLaunchResult.totalEarningsForPlayer, true);
                    // Two keys because both timers run at once; with a single key the second would
                    // cancel the confetti.
                    After(BigWin1Key, DELAY_BEFORE_CONFETTIS, uiController.DisplayConfettis);
                    // The gain text returns how long to wait, so the round moves on according to
                    // its length.
                    After(BigWin2Key, delay, NextState);
                    break;
                }
            case RouletteRoundState.SmallWinAnimation:
                {
                    host.PlaySound(CorvantheSoundsEnum.Sound_SmallRouletteGain);
                    rouletteCamera.TryChangePhase(RouletteCameraPhase.SmallWinAnimationPhase);
                    uiController.DisplayCoinFountain(lastLaunchResult!.totalEarningsForPlayer, false);
                    var delay = uiController.DisplayGainText(lastLaunchResult.totalEarningsForPlayer, false);
                    After(SmallWinKey, delay, NextState);
                    break;
                }
            case RouletteRoundState.ViewToResultPhase:
                rouletteCamera.OnCameraReachedNewPosition += NextState;
                rouletteCamera.TryChangePhase(RouletteCameraPhase.BetResultsDetailsPhase);
                uiController.FadeFromBlack();
                // Sorted here, while the zones still hold their bets, to have both lists ready for
                // the two states that follow.
                SortResultZones();
                break;
            case RouletteRoundState.HandleLooseResult:
                // Removes the handler added by ViewToResultPhase; from here on, timers and stack
                // animations set the pace.
                rouletteCamera.OnCameraReachedNewPosition -= NextState;
                Delay(0.3f, HandleLooseResult);
                break;
            case RouletteRoundState.HandleWinResult:
                HandleWinResult();
                break;
        }
    }

    private void Exit(RouletteRoundState state)
    {
        switch (state)
        {
            case RouletteRoundState.OpeningAnimation:
            case RouletteRoundState.OpeningBetPhase:
                // Both opening states attach this handler, so both drop it here before the bet
                // phase begins.
                rouletteCamera.OnCameraReachedNewPosition -= NextState;
                if (!InTutorial) uiController.Display("Faites vos jeux!");
                host.PlaySound(CorvantheSoundsEnum.Sound_PlaceYourBets);
                break;
            case RouletteRoundState.PlayerPlaceBets:
                // Closes everything that could change the bets, so the stacks on the table stay
                // those that were sent.
                isInBetPhase = false;
                uiController.LockUI();
                uiController.LockPlayButton();
                uiController.PreventBets();
                break;
            case RouletteRoundState.HandleWinResult:
                if (InTutorial) host.SendScreenMessage(RouletteScreen.TutorialRoulette, "continue");
                // Takes off the highlight that the result states put on the drawn number, before
                // the next round.
                if (lastLaunchResult is { } result) GetStraightBetZoneFromNumber(result.numberDrawn)?.DeEmphasizeSelf();
                break;
        }
    }

    private void OnDrawnNumberCameraArrived()
    {
        // Serves one arrival only: the next camera move, to a win view or to the results, must not
        // show the number again.
        rouletteCamera.OnCameraReachedNewPosition -= OnDrawnNumberCameraArrived;
        After(ShowDrawnNumberKey, 2f, () =>
        {
            uiController.DrawnNumberUI.ShowDrawnNumber(lastLaunchResult!.numberDrawn);
            // Reusing the key is fine here, because After forgets a timer before running its
            // action.
            After(ShowDrawnNumberKey, 2f, () =>
            {
                uiController.DrawnNumberUI.Hide();
                TriggerWinAnimationIfNeeded();
            });
        });
    }

    private void TriggerWinAnimationIfNeeded()
    {
        var earnings = lastLaunchResult!.totalEarningsForPlayer;
        // Earnings of 1000 take the big win, 1 to 999 the small one, and 0 goes straight on with
        // its own sound.
        if (earnings >= BIG_WIN_COIN_THRESHOLD) fsm.SetTrigger(RouletteRoundMachine.FSM_BIG_WIN_PARAM);
        else if (earnings >= 1) fsm.SetTrigger(RouletteRoundMachine.FSM_STANDARD_WIN_PARAM);
        else
        {
            host.PlaySound(CorvantheSoundsEnum.Sound_NoRouletteGain);
            NextState();
        }
    }

    private void SortResultZones()
    {
        loosedBetZones.Clear();
        wonBetZones.Clear();
        var number = lastLaunchResult!.numberDrawn;
        // Zones without a direct bet are skipped: the animations that follow need a chip stack on
        // every zone in the two lists.
        foreach (var zone in allBetZones.Where(z => z.HasDirectBet))
        {
            if (zone.HasWon(number)) wonBetZones.Enqueue(zone);
            else loosedBetZones.Add(zone);
        }
    }

    private void HighlightDrawnNumber() =>
        GetStraightBetZoneFromNumber(lastLaunchResult!.numberDrawn)?.Highlight(HighlightMethod.DrawnNumber);

    private void HandleLooseResult()
    {
        HighlightDrawnNumber();
        // With no lost stack there is no animation end to wait for, so the round must be moved on
        // here or it would stop.
        if (loosedBetZones.Count == 0)
        {
            NextState();
            return;
        }
        Delay(0.3f, () =>
        {
            host.PlaySound(CorvantheSoundsEnum.Sound_RouletteLosingBet);
            foreach (var zone in loosedBetZones)
            {
                var stack = zone.ChipsOnBetZone!;
                // Three lost stacks bring the count to 3, then each end takes one off; the third
                // reaches 0 and schedules the next state.
                runningLooseAnimations++;
                void Ended()
                {
                    // Each handler removes itself from its own stack, so a later animation of that
                    // stack does not lower the count again.
                    stack.OnEndAnimation -= Ended;
                    if (--runningLooseAnimations == 0) Delay(0.3f, NextState);
                }
                stack.OnEndAnimation += Ended;
                stack.LaunchLooseAnimation();
            }
            // The handlers hold their stacks themselves, so the list can be emptied while the
            // animations run.
            loosedBetZones.Clear();
        });
    }

    private void HandleWinResult()
    {
        // Called again at the end of each won animation. With two won zones it runs three times:
        // first zone, second zone, then the clean-up below with the queue empty.
        if (wonBetZones.TryDequeue(out var zone))
        {
            StartWonResultAnimation(zone);
            return;
        }
        host.SendScreenMessage(RouletteScreen.PlayerResources, ScreenMessages.Update, true);
        // Stacks and bets go only now, because each won animation still reads the zone's chips and
        // linked bets.
        uiController.ClearChipStacks();
        betController.ClearBets();
        NextState();
    }

    private void StartWonResultAnimation(BetZone zone)
    {
        Delay(0.3f, () =>
        {
            zone.Highlight();
            host.PlaySound(CorvantheSoundsEnum.Sound_RouletteWinningBet);
            HighlightDrawnNumber();
            var number = lastLaunchResult!.numberDrawn;
            // This zone's share, worked out locally for the flying coins; the balance has already
            // received the server's total.
            var won = RouletteHelpers.ComputeWinningValueForBetsAndNumber(number, zone.LinkedBets, false);
            var stack = zone.ChipsOnBetZone!;
            void Ended()
            {
                stack.OnEndAnimation -= Ended;
                zone.DeEmphasize();
                // A winning straight bet is on the drawn number's own zone, so the line above may
                // have removed its highlight; it is set again before the next zone plays.
                HighlightDrawnNumber();
                HandleWinResult();
            }
            stack.OnEndAnimation += Ended;
            stack.LaunchWonAnimation();
            var (x, y) = uiController.ViewportOf(zone);
            host.ShowScreen(RouletteScreen.EarnResources, EarnAnimation.Parameters(x, y, won, 0));
        });
    }

    // ---- Timers: real time, keyed ones replace each other, all die with the table ----

    private void After(string key, float seconds, Action action)
    {
        // An earlier timer under the same key is stopped, so its action does not run.
        if (animTweenReferences.Remove(key, out var previous)) previous.Stop();
        Routine? routine = null;
        routine = DelayedCall(seconds, () =>
        {
            // The entry goes before the action runs, so an action that starts a timer under the
            // same key keeps its new entry. The comparison leaves alone an entry belonging to
            // another timer.
            if (animTweenReferences.TryGetValue(key, out var current) && current == routine) animTweenReferences.Remove(key);
            action();
        }, realTime: true);
        animTweenReferences[key] = routine;
    }

    private void Delay(float seconds, Action action)
    {
        // Finished timers are dropped at each call to keep the list short; those still running
        // stay in it so that OnDestroy can stop them.
        ownDelays.RemoveAll(r => r.Done);
        ownDelays.Add(DelayedCall(seconds, action, realTime: true));
    }
}
