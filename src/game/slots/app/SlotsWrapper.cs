/*
 * Turns panel input and engine events into a run of spins. Init wires the panel's callbacks and
 * subscribes to the engine's class-wide events, which Disable must release. A start goes through
 * the balance check to the subclass's OnSpinWheels; the engine then reports begin, reel landings,
 * wins and done. The next spin comes from one of two places: a delayed call after a spin without a
 * win, or the second loop of the win presentation after a win. The auto, free and suspended
 * counters decide which kind it is, and Update must run each frame for delayed calls to fire.
 */
using Morrowgate.ScreenEngine;

namespace Brisquel.RaRudozaded.Slots;

/// <summary>
/// The app's driver of one reel machine: connects the panel to the engine, decides what a spin costs and whether the
/// player can pay it, chains single, auto and free spins, drives sounds, symbol effects and the panel's texts from
/// the engine's events, and holds the level-up pop-up while the reels turn. The two forms supply the balance, the
/// spin itself and the after-spin work.
/// </summary>
public abstract class SlotsWrapper : PausableSlot
{
    /// <summary>
    /// Copied to the panel in Init, so a subclass has to set it before then.
    /// </summary>
    public string coinSpriteName = Screens.CurrencySprites.Coins;
    protected SlotsGUI m_gui = null!;
    protected Slot m_slot = null!;
    protected ISlotsHost host = null!;
    /// <summary>
    /// Blocks Spin, AutoSpin and FreeSpin while true. This class only clears it, at the end of a
    /// spin or on a refused stake.
    /// </summary>
    public bool spinning;
    /// <summary>
    /// Auto spins set aside while a special game plays; above 0 means a run is waiting to be
    /// resumed.
    /// </summary>
    private int suspendedAutoSpinCount;
    private int autoSpinRemaining;
    private int freeSpinRemaining;
    private ulong reelSpinningSoundUniqueIndex;
    private bool subscribed;

    public SlotsManager Manager { get; private set; } = null!;

    public DelayedCalls Delayed { get; } = new();

    /// <summary>
    /// Auto spins still to start, not counting the one turning. Setting it also refreshes the
    /// panel, so it can't be used before Init has assigned m_gui.
    /// </summary>
    public int AutoSpinRemaining
    {
        get => autoSpinRemaining;
        set
        {
            autoSpinRemaining = value;
            m_gui.remainingAutoSpin = value;
            m_gui.UpdateSpinDataText(value);
        }
    }

    /// <summary>
    /// The panel's text follows only while it shows free spins; a count set earlier is pushed by
    /// SlotsGameStateFreeSpins when that state opens.
    /// </summary>
    public int FreeSpinRemaining
    {
        get => freeSpinRemaining;
        set
        {
            freeSpinRemaining = value;
            if (m_gui.inFreeSpin) m_gui.UpdateFreeSpinCount(value);
        }
    }

    public bool HasSuspendedAutoSpin => suspendedAutoSpinCount > 0;

    /// <summary>
    /// Compared directly with the total bet, so it must be in the same unit.
    /// </summary>
    public abstract int Balance { get; }

    public abstract string AnalyticsCurrency { get; }

    public abstract bool InTutorial { get; }

    /// <summary>
    /// Called by SlotsGameStateGame on entry when a special win is pending. That state then returns
    /// without resuming auto spins, so an override has to carry the game on from there.
    /// </summary>
    public virtual void HandleSpecialWins() { }

    public virtual void Init(SlotsManager manager, SlotsGUI gui, Slot slot)
    {
        Manager = manager;
        host = manager.Host;
        m_gui = gui;
        m_slot = slot;
        gui.slotsWrapper = this;
        gui.coinSpriteName = coinSpriteName;
        gui.Host = host;
        gui.MachineKey = manager.SlotName;
        gui.OnSpin = Spin;
        gui.OnAutoSpin = AutoSpin;
        gui.OnStopAutoSpin = StopAutoSpin;
        gui.OnSetAutoSpinCount = OnSetAutoSpinCount;
        // The bet buttons go straight to the engine's credits; the panel's text is updated on the
        // way back, through OnBetChanged.
        gui.OnIncreaseBetPerLine = slot.refs.credits.incBetPerLine;
        gui.OnDecreaseBetPerLine = slot.refs.credits.decBetPerLine;
        gui.OnIncreaseLinePlayed = IncreaseLinePlayed;
        gui.OnDecreaseLinePlayed = DecreaseLinePlayed;
        gui.OnShowHelp = OnShowHelp;
        gui.UpdateBet(slot.refs.credits.betPerLine);
        gui.UpdateLinePlayed(slot.refs.credits.linesPlayed);
        gui.UpdateInformationsReadyToPlay();
        if (!manager.IsOffline) host.ShowScreen(SlotScreens.LuckyPotMenu, new Dictionary<string, object?>());
        host.PlayMusic(SlotSound.Music_BedSlots);
        Enable();
    }

