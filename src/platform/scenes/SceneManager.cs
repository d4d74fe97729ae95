/*
 * Turns registered builder functions into live scenes and drives components and routines through
 * the frame. Load activates at once, while LoadAsync queues a request that Update moves forward;
 * both end in Activate, which unloads the old scenes in Single mode, runs the builder and raises
 * the events. Components enter through Register and wait in m_unstarted until RunStarts finds them
 * active, and ForEachLive then calls their hooks from a snapshot. Update works in a fixed order:
 * loads, starts, update hooks, then routines.
 */
namespace Lantern.Scenes;

/// <summary>
/// Loaded scenes, the scene that survives loads, and the per-frame hooks of every live component.
/// Scenes are C#: a registered builder makes the scene's tree when it activates.
/// </summary>
public sealed class SceneManager
{
    private readonly App m_app;
    private readonly Dictionary<string, Action<Scene>> m_builders = [];
    /// <summary>
    /// Kept in load order: Active returns the last entry, the newest scene. Persistent is never put
    /// in here, so the loops that unload scenes pass it by.
    /// </summary>
    private readonly List<Scene> m_loaded = [];
    private readonly List<Component> m_live = [];
    /// <summary>
    /// Answers membership for m_live, which keeps the order hooks run in; Register and Unregister
    /// must change both together.
    /// </summary>
    private readonly HashSet<Component> m_liveSet = [];
    private readonly List<Component> m_unstarted = [];
    private Routine[] m_routineBatch = [];
    private readonly List<SceneLoad> m_pending = [];
    private Component[] m_snapshot = [];

    internal SceneManager(App app)
    {
        m_app = app;
        Persistent = new Scene("DontDestroyOnLoad") { Loaded = true };
    }

    /// <summary>Objects here survive every scene change.</summary>
    public Scene Persistent { get; }

    public IReadOnlyList<Scene> Loaded => m_loaded;

    /// <summary>The first loaded scene other than the persistent one.</summary>
    public Scene? Active => m_loaded.Count > 0 ? m_loaded[^1] : null;

    internal List<Routine> Routines { get; } = [];

    public event Action<Scene>? SceneLoaded;

    public event Action<Scene>? SceneUnloaded;

    /// <summary>Every root, the persistent ones last, for drawing and hit tests.</summary>
    public IEnumerable<Node> AllRoots()
    {
        foreach (var s in m_loaded)
            foreach (var r in s.Roots)
                yield return r;
        foreach (var r in Persistent.Roots)
            yield return r;
    }

    public void Register(string name, Action<Scene> builder) => m_builders[name] = builder;

    public bool IsRegistered(string name) => m_builders.ContainsKey(name);

    /// <summary>The names of every scene that can be loaded.</summary>
    public IReadOnlyCollection<string> Registered => m_builders.Keys;

    public Scene? Find(string name) => m_loaded.FirstOrDefault(s => s.Name == name);

    /// <summary>Moves a root node into the scene that survives loads.</summary>
    public void KeepAcrossLoads(Node node)
    {
        var root = node.Root;
        if (root.Scene != Persistent)
            root.AttachToScene(Persistent);
    }

    /// <summary>Loads a scene now.</summary>
    public Scene Load(string name, LoadMode mode = LoadMode.Single)
    {
        var op = new SceneLoad(name, mode);
        Activate(op);
        return op.Scene!;
    }

    /// <summary>Starts a load that completes in a later frame; with activation held back it waits at 0.9.</summary>
    public SceneLoad LoadAsync(string name, LoadMode mode = LoadMode.Single)
    {
        if (!m_builders.ContainsKey(name))
            throw new ArgumentException($"No scene named {name}.", nameof(name));
        var op = new SceneLoad(name, mode);
        m_pending.Add(op);
        return op;
    }

    public void Unload(Scene scene)
    {
        // Taking the scene off the list first makes a second Unload of it do nothing. While its
        // roots are destroyed it is already gone from the Loaded list, though its own flag still
        // reads true.
        if (!m_loaded.Remove(scene))
            return;
        foreach (var root in scene.Roots.ToArray())
            root.Destroy();
        scene.Loaded = false;
        SceneUnloaded?.Invoke(scene);
    }

    private void Activate(SceneLoad op)
    {
        // Looked up before anything is unloaded, so an unknown name throws with the current scenes
        // still in place.
        if (!m_builders.TryGetValue(op.Name, out var build))
            throw new ArgumentException($"No scene named {op.Name}.");
        if (op.Mode == LoadMode.Single)
            foreach (var s in m_loaded.ToArray())
                Unload(s);
        var scene = new Scene(op.Name);
        // Listed before the builder runs, so code called by the builder already sees this scene as
        // Active.
        m_loaded.Add(scene);
        scene.Loaded = true;
        m_app.Log.Guard(() => build(scene), $"building scene {op.Name}");
        op.Scene = scene;
        op.Progress = 1;
        op.IsDone = true;
        SceneLoaded?.Invoke(scene);
        op.RaiseCompleted(m_app.Log);
    }

