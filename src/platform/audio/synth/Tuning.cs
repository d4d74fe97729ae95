namespace Lantern.Audio.Synth;

public static class Tuning
{
    /// <summary>Equal temperament, A4 = MIDI 69 = 440 Hz; fractional pitches are allowed.</summary>
    public static double Frequency(double midi) => 440 * Math.Pow(2, (midi - 69) / 12);
}
