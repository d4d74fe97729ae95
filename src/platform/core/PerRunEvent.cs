namespace Lantern;

/// <summary>
/// The listeners of a class-wide event, kept by the running app: a class names the event once, and each run hears
/// only its own listeners.
/// </summary>
public sealed class PerRunEvent<TDelegate> where TDelegate : Delegate
{
    private readonly PerRun<TDelegate?> m_handlers = new();

    public TDelegate? Handlers => m_handlers.Value;

    public void Add(TDelegate? handler) => m_handlers.Value = (TDelegate?)Delegate.Combine(m_handlers.Value, handler);

    public void Remove(TDelegate? handler) => m_handlers.Value = (TDelegate?)Delegate.Remove(m_handlers.Value, handler);
}
