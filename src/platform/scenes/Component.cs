using System.Collections;

namespace Lantern.Scenes;

/// <summary>
/// Behaviour attached to a node. Hooks run in this order: Awake (first activation), OnEnable, Start (before its
/// first update), Update / FixedUpdate / LateUpdate each frame, OnDisable, OnDestroy. Routines, tweens and delayed
/// calls that a component owns end with it.
/// </summary>
public abstract class Component
{
    private bool m_enabled = true;
    private bool m_awoken;
    private bool m_started;
    private bool m_live;
    private List<Routine>? m_routines;

    public Node Node { get; private set; } = null!;

    public App App { get; private set; } = null!;

    public string Name => Node.Name;

    public bool Destroyed { get; private set; }

    /// <summary>Enabled and on an active node.</summary>
    public bool IsActiveAndEnabled => m_live;

    public bool Enabled
    {
        get => m_enabled;
        set
        {
            if (m_enabled == value || Destroyed)
                return;
            m_enabled = value;
            Refresh();
        }
    }

    internal bool Started => m_started;

    internal void Attach(Node node)
    {
        Node = node;
        App = App.Current;
        if (node.ActiveInHierarchy)
            HierarchyActivationChanged(true);
    }

    internal void HierarchyActivationChanged(bool active)
    {
        if (Destroyed)
            return;
        if (active && !m_awoken)
        {
            m_awoken = true;
            App.Log.Guard(Awake, GetType().Name + ".Awake");
        }
        Refresh();
    }

    private void Refresh()
    {
        var live = m_enabled && m_awoken && Node.ActiveInHierarchy && !Destroyed;
        if (live == m_live)
            return;
        m_live = live;
        if (live)
        {
            App.Scenes.Register(this);
            App.Log.Guard(OnEnable, GetType().Name + ".OnEnable");
        }
        else
        {
            StopAllRoutines();
            App.Scenes.Unregister(this);
            App.Log.Guard(OnDisable, GetType().Name + ".OnDisable");
        }
    }

    internal void RunStart()
    {
        if (m_started)
            return;
        m_started = true;
        App.Log.Guard(Start, GetType().Name + ".Start");
    }

    internal void DestroyNow()
    {
        if (Destroyed)
            return;
        if (m_live)
        {
            m_live = false;
            StopAllRoutines();
            App.Scenes.Unregister(this);
            App.Log.Guard(OnDisable, GetType().Name + ".OnDisable");
        }
        Destroyed = true;
        App.Tweens.KillOwnedBy(this);
        if (m_awoken)
            App.Log.Guard(OnDestroy, GetType().Name + ".OnDestroy");
        Node.RemoveComponent(this);
    }

    /// <summary>Removes this component from its node at once.</summary>
    public void Destroy() => DestroyNow();

    protected virtual void Awake() { }

    protected virtual void OnEnable() { }

    protected virtual void Start() { }

    protected virtual void Update() { }

    protected virtual void FixedUpdate() { }

    protected virtual void LateUpdate() { }

    internal void RunUpdate() => Update();

    internal void RunFixedUpdate() => FixedUpdate();

    internal void RunLateUpdate() => LateUpdate();

    protected virtual void OnDisable() { }

    protected virtual void OnDestroy() { }

    // ---- Routines ----

    /// <summary>Runs an iterator a step a frame until it ends, this component is disabled, or it is stopped.</summary>
    public Routine StartRoutine(IEnumerator body)
    {
        var routine = new Routine(this, body);
        if (!m_live)
        {
            App.Log.Warning($"Routine not started: {GetType().Name} on {Node} is inactive.");
            routine.Stop();
            return routine;
        }
        (m_routines ??= []).Add(routine);
        App.Scenes.Routines.Add(routine);
        routine.MoveNext();
        return routine;
    }

    public void StopRoutine(Routine? routine) => routine?.Stop();

    public void StopAllRoutines()
    {
        if (m_routines is null)
            return;
        foreach (var r in m_routines.ToArray())
            r.Stop();
        m_routines.Clear();
    }

    internal void Forget(Routine r) => m_routines?.Remove(r);

    /// <summary>Calls an action after a delay in game seconds, or real seconds when <paramref name="realTime"/>.</summary>
    public Routine DelayedCall(double seconds, Action action, bool realTime = false) =>
        StartRoutine(DelayBody(realTime ? Wait.RealSeconds(seconds) : Wait.Seconds(seconds), action));

    /// <summary>Calls an action at the end of the frame after <paramref name="frames"/> ends of frame.</summary>
    public Routine NextFramesCall(int frames, Action action) => StartRoutine(FramesBody(frames, action));

    public Routine NextFrameCall(Action action) => NextFramesCall(1, action);

    private static IEnumerator DelayBody(object wait, Action action)
    {
        yield return wait;
        action();
    }

    private static IEnumerator FramesBody(int frames, Action action)
    {
        for (var i = 0; i < frames; i++)
            yield return Wait.EndOfFrame;
        action();
    }

    public T GetComponent<T>() where T : class => Node.GetComponent<T>()!;

    public override string ToString() => $"{GetType().Name} on {Node}";
}
