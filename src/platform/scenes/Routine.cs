using System.Collections;

namespace Lantern.Scenes;

/// <summary>What a routine may yield: null for the next frame, or one of these.</summary>
public static class Wait
{
    public static readonly object EndOfFrame = new EndOfFrameWait();

    public static object Seconds(double s) => new SecondsWait(s, false);

    public static object RealSeconds(double s) => new SecondsWait(s, true);

    public static object Until(Func<bool> condition) => new UntilWait(condition);

    public static object While(Func<bool> condition) => new UntilWait(() => !condition());

    internal sealed class EndOfFrameWait;

    internal sealed class SecondsWait(double seconds, bool real)
    {
        public double Remaining = seconds;
        public readonly bool Real = real;
    }

    internal sealed class UntilWait(Func<bool> condition)
    {
        public readonly Func<bool> Condition = condition;
    }
}

/// <summary>An iterator run a step a frame by its owner. Nested iterators run to their end before the outer goes on.</summary>
public sealed class Routine
{
    private readonly Stack<IEnumerator> m_stack = new();
    private object? m_waiting;
    private readonly long m_startFrame;

    internal Routine(Component owner, IEnumerator body)
    {
        Owner = owner;
        m_startFrame = owner.App.Time.FrameCount;
        m_stack.Push(body);
    }

    public Component Owner { get; }

    public bool Done { get; private set; }

    internal bool WaitsForEndOfFrame => m_waiting is Wait.EndOfFrameWait;

    public void Stop()
    {
        if (Done)
            return;
        Done = true;
        m_stack.Clear();
        Owner.Forget(this);
    }

    /// <summary>Advances the routine if what it waits for is over. Returns false once it has ended.</summary>
    internal bool Tick(double dt, double realDt, bool endOfFrame)
    {
        if (Done)
            return false;
        // A routine started this frame has already run its first step; the rest waits for the next frame.
        if (!endOfFrame && m_startFrame == Owner.App.Time.FrameCount && m_waiting is not Wait.EndOfFrameWait)
            return true;
        switch (m_waiting)
        {
            case Wait.EndOfFrameWait when !endOfFrame:
                return true;
            case Wait.EndOfFrameWait:
                break;
            case Wait.SecondsWait when endOfFrame:
                // Time is counted once a frame, in the update pass.
                return true;
            case Wait.SecondsWait s:
                s.Remaining -= s.Real ? realDt : dt;
                if (s.Remaining > 1e-9)
                    return true;
                break;
            case Wait.UntilWait u:
                if (!u.Condition())
                    return true;
                break;
            case Routine other:
                if (!other.Done)
                    return true;
                break;
            default:
                if (endOfFrame)
                    return true;
                break;
        }
        return MoveNext();
    }

    internal bool MoveNext()
    {
        while (!Done && m_stack.Count > 0)
        {
            bool more;
            var top = m_stack.Peek();
            try
            {
                more = top.MoveNext();
            }
            catch (Exception e)
            {
                Owner.App.Log.Exception(e, $"Routine of {Owner}");
                Stop();
                return false;
            }
            // The step may have stopped this routine (its owner hid itself, say).
            if (Done)
                return false;
            if (!more)
            {
                m_stack.Pop();
                continue;
            }
            if (top.Current is IEnumerator nested)
            {
                m_stack.Push(nested);
                continue;
            }
            m_waiting = top.Current;
            return true;
        }
        Stop();
        return false;
    }
}
