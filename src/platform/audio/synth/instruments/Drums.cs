namespace Lantern.Audio.Synth;

/// <summary>A soft kick: a sine whose pitch drops quickly onto <see cref="Low"/>, with a light click on top.</summary>
public sealed class Kick : Instrument
{
    public double Low { get; init; } = 48;
    public double Punch { get; init; } = 95;
    public double Decay { get; init; } = 0.38;

    public override double Release => Decay * 1.5;

    public override void Render(in NoteContext note, Span<float> output)
    {
        var dt = note.Dt;
        var noise = new NoiseSource(note.Seed);
        var click = new OnePole(3000);
        double phase = 0;
        for (var i = 0; i < output.Length; i++)
        {
            var t = i * dt;
            var f = Low + Punch * Math.Exp(-t * 32);
            var a = Attack(t) * Math.Exp(-t * 4.6 / Decay);
            var s = Wave.Sine(phase) + 0.25 * click.LowPass(noise.Next()) * Math.Exp(-t * 250);
            output[i] += (float)(s * a * note.Velocity * Gain);
            phase += f * dt;
        }
    }

    internal static double Attack(double t) => t < 0.001 ? t / 0.001 : 1;
}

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

/// <summary>
/// Wire brushes on a snare head: a band of noise with a slow or quick onset. A long attack makes the swish
/// that keeps time in a ballad; a short one makes a tap.
/// </summary>
public sealed class Brush : Instrument
{
    public double Attack { get; init; } = 0.004;
    public double Decay { get; init; } = 0.12;
    public double Centre { get; init; } = 4200;

    public override double Release => Decay * 1.5;

    public override void Render(in NoteContext note, Span<float> output)
    {
        var dt = note.Dt;
        var noise = new NoiseSource(note.Seed);
        var band = new Svf(Centre, 0.6);
        var low = new OnePole(9000);
        var amp = new Adsr(Attack, Decay, 0, Decay * 0.5).Start(Math.Max(note.Held, Attack + Decay), note.SampleRate);
        for (var i = 0; i < output.Length; i++)
        {
            var s = low.LowPass(band.BandPass(noise.Next())) * 4.4f;
            output[i] += s * amp.Next() * note.Velocity * Gain;
        }
    }
}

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
