namespace Lantern.Audio.Synth;

/// <summary>Steps a frequency sample by sample, sliding exponentially (linear in semitones) during a glide.</summary>
public struct PitchTrack
{
    private double _frequency;
    private readonly double _step;
    private int _remaining;

    public PitchTrack(double frequency, double glideSemitones, double glideSeconds, int sampleRate)
    {
        _frequency = frequency;
        _remaining = glideSemitones == 0 ? 0 : Math.Max(1, (int)(glideSeconds * sampleRate));
        _step = _remaining == 0 ? 1 : Math.Pow(2, glideSemitones / 12 / _remaining);
    }

    /// <summary>The current frequency, then moves one sample on.</summary>
    public double Next()
    {
        var f = _frequency;
        if (_remaining > 0)
        {
            _frequency *= _step;
            _remaining--;
        }
        return f;
    }
}
