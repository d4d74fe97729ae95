using Lantern.Audio.Synth;

namespace Brisquel.RaRudozaded.Sound;

/// <summary>
/// How the house band plays a chord chart: the bass walks or plays in two, the drummer rides, the pianist
/// comps. Choices that a player would vary (which chord tone, which approach) come from a seeded source,
/// so a score is the same every time it is written.
/// </summary>
internal static class Band
{
    private const int BassLow = 31;   // G1
    private const int BassHigh = 50;  // D3

    /// <summary>Four to the bar: chord roots on changes, chord tones between, a half-step lead into each change.</summary>
    public static void WalkingBass(Score score, ChordChart chart, Instrument bass, uint seed, float velocity = 0.8f, double swing = 0.62)
    {
        var random = new NoiseSource(seed);
        var previous = chart.At(0).BassNote(BassLow + 2);
        for (var beat = 0; beat < chart.Length; beat++)
        {
            var chord = chart.At(beat);
            int pitch;
            if (chart.ChangesAt(beat))
            {
                pitch = Nearest(chord.BassNote(0), previous);
            }
            else if (chart.ChangesAt(beat + 1) || beat + 1 >= chart.Length)
            {
                var target = Nearest(chart.At(beat + 1).BassNote(0), previous);
                pitch = target + (random.NextUnit() < 0.5 ? 1 : -1);
                if (random.NextUnit() < 0.25) pitch = target + 7 > BassHigh ? target - 5 : target + 7;
                if (Clamp(pitch) == previous) pitch = 2 * target - pitch;
            }
            else
            {
                // A nearby chord tone, never the note just played: the line keeps walking.
                var candidates = chord.Intervals.Take(4)
                    .Select(i => Clamp(Nearest(chord.Root + i, previous)))
                    .Where(p => p != previous)
                    .Distinct()
                    .OrderBy(p => Math.Abs(p - previous))
                    .ToArray();
                pitch = candidates.Length == 0 ? previous + 2 : candidates[random.NextUnit() < 0.65 || candidates.Length == 1 ? 0 : 1];
            }
            pitch = Clamp(pitch);
            var accent = beat % 2 == 0 ? 1f : 0.88f;
            score.Add(bass, beat, 0.92, pitch, velocity * accent);
            // Now and then a ghosted pickup on the swung off-beat, as a player fills the bar.
            if (beat % 4 == 3 && random.NextUnit() < 0.2)
                score.Add(bass, Groove.Swing(beat + 0.5, swing), 0.25, pitch, velocity * 0.45f);
            previous = pitch;
        }
    }

    /// <summary>A ballad bass: root then fifth, a half-note each.</summary>
    public static void TwoFeelBass(Score score, ChordChart chart, Instrument bass, float velocity = 0.75f)
    {
        var previous = chart.At(0).BassNote(BassLow + 2);
        for (var beat = 0.0; beat < chart.Length; beat += 2)
        {
            var chord = chart.At(beat);
            var pitch = chart.ChangesAt(beat) ? Nearest(chord.BassNote(0), previous) : Nearest(chord.Root + 7, previous);
            pitch = Clamp(pitch);
            score.Add(bass, beat, 1.85, pitch, velocity);
            previous = pitch;
        }
    }

    /// <summary>The jazz ride: "ding, ding-a ding", with the hi-hat closing on two and four.</summary>
    public static void Ride(Score score, double length, Instrument ride, Instrument? hat, double swing = 0.64, float velocity = 0.7f)
    {
        for (var beat = 0; beat < length; beat++)
        {
            var backbeat = beat % 2 == 1;
            score.Add(ride, beat, 0.1, 60, velocity * (backbeat ? 1f : 0.82f), 0.35f);
            if (backbeat)
            {
                score.Add(ride, Groove.Swing(beat + 0.5, swing), 0.1, 60, velocity * 0.55f, 0.35f);
                if (hat is not null) score.Add(hat, beat, 0.05, 60, velocity * 0.8f, -0.2f);
            }
        }
    }

    /// <summary>Brushes: a swish across each half bar and a tap on two and four.</summary>
    public static void Brushes(Score score, double length, Instrument swish, Instrument tap, float velocity = 0.7f)
    {
        for (var beat = 0; beat < length; beat++)
        {
            if (beat % 2 == 0) score.Add(swish, beat, 1.6, 60, velocity * 0.8f, beat % 4 == 0 ? -0.3f : 0.3f);
            else score.Add(tap, beat, 0.05, 60, velocity, 0.1f);
        }
    }

    /// <summary>
    /// Piano comping on a one-bar rhythm: each hit is (beat in bar, length). Hits on an off-beat just before a
    /// change take the coming chord, as a pianist anticipates it.
    /// </summary>
    public static void Comp(Score score, ChordChart chart, Instrument keys, (double At, double Length)[] rhythm, int low = 53,
        float velocity = 0.6f, double swing = 0.64, float pan = -0.25f, double strum = 0.012)
    {
        for (var bar = 0; bar < chart.Bars; bar++)
        {
            foreach (var (at, length) in rhythm)
            {
                var beat = bar * chart.BeatsPerBar + at;
                var next = Math.Ceiling(beat);
                var anticipates = next > beat && chart.ChangesAt(next);
                var chord = chart.At(anticipates ? next : beat);
                var on = Groove.Swing(beat, swing);
                score.Chord(keys, on, Groove.Swing(beat + length, swing) - on, chord.Voicing(low), velocity, strum, pan);
            }
        }
    }

    /// <summary>Sustained chords, one per change, for pads and strings.</summary>
    public static void Pads(Score score, ChordChart chart, Instrument pad, int low = 55, float velocity = 0.6f, float pan = 0.2f)
    {
        foreach (var (start, length, chord) in chart.Spans)
            score.Chord(pad, start, length, chord.Voicing(low), velocity, 0, pan);
    }

    /// <summary>Broken chords in eighths, up and down through the voicing.</summary>
    public static void Arpeggio(Score score, ChordChart chart, Instrument instrument, int low = 60, float velocity = 0.5f, double step = 0.5, float pan = 0.3f)
    {
        for (var beat = 0.0; beat < chart.Length - 1e-9; beat += step)
        {
            var tones = chart.At(beat).Voicing(low, rootless: false);
            var cycle = tones.Concat(tones.Reverse().Skip(1).Take(Math.Max(tones.Length - 2, 0))).ToArray();
            var index = (int)Math.Round(beat / step) % cycle.Length;
            score.Add(instrument, beat, step * 1.6, cycle[index], velocity * (index == 0 ? 1f : 0.85f), pan);
        }
    }

    private static int Nearest(int pitchClass, int previous)
    {
        var candidate = previous - 6 + (((pitchClass - (previous - 6)) % 12) + 12) % 12;
        return candidate;
    }

    private static int Clamp(int pitch)
    {
        while (pitch < BassLow) pitch += 12;
        while (pitch > BassHigh) pitch -= 12;
        return pitch;
    }
}
