using System.Globalization;
using Brisquel.RaRudozaded.Slots;
using Morrowgate.ScreenEngine;

namespace Brisquel.RaRudozaded.SlotsEngine;

/// <summary>
/// The engine machines' panel. It holds the play itself: bet and lines within the definition's limits, auto spins and
/// free spins, the balance check in the machine's currency, the spin on the controller, the local debit with its earn
/// animation, the summary line, and the next auto or free spin after the outcome.
/// </summary>
public sealed class SlotsControlPanel : IGoHomeResponder
{
    public enum State
    {
        Start = 0,
        Normal = 1,
        WaitForRequest = 2,
        Spin = 3,
        AutoSpin = 4,
        FreeSpin = 5,
        PlayingOutcome = 6,
    }

    private readonly AbstractSlotsController controller;
    private readonly SlotsEngineContext context;
    private State currentState = State.Start;
    private State targetState = State.Normal;
    private int linesPlayed = 1, betPerLine = 1, remainingAutoSpin, remainingFreeSpins;
    private bool inFreeSpin, panelIsOpen;
    private int spinCost;

    public SlotsControlPanel(AbstractSlotsController controller, SlotsEngineContext context)
    {
        this.controller = controller;
        this.context = context;
        GlobalInteractive = false;
        SummaryText = "";
        GoHomeResponders.RegisterResponder(this);
    }

    /// <summary>When the machine goes: the way home no longer asks the panel.</summary>
    public void Teardown() => GoHomeResponders.UnregisterResponder(this);

    // What the panel shows; the machine's screen draws these.
    public string SummaryText { get; private set; }
    public string BetText { get; private set; } = "1";
    public string LineText { get; private set; } = "1";
    public string SpinActionText { get; private set; } = "Jouer";
    public string SpinDataText { get; private set; } = "";
    public bool SpinButtonInteractive { get; private set; }
    public bool GlobalInteractive { get; private set; }
    public bool HelpRequested { get; set; }

    public State CurrentState
    {
        get => currentState;
        private set
        {
            if (value == currentState) return;
            currentState = value;
            // The panel's look follows its state at once: there is no animator between them.
            switch (value)
            {
                case State.Normal: EnteringNormalState(); break;
                case State.Spin: EnteringSpinState(); break;
                case State.AutoSpin: EnteringAutoSpinState(); break;
                case State.FreeSpin: EnteringFreeSpinState(); break;
                case State.WaitForRequest: EnteringWaitForRequest(); break;
                case State.PlayingOutcome: EnteringPlayingOutcome(); break;
            }
        }
    }

    public int LinesPlayed => linesPlayed;
    public int BetPerLine => betPerLine;
    public int RemainingAutoSpin => remainingAutoSpin;
    public int RemainingFreeSpins => remainingFreeSpins;
    public bool InFreeSpin => inFreeSpin;

    public bool PanelIsOpen
    {
        get => panelIsOpen;
        set => panelIsOpen = value;
    }

    /// <summary>While a spin plays, and between the spins of a run of auto or free spins (a micro-game may hold one).</summary>
    public bool RequiresConfirmationBeforeGoingHome =>
        currentState > State.Normal || remainingAutoSpin > 0 || remainingFreeSpins > 0 || controller.SpinsOnHold;

    private SlotsDefinition Definition => controller.Definition!;

    /// <summary>Once the controller has a model: the stored settings, then the listeners.</summary>
    public void Bind()
    {
        var model = controller.Model!;
        if (model.Initialized) OnModelInitialized();
        else model.ModelInitialized += OnModelInitialized;
    }

    private void OnModelInitialized()
    {
        controller.Model!.ModelInitialized -= OnModelInitialized;
        panelIsOpen = false;
        var prefs = context.Host.Preferences;
        UpdateLinesPlayed(Math.Clamp(prefs.GetInt(Definition.key + "_linesPlayed", 1), 1, Math.Max(1, Definition.winLines.Count)), false);
        UpdateBet(Math.Clamp(prefs.GetInt(Definition.key + "_betPerLine", 1), 1, Math.Max(1, Definition.maxBetPerLine)));
        var model = controller.Model!;
        model.SpinRequested += () => CurrentState = State.WaitForRequest;
        model.SpinResultReceived += OnSpinResultReceived;
        model.SpinFailed += OnSpinFailed;
        model.SpinRequestEnded += () => CurrentState = targetState;
        controller.View.OutcomeAnimationStarted += _ => CurrentState = State.PlayingOutcome;
        controller.View.OutcomeAnimationComplete += OnOutcomeAnimationComplete;
        controller.View.WinLineDisplayed += OnWinLineDisplayed;
        controller.Entered += OnEntered;
    }

    private void OnEntered(AbstractSlotsController _)
    {
        controller.Entered -= OnEntered;
        panelIsOpen = true;
        GlobalInteractive = true;
        var resumes = ResumeFreeSpins();
        CurrentState = State.Normal;
        if (resumes) context.Clock.After(1, Spin);
    }

