/*
 * Plays an AnimatorController on a node, keeping this animator's own playback time, parameter
 * values and behaviour instances, while the states and clips belong to the shared definition.
 * Assigning Controller creates the behaviours and rebinds; the next update, or a direct Play, then
 * enters a state. Update turns frame time into a step for Advance, which moves the clip time,
 * fires the events passed, samples the clip, follows transitions and then reports the update.
 * State changes go through Exit and Enter, which work on the shared m_state and m_time, so Exit
 * must run while those fields still describe the old state.
 */
using Lantern.Scenes;

namespace Lantern.Animation;

public enum AnimatorUpdateMode { Normal, UnscaledTime }

/// <summary>
/// Runs a state machine on a node: each frame it advances the current state's clip (firing its events), takes the
/// first transition whose conditions hold (transitions from any state first), and tells the state's callbacks,
/// behaviours and the dispatcher. Leaving a state always runs its exit before the next state's enter.
/// Like its models, a disabled animator forgets its state and parameters unless told to keep them.
/// </summary>
public sealed class Animator : Component
{
    /// <summary>
    /// Bounds the chain of transitions in one Advance, so two states whose conditions both keep
    /// holding can't loop forever.
    /// </summary>
    private const int MaxTransitionsPerFrame = 8;
    private AnimatorController? m_controller;
    private readonly Dictionary<string, float> m_floats = new(StringComparer.Ordinal);
    private readonly Dictionary<string, int> m_ints = new(StringComparer.Ordinal);
    private readonly Dictionary<string, bool> m_bools = new(StringComparer.Ordinal);
    private readonly HashSet<string> m_triggers = new(StringComparer.Ordinal);
    private readonly Dictionary<AnimatorState, StateMachineBehaviour[]> m_behaviours = [];
    private readonly HashSet<string> m_warned = [];
    private AnimatorState? m_state;
    /// <summary>
    /// Seconds into the current state, not wrapped when the clip loops: events and exit times need
    /// the count of passes.
    /// </summary>
    private float m_time;
    /// <summary>
    /// False from a Rebind until Enter runs; Play skips the exit callbacks of a state that was
    /// never entered.
    /// </summary>
    private bool m_entered;
    private float m_transitionLeft;

    public AnimatorController? Controller
    {
        get => m_controller;
        set
        {
            // Behaviours are made here from the states present at this moment, one set per
            // animator. The old state is dropped without its exit callbacks, since Rebind only
            // resets fields.
            m_controller = value;
            m_behaviours.Clear();
            if (value is not null)
                foreach (var s in value.States)
                    m_behaviours[s] = s.BehaviourFactories.Select(f => f()).ToArray();
            Rebind();
        }
    }

    public AnimatorStateDispatcher Dispatcher { get; } = new();

    /// <summary>
    /// Multiplied with the state's own speed. At 0 the clip stands still, but transitions that need
    /// only conditions can still be taken.
    /// </summary>
    public float Speed { get; set; } = 1;

    public AnimatorUpdateMode UpdateMode { get; set; }

    /// <summary>Keeps the state and parameters across a disable, instead of starting over.</summary>
    public bool KeepStateOnDisable { get; set; }

    public bool IsInTransition => m_transitionLeft > 0;

    public bool HasState => m_state is not null;

    /// <summary>A stable number for a name, for code that compares states by number.</summary>
    public static int StringToHash(string name)
    {
        // An FNV-1a style hash over UTF-16 units. Overflow is part of it: the seed doesn't fit an
        // int and wraps to -2128831035, which is also the result for an empty name.
        unchecked
        {
            var h = (int)2166136261;
            foreach (var c in name)
                h = (h ^ c) * 16777619;
            return h;
        }
    }

    /// <summary>
    /// The normalised time keeps counting over loops: 5 seconds into a 2-second clip gives 2.5. The
    /// division holds for a state without a clip too, as its Length is then 1.
    /// </summary>
    public AnimatorStateInfo GetCurrentStateInfo() =>
        m_state is null ? throw new InvalidOperationException("The animator has no state.")
            : new AnimatorStateInfo(m_state, m_time / m_state.Length, m_state.Speed * Speed);

