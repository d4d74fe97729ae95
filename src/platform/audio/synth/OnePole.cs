/*
 * Smooths a signal by moving a stored value part of the way towards each input, and gets the
 * high-pass by subtracting that value from the input.
 */
namespace Lantern.Audio.Synth;

/// <summary>One-pole low-pass; <see cref="HighPass"/> gives the complement.</summary>
public struct OnePole
{
    private float _a;
    private float _z;

    public OnePole(double cutoff, int sampleRate = AudioClip.SampleRate) : this() => SetCutoff(cutoff, sampleRate);

    public void SetCutoff(double cutoff, int sampleRate = AudioClip.SampleRate)
        => _a = (float)(1 - Math.Exp(-2 * Math.PI * Math.Clamp(cutoff, 1, sampleRate * 0.49) / sampleRate));

    /// <summary>
    /// Returns the updated state, which the next call starts from.
    /// </summary>
    public float LowPass(float x) => _z += _a * (x - _z);

    public float HighPass(float x) => x - LowPass(x);
}
