using System.Numerics;
using Lantern;
using Lantern.Scenes;
using Lantern.UI;
using Morrowgate.ScreenEngine;
using static Brisquel.RaRudozaded.BlackJack.BlackJackUI;

namespace Brisquel.RaRudozaded.BlackJack;

/// <summary>
/// Runs one blackjack table: chips onto seats, the bets, then the hands one after another with the actions the server
/// allows, until it pays; then a re-bet, doubled bets, or a clear for a new game. Every card and coin is the server's;
/// this keeps the limits, sends the choices, turns each reply into a queue of animation steps and enables exactly the
/// buttons that the reply allows.
/// </summary>
public sealed partial class BlackJackManager : Component, IPausableProcess, IFocusedElementProvider, IGoHomeResponder
{
    public const int HAND_MIN_BET = 10;
    public const float MAX_BOARD_OFFSET = 0.284f;
    public const float STAGE_TRANSITION_DURATION = 0.5f;
    public const float DEALED_CARD_DURATION = 0.5f;
    public const float REVEAL_CARD_DURATION = 1f / 6;
    public const float CARD_CLEAR_DURATION = 0.1f;

    /// <summary>Seconds, in real time, before a finished game left alone clears itself.</summary>
    public const double AUTO_CLEAR_DELAY = 6;

    private static readonly PerRun<BlackJackParameters?> s_parameters = new();

    /// <summary>The table to open, stored by the scene manager before the table scene starts.</summary>
    public static BlackJackParameters? parameters
    {
        get => s_parameters.Value;
        set => s_parameters.Value = value;
    }

    public BlackJackAPIConnector apiConnector = null!;
    public PlayingCardDatabase? cardDatabase;
    public Node? boardContainer;
    public Lantern.UI.Image? backgroundImage, cardPickerTopImage;
    public Card? cardPickOrigin;
    public Node? chipRackContainer;
    public Chip? chipPrototype;
    public int maxReferenceBet = 10000;
    public int[] chipsDividers = [];
    public Label? maxBetText;
    public HandController? dealerController;
    public HandController[] playerControllers = [];
    public OutcomeAnimationTemplate[] winAnimationTemplates = [];
    public OutcomeAnimationTemplate? blackjackAnimationTemplate;
    public OutcomeAnimationTemplate[] loseAnimationTemplates = [];

    /// <summary>The scene's own table, used when the lobby handed none.</summary>
    public BlackJackParameters sceneParameters = new();

    public int minPossibleBet;
    public int maxAllowedBet;
    public int currentHandIndex;
    public int currentUserCoins;

    /// <summary>The limits per hand that hold now: the server's once it has answered, the table's own until then.</summary>
    public BlackJackLimits Limits => maxAllowedBet > 0 ? Table.limits with { MinBet = minPossibleBet, MaxBet = maxAllowedBet } : Table.limits;

    public StagePhase stagePhase = StagePhase.Bet;
    /// <summary>When, in real seconds of the app, a finished game left alone clears itself; none while nothing is due.</summary>
    private double? delayedCallToClearBet;
    public bool InTutorial;
    public BlackJackUI? ui;
    private Action? onGameCreatedAction;
    private bool cardAnimationRunner;
    public readonly Queue<BaseAnimationInfo> animationQueue = new();
    private int totalBet;
    private Random m_random = null!;
    private Vector2 m_rackDistance;
    private bool m_rackFollows = true;

    public bool RequiresConfirmationBeforeGoingHome { get; private set; }

    public const string RefusedActionText = "Cette action n'a pas été acceptée par le serveur.";

    /// <summary>The reply whose buttons are on the table, given back to the player when an action is refused.</summary>
    private BlackJackData? m_shownResponse;

    public string TableKey => Table.tableKey;

    public BlackJackParameters Table => parameters ?? sceneParameters;

    /// <summary>True while a step runs or waits: for tests and the tour, which wait for the table to settle.</summary>
    public bool IsAnimating => BaseAnimationInfo.Executing || animationQueue.Count > 0;

    /// <summary>What the queue waits on, for a test that finds the table stuck.</summary>
    public string QueueState => $"queue {animationQueue.Count}, executing {BaseAnimationInfo.Executing}, running {cardAnimationRunner}, request {apiConnector.requestInProgress}";

    public bool AutoClearPending => delayedCallToClearBet is not null;

    private IBlackJackHost Host => BlackJackServices.Host;

    /// <summary>The rack's chips, for those that show a bet in chips.</summary>
    public IEnumerable<Chip> Chips => RackChips;

    private IEnumerable<Chip> RackChips =>
        chipRackContainer?.Children.Skip(1).Select(c => c.GetComponent<Chip>()).OfType<Chip>() ?? [];