    /// <summary>The length in seconds of the clip of that name, or -1 when the controller has none.</summary>
    public float GetClipLength(string clipName) =>
        m_controller?.Clips.FirstOrDefault(c => c.Name == clipName)?.Length ?? -1;

    /// <summary>
    /// Searches this animator's instances across all its states, not just the current one; null
    /// when none is of that type.
    /// </summary>
    public T? GetBehaviour<T>() where T : StateMachineBehaviour =>
        m_behaviours.Values.SelectMany(b => b).OfType<T>().FirstOrDefault();

    // ---- Parameters ----

    public void SetTrigger(string name)
    {
        // The trigger stays set until a taken transition names it in a condition, or until
        // ResetTrigger or Rebind clears it.
        if (Check(name, ParameterType.Trigger))
            m_triggers.Add(name);
    }

    public void ResetTrigger(string name)
    {
        if (Check(name, ParameterType.Trigger))
            m_triggers.Remove(name);
    }

    public bool IsTriggerSet(string name) => m_triggers.Contains(name);

    public void SetBool(string name, bool value)
    {
        if (Check(name, ParameterType.Bool))
            m_bools[name] = value;
    }

    public bool GetBool(string name) => m_bools.GetValueOrDefault(name);

    public void SetInteger(string name, int value)
    {
        if (Check(name, ParameterType.Int))
            m_ints[name] = value;
    }

    public int GetInteger(string name) => m_ints.GetValueOrDefault(name);

    public void SetFloat(string name, float value)
    {
        if (Check(name, ParameterType.Float))
            m_floats[name] = value;
    }

    public float GetFloat(string name) => m_floats.GetValueOrDefault(name);

    /// <summary>
    /// Accepts a write only when the controller declares the name with that very type; otherwise
    /// the value is dropped and the setter does nothing.
    /// </summary>
    private bool Check(string name, ParameterType type)
    {
        var p = m_controller?.Parameter(name);
        if (p is not null && p.Type == type)
            return true;
        // Said once per name: a missing parameter is a wiring mistake, not a reason to flood the log.
        if (m_warned.Add(name))
            App.Log.Warning($"Animator on {Node}: no {type} parameter named \"{name}\".");
        return false;
    }

    /// <summary>Back to the default state and the parameters' starting values; the state is entered on the next update.</summary>
    public void Rebind()
    {
        // Cleared before refilling, so parameters of a previous controller don't linger. Triggers
        // have no starting value and begin unset.
        m_floats.Clear();
        m_ints.Clear();
        m_bools.Clear();
        m_triggers.Clear();
        if (m_controller is not null)
            foreach (var p in m_controller.Parameters)
                switch (p.Type)
                {
                    case ParameterType.Float: m_floats[p.Name] = p.DefaultFloat; break;
                    case ParameterType.Int: m_ints[p.Name] = p.DefaultInt; break;
                    case ParameterType.Bool: m_bools[p.Name] = p.DefaultBool; break;
                }
        m_state = m_controller?.DefaultState;
        m_time = 0;
        m_entered = false;
        m_transitionLeft = 0;
    }

    /// <summary>Goes to a state at once (by short name or full path), leaving the current one.</summary>
    public void Play(string state, float normalizedTime = 0)
    {
        var target = m_controller?.FindState(state);
        if (target is null)
        {
            App.Log.Warning($"Animator on {Node}: no state named \"{state}\".");
            return;
        }
        // Playing the current state again also exits and re-enters it, which restarts it.
        if (m_state is not null && m_entered)
            Exit(m_state);
        Enter(target, normalizedTime * target.Length);
    }

    protected override void OnDisable()
    {
        if (!KeepStateOnDisable && m_controller is not null)
            Rebind();
    }

    // ---- Frame ----

    protected override void Update()
    {
        var dt = (float)(UpdateMode == AnimatorUpdateMode.UnscaledTime ? App.Time.UnscaledDeltaTime : App.Time.DeltaTime);
        Advance(dt);
    }

