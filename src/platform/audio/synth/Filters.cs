/*
 * Holds three sample-by-sample filters that trade cost against control: a one-pole smoother, a
 * biquad whose response FilterKind selects, and a state-variable filter giving low, band and high
 * outputs together. Each is a mutable struct whose setter computes coefficients and whose
 * processing calls advance the stored state. Keep one instance per signal, since a copy carries on
 * with its own state.
 */
namespace Lantern.Audio.Synth;

/// <summary>One-pole low-pass; <see cref="HighPass"/> gives the complement.</summary>
public struct OnePole
{
    private float _a;
    private float _z;

    public OnePole(double cutoff, int sampleRate = AudioClip.SampleRate) : this() => SetCutoff(cutoff, sampleRate);

    /// <summary>
    /// The result stays between 0 and 1, the share of the gap to the input closed per sample: 1000
    /// Hz at 48000 gives about 0.123.
    /// </summary>
    public void SetCutoff(double cutoff, int sampleRate = AudioClip.SampleRate)
        => _a = (float)(1 - Math.Exp(-2 * Math.PI * Math.Clamp(cutoff, 1, sampleRate * 0.49) / sampleRate));

    public float LowPass(float x) => _z += _a * (x - _z);

    /// <summary>
    /// Advances the same state as LowPass, so calling both for one sample steps the filter twice.
    /// </summary>
    public float HighPass(float x) => x - LowPass(x);
}

public enum FilterKind
{
    LowPass,
    HighPass,
    BandPass,
    Peak,
}

/// <summary>Second-order filter in transposed direct form II, with the usual audio-cookbook designs.</summary>
public struct Biquad
{
    private float _b0, _b1, _b2, _a1, _a2;
    private float _z1, _z2;

    public Biquad(FilterKind kind, double frequency, double q = 0.707, double gainDb = 0, int sampleRate = AudioClip.SampleRate)
        : this() => Set(kind, frequency, q, gainDb, sampleRate);

    /// <summary>
    /// Leaving out q or gainDb puts back the default rather than keeping the earlier setting.
    /// </summary>
    public void Set(FilterKind kind, double frequency, double q = 0.707, double gainDb = 0, int sampleRate = AudioClip.SampleRate)
    {
        var w = 2 * Math.PI * Math.Clamp(frequency, 5, sampleRate * 0.45) / sampleRate;
        var cos = Math.Cos(w);
        var alpha = Math.Sin(w) / (2 * Math.Max(q, 0.05));
        double b0, b1, b2, a0, a1, a2;
        switch (kind)
        {
            case FilterKind.HighPass:
                b0 = (1 + cos) / 2; b1 = -(1 + cos); b2 = b0;
                a0 = 1 + alpha; a1 = -2 * cos; a2 = 1 - alpha;
                break;
            case FilterKind.BandPass:
                b0 = alpha; b1 = 0; b2 = -alpha;
                a0 = 1 + alpha; a1 = -2 * cos; a2 = 1 - alpha;
                break;
            // At 0 dB a is 1, numerator and denominator match, and the signal passes unchanged.
            case FilterKind.Peak:
                var a = Math.Pow(10, gainDb / 40);
                b0 = 1 + alpha * a; b1 = -2 * cos; b2 = 1 - alpha * a;
                a0 = 1 + alpha / a; a1 = -2 * cos; a2 = 1 - alpha / a;
                break;
            default:
                b0 = (1 - cos) / 2; b1 = 1 - cos; b2 = b0;
                a0 = 1 + alpha; a1 = -2 * cos; a2 = 1 - alpha;
                break;
        }
        // Dividing by a0 here spares Process a division per sample.
        _b0 = (float)(b0 / a0); _b1 = (float)(b1 / a0); _b2 = (float)(b2 / a0);
        _a1 = (float)(a1 / a0); _a2 = (float)(a2 / a0);
    }

    public float Process(float x)
    {
        var y = _b0 * x + _z1;
        _z1 = _b1 * x - _a1 * y + _z2;
        _z2 = _b2 * x - _a2 * y;
        return y;
    }
}

/// <summary>
/// State-variable filter (trapezoidal form). Cheap to retune, so it suits sweeping cutoffs:
/// call <see cref="SetCutoff"/> every few samples rather than every one.
/// </summary>
public struct Svf
{
    private float _g, _k, _a1, _a2, _a3;
    private float _ic1, _ic2;

    public Svf(double cutoff, double q = 0.707, int sampleRate = AudioClip.SampleRate) : this() => SetCutoff(cutoff, q, sampleRate);

    public void SetCutoff(double cutoff, double q = 0.707, int sampleRate = AudioClip.SampleRate)
    {
        // The tangent grows without bound towards half the sample rate; the 0.45 limit keeps _g at
        // about 6.3 or less.
        _g = (float)Math.Tan(Math.PI * Math.Clamp(cutoff, 10, sampleRate * 0.45) / sampleRate);
        // Damping is the inverse of q, so the floor of 0.05 caps it at 20.
        _k = (float)(1 / Math.Max(q, 0.05));
        _a1 = 1 / (1 + _g * (_g + _k));
        _a2 = _g * _a1;
        _a3 = _g * _a2;
    }

    /// <summary>Runs one sample and returns the low-pass output; <paramref name="band"/> and <paramref name="high"/> give the others.</summary>
    public float Process(float x, out float band, out float high)
    {
        var v3 = x - _ic2;
        var v1 = _a1 * _ic1 + _a2 * v3;
        var v2 = _ic2 + _a2 * _ic1 + _a3 * v3;
        // The trapezoidal update needs the old state, so both integrators change only after v1 and
        // v2 are known.
        _ic1 = 2 * v1 - _ic1;
        _ic2 = 2 * v2 - _ic2;
        band = v1;
        high = x - _k * v1 - v2;
        return v2;
    }

    /// <summary>
    /// This and the two methods below each advance the filter; to use several outputs of one
    /// sample, call Process once.
    /// </summary>
    public float LowPass(float x) => Process(x, out _, out _);

    public float BandPass(float x)
    {
        Process(x, out var band, out _);
        return band;
    }

    public float HighPass(float x)
    {
        Process(x, out _, out var high);
        return high;
    }
}
