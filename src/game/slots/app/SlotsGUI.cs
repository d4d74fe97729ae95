namespace Brisquel.RaRudozaded.Slots;

/// <summary>
/// The control panel of a classic machine: spin button (which also stops auto spins and shows free spins), the
/// slide-out bet panel with bet, lines, auto-spin counts and help, the summary line, the price and counters, and a
/// network spinner while a spin request is out. It holds no game logic: buttons raise the callbacks that the
/// machine's wrapper installs, and the wrapper and the game states push states and numbers back.
/// </summary>
public sealed class SlotsGUI : IFocusedElementProvider, IGoHomeResponder
{
    public enum State
    {
        Normal = 0,
        Spin = 1,
        Autospin = 2,
        FreeSpin = 3,
    }

    public SlotsWrapper? slotsWrapper;

    public Action? OnSpin, OnFreeSpin, OnAutoSpin, OnStopAutoSpin, OnIncreaseBetPerLine, OnDecreaseBetPerLine,
        OnIncreaseLinePlayed, OnDecreaseLinePlayed, OnShowHelp, OnAddCredits;

    public Action<int>? OnSetAutoSpinCount;

    public int linePlayed;
    public int betPerLine;
    public int remainingAutoSpin;
    public bool inFreeSpin;
    public string coinSpriteName = Screens.CurrencySprites.Coins;
    public bool openedInTutorial;

    public State CurrentState { get; private set; } = State.Normal;

    /// <summary>The whole panel takes input (only in <see cref="State.Normal"/>, and not while the machine starts).</summary>
    public bool GlobalInteractive { get; set; } = true;

    public bool SpinButtonInteractive { get; private set; } = true;

    public bool SpinLabelVisible { get; private set; } = true;

    public bool NetworkSpinnerVisible { get; private set; }

    public bool PanelIsOpen { get; private set; } = true;

    public string SummaryText { get; private set; } = "";

    public string BetText { get; private set; } = "";

    public string LineText { get; private set; } = "";

    public string SpinActionText { get; private set; } = "Jouer";

    public string SpinDataText { get; private set; } = "";

    /// <summary>The key the analytics events of the panel carry.</summary>
    public string MachineKey { get; set; } = "";

    /// <summary>The host, for analytics and the tutorial overlay; absent in a bare panel.</summary>
    public ISlotsHost? Host { get; set; }

    public void SetState(State state)
    {
        CurrentState = state;
        GlobalInteractive = state == State.Normal;
        switch (state)
        {
            case State.Normal:
                inFreeSpin = false;
                SpinButtonInteractive = true;
                SpinActionText = "Jouer";
                UpdateSpinPrice();
                break;
            case State.Spin:
                SpinButtonInteractive = remainingAutoSpin > 0 && !inFreeSpin;
                break;
            case State.Autospin:
                SpinActionText = "Stop";
                break;
            case State.FreeSpin:
                inFreeSpin = true;
                SpinButtonInteractive = false;
                SpinActionText = "Gratuit";
                SetPanelOpen(false);
                OnFreeSpin?.Invoke();
                return;
        }
        if (state != State.Normal) SetPanelOpen(false);
    }

    /// <summary>The nodes a tutorial step may point at; the machine's screen names them once it has built the panel.</summary>
    public Func<FocusedElementType, Lantern.Scenes.Node?>? FocusTargets { get; set; }

    public Lantern.Scenes.Node? GetFocusedElement(FocusedElementType type) => type switch
    {
        FocusedElementType.MAS_SpinButton or FocusedElementType.MAS_BetAreaHandle or FocusedElementType.MAS_IncreaseLineButton => FocusTargets?.Invoke(type),
        _ => null,
    };

    public void SetPanelOpen(bool open)
    {
        if (PanelIsOpen == open) return;
        PanelIsOpen = open;
    }

    public void UpdateBet(int value)
    {
        betPerLine = value;
        BetText = value.ToString(System.Globalization.CultureInfo.InvariantCulture);
        UpdateSpinPrice();
    }

    public void UpdateLinePlayed(int value)
    {
        linePlayed = value;
        LineText = value.ToString(System.Globalization.CultureInfo.InvariantCulture);
        UpdateSpinPrice();
        if (slotsWrapper is { InTutorial: true } && value == 5)
            Host?.SendScreenMessage(SlotScreens.TutorialMAS, new Dictionary<string, object?> { ["continue"] = true });
    }

