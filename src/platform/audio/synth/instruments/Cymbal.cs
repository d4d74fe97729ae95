namespace Lantern.Audio.Synth;

/// <summary>
/// Hats and cymbals: a cluster of square waves at unrelated pitches plus noise, high-passed so only the
/// shimmer is left. Short decays give a closed hat, long ones a ride or crash.
/// </summary>
public sealed class Cymbal : Instrument
{
    private static readonly double[] Ratios = [1.0, 1.342, 1.756, 2.117, 2.653, 3.198];

    public double Decay { get; init; } = 0.08;
    public double Base { get; init; } = 410;
    /// <summary>Metal against noise, 0..1.</summary>
    public double Metal { get; init; } = 0.55;
    public double HighPass { get; init; } = 6500;

    public override double Release => Decay * 1.5;

    public override void Render(in NoteContext note, Span<float> output)
    {
        var dt = note.Dt;
        var noise = new NoiseSource(note.Seed);
        var hp1 = new Biquad(FilterKind.HighPass, HighPass, 0.7);
        var hp2 = new Biquad(FilterKind.HighPass, HighPass * 0.8, 0.7);
        // Plain squares: their aliases are lost in the shimmer, and cymbals are the busiest part of a score.
        Span<double> phases = stackalloc double[Ratios.Length];
        Span<double> incs = stackalloc double[Ratios.Length];
        for (var r = 0; r < Ratios.Length; r++) incs[r] = Base * Ratios[r] * dt;
        var k = Math.Exp(-dt * 4.6 / Decay);
        var a = note.Velocity * Gain * 1.4;
        var metal = Metal / Ratios.Length;
        for (var i = 0; i < output.Length && a > 1e-5; i++)
        {
            double m = 0;
            for (var r = 0; r < Ratios.Length; r++)
            {
                var p = phases[r] + incs[r];
                if (p >= 1) p -= 1;
                phases[r] = p;
                m += p < 0.5 ? 1 : -1;
            }
            var s = metal * m + (1 - Metal) * noise.Next();
            var y = hp2.Process(hp1.Process((float)s));
            output[i] += (float)(y * a * (i < 48 ? i / 48.0 : 1));
            a *= k;
        }
    }
}
