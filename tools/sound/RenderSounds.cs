/*
 * Renders the sound library, waits for it to finish, then writes each successful clip to a WAV
 * file and prints its length and peak. Loopable clips also get a seam check, where SeamStep
 * measures the jump from end to start and OrdinaryStep gives the clip's usual movement to judge it
 * by. Render times come last.
 */
using System.Diagnostics;
using Brisquel.RaRudozaded;
using Brisquel.RaRudozaded.Sound;
using Lantern.Audio.Synth;

namespace Corvanthe.Tools.Sound;

/// <summary>Renders every sound to WAV files for listening and measuring, and prints how long it took.</summary>
public static class RenderSounds
{
    public static int Run(string directory)
    {
        Directory.CreateDirectory(directory);
        var clock = Stopwatch.StartNew();
        var library = new SoundLibrary();
        library.RenderAll();
        // The continuation runs whether the render succeeds or fails, so reading its Result at the
        // end gives a time in both cases.
        var loadingReady = library.GetAsync(CorvantheSoundsEnum.Music_Loading).ContinueWith(_ => clock.Elapsed, TaskScheduler.Default);
        var clickReady = library.GetAsync(CorvantheSoundsEnum.Sound_Click).ContinueWith(_ => clock.Elapsed, TaskScheduler.Default);
        try
        {
            library.WhenAll().GetAwaiter().GetResult();
        }
        catch (Exception)
        {
            // Failed renders are reported one by one below.
        }
        // Taken before the loop so that measuring and writing files don't count as render time.
        var elapsed = clock.Elapsed;
        foreach (var sound in SoundLibrary.Available)
        {
            var task = library.GetAsync(sound);
            if (!task.IsCompletedSuccessfully)
            {
                Console.WriteLine($"{(int)sound,2} {sound,-38} failed: {task.Exception?.InnerException?.Message.Split('\n')[0]}");
                continue;
            }
            var clip = task.Result;
            using var file = File.Create(Path.Combine(directory, $"{(int)sound:D2}_{sound}.wav"));
            WavFile.Write(clip, file);
            var samples = clip.ToFloats();
            var peak = ScoreRenderer.Peak(samples);
            var seam = clip.Loopable ? $"  loop, seam step {SeamStep(samples):F4} against {OrdinaryStep(samples):F4} for 99% of steps" : "";
            Console.WriteLine($"{(int)sound,2} {sound,-38} {clip.Length,7:F3} s  peak {20 * Math.Log10(peak),6:F2} dBFS{seam}");
        }
        Console.WriteLine($"rendered {SoundLibrary.Available.Count} clips in {elapsed.TotalSeconds:F2} s on {Environment.ProcessorCount} cores;" +
            $" the loading music was ready after {loadingReady.Result.TotalSeconds:F2} s, the click after {clickReady.Result.TotalSeconds:F2} s");
        return 0;
    }

    /// <summary>
    /// Treats the samples as interleaved pairs, comparing the first pair with the last, channel by
    /// channel. An end of 0.10, 0.20 and a start of 0.12, 0.20 give 0.02.
    /// </summary>
    private static float SeamStep(float[] s)
        => Math.Max(Math.Abs(s[0] - s[^2]), Math.Abs(s[1] - s[^1]));

    /// <summary>
    /// Compares samples two apart, so each step stays within one channel. Needs at least three
    /// samples.
    /// </summary>
    private static float OrdinaryStep(float[] s)
    {
        var steps = new float[s.Length - 2];
        for (var i = 0; i < steps.Length; i++) steps[i] = Math.Abs(s[i + 2] - s[i]);
        Array.Sort(steps);
        // With 1001 sorted steps this picks index 990, leaving the ten largest out so that a few
        // sharp attacks don't set the figure.
        return steps[(int)(0.99 * (steps.Length - 1))];
    }
}
