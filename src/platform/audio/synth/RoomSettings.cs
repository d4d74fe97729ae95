namespace Lantern.Audio.Synth;

/// <summary>The room the whole score plays in.</summary>
public readonly record struct RoomSettings(double Size = 0.6, double Damping = 0.45, double Width = 0.9, float Level = 1f);
