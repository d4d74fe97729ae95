using System.Numerics;
using Lantern;
using Lantern.Scenes;
using Lantern.UI;
using Morrowgate.ScreenEngine;

namespace Brisquel.RaRudozaded.BlackJack;

/// <summary>
/// Runs one blackjack table: chips onto seats, the bets, then the hands one after another with the actions the server
/// allows, until it pays; then a re-bet, doubled bets, or a clear for a new game. Every card and coin is the server's;
/// this keeps the limits, sends the choices, turns each reply into a queue of animation steps and enables exactly the
/// buttons that the reply allows. Here stand its state and its life on the scene; a new game, the bets, the actions,
/// the replies, the queue and its steps each have a file of their own beside this one.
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

    private void CancelAutoClear() => delayedCallToClearBet = null;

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
