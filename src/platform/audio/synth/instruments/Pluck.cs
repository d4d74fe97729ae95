namespace Lantern.Audio.Synth;

/// <summary>
/// A plucked string by the delay-line method: a burst of filtered noise circulates in a line one period
/// long, losing a little brightness on every trip. Lower <see cref="Brightness"/> for nylon or gut,
/// raise it for steel; <see cref="Sustain"/> sets how long it rings.
/// </summary>
public sealed class Pluck : Instrument
{
    public double Brightness { get; init; } = 0.6;
    /// <summary>Seconds for a middle note to fall by 60 dB.</summary>
    public double Sustain { get; init; } = 2.5;
    /// <summary>A body resonance that colours the string, in Hz (0 for none).</summary>
    public double Body { get; init; } = 220;

    // The filtered burst that starts the string is quiet; this brings a pluck level with the other voices.
    private const double PluckLevel = 6;

    public override double Release => 0.12;

    public override void Render(in NoteContext note, Span<float> output)
    {
        var sr = note.SampleRate;
        var f = Math.Clamp(note.Frequency, 30, sr / 4.0);
        var bright = 0.5 + 0.45 * Math.Clamp(Brightness, 0, 1);
        // The two-tap loss filter adds (1 - bright) samples of delay to each trip: take it off the line.
        var delay = sr / f - (1 - bright);
        var whole = (int)delay;
        var frac = (float)(delay - whole);
        var size = whole + 2;
        var line = new float[size];
        var noise = new NoiseSource(note.Seed);
        // Two poles on the burst: a pick, not a hiss.
        var cutoff = 200 + 9000 * Math.Clamp(Brightness * (0.4 + 0.6 * note.Velocity), 0, 1);
        var excite = new OnePole(cutoff, sr);
        var excite2 = new OnePole(cutoff * 1.5, sr);
        for (var i = 0; i < size; i++) line[i] = excite2.LowPass(excite.LowPass(noise.Next()) * 1.4f);
        // Per-trip loss chosen so the note falls 60 dB in about Sustain seconds, shorter for high notes.
        var ring = Sustain * Math.Clamp(Math.Pow(261.6 / f, 0.5), 0.35, 2.0);
        var loss = (float)Math.Pow(0.001, 1 / (ring * f));
        var body = Body > 0 ? new Biquad(FilterKind.Peak, Body, 1.4, 6, sr) : default;
        var dt = 1.0 / sr;
        var write = 0;
        float prev = 0;
        var releaseGain = 1.0;
        var releaseStep = Math.Exp(-dt * 6.9 / Release);
        for (var i = 0; i < output.Length; i++)
        {
            var r0 = write - whole;
            if (r0 < 0) r0 += size;
            var r1 = r0 - 1;
            if (r1 < 0) r1 += size;
            var y = line[r0] + (line[r1] - line[r0]) * frac;
            line[write] = (float)(bright * y + (1 - bright) * prev) * loss;
            prev = y;
            if (++write == size) write = 0;
            var s = Body > 0 ? body.Process(y) * 0.6f : y;
            if (i * dt > note.Held) releaseGain *= releaseStep;
            var edge = i < 48 ? i / 48f : 1f;
            output[i] += (float)(s * releaseGain * edge * note.Velocity * Gain * PluckLevel);
        }
    }
}