    /// <summary>Listens to the engine (the wrapper is enabled).</summary>
    public virtual void Enable()
    {
        // Without this guard a second call would subscribe twice, and each spin would then take
        // two off the auto spin count.
        if (subscribed) return;
        subscribed = true;
        Slot.OnSpinBegin += OnSpinBeginEvent;
        Slot.OnSpinInsufficentCredits += OnSpinInsufficentCredits;
        Slot.OnReelLand += OnReelLand;
        Slot.OnSpinDone += OnSpinDone;
        Slot.OnLineWinComputed += OnLineWinComputed;
        Slot.OnLineWinDisplayed += OnLineWinDisplayed;
        Slot.OnAllWinsComputed += OnAllWinsComputed;
        Slot.OnWinDisplayedCycle += OnWinDisplayedCycle;
        Slot.OnIncrementBetPerLine += OnBetChanged;
        Slot.OnDecrementBetPerLine += OnBetChanged;
        Slot.OnIncrementLinesPlayed += OnLinePlayedChanged;
        Slot.OnDecrementLinesPlayed += OnLinePlayedChanged;
        SlotReel.OnReelDoneSpinning += OnReelDoneSpinning;
    }

    /// <summary>
    /// Called from SlotsManager.Destroy. The events are static, so a wrapper left subscribed would
    /// stay in memory and react to the next machine's spins. Clearing the delayed calls also drops
    /// a next spin that is still waiting.
    /// </summary>
    public virtual void Disable()
    {
        if (!subscribed) return;
        subscribed = false;
        Slot.OnSpinBegin -= OnSpinBeginEvent;
        Slot.OnSpinInsufficentCredits -= OnSpinInsufficentCredits;
        Slot.OnReelLand -= OnReelLand;
        Slot.OnSpinDone -= OnSpinDone;
        Slot.OnLineWinComputed -= OnLineWinComputed;
        Slot.OnLineWinDisplayed -= OnLineWinDisplayed;
        Slot.OnAllWinsComputed -= OnAllWinsComputed;
        Slot.OnWinDisplayedCycle -= OnWinDisplayedCycle;
        Slot.OnIncrementBetPerLine -= OnBetChanged;
        Slot.OnDecrementBetPerLine -= OnBetChanged;
        Slot.OnIncrementLinesPlayed -= OnLinePlayedChanged;
        Slot.OnDecrementLinesPlayed -= OnLinePlayedChanged;
        SlotReel.OnReelDoneSpinning -= OnReelDoneSpinning;
        Delayed.Clear();
    }

    private void OnSpinBeginEvent(SlotWinData? data) => OnSpinBegin(data);

    // ---- Starting spins ----

    public void Spin()
    {
        // The flag is tested first because EnsureEnoughCoins can end the auto run and show a
        // message, which must not happen in mid-spin.
        if (spinning || !EnsureEnoughCoins()) return;
        m_gui.SetState(SlotsGUI.State.Spin);
        OnSpinWheels(false);
        OnCreditChanged();
    }

    /// <summary>
    /// Starts one spin of the run. The count is not touched here but in OnSpinBegin.
    /// </summary>
    public void AutoSpin()
    {
        if (spinning || !EnsureEnoughCoins()) return;
        m_gui.SetState(SlotsGUI.State.Autospin);
        OnSpinWheels(false);
        OnCreditChanged();
    }

    /// <summary>
    /// Skips the balance check, as no stake is needed.
    /// </summary>
    public void FreeSpin()
    {
        if (spinning) return;
        host.PlaySound(SlotSound.Sound_SlotSpin);
        OnSpinWheels(true);
        OnCreditChanged();
    }

    /// <summary>
    /// Not a pure test: on failure it ends a running auto run and shows the message. A balance
    /// equal to the bet is enough: with a total bet of 50, 50 passes and 49 does not.
    /// </summary>
    public bool EnsureEnoughCoins()
    {
        if (Balance >= m_slot.refs.credits.totalBet()) return true;
        if (autoSpinRemaining > 0)
        {
            StopAutoSpin();
            m_gui.SetState(SlotsGUI.State.Normal);
        }
        DisplayNotEnoughCoinsMessage();
        return false;
    }

