namespace Lantern.Audio.Synth;

/// <summary>
/// Walks an <see cref="Adsr"/> one sample at a time with the same shape as <see cref="Adsr.Level"/>, but with
/// a table for the attack and a running product for the decay, which matters over millions of samples.
/// </summary>
public struct EnvelopeStepper
{
    private readonly double _attack, _sustain, _release, _held, _dt, _k;
    private readonly bool _decays;
    private double _decay;
    private double _t;
    private float _last;

    public EnvelopeStepper(Adsr envelope, double held, int sampleRate = AudioClip.SampleRate)
    {
        _attack = Math.Max(envelope.Attack, Adsr.MinimumEdge);
        _sustain = envelope.Sustain;
        _release = Math.Max(envelope.Release, Adsr.MinimumEdge);
        _held = held;
        _dt = 1.0 / sampleRate;
        _decays = envelope.Decay > 0;
        _k = _decays ? Math.Exp(-4.6 * _dt / envelope.Decay) : 1;
        _decay = 1;
        _t = 0;
        _last = 0;
    }

    public float Next()
    {
        var t = _t;
        _t += _dt;
        if (t < _held)
        {
            if (t < _attack)
            {
                // Raised cosine: 0.5 - 0.5 cos(pi x), with cos(pi x) = sin(pi x + pi / 2).
                _last = 0.5f - 0.5f * Wave.Sine(0.25 + 0.5 * t / _attack);
            }
            else if (_decays)
            {
                _last = (float)(_sustain + (1 - _sustain) * _decay);
                _decay *= _k;
            }
            else
            {
                _last = 1;
            }
            return _last;
        }
        var r = (t - _held) / _release;
        if (r >= 1) return 0;
        var k = 1 - r;
        return (float)(_last * k * k);
    }
}
