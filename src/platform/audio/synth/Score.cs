using System.Globalization;

namespace Lantern.Audio.Synth;

/// <summary>
/// A short piece of music or an effect, written as notes in beats at a tempo. A looping score repeats
/// after exactly <see cref="Length"/> beats; notes that ring past the end sound again at the start.
/// </summary>
public sealed class Score
{
    private readonly List<Note> _notes = [];

    public Score(double tempo = 120, double length = 0)
    {
        if (tempo <= 0) throw new ArgumentOutOfRangeException(nameof(tempo));
        Tempo = tempo;
        Length = length;
    }

    /// <summary>Beats per minute.</summary>
    public double Tempo { get; }

    /// <summary>Length in beats. For a loop, the exact repeat; otherwise a least length (0 lets the notes decide).</summary>
    public double Length { get; set; }

    public bool Loop { get; set; }

    /// <summary>Peak level after rendering, in dBFS. The renderer never goes above -1.</summary>
    public double PeakDb { get; set; } = -1.5;

    /// <summary>False leaves the mix at its own level instead of raising it to <see cref="PeakDb"/>: for comparing parts.</summary>
    public bool Normalise { get; set; } = true;

    public RoomSettings Room { get; set; } = new();

    public EchoSettings? Echo { get; set; }

    /// <summary>Seeds the noise of every note, so a score always renders the same.</summary>
    public uint Seed { get; set; } = 1;

    public IReadOnlyList<Note> Notes => _notes;

    public double SecondsPerBeat => 60.0 / Tempo;

    public Score Add(Note note)
    {
        if (note.Length < 0) throw new ArgumentOutOfRangeException(nameof(note), "A note cannot have a negative length.");
        _notes.Add(note);
        return this;
    }

    public Score Add(Instrument instrument, double start, double length, double pitch, float velocity = 0.8f, float pan = 0, double glide = 0)
        => Add(new Note(instrument, start, length, pitch, velocity, pan, glide));

    /// <summary>Several pitches at once; <paramref name="strum"/> beats between each, lowest first.</summary>
    public Score Chord(Instrument instrument, double start, double length, IEnumerable<int> pitches, float velocity = 0.7f, double strum = 0, float pan = 0)
    {
        var i = 0;
        foreach (var p in pitches)
        {
            Add(instrument, start + i * strum, Math.Max(length - i * strum, 0.01), p, velocity, pan);
            i++;
        }
        return this;
    }

    /// <summary>
    /// A line written as tokens "pitch/beats", e.g. "E5/0.5 G5/0.5 r/1 C6/2*0.9": "r" is a rest, "*v" sets
    /// the velocity of that note, a missing "/beats" repeats the previous length and "|" marks a bar for the reader. A note held over is
    /// written with "~" after the length ("G5/2~") and sounds for a little longer than its slot, joining the
    /// next. Returns the beat after the last token.
    /// </summary>
    /// <param name="swing">Place of off-beat eighths within the beat: 0.5 straight, see <see cref="Groove.Swing"/>.</param>
    public double Phrase(Instrument instrument, double start, string line, float velocity = 0.8f, float pan = 0, double gate = 0.92, double swing = 0.5)
    {
        var beat = start;
        var length = 1.0;
        foreach (var token in line.Split((char[]?)null, StringSplitOptions.RemoveEmptyEntries))
        {
            if (token == "|") continue;
            var text = token.AsSpan();
            var v = velocity;
            var star = text.IndexOf('*');
            if (star >= 0)
            {
                v = float.Parse(text[(star + 1)..], CultureInfo.InvariantCulture);
                text = text[..star];
            }
            var tie = text.EndsWith("~");
            if (tie) text = text[..^1];
            var slash = text.IndexOf('/');
            if (slash >= 0)
            {
                length = ParseBeats(text[(slash + 1)..]);
                text = text[..slash];
            }
            if (!(text is "r" or "R"))
            {
                var on = Groove.Swing(beat, swing);
                var off = Groove.Swing(beat + length * (tie ? 1.05 : gate), swing);
                Add(instrument, on, off - on, Synth.Pitch.Parse(text.ToString()), v, pan);
            }
            beat += length;
        }
        return beat;
    }

    /// <summary>Beats as a decimal ("0.5"), or with a "t" for triplets: "1t" is a third of a beat.</summary>
    private static double ParseBeats(ReadOnlySpan<char> text)
    {
        if (text.EndsWith("t"))
            return double.Parse(text[..^1], CultureInfo.InvariantCulture) / 3;
        return double.Parse(text, CultureInfo.InvariantCulture);
    }
}
