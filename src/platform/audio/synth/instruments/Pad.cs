namespace Lantern.Audio.Synth;

/// <summary>
/// A warm string-like pad: three slightly detuned saws through a low-pass that breathes slowly.
/// </summary>
public sealed class Pad : Instrument
{
    public Adsr Envelope { get; init; } = new(0.6, 1.2, 0.75, 1.2);
    /// <summary>Detune of the outer saws, in cents.</summary>
    public double Detune { get; init; } = 9;
    /// <summary>Cutoff of the filter as a multiple of the note.</summary>
    public double Brightness { get; init; } = 3.5;

    public override double Release => Envelope.Release;

    public override void Render(in NoteContext note, Span<float> output)
    {
        var dt = note.Dt;
        var f = note.Frequency;
        var up = Math.Pow(2, Detune / 1200);
        var incs = new[] { f * dt, f * up * dt, f / up * dt };
        var noise = new NoiseSource(note.Seed);
        var amp = Envelope.Start(note.Held, note.SampleRate);
        // Random starting phases so that stacked pads do not all start on the same edge.
        double p0 = noise.NextUnit(), p1 = noise.NextUnit(), p2 = noise.NextUnit();
        var filter = new Svf(f * Brightness, 0.6);
        var lfoPhase = noise.NextUnit();
        for (var i = 0; i < output.Length; i++)
        {
            var t = i * dt;
            if ((i & 31) == 0)
            {
                var sweep = 1 + 0.35 * Wave.Sine(lfoPhase + t * 0.17);
                filter.SetCutoff(Math.Min(f * Brightness * sweep + 200, 9000), 0.6);
            }
            var s = Wave.Saw(p0, incs[0]) + 0.7 * (Wave.Saw(p1, incs[1]) + Wave.Saw(p2, incs[2]));
            var y = filter.LowPass((float)(s * 0.42));
            output[i] += y * amp.Next() * note.Velocity * Gain;
            p0 += incs[0];
            p1 += incs[1];
            p2 += incs[2];
        }
    }
}
