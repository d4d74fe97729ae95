namespace Lantern;

/// <summary>
/// Backing store for a static member whose value belongs to the running app, so that two apps on two threads
/// (or one app restarted in-process) never share it.
/// </summary>
public sealed class PerRun<T>
{
    private readonly Func<T> m_create;

    public PerRun(Func<T> create) => m_create = create;

    public PerRun() : this(() => default!) { }

    public T Value
    {
        get => App.Current.GetPerRun(this, m_create);
        set => App.Current.SetPerRun(this, value);
    }
}
