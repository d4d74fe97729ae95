/*
 * Feeds a constant signal through the mixer and reads buffers back, so every change in the output
 * comes from the mixer's gain.
 */
using Lantern.Audio;
using Xunit;

namespace Corvanthe.Tests.Sound;

public class MixerTests
{
    /// <summary>
    /// One second of stereo at 0.5, looping by default so that it does not run out.
    /// </summary>
    private static AudioSource Loud(bool loop = true) =>
        new() { Clip = new AudioClip("dc", Enumerable.Repeat(0.5f, AudioClip.SampleRate * 2).ToArray(), loop), Loop = loop };

    [Fact]
    public void AClipRisesFromSilenceInsteadOfStartingMidSound()
    {
        var mixer = new Mixer();
        mixer.Play(Loud());
        // Twice the ramp's length in stereo frames, leaving a steady second half.
        var buffer = new float[Mixer.StartRampFrames * 4];
        mixer.Read(buffer);
        Assert.True(buffer[0] < 0.01f, $"first sample {buffer[0]}");
        // Steps by two to stay on one channel.
        for (var i = 2; i < buffer.Length; i += 2)
            Assert.True(buffer[i] >= buffer[i - 2] - 1e-6f);
        Assert.Equal(0.5f, buffer[^1], 3);
    }

    [Fact]
    public void VolumeChangesGlideAcrossABuffer()
    {
        var mixer = new Mixer();
        var source = Loud();
        mixer.Play(source);
        var buffer = new float[2048];
        mixer.Read(buffer);
        // The second read starts the mute from full level, past the opening ramp.
        mixer.Read(buffer);
        source.Mute = true;
        mixer.Read(buffer);
        Assert.True(buffer[0] > 0.45f, "the mute steps down at once");
        Assert.True(buffer[^1] < 0.01f);
        mixer.Read(buffer);
        Assert.All(buffer, s => Assert.Equal(0f, s));
        Assert.True(source.IsPlaying);
    }
}
