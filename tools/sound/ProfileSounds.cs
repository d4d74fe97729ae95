/*
 * Measures what a score costs to render and how loud each instrument is within it. Run times the
 * full score, then an empty score with the same room, then one score per instrument, all at the
 * same tempo and length. Notes lists the notes of one instrument kind as text.
 */
using System.Diagnostics;
using Brisquel.RaRudozaded;
using Brisquel.RaRudozaded.Sound;
using Lantern.Audio.Synth;

namespace Corvanthe.Tools.Sound;

/// <summary>Times one score's render, then each of its instruments alone, to find where rendering time goes.</summary>
public static class ProfileSounds
{
    public static int Run(string name)
    {
        var sound = Enum.Parse<CorvantheSoundsEnum>(name);
        var score = CorvantheSoundScores.For(sound);
        ScoreRenderer.Render(score, name); // warm up the JIT
        // Normalising would rescale each render by its own level; with it off here and in the
        // parts, their levels can be compared with the mix.
        score.Normalise = false;
        var mixRms = Rms(ScoreRenderer.Render(score, name).ToFloats());
        var clock = Stopwatch.StartNew();
        ScoreRenderer.Render(score, name);
        Console.WriteLine($"{name}: {clock.Elapsed.TotalMilliseconds:F0} ms for {score.Notes.Count} notes");
        var silent = new Score(score.Tempo, score.Length) { Loop = score.Loop, Room = score.Room };
        clock.Restart();
        ScoreRenderer.Render(silent, name);
        Console.WriteLine($"  room alone: {clock.Elapsed.TotalMilliseconds:F0} ms");
        foreach (var group in score.Notes.GroupBy(n => n.Instrument))
        {
            var part = new Score(score.Tempo, score.Length) { Loop = score.Loop, Room = score.Room with { Level = 0 }, Normalise = false };
            foreach (var note in group) part.Add(note);
            clock.Restart();
            var clip = ScoreRenderer.Render(part, name);
            // Half the mix's RMS gives about -6.0 dB, and an equal one 0.0; a silent part gives
            // negative infinity.
            var level = 20 * Math.Log10(Rms(clip.ToFloats()) / mixRms);
            // A star marks a Sampled instrument, shown by its inner type. Notes compares the outer
            // type name instead, so a starred name won't find it there.
            var kind = group.Key is Sampled sampled ? sampled.Inner.GetType().Name + "*" : group.Key.GetType().Name;
            Console.WriteLine($"  {kind,-14} {group.Count(),4} notes {clock.Elapsed.TotalMilliseconds,6:F0} ms  {level,6:F1} dB against the mix");
        }
        return 0;
    }

    /// <summary>Prints a score's notes of one instrument kind, in order, for reading a generated part.</summary>
    public static int Notes(string name, string kind)
    {
        var score = CorvantheSoundScores.For(Enum.Parse<CorvantheSoundsEnum>(name));
        // Indexed by pitch modulo 12 after the fraction is cut: 70 gives index 10 and octave 70 /
        // 12 - 1 = 4, printed as Bb4.
        string[] names = ["C", "C#", "D", "Eb", "E", "F", "F#", "G", "Ab", "A", "Bb", "B"];
        foreach (var n in score.Notes.Where(n => n.Instrument.GetType().Name == kind).OrderBy(n => n.Start))
            Console.WriteLine($"{n.Start,7:F2} {n.Length,5:F2} {names[(int)n.Pitch % 12]}{(int)n.Pitch / 12 - 1} v{n.Velocity:F2}");
        return 0;
    }

    /// <summary>
    /// Squares are summed as doubles to keep precision over long clips; an empty array gives 0.
    /// </summary>
    private static double Rms(float[] samples) => Math.Sqrt(samples.Sum(s => (double)s * s) / Math.Max(samples.Length, 1));
}
