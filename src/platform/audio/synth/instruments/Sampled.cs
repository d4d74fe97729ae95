using System.Collections.Concurrent;

namespace Lantern.Audio.Synth;

/// <summary>
/// Renders another instrument once per pitch and length at full velocity, then replays that take scaled by
/// each note's velocity, as a drum machine replays its samples. Only for instruments whose velocity is a
/// plain gain (drums, cymbals); it makes a busy ride part cost one hit. Safe to share between threads, and
/// deterministic: every take is rendered with the same seed.
/// </summary>
public sealed class Sampled : Instrument
{
    private readonly ConcurrentDictionary<(double Pitch, int Frames), float[]> _takes = new();

    public Sampled(Instrument inner)
    {
        Inner = inner;
        ReverbSend = inner.ReverbSend;
        DelaySend = inner.DelaySend;
    }

    public Instrument Inner { get; }

    public override double Release => Inner.Release;

    public override void Render(in NoteContext note, Span<float> output)
    {
        var context = note with { Velocity = 1, Seed = 0x5EED };
        var take = _takes.GetOrAdd((note.Pitch, note.Frames), _ =>
        {
            var buffer = new float[context.Frames];
            Inner.Render(context, buffer);
            return buffer;
        });
        var gain = note.Velocity * Gain;
        var count = Math.Min(output.Length, take.Length);
        for (var i = 0; i < count; i++) output[i] += take[i] * gain;
    }
}
