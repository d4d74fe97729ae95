namespace Morrowgate.Engine;

/// <summary>Marks the managers scene; its start means every manager of that scene is registered.</summary>
public sealed class ManagerSingleton : Singleton<ManagerSingleton>
{
    protected override void Start() => GlobalEvents.Instance?.SetupComplete();
}

/// <summary>Shows or hides its object when created, whatever state the scene was built in.</summary>
public sealed class OnStart : Lantern.Scenes.Component
{
    public bool m_active;

    protected override void Awake() => Node.SetActive(m_active);
}

/// <summary>Keeps its whole object across scene changes.</summary>
public sealed class DontDestroyOnLoadObject : Lantern.Scenes.Component
{
    protected override void Awake() => App.Scenes.KeepAcrossLoads(Node);
}
