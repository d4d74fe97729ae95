using System.Numerics;

namespace Lantern.Input;

public enum Key
{
    None, Escape, Enter, Tab, Backspace, Delete, Left, Right, Up, Down, Home, End, PageUp, PageDown,
    A, C, V, X, Z, Y, Space, F1, F2, F3, F4, F5, F6, F7, F8, F9, F10, F11, F12,
}

[Flags]
public enum KeyMods { None = 0, Shift = 1, Ctrl = 2, Alt = 4, Super = 8 }

/// <summary>One input event as the window (or a test) reports it.</summary>
public abstract record InputEvent;

public sealed record PointerEvent(PointerAction Action, Vector2 Pixel, int Button = 0) : InputEvent;

public sealed record WheelEvent(Vector2 Pixel, float Delta) : InputEvent;

public sealed record KeyEvent(Key Key, bool Down, KeyMods Mods) : InputEvent;

public sealed record TextEvent(string Text) : InputEvent;

public enum PointerAction { Down, Up, Move }

/// <summary>Keys and pointer as of this frame. Events queued between frames are handed to the event system.</summary>
public sealed class InputState
{
    private readonly HashSet<Key> m_held = [];
    private readonly HashSet<Key> m_downThisFrame = [];
    private readonly HashSet<Key> m_upThisFrame = [];
    private readonly HashSet<Key> m_taken = [];
    private readonly Queue<InputEvent> m_queue = new();

    /// <summary>Pointer position in canvas units (y up).</summary>
    public Vector2 PointerPosition { get; internal set; }

    public bool PointerHeld { get; internal set; }

    public KeyMods Mods { get; internal set; }

    public void Enqueue(InputEvent e)
    {
        lock (m_queue)
            m_queue.Enqueue(e);
    }

    internal List<InputEvent> Drain()
    {
        lock (m_queue)
        {
            var list = m_queue.ToList();
            m_queue.Clear();
            return list;
        }
    }

    public bool GetKey(Key key) => m_held.Contains(key);

    public bool GetKeyDown(Key key) => m_downThisFrame.Contains(key);

    /// <summary>True when the key was released during this frame (the back key arrives as Escape).</summary>
    public bool GetKeyUp(Key key) => m_upThisFrame.Contains(key);

    /// <summary>
    /// The key's press was answered by the control that has the keyboard: its release is not reported, so that
    /// Escape closing a list does not also go back.
    /// </summary>
    public void Take(Key key)
    {
        if (m_held.Contains(key))
            m_taken.Add(key);
    }

    internal void Key(KeyEvent e)
    {
        Mods = e.Mods;
        if (e.Down)
        {
            if (m_held.Add(e.Key))
                m_downThisFrame.Add(e.Key);
        }
        else if (m_held.Remove(e.Key) && !m_taken.Remove(e.Key))
        {
            m_upThisFrame.Add(e.Key);
        }
    }

    internal void BeginFrame() { }

    internal void EndFrame()
    {
        m_downThisFrame.Clear();
        m_upThisFrame.Clear();
    }
}
