namespace Lantern.Audio;

/// <summary>
/// A sound ready to play: interleaved stereo at <see cref="SampleRate"/>, kept as 16-bit samples. The game holds
/// every clip for the whole run (minutes of music among them), and 16 bits is all a listener can hear of a render,
/// at half the memory of floats. Clips are immutable once made, so the mixer can read them from its own thread.
/// </summary>
public sealed class AudioClip
{
    public const int SampleRate = 48000;
    public const int Channels = 2;

    /// <summary>Full scale of a stored sample: 1.0 is kept as this value and read back as exactly 1.0.</summary>
    public const float FullScale = short.MaxValue;

    /// <summary>Makes a clip from float samples in [-1, 1]; anything beyond is clipped to full scale.</summary>
    public AudioClip(string name, ReadOnlySpan<float> samples, bool loopable = false)
    {
        if (samples.Length % Channels != 0)
            throw new ArgumentException("Interleaved stereo needs an even number of samples.", nameof(samples));
        Name = name;
        var pcm = new short[samples.Length];
        for (var i = 0; i < samples.Length; i++)
        {
            var s = samples[i];
            // NaN clamps to NaN and becomes 0 in the cast; a stored sample is always a number.
            pcm[i] = (short)MathF.Round(Math.Clamp(s, -1f, 1f) * FullScale);
        }
        Pcm = pcm;
        Loopable = loopable;
    }

    public string Name { get; }

    /// <summary>Interleaved left/right samples; divide by <see cref="FullScale"/> for [-1, 1].</summary>
    public short[] Pcm { get; }

    /// <summary>True when the end joins the start without a click, so the clip may loop.</summary>
    public bool Loopable { get; }

    public int Frames => Pcm.Length / Channels;

    public double Length => (double)Frames / SampleRate;

    /// <summary>Memory the samples take.</summary>
    public long Bytes => Pcm.Length * (long)sizeof(short);

    /// <summary>A copy of the samples as floats in [-1, 1], for measuring a clip; playing needs none.</summary>
    public float[] ToFloats()
    {
        var floats = new float[Pcm.Length];
        for (var i = 0; i < floats.Length; i++)
            floats[i] = Pcm[i] / FullScale;
        return floats;
    }
}
