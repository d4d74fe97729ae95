/*
 * Exercises the sound manager inside a test app: effect channels, music cross-fades, the on and
 * off switches and master volume. Each test builds a manager over a table of four short clips,
 * addressed by position, then moves time on in one of two ways. Reading the mixer lets clips play
 * to their end, while running or stepping the app advances fades and waiting music. Tests of
 * reused channels rely on that order: a clip must have ended or been stopped before its channel is
 * free again.
 */
using Corvanthe.Tests.Platform;
using Lantern.Audio;
using Morrowgate.SoundEngine;
using Xunit;
using Policy = Morrowgate.SoundEngine.SoundManager.CrossFadePolicy;

namespace Corvanthe.Tests.Sound;

public class SoundManagerTests
{
    /// <summary>Four short clips: two music loops, two effects; entries may be held back as "still rendering".</summary>
    private sealed class Table : SoundParameters
    {
        /// <summary>
        /// The position is the index that tests pass to the manager: 0 and 1 are music, 2 the click
        /// of 0.05 s, 3 the coins of 0.1 s.
        /// </summary>
        public readonly AudioClip?[] Clips =
        [
            Tone("music-a", 1.0, true), Tone("music-b", 1.0, true), Tone("click", 0.05, false), Tone("coins", 0.1, false),
        ];

        public readonly HashSet<int> NotReady = [];

        /// <summary>
        /// A held-back clip becomes null in its place, so the table keeps its length and the other
        /// indexes do not move.
        /// </summary>
        public override AudioClip?[] GetSources() => [.. Clips.Select((c, i) => NotReady.Contains(i) ? null : c)];

        public override AudioClip? GetSource(int index) => NotReady.Contains(index) ? null : Clips[index];

        private static AudioClip Tone(string name, double seconds, bool loop)
        {
            var frames = (int)(seconds * AudioClip.SampleRate);
            var samples = new float[frames * 2];
            for (var i = 0; i < frames; i++)
                samples[2 * i] = samples[2 * i + 1] = 0.25f * MathF.Sin(i * 0.05f);
            return new AudioClip(name, samples, loop);
        }
    }

    private static SoundManager Manager(TestApp t, Table? table = null, Action<SoundManager>? setup = null)
    {
        var node = t.Scene.AddRoot("Sound");
        node.IsRect = false;
        var m = new SoundManager { parameters = table ?? new Table() };
        // Runs before the manager joins the node, so volumes or a missing table set here are in
        // place when it starts.
        setup?.Invoke(m);
        return node.Add(m);
    }

    /// <summary>Lets the mixer play a stretch of sound, as the device would.</summary>
    private static void Listen(TestApp t, double seconds) => t.App.Mixer.Read(new float[(int)(seconds * AudioClip.SampleRate) * 2]);

    [Fact]
    public void PlayIdsGrowByOneAndAStaleIdDoesNothing()
    {
        using var t = new TestApp();
        var m = Manager(t);

        var first = m.Play(2, false);
        var second = m.Play(3, false);
        Assert.Equal((1UL, 2UL), (first, second));
        Assert.Equal(2, m.effectSources.Count);

        // Longer than both clips, so both channels are free for the next play.
        Listen(t, 0.2);
        var third = m.Play(3, true);
        Assert.Equal(3UL, third);
        Assert.Equal(2, m.effectSources.Count);
        // The third play takes over channel 0 instead of adding one, which makes the stale ids
        // below a real test.
        Assert.Same(m.GetAudioEffect(0), m.effectSources.Single(e => e.UniqueIndex == third));

        // These ids belong to finished plays. Stopping is matched by id and not by channel, so the
        // sound now on channel 0 goes on.
        m.Stop(first);
        m.FadeToStop(second, 0.1f);
        Assert.True(m.GetAudioEffect(0)!.IsPlaying);

        // Ends the looping but lets the current pass finish; 0.15 s is enough for the 0.1 s clip
        // to reach its end.
        m.StopLooping(third);
        Listen(t, 0.15);
        Assert.False(m.GetAudioEffect(0)!.IsPlaying);

        // Valid indexes run from 0 to 3. Anything outside returns 0, which no started sound has as
        // its id, and leaves no entry in the history checked next.
        Assert.Equal(0UL, m.Play(-1, false));
        Assert.Equal(0UL, m.Play(4, false));
        Assert.Equal([true, true, false], m.DebugInfoEntries.Select(d => d.newSource));
        Assert.Null(m.GetAudioEffect(2));
    }

