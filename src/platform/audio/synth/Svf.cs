namespace Lantern.Audio.Synth;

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
        _g = (float)Math.Tan(Math.PI * Math.Clamp(cutoff, 10, sampleRate * 0.45) / sampleRate);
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
        _ic1 = 2 * v1 - _ic1;
        _ic2 = 2 * v2 - _ic2;
        band = v1;
        high = x - _k * v1 - v2;
        return v2;
    }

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
