using Morrowgate.ScreenEngine;

namespace Brisquel.RaRudozaded.Slots;

/// <summary>
/// The wrapper of the offline machine: the engine draws its own grids, the player's offline coins are the balance,
/// a new player's first visit plays a two-spin tutorial on fixed grids, and a signed-in player's spending and balance
/// are reported to the server.
/// </summary>
public sealed class SlotsWrapperOffline : SlotsWrapper, IAnimationCompleteHandler
{
    public const string TutorialKey = "tutorial_mas";

    /// <summary>The first tutorial grid, [reel, row]: three bells on the middle line.</summary>
    public static readonly int[,] FirstTutorialGrid = { { 0, 4, 2 }, { 2, 4, 1 }, { 5, 4, 3 }, { 2, 1, 0 }, { 1, 5, 4 } };

    /// <summary>The second: four plums on the top line.</summary>
    public static readonly int[,] SecondTutorialGrid = { { 3, 2, 4 }, { 3, 3, 1 }, { 3, 0, 3 }, { 3, 0, 1 }, { 4, 2, 2 } };

    public bool inTutorial;
    public int tutorialSpinned;

    public override int Balance => host.Player.OfflineCoins;

    public override string AnalyticsCurrency => "OfflineToken";

    public override bool InTutorial
    {
        get
        {
            if (!inTutorial && host.Player.Xp == 0 && host.Preferences.GetInt(TutorialKey, 0) == 0) inTutorial = true;
            return inTutorial && tutorialSpinned < 2;
        }
    }

    public override void Init(SlotsManager manager, SlotsGUI gui, Slot slot)
    {
        base.Init(manager, gui, slot);
        slot.refs.credits.SetCloudCredits(host.Player.OfflineCoins);
        if (!InTutorial) return;
        for (var guard = 0; slot.refs.credits.betPerLineIndex != 0 && guard < slot.betsPerLine.Count; guard++)
            slot.refs.credits.decBetPerLine();
        slot.refs.credits.setLinesPlayed(1);
        host.ShowScreen(SlotScreens.TutorialMAS, new Dictionary<string, object?>
        {
            ["focusedElementProvider"] = gui,
            ["animationCompleteCallback"] = this,
        });
    }

    public override void Enable()
    {
        base.Enable();
        Slot.OnSpinBegin += OnSpinBeginOffline;
    }

    public override void Disable()
    {
        base.Disable();
        Slot.OnSpinBegin -= OnSpinBeginOffline;
    }

    /// <summary>The tutorial overlay closed (completed or not): it is never shown again.</summary>
    public void OnAnimationComplete() => host.Preferences.SetInt(TutorialKey, 1);

    public override void OnSpinWheels(bool freeSpin)
    {
        if (spinning) return;
        if (InTutorial)
        {
            // A tutorial spin is a paid spin: without the lowest bet in offline coins it is refused, and the machine
            // must stay playable rather than wait for a spin that never comes.
            if (!m_slot.refs.credits.canPlaceBet())
            {
                DisplayNotEnoughCoinsMessage();
                m_gui.SetState(SlotsGUI.State.Normal);
                return;
            }
            spinning = true;
            tutorialSpinned++;
            var grid = tutorialSpinned == 1 ? FirstTutorialGrid : SecondTutorialGrid;
            host.SendScreenMessage(SlotScreens.TutorialMAS, new Dictionary<string, object?> { ["continue"] = true });
            m_slot.spinWithResult((int[,])grid.Clone(), false);
            return;
        }
        // A lack of offline coins is told by the check itself, once.
        if (!freeSpin && !EnsureEnoughCoins()) return;
        spinning = true;
        m_slot.spin(freeSpin);
    }

    public override void OnSpinInsufficentCredits()
    {
        // The engine refused the bet: nothing spins, so nothing is awaited.
        spinning = false;
        base.OnSpinInsufficentCredits();
    }

    private void OnSpinBeginOffline(SlotWinData? data)
    {
        var player = host.Player;
        var readout = m_slot.refs.credits.totalCreditsReadout();
        if (readout >= player.OfflineCoins) return;
        var amount = player.OfflineCoins - readout;
        player.OfflineCoins = readout;
        host.PushAnalytics(Manager.SlotName, "OfflineToken", -amount);

        void Spending(int loyalty)
        {
            host.ShowEarnAnimation(new EarnAnimation(0, -amount, loyalty, UpdateOnCompletion: false));
            host.SendScreenMessage(SlotScreens.PlayerResources, new Dictionary<string, object?>
            {
                ["updateCurrency"] = SlotCurrency.OfflineCoins,
                ["maxVariation"] = -amount,
            });
        }

        if (player.IsOnline)
        {
            host.ConsumeOfflineCoins(amount, reply =>
            {
                if (!reply.result) return;
                Manager.PushProducedCurrencyAnalytics(reply.producedXp, reply.producedLoyaltyPoints);
                host.RefreshPlayer(() => Spending(reply.producedLoyaltyPoints), () => { });
            });
        }
        else Spending(0);
    }

    public override void OnSpinDone(int totalWon, int timesWin)
    {
        spinning = false;
        var player = host.Player;
        if (totalWon > 0)
        {
            player.OfflineCoins += totalWon;
            host.PushAnalytics(Manager.SlotName, "OfflineToken", totalWon);
        }
        PauseProcess(() =>
        {
            Manager.ResumeProcess();
            OnSpinDone(totalWon, timesWin, false);
            if (totalWon > 0) host.ShowEarnAnimation(new EarnAnimation(0, totalWon, 0, UpdateOnCompletion: true));
        });
        host.SendScreenMessage(SlotScreens.LevelUp, new Dictionary<string, object?> { ["blockDisplay"] = false, ["pausableProcess"] = this });
        if (player.IsOnline) UpdateUser(null);
        // Announced on the next frame: the engine enters its win state right after this event, and the manager's
        // big-win step must be held before the level-up screen resumes the spin's end, or it would never be released.
        else Delayed.After(0f, host.AnnouncePlayerUpdated);
    }

    public override void UpdateUser(Action? callback)
    {
        if (!host.Player.IsOnline) return;
        host.UpdateOfflineProperties(host.Player.OfflineCoins, () => host.RefreshPlayer(() => callback?.Invoke(), ResumeProcess));
    }

    public override void DisplayNotEnoughCoinsMessage() =>
        host.SendScreenMessage(SlotScreens.PlayerResources, new Dictionary<string, object?> { [ScreenMessages.DisplayCurrencyInfo] = SlotCurrency.OfflineCoins });
}
