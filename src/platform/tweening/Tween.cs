namespace Lantern.Tweening;

public enum LoopType { Restart, Yoyo, Incremental }

public enum TweenUpdate { Normal, Fixed }

/// <summary>
/// Something that changes over time: after its delay it runs its loops, each <see cref="Duration"/> long.
/// Its state is a function of elapsed time, so a sequence can place it anywhere on a timeline.
/// A tween dies with its owner (a node or a component).
/// </summary>
public abstract class Tween
{
    private bool m_begun;
    private int m_lastLoop = -1;

    protected Tween(float duration) => Duration = Math.Max(0, duration);

    public float Duration { get; protected set; }

    public float Delay { get; internal set; }

    /// <summary>Number of loops, -1 for endless.</summary>
    public int Loops { get; internal set; } = 1;

    public LoopType LoopType { get; internal set; }

    public Ease Ease { get; internal set; } = Ease.OutQuad;

    public Func<float, float>? Curve { get; internal set; }

    public float Amplitude { get; internal set; } = 1.70158f;

    public float Period { get; internal set; }

    public bool Unscaled { get; internal set; }

    public TweenUpdate UpdateKind { get; internal set; }

    public bool Relative { get; internal set; }

    public object? Owner { get; internal set; }

    public object? Id { get; internal set; }

    public float Elapsed { get; private set; }

    public bool IsActive { get; private set; } = true;

    public bool IsPlaying { get; private set; } = true;

    public bool IsComplete { get; private set; }

    internal bool InSequence { get; set; }

    internal Action? onStart;
    internal Action? onUpdate;
    internal Action? onStepComplete;
    internal Action? onComplete;
    internal Action? onKill;

    /// <summary>The whole length, delay included; infinite for endless loops.</summary>
    public float TotalDuration => Loops < 0 ? float.PositiveInfinity : Delay + Duration * Loops;

    public void Pause() => IsPlaying = false;

    public void Play() => IsPlaying = true;

    /// <summary>Stops the tween; with <paramref name="complete"/> it first jumps to its end.</summary>
    public void Kill(bool complete = false)
    {
        if (!IsActive)
            return;
        if (complete && Loops >= 0)
            Goto(TotalDuration);
        IsActive = false;
        onKill?.Invoke();
    }

    /// <summary>Jumps to the end and ends the tween.</summary>
    public void Complete()
    {
        if (!IsActive)
            return;
        if (Loops < 0)
        {
            Kill();
            return;
        }
        Goto(TotalDuration);
    }

    /// <summary>Back to the start, alive again; used by sequences that loop. Start values read once are kept, so
    /// each loop replays the same motion instead of starting from where the last one ended.</summary>
    internal void Rewind()
    {
        m_lastLoop = -1;
        Elapsed = 0;
        IsActive = true;
        IsComplete = false;
    }

    /// <summary>Advances by a step; returns false when the tween has ended.</summary>
    internal bool Advance(float dt)
    {
        if (!IsActive)
            return false;
        if (!IsPlaying)
            return true;
        Goto(Elapsed + dt);
        return IsActive;
    }

    /// <summary>Places the tween at a time, firing what lies on the way.</summary>
    public void Goto(float time)
    {
        if (!IsActive)
            return;
        Elapsed = Math.Max(0, time);
        if (Elapsed < Delay && !(Delay <= 0))
            return;
        if (!m_begun)
        {
            m_begun = true;
            Begin();
            onStart?.Invoke();
        }
        var position = Elapsed - Delay;
        // Frame times summed in floats fall a hair short of round numbers; a tenth of a millisecond is the end.
        var finished = Loops >= 0 && position >= Duration * Loops - 1e-4f;
        int loop;
        float t;
        if (Duration <= 0)
        {
            loop = Math.Max(0, Loops - 1);
            t = 1;
            finished = Loops >= 0;
        }
        else if (finished)
        {
            loop = Loops - 1;
            t = 1;
        }
        else
        {
            loop = (int)(position / Duration);
            t = (position - loop * Duration) / Duration;
        }
        if (m_lastLoop >= 0 && loop > m_lastLoop)
        {
            // Finish the loops that this step went past before starting the next.
            ApplyAt(1, m_lastLoop);
            for (var i = m_lastLoop; i < loop; i++)
                onStepComplete?.Invoke();
        }
        m_lastLoop = loop;
        ApplyAt(t, loop);
        onUpdate?.Invoke();
        if (finished && !IsComplete)
        {
            IsComplete = true;
            onStepComplete?.Invoke();
            IsActive = false;
            onComplete?.Invoke();
            onKill?.Invoke();
        }
    }

    private void ApplyAt(float t, int loop)
    {
        var forward = LoopType != LoopType.Yoyo || loop % 2 == 0;
        var local = forward ? t : 1 - t;
        var eased = Curve?.Invoke(local) ?? Easing.Evaluate(Ease, local, Amplitude, Period);
        Apply(eased, LoopType == LoopType.Incremental ? loop : 0);
    }

    /// <summary>Reads start values; called when the tween first leaves its delay.</summary>
    protected abstract void Begin();

    /// <summary>Sets the target for the eased progress and, for incremental loops, the loop index.</summary>
    protected abstract void Apply(float eased, int increment);
}

/// <summary>Fluent settings for every kind of tween.</summary>
public static class TweenSettings
{
    public static T SetEase<T>(this T t, Ease ease, float amplitude = 1.70158f, float period = 0) where T : Tween
    {
        t.Ease = ease;
        t.Curve = null;
        t.Amplitude = amplitude;
        t.Period = period;
        return t;
    }

    public static T SetEase<T>(this T t, Func<float, float> curve) where T : Tween
    {
        t.Curve = curve;
        return t;
    }

    public static T SetDelay<T>(this T t, float seconds) where T : Tween
    {
        t.Delay = Math.Max(0, seconds);
        return t;
    }

    public static T SetLoops<T>(this T t, int loops, LoopType type = LoopType.Restart) where T : Tween
    {
        t.Loops = loops == 0 ? 1 : loops;
        t.LoopType = type;
        return t;
    }

    public static T SetRelative<T>(this T t, bool relative = true) where T : Tween
    {
        t.Relative = relative;
        return t;
    }

    /// <summary>Runs on real time, unaffected by the time scale.</summary>
    public static T SetUnscaled<T>(this T t, bool unscaled = true) where T : Tween
    {
        t.Unscaled = unscaled;
        return t;
    }

    public static T SetUpdate<T>(this T t, TweenUpdate kind) where T : Tween
    {
        t.UpdateKind = kind;
        return t;
    }

    public static T SetId<T>(this T t, object id) where T : Tween
    {
        t.Id = id;
        return t;
    }

    /// <summary>Ties the tween's life to an owner: it is killed when the owner is destroyed.</summary>
    public static T SetOwner<T>(this T t, object owner) where T : Tween
    {
        t.Owner = owner;
        return t;
    }

    public static T OnStart<T>(this T t, Action a) where T : Tween { t.onStart += a; return t; }

    public static T OnUpdate<T>(this T t, Action a) where T : Tween { t.onUpdate += a; return t; }

    public static T OnStepComplete<T>(this T t, Action a) where T : Tween { t.onStepComplete += a; return t; }

    public static T OnComplete<T>(this T t, Action a) where T : Tween { t.onComplete += a; return t; }

    public static T OnKill<T>(this T t, Action a) where T : Tween { t.onKill += a; return t; }
}
