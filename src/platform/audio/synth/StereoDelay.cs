namespace Lantern.Audio.Synth;

/// <summary>A ping-pong echo: each repeat crosses to the other side and comes back a little darker.</summary>
public sealed class StereoDelay
{
    private readonly float[] _left, _right;
    private readonly float _feedback;
    private OnePole _toneL, _toneR;
    private int _index;

    public StereoDelay(double seconds, double feedback = 0.35, double tone = 4500, int sampleRate = AudioClip.SampleRate)
    {
        var length = Math.Max(1, (int)Math.Round(seconds * sampleRate));
        _left = new float[length];
        _right = new float[length];
        _feedback = (float)Math.Clamp(feedback, 0, 0.9);
        _toneL = new OnePole(tone, sampleRate);
        _toneR = new OnePole(tone, sampleRate);
    }

    /// <summary>Seconds until the echoes have died away (below about -60 dB).</summary>
    public static double TailSeconds(double seconds, double feedback)
        => feedback <= 0 ? seconds : seconds * (1 + Math.Ceiling(Math.Log(0.001) / Math.Log(Math.Clamp(feedback, 0.01, 0.9))));

    /// <summary>Feeds the interleaved <paramref name="input"/> and adds the echoes to <paramref name="interleavedOut"/>.</summary>
    public void Process(ReadOnlySpan<float> input, Span<float> interleavedOut, float gain)
    {
        var frames = Math.Min(input.Length, interleavedOut.Length) / 2;
        for (var i = 0; i < frames; i++)
        {
            var dl = _left[_index];
            var dr = _right[_index];
            var mono = (input[2 * i] + input[2 * i + 1]) * 0.5f;
            _left[_index] = mono + _toneL.LowPass(dr) * _feedback;
            _right[_index] = _toneR.LowPass(dl) * _feedback;
            if (++_index == _left.Length) _index = 0;
            interleavedOut[2 * i] += gain * dl;
            interleavedOut[2 * i + 1] += gain * dr;
        }
    }
}
