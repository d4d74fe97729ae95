namespace Lantern.Scenes;

/// <summary>A set of root nodes loaded and unloaded together.</summary>
public sealed class Scene
{
    internal Scene(string name) => Name = name;

    public string Name { get; }

    public bool Loaded { get; internal set; }

    public List<Node> Roots { get; } = [];

    /// <summary>Adds a new root node to this scene.</summary>
    public Node AddRoot(string name) => AddRoot(new Node(name));

    public T AddRoot<T>(T node) where T : Node
    {
        node.AttachToScene(this);
        return node;
    }

    public override string ToString() => Name;
}

public enum LoadMode { Single, Additive }

/// <summary>A scene load in progress. With activation held back it stops at 0.9 until allowed.</summary>
public sealed class SceneLoad
{
    internal SceneLoad(string name, LoadMode mode) { Name = name; Mode = mode; }

    public string Name { get; }

    public LoadMode Mode { get; }

    public bool AllowActivation { get; set; } = true;

    public float Progress { get; internal set; }

    public bool IsDone { get; internal set; }

    public Scene? Scene { get; internal set; }

    public event Action<SceneLoad>? Completed;

    internal int FramesWaited;

    internal void RaiseCompleted(Log log)
    {
        var handlers = Completed;
        if (handlers is not null)
            log.Guard(() => handlers(this), "scene load completion");
    }
}
