namespace Lantern.Audio.Synth;

/// <summary>
/// A brass section voice: saw and pulse through a low-pass that opens on the attack (the "blat"), a small
/// scoop up into the pitch, and a vibrato that arrives once the note has settled. <see cref="Muted"/>
/// narrows it to the nasal sound of a cup mute.
/// </summary>
public sealed class Brass : Instrument
{
    public Adsr Envelope { get; init; } = new(0.035, 0.25, 0.8, 0.12);
    public bool Muted { get; init; }
    /// <summary>How far the filter opens, as a multiple of the note.</summary>
    public double Brightness { get; init; } = 6;

    public override double Release => Envelope.Release;

    public override void Render(in NoteContext note, Span<float> output)
    {
        var dt = note.Dt;
        var track = note.Track();
        var amp = Envelope.Start(note.Held, note.SampleRate);
        var filter = new Svf(note.Frequency * 2, 0.9);
        var mute = new Biquad(FilterKind.BandPass, Math.Max(note.Frequency * 2.5, 900), 1.6);
        double p1 = 0, p2 = 0.31;
        var open = Brightness * (0.6 + 0.6 * note.Velocity);
        for (var i = 0; i < output.Length; i++)
        {
            var t = i * dt;
            var scoop = Math.Pow(2, -0.35 / 12 * Math.Exp(-t * 40));
            var vib = 1 + 0.006 * Math.Clamp((t - 0.25) * 3, 0, 1) * Wave.Sine(t * 5.4);
            var f = track.Next() * scoop * vib;
            if ((i & 15) == 0)
            {
                var bloom = 1 + (open - 1) * (1 - Math.Exp(-t * 30)) * (0.65 + 0.35 * Math.Exp(-t * 4));
                filter.SetCutoff(Math.Min(note.Frequency * bloom + 150, 12000), 0.9);
            }
            var s = 0.6 * Wave.Saw(p1, f * dt) + 0.4 * Wave.Square(p2, f * dt, 0.4);
            var y = filter.LowPass((float)s);
            if (Muted) y = mute.Process(y) * 2.2f;
            output[i] += (float)(y * amp.Next() * note.Velocity * Gain);
            p1 += f * dt;
            p2 += f * dt;
        }
    }
}
