/*
 * Selects the oscillator that Wave.Shape runs; an undefined value yields silence.
 */
namespace Lantern.Audio.Synth;

public enum Waveform
{
    Sine,
    Triangle,
    Saw,
    Square,
    SoftSquare,
}
