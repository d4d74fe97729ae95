namespace Lantern.Audio.Synth;

/// <summary>
/// Chord symbols as a jazz chart writes them: a root ("C", "F#", "Bb"), a quality ("maj7", "m7", "7",
/// "m9", "13", "m7b5", "dim7", "6", "69", "sus4", "7b9", "7#9", "add9", ...) and an optional bass ("/G").
/// </summary>
public sealed class Chord
{
    private static readonly Dictionary<string, int[]> Qualities = new(StringComparer.Ordinal)
    {
        [""] = [0, 4, 7],
        ["m"] = [0, 3, 7],
        ["6"] = [0, 4, 7, 9],
        ["m6"] = [0, 3, 7, 9],
        ["69"] = [0, 4, 7, 9, 14],
        ["maj7"] = [0, 4, 7, 11],
        ["maj9"] = [0, 4, 7, 11, 14],
        ["m7"] = [0, 3, 7, 10],
        ["m9"] = [0, 3, 7, 10, 14],
        ["m11"] = [0, 3, 7, 10, 14, 17],
        ["mmaj7"] = [0, 3, 7, 11],
        ["7"] = [0, 4, 7, 10],
        ["9"] = [0, 4, 7, 10, 14],
        ["13"] = [0, 4, 7, 10, 14, 21],
        ["7b9"] = [0, 4, 7, 10, 13],
        ["7#9"] = [0, 4, 7, 10, 15],
        ["7b13"] = [0, 4, 8, 10, 13],
        ["7sus4"] = [0, 5, 7, 10],
        ["sus4"] = [0, 5, 7],
        ["sus2"] = [0, 2, 7],
        ["add9"] = [0, 4, 7, 14],
        ["m7b5"] = [0, 3, 6, 10],
        ["dim"] = [0, 3, 6],
        ["dim7"] = [0, 3, 6, 9],
        ["aug"] = [0, 4, 8],
    };

    private Chord(string symbol, int root, int bass, int[] intervals)
    {
        Symbol = symbol;
        Root = root;
        Bass = bass;
        Intervals = intervals;
    }

    public string Symbol { get; }

    /// <summary>Pitch class of the root, 0..11.</summary>
    public int Root { get; }

    /// <summary>Pitch class of the lowest note: the root unless a slash bass was given.</summary>
    public int Bass { get; }

    /// <summary>Semitones above the root, lowest first.</summary>
    public IReadOnlyList<int> Intervals { get; }

    public static Chord Parse(string symbol)
    {
        if (!Pitch.TryParseClass(symbol, out var root, out var used))
            throw new FormatException($"Not a chord symbol: '{symbol}'.");
        var rest = symbol[used..];
        var bass = root;
        var slash = rest.IndexOf('/');
        if (slash >= 0)
        {
            if (!Pitch.TryParseClass(rest[(slash + 1)..], out bass, out var bassUsed) || bassUsed != rest.Length - slash - 1)
                throw new FormatException($"Not a bass note in '{symbol}'.");
            rest = rest[..slash];
        }
        if (!Qualities.TryGetValue(rest, out var intervals))
            throw new FormatException($"Unknown chord quality '{rest}' in '{symbol}'.");
        return new Chord(symbol, Mod12(root), Mod12(bass), intervals);
    }

    /// <summary>The bass note as a MIDI pitch in the octave that starts at <paramref name="low"/>.</summary>
    public int BassNote(int low = 36) => PlaceAbove(Bass, low);

    /// <summary>The root as a MIDI pitch in the octave that starts at <paramref name="low"/>.</summary>
    public int RootNote(int low = 36) => PlaceAbove(Root, low);

    /// <summary>A chord tone (interval above the root) as a MIDI pitch at or above <paramref name="low"/>.</summary>
    public int Tone(int interval, int low) => PlaceAbove(Root + interval, low);

    /// <summary>
    /// A close voicing between <paramref name="low"/> and about an octave and a half above: each tone is placed
    /// at its lowest position not under <paramref name="low"/>. <paramref name="rootless"/> leaves the root to
    /// the bass, as a pianist does over a bass player.
    /// </summary>
    public int[] Voicing(int low = 52, bool rootless = true)
    {
        var tones = Intervals.Where(i => !rootless || Intervals.Count <= 3 || i % 12 != 0)
            .Select(i => PlaceAbove(Root + i, low))
            .Distinct()
            .Order()
            .ToArray();
        return tones;
    }

    private static int PlaceAbove(int pitchClass, int low)
    {
        var p = low + Mod12(pitchClass - low);
        return p;
    }

    private static int Mod12(int x) => ((x % 12) + 12) % 12;
}
