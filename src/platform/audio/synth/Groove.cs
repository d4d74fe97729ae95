namespace Lantern.Audio.Synth;

/// <summary>Timing feels. Times are in beats.</summary>
public static class Groove
{
    /// <summary>
    /// Swing: moves each off-beat eighth from half-way through the beat to <paramref name="ratio"/> of the way
    /// (0.5 is straight, 2/3 a triplet feel), stretching everything in between to match.
    /// </summary>
    public static double Swing(double beat, double ratio)
    {
        var whole = Math.Floor(beat);
        var frac = beat - whole;
        return whole + (frac <= 0.5 ? frac / 0.5 * ratio : ratio + (frac - 0.5) / 0.5 * (1 - ratio));
    }
}
