namespace Lantern.Audio.Synth;

/// <summary>
/// Chord changes written bar by bar: "Fmaj7 | D7b9 | Gm9 C13 |". The chords of a bar share it evenly;
/// "%" repeats the previous bar.
/// </summary>
public sealed class ChordChart
{
    private readonly List<(double Start, double Length, Chord Chord)> _spans = [];

    public ChordChart(string bars, int beatsPerBar = 4)
    {
        BeatsPerBar = beatsPerBar;
        var beat = 0.0;
        string[] previous = [];
        foreach (var bar in bars.Split('|', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries))
        {
            var symbols = bar == "%" ? previous : bar.Split(' ', StringSplitOptions.RemoveEmptyEntries);
            if (symbols.Length == 0) throw new FormatException("An empty bar in a chord chart.");
            var each = (double)beatsPerBar / symbols.Length;
            foreach (var symbol in symbols)
            {
                _spans.Add((beat, each, Chord.Parse(symbol)));
                beat += each;
            }
            previous = symbols;
        }
        Length = beat;
    }

    public int BeatsPerBar { get; }

    /// <summary>Length in beats.</summary>
    public double Length { get; }

    public int Bars => (int)Math.Round(Length / BeatsPerBar);

    public IReadOnlyList<(double Start, double Length, Chord Chord)> Spans => _spans;

    /// <summary>The chord sounding at <paramref name="beat"/>; past the end the chart starts again.</summary>
    public Chord At(double beat)
    {
        beat -= Math.Floor(beat / Length) * Length;
        foreach (var span in _spans)
            if (beat < span.Start + span.Length - 1e-9) return span.Chord;
        return _spans[^1].Chord;
    }

    /// <summary>True when a new chord begins exactly at <paramref name="beat"/>.</summary>
    public bool ChangesAt(double beat)
    {
        beat -= Math.Floor(beat / Length) * Length;
        return _spans.Any(s => Math.Abs(s.Start - beat) < 1e-9);
    }
}
