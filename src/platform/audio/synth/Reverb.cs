namespace Lantern.Audio.Synth;

/// <summary>
/// A light stereo room: a bank of damped feedback combs in parallel, then allpass diffusers in series,
/// the right channel using slightly longer lines than the left for width.
/// </summary>
public sealed class Reverb
{
    private static readonly double[] CombMs = [25.3, 26.9, 28.9, 30.7, 32.3, 33.8, 35.3, 36.7];
    private static readonly double[] AllpassMs = [12.6, 10.0, 7.7, 5.1];
    private const double SpreadMs = 0.53;

    private readonly Comb[] _combsL, _combsR;
    private readonly Allpass[] _allpassL, _allpassR;
    private readonly float _wet1, _wet2;
    private readonly float[] _preDelay;
    private int _preIndex;

    /// <param name="room">0..1, longer tail as it grows.</param>
    /// <param name="damping">0..1, darker tail as it grows.</param>
    /// <param name="width">0..1, stereo spread of the tail.</param>
    /// <param name="preDelay">Seconds between the dry sound and the first reflections.</param>
    public Reverb(double room = 0.7, double damping = 0.4, double width = 0.9, double preDelay = 0.012, int sampleRate = AudioClip.SampleRate)
    {
        var feedback = (float)(0.7 + 0.28 * Math.Clamp(room, 0, 1));
        var damp = (float)(0.05 + 0.6 * Math.Clamp(damping, 0, 1));
        _combsL = CombMs.Select(ms => new Comb(Samples(ms, sampleRate), feedback, damp)).ToArray();
        _combsR = CombMs.Select(ms => new Comb(Samples(ms + SpreadMs, sampleRate), feedback, damp)).ToArray();
        _allpassL = AllpassMs.Select(ms => new Allpass(Samples(ms, sampleRate))).ToArray();
        _allpassR = AllpassMs.Select(ms => new Allpass(Samples(ms + SpreadMs, sampleRate))).ToArray();
        var w = (float)Math.Clamp(width, 0, 1);
        _wet1 = (1 + w) / 2;
        _wet2 = (1 - w) / 2;
        _preDelay = new float[Math.Max(1, (int)(preDelay * sampleRate))];
    }

    /// <summary>Roughly how long the tail rings before it falls below hearing, in seconds.</summary>
    public static double TailSeconds(double room) => 1.2 + 3.0 * Math.Clamp(room, 0, 1);

    /// <summary>Feeds <paramref name="input"/> (mono) through the room and adds the result to an interleaved stereo buffer.</summary>
    public void Process(ReadOnlySpan<float> input, Span<float> interleavedOut, float gain)
    {
        // Block by block and line by line: each delay line then stays in cache for a whole block.
        const int Block = 2048;
        Span<float> feed = stackalloc float[Block];
        Span<float> left = stackalloc float[Block];
        Span<float> right = stackalloc float[Block];
        var frames = Math.Min(input.Length, interleavedOut.Length / 2);
        for (var start = 0; start < frames; start += Block)
        {
            var n = Math.Min(Block, frames - start);
            for (var i = 0; i < n; i++)
            {
                feed[i] = _preDelay[_preIndex];
                _preDelay[_preIndex] = input[start + i] * 0.03f;
                if (++_preIndex == _preDelay.Length) _preIndex = 0;
            }
            left[..n].Clear();
            right[..n].Clear();
            for (var c = 0; c < _combsL.Length; c++)
            {
                _combsL[c].Process(feed[..n], left[..n]);
                _combsR[c].Process(feed[..n], right[..n]);
            }
            for (var a = 0; a < _allpassL.Length; a++)
            {
                _allpassL[a].Process(left[..n]);
                _allpassR[a].Process(right[..n]);
            }
            for (var i = 0; i < n; i++)
            {
                var o = 2 * (start + i);
                interleavedOut[o] += gain * (left[i] * _wet1 + right[i] * _wet2);
                interleavedOut[o + 1] += gain * (right[i] * _wet1 + left[i] * _wet2);
            }
        }
    }

    private static int Samples(double ms, int sampleRate) => (int)(ms * sampleRate / 1000) | 1;

    private struct Comb(int length, float feedback, float damp)
    {
        private readonly float[] _line = new float[length];
        private int _index;
        private float _store;

        /// <summary>Adds the comb's output for <paramref name="input"/> into <paramref name="sum"/>.</summary>
        public void Process(ReadOnlySpan<float> input, Span<float> sum)
        {
            var line = _line;
            var index = _index;
            var store = _store;
            for (var i = 0; i < input.Length; i++)
            {
                var y = line[index];
                store = y * (1 - damp) + store * damp;
                line[index] = input[i] + store * feedback;
                if (++index == line.Length) index = 0;
                sum[i] += y;
            }
            _index = index;
            _store = store;
        }
    }

    private struct Allpass(int length)
    {
        private const float Feedback = 0.5f;
        private readonly float[] _line = new float[length];
        private int _index;

        public void Process(Span<float> signal)
        {
            var line = _line;
            var index = _index;
            for (var i = 0; i < signal.Length; i++)
            {
                var b = line[index];
                line[index] = signal[i] + b * Feedback;
                if (++index == line.Length) index = 0;
                signal[i] = b - signal[i];
            }
            _index = index;
        }
    }
}
