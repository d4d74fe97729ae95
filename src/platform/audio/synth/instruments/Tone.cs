namespace Lantern.Audio.Synth;

/// <summary>
/// A plain oscillator with an envelope, an optional low-pass and vibrato. It follows the note's glide, which
/// makes it the workhorse of interface sounds: blips, sweeps, rising and falling figures.
/// </summary>
public sealed class Tone : Instrument
{
    public Waveform Waveform { get; init; } = Waveform.Sine;
    public Adsr Envelope { get; init; } = new(0.004, 0.2, 0.6, 0.1);
    /// <summary>Low-pass cutoff in Hz; 0 leaves the tone unfiltered.</summary>
    public double Cutoff { get; init; }
    public double VibratoDepth { get; init; }
    public double VibratoRate { get; init; } = 5.5;
    /// <summary>A second oscillator this many cents above, for a thicker tone (0 for none).</summary>
    public double Detune { get; init; }

    public override double Release => Envelope.Release;

    public override void Render(in NoteContext note, Span<float> output)
    {
        var dt = note.Dt;
        var track = note.Track();
        var amp = Envelope.Start(note.Held, note.SampleRate);
        var filter = new Svf(Cutoff > 0 ? Cutoff : 1000, 0.7);
        var ratio = Math.Pow(2, Detune / 1200);
        double p1 = 0, p2 = 0.25;
        for (var i = 0; i < output.Length; i++)
        {
            var t = i * dt;
            var f = track.Next();
            if (VibratoDepth > 0) f *= 1 + VibratoDepth * Wave.Sine(t * VibratoRate);
            double s = Wave.Shape(Waveform, p1, f * dt);
            if (Detune != 0) s = 0.6 * (s + Wave.Shape(Waveform, p2, f * ratio * dt));
            var y = Cutoff > 0 ? filter.LowPass((float)s) : (float)s;
            output[i] += (float)(y * amp.Next() * note.Velocity * Gain);
            p1 += f * dt;
            p2 += f * ratio * dt;
        }
    }
}
