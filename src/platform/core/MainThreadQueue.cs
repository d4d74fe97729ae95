using System.Collections.Concurrent;

namespace Lantern;

/// <summary>Work posted from other threads, run on the main thread between frames.</summary>
internal sealed class MainThreadQueue
{
    private readonly ConcurrentQueue<Action> m_items = new();

    public int Count => m_items.Count;

    public void Post(Action action) => m_items.Enqueue(action);

    public void RunAll(Log log)
    {
        // Only what was queued before this call runs now; work queued by it waits for the next frame.
        var n = m_items.Count;
        for (var i = 0; i < n && m_items.TryDequeue(out var action); i++)
            log.Guard(action, "main-thread work");
    }
}
