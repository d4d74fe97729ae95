using Lantern;
using Lantern.Scenes;

namespace Morrowgate.Engine;

/// <summary>The non-generic base of the one-instance managers.</summary>
public abstract class Singleton : Component
{
    /// <summary>When true on a root object, the object survives scene changes.</summary>
    public bool m_dontDestroyOnLoad;
}

/// <summary>
/// One live instance per type, reached through <see cref="Instance"/>. A second instance logs and destroys its
/// whole object. The registration belongs to the running app, so that apps side by side never share it.
/// </summary>
public abstract class Singleton<T> : Singleton where T : Singleton<T>
{
    private static readonly PerRun<T?> s_instance = new();

    /// <summary>The registered main instance; absent before the first one and once its object is destroyed.</summary>
    public static T? Instance
    {
        get
        {
            if (App.CurrentOrNull is null)
                return null;
            var i = s_instance.Value;
            return i is { Destroyed: false } && !i.Node.Destroyed ? i : null;
        }
    }

    /// <summary>The raw registration, live or not.</summary>
    protected static T? m_instance
    {
        get => s_instance.Value;
        set => s_instance.Value = value;
    }

    protected override void Awake()
    {
        OnAwakeAnyInstance();
        var existing = Instance;
        if (existing is not null && existing != this)
        {
            App.Log.Info($"Morrowgate ::: Cannot have two instances of {typeof(T).FullName} : {existing}");
            Node.Destroy();
            return;
        }
        s_instance.Value = (T)this;
        if (m_dontDestroyOnLoad && Node.Parent is null)
            App.Scenes.KeepAcrossLoads(Node);
        OnAwakeMainInstance();
    }

    protected override void OnDestroy()
    {
        if (ReferenceEquals(s_instance.Value, this))
            OnDestroyMainInstance();
        OnDestroyAnyInstance();
    }

    protected virtual void OnAwakeMainInstance() { }

    protected virtual void OnAwakeAnyInstance() { }

    protected virtual void OnDestroyMainInstance() { }

    protected virtual void OnDestroyAnyInstance() { }

    /// <summary>Destroys the main instance's whole object and clears the registration.</summary>
    public static new void Destroy()
    {
        var i = Instance;
        s_instance.Value = null;
        i?.Node.Destroy();
    }
}
