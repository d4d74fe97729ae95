namespace Brisquel.RaRudozaded.Slots;

/// <summary>
/// Builds a classic machine from its parameters (reels, panel, transitions, micro-game, win animations), owns its
/// game states, shows the amount of the line being displayed and the big wins, and advances all of it each frame.
/// The offline machine uses it as it is; online machines use <see cref="OnlineSlotsManager"/>.
/// </summary>
public class SlotsManager : PausableSlot, IGoHomeResponder
{
    public SlotsManager(SlotsParameters parameters, ISlotsHost host)
    {
        this.parameters = parameters;
        Host = host;
    }

    public readonly SlotsParameters parameters;

    public ISlotsHost Host { get; }

    public string SlotName => parameters.apiGameKey;

    public bool IsOffline => parameters.Template.Offline;

    public Slot MainSlots { get; private set; } = null!;

    public SlotsGUI Gui { get; private set; } = null!;

    /// <summary>What the panel's tutorial steps point at, as the machine's screen built it; handed to the panel.</summary>
    public Func<FocusedElementType, Lantern.Scenes.Node?>? FocusTargets { get; set; }

    public SlotsWrapper Wrapper { get; private set; } = null!;

    public SlotsHelp? Help { get; private set; }

    public GameTransition? m_freeSpinTransition, m_microGameTransition, m_luckyPotTransition;

    public IMicroGame? m_microGame;

    public SlotsGameState? m_currentState;
    public SlotsGameState initState = null!, gameState = null!;
    public SlotsGameState? freeSpinState, microGameState, luckyPotState;

    public SlotsParameters.WinAnimationInfo[] winAnimations = [];
    public WinAnimation? playingWinAnimation;
    public bool spinning;

    /// <summary>Whether the reels and their cabinet are on screen; the special games that take their place hide them.</summary>
    public bool MachineVisible { get; set; } = true;

    /// <summary>Whether the control panel is on screen.</summary>
    public bool PanelVisible { get; set; } = true;

    /// <summary>Whether the line-win label and the big wins over the reels are on screen.</summary>
    public bool OverlayVisible { get; set; } = true;

    /// <summary>The label of the line being displayed: its text, and the symbol it stands over.</summary>
    public string LineWinText { get; private set; } = "";

    public bool LineWinVisible { get; private set; }

    public SlotSymbol? LineWinAnchor { get; private set; }

    public SlotsGameState? CurrentState => m_currentState;

    public IEnumerable<GameTransition> Transitions =>
        new[] { m_freeSpinTransition, m_microGameTransition, m_luckyPotTransition }.OfType<GameTransition>();

    public virtual bool HasSpecialWins => false;

    /// <summary>
    /// A special game is playing or still to come. The panel may already rest then (a lucky pot won during free spins
    /// comes once they are over), and a go on the lucky pot lives only here: leaving would lose it.
    /// </summary>
    public bool RequiresConfirmationBeforeGoingHome => (m_currentState?.RequiresConfirmation ?? false) || HasSpecialWins;

    public void InstantiateGame()
    {
        Host.PushAnalytics(SlotName, SlotsAnalytics.Screen, 0);
        MainSlots = parameters.Template.CreateSlot(Host.Preferences);
        MainSlots.Create();
        MainSlots.refs.credits.restore();

        Gui = new SlotsGUI { FocusTargets = FocusTargets };
        Gui.Start();
        AskedOnTheWayHome(this, true);
        initState = new SlotsGameStateInit(Gui);
        Wrapper = IsOffline ? new SlotsWrapperOffline() : new SlotsWrapperClassic();
        Help = new SlotsHelp(parameters.Template);
        Wrapper.Init(this, Gui, MainSlots);
        gameState = new SlotsGameStateGame(this, Gui);

        if (parameters.FreeSpinTransition)
        {
            m_freeSpinTransition = new GameTransition(TransitionKind.FreeSpin, MainSlots);
            freeSpinState = new SlotsGameStateFreeSpins(Wrapper, MainSlots, m_freeSpinTransition, Gui, Host);
        }
        if (parameters.MicroGame && Host.CreateMicroGame(SlotName) is { } game)
        {
            m_microGame = game;
            game.Ended += () => SetState(gameState);
            game.Visible = false;
            m_microGameTransition = new GameTransition(TransitionKind.MiniGame, MainSlots);
            microGameState = new SlotsGameStateMicroGame(MainSlots, game, m_microGameTransition, Gui, this);
        }
        if (parameters.LuckyPotTransition && this is OnlineSlotsManager online)
        {
            m_luckyPotTransition = new GameTransition(TransitionKind.LuckyPot, MainSlots);
            luckyPotState = new SlotsGameStateLuckyPot(online, MainSlots, m_luckyPotTransition, Gui);
        }

        winAnimations = parameters.winAnimations.Select(w => w with { winAnimationInstance = new WinAnimation(w.Name) }).ToArray();
        foreach (var w in winAnimations) w.winAnimationInstance!.OnAnimationComplete += OnWinAnimationComplete;

        LineWinVisible = false;
        Slot.OnSlotStateChangeTo += OnSlotStateChangeTo;
        Slot.OnBeginDelayBetweenLineWinDisplayed += OnBeginDelayBetweenLineWinDisplayed;
        Slot.OnLineWinDisplayed += OnLineWinDisplayed;
        Slot.OnSpinBegin += OnSpinBegin;
        Slot.OnSpinDone += OnSpinDone;
    }

