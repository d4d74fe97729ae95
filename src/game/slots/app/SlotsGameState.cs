namespace Brisquel.RaRudozaded.Slots;

/// <summary>One state of a machine's game: starting, normal play, or one of the special games.</summary>
public abstract class SlotsGameState
{
    public virtual bool RequiresConfirmation => false;

    public abstract void OnStateEnter();

    /// <summary>Leaves the state; <paramref name="onComplete"/> once it has fully left (after its transition).</summary>
    public abstract void OnStateExit(Action onComplete);
}

/// <summary>While the machine starts: the panel takes no input.</summary>
public sealed class SlotsGameStateInit(SlotsGUI gui) : SlotsGameState
{
    public override void OnStateEnter() => gui.GlobalInteractive = false;

    public override void OnStateExit(Action onComplete)
    {
        gui.GlobalInteractive = true;
        onComplete();
    }
}

/// <summary>Normal play; on entry it takes the next pending special win, or resumes suspended auto spins.</summary>
public sealed class SlotsGameStateGame(SlotsManager manager, SlotsGUI gui) : SlotsGameState
{
    public override void OnStateEnter()
    {
        manager.MachineVisible = true;
        manager.PanelVisible = true;
        gui.GlobalInteractive = gui.CurrentState == SlotsGUI.State.Normal;
        manager.UpdateUserCredits();
        if (manager.HasSpecialWins)
        {
            manager.Wrapper.HandleSpecialWins();
            return;
        }
        if (manager.Wrapper.HasSuspendedAutoSpin) manager.Wrapper.ResumeAutoSpin();
        manager.Wrapper.StartSymbolVisualEffects();
    }

    public override void OnStateExit(Action onComplete) => onComplete();
}

/// <summary>Free spins: the transition plays, then the panel plays the free spins the server counts.</summary>
public sealed class SlotsGameStateFreeSpins(SlotsWrapper wrapper, Slot slots, GameTransition transition, SlotsGUI gui, ISlotsHost host) : SlotsGameState
{
    public override bool RequiresConfirmation => true;

    public override void OnStateEnter()
    {
        slots.refs.wins.reset();
        host.PlaySound(SlotSound.Sound_SlotSpecialWin);
        transition.GoToState(() =>
        {
            gui.SetState(SlotsGUI.State.FreeSpin);
            gui.UpdateFreeSpinCount(wrapper.FreeSpinRemaining);
        }, null);
    }

    public override void OnStateExit(Action onComplete) =>
        transition.GoFromState(null, () =>
        {
            gui.SetState(SlotsGUI.State.Normal);
            onComplete();
        });
}

/// <summary>The micro-game: played in the machine's place, with its panel and big wins out of sight, until it ends.</summary>
public sealed class SlotsGameStateMicroGame(Slot slots, IMicroGame game, GameTransition transition, SlotsGUI gui, SlotsManager manager) : SlotsGameState
{
    public override bool RequiresConfirmation => true;

    public override void OnStateEnter()
    {
        slots.refs.wins.reset();
        manager.Host.PlaySound(SlotSound.Sound_SlotSpecialWin);
        transition.GoToState(() =>
        {
            manager.Host.HideScreen(SlotScreens.LuckyPotMenu);
            manager.MachineVisible = false;
            manager.PanelVisible = false;
            manager.OverlayVisible = false;
            game.Visible = true;
            game.StartMicroGame();
        }, null);
    }

    public override void OnStateExit(Action onComplete) =>
        transition.GoFromState(() =>
        {
            game.Visible = false;
            manager.Host.ShowScreen(SlotScreens.LuckyPotMenu, new Dictionary<string, object?>());
            manager.OverlayVisible = true;
            manager.MachineVisible = true;
            manager.OverlayVisible = true;
            manager.PanelVisible = true;
            gui.SetState(SlotsGUI.State.Normal);
        }, onComplete);
}

/// <summary>The lucky pot: the drums are played beside the reels, with the token of the spin that won them; the panel and big wins step aside.</summary>
public sealed class SlotsGameStateLuckyPot(OnlineSlotsManager manager, Slot slots, GameTransition transition, SlotsGUI gui) : SlotsGameState
{
    public override bool RequiresConfirmation => true;

    public override void OnStateEnter()
    {
        slots.refs.wins.reset();
        manager.Host.PlaySound(SlotSound.Sound_SlotSpecialWin);
        transition.GoToState(() =>
        {
            manager.Host.HideScreen(SlotScreens.LuckyPotMenu);
            manager.Host.SendScreenMessage(SlotScreens.PlayerResources, new Dictionary<string, object?> { ["displayedScreen"] = 0, ["mode"] = "HomeOnly" });
            manager.PanelVisible = false;
            manager.OverlayVisible = false;
            manager.Host.InvokeLuckyPot(manager.LuckyPotToken, manager.OnLuckyPotComplete);
        }, null);
    }

    public override void OnStateExit(Action onComplete) =>
        transition.GoFromState(() =>
        {
            manager.Host.ShowScreen(SlotScreens.LuckyPotMenu, new Dictionary<string, object?>());
            manager.Host.SendScreenMessage(SlotScreens.PlayerResources, new Dictionary<string, object?> { ["mode"] = "MainMenu", ["displayedScreen"] = 0 });
            manager.OverlayVisible = true;
            manager.PanelVisible = true;
            gui.SetState(SlotsGUI.State.Normal);
        }, onComplete);
}
