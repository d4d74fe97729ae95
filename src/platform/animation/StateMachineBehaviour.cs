namespace Lantern.Animation;

/// <summary>An object attached to a state, called as an animator enters, plays and leaves that state.</summary>
public abstract class StateMachineBehaviour
{
    public virtual void OnStateEnter(Animator animator, AnimatorStateInfo state) { }

    public virtual void OnStateUpdate(Animator animator, AnimatorStateInfo state) { }

    public virtual void OnStateExit(Animator animator, AnimatorStateInfo state) { }
}

/// <summary>What an animator tells of its current state.</summary>
public readonly record struct AnimatorStateInfo(AnimatorState State, float NormalizedTime, float Speed)
{
    public string Name => State.Name;

    public string FullPath => State.FullPath;

    public string Tag => State.Tag;

    /// <summary>Seconds of one play of the state at its speed.</summary>
    public float Length => State.Length / Math.Max(1e-6f, Math.Abs(Speed));

    public int FullPathHash => Animator.StringToHash(State.FullPath);

    public int ShortNameHash => Animator.StringToHash(State.Name);

    public int TagHash => Animator.StringToHash(State.Tag);

    /// <summary>True for the state's short name or its full path.</summary>
    public bool IsName(string name) => name == State.Name || name == State.FullPath;

    public bool IsTag(string tag) => tag == State.Tag;
}

/// <summary>
/// Calls handlers registered for a state name (short or full path) when the animator enters, plays or leaves that
/// state. Replaces the reflection that would find methods marked with a state name: the wiring is explicit and typed.
/// </summary>
public sealed class AnimatorStateDispatcher
{
    private readonly Dictionary<string, List<Action>> m_enter = new(StringComparer.Ordinal);
    private readonly Dictionary<string, List<Action>> m_update = new(StringComparer.Ordinal);
    private readonly Dictionary<string, List<Action>> m_exit = new(StringComparer.Ordinal);

    public AnimatorStateDispatcher OnEnter(string state, Action handler) => Add(m_enter, state, handler);

    public AnimatorStateDispatcher OnUpdate(string state, Action handler) => Add(m_update, state, handler);

    public AnimatorStateDispatcher OnExit(string state, Action handler) => Add(m_exit, state, handler);

    public void Clear()
    {
        m_enter.Clear();
        m_update.Clear();
        m_exit.Clear();
    }

    private AnimatorStateDispatcher Add(Dictionary<string, List<Action>> map, string state, Action handler)
    {
        if (!map.TryGetValue(state, out var list))
            map[state] = list = [];
        list.Add(handler);
        return this;
    }

    internal void Entered(AnimatorState s, Log log) => Call(m_enter, s, log);

    internal void Updated(AnimatorState s, Log log) => Call(m_update, s, log);

    internal void Left(AnimatorState s, Log log) => Call(m_exit, s, log);

    private static void Call(Dictionary<string, List<Action>> map, AnimatorState s, Log log)
    {
        if (map.Count == 0)
            return;
        if (map.TryGetValue(s.FullPath, out var full))
            foreach (var h in full.ToArray())
                log.Guard(h, "state handler " + s.FullPath);
        if (map.TryGetValue(s.Name, out var shortName))
            foreach (var h in shortName.ToArray())
                log.Guard(h, "state handler " + s.FullPath);
    }
}
