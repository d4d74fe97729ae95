using Morrowgate.ScreenEngine;

namespace Brisquel.RaRudozaded.Slots;

/// <summary>
/// The wrapper of every online machine: the server decides each grid, the player's coins are the balance, the player
/// is read again after each spin and the special wins the server announces switch the machine's game state.
/// </summary>
public sealed class SlotsWrapperClassic : SlotsWrapper
{
    public override int Balance => host.Player.Coins;

    public override string AnalyticsCurrency => "Token";

    public override bool InTutorial => false;

    private OnlineSlotsManager? Online => Manager as OnlineSlotsManager;

    public override void Init(SlotsManager manager, SlotsGUI gui, Slot slot)
    {
        base.Init(manager, gui, slot);
        if (manager is OnlineSlotsManager)
        {
            gui.OnSpin = SpinRandomFromServer;
            gui.OnFreeSpin = SpinRandomFromServerFreeSpin;
        }
    }

    public void SpinRandomFromServer() => Spin();

    public void SpinRandomFromServerFreeSpin() => FreeSpin();

    public override void OnSpinWheels(bool freeSpin)
    {
        if (spinning) return;
        spinning = true;
        SpinFromServer(freeSpin);
    }

    public void SpinFromServer(bool freeSpin)
    {
        m_gui.OnSpinRequestStarted();
        var totalBet = m_slot.refs.credits.totalBet();
        Online?.RequestResultWithAPI(freeSpin, grid =>
        {
            m_gui.OnSpinRequestCompleted();
            if (!freeSpin) host.PushAnalytics(Manager.SlotName, "Token", -totalBet);
            m_slot.spinWithResult(grid, freeSpin);
        }, (coins, _) => host.PushAnalytics(Manager.SlotName, "Token", coins));
    }

    public override void OnSpinDone(int totalWon, int timesWin)
    {
        spinning = false;
        PauseProcess(() =>
        {
            OnSpinDone(totalWon, timesWin, SpecialWinWaits);
            Manager.ResumeProcess();
            ExitSpecialWins();
            if (totalWon == 0) HandleSpecialWins();
            else host.ShowEarnAnimation(new EarnAnimation(totalWon, 0, 0, UpdateOnCompletion: true));
        });
        host.SendScreenMessage(SlotScreens.LevelUp, new Dictionary<string, object?> { ["blockDisplay"] = false, ["pausableProcess"] = this });
        // Asked from the next frame: the engine enters its win state right after this event, and the manager's big-win
        // step must be held before an answer (however quick) resumes the end of the spin.
        Delayed.After(0f, () => UpdateUser(() =>
        {
            Online?.MirrorBalance();
            if (totalWon == 0)
                host.SendScreenMessage(SlotScreens.PlayerResources, new Dictionary<string, object?> { [ScreenMessages.Update] = true });
        }));
    }

    /// <summary>
    /// A lucky pot or a micro-game won during free spins waits for normal play: the free spins the server still owes
    /// are played first, one after the other.
    /// </summary>
    protected override bool SpecialWinWaits =>
        Manager.HasSpecialWins && !(FreeSpinRemaining > 0 && Online is { } manager && manager.CurrentState == manager.freeSpinState);

    public override void OnWinDisplayedCycle(int count)
    {
        base.OnWinDisplayedCycle(count);
        HandleSpecialWins();
    }

    /// <summary>Takes one special win, lucky pot first, then free spins, then the micro-game.</summary>
    public override void HandleSpecialWins()
    {
        // Only from normal play: the lines go on cycling under a special game, and a second win taken then would cut
        // the running one short (the lucky pot's drums, say, would give way to the free spins mid-run).
        if (Online is not { } manager || manager.CurrentState != manager.gameState) return;
        if (manager.TriggerLuckyPot) manager.OnLuckyPot();
        else if (manager.HasWonFreeSpins) manager.OnWinFreeSpins();
        else if (manager.HasWonMicroGame) manager.OnWinMicroGame();
    }

    public void ExitSpecialWins()
    {
        if (FreeSpinRemaining <= 0 && Online is { } manager && manager.CurrentState == manager.freeSpinState && manager.freeSpinState is not null)
            manager.OnFreeSpinOver();
    }

    public override void OnSpinInsufficentCredits()
    {
        base.OnSpinInsufficentCredits();
        host.ShowScreen(host.Player.IsGuest ? SlotScreens.RewardedVideo : SlotScreens.CoinShop, new Dictionary<string, object?>());
    }

    public override void DisplayNotEnoughCoinsMessage() =>
        host.SendScreenMessage(SlotScreens.PlayerResources, new Dictionary<string, object?> { [ScreenMessages.DisplayCurrencyInfo] = SlotCurrency.Coins });
}