    [Fact]
    public void AnEmptyTableLogsAndPlaysNothing()
    {
        // The manager logs an error here, so the app is told to expect one.
        using var t = new TestApp { ErrorsExpected = true };
        var m = Manager(t, setup: m => m.parameters = null);
        Assert.Equal(0UL, m.Play(0, false));
        Assert.Contains(t.Errors, e => e.Contains("SoundParameters not affected or empty", StringComparison.Ordinal));
    }

    [Fact]
    public void TheHistoryKeepsTheLastTenRequests()
    {
        using var t = new TestApp();
        var m = Manager(t);
        for (var i = 0; i < 12; i++)
            m.Play(i % 2 == 0 ? 2 : 3, false);
        Assert.Equal(SoundManager.DEBUG_INFO_QUEUE_MAX_LENGTH, m.DebugInfoEntries.Count());
        // The mixer is not read between plays, so no clip ends and each request needs a channel of
        // its own.
        Assert.Equal(12, m.effectSources.Count);
        // Requests 0 and 1 have dropped out, so the oldest entry left is number 2, an even one
        // that played clip 2.
        Assert.Equal(2, m.DebugInfoEntries.First().sourceIndex);
    }

    [Fact]
    public void FadeToStopEndsTheSoundAtVolumeOneAndAReusedChannelIsNotFadedByIt()
    {
        using var t = new TestApp();
        var m = Manager(t, setup: m => m.effectsVolume = 0.4f);
        // Looping, so only the fade can end this sound.
        var id = m.Play(3, true);
        var channel = m.GetAudioEffect(0)!;
        Assert.Equal(0.4f, channel.Volume);

        m.FadeToStop(id, 0.2f);
        t.Run(0.1);
        // Halfway through the fade the volume should be near 0.2; the wide range allows for uneven
        // steps.
        Assert.InRange(channel.Volume, 0.05f, 0.35f);
        t.Run(0.2);
        Assert.False(channel.IsPlaying);
        // The channel goes back to volume 1, not to the effects volume of 0.4 and not to the
        // silence the fade ended on.
        Assert.Equal(1f, channel.Volume);

        // Stopped in the middle of a fade, then given a new sound: the old fade must not silence it.
        var again = m.Play(3, true);
        m.FadeToStop(again, 0.2f);
        t.Run(0.1);
        m.Stop(again);
        var fresh = m.Play(2, true);
        // Outlasts the whole 0.2 s of the old fade, so one still attached to the channel would
        // have stopped the new sound by now.
        t.Run(0.3);
        Assert.Same(channel, m.effectSources.Single(e => e.UniqueIndex == fresh));
        Assert.True(channel.IsPlaying);
        Assert.Equal(1f, channel.Volume);
    }

    [Fact]
    public void MusicChangesCrossFadeBetweenTheTwoSources()
    {
        using var t = new TestApp();
        var m = Manager(t, setup: m => m.musicVolume = 0.8f);
        Assert.Equal(-1, m.CurrentMusicClipIndex);
        Assert.Null(m.NotPlayingMusicSource);

        // Nothing playing: the policy does not matter, the music starts at once.
        m.PlayMusic(0, Policy.Both, -1);
        var a = m.PlayingMusicSource;
        Assert.True(a.IsPlaying);
        // An override of -1 means none, so the normal music volume of 0.8 applies.
        Assert.Equal(0.8f, a.Volume);
        Assert.Equal(0, m.CurrentMusicClipIndex);

        // Asking for the music already playing changes nothing: no fade starts and the override of
        // 0.1 is ignored.
        m.PlayMusic(0, Policy.Both, 0.1f);
        Assert.Same(a, m.PlayingMusicSource);
        Assert.Equal(0.8f, a.Volume);

        // Only the old music fades; the new one starts on the other source at its full override
        // volume.
        m.PlayMusic(1, Policy.Previous, 1);
        var b = m.PlayingMusicSource;
        Assert.NotSame(a, b);
        Assert.Equal((true, 1f), (b.IsPlaying, b.Volume));
        t.Run(0.25);
        Assert.InRange(a.Volume, 0.05f, 0.75f);
        Assert.True(a.IsPlaying);
        t.Run(0.35);
        // By 0.6 s the fade is over. The old source is stopped and set back to 0.8, ready for its
        // next use.
        Assert.Equal((false, 0.8f), (a.IsPlaying, a.Volume));
        Assert.Equal(1, m.CurrentMusicClipIndex);

        // Both, without an override: the new music rises to the normal volume.
        m.PlayMusic(0, Policy.Both, -1);
        Assert.Same(a, m.PlayingMusicSource);
        t.Run(0.25);
        Assert.InRange(a.Volume, 0.05f, 0.75f);
        // This source falls from its override of 1, not from 0.8, so its upper bound is higher
        // than that of the rising one.
        Assert.InRange(b.Volume, 0.05f, 0.95f);
        t.Run(0.35);
        Assert.Equal((true, 0.8f, false), (a.IsPlaying, a.Volume, b.IsPlaying));

        // None while music plays: the music switches at once on the same source.
        m.PlayMusic(1, Policy.None, 0.5f);
        Assert.Same(a, m.PlayingMusicSource);
        Assert.Equal((1, 0.5f), (m.CurrentMusicClipIndex, a.Volume));

        m.StopMusic();
        Assert.Equal(-1, m.CurrentMusicClipIndex);
    }