    internal void Register(Component c)
    {
        if (m_liveSet.Add(c))
        {
            m_live.Add(c);
            if (!c.Started)
                m_unstarted.Add(c);
        }
    }

    internal void Unregister(Component c)
    {
        if (m_liveSet.Remove(c))
            m_live.Remove(c);
    }

    private void RunStarts()
    {
        // Most waiting components sit on inactive screens; a frame in which none of them woke up allocates nothing.
        if (!m_unstarted.Exists(static c => c.IsActiveAndEnabled || c.Destroyed))
            return;
        // A start may register further components, which a later round can pick up in the same
        // frame. With three waiting and one active, the first round leaves two; the second leaves
        // two of two and ends the loop.
        while (m_unstarted.Count > 0)
        {
            var batch = m_unstarted.ToArray();
            m_unstarted.Clear();
            foreach (var c in batch)
                if (c.IsActiveAndEnabled)
                    c.RunStart();
                else if (!c.Destroyed && !c.Started)
                    m_unstarted.Add(c);
            if (m_unstarted.Count == batch.Length)
                break;
        }
    }

    private void ForEachLive(Action<Component> hook, string what)
    {
        // Hooks can register or unregister components, so the pass walks a copy; one registered
        // meanwhile waits for the next pass. Growing to twice the count spares later passes an
        // allocation.
        if (m_snapshot.Length < m_live.Count)
            m_snapshot = new Component[m_live.Count * 2];
        var n = m_live.Count;
        m_live.CopyTo(m_snapshot);
        for (var i = 0; i < n; i++)
        {
            var c = m_snapshot[i];
            m_snapshot[i] = null!;
            if (!c.IsActiveAndEnabled || !c.Started)
                continue;
            try
            {
                hook(c);
            }
            catch (Exception e)
            {
                m_app.Log.Exception(e, $"{c.GetType().Name}.{what}");
            }
        }
    }

    internal void FixedUpdate()
    {
        RunStarts();
        ForEachLive(static c => c.RunFixedUpdate(), "FixedUpdate");
    }

    internal void Update()
    {
        // Loads come first so that components a builder registers can start and update in this
        // same frame.
        AdvanceLoads();
        RunStarts();
        ForEachLive(static c => c.RunUpdate(), "Update");
        TickRoutines(false);
    }

    internal void LateUpdate() => ForEachLive(static c => c.RunLateUpdate(), "LateUpdate");

    internal void EndOfFrame() => TickRoutines(true);

    private void TickRoutines(bool endOfFrame)
    {
        var t = m_app.Time;
        var n = Routines.Count;
        if (m_routineBatch.Length < n)
            m_routineBatch = new Routine[n * 2];
        // The list is emptied before ticking, so routines started by a tick collect in it without
        // being ticked in this pass.
        Routines.CopyTo(m_routineBatch);
        Routines.Clear();
        for (var i = 0; i < n; i++)
        {
            var r = m_routineBatch[i];
            m_routineBatch[i] = null!;
            if (r.Done)
                continue;
            if (r.Tick(t.DeltaTime, t.UnscaledDeltaTime, endOfFrame) && !r.Done)
                Routines.Add(r);
        }
        // Routines started during the tick registered themselves; keep those too.
        for (var i = Routines.Count - 1; i >= 0; i--)
            if (Routines[i].Done)
                Routines.RemoveAt(i);
    }

    private void AdvanceLoads()
    {
        if (m_pending.Count == 0)
            return;
        var op = m_pending[0];
        op.FramesWaited++;
        // The steps are 0.3, 0.6 and 0.9, so an allowed load activates on its third frame at the
        // head of the queue. Only the head advances: one held back also holds those behind it.
        op.Progress = Math.Min(0.9f, op.FramesWaited * 0.3f);
        if (op.Progress >= 0.9f && op.AllowActivation)
        {
            // Removed before activation, so an exception out of Activate does not leave it at the
            // head for the next frame.
            m_pending.RemoveAt(0);
            Activate(op);
        }
    }

    internal void DestroyAll()
    {
        foreach (var s in m_loaded.ToArray())
            Unload(s);
        foreach (var r in Persistent.Roots.ToArray())
            r.Destroy();
    }
}
