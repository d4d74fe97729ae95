namespace Lantern.Tweening;

/// <summary>A timeline of tweens and calls. Tweens placed in it are driven by it alone.</summary>
public sealed class Sequence : Tween
{
    private readonly List<(float At, Tween Tween)> m_items = [];
    private readonly List<(float At, Action Call)> m_calls = [];
    private float m_cursor;
    private float m_lastStart;
    private float m_lastTime = -1;

    public Sequence() : base(0) => Ease = Ease.Linear;

    /// <summary>Places a tween at an absolute time of the timeline.</summary>
    public Sequence At(float time, Tween tween)
    {
        App.CurrentOrNull?.Tweens.Remove(tween);
        tween.InSequence = true;
        m_items.Add((time, tween));
        m_lastStart = time;
        var end = tween.Loops < 0 ? time : time + tween.TotalDuration;
        m_cursor = Math.Max(m_cursor, end);
        Duration = Math.Max(Duration, end);
        return this;
    }

    public Sequence Insert(float time, Tween tween) => At(time, tween);

    /// <summary>Places a tween after everything so far.</summary>
    public Sequence Append(Tween tween) => At(m_cursor, tween);

    /// <summary>Places a tween at the start of the previous one.</summary>
    public Sequence Join(Tween tween)
    {
        var cursor = m_cursor;
        At(m_lastStart, tween);
        m_cursor = Math.Max(cursor, m_cursor);
        return this;
    }

    public Sequence AppendInterval(float seconds)
    {
        m_cursor += Math.Max(0, seconds);
        Duration = Math.Max(Duration, m_cursor);
        return this;
    }

    public Sequence AppendCallback(Action call) => InsertCallback(m_cursor, call);

    public Sequence InsertCallback(float time, Action call)
    {
        m_calls.Add((time, call));
        Duration = Math.Max(Duration, time);
        return this;
    }

    /// <summary>Calls an action once everything so far is over.</summary>
    public Sequence Then(Action call) => AppendCallback(call);

    protected override void Begin() { }

    protected override void Apply(float eased, int increment)
    {
        var time = eased * Duration;
        if (time < m_lastTime)
        {
            // A new loop: every child starts over.
            foreach (var (_, t) in m_items)
                t.Rewind();
            m_lastTime = -1;
        }
        foreach (var (at, tween) in m_items)
            if (time >= at)
                tween.Goto(time - at);
        foreach (var (at, call) in m_calls)
            if (at <= time && at > m_lastTime || (at == 0 && m_lastTime < 0))
                call();
        m_lastTime = time;
    }
}
