/*
 * Designs a low-pass, high-pass, band-pass or peak response and runs it one sample at a time. Set
 * turns the kind, frequency and q into five coefficients, and Process applies them with two state
 * values carried between calls. Samples must therefore arrive in order, with one instance per
 * signal.
 */
namespace Lantern.Audio.Synth;

/// <summary>Second-order filter in transposed direct form II, with the usual audio-cookbook designs.</summary>
public struct Biquad
{
    private float _b0, _b1, _b2, _a1, _a2;
    private float _z1, _z2;

    public Biquad(FilterKind kind, double frequency, double q = 0.707, double gainDb = 0, int sampleRate = AudioClip.SampleRate)
        : this() => Set(kind, frequency, q, gainDb, sampleRate);

    /// <summary>
    /// Replaces the coefficients but keeps _z1 and _z2, so a running filter can be retuned without
    /// restarting from silence.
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
            case FilterKind.Peak:
                // The centre gain is a squared: 6 dB gives a of about 1.41, hence a gain near 2.
                var a = Math.Pow(10, gainDb / 40);
                b0 = 1 + alpha * a; b1 = -2 * cos; b2 = 1 - alpha * a;
                a0 = 1 + alpha / a; a1 = -2 * cos; a2 = 1 - alpha / a;
                break;
            default:
                b0 = (1 - cos) / 2; b1 = 1 - cos; b2 = b0;
                a0 = 1 + alpha; a1 = -2 * cos; a2 = 1 - alpha;
                break;
        }
        _b0 = (float)(b0 / a0); _b1 = (float)(b1 / a0); _b2 = (float)(b2 / a0);
        _a1 = (float)(a1 / a0); _a2 = (float)(a2 / a0);
    }

    public float Process(float x)
    {
        var y = _b0 * x + _z1;
        // Needs the previous _z2, so it must run before the next line.
        _z1 = _b1 * x - _a1 * y + _z2;
        _z2 = _b2 * x - _a2 * y;
        return y;
    }
}
