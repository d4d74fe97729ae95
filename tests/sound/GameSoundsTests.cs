/*
 * Inspects the rendered game clips as signals, and the library that renders them. Most tests read
 * the shared set of clips, turn them into interleaved stereo samples and measure peak, average
 * level or the step across the loop seam. Music and effects are told apart by the score table, and
 * looping effects are held to the same seam check as music. The last tests render again or use
 * their own library, to check repeatability and caching.
 */
using Brisquel.RaRudozaded;
using Brisquel.RaRudozaded.Sound;
using Lantern.Audio;
using Lantern.Audio.Synth;
using Xunit;
using static Corvanthe.Tests.Sound.SignalMeasures;

namespace Corvanthe.Tests.Sound;

public class GameSoundsTests
{
    /// <summary>
    /// One decibel below full scale as an amplitude: 10 to the power -0.05, about 0.891.
    /// </summary>
    private static readonly float Ceiling = (float)Math.Pow(10, -1.0 / 20);

    [Fact]
    public void EveryClipIsThereAudibleAndUnderTheCeiling()
    {
        var clips = RenderedSounds.All;
        Assert.Equal(60, clips.Count);
        foreach (var (sound, clip) in clips)
        {
            Assert.Equal(sound.ToString(), clip.Name);
            var samples = clip.ToFloats();
            var peak = Peak(samples);
            Assert.True(peak < Ceiling, $"{sound} peaks at {Db(peak):F3} dBFS");
            // An average level of -45 dB is an amplitude of about 0.0056, so a clip needs
            // sustained sound and not just one audible peak.
            Assert.True(Db(Rms(samples)) > -45, $"{sound} is nearly silent");
        }
    }

    [Theory]
    [MemberData(nameof(RenderedSounds.Music), MemberType = typeof(RenderedSounds))]
    public void MusicIsALongSeamlessLoop(CorvantheSoundsEnum sound)
    {
        var clip = RenderedSounds.All[sound];
        Assert.True(clip.Loopable);
        Assert.True(clip.Length >= 20, $"{sound} lasts only {clip.Length:F1} s");
        AssertSeamless(sound, clip);
    }

    [Theory]
    [MemberData(nameof(RenderedSounds.Effects), MemberType = typeof(RenderedSounds))]
    public void EffectsAreShortWithSoftEdges(CorvantheSoundsEnum sound)
    {
        var clip = RenderedSounds.All[sound];
        // Looping effects return early because they have no start or end to soften; only the join
        // between the two matters.
        if (clip.Loopable)
        {
            // Sounds that run for as long as something spins loop instead of ending.
            Assert.InRange(clip.Length, 1, 5);
            AssertSeamless(sound, clip);
            return;
        }
        Assert.InRange(clip.Length, 0.05, 8);
        var samples = clip.ToFloats();
        var peak = Peak(samples);
        // Half a millisecond of frames, times two samples a frame. At 48,000 frames a second this
        // would be 24 frames, or 48 samples.
        var halfMs = AudioClip.SampleRate / 2000 * 2;
        // Looks at the first frame on both channels. The limits are shares of the clip's own peak,
        // so quiet and loud effects are judged alike.
        Assert.True(Peak(samples.AsSpan(0, 2)) < peak * 0.01, $"{sound} starts on a step");
        Assert.True(Peak(samples.AsSpan(0, halfMs)) < peak * 0.5, $"{sound} starts too abruptly");
        var lastMs = AudioClip.SampleRate / 1000 * 2;
        Assert.True(Peak(samples.AsSpan(samples.Length - lastMs)) < peak * 0.01, $"{sound} is cut off at the end");
    }

    [Fact]
    public void EffectsAreDistinct()
    {
        // Two sounds rendering the same would mean a score was wired to the wrong sound.
        var effects = RenderedSounds.All.Where(c => !CorvantheSoundScores.IsMusic(c.Key)).ToList();
        // Length in frames plus average level to six decimals stands for the whole clip, so each
        // effect must differ from the others in at least one of the two.
        var fingerprints = effects.Select(c => (c.Key, Print: $"{c.Value.Frames}:{Rms(c.Value.ToFloats()):F6}")).ToList();
        Assert.Equal(fingerprints.Count, fingerprints.Select(f => f.Print).Distinct().Count());
    }

    [Fact]
    public void RendersAreTheSameEveryTime()
    {
        foreach (var sound in new[] { CorvantheSoundsEnum.Music_Loading, CorvantheSoundsEnum.Sound_ChipsClearing, CorvantheSoundsEnum.Sound_ReelsSpinning })
        {
            // Renders straight from the score, outside the library, so the comparison is with new
            // samples and not a cached clip.
            var again = ScoreRenderer.Render(CorvantheSoundScores.For(sound), sound.ToString());
            Assert.Equal(RenderedSounds.All[sound].Pcm, again.Pcm);
        }
    }

    [Fact]
    public void LibraryRendersOnDemandAndOnlyOnce()
    {
        var asked = new List<CorvantheSoundsEnum>();
        var library = new SoundLibrary(sound =>
        {
            // The lock keeps the list sound if the library calls this from a worker thread.
            lock (asked) asked.Add(sound);
            return new Score(60, 0.2).Add(new Tone(), 0, 0.1, 69);
        });

        var first = library.Get(CorvantheSoundsEnum.Sound_Click);
        var second = library.Get(CorvantheSoundsEnum.Sound_Click);

        Assert.Same(first, second);
        Assert.Equal([CorvantheSoundsEnum.Sound_Click], asked);
        var table = library.Snapshot();
        Assert.Same(first, table[(int)CorvantheSoundsEnum.Sound_Click]);
        // Taking the snapshot renders nothing: entries not yet asked for stay null beside the one
        // click.
        Assert.Equal(59, table.Count(c => c is null));
    }

    private static void AssertSeamless(CorvantheSoundsEnum sound, AudioClip clip)
    {
        // Across the seam the wave must move no more than it commonly does from one sample to the next.
        var samples = clip.ToFloats();
        var seam = SeamStep(samples);
        // The limit comes from the clip itself: 99 in 100 of its inner steps are no larger, so
        // bright or loud music is allowed a larger step than soft music.
        var ordinary = StepQuantile(samples, 0.99);
        Assert.True(seam <= ordinary, $"{sound} jumps {seam:F4} at the seam where steps are commonly under {ordinary:F4}");
    }
}
