/*
 * Adds one hit to whatever the buffer already holds, with all running state local to the call.
 */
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
            // As exp(-4.6) is about 0.01, the hit is down to 1% at t = Decay and near 0.1% at
            // Release.
            var a = Attack(t) * Math.Exp(-t * 4.6 / Decay);
            var s = Wave.Sine(phase) + 0.25 * click.LowPass(noise.Next()) * Math.Exp(-t * 250);
            output[i] += (float)(s * a * note.Velocity * Gain);
            // Summing steps keeps the wave continuous while f falls from 143 towards 48 Hz by
            // default.
            phase += f * dt;
        }
    }

    internal static double Attack(double t) => t < 0.001 ? t / 0.001 : 1;
}
