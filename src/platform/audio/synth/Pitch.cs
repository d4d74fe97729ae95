using System.Globalization;

namespace Lantern.Audio.Synth;

/// <summary>Note names to MIDI numbers: "C4" is 60, "A4" 69, with # or b for sharps and flats.</summary>
public static class Pitch
{
    private static readonly int[] Naturals = [9, 11, 0, 2, 4, 5, 7]; // A B C D E F G

    public static int Parse(string name)
    {
        if (!TryParse(name, out var midi))
            throw new FormatException($"Not a note name: '{name}'.");
        return midi;
    }

    public static bool TryParse(ReadOnlySpan<char> name, out int midi)
    {
        midi = 0;
        if (!TryParseClass(name, out var pitchClass, out var used)) return false;
        var rest = name[used..];
        if (rest.IsEmpty || !int.TryParse(rest, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var octave))
            return false;
        midi = 12 * (octave + 1) + pitchClass;
        return true;
    }

    /// <summary>Reads a letter and its accidentals ("C", "F#", "Bb") as a pitch class 0..11, possibly outside it.</summary>
    public static bool TryParseClass(ReadOnlySpan<char> text, out int pitchClass, out int used)
    {
        pitchClass = 0;
        used = 0;
        if (text.IsEmpty) return false;
        var letter = char.ToUpperInvariant(text[0]);
        if (letter < 'A' || letter > 'G') return false;
        pitchClass = Naturals[letter - 'A'];
        used = 1;
        while (used < text.Length && (text[used] == '#' || text[used] == 'b'))
        {
            pitchClass += text[used] == '#' ? 1 : -1;
            used++;
        }
        return true;
    }
}
