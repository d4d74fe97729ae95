namespace Lantern.Audio.Synth;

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
