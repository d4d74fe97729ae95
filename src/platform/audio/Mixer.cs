namespace Lantern.Audio;

/// <summary>One playing voice: a clip with volume, looping and mute.</summary>
public sealed class AudioSource
{
    internal long Position;

    // Frames into the start ramp, and the gain the last buffer ended on (smooths volume steps between buffers).
    internal int RampPosition = int.MaxValue;
    internal float LastGain;

    public AudioClip? Clip { get; set; }

    public float Volume { get; set; } = 1;

    public bool Loop { get; set; }

    public bool Mute { get; set; }

    public bool IsPlaying { get; internal set; }

    /// <summary>Seconds into the clip.</summary>
    public double Time => Clip is null ? 0 : (double)Interlocked.Read(ref Position) / AudioClip.SampleRate;
}

/// <summary>
/// Mixes every playing source into the device's buffer. The device calls <see cref="Read"/> from its own thread;
/// the game starts and stops sources from the main thread.
/// </summary>
public sealed class Mixer
{
    /// <summary>Length of the rise from silence when a clip starts: loops and restarts begin mid-sound.</summary>
    public const int StartRampFrames = AudioClip.SampleRate / 100;

    private readonly object m_lock = new();
    private readonly List<AudioSource> m_playing = [];

    /// <summary>The listener's volume, 0 to 1.</summary>
    public float MasterVolume { get; set; } = 1;

    public int PlayingCount
    {
        get
        {
            lock (m_lock)
                return m_playing.Count;
        }
    }

    public void Play(AudioSource source)
    {
        if (source.Clip is null)
            return;
        lock (m_lock)
        {
            Interlocked.Exchange(ref source.Position, 0);
            source.RampPosition = 0;
            source.LastGain = 0;
            source.IsPlaying = true;
            if (!m_playing.Contains(source))
                m_playing.Add(source);
        }
    }

    public void Stop(AudioSource source)
    {
        lock (m_lock)
        {
            source.IsPlaying = false;
            m_playing.Remove(source);
        }
    }

    public void StopAll()
    {
        lock (m_lock)
        {
            foreach (var s in m_playing)
                s.IsPlaying = false;
            m_playing.Clear();
        }
    }

    /// <summary>Fills an interleaved stereo buffer with the mix, soft-limited so it never clips.</summary>
    public void Read(Span<float> buffer)
    {
        buffer.Clear();
        var frames = buffer.Length / 2;
        lock (m_lock)
        {
            var master = Math.Clamp(MasterVolume, 0, 1);
            for (var i = m_playing.Count - 1; i >= 0; i--)
            {
                var s = m_playing[i];
                var clip = s.Clip;
                if (clip is null)
                {
                    s.IsPlaying = false;
                    m_playing.RemoveAt(i);
                    continue;
                }
                var samples = clip.Pcm;
                var total = clip.Frames;
                var pos = s.Position;
                var gain = s.Mute ? 0 : Math.Max(0, s.Volume) * master;
                const float toUnit = 1 / AudioClip.FullScale;
                // The gain glides from where the last buffer left it, so fades and mutes never step.
                var startGain = s.LastGain;
                var gainStep = (gain - startGain) / Math.Max(1, frames);
                var ramp = s.RampPosition;
                var f = 0;
                while (f < frames)
                {
                    if (pos >= total)
                    {
                        if (!s.Loop || total == 0)
                            break;
                        pos = 0;
                    }
                    var n = (int)Math.Min(frames - f, total - pos);
                    if (gain > 0 || startGain > 0)
                    {
                        var src = samples.AsSpan((int)(pos * 2), n * 2);
                        var dst = buffer.Slice(f * 2, n * 2);
                        for (var k = 0; k < n; k++)
                        {
                            var g = startGain + gainStep * (f + k + 1);
                            if (ramp < StartRampFrames)
                                g *= (float)ramp++ / StartRampFrames;
                            g *= toUnit;
                            dst[2 * k] += src[2 * k] * g;
                            dst[2 * k + 1] += src[2 * k + 1] * g;
                        }
                    }
                    else if (ramp < StartRampFrames)
                    {
                        ramp = (int)Math.Min(StartRampFrames, (long)ramp + n);
                    }
                    f += n;
                    pos += n;
                }
                s.RampPosition = ramp;
                s.LastGain = gain;
                Interlocked.Exchange(ref s.Position, pos);
                if (pos >= total && !s.Loop)
                {
                    s.IsPlaying = false;
                    m_playing.RemoveAt(i);
                }
            }
        }
        for (var k = 0; k < buffer.Length; k++)
        {
            var x = buffer[k];
            // Below 0.8 the signal passes untouched; above, it bends smoothly towards 0.99 (-0.09 dBFS).
            if (x > 0.8f)
                buffer[k] = 0.8f + 0.19f * MathF.Tanh((x - 0.8f) / 0.19f);
            else if (x < -0.8f)
                buffer[k] = -0.8f - 0.19f * MathF.Tanh((-x - 0.8f) / 0.19f);
        }
    }
}
