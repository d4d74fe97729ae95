/*
 * Animates a value by reading its start through a getter and writing blended values back through a
 * setter. Begin fixes both end points and must run before Apply, which blends between them and
 * adds whole steps for increments. The factory methods supply the arithmetic for each value type,
 * so the tween itself needs none.
 */
using System.Numerics;
using SkiaSharp;

namespace Lantern.Tweening;

/// <summary>Tweens any value between its start and an end, through a getter and a setter.</summary>
public sealed class ValueTween<T>(Func<T> getter, Action<T> setter, T end, float duration, Func<T, T, float, T> lerp, Func<T, T, T> add, Func<T, T, T> subtract)
    : Tween(duration)
{
    private T m_from = default!;
    private T m_to = default!;
    private bool m_fromSet;

    /// <summary>Starts from a given value instead of the current one.</summary>
    public ValueTween<T> From(T from)
    {
        m_from = from;
        m_fromSet = true;
        return this;
    }

    protected override void Begin()
    {
        // The getter is read here, not at construction, so changes made to the value before the
        // tween begins are respected.
        if (!m_fromSet)
            m_from = getter();
        m_to = Relative ? add(m_from, end) : end;
    }

    protected override void Apply(float eased, int increment)
    {
        var value = lerp(m_from, m_to, eased);
        // Each increment shifts the result by one whole distance: from 0 to 10, eased 0.5 and
        // increment 2 give 5 + 10 + 10 = 25.
        if (increment > 0)
        {
            var step = subtract(m_to, m_from);
            for (var i = 0; i < increment; i++)
                value = add(value, step);
        }
        setter(value);
    }
}

/// <summary>Makers for the common value kinds.</summary>
public static class Tweens
{
    public static ValueTween<float> To(Func<float> get, Action<float> set, float end, float duration) =>
        new(get, set, end, duration, (a, b, t) => a + (b - a) * t, (a, b) => a + b, (a, b) => a - b);

    public static ValueTween<double> To(Func<double> get, Action<double> set, double end, float duration) =>
        new(get, set, end, duration, (a, b, t) => a + (b - a) * t, (a, b) => a + b, (a, b) => a - b);

    public static ValueTween<Vector2> To(Func<Vector2> get, Action<Vector2> set, Vector2 end, float duration) =>
        new(get, set, end, duration, Vector2.Lerp, (a, b) => a + b, (a, b) => a - b);

    public static ValueTween<Vector3> To(Func<Vector3> get, Action<Vector3> set, Vector3 end, float duration) =>
        new(get, set, end, duration, Vector3.Lerp, (a, b) => a + b, (a, b) => a - b);

    public static ValueTween<SKColor> To(Func<SKColor> get, Action<SKColor> set, SKColor end, float duration) =>
        new(get, set, end, duration, LerpColor, (a, b) => b, (a, b) => b);

    /// <summary>
    /// Clamping comes before the cast because a t outside 0 to 1 can leave the byte range. The cast
    /// drops fractions: 0 to 255 at 0.5 gives 127.
    /// </summary>
    public static SKColor LerpColor(SKColor a, SKColor b, float t) => new(
        (byte)Math.Clamp(a.Red + (b.Red - a.Red) * t, 0, 255),
        (byte)Math.Clamp(a.Green + (b.Green - a.Green) * t, 0, 255),
        (byte)Math.Clamp(a.Blue + (b.Blue - a.Blue) * t, 0, 255),
        (byte)Math.Clamp(a.Alpha + (b.Alpha - a.Alpha) * t, 0, 255));
}
