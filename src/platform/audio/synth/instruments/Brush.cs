namespace Lantern.Audio.Synth;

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
