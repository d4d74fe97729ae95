namespace Lantern.Audio.Synth;

/// <summary>
/// One note of a score. <see cref="Start"/> and <see cref="Length"/> are in beats; <see cref="Pitch"/> is a
/// MIDI number (60 = middle C, fractions allowed); <see cref="Glide"/> slides the pitch by that many
/// semitones over the note's length; <see cref="Pan"/> runs from -1 (left) to 1 (right).
/// </summary>
public readonly record struct Note(
    Instrument Instrument,
    double Start,
    double Length,
    double Pitch,
    float Velocity = 0.8f,
    float Pan = 0,
    double Glide = 0);
