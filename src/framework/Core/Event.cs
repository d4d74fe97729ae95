namespace Morrowgate;

/// <summary>
/// A list of listeners called synchronously in the order they were added. A listener may add or remove listeners
/// while the event is raised; the change counts from the next raise. A faulty listener is logged and the others run.
/// </summary>
public class Event
{
    private readonly List<Action> m_listeners = [];

    public int ListenerCount => m_listeners.Count;

    public void AddListener(Action listener) => m_listeners.Add(listener);

    public void RemoveListener(Action listener) => m_listeners.Remove(listener);

    public void RemoveAllListeners() => m_listeners.Clear();

    public void Invoke()
    {
        if (m_listeners.Count == 0)
            return;
        foreach (var l in m_listeners.ToArray())
            Guard(l);
    }

    internal static void Guard(Action a)
    {
        try
        {
            a();
        }
        catch (Exception e)
        {
            Lantern.App.CurrentOrNull?.Log.Exception(e, "event listener");
        }
    }
}

/// <summary>An event whose listeners take one value.</summary>
public class Event<T>
{
    private readonly List<Action<T>> m_listeners = [];

    public int ListenerCount => m_listeners.Count;

    public void AddListener(Action<T> listener) => m_listeners.Add(listener);

    public void RemoveListener(Action<T> listener) => m_listeners.Remove(listener);

    public void RemoveAllListeners() => m_listeners.Clear();

    public void Invoke(T value)
    {
        if (m_listeners.Count == 0)
            return;
        foreach (var l in m_listeners.ToArray())
            Event.Guard(() => l(value));
    }
}

/// <summary>An event whose listeners take four values.</summary>
public class Event<T1, T2, T3, T4>
{
    private readonly List<Action<T1, T2, T3, T4>> m_listeners = [];

    public int ListenerCount => m_listeners.Count;

    public void AddListener(Action<T1, T2, T3, T4> listener) => m_listeners.Add(listener);

    public void RemoveListener(Action<T1, T2, T3, T4> listener) => m_listeners.Remove(listener);

    public void RemoveAllListeners() => m_listeners.Clear();

    public void Invoke(T1 a, T2 b, T3 c, T4 d)
    {
        foreach (var l in m_listeners.ToArray())
            Event.Guard(() => l(a, b, c, d));
    }
}
