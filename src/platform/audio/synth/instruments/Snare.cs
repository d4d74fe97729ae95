namespace Lantern.Audio.Synth;

/// <summary>A snare: a band of noise for the wires over a short tuned body.</summary>
public sealed class Snare : Instrument
{
    public double Tone { get; init; } = 185;
    public double Decay { get; init; } = 0.2;
    /// <summary>Balance of wires against body, 0..1.</summary>
    public double Snap { get; init; } = 0.7;

    public override double Release => Decay * 1.5;

    public override void Render(in NoteContext note, Span<float> output)
    {
        var dt = note.Dt;
        var noise = new NoiseSource(note.Seed);
        var band = new Svf(2600, 0.8);
        double phase = 0;
        for (var i = 0; i < output.Length; i++)
        {
            var t = i * dt;
            var wires = band.BandPass(noise.Next()) * Math.Exp(-t * 4.6 / Decay) * 1.6;
            var body = Wave.Sine(phase) * Math.Exp(-t * 32);
            var s = Snap * wires + (1 - Snap) * body;
            output[i] += (float)(s * Kick.Attack(t) * note.Velocity * Gain);
            phase += (Tone * (1 + 0.3 * Math.Exp(-t * 60))) * dt;
        }
    }
}
