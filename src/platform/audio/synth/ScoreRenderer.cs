using System.Buffers;

namespace Lantern.Audio.Synth;

/// <summary>
/// Turns a <see cref="Score"/> into an <see cref="AudioClip"/>: every note through its instrument, panned,
/// sent to the echo and the room, then levelled to the score's peak. One-shot clips are trimmed after their
/// tail and given soft edges; loops have their overhang folded back onto the start, so the seam is seamless.
/// A render touches nothing shared, so many can run at once on different threads.
/// </summary>
public static class ScoreRenderer
{
    /// <summary>The loudest a clip is ever made, in dBFS.</summary>
    public const double CeilingDb = -1.0;

    // Aim a hair under the ceiling, so that rounding to float never lands a peak on or over it.
    private const double CeilingMarginDb = 0.01;

    private const int Rate = AudioClip.SampleRate;
    private const double SilenceDb = -60;
    private const double FadeInSeconds = 0.002;
    private const double FadeOutSeconds = 0.012;
    private const double NoteEdgeSeconds = 0.002;

    public static AudioClip Render(Score score, string name)
    {
        var samples = RenderSamples(score, out var loopFrames);
        if (score.Loop)
        {
            samples = Fold(samples, loopFrames);
        }
        else
        {
            samples = TrimSilence(samples, MinimumFrames(score));
            SoftenEdges(samples);
        }
        if (score.Normalise) Normalise(samples, Math.Min(score.PeakDb, CeilingDb - CeilingMarginDb));
        return new AudioClip(name, samples, score.Loop);
    }

    private static int MinimumFrames(Score score) => (int)Math.Round(score.Length * score.SecondsPerBeat * Rate);

    private static float[] RenderSamples(Score score, out int loopFrames)
    {
        var spb = score.SecondsPerBeat;
        loopFrames = Math.Max(1, MinimumFrames(score));
        if (score.Loop && score.Length <= 0) throw new ArgumentException("A loop needs a length.", nameof(score));

        var end = 0.0;
        var longest = 0.0;
        foreach (var n in score.Notes)
        {
            var held = n.Length * spb;
            var sounding = held + n.Instrument.Release;
            var start = score.Loop ? Wrap(n.Start * spb, score.Length * spb) : Math.Max(0, n.Start * spb);
            end = Math.Max(end, start + sounding);
            longest = Math.Max(longest, sounding);
        }
        var room = score.Room;
        var roomTail = room.Level > 0 ? Reverb.TailSeconds(room.Size) : 0;
        var echo = score.Echo;
        var echoTail = echo is { } e && e.Level > 0 ? StereoDelay.TailSeconds(e.Beats * spb, e.Feedback) : 0;
        var tail = roomTail + echoTail;
        var body = score.Loop ? score.Length * spb : Math.Max(end, score.Length * spb);
        var frames = (int)Math.Ceiling((Math.Max(body, end) + tail) * Rate) + 1;

        var dry = new float[frames * 2];
        var roomSend = room.Level > 0 ? new float[frames] : null;
        var echoSend = echo is { Level: > 0 } ? new float[frames * 2] : null;

        var index = 0u;
        foreach (var n in score.Notes)
        {
            index++;
            var held = n.Length * spb;
            var noteFrames = (int)Math.Ceiling((held + n.Instrument.Release) * Rate);
            if (noteFrames <= 0) continue;
            var startSeconds = score.Loop ? Wrap(n.Start * spb, score.Length * spb) : Math.Max(0, n.Start * spb);
            var first = (int)Math.Round(startSeconds * Rate);
            var context = new NoteContext(n.Pitch, held, n.Velocity, n.Glide, Mix(score.Seed, index), noteFrames);
            var buffer = ArrayPool<float>.Shared.Rent(noteFrames);
            try
            {
                var span = buffer.AsSpan(0, noteFrames);
                span.Clear();
                n.Instrument.Render(context, span);
                FadeEnd(span);
                MixNote(span, first, n, dry, roomSend, echoSend);
            }
            finally
            {
                ArrayPool<float>.Shared.Return(buffer);
            }
        }

        if (echoSend is not null && echo is { } echoSettings)
        {
            var delay = new StereoDelay(echoSettings.Beats * spb, echoSettings.Feedback, echoSettings.Tone);
            var echoed = new float[frames * 2];
            delay.Process(echoSend, echoed, echoSettings.Level);
            for (var i = 0; i < dry.Length; i++) dry[i] += echoed[i];
            if (roomSend is not null)
                for (var i = 0; i < frames; i++) roomSend[i] += (echoed[2 * i] + echoed[2 * i + 1]) * 0.25f;
        }
        if (roomSend is not null)
            new Reverb(room.Size, room.Damping, room.Width).Process(roomSend, dry, room.Level);
        BlockDc(dry);
        return dry;
    }

