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
        score.Normalise = false;
        var mixRms = Rms(ScoreRenderer.Render(score, name).Samples);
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
            var level = 20 * Math.Log10(Rms(clip.Samples) / mixRms);
            var kind = group.Key is Sampled sampled ? sampled.Inner.GetType().Name + "*" : group.Key.GetType().Name;
            Console.WriteLine($"  {kind,-14} {group.Count(),4} notes {clock.Elapsed.TotalMilliseconds,6:F0} ms  {level,6:F1} dB against the mix");
        }
        return 0;
    }

    private static double Rms(float[] samples) => Math.Sqrt(samples.Sum(s => (double)s * s) / Math.Max(samples.Length, 1));
}
