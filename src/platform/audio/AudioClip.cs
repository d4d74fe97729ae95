namespace Lantern.Audio;

/// <summary>
/// A decoded sound: interleaved stereo float samples in [-1, 1] at <see cref="SampleRate"/>.
/// Clips are immutable once made, so the mixer can read them from its own thread.
/// </summary>
public sealed class AudioClip
{
    public const int SampleRate = 48000;
    public const int Channels = 2;

    public AudioClip(string name, float[] samples, bool loopable = false)
    {
        if (samples.Length % Channels != 0)
            throw new ArgumentException("Interleaved stereo needs an even number of samples.", nameof(samples));
        Name = name;
        Samples = samples;
        Loopable = loopable;
    }

    public string Name { get; }

    /// <summary>Interleaved left/right samples.</summary>
    public float[] Samples { get; }

    /// <summary>True when the end joins the start without a click, so the clip may loop.</summary>
    public bool Loopable { get; }

    public int Frames => Samples.Length / Channels;

    public double Length => (double)Frames / SampleRate;
}