    [Fact]
    public void AChangeDuringACrossFadeKeepsTheNewestMusicPlaying()
    {
        using var t = new TestApp();
        var m = Manager(t);
        m.PlayMusic(0, Policy.None, -1);
        m.PlayMusic(1, Policy.Both, -1);
        // Leaves the cross-fade unfinished, with both sources in use, when the next change
        // arrives.
        t.Run(0.2);
        // The first fade would stop this source at its end; the new music is on it now.
        m.PlayMusic(0, Policy.Next, -1);
        t.Run(1.0);
        Assert.Equal(0, m.CurrentMusicClipIndex);
        Assert.True(m.PlayingMusicSource.IsPlaying);
        Assert.Equal(1f, m.PlayingMusicSource.Volume);
        // Guards against a leftover from either fade: one source plays and the other has stopped.
        Assert.Single(m.musicSources, s => s.IsPlaying);
    }

    [Fact]
    public void MusicStillRenderingStartsWhenItsClipIsReady()
    {
        using var t = new TestApp();
        var table = new Table();
        table.NotReady.Add(1);
        var m = Manager(t, table);
        m.PlayMusic(1, Policy.Both, -1);
        t.Step();
        Assert.Equal(-1, m.CurrentMusicClipIndex);
        // An effect whose clip is not ready returns 0, while the music request above is kept
        // waiting.
        Assert.Equal(0UL, m.Play(1, false));

        table.NotReady.Clear();
        // One step is enough to start the waiting music, with no second request.
        t.Step();
        Assert.Equal(1, m.CurrentMusicClipIndex);
    }

    [Fact]
    public void SwitchesMuteAndPersist()
    {
        using var t = new TestApp();
        var m = Manager(t);
        var raised = new List<bool>();
        m.OnSoundsStateChanged.AddListener(raised.Add);
        m.Play(2, true);
        m.PlayMusic(0, Policy.None, -1);

        // The switch is already on, and setting the same value raises no event.
        m.SoundsEnabled = true;
        Assert.Empty(raised);
        m.SoundsEnabled = false;
        m.MusicEnabled = false;
        // One event for the two switches turned off: the music switch does not raise the sounds
        // event.
        Assert.Equal([false], raised);
        Assert.True(m.GetAudioEffect(0)!.Mute);
        m.Play(3, false);
        // A sound started while sounds are off is muted from the start, not only those already
        // playing.
        Assert.True(m.GetAudioEffect(1)!.Mute);
        Assert.All(m.musicSources, s => Assert.True(s.Mute));
        Assert.True(m.PlayingMusicSource.IsPlaying);

        // Silence in the mix, music still running underneath.
        var buffer = new float[4800];
        t.App.Mixer.Read(buffer);
        // The first read lets the mute glide down; only the second is expected to be fully silent.
        t.App.Mixer.Read(buffer);
        Assert.All(buffer, s => Assert.Equal(0f, s));

        // The next start reads the stored switches.
        m.Node.Destroy();
        // A second manager in the same app starts from the stored values, so both switches are
        // still off.
        var next = Manager(t);
        Assert.False(next.SoundsEnabled);
        Assert.False(next.MusicEnabled);
        next.PlayMusic(0, Policy.None, -1);
        Assert.True(next.PlayingMusicSource.Mute);
        // Turning music back on reaches the source that is already playing, without a new request.
        next.MusicEnabled = true;
        Assert.False(next.PlayingMusicSource.Mute);
    }

    [Theory]
    [InlineData(1.7f, 1f)]
    [InlineData(-2f, 0f)]
    [InlineData(0.25f, 0.25f)]
    public void MasterVolumeIsClamped(float asked, float set)
    {
        // Values are held between 0 and 1: 1.7 becomes 1, -2 becomes 0, and 0.25 passes unchanged.
        using var t = new TestApp();
        Manager(t).SetMasterVolume(asked);
        Assert.Equal(set, t.App.Mixer.MasterVolume);
    }
}