    /// <summary>Runs the machine forward by a time step (also for tests and previews).</summary>
    public void Advance(float dt)
    {
        if (m_controller is null || m_state is null)
            return;
        // The first step only enters the state at its start time. Zeroing dt keeps the frame's
        // time from being added on top, yet transitions and the update still run below.
        if (!m_entered)
        {
            Enter(m_state, m_time);
            dt = 0;
        }
        // Counts down by the raw step, unaffected by Speed. It only feeds IsInTransition; the
        // target is already the current state.
        m_transitionLeft = Math.Max(0, m_transitionLeft - dt);
        var state = m_state;
        var previous = m_time;
        m_time += dt * state.Speed * Speed;
        FireEvents(state, previous, m_time);
        Sample(state);
        for (var i = 0; i < MaxTransitionsPerFrame; i++)
        {
            var taken = FindTransition(previous);
            if (taken is null)
                break;
            // Consumed before the callbacks, so a trigger set by an exit or enter handler survives
            // for the next transition.
            Consume(taken);
            Exit(m_state);
            Enter(taken.To, taken.Offset * taken.To.Length);
            m_transitionLeft = taken.Duration;
            // The new state has covered no time yet, so its exit times must be compared from its
            // own start, not from the old state's clock.
            previous = m_time;
        }
        // Reports the state reached after the chain; one merely passed through gets enter and exit
        // but no update.
        Updated(m_state);
    }

    private AnimatorTransition? FindTransition(float previousTime)
    {
        var state = m_state!;
        // Within each list the first added wins. CanTransitionToSelf is only asked here; a state's
        // own transition to itself needs no flag.
        foreach (var t in m_controller!.AnyState.Transitions)
            if ((t.To != state || t.CanTransitionToSelf) && Holds(t, state, previousTime))
                return t;
        foreach (var t in state.Transitions)
            if (Holds(t, state, previousTime))
                return t;
        return null;
    }

    private bool Holds(AnimatorTransition t, AnimatorState state, float previousTime)
    {
        if (t.HasExitTime)
        {
            var length = state.Length;
            var now = m_time / length;
            var before = previousTime / length;
            bool reached;
            if (state.Clip is { Loop: true } && t.ExitTime < 1)
            {
                // In a looping state an exit time under 1 comes round once per loop.
                var exit = t.ExitTime;
                // With exit 0.75, going from 1.6 to 1.8 gives floor(1.05) = 1 against floor(0.85)
                // = 0, so it is reached. The second test catches a start exactly on the exit time,
                // where both floors are equal.
                reached = Math.Floor(now - exit) > Math.Floor(before - exit) || (before <= exit && now >= exit);
            }
            else
            {
                // Stays true once passed, so conditions may come true later, while the looping
                // case above holds only in the step that crosses the point. The small margin
                // absorbs rounding.
                reached = now >= t.ExitTime - 1e-5f;
            }
            if (!reached)
                return false;
        }
        else if (t.Conditions.Count == 0)
        {
            return false; // a transition needs a condition or an exit time
        }
        foreach (var c in t.Conditions)
            if (!Condition(c))
                return false;
        return true;
    }

    private bool Condition(TransitionCondition c)
    {
        var p = m_controller!.Parameter(c.Parameter);
        // An undeclared parameter fails the condition in each mode, IfNot and NotEqual included.
        if (p is null)
            return false;
        switch (p.Type)
        {
            case ParameterType.Trigger:
                // Any mode but IfNot means "is set".
                return m_triggers.Contains(c.Parameter) == (c.Mode != ConditionMode.IfNot);
            case ParameterType.Bool:
                return m_bools.GetValueOrDefault(c.Parameter) == (c.Mode != ConditionMode.IfNot);
            case ParameterType.Int:
                var i = m_ints.GetValueOrDefault(c.Parameter);
                // Equality truncates the threshold, so 2.9 matches 2, while Greater and Less
                // compare with the fraction kept.
                return c.Mode switch
                {
                    ConditionMode.Greater => i > c.Threshold,
                    ConditionMode.Less => i < c.Threshold,
                    ConditionMode.Equals => i == (int)c.Threshold,
                    ConditionMode.NotEqual => i != (int)c.Threshold,
                    _ => false,
                };
            default:
                var f = m_floats.GetValueOrDefault(c.Parameter);
                // Equals and NotEqual don't hold for floats.
                return c.Mode switch
                {
                    ConditionMode.Greater => f > c.Threshold,
                    ConditionMode.Less => f < c.Threshold,
                    _ => false,
                };
        }
    }

    private void Consume(AnimatorTransition t)
    {
        foreach (var c in t.Conditions)
            if (m_controller!.Parameter(c.Parameter)?.Type == ParameterType.Trigger)
                m_triggers.Remove(c.Parameter);
    }

