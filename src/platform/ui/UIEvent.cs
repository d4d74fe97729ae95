namespace Lantern.UI;

/// <summary>
/// A plain listener list: adding subscribes, removing unsubscribes, invoking calls the listeners in the order they
/// subscribed. A fault in one listener is logged and the others still run.
/// </summary>
public sealed class UIEvent
{
    private readonly List<Action> m_listeners = [];

    public int Count => m_listeners.Count;

    public void AddListener(Action listener) => m_listeners.Add(listener);

    public void RemoveListener(Action listener) => m_listeners.Remove(listener);

    public void RemoveAllListeners() => m_listeners.Clear();

    public void Invoke()
    {
        if (m_listeners.Count == 0)
            return;
        var log = App.CurrentOrNull?.Log;
        foreach (var l in m_listeners.ToArray())
        {
            if (log is null)
                l();
            else
                log.Guard(l, "event listener");
        }
    }
}

/// <summary>A listener list whose listeners receive one value.</summary>
public sealed class UIEvent<T>
{
    private readonly List<Action<T>> m_listeners = [];

    public int Count => m_listeners.Count;

    public void AddListener(Action<T> listener) => m_listeners.Add(listener);

    public void RemoveListener(Action<T> listener) => m_listeners.Remove(listener);

    public void RemoveAllListeners() => m_listeners.Clear();

    public void Invoke(T value)
    {
        if (m_listeners.Count == 0)
            return;
        var log = App.CurrentOrNull?.Log;
        foreach (var l in m_listeners.ToArray())
        {
            if (log is null)
                l(value);
            else
                log.Guard(() => l(value), "event listener");
        }
    }
}
