/*
 * Checks the music synthesiser in stages: note names, chord symbols, charts and phrases are parsed
 * and compared with known numbers, then envelopes, a plucked string, rendered scores and a WAV
 * file are measured as signals. The tests share no state. Peak, decibel and step measures come
 * from SignalMeasures, while the tuning test uses the private autocorrelation at the end.
 */
using Lantern.Audio;
using Lantern.Audio.Synth;
using Xunit;
using static Corvanthe.Tests.Sound.SignalMeasures;

namespace Corvanthe.Tests.Sound;

public class SynthTests
{
    /// <summary>
    /// The number is 12 * (octave + 1) plus the semitone above C, so E-1 gives 0 + 4. An accidental
    /// leaves the octave alone: Cb4 is 60 - 1 = 59.
    /// </summary>
    [Theory]
    [InlineData("C4", 60)]
    [InlineData("A4", 69)]
    [InlineData("Bb3", 58)]
    [InlineData("C#5", 73)]
    [InlineData("Cb4", 59)]
    [InlineData("E-1", 4)]
    public void NoteNamesAreMidiNumbers(string name, int midi) => Assert.Equal(midi, Pitch.Parse(name));

    /// <summary>
    /// Tones are folded into the octave that starts at the low note and listed upwards: F#m7b5 is
    /// F#, A, C, E, which from 60 reads C 60, E 64, F# 66, A 69.
    /// </summary>
    [Theory]
    [InlineData("Cmaj7", 60, new[] { 60, 64, 67, 71 })]
    [InlineData("F#m7b5", 60, new[] { 60, 64, 66, 69 })]
    [InlineData("Bb7", 58, new[] { 58, 62, 65, 68 })]
    [InlineData("Dm9", 62, new[] { 62, 64, 65, 69, 72 })]
    [InlineData("Eb69", 60, new[] { 60, 63, 65, 67, 70 })]
    public void ChordSymbolsGiveTheirTones(string symbol, int low, int[] expected)
        => Assert.Equal(expected, Chord.Parse(symbol).Voicing(low, rootless: false));

    [Fact]
    public void ChordsKnowTheirBassAndLeaveTheRootToIt()
    {
        var chord = Chord.Parse("Bb7/D");
        Assert.Equal(38, chord.BassNote(36));
        Assert.Equal(46, chord.RootNote(36));
        Assert.DoesNotContain(Chord.Parse("C7").Voicing(52), p => p % 12 == 0);
        Assert.Throws<FormatException>(() => Chord.Parse("Cwhatever"));
    }

    [Fact]
    public void ChartsShareBarsAndRepeat()
    {
        // Three bars of four beats make 12. The two chords of bar two split it at beat 6, the %
        // repeats them at 8 and 10, and beat 12.5 wraps round to 0.5.
        var chart = new ChordChart("Cmaj7 | Dm7 G7 | % |");
        Assert.Equal(12, chart.Length);
        Assert.Equal("Dm7", chart.At(4).Symbol);
        Assert.Equal("G7", chart.At(6.5).Symbol);
        Assert.Equal("Dm7", chart.At(8).Symbol);
        Assert.Equal("Cmaj7", chart.At(12.5).Symbol);
        Assert.True(chart.ChangesAt(10));
        Assert.False(chart.ChangesAt(9));
    }

    [Fact]
    public void PhrasesLayNotesEndToEndAndSwingTheOffBeats()
    {
        var score = new Score();
        var tone = new Tone();
        // C4 fills 2 to 2.5; D4 keeps the 0.5 length, and swing moves its start from 2.5 to 2 +
        // 2/3. The rest fills 3 to 4 and E4 runs from 4 to 6, the returned end.
        var end = score.Phrase(tone, 2, "C4/0.5 D4 | r/1 E4/2*0.3", swing: 2.0 / 3);
        Assert.Equal(6, end, 9);
        Assert.Collection(score.Notes,
            n => { Assert.Equal(2, n.Start, 9); Assert.Equal(60, n.Pitch); },
            n => { Assert.Equal(2 + 2.0 / 3, n.Start, 9); Assert.Equal(62, n.Pitch); },
            n => { Assert.Equal(4, n.Start, 9); Assert.Equal(64, n.Pitch); Assert.Equal(0.3f, n.Velocity); });
    }

    [Fact]
    public void EnvelopeRisesHoldsAndFallsToSilence()
    {
        var adsr = new Adsr(0.01, 0.1, 0.5, 0.05);
        Assert.Equal(0, adsr.Level(0, 1));
        Assert.Equal(1, adsr.Level(0.01, 1), 2);
        Assert.Equal(0.5, adsr.Level(0.9, 1), 2);
        Assert.Equal(0, adsr.Level(1.05, 1));
        // The sample-by-sample walk must trace the same curve, or notes would change with the fast path.
        var stepper = adsr.Start(0.5);
        for (var i = 0; i < 0.6 * AudioClip.SampleRate; i++)
        {
            var expected = adsr.Level((double)i / AudioClip.SampleRate, 0.5);
            Assert.InRange(stepper.Next(), expected - 0.002f, expected + 0.002f);
        }
    }