    protected override void Awake()
    {
        m_random = App.Random;
        apiConnector = new BlackJackAPIConnector(() => TableKey, playerControllers.Length * 2);
        BaseAnimationInfo.Executing = false;
        var table = Table;
        if (backgroundImage is not null && table.backgroundSprite is not null)
            backgroundImage.Picture = table.backgroundSprite;
        if (cardPickerTopImage is not null && table.cardPickerTopSprite is not null)
            cardPickerTopImage.Picture = table.cardPickerTopSprite;
        if (cardPickOrigin is not null && table.cardBackSprite is not null)
            cardPickOrigin.Back = table.cardBackSprite;

        if (chipRackContainer is not null && chipPrototype is not null)
        {
            while (chipRackContainer.Children.Count < chipsDividers.Length + 1)
            {
                var info = table.GetChipInfo(chipRackContainer.Children.Count - 1);
                var chip = BlackJackTableLayout.RackChip(chipRackContainer, chipPrototype, info);
                chip.Show();
            }
            chipPrototype.Node.SetActive(false);
            m_rackDistance = chipRackContainer.AnchoredPosition;
            chipRackContainer.SetActive(false);
        }

        foreach (var seat in playerControllers)
        {
            seat.OnBetReceived += HandReceivedBet;
            seat.OnBetRemoved += HandReceivedBet;
        }
        CardAnimationInfo.cardPickOrigin = cardPickOrigin;
        cardAnimationRunner = true;
        Host.PlayMusic("Music_BlackJack_" + TableKey);
        GoHomeResponders.RegisterResponder(this);
    }

    protected override void Start() => StartBlackJack(null);

    protected override void OnDestroy()
    {
        cardAnimationRunner = false;
        GoHomeResponders.UnregisterResponder(this);
        CancelAutoClear();
    }

    protected override void Update()
    {
        // One step starts per frame at most, so a chain of callbacks advances a step a frame.
        if (cardAnimationRunner && !BaseAnimationInfo.Executing && animationQueue.Count > 0)
            animationQueue.Dequeue().Execute(false);
        if (delayedCallToClearBet is { } due && App.Time.RealTime >= due)
        {
            delayedCallToClearBet = null;
            CALLBACK_UI_ClearBets();
        }
    }

    /// <summary>The limits sign's text: the largest bet on a hand, and under it the least.</summary>
    public static string LimitsText(int max, int min) =>
        $"Mise max par main : {BlackJackFormat.Amount(max, trimmed: true)}\n<size=62%>Mise min par main : {BlackJackFormat.Amount(min, trimmed: true)}</size>";

    protected override void LateUpdate()
    {
        if (boardContainer is null)
            return;
        var h = boardContainer.Size.Y;
        var area = Node.Size.Y;
        var y = boardContainer.AnchoredPosition.Y;
        var clamped = Math.Clamp(y, Math.Min(0, area - h), 0);
        if (clamped != y)
            boardContainer.AnchoredPosition = boardContainer.AnchoredPosition with { Y = clamped };
        // Raised for the bets, the board's top (the tray, the limits sign, the shoe) would pass the table's area, and
        // the bar laid over the screen's top: the board then shrinks towards its bottom edge until its top is in.
        var top = BlackJackTableLayout.ContentTop + boardContainer.AnchoredPosition.Y;
        var fit = top > area ? area / top : 1;
        if (MathF.Abs(boardContainer.LocalScale.X - fit) > 0.0005f)
            boardContainer.LocalScale = new System.Numerics.Vector3(fit, fit, 1);
        if (m_rackFollows && chipRackContainer is not null)
            chipRackContainer.AnchoredPosition = m_rackDistance;
    }

    // ---- Pausing, for the profile refresh and the level-up pop-up ----

    public void PauseProcess(Action? onResume) => cardAnimationRunner = false;

    public void ResumeProcess() => cardAnimationRunner = true;

    private void PauseAndUpdateUser()
    {
        PauseProcess(null);
        Host.SendToScreen(CorvantheScreenEnum.LevelUp, new ScreenParameters("blockDisplay", false).Add("pausableProcess", this));
        // The level-up screen resumes the queue once it has decided; when the refresh fails it never will, so go on.
        Host.UpdateUser(() =>
        {
            Host.SendToScreen(CorvantheScreenEnum.LevelUp, new ScreenParameters("blockDisplay", true).Add("pausableProcess", this));
            // Without a level-up screen in this game, nobody else would let the table go on.
            if (!Host.HasScreen(CorvantheScreenEnum.LevelUp))
                ResumeProcess();
        }, ResumeProcess);
    }

    // ---- New game ----

