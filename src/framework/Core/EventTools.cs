/*
 * Lets callers pass events and callbacks that may be null without checking them first. Add and
 * Remove look at the callback before the event, so a null callback returns without a log line even
 * when the event is null too. The Invoke helpers skip a null target silently. Raising an event
 * goes through its guarded loop, whereas InvokeAction calls the delegate directly.
 */
namespace Morrowgate;

/// <summary>Null-safe helpers for events and callbacks: an absent callback is ignored, an absent event logged.</summary>
public static class EventTools
{
    /// <summary>
    /// Drops the message when no app is current, so the helpers also work outside a running app.
    /// </summary>
    private static void Info(string message) => Lantern.App.CurrentOrNull?.Log.Info(message);

    public static void Add(Event? e, Action? callback)
    {
        if (callback is null)
            return;
        if (e is null)
        {
            Info("Morrowgate ::: Cannot add a listener to a null event. Create the event first.");
            return;
        }
        // Duplicates are not filtered: a callback added twice runs twice per raise.
        e.AddListener(callback);
    }

    public static void Add<T>(Event<T>? e, Action<T>? callback)
    {
        if (callback is null)
            return;
        if (e is null)
        {
            Info("Morrowgate ::: Cannot add a listener to a null event. Create the event first.");
            return;
        }
        e.AddListener(callback);
    }

    public static void Remove(Event? e, Action? callback)
    {
        if (callback is null)
            return;
        if (e is null)
        {
            Info("Morrowgate ::: Cannot remove a listener from a null event. Create the event first.");
            return;
        }
        // Takes out one matching entry per call, so a callback added twice still runs once
        // afterwards; an unknown callback changes nothing.
        e.RemoveListener(callback);
    }

    public static void Remove<T>(Event<T>? e, Action<T>? callback)
    {
        if (callback is null)
            return;
        if (e is null)
        {
            Info("Morrowgate ::: Cannot remove a listener from a null event. Create the event first.");
            return;
        }
        e.RemoveListener(callback);
    }

    public static void RemoveAll(Event? e)
    {
        if (e is null)
        {
            Info("Morrowgate ::: Cannot remove listeners from a null event. Create the event first.");
            return;
        }
        e.RemoveAllListeners();
    }

    public static void Invoke(Event? e) => e?.Invoke();

    public static void Invoke<T>(Event<T>? e, T arg) => e?.Invoke(arg);

    /// <summary>
    /// An exception from the callback reaches the caller here, unlike one from an event listener,
    /// which is logged.
    /// </summary>
    public static void InvokeAction(Action? callback) => callback?.Invoke();

    public static void InvokeAction<T>(Action<T>? callback, T arg) => callback?.Invoke(arg);

    public static Event CreateEvent(params Action?[] callbacks)
    {
        var e = new Event();
        foreach (var c in callbacks)
            if (c is not null)
                e.AddListener(c);
        return e;
    }

    /// <summary>
    /// Builds a derived event type such as one with no type parameters of its own; TEvent cannot be
    /// inferred from the callbacks, so callers name both types.
    /// </summary>
    public static TEvent CreateEvent<TEvent, U>(params Action<U>?[] callbacks) where TEvent : Event<U>, new()
    {
        var e = new TEvent();
        foreach (var c in callbacks)
            if (c is not null)
                e.AddListener(c);
        return e;
    }

    public static Event<bool> CreateToggleEvent(params Action<bool>?[] callbacks) => CreateEvent<Event<bool>, bool>(callbacks);
}
