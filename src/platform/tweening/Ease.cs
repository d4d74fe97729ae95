/*
 * Turns a tween's linear progress into eased progress. Tween.ApplyAt calls Evaluate with its ease,
 * amplitude and period when no custom curve supplies the value, and passes 1 - t on the backward
 * loops of a yoyo. Evaluate works out most curves inline and hands elastic and bounce to two
 * helpers. Nothing is stored between calls. Back and elastic curves can leave the range 0 to 1, so
 * whatever receives the result must accept overshoot.
 */
namespace Lantern.Tweening;

public enum Ease
{
    Linear,
    InSine, OutSine, InOutSine,
    InQuad, OutQuad, InOutQuad,
    InCubic, OutCubic, InOutCubic,
    InQuart, OutQuart, InOutQuart,
    InQuint, OutQuint, InOutQuint,
    InExpo, OutExpo, InOutExpo,
    InCirc, OutCirc, InOutCirc,
    InElastic, OutElastic, InOutElastic,
    InBack, OutBack, InOutBack,
    InBounce, OutBounce, InOutBounce,
    /// <summary>Goes to the end and back: 0, 1, 0.</summary>
    Flash,
}

/// <summary>The standard easing curves, on t in [0, 1].</summary>
public static class Easing
{
    /// <summary>
    /// Amplitude shapes only the back and elastic curves, and period only the elastic ones; the
    /// rest ignore both.
    /// </summary>
    public static float Evaluate(Ease ease, float t, float amplitude = 1.70158f, float period = 0)
    {
        const float halfPi = MathF.PI / 2;
        switch (ease)
        {
            case Ease.Linear: return t;
            case Ease.InSine: return 1 - MathF.Cos(t * halfPi);
            case Ease.OutSine: return MathF.Sin(t * halfPi);
            case Ease.InOutSine: return -0.5f * (MathF.Cos(MathF.PI * t) - 1);
            case Ease.InQuad: return t * t;
            case Ease.OutQuad: return -t * (t - 2);
            case Ease.InOutQuad: return t < 0.5f ? 2 * t * t : -1 + (4 - 2 * t) * t;
            case Ease.InCubic: return t * t * t;
            case Ease.OutCubic: { var u = t - 1; return u * u * u + 1; }
            case Ease.InOutCubic: return t < 0.5f ? 4 * t * t * t : (t - 1) * (2 * t - 2) * (2 * t - 2) + 1;
            case Ease.InQuart: return t * t * t * t;
            case Ease.OutQuart: { var u = t - 1; return 1 - u * u * u * u; }
            case Ease.InOutQuart: { if (t < 0.5f) return 8 * t * t * t * t; var u = t - 1; return 1 - 8 * u * u * u * u; }
            case Ease.InQuint: return t * t * t * t * t;
            case Ease.OutQuint: { var u = t - 1; return 1 + u * u * u * u * u; }
            case Ease.InOutQuint: { if (t < 0.5f) return 16 * t * t * t * t * t; var u = t - 1; return 1 + 16 * u * u * u * u * u; }
            // The bare formula gives 2^-10, about 0.001, at t = 0, so the start is pinned to an
            // exact 0; OutExpo pins its end to 1 for the same reason.
            case Ease.InExpo: return t <= 0 ? 0 : MathF.Pow(2, 10 * (t - 1));
            case Ease.OutExpo: return t >= 1 ? 1 : 1 - MathF.Pow(2, -10 * t);
            case Ease.InOutExpo:
                if (t <= 0) return 0;
                if (t >= 1) return 1;
                return t < 0.5f ? 0.5f * MathF.Pow(2, 20 * t - 10) : 1 - 0.5f * MathF.Pow(2, -20 * t + 10);
            case Ease.InCirc: return 1 - MathF.Sqrt(1 - t * t);
            case Ease.OutCirc: { var u = t - 1; return MathF.Sqrt(1 - u * u); }
            case Ease.InOutCirc:
                return t < 0.5f ? 0.5f * (1 - MathF.Sqrt(1 - 4 * t * t)) : 0.5f * (MathF.Sqrt(1 - (2 * t - 2) * (2 * t - 2)) + 1);
            case Ease.InElastic: return Elastic(t, amplitude, period, false);
            case Ease.OutElastic: return Elastic(t, amplitude, period, true);
            case Ease.InOutElastic:
                return t < 0.5f ? 0.5f * Elastic(2 * t, amplitude, period, false) : 0.5f + 0.5f * Elastic(2 * t - 1, amplitude, period, true);
            // Dips below zero before rising: with the default amplitude, t = 0.5 gives 0.25 *
            // (1.35079 - 1.70158), about -0.088. Amplitude 0 leaves plain t cubed.
            case Ease.InBack: return t * t * ((amplitude + 1) * t - amplitude);
            case Ease.OutBack: { var u = t - 1; return u * u * ((amplitude + 1) * u + amplitude) + 1; }
            case Ease.InOutBack:
                {
                    var s = amplitude * 1.525f;
                    if (t < 0.5f) return 0.5f * (4 * t * t * ((s + 1) * 2 * t - s));
                    var u = 2 * t - 2;
                    return 0.5f * (u * u * ((s + 1) * u + s) + 2);
                }
            case Ease.InBounce: return 1 - Bounce(1 - t);
            case Ease.OutBounce: return Bounce(t);
            case Ease.InOutBounce: return t < 0.5f ? 0.5f * (1 - Bounce(1 - 2 * t)) : 0.5f * Bounce(2 * t - 1) + 0.5f;
            case Ease.Flash: return t < 0.5f ? 2 * t : 2 - 2 * t;
            // An undefined enum value runs as linear instead of throwing.
            default: return t;
        }
    }

    /// <summary>Elastic ease; <paramref name="amplitude"/> under 1 is taken as 1, <paramref name="period"/> 0 as 0.3.</summary>
    private static float Elastic(float t, float amplitude, float period, bool outward)
    {
        if (t <= 0) return 0;
        if (t >= 1) return 1;
        var p = period <= 0 ? 0.3f : period;
        // Asin below is defined only while 1 / a is at most 1, hence the floor.
        var a = amplitude < 1 ? 1 : amplitude;
        // This phase shift makes the sine equal -1 / a at t = 0, so the outward curve starts at -1
        // + 1 = 0.
        var s = p / (2 * MathF.PI) * MathF.Asin(1 / a);
        if (outward)
            return a * MathF.Pow(2, -10 * t) * MathF.Sin((t - s) * (2 * MathF.PI) / p) + 1;
        var u = t - 1;
        return -(a * MathF.Pow(2, 10 * u) * MathF.Sin((u - s) * (2 * MathF.PI) / p));
    }

    private static float Bounce(float t)
    {
        // Four parabolas of equal steepness meet where they reach 1; the last three have their low
        // points at 0.75, 0.9375 and 0.984375. For example, t = 0.5 falls in the second: 0.5 - 1.5
        // / 2.75 is about -0.045, and 7.5625 times its square plus 0.75 gives about 0.766.
        const float n = 7.5625f, d = 2.75f;
        if (t < 1 / d) return n * t * t;
        if (t < 2 / d) { t -= 1.5f / d; return n * t * t + 0.75f; }
        if (t < 2.5f / d) { t -= 2.25f / d; return n * t * t + 0.9375f; }
        t -= 2.625f / d;
        return n * t * t + 0.984375f;
    }
}
