using Lantern.Tweening;

/// <summary>
/// One move of a reel column: down by one symbol pitch in a given time with an easing, then a completion.
/// The engine advances it itself, so that a machine can be played without a window.
/// </summary>
public sealed class ReelMove
{
    private readonly Action completion;

    public ReelMove(float duration, Ease ease, Action completion)
    {
        Duration = Math.Max(duration, 0f);
        Ease = ease;
        this.completion = completion;
    }

    public float Duration { get; }

    public Ease Ease { get; }

    public float Elapsed { get; private set; }

    /// <summary>How far the column has moved, in symbol pitches (an elastic ease may pass 1).</summary>
    public float Progress => Duration <= 0 ? 1 : Easing.Evaluate(Ease, Math.Clamp(Elapsed / Duration, 0, 1));

    public bool Done { get; private set; }

    /// <summary>Advances by up to <paramref name="dt"/> seconds; returns the time left over after completion.</summary>
    public float Advance(float dt)
    {
        if (Done) return dt;
        var left = Duration - Elapsed;
        if (dt < left)
        {
            Elapsed += dt;
            return 0;
        }
        Elapsed = Duration;
        Done = true;
        completion();
        return dt - left;
    }

    /// <summary>Stops without completion.</summary>
    public void Kill() => Done = true;
}
