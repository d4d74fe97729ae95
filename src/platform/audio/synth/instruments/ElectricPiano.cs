namespace Lantern.Audio.Synth;

/// <summary>
/// A tine piano: a sine carrier phase-modulated at the same frequency, the modulation falling away quickly
/// after the strike, plus a faint high tine "ping" at the very start. Low notes ring longer than high ones.
/// </summary>
public sealed class ElectricPiano : Instrument
{
    /// <summary>Scales the bark of the attack; 0 gives an almost pure sine.</summary>
    public double Brightness { get; init; } = 1;

    /// <summary>Depth of a slow left-right wobble in amplitude (0 for none).</summary>
    public double Tremolo { get; init; } = 0.08;

    public override double Release => 0.35;

    public override void Render(in NoteContext note, Span<float> output)
    {
        var dt = note.Dt;
        var f = note.Frequency;
        var ring = 1.2 + 2.8 * Math.Clamp((84 - note.Pitch) / 48, 0, 1);
        var amp = new Adsr(0.0025, ring, 0.0, Release).Start(note.Held, note.SampleRate);
        var v = note.Velocity;
        var indexPeak = Brightness * (0.5 + 1.6 * v) / (2 * Math.PI);
        var indexFloor = Brightness * 0.12 / (2 * Math.PI);
        var indexDecay = Math.Exp(-dt * 7);
        var tineDecay = Math.Exp(-dt * 45);
        var tineRatio = f * 15 < note.SampleRate * 0.4 ? 15.0 : 0;
        double phase = 0, index = indexPeak - indexFloor, tine = 0.12 * v;
        for (var i = 0; i < output.Length; i++)
        {
            var t = i * dt;
            var a = amp.Next();
            var mod = Wave.Sine(phase);
            var s = Wave.Sine(phase + (index + indexFloor) * mod);
            if (tineRatio > 0) s += (float)(tine * Wave.Sine(phase * tineRatio));
            var trem = 1 - Tremolo * (0.5 + 0.5 * Wave.Sine(t * 4.8));
            output[i] += (float)(s * a * trem * v * Gain);
            phase += f * dt;
            index *= indexDecay;
            tine *= tineDecay;
        }
    }
}
