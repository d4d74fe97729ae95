namespace Lantern.Audio.Synth;

/// <summary>One resonance of a struck body: its pitch as a multiple of the note, its level and its ring time.</summary>
public readonly record struct Mode(double Ratio, double Level, double Decay);
