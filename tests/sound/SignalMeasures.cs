namespace Corvanthe.Tests.Sound;

/// <summary>Simple measures on interleaved stereo samples.</summary>
internal static class SignalMeasures
{
    public static double Db(double amplitude) => 20 * Math.Log10(Math.Max(amplitude, 1e-12));

    public static float Peak(ReadOnlySpan<float> samples)
    {
        var peak = 0f;
        foreach (var s in samples) peak = Math.Max(peak, Math.Abs(s));
        return peak;
    }

    public static double Rms(ReadOnlySpan<float> samples)
    {
        double sum = 0;
        foreach (var s in samples) sum += (double)s * s;
        return Math.Sqrt(sum / Math.Max(samples.Length, 1));
    }

    /// <summary>The largest step from one frame to the next on either channel, across the loop seam.</summary>
    public static float SeamStep(float[] samples)
    {
        var n = samples.Length;
        return Math.Max(Math.Abs(samples[0] - samples[n - 2]), Math.Abs(samples[1] - samples[n - 1]));
    }

    /// <summary>The given quantile of frame-to-frame steps inside the clip: how big an ordinary step is.</summary>
    public static float StepQuantile(float[] samples, double quantile)
    {
        var steps = new float[samples.Length - 2];
        for (var i = 0; i < steps.Length; i++) steps[i] = Math.Abs(samples[i + 2] - samples[i]);
        Array.Sort(steps);
        return steps[(int)(quantile * (steps.Length - 1))];
    }
}
