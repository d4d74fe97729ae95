namespace Lantern.Audio.Synth;

/// <summary>An echo in beats, so it follows the tempo.</summary>
public readonly record struct EchoSettings(double Beats = 0.75, double Feedback = 0.35, float Level = 0.5f, double Tone = 4500);
