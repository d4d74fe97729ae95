/*
 * Chooses the response Biquad.Set designs; LowPass takes its default branch.
 */
namespace Lantern.Audio.Synth;

public enum FilterKind
{
    LowPass,
    HighPass,
    BandPass,
    Peak,
}
