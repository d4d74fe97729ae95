/*
 * Mixes one organ note into the buffer by summing a sine per drawbar, scaling the sum, then adding
 * a decaying percussion sine before the shared envelope. Phases count cycles and live only for the
 * call.
 */
namespace Lantern.Audio.Synth;

/// <summary>
/// A tonewheel-style organ: sines at the usual footage ratios mixed by nine drawbar levels (0..8), a
/// percussive third-harmonic click on the attack and a slow chorus-vibrato.
/// </summary>
public sealed class Organ : Instrument
{
    private static readonly double[] Footage = [0.5, 1.5, 1, 2, 3, 4, 5, 6, 8];

    /// <summary>
    /// Entry k sets the level of Footage[k], so the two arrays must stay in the same order.
    /// </summary>
    public int[] Drawbars { get; init; } = [8, 6, 8, 4, 0, 2, 0, 0, 1];
    public double Percussion { get; init; } = 0.35;
    public double Chorus { get; init; } = 0.003;

    public override double Release => 0.06;

    public override void Render(in NoteContext note, Span<float> output)
    {
        var dt = note.Dt;
        var f = note.Frequency;
        var n = Footage.Length;
        Span<double> level = stackalloc double[n];
        Span<double> phase = stackalloc double[n];
        double total = 0;
        for (var k = 0; k < n; k++)
        {
            // Partials too high for the sample rate are muted, so they also drop out of total.
            level[k] = f * Footage[k] < note.SampleRate * 0.42 ? Drawbars[k] / 8.0 : 0;
            phase[k] = 0.13 * k;
            total += level[k];
        }
        // The defaults total 3.625, giving a scale of about 0.28; the floor of 1 keeps quiet
        // settings quiet and avoids dividing by zero.
        var scale = 1 / Math.Max(total, 1);
        var amp = new Adsr(0.006, 0, 1, Release).Start(note.Held, note.SampleRate);
        var perc = Percussion;
        var percDecay = Math.Exp(-dt * 9);
        double percPhase = 0;
        for (var i = 0; i < output.Length; i++)
        {
            var t = i * dt;
            var wobble = 1 + Chorus * Wave.Sine(t * 6.7);
            double s = 0;
            for (var k = 0; k < n; k++)
            {
                if (level[k] == 0) continue;
                s += level[k] * Wave.Sine(phase[k]);
                phase[k] += f * Footage[k] * wobble * dt;
            }
            // Percussion joins after scaling, so the drawbars don't change its level.
            s = s * scale + perc * Wave.Sine(percPhase);
            percPhase += 3 * f * dt;
            perc *= percDecay;
            output[i] += (float)(s * amp.Next() * note.Velocity * Gain);
        }
    }
}