    public void StopAutoSpin()
    {
        AutoSpinRemaining = 0;
        // During a spin the panel keeps its state; OnSpinDone sets it to Normal once the reels are
        // done and no spins remain.
        if (!spinning) m_gui.SetState(SlotsGUI.State.Normal);
    }

    public void SuspendAutoSpin()
    {
        // Saved before the property clears it. If 10 auto spins were set and the third wins a
        // special game, 7 are kept, since OnSpinBegin has already counted the third.
        suspendedAutoSpinCount = autoSpinRemaining;
        AutoSpinRemaining = 0;
    }

    public void ResumeAutoSpin()
    {
        if (!HasSuspendedAutoSpin) return;
        var count = suspendedAutoSpinCount;
        // Cleared before the spin starts; otherwise OnSpinDone would find a suspended run again
        // and restore the full count after each spin, so the run would not end.
        suspendedAutoSpinCount = 0;
        AutoSpinRemaining = count;
        host.PlaySound(SlotSound.Sound_SlotSpin);
        AutoSpin();
    }

    public void OnSetAutoSpinCount(int count) => AutoSpinRemaining = count;

    public void IncreaseLinePlayed() => m_slot.refs.credits.incLinesPlayed();

    public void DecreaseLinePlayed() => m_slot.refs.credits.decLinesPlayed();

    public void OnBetChanged(int val) => m_gui.UpdateBet(val);

    public void OnLinePlayedChanged(int val) => m_gui.UpdateLinePlayed(val);

    public virtual void OnCreditChanged() =>
        host.SendScreenMessage(SlotScreens.PlayerResources, new Dictionary<string, object?> { [ScreenMessages.Update] = false });

    public void OnShowHelp() => Manager.Help?.OpenHelp();

    public virtual void OnSpinInsufficentCredits()
    {
        AutoSpinRemaining = 0;
        m_gui.SetState(SlotsGUI.State.Normal);
    }

    // ---- Engine events ----

    public virtual void OnSpinBegin(SlotWinData? data)
    {
        host.SendScreenMessage(SlotScreens.LevelUp, new Dictionary<string, object?> { ["pausableProcess"] = this, ["blockDisplay"] = true });
        foreach (var reel in m_slot.reels.Values)
            foreach (var symbol in reel.symbols)
            {
                symbol.Animation?.ResetWinbox();
                symbol.VisualEffect?.StopEffect();
            }
        m_gui.UpdateInformationsSpin();
        OnCreditChanged();
        // Counted at the engine's begin event, so spins chained from the win presentation count
        // too. The test keeps a single spin from taking the count below 0.
        if (autoSpinRemaining >= 1) AutoSpinRemaining = autoSpinRemaining - 1;
        reelSpinningSoundUniqueIndex = host.PlaySound(SlotSound.Sound_ReelsSpinning);
    }

    public virtual void OnReelLand(int index)
    {
        host.PlaySound(SlotSound.Sound_ReelStopping);
        // Reel numbers in this event start at 1, so the last of five reels reports 5 and silences
        // the spinning loop.
        if (index == m_slot.numberOfReels) host.StopSound(reelSpinningSoundUniqueIndex);
    }

    public virtual void OnReelDoneSpinning(int index)
    {
        // The event counts from 1 but the dictionary from 0: index 1 finds reel 0. An unknown reel
        // is ignored.
        if (!m_slot.reels.TryGetValue(index - 1, out var reel)) return;
        StartEffects(reel);
    }

    private void StartEffects(SlotReel reel)
    {
        // Only positions 1 to 3 get effects; position 0 is skipped, and a shorter reel stops at
        // its own end.
        for (var row = 1; row <= 3 && row < reel.symbols.Count; row++) reel.symbols[row].VisualEffect?.StartEffect();
    }

    public void StartSymbolVisualEffects()
    {
        foreach (var reel in m_slot.reels.Values) StartEffects(reel);
    }

    /// <summary>
    /// The engine's event handler only unlocks the machine. The three-argument overload does the
    /// rest and is not subscribed, so a subclass has to call it.
    /// </summary>
    public virtual void OnSpinDone(int totalWon, int timesWin) => spinning = false;

    /// <summary>A special win is pending that takes over once this spin is done, instead of the next spin.</summary>
    protected virtual bool SpecialWinWaits => Manager.HasSpecialWins;

