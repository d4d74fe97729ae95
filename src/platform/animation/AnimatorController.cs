namespace Lantern.Animation;

public enum ParameterType { Float, Int, Bool, Trigger }

public enum ConditionMode { If, IfNot, Greater, Less, Equals, NotEqual }

public sealed record AnimatorParameter(string Name, ParameterType Type, float DefaultFloat = 0, int DefaultInt = 0, bool DefaultBool = false);

public sealed record TransitionCondition(string Parameter, ConditionMode Mode, float Threshold);

/// <summary>
/// The definition of a state machine: parameters, states (each with an optional clip, a tag, a speed, callbacks and
/// behaviours) and transitions. Built in code once and shared by the animators that run it.
/// </summary>
public sealed class AnimatorController(string layerName = "Base Layer")
{
    private readonly List<AnimatorState> m_states = [];
    private readonly Dictionary<string, AnimatorParameter> m_parameters = new(StringComparer.Ordinal);

    public string LayerName { get; } = layerName;

    public IReadOnlyList<AnimatorState> States => m_states;

    public IReadOnlyCollection<AnimatorParameter> Parameters => m_parameters.Values;

    /// <summary>Transitions from here may leave any state.</summary>
    public AnimatorState AnyState { get; } = new("Any State", null, "");

    /// <summary>The state entered first; the first added when unset.</summary>
    public AnimatorState? DefaultState { get; set; }

    public AnimatorState AddState(string name, AnimationClip? clip = null)
    {
        if (m_states.Any(s => s.Name == name))
            throw new ArgumentException($"A state named {name} exists already.", nameof(name));
        var state = new AnimatorState(name, clip, LayerName + "." + name);
        m_states.Add(state);
        DefaultState ??= state;
        return state;
    }

    public AnimatorState? FindState(string name) =>
        m_states.FirstOrDefault(s => s.Name == name || s.FullPath == name);

    public AnimatorController AddParameter(string name, ParameterType type)
    {
        m_parameters[name] = new AnimatorParameter(name, type);
        return this;
    }

    public AnimatorController AddTrigger(string name) => AddParameter(name, ParameterType.Trigger);

    public AnimatorController AddBool(string name, bool value = false)
    {
        m_parameters[name] = new AnimatorParameter(name, ParameterType.Bool, DefaultBool: value);
        return this;
    }

    public AnimatorController AddInt(string name, int value = 0)
    {
        m_parameters[name] = new AnimatorParameter(name, ParameterType.Int, DefaultInt: value);
        return this;
    }

    public AnimatorController AddFloat(string name, float value = 0)
    {
        m_parameters[name] = new AnimatorParameter(name, ParameterType.Float, DefaultFloat: value);
        return this;
    }

    public AnimatorParameter? Parameter(string name) => m_parameters.GetValueOrDefault(name);

    /// <summary>Every clip of the states, for looking up lengths by name.</summary>
    public IEnumerable<AnimationClip> Clips => m_states.Where(s => s.Clip is not null).Select(s => s.Clip!).Distinct();
}

/// <summary>A state of a machine.</summary>
public sealed class AnimatorState
{
    private readonly List<AnimatorTransition> m_transitions = [];
    private readonly List<Func<StateMachineBehaviour>> m_behaviours = [];

    internal AnimatorState(string name, AnimationClip? clip, string fullPath)
    {
        Name = name;
        Clip = clip;
        FullPath = fullPath;
    }

    public string Name { get; }

    /// <summary>The layer's name, a dot and the state's name ("Base Layer.Idle").</summary>
    public string FullPath { get; }

    public AnimationClip? Clip { get; set; }

    public string Tag { get; set; } = "";

    public float Speed { get; set; } = 1;

    public IReadOnlyList<AnimatorTransition> Transitions => m_transitions;

    internal IReadOnlyList<Func<StateMachineBehaviour>> BehaviourFactories => m_behaviours;

    internal Action<Animator>? onEnter;
    internal Action<Animator>? onUpdate;
    internal Action<Animator>? onExit;

    /// <summary>Seconds for one play at speed 1 (a state without a clip lasts a second).</summary>
    public float Length => Clip is { Length: > 0 } c ? c.Length : 1;

    public AnimatorState WithTag(string tag)
    {
        Tag = tag;
        return this;
    }

    public AnimatorState OnEnter(Action<Animator> a)
    {
        onEnter += a;
        return this;
    }

    public AnimatorState OnUpdate(Action<Animator> a)
    {
        onUpdate += a;
        return this;
    }

    public AnimatorState OnExit(Action<Animator> a)
    {
        onExit += a;
        return this;
    }

    /// <summary>Attaches a behaviour; each animator gets its own instance.</summary>
    public AnimatorState AddBehaviour<T>() where T : StateMachineBehaviour, new()
    {
        m_behaviours.Add(static () => new T());
        return this;
    }

    public AnimatorState AddBehaviour(Func<StateMachineBehaviour> make)
    {
        m_behaviours.Add(make);
        return this;
    }

    public AnimatorTransition AddTransition(AnimatorState to)
    {
        var t = new AnimatorTransition(this, to);
        m_transitions.Add(t);
        return t;
    }

    public override string ToString() => FullPath;
}

/// <summary>A way from one state to another: taken when every condition holds and, with an exit time, once it is reached.</summary>
public sealed class AnimatorTransition
{
    private readonly List<TransitionCondition> m_conditions = [];

    internal AnimatorTransition(AnimatorState from, AnimatorState to)
    {
        From = from;
        To = to;
    }

    public AnimatorState From { get; }

    public AnimatorState To { get; }

    public IReadOnlyList<TransitionCondition> Conditions => m_conditions;

    public bool HasExitTime { get; private set; }

    /// <summary>Normalised time of the source state at which the transition may go (1 is the end of the clip).</summary>
    public float ExitTime { get; private set; } = 1;

    /// <summary>Seconds during which the machine reports being in transition.</summary>
    public float Duration { get; private set; }

    /// <summary>Normalised time at which the target state starts.</summary>
    public float Offset { get; private set; }

    /// <summary>For transitions from any state: whether one may go from the target state to itself.</summary>
    public bool CanTransitionToSelf { get; set; }

    public AnimatorTransition When(string parameter, ConditionMode mode = ConditionMode.If, float threshold = 0)
    {
        m_conditions.Add(new TransitionCondition(parameter, mode, threshold));
        return this;
    }

    public AnimatorTransition WhenNot(string parameter) => When(parameter, ConditionMode.IfNot);

    public AnimatorTransition AfterExitTime(float normalized = 1)
    {
        HasExitTime = true;
        ExitTime = normalized;
        return this;
    }

    public AnimatorTransition Lasting(float seconds)
    {
        Duration = Math.Max(0, seconds);
        return this;
    }

    public AnimatorTransition StartingAt(float normalizedOffset)
    {
        Offset = normalizedOffset;
        return this;
    }
}
