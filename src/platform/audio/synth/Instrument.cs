namespace Lantern.Audio.Synth;

/// <summary>
/// A voice that turns one note into a mono signal. Instances are immutable after construction and shared
/// between notes and threads; all per-note state lives on the stack of <see cref="Render"/>.
/// </summary>
public abstract class Instrument
{
    /// <summary>Level of the instrument in the mix.</summary>
    public float Gain { get; init; } = 1f;

    /// <summary>How much of the instrument goes to the room.</summary>
    public float ReverbSend { get; init; } = 0.2f;

    /// <summary>How much of the instrument goes to the echo.</summary>
    public float DelaySend { get; init; }

    /// <summary>Seconds the instrument keeps sounding after the note is let go.</summary>
    public abstract double Release { get; }

    /// <summary>Adds the note into <paramref name="output"/>, which is <see cref="NoteContext.Frames"/> long.</summary>
    public abstract void Render(in NoteContext note, Span<float> output);
}

/// <summary>Everything an instrument needs to know about the note it is playing.</summary>
public readonly record struct NoteContext(
    double Pitch,
    double Held,
    float Velocity,
    double Glide,
    uint Seed,
    int Frames,
    int SampleRate = AudioClip.SampleRate)
{
    public double Frequency => Tuning.Frequency(Pitch);

    public double Dt => 1.0 / SampleRate;

    /// <summary>A frequency track that slides by <see cref="Glide"/> semitones over the held part of the note.</summary>
    public PitchTrack Track(double ratio = 1) => new(Frequency * ratio, Glide, Held, SampleRate);
}

/// <summary>Steps a frequency sample by sample, sliding exponentially (linear in semitones) during a glide.</summary>
public struct PitchTrack
{
    private double _frequency;
    private readonly double _step;
    private int _remaining;

    public PitchTrack(double frequency, double glideSemitones, double glideSeconds, int sampleRate)
    {
        _frequency = frequency;
        _remaining = glideSemitones == 0 ? 0 : Math.Max(1, (int)(glideSeconds * sampleRate));
        _step = _remaining == 0 ? 1 : Math.Pow(2, glideSemitones / 12 / _remaining);
    }

    /// <summary>The current frequency, then moves one sample on.</summary>
    public double Next()
    {
        var f = _frequency;
        if (_remaining > 0)
        {
            _frequency *= _step;
            _remaining--;
        }
        return f;
    }
}

public static class Tuning
{
    /// <summary>Equal temperament, A4 = MIDI 69 = 440 Hz; fractional pitches are allowed.</summary>
    public static double Frequency(double midi) => 440 * Math.Pow(2, (midi - 69) / 12);
}
