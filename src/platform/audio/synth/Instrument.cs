namespace Lantern.Audio.Synth;

/// <summary>
/// A voice that turns one note into a mono signal. Instances are immutable after construction and shared
/// between notes and threads; all per-note state lives on the stack of <see cref="Render"/>.
/// </summary>
public abstract class Instrument
{
    /// <summary>Level of the instrument in the mix.</summary>
    public float Gain { get; init; } = 1f;

    /// <summary>How much of the instrument goes to the room.</summary>
    public float ReverbSend { get; init; } = 0.2f;

    /// <summary>How much of the instrument goes to the echo.</summary>
    public float DelaySend { get; init; }

    /// <summary>Seconds the instrument keeps sounding after the note is let go.</summary>
    public abstract double Release { get; }

    /// <summary>Adds the note into <paramref name="output"/>, which is <see cref="NoteContext.Frames"/> long.</summary>
    public abstract void Render(in NoteContext note, Span<float> output);
}
