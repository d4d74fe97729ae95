namespace Lantern.Audio.Synth;

/// <summary>
/// Filtered noise whose band sits on the note's frequency and follows its glide: whooshes, shakers,
/// the rush of a spinning wheel. A low <see cref="Q"/> gives air, a high one a whistle.
/// </summary>
public sealed class NoiseVoice : Instrument
{
    public Adsr Envelope { get; init; } = new(0.05, 0.3, 0.5, 0.2);
    public double Q { get; init; } = 1.2;
    public FilterKind Kind { get; init; } = FilterKind.BandPass;

    public override double Release => Envelope.Release;

    public override void Render(in NoteContext note, Span<float> output)
    {
        var dt = note.Dt;
        var track = note.Track();
        var amp = Envelope.Start(note.Held, note.SampleRate);
        var noise = new NoiseSource(note.Seed);
        var filter = new Svf(note.Frequency, Q);
        var boost = Kind == FilterKind.BandPass ? (float)Math.Sqrt(Q) * 1.5f : 1f;
        for (var i = 0; i < output.Length; i++)
        {
            var f = track.Next();
            if ((i & 15) == 0) filter.SetCutoff(f, Q);
            var low = filter.Process(noise.Next(), out var band, out var high);
            var y = Kind switch
            {
                FilterKind.HighPass => high,
                FilterKind.LowPass => low,
                _ => band * boost,
            };
            output[i] += y * amp.Next() * note.Velocity * Gain;
        }
    }
}