    [Theory]
    [InlineData(57)]
    [InlineData(69)]
    [InlineData(81)]
    public void PluckedStringsAreInTune(int midi)
    {
        var note = new NoteContext(midi, 0.5, 1, 0, 7, AudioClip.SampleRate / 2);
        var buffer = new float[note.Frames];
        new Pluck { Body = 0 }.Render(note, buffer);
        var measured = Fundamental(buffer.AsSpan(AudioClip.SampleRate / 20), note.Frequency);
        var cents = 1200 * Math.Log2(measured / note.Frequency);
        Assert.InRange(cents, -8, 8);
    }

    [Fact]
    public void LoopsCarryTheirTailsRoundToTheStart()
    {
        // A long note starting just before the end: a loop must bring its sound round to the start.
        var score = new Score(60, 2) { Loop = true, Room = new RoomSettings(Level: 0) };
        // At 60 beats a minute the note is held from 1.5 s to 2.5 s in a 2 s loop, so its last
        // half second and the release must land at the start. The room is silenced so that an echo
        // cannot pass for the tail.
        score.Add(new Tone { Envelope = new Adsr(0.05, 0, 1, 0.2) }, 1.5, 1.0, 69, 0.8f);
        var clip = ScoreRenderer.Render(score, "loop");

        Assert.Equal(2 * AudioClip.SampleRate, clip.Frames);
        Assert.True(clip.Loopable);
        var samples = clip.ToFloats();
        Assert.True(Peak(samples.AsSpan(0, AudioClip.SampleRate / 2)) > 0.5f, "the tail did not come round");
        Assert.True(SeamStep(samples) <= StepQuantile(samples, 0.999) * 1.01f);
    }

    [Fact]
    public void RendersStayUnderTheCeilingWhateverTheScoreAsks()
    {
        var score = new Score(120) { PeakDb = 3 };
        score.Chord(new Pad { Gain = 4 }, 0, 2, [48, 55, 60, 64, 67], 1f);
        var clip = ScoreRenderer.Render(score, "loud");
        Assert.InRange(Db(Peak(clip.ToFloats())), -1.05, -1.0001);
    }

    [Fact]
    public void WavFilesCarryTheClip()
    {
        var clip = new AudioClip("two", [0f, 0.5f, -0.5f, 1f]);
        using var stream = new MemoryStream();
        WavFile.Write(clip, stream);
        var bytes = stream.ToArray();
        Assert.Equal(44 + 8, bytes.Length);
        Assert.Equal("RIFF", System.Text.Encoding.ASCII.GetString(bytes, 0, 4));
        Assert.Equal(AudioClip.SampleRate, BitConverter.ToInt32(bytes, 24));
        // The header takes 44 bytes and each sample two, so offset 46 is the second sample (0.5 *
        // 32767 = 16383.5, either rounding accepted) and 50 the fourth.
        Assert.InRange(BitConverter.ToInt16(bytes, 46), 16383, 16384);
        Assert.Equal(32767, BitConverter.ToInt16(bytes, 50));
    }

    /// <summary>The strongest period near the expected one, by autocorrelation with parabolic refinement.</summary>
    private static double Fundamental(ReadOnlySpan<float> signal, double expected)
    {
        var rate = AudioClip.SampleRate;
        // Lags are periods in samples, searched within a factor of about 1.2 of the expected
        // pitch, which keeps octave errors out. At a rate of 48000 and 500 Hz the period is 96 and
        // the lags run from 80 to 116.
        var low = (int)(rate / (expected * 1.2));
        var high = (int)(rate / (expected / 1.2)) + 1;
        // Keeps signal[i + lag] inside the span at the largest lag, high + 1, and gives each lag
        // the same number of products so that the sums can be compared.
        var window = Math.Min(signal.Length - high - 1, rate / 10);
        var scores = new double[high + 2];
        for (var lag = low - 1; lag <= high + 1; lag++)
        {
            double sum = 0;
            for (var i = 0; i < window; i++) sum += signal[i] * signal[i + lag];
            scores[lag] = sum;
        }
        var best = low;
        for (var lag = low; lag <= high; lag++)
            if (scores[lag] > scores[best]) best = lag;
        var a = scores[best - 1];
        var b = scores[best];
        var c = scores[best + 1];
        // Vertex of the parabola through the three scores, in fractions of a lag: 8, 10, 9 give
        // 0.5 * -1 / -3, about 0.17 towards the higher neighbour.
        var shift = 0.5 * (a - c) / (a - 2 * b + c);
        return rate / (best + shift);
    }
}
