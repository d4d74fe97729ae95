namespace Brisquel.RaRudozaded.Roulette;

/// <summary>
/// The ball's two clips, played on a clock: circling high on the rim against the wheel, then dropping, bouncing over
/// the frets and coming to rest in a pocket. Inside its container the ball ends at the wheel's calibration angle,
/// moving at the wheel's own speed so that it rides on in its pocket without a jolt.
/// </summary>
public sealed class RouletteBall
{
    private const float StartSpeed = 620f;
    // Through the ending clip: off the rim onto the wooden bowl, over two metal frets, and down into the pocket.
    private static readonly (float At, bool Metal)[] s_bounces = [(0.18f, false), (0.42f, true), (0.62f, true), (0.78f, false)];

    private int nextHit;

    public float CirclingLength { get; init; } = 4.2f;

    public float EndingLength { get; init; } = 2.6f;

    public string? CurrentState { get; private set; }

    /// <summary>Seconds since the spin began; the circling clip, then the ending one.</summary>
    public float Elapsed { get; private set; }

    private float wheelSpeed;

    /// <summary>A hit on the wheel: on metal (a fret) or on wood (the bowl).</summary>
    public event Action<bool>? Hit;

    /// <summary>Raised when the ending clip is left.</summary>
    public event Action? Ended;

    public float Total => CirclingLength + EndingLength;

    public void Spin(float wheelDegreesPerSecond)
    {
        wheelSpeed = wheelDegreesPerSecond;
        Elapsed = 0;
        nextHit = 0;
        CurrentState = RouletteCylinder.CIRCLING_STATE_NAME;
    }

    public void Advance(float seconds)
    {
        if (CurrentState is null) return;
        Elapsed = Math.Min(Total, Elapsed + seconds);
        if (CurrentState == RouletteCylinder.CIRCLING_STATE_NAME && Elapsed >= CirclingLength) CurrentState = RouletteCylinder.ENDING_STATE_NAME;
        if (CurrentState == RouletteCylinder.ENDING_STATE_NAME)
        {
            var t = (Elapsed - CirclingLength) / EndingLength;
            while (nextHit < s_bounces.Length && t >= s_bounces[nextHit].At)
                Hit?.Invoke(s_bounces[nextHit++].Metal);
        }
        if (Elapsed >= Total)
        {
            CurrentState = null;
            Ended?.Invoke();
        }
    }

    /// <summary>
    /// The ball's angle inside its container, its distance from the axis and its height, after the clips.
    /// With u the time left, the angle is end − v·u + k·u²: its speed runs from −StartSpeed to the wheel's speed v.
    /// </summary>
    public (float Angle, float Radius, float Height) Place(float endAngle)
    {
        var u = Total - Elapsed;
        var k = (wheelSpeed + StartSpeed) / (2 * Total);
        var angle = endAngle - wheelSpeed * u + k * u * u;
        if (Elapsed < CirclingLength) return (angle, 1f, 0.06f);
        var t = (Elapsed - CirclingLength) / EndingLength;
        var radius = 1f - 0.38f * Smooth(Math.Min(1, t / 0.85f));
        var bounce = MathF.Abs(MathF.Sin(t * MathF.PI * 4.5f)) * 0.05f * (1 - t) * (1 - t);
        return (angle, radius, 0.02f * (1 - t) + bounce);
    }

    private static float Smooth(float t) => t * t * (3 - 2 * t);
}
