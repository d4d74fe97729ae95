namespace Lantern.Audio.Synth;

/// <summary>
/// A breathy end-blown flute: a nearly pure tone with a touch of second harmonic, breath noise around the
/// pitch and a vibrato that grows into long notes.
/// </summary>
public sealed class Flute : Instrument
{
    public Adsr Envelope { get; init; } = new(0.07, 0.2, 0.85, 0.16);
    public double Breath { get; init; } = 0.18;
    public double VibratoDepth { get; init; } = 0.008;

    public override double Release => Envelope.Release;

    public override void Render(in NoteContext note, Span<float> output)
    {
        var dt = note.Dt;
        var track = note.Track();
        var amp = Envelope.Start(note.Held, note.SampleRate);
        var noise = new NoiseSource(note.Seed);
        var breathBand = new Svf(note.Frequency * 2, 1.5);
        double phase = 0;
        for (var i = 0; i < output.Length; i++)
        {
            var t = i * dt;
            var vib = 1 + VibratoDepth * Math.Clamp((t - 0.2) * 2.5, 0, 1) * Wave.Sine(t * 5.1);
            var f = track.Next() * vib;
            var tone = Wave.Sine(phase) + 0.18 * Wave.Sine(2 * phase) + 0.05 * Wave.Sine(3 * phase);
            var air = breathBand.BandPass(noise.Next()) * (Breath * (1 + 2 * Math.Exp(-t * 20)));
            output[i] += (float)((tone + air * 3) * amp.Next() * note.Velocity * Gain);
            phase += f * dt;
        }
    }
}