    /// <summary>The shared end of a spin, once the subclass's after-spin work is done.</summary>
    public void OnSpinDone(int totalWon, int timesWin, bool hasSpecialWin)
    {
        m_slot.log("OnSpinDone Callback won " + totalWon + " times " + timesWin);
        host.PlaySound(totalWon != 0 ? SlotSound.Sound_SlotGain : SlotSound.Sound_SlotNoGain);
        if (hasSpecialWin)
        {
            // No next spin is scheduled; the suspended run resumes when normal play is entered
            // with no special win left.
            SuspendAutoSpin();
            return;
        }

        Action? next;
        // Tested before the Normal case because a suspended run leaves autoSpinRemaining at 0.
        // With 0 free spins and 7 suspended, the other order would put the panel to rest and not
        // resume the 7.
        if (freeSpinRemaining <= 0 && HasSuspendedAutoSpin) next = ResumeAutoSpin;
        else if (autoSpinRemaining <= 0 && freeSpinRemaining <= 0)
        {
            m_gui.SetState(SlotsGUI.State.Normal);
            return;
        }
        else next = autoSpinRemaining <= 0 ? FreeSpin : AutoSpin;

        // With a win, the next spin starts from the win presentation instead.
        if (totalWon == 0) Delayed.After(1f, next);
    }

    public virtual void OnLineWinComputed(SlotWinData win)
    {
        m_slot.log("OnLineWinComputed Callback " + win.readout);
        m_slot.log("win line " + win.lineNumber + " :: set: " + win.setName + " (" + win.setIndex + ") paid: " + win.paid + " matches: " + win.matches);
    }

    public virtual void OnAllWinsComputed(SlotWinSpin win, int timesBet) => m_slot.log("OnAllWinsComputed Callback " + win);

    public virtual void OnLineWinDisplayed(SlotWinData win, bool isFirstLoop)
    {
        if (InTutorial)
        {
            if (isFirstLoop) return;
            m_slot.refs.wins.reset();
            host.SendScreenMessage(SlotScreens.TutorialMAS, new Dictionary<string, object?> { ["continue"] = true });
            return;
        }
        // The first loop shows each winning line; the first line of the second loop starts the
        // next spin instead of being shown again. A pending special win holds that spin back.
        if (!isFirstLoop && (autoSpinRemaining > 0 || freeSpinRemaining > 0))
        {
            if (!SpecialWinWaits) ChainSpin();
            return;
        }
        m_gui.UpdateInformationsWin(win, m_slot.refs.credits.lastWin);
        // Boxes are cleared on all symbols before the winning ones are marked, so the previous
        // line's boxes don't linger; the update pass then runs over every symbol.
        foreach (var reel in m_slot.reels.Values)
            foreach (var symbol in reel.symbols) symbol.Animation?.ResetWinbox();
        foreach (var symbol in win.symbols) symbol.Animation?.SetWinbox();
        foreach (var reel in m_slot.reels.Values)
            foreach (var symbol in reel.symbols) symbol.Animation?.UpdateWinbox();
    }

    /// <summary>The next spin of a run, started from the win presentation: a paid one must still be affordable.</summary>
    private void ChainSpin()
    {
        var free = freeSpinRemaining > 0;
        if (!free && !EnsureEnoughCoins()) return;
        OnSpinWheels(free);
    }

    /// <summary>
    /// The server would not take the stake, for want of coins: nothing turns, the run of auto spins ends, the player
    /// is offered coins and read again, and the machine is ready for the next spin.
    /// </summary>
    public void OnSpinRefusedForBalance()
    {
        spinning = false;
        m_gui.OnSpinRequestCompleted();
        AutoSpinRemaining = 0;
        m_gui.SetState(SlotsGUI.State.Normal);
        DisplayNotEnoughCoinsMessage();
        // Credits are restored only once the read succeeds. A failure needs no handling, as the
        // panel is already back to Normal.
        host.RefreshPlayer(() =>
        {
            Manager.UpdateUserCredits();
            host.SendScreenMessage(SlotScreens.PlayerResources, new Dictionary<string, object?> { [ScreenMessages.Update] = true });
        }, () => { });
    }

    public virtual void OnWinDisplayedCycle(int count)
    {
        if (autoSpinRemaining > 0) m_slot.refs.wins.pauseWins();
    }

    /// <summary>
    /// Starts the reels; true means a free spin. Callers have already checked the balance for a
    /// paid one.
    /// </summary>
    public abstract void OnSpinWheels(bool freeSpin);

    /// <summary>Reads the player again; on failure the machine goes on rather than staying locked.</summary>
    public virtual void UpdateUser(Action? callback) => host.RefreshPlayer(() => callback?.Invoke(), ResumeProcess);

    public abstract void DisplayNotEnoughCoinsMessage();

    public void Update(float dt) => Delayed.Update(dt);
}
