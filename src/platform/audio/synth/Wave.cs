namespace Lantern.Audio.Synth;

/// <summary>
/// Basic waveforms, all taking a phase in cycles [0, 1). The sine comes from a table so that
/// rendering is fast and gives the same bits on every machine.
/// </summary>
public static class Wave
{
    private const int TableBits = 12;
    private const int TableSize = 1 << TableBits;
    private static readonly float[] SineTable = BuildSineTable();

    private static float[] BuildSineTable()
    {
        var table = new float[TableSize + 1];
        for (var i = 0; i <= TableSize; i++)
            table[i] = (float)Math.Sin(2 * Math.PI * i / TableSize);
        return table;
    }

    public static float Sine(double phase)
    {
        var p = (phase - Math.Floor(phase)) * TableSize;
        var i = (int)p;
        var f = (float)(p - i);
        return SineTable[i] + (SineTable[i + 1] - SineTable[i]) * f;
    }

    public static float Triangle(double phase)
    {
        var p = phase - Math.Floor(phase);
        return (float)(p < 0.5 ? 4 * p - 1 : 3 - 4 * p);
    }

    /// <summary>Sawtooth with its jump smoothed over one sample (poly-BLEP), so high notes do not alias harshly.</summary>
    public static float Saw(double phase, double increment)
    {
        var p = phase - Math.Floor(phase);
        return (float)(2 * p - 1 - Blep(p, increment));
    }

    /// <summary>Pulse wave of the given duty cycle, both edges smoothed and centred on zero.</summary>
    public static float Square(double phase, double increment, double duty = 0.5)
    {
        var p = phase - Math.Floor(phase);
        var v = p < duty ? 1.0 : -1.0;
        v += Blep(p, increment);
        var q = p - duty;
        if (q < 0) q += 1;
        v -= Blep(q, increment);
        return (float)(v - (2 * duty - 1));
    }

    /// <summary>A rounded square: the sum of its first three odd harmonics, gentle enough for soft leads.</summary>
    public static float SoftSquare(double phase)
        => (Sine(phase) + Sine(3 * phase) / 3 + Sine(5 * phase) / 5) * 0.9f;

    public static float Shape(Waveform form, double phase, double increment) => form switch
    {
        Waveform.Sine => Sine(phase),
        Waveform.Triangle => Triangle(phase),
        Waveform.Saw => Saw(phase, increment),
        Waveform.Square => Square(phase, increment),
        Waveform.SoftSquare => SoftSquare(phase),
        _ => 0f,
    };

    private static double Blep(double t, double dt)
    {
        if (dt <= 0) return 0;
        if (t < dt)
        {
            t /= dt;
            return t + t - t * t - 1;
        }
        if (t > 1 - dt)
        {
            t = (t - 1) / dt;
            return t * t + t + t + 1;
        }
        return 0;
    }
}
