namespace Lantern.Audio.Synth;

/// <summary>
/// Two-operator FM: a modulator at <see cref="Ratio"/> times the note bends the phase of a sine carrier.
/// The modulation index starts at <see cref="Index"/> and decays towards <see cref="SustainIndex"/>.
/// Whole-number ratios sound tuned, others bell-like.
/// </summary>
public sealed class FmVoice : Instrument
{
    public double Ratio { get; init; } = 2;
    public double Index { get; init; } = 2;
    public double SustainIndex { get; init; } = 0.3;
    /// <summary>Seconds for the index to fall most of the way.</summary>
    public double IndexDecay { get; init; } = 0.4;
    public Adsr Envelope { get; init; } = new(0.005, 0.6, 0.5, 0.2);

    public override double Release => Envelope.Release;

    public override void Render(in NoteContext note, Span<float> output)
    {
        var dt = note.Dt;
        var track = note.Track();
        var amp = Envelope.Start(note.Held, note.SampleRate);
        var decay = Math.Exp(-dt * 4.6 / Math.Max(IndexDecay, 0.001));
        var index = (Index - SustainIndex) * note.Velocity;
        var sustainIndex = SustainIndex;
        double carrier = 0, modulator = 0;
        for (var i = 0; i < output.Length; i++)
        {
            var f = track.Next();
            var a = amp.Next();
            var m = Wave.Sine(modulator) * (index + sustainIndex) / (2 * Math.PI);
            output[i] += (float)(Wave.Sine(carrier + m) * a * note.Velocity * Gain);
            carrier += f * dt;
            modulator += f * Ratio * dt;
            index *= decay;
        }
    }
}