    /// <summary>
    /// Free spins left unplayed on an earlier visit: the server plays them at the stake that won them, so the panel
    /// takes that stake and plays them, free, one after the other.
    /// </summary>
    private bool ResumeFreeSpins()
    {
        var (remaining, lines, bet) = controller.Model!.OwedFreeSpins;
        if (remaining <= 0) return false;
        if (lines >= 1 && lines <= Definition.winLines.Count) UpdateLinesPlayed(lines, true);
        if (bet >= 1 && bet <= Definition.maxBetPerLine) UpdateBet(bet);
        remainingFreeSpins = remaining;
        inFreeSpin = true;
        SpinActionText = "Gratuit";
        SpinButtonInteractive = false;
        panelIsOpen = false;
        UpdateFreeSpinCount(remainingFreeSpins);
        return true;
    }

    // ---- Buttons ----

    public void CALLBACK_BUTTON_OnClickSpin()
    {
        if (currentState == State.AutoSpin)
        {
            SpinButtonInteractive = false;
            remainingAutoSpin = 0;
            UpdateSpinPrice();
            SpinActionText = "Jouer";
            context.Host.PushAnalytics(Definition.key, "stop_autospin", 0);
            return;
        }
        if (!CanPlay) return;
        context.Host.PushAnalytics(Definition.key, "spin", 0);
        Spin();
    }

    public void CALLBACK_BUTTON_OnClickAutoSpin(int count)
    {
        if (!CanPlay || context.Host.UnlockingLevel(AutoSpinButtons.FeatureKey(count)) > 0) return;
        context.Host.PushAnalytics(Definition.key, "autospin", count);
        remainingAutoSpin = count;
        UpdateAutoSpinCount(count);
        Spin();
    }

    // A click that reaches the panel outside its ready state is ignored: the controller does not guard a second spin.
    private bool CanPlay => currentState == State.Normal && remainingFreeSpins == 0 && GlobalInteractive;

    public void CALLBACK_BUTTON_IncBet()
    {
        if (!CanPlay) return;
        var bet = betPerLine % Definition.maxBetPerLine + 1;
        if (bet == betPerLine) return;
        context.Host.PushAnalytics(Definition.key, "inc_bet", bet);
        UpdateBet(bet);
    }

    public void CALLBACK_BUTTON_DecBet()
    {
        if (!CanPlay) return;
        var bet = betPerLine >= 2 ? betPerLine - 1 : Definition.maxBetPerLine;
        if (bet == betPerLine) return;
        context.Host.PushAnalytics(Definition.key, "dec_bet", bet);
        UpdateBet(bet);
    }

    public void CALLBACK_BUTTON_IncLinesPlayed()
    {
        if (!CanPlay) return;
        var lines = linesPlayed + 1 > Definition.winLines.Count ? 1 : linesPlayed + 1;
        if (lines == linesPlayed) return;
        context.Host.PushAnalytics(Definition.key, "inc_lines", lines);
        UpdateLinesPlayed(lines, true);
    }

    public void CALLBACK_BUTTON_DecLinesPlayed()
    {
        if (!CanPlay) return;
        var lines = linesPlayed >= 2 ? linesPlayed - 1 : Definition.winLines.Count;
        if (lines == linesPlayed) return;
        context.Host.PushAnalytics(Definition.key, "dec_lines", lines);
        UpdateLinesPlayed(lines, true);
    }

    /// <summary>The bet panel's handle: it slides the panel out of sight or back.</summary>
    public void CALLBACK_BUTTON_OnToggleMenu()
    {
        PanelIsOpen = !PanelIsOpen;
        context.Host.PushAnalytics(Definition.key, "toggle_menu", PanelIsOpen ? 1 : 0);
    }

    public void CALLBACK_BUTTON_OnShowHelp()
    {
        context.Host.PushAnalytics(Definition.key, "show_help", 0);
        HelpRequested = true;
    }

    // ---- Play ----

    public void Spin()
    {
        inFreeSpin = false;
        if (remainingFreeSpins > 0)
        {
            remainingFreeSpins--;
            inFreeSpin = true;
            UpdateFreeSpinCount(remainingFreeSpins);
            targetState = State.FreeSpin;
        }
        else if (remainingAutoSpin > 0)
        {
            remainingAutoSpin--;
            UpdateAutoSpinCount(remainingAutoSpin);
            targetState = State.AutoSpin;
        }
        else
        {
            targetState = State.Spin;
        }

        if (!inFreeSpin)
        {
            spinCost = linesPlayed * betPerLine;
            var player = context.Host.Player;
            var balance = Definition.currency switch
            {
                SlotCurrency.Coins => player.Coins,
                SlotCurrency.OfflineCoins => player.OfflineCoins,
                _ => 0,
            };
            if (balance < spinCost)
            {
                targetState = State.Normal;
                remainingAutoSpin = 0;
                context.Host.ShowDialog("Erreur", "Vous ne disposez pas d'un solde suffisant.", "Ok", EnteringNormalState);
                EnteringNormalState();
                return;
            }
            context.Host.PushAnalytics(Definition.key, Definition.currency.ToString(), -spinCost);
        }
        panelIsOpen = false;
        controller.Spin(linesPlayed, betPerLine, null);
    }

