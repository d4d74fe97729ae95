namespace Brisquel.RaRudozaded.Roulette;

/// <summary>The steps of a round, in the order they come.</summary>
public enum RouletteRoundState
{
    Start,
    InitAndRecoverGameData,
    OpeningAnimation,
    PlayerPlaceBets,
    CylinderRotation,
    FocusOnDrawnNumber,
    BigWinAnimation,
    SmallWinAnimation,
    ViewToResultPhase,
    HandleLooseResult,
    HandleWinResult,
    OpeningBetPhase,
}

/// <summary>
/// The round's state machine: the round only sets triggers and flags, the transitions live here. A trigger is
/// taken at the next step of the machine when the current state has a transition for it, and dropped otherwise.
/// A transition may also wait for a least time in its state (the wheel turns until the ball has landed).
/// </summary>
public sealed class RouletteRoundMachine
{
    public const string FSM_NEXT_STATE_PARAM = "NextState";
    public const string FSM_LAUNCH_ROULETTE_PARAM = "LaunchRoulette";
    public const string FSM_BIG_WIN_PARAM = "BigWinAnimation";
    public const string FSM_STANDARD_WIN_PARAM = "StandardWinAnimation";
    public const string FSM_IN_ANIMATION_PARAM = "InAnimation";
    public const string FSM_IN_MENU_PARAM = "InMenu";

    private readonly record struct Transition(RouletteRoundState From, string Trigger, RouletteRoundState To);

    private static readonly Transition[] s_transitions =
    [
        new(RouletteRoundState.InitAndRecoverGameData, FSM_NEXT_STATE_PARAM, RouletteRoundState.OpeningAnimation),
        new(RouletteRoundState.OpeningAnimation, FSM_NEXT_STATE_PARAM, RouletteRoundState.PlayerPlaceBets),
        new(RouletteRoundState.PlayerPlaceBets, FSM_LAUNCH_ROULETTE_PARAM, RouletteRoundState.CylinderRotation),
        new(RouletteRoundState.CylinderRotation, FSM_NEXT_STATE_PARAM, RouletteRoundState.FocusOnDrawnNumber),
        new(RouletteRoundState.FocusOnDrawnNumber, FSM_BIG_WIN_PARAM, RouletteRoundState.BigWinAnimation),
        new(RouletteRoundState.FocusOnDrawnNumber, FSM_STANDARD_WIN_PARAM, RouletteRoundState.SmallWinAnimation),
        new(RouletteRoundState.FocusOnDrawnNumber, FSM_NEXT_STATE_PARAM, RouletteRoundState.ViewToResultPhase),
        new(RouletteRoundState.BigWinAnimation, FSM_NEXT_STATE_PARAM, RouletteRoundState.ViewToResultPhase),
        new(RouletteRoundState.SmallWinAnimation, FSM_NEXT_STATE_PARAM, RouletteRoundState.ViewToResultPhase),
        new(RouletteRoundState.ViewToResultPhase, FSM_NEXT_STATE_PARAM, RouletteRoundState.HandleLooseResult),
        new(RouletteRoundState.HandleLooseResult, FSM_NEXT_STATE_PARAM, RouletteRoundState.HandleWinResult),
        new(RouletteRoundState.HandleWinResult, FSM_NEXT_STATE_PARAM, RouletteRoundState.OpeningBetPhase),
        new(RouletteRoundState.OpeningBetPhase, FSM_NEXT_STATE_PARAM, RouletteRoundState.PlayerPlaceBets),
    ];

    private readonly HashSet<string> triggers = [];
    private readonly Dictionary<string, bool> flags = [];
    private readonly Dictionary<RouletteRoundState, float> leastTimes = [];
    private bool started;

    public RouletteRoundState State { get; private set; } = RouletteRoundState.Start;

    /// <summary>Seconds spent in the current state.</summary>
    public float TimeInState { get; private set; }

    /// <summary>Raised with the state left, then <see cref="Entered"/> with the new one.</summary>
    public event Action<RouletteRoundState>? Exited;

    public event Action<RouletteRoundState>? Entered;

    /// <summary>Makes every transition out of <paramref name="state"/> wait until it has lasted that long.</summary>
    public void SetLeastTime(RouletteRoundState state, float seconds) => leastTimes[state] = seconds;

    public void SetTrigger(string name) => triggers.Add(name);

    public void ResetTrigger(string name) => triggers.Remove(name);

    public void SetBool(string name, bool value) => flags[name] = value;

    public bool GetBool(string name) => flags.TryGetValue(name, out var value) && value;

    /// <summary>One step: the first frame enters the first state; later frames take at most one transition.</summary>
    public void Step(float seconds)
    {
        if (!started)
        {
            started = true;
            Go(RouletteRoundState.InitAndRecoverGameData);
            return;
        }
        TimeInState += seconds;
        if (triggers.Count == 0) return;
        if (leastTimes.TryGetValue(State, out var least) && TimeInState < least) return;
        foreach (var t in s_transitions)
        {
            if (t.From != State || !triggers.Contains(t.Trigger)) continue;
            triggers.Clear();
            Exited?.Invoke(State);
            Go(t.To);
            return;
        }
        triggers.Clear();
    }

    private void Go(RouletteRoundState state)
    {
        State = state;
        TimeInState = 0;
        Entered?.Invoke(state);
    }
}
