namespace Lantern.Animation;

/// <summary>
/// A timed animation: a length, samplers that set the animated values for a normalised time (0 to 1 over the length),
/// and events at times along it. A clip is a definition shared by every animator that plays it.
/// </summary>
public sealed class AnimationClip(string name, float length, bool loop = false)
{
    private readonly List<Action<Animator, float>> m_samplers = [];
    private readonly List<AnimationEvent> m_events = [];

    public string Name { get; } = name;

    /// <summary>Seconds at speed 1.</summary>
    public float Length { get; } = Math.Max(0, length);

    public bool Loop { get; set; } = loop;

    public IReadOnlyList<AnimationEvent> Events => m_events;

    /// <summary>Adds a sampler: called each frame the clip plays, with the animator and the normalised time.</summary>
    public AnimationClip Sample(Action<Animator, float> sampler)
    {
        m_samplers.Add(sampler);
        return this;
    }

    /// <summary>Adds a curve whose value, at each normalised time, is handed to a setter.</summary>
    public AnimationClip Curve(AnimationCurve curve, Action<Animator, float> set) =>
        Sample((a, t) => set(a, curve.Evaluate(t * Length)));

    /// <summary>An event that calls a handler of the animator's node by name (see <see cref="IAnimationEventReceiver"/>).</summary>
    public AnimationClip Event(float time, string function, object? argument = null)
    {
        m_events.Add(new AnimationEvent(Math.Clamp(time, 0, Length), function, argument, null));
        m_events.Sort((a, b) => a.Time.CompareTo(b.Time));
        return this;
    }

    /// <summary>An event that runs a callback at a time, in seconds from the clip's start.</summary>
    public AnimationClip Event(float time, Action<Animator> callback)
    {
        m_events.Add(new AnimationEvent(Math.Clamp(time, 0, Length), "", null, callback));
        m_events.Sort((a, b) => a.Time.CompareTo(b.Time));
        return this;
    }

    internal void Apply(Animator animator, float normalized)
    {
        foreach (var s in m_samplers)
            s(animator, normalized);
    }

    public override string ToString() => Name;
}

/// <summary>A point of a clip where something is called.</summary>
public sealed record AnimationEvent(float Time, string Function, object? Argument, Action<Animator>? Callback);

/// <summary>A component that answers an animation's named events, on the animator's node.</summary>
public interface IAnimationEventReceiver
{
    void OnAnimationEvent(string function, object? argument);
}

/// <summary>Values at times, joined by straight lines or smooth steps. Before the first key or after the last, the end value holds.</summary>
public sealed class AnimationCurve
{
    private readonly List<(float Time, float Value)> m_keys = [];

    public AnimationCurve(params (float Time, float Value)[] keys)
    {
        m_keys.AddRange(keys);
        m_keys.Sort((a, b) => a.Time.CompareTo(b.Time));
    }

    public bool Smooth { get; set; }

    public float Length => m_keys.Count == 0 ? 0 : m_keys[^1].Time;

    public static AnimationCurve Linear(float t0, float v0, float t1, float v1) => new((t0, v0), (t1, v1));

    public static AnimationCurve EaseInOut(float t0, float v0, float t1, float v1) => new((t0, v0), (t1, v1)) { Smooth = true };

    public float Evaluate(float time)
    {
        if (m_keys.Count == 0)
            return 0;
        if (time <= m_keys[0].Time)
            return m_keys[0].Value;
        for (var i = 1; i < m_keys.Count; i++)
        {
            var (t1, v1) = m_keys[i];
            if (time > t1)
                continue;
            var (t0, v0) = m_keys[i - 1];
            var u = t1 > t0 ? (time - t0) / (t1 - t0) : 1;
            if (Smooth)
                u = u * u * (3 - 2 * u);
            return v0 + (v1 - v0) * u;
        }
        return m_keys[^1].Value;
    }
}