    private void FireEvents(AnimatorState state, float from, float to)
    {
        // The window excludes from and includes to, so an event at 1.0 fires in the step 0.9 to
        // 1.0 and not again in 1.0 to 1.1. Standing still or running backwards fires nothing.
        if (state.Clip is not { Events.Count: > 0 } clip || to <= from)
            return;
        var length = clip.Length;
        if (length <= 0)
            return;
        if (!clip.Loop)
        {
            foreach (var e in clip.Events)
                if (e.Time > from && e.Time <= to)
                    Fire(e);
            return;
        }
        // Looping clips fire their events once per pass, however many passes a frame covers.
        var passStart = MathF.Floor(from / length) * length;
        // With length 2 and an event at 0.5, a step from 1.9 to 4.6 tries 0.5, 2.5 and 4.5, and
        // fires the last two.
        for (var start = passStart; start <= to; start += length)
            foreach (var e in clip.Events)
            {
                var at = start + e.Time;
                if (at > from && at <= to)
                    Fire(e);
            }
    }

    private void Fire(AnimationEvent e)
    {
        if (e.Callback is { } callback)
        {
            App.Log.Guard(() => callback(this), "animation event");
            return;
        }
        var handled = false;
        // Iterates a copy, so a receiver may add or remove components. Each enabled receiver is
        // called, not just the first.
        foreach (var c in Node.Components.ToArray())
            if (c is IAnimationEventReceiver r && c.IsActiveAndEnabled)
            {
                App.Log.Guard(() => r.OnAnimationEvent(e.Function, e.Argument), "animation event " + e.Function);
                handled = true;
            }
        if (!handled)
            App.Log.Warning($"Animation event {e.Function} on {Node} has no receiver.");
    }

    private void Sample(AnimatorState state)
    {
        if (state.Clip is not { } clip)
            return;
        var t = clip.Length <= 0 ? 1 : m_time / clip.Length;
        // Looping wraps 2.5 to 0.5; otherwise the clip holds its end pose once the time runs past
        // it.
        t = clip.Loop ? t - MathF.Floor(t) : Math.Clamp(t, 0, 1);
        App.Log.Guard(() => clip.Apply(this, t), "clip " + clip.Name);
    }

    private void Enter(AnimatorState state, float time)
    {
        // Set before any callback, because GetCurrentStateInfo and Sample read these fields.
        m_state = state;
        m_time = time;
        m_entered = true;
        // Events at the very start belong to the entry; later ones fire as time passes them.
        if (state.Clip is { } clip)
            foreach (var e in clip.Events)
                if (e.Time == time)
                    Fire(e);
        Sample(state);
        // Taken once before the handlers, so each behaviour gets the same info even if a handler
        // changes the state.
        var info = GetCurrentStateInfo();
        if (state.onEnter is { } enter)
            App.Log.Guard(() => enter(this), "enter " + state.FullPath);
        foreach (var b in Behaviours(state))
            App.Log.Guard(() => b.OnStateEnter(this, info), "behaviour enter " + state.FullPath);
        Dispatcher.Entered(state, App.Log);
    }

    private void Updated(AnimatorState state)
    {
        var info = GetCurrentStateInfo();
        if (state.onUpdate is { } update)
            App.Log.Guard(() => update(this), "update " + state.FullPath);
        foreach (var b in Behaviours(state))
            App.Log.Guard(() => b.OnStateUpdate(this, info), "behaviour update " + state.FullPath);
        Dispatcher.Updated(state, App.Log);
    }

    private void Exit(AnimatorState state)
    {
        var info = GetCurrentStateInfo();
        if (state.onExit is { } exit)
            App.Log.Guard(() => exit(this), "exit " + state.FullPath);
        foreach (var b in Behaviours(state))
            App.Log.Guard(() => b.OnStateExit(this, info), "behaviour exit " + state.FullPath);
        Dispatcher.Left(state, App.Log);
    }

    /// <summary>
    /// Empty for a state added to the controller after it was assigned here.
    /// </summary>
    private StateMachineBehaviour[] Behaviours(AnimatorState s) => m_behaviours.TryGetValue(s, out var b) ? b : [];
}
