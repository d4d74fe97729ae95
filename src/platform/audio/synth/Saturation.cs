namespace Lantern.Audio.Synth;

public static class Saturation
{
    /// <summary>A smooth saturator close to tanh for |x| &lt; 3 and flat beyond, far cheaper to compute.</summary>
    public static double Soft(double x)
    {
        if (x > 3) return 1;
        if (x < -3) return -1;
        var x2 = x * x;
        return x * (27 + x2) / (27 + 9 * x2);
    }
}