    private static void MixNote(ReadOnlySpan<float> note, int first, in Note n, float[] dry, float[]? roomSend, float[]? echoSend)
    {
        // Constant-power pan: a note keeps its loudness as it moves across.
        var angle = (Math.Clamp(n.Pan, -1, 1) + 1) * Math.PI / 4;
        var left = (float)Math.Cos(angle) * 1.4142135f;
        var right = (float)Math.Sin(angle) * 1.4142135f;
        var roomLevel = n.Instrument.ReverbSend;
        var echoLevel = n.Instrument.DelaySend;
        var frames = dry.Length / 2;
        var count = Math.Min(note.Length, frames - first);
        for (var i = 0; i < count; i++)
        {
            var x = note[i];
            var f = first + i;
            dry[2 * f] += x * left;
            dry[2 * f + 1] += x * right;
            if (roomSend is not null) roomSend[f] += x * roomLevel;
            if (echoSend is not null && echoLevel > 0)
            {
                echoSend[2 * f] += x * left * echoLevel;
                echoSend[2 * f + 1] += x * right * echoLevel;
            }
        }
    }

    /// <summary>
    /// Takes out any slow drift below hearing, which would waste headroom and thump when a clip starts.
    /// Done before a loop is folded, so the filter's own settling wraps round with everything else.
    /// </summary>
    private static void BlockDc(float[] interleaved)
    {
        var left = new OnePole(12);
        var right = new OnePole(12);
        for (var i = 0; i < interleaved.Length; i += 2)
        {
            interleaved[i] = left.HighPass(interleaved[i]);
            interleaved[i + 1] = right.HighPass(interleaved[i + 1]);
        }
    }

    /// <summary>Every instrument should have died away by its end; this makes sure no note stops on a step.</summary>
    private static void FadeEnd(Span<float> note)
    {
        var n = Math.Min(note.Length, (int)(NoteEdgeSeconds * Rate));
        for (var i = 0; i < n; i++)
            note[note.Length - 1 - i] *= (float)i / n;
    }

    /// <summary>Adds everything past the loop's end back onto its start, as it would sound on the next pass.</summary>
    private static float[] Fold(float[] samples, int loopFrames)
    {
        var loop = new float[loopFrames * 2];
        for (var i = 0; i < samples.Length; i++)
            loop[i % loop.Length] += samples[i];
        return loop;
    }

    private static float[] TrimSilence(float[] samples, int minimumFrames)
    {
        var peak = Peak(samples);
        if (peak <= 0) return samples;
        var threshold = peak * (float)Math.Pow(10, SilenceDb / 20);
        var last = samples.Length - 1;
        while (last > 0 && Math.Abs(samples[last]) < threshold) last--;
        var frames = Math.Max(last / 2 + 1 + (int)(FadeOutSeconds * Rate), minimumFrames);
        frames = Math.Min(frames, samples.Length / 2);
        return samples.AsSpan(0, frames * 2).ToArray();
    }

    private static void SoftenEdges(float[] samples)
    {
        var frames = samples.Length / 2;
        var fadeIn = Math.Min(frames, (int)(FadeInSeconds * Rate));
        for (var i = 0; i < fadeIn; i++)
        {
            var g = (float)i / fadeIn;
            samples[2 * i] *= g;
            samples[2 * i + 1] *= g;
        }
        var fadeOut = Math.Min(frames, (int)(FadeOutSeconds * Rate));
        for (var i = 0; i < fadeOut; i++)
        {
            var g = (float)i / fadeOut;
            var f = frames - 1 - i;
            samples[2 * f] *= g * g;
            samples[2 * f + 1] *= g * g;
        }
    }

    private static void Normalise(float[] samples, double peakDb)
    {
        var peak = Peak(samples);
        if (peak <= 0) return;
        var gain = (float)(Math.Pow(10, peakDb / 20) / peak);
        for (var i = 0; i < samples.Length; i++) samples[i] *= gain;
    }

    public static float Peak(ReadOnlySpan<float> samples)
    {
        var peak = 0f;
        foreach (var s in samples) peak = Math.Max(peak, Math.Abs(s));
        return peak;
    }

    private static double Wrap(double t, double length) => length <= 0 ? t : t - Math.Floor(t / length) * length;

    private static uint Mix(uint seed, uint index)
    {
        var x = seed * 0x9E3779B1u ^ index * 0x85EBCA77u;
        x ^= x >> 15;
        x *= 0x2C1B3C6Du;
        x ^= x >> 12;
        return x == 0 ? 1 : x;
    }
}