    public void StartBlackJack(Action? onGameCreated)
    {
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
        minPossibleBet = int.MaxValue;

        var k = 1;
        foreach (var chip in RackChips)
        {
            if (k > chipsDividers.Length)
                break;
            chip.Value = k == 1 ? HAND_MIN_BET : Math.Min(maxAllowedBet, maxReferenceBet) / Math.Max(1, chipsDividers[k - 1]);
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
        if (stagePhase == StagePhase.Bet)
        {
            ui?.SetBetWord(replay: false);
            ui?.SetActive(ButtonType.Bet | ButtonType.ClearBets, true, false);
            ui?.SetActive(ButtonType.BetMax, true, true);
        }

        var created = onGameCreatedAction;
        onGameCreatedAction = null;
        created?.Invoke();

        UpdateChips();
        if (InTutorial)
            Host.ShowScreen(CorvantheScreenEnum.TutorialBlackJack, new ScreenParameters("focusedElementProvider", this));
    }

    // ---- Chips and bets ----

    private int Staked => playerControllers.Sum(s => s.GetBet(HandController.HandType.FirstHand));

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
        apiConnector.OnGameDataReceived += OnBetPlaced;
        apiConnector.PlaceBets(amountByHand);
    }

    private void OnBetPlaced(BlackJackData response)
    {
        apiConnector.OnGameDataReceived -= OnBetPlaced;
        PauseAndUpdateUser();
        animationQueue.Enqueue(new EarningAnimationInfo(Earning(new Vector2(0.5f, 0.5f), -totalBet, response.producedLoyaltyPoints, 1, true)));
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
                ui?.SetInteractable(ButtonType.Stand, false);
            }
        });
    }

    private static BlackJackEarning Earning(Vector2 origin, int coins, int loyaltyPoints, float speed, bool forceUpdate) =>
        new(origin, coins, Math.Max(0, loyaltyPoints), speed, forceUpdate);

    private void HandleGameResponse(BlackJackData response, Action onComplete)
    {
        if (response.producedXp > 0)
            Host.PushCurrencyEvent("BlackJack", TableKey, "Experience", response.producedXp);
        if (response.producedLoyaltyPoints > 0)
            Host.PushCurrencyEvent("BlackJack", TableKey, "GoldCorvanthe", response.producedLoyaltyPoints);
        currentHandIndex = response.currentHand;
        currentUserCoins = response.coins;
        UpdateHandCards(response, onComplete);
    }

    // ---- Panels and buttons ----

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
            if (hand.stand)
            {
                ui?.SetActive(ALL_BUTTONS, false, false);
                SendAction("stand", automatic: true);
                return;
            }
            ui?.SetActive(ButtonType.Insurance | ButtonType.Double | ButtonType.Split | ButtonType.Stand | ButtonType.Hit, true, false);
            ui?.SetInteractable(ButtonType.Stand | ButtonType.Hit, true);
            ui?.SetInteractable(ButtonType.Split, coins >= hand.bet && hand.splittable);
            ui?.RemoveDialogOnButton(ButtonType.Double);
            if (!InTutorial)
            {
                var twoCards = hand.cards.Length == 2;
                var enough = coins >= hand.bet + hand.insurance;
                var tooHigh = hand.bet > maxAllowedBet / 2;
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
            var all = response.hands.Sum(h => h.bet);
            ui?.SetActive(ButtonType.Bet, true, coins >= all);
            var doubled = playerControllers.Select(s => s.GetBet(HandController.HandType.FirstHand)).Any(b => b > 0 && b <= maxAllowedBet / 2)
                && coins >= 2 * all;
            ui?.SetActive(ButtonType.DoubleBets, true, doubled);
        }
    }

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

    // ---- Actions ----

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

    private void CancelAutoClear() => delayedCallToClearBet = null;

    // ---- After a game ----

    public void CALLBACK_UI_ClearBets()
    {
        Host.PushGenericEvent("BlackJack", TableKey, "clear_bets", 0);
        ui?.SetInteractable(ALL_BUTTONS, false);
        Host.PlaySound("Sound_BlackJack_ClearBets");
        CancelAutoClear();
        foreach (var seat in playerControllers)
        {
            seat.SetBet(HandController.HandType.FirstHand, 0);
            seat.SetBet(HandController.HandType.SplittedHand, 0);
        }
        if (!CheckIfPlayerCanPlay())
            return;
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
        var bet = Math.Max(minPossibleBet, Math.Min(currentUserCoins / open.Count, maxAllowedBet) / 10 * 10);
        var coins = Host.UserCoins;
        if (coins >= bet)
        {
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

    // ---- Tutorial ----

    public Node? GetFocusedElement(FocusedElementType type) => type switch
    {
        FocusedElementType.BJ_FirstToken => chipRackContainer?.Children.Count > 1 ? chipRackContainer.Children[1] : null,
        // The seat's mark on the felt, not the whole seat with the room its cards and plate take.
        FocusedElementType.BJ_CenterHand => playerControllers.Length > 1 ? playerControllers[1].Node.FindChild("Mark") ?? playerControllers[1].Node : null,
        FocusedElementType.BJ_Bet or FocusedElementType.BJ_Hit or FocusedElementType.BJ_Stand => ui?.GetFocusedElement(type),
        _ => null,
    };

    private T Pick<T>(IReadOnlyList<T> list) => list[m_random.Next(list.Count)];
}