    /// <summary>The machine leaves the scene: every class-wide subscription ends with it.</summary>
    /// <summary>Raised once the machine has left.</summary>
    public event Action? Destroyed;

    public virtual void Destroy()
    {
        Host.SendScreenMessage(SlotScreens.PlayerResources, new Dictionary<string, object?> { ["mode"] = "MainMenu", ["displayedScreen"] = 0 });
        Slot.OnSlotStateChangeTo -= OnSlotStateChangeTo;
        Slot.OnBeginDelayBetweenLineWinDisplayed -= OnBeginDelayBetweenLineWinDisplayed;
        Slot.OnLineWinDisplayed -= OnLineWinDisplayed;
        Slot.OnSpinBegin -= OnSpinBegin;
        Slot.OnSpinDone -= OnSpinDone;
        Wrapper?.Disable();
        Gui?.Teardown();
        AskedOnTheWayHome(this, false);
        MainSlots?.Destroy();
        Destroyed?.Invoke();
    }

    /// <summary>Joins or leaves the run's go-home question.</summary>
    internal static void AskedOnTheWayHome(IGoHomeResponder responder, bool asked)
    {
        if (asked) GoHomeResponders.RegisterResponder(responder);
        else GoHomeResponders.UnregisterResponder(responder);
    }

    public void SetState(SlotsGameState state)
    {
        void Enter()
        {
            m_currentState = state;
            state.OnStateEnter();
        }

        if (m_currentState is null) Enter();
        else m_currentState.OnStateExit(Enter);
    }

    public virtual void InitGame()
    {
        InstantiateGame();
        UpdateUserCredits();
        UpdateHelp();
        SetState(gameState);
    }

    public virtual void UpdateUserCredits() => MainSlots.refs.credits.restore();

    public void UpdateHelp() => Help?.Init(MainSlots);

    public void OnLuckyPotComplete() => SetState(gameState);

    public void PushProducedCurrencyAnalytics(int xp, int loyaltyPoints)
    {
        if (xp > 0) Host.PushAnalytics(SlotName, "Experience", xp);
        if (loyaltyPoints > 0) Host.PushAnalytics(SlotName, "GoldCorvanthe", loyaltyPoints);
    }

    /// <summary>Advances the machine, its wrapper's delayed calls, transitions and big wins by one frame.</summary>
    public void Update(float dt)
    {
        MainSlots.Update(dt);
        Wrapper.Update(dt);
        foreach (var t in Transitions) t.Update(dt);
        foreach (var w in winAnimations) w.winAnimationInstance?.Update(dt);
    }

    // ---- Engine events ----

    private void OnSpinBegin(SlotWinData? data)
    {
        spinning = true;
        playingWinAnimation?.Stop();
        playingWinAnimation = null;
        LineWinVisible = false;
    }

    private void OnSpinDone(int won, int bet) => spinning = false;

    private void OnSlotStateChangeTo(SlotState state)
    {
        if (state != SlotState.playingwins)
        {
            LineWinVisible = false;
            return;
        }
        PauseProcess(ShowBigWin);
    }

    private void ShowBigWin()
    {
        var compute = MainSlots.refs.compute;
        var results = compute.lineResultData.Count;
        var chosen = winAnimations.FirstOrDefault(w => w.payingLinesThreshold <= results);
        if (chosen?.winAnimationInstance is { } animation)
        {
            playingWinAnimation = animation;
            animation.Show(compute.slotWinSpin.totalWon);
            return;
        }
        // No big win to show: the line presentation starts at once, so that auto spins and special wins go on.
        MainSlots.refs.wins.resumeWins();
    }

    private void OnWinAnimationComplete()
    {
        playingWinAnimation = null;
        if (!spinning) MainSlots.refs.wins.resumeWins();
    }

    private void OnLineWinDisplayed(SlotWinData win, bool isFirstLoop)
    {
        if (!isFirstLoop && Wrapper.AutoSpinRemaining > 0) return;
        LineWinAnchor = win.symbols.Count > 2 ? win.symbols[2] : win.symbols.LastOrDefault();
        LineWinVisible = !spinning;
        LineWinText = win.paid > 0 ? SlotFormat.Amount(win.paid).Trim() : "";
    }

    private void OnBeginDelayBetweenLineWinDisplayed(SlotWinData win) => LineWinVisible = false;
}