    private void OnSpinResultReceived(SlotsSpinResult result)
    {
        if (inFreeSpin) return;
        if (controller.Model!.LastSpinRefused)
        {
            // The server never took this stake: the bar ends on the server's balance, not on a local debit.
            RefreshBalance();
            return;
        }
        context.Host.Player.Coins -= spinCost;
        context.Host.ShowEarnAnimation(new EarnAnimation(-spinCost, 0, Math.Max(0, result.totalGains.loyaltyPoints), false));
        // A losing spin can still bring a level's gifts: the reply's player record is the balance to end on. A win
        // takes it when its win is shown.
        if (!result.hasWin && result.userData is { } user) context.Host.UpdatePlayerFrom(user);
    }

    private void OnSpinFailed()
    {
        if (!inFreeSpin) RefreshBalance();
    }

    // After a refused or failed spin nothing rolls the bar: a lost answer may still have cost the stake, so the bar is
    // set to the balance the server gives.
    private void RefreshBalance() => context.Host.RefreshPlayer(() =>
    {
        context.Host.AnnouncePlayerUpdated();
        context.Host.SendScreenMessage(SlotScreens.PlayerResources, new Dictionary<string, object?> { [ScreenMessages.Update] = true });
    }, () => { });

    private void OnWinLineDisplayed(AbstractSlotsView view, int lineIndex)
    {
        var result = controller.LastSpinResult;
        if (lineIndex < 0 || lineIndex >= result.earningByLine.Length)
        {
            SummaryText = "";
            return;
        }
        SummaryText = string.Format(CultureInfo.InvariantCulture, "Ligne {0} paye {1}", lineIndex + 1, SlotFormat.Amount(result.earningByLine[lineIndex]));
    }

    private void OnOutcomeAnimationComplete(AbstractSlotsView view, int loopCount)
    {
        CurrentState = State.Normal;
        var result = controller.LastSpinResult;
        if (!controller.Model!.LastSpinRefused && (result.freeSpins > 0 || inFreeSpin))
        {
            // The server counts the free spins it still owes, those won during free spins included: the panel takes
            // its count, so both always agree.
            remainingFreeSpins = Math.Max(0, result.freeSpinsRemaining);
            if (remainingFreeSpins > 0) UpdateFreeSpinCount(remainingFreeSpins);
        }
        if (loopCount == 1 && (remainingAutoSpin > 0 || remainingFreeSpins > 0))
            context.Clock.After(1, Spin);
        else if (loopCount == 1) EnteringNormalState();
    }

    // ---- Texts ----

    public void UpdateBet(int value)
    {
        betPerLine = value;
        BetText = value.ToString(CultureInfo.InvariantCulture);
        context.Host.Preferences.SetInt(Definition.key + "_betPerLine", value);
        UpdateSpinPrice();
    }

    public void UpdateLinesPlayed(int value, bool updateView)
    {
        linesPlayed = value;
        LineText = value.ToString(CultureInfo.InvariantCulture);
        context.Host.Preferences.SetInt(Definition.key + "_linesPlayed", value);
        UpdateSpinPrice();
        controller.UpdateLinesPlayed(linesPlayed, updateView);
    }

    public void UpdateAutoSpinCount(int count) => UpdateSpinDataText(count);

    public void UpdateFreeSpinCount(int count) => UpdateSpinDataText(count);

    public void UpdateSpinPrice() => SpinDataText = SlotFormat.Amount(linesPlayed * betPerLine);

    public void UpdateSpinDataText(int count) =>
        SpinDataText = inFreeSpin || remainingFreeSpins > 0
            ? "x" + count.ToString(CultureInfo.InvariantCulture)
            : SlotFormat.Amount(linesPlayed * betPerLine) + "  x" + count.ToString(CultureInfo.InvariantCulture);

    // ---- States ----

    private void EnteringNormalState()
    {
        if (remainingAutoSpin > 0 || remainingFreeSpins > 0) return;
        SpinButtonInteractive = true;
        SpinActionText = "Jouer";
        SummaryText = "Faîtes vos jeux";
        UpdateSpinPrice();
    }

    private void EnteringSpinState()
    {
        SpinButtonInteractive = remainingAutoSpin > 0 && !inFreeSpin;
        SummaryText = "Bonne chance !";
        panelIsOpen = false;
    }

    private void EnteringAutoSpinState()
    {
        SpinButtonInteractive = remainingAutoSpin > 0;
        if (remainingAutoSpin > 0) UpdateAutoSpinCount(remainingAutoSpin);
        SpinActionText = "Stop";
        panelIsOpen = false;
    }

    private void EnteringFreeSpinState()
    {
        if (remainingFreeSpins >= 0) UpdateFreeSpinCount(remainingFreeSpins);
        SpinActionText = "Gratuit";
        SpinButtonInteractive = false;
        panelIsOpen = false;
    }

    private void EnteringWaitForRequest() => SpinButtonInteractive = currentState == State.AutoSpin && remainingAutoSpin > 0;

    private void EnteringPlayingOutcome() => SpinButtonInteractive = remainingAutoSpin > 0 && !inFreeSpin;
}