    public void UpdateAutoSpinCount(int value)
    {
        remainingAutoSpin = value;
        UpdateSpinDataText(value);
    }

    public void UpdateFreeSpinCount(int value)
    {
        if (inFreeSpin) UpdateSpinDataText(value);
    }

    public void UpdateSpinDataText(int count) =>
        SpinDataText = inFreeSpin
            ? "x" + count
            : $"<size=125%><sprite name=\"{coinSpriteName}\"></size>{SlotFormat.Amount(linePlayed * betPerLine)}\nx{count}";

    public void UpdateSpinPrice() =>
        SpinDataText = $"<size=125%><sprite name=\"{coinSpriteName}\"></size>{SlotFormat.Amount(linePlayed * betPerLine)}";

    public void UpdateInformationsReadyToPlay() => SummaryText = "Faites vos jeux";

    public void UpdateInformationsSpin() => SummaryText = "Bonne chance !";

    public void UpdateInformationsWin(SlotWinData win, int total) =>
        SummaryText = win.setType == SetsType.scatter
            ? ""
            : $"Ligne {win.lineNumber + 1} paye {SlotFormat.Amount(win.paid)} - Gain total: {SlotFormat.Amount(total)}";

    public void OnSpinRequestStarted()
    {
        SpinButtonInteractive = false;
        SpinLabelVisible = false;
        NetworkSpinnerVisible = true;
    }

    public void OnSpinRequestCompleted()
    {
        SpinLabelVisible = true;
        SpinButtonInteractive = remainingAutoSpin > 0 && !inFreeSpin;
        NetworkSpinnerVisible = false;
    }

    /// <summary>A spin, auto spins or free spins are running: leaving asks first.</summary>
    public bool RequiresConfirmationBeforeGoingHome => CurrentState != State.Normal;

    /// <summary>The panel is on screen: the way home asks it.</summary>
    public void Start() => SlotsManager.AskedOnTheWayHome(this, true);

    /// <summary>The panel goes with its machine.</summary>
    public void Teardown() => SlotsManager.AskedOnTheWayHome(this, false);

    // ---- Buttons ----

    public void CALLBACK_BUTTON_OnClickSpin()
    {
        if (CurrentState == State.Autospin)
        {
            SpinButtonInteractive = false;
            OnStopAutoSpin?.Invoke();
            Track("stop_autospin", 0);
        }
        else
        {
            OnSpin?.Invoke();
            Track("spin", 0);
        }
    }

    public void CALLBACK_BUTTON_OnClickAutoSpin(int count)
    {
        remainingAutoSpin = count;
        OnSetAutoSpinCount?.Invoke(count);
        OnAutoSpin?.Invoke();
        Track("autospin", count);
    }

    public void CALLBACK_BUTTON_IncBet()
    {
        OnIncreaseBetPerLine?.Invoke();
        Track("inc_bet", betPerLine);
    }

    public void CALLBACK_BUTTON_DecBet()
    {
        OnDecreaseBetPerLine?.Invoke();
        Track("dec_bet", betPerLine);
    }

    public void CALLBACK_BUTTON_IncLinesPlayed()
    {
        if (slotsWrapper is { InTutorial: true } && (!openedInTutorial || linePlayed > 4)) return;
        OnIncreaseLinePlayed?.Invoke();
        Track("inc_lines", linePlayed);
    }

    public void CALLBACK_BUTTON_DecLinesPlayed()
    {
        OnDecreaseLinePlayed?.Invoke();
        Track("dec_lines", linePlayed);
    }

    public void CALLBACK_BUTTON_OnShowHelp()
    {
        OnShowHelp?.Invoke();
        Track("show_help", 0);
    }

    public void CALLBACK_BUTTON_OnToggleMenu()
    {
        SetPanelOpen(!PanelIsOpen);
        if (slotsWrapper is { InTutorial: true } && PanelIsOpen)
        {
            openedInTutorial = true;
            Host?.SendScreenMessage(SlotScreens.TutorialMAS, new Dictionary<string, object?> { ["continue"] = true });
        }
        Track("toggle_menu", PanelIsOpen ? 1 : 0);
    }

    public void CALLBACK_BUTTON_OnClickAddCredits() => OnAddCredits?.Invoke();

    private void Track(string property, long value) => Host?.PushAnalytics(MachineKey, property, value);
}
