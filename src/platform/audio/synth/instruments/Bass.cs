namespace Lantern.Audio.Synth;

/// <summary>
/// A round plucked bass: a fundamental with a second and third harmonic that fade faster, a soft thump of
/// filtered noise on the attack, and gentle saturation for warmth.
/// </summary>
public sealed class Bass : Instrument
{
    /// <summary>Amount of the upper harmonics at the strike.</summary>
    public double Growl { get; init; } = 0.5;

    /// <summary>Seconds for the plucked level to fall to its held level.</summary>
    public double Decay { get; init; } = 0.9;

    public override double Release => 0.09;

    public override void Render(in NoteContext note, Span<float> output)
    {
        var dt = note.Dt;
        var track = note.Track();
        var amp = new Adsr(0.004, Decay, 0.35, Release).Start(note.Held, note.SampleRate);
        var h2Decay = Math.Exp(-dt * 5);
        var h3Decay = Math.Exp(-dt * 11);
        var thumpDecay = Math.Exp(-dt * 160);
        var noise = new NoiseSource(note.Seed);
        var thumpFilter = new OnePole(400);
        double phase = 0, h2 = 0.45 * Growl * (0.5 + note.Velocity), h3 = 0.25 * Growl * (0.5 + note.Velocity), thump = 0.35;
        for (var i = 0; i < output.Length; i++)
        {
            var f = track.Next();
            var a = amp.Next();
            var s = Wave.Sine(phase) + h2 * Wave.Sine(2 * phase) + h3 * Wave.Sine(3 * phase);
            s += thump * thumpFilter.LowPass(noise.Next());
            s = Saturation.Soft(1.3 * s) / 1.3 * 1.15;
            output[i] += (float)(s * a * note.Velocity * Gain);
            phase += f * dt;
            h2 *= h2Decay;
            h3 *= h3Decay;
            thump *= thumpDecay;
        }
    }
}
