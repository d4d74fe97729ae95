using Lantern.Audio.Synth;
using static Brisquel.RaRudozaded.Sound.Palette;

namespace Brisquel.RaRudozaded.Sound;

public static partial class CorvantheSoundScores
{
    // The chests come from the desert: their figures use the scale with the augmented second (D Eb F# G A Bb C).
    private static readonly int[] DesertScale = [62, 63, 66, 67, 69, 70, 72, 74, 75, 78, 79, 81, 82, 84, 86];

    /// <summary>A chest lid: an unlatching knock, a creak of old hinges and an oud figure rising out of it.</summary>
    private static Score MgChestsOpen()
    {
        var s = Effect(-4, 0.4);
        s.Add(Wood, 0, 0.02, 57, 0.9f);
        s.Add(Chip, 0.01, 0.01, 80, 0.4f);
        s.Add(new NoiseVoice { Envelope = new Adsr(0.05, 0.2, 0.6, 0.1), Q = 9, Gain = 0.2f }, 0.04, 0.28, 74, 0.6f, -0.2f, glide: 5);
        Run(s, Oud, 0.25, 0.07, [62, 63, 66, 67], 0.7f, 0.4, 0.3f);
        s.Add(Glass, 0.55, 0.1, 93, 0.3f, 0.4f);
        return s;
    }

    /// <summary>The treasure: a harp climbing the desert scale, a bell, coins and a low gong under it.</summary>
    private static Score MgChestsGain()
    {
        var s = Effect(-1.5, 0.6);
        Run(s, Harp, 0, 0.045, DesertScale, 0.6f, 0.5);
        s.Add(Gong, 0, 1.2, 50, 0.5f);
        s.Add(Bell, 0.68, 1.0, 86, 0.55f, 0.25f);
        s.Chord(Vibes, 0.68, 1.0, [66, 69, 74, 78], 0.5f, 0.015, -0.2f);
        Sprinkle(s, Coin, 0.7, 1.1, 12, 99, 31);
        return s;
    }

    /// <summary>A pair found: two koto notes up a fourth under a lantern-bright chime.</summary>
    private static Score MgMemoryMatch()
    {
        var s = Effect(-4, 0.45);
        s.Add(Koto, 0, 0.3, 76, 0.75f, -0.2f);
        s.Add(Koto, 0.1, 0.5, 81, 0.75f, 0.2f);
        s.Add(Glass, 0.12, 0.1, 93, 0.35f, 0.3f);
        return s;
    }

    /// <summary>Not a pair: two soft wooden knocks and a low koto note bending down.</summary>
    private static Score MgMemoryFail()
    {
        var s = Effect(-7, 0.3);
        s.Add(Wood, 0, 0.02, 58, 0.7f, -0.2f);
        s.Add(Wood, 0.12, 0.02, 53, 0.6f, 0.2f);
        s.Add(Koto, 0.12, 0.35, 57, 0.5f);
        return s;
    }

    /// <summary>A wrong guess: the muted trumpet's little "wah-wah", sagging on the second note.</summary>
    private static Score MgHigherLowerFail()
    {
        var s = Effect(-8, 0.35);
        s.Add(MutedTrumpet, 0, 0.22, 67, 0.7f, -0.1f);
        s.Add(MutedTrumpet, 0.28, 0.5, 66, 0.7f, 0.1f, glide: -2);
        return s;
    }

    /// <summary>
    /// A right guess, one step of a ladder: each step starts higher and rings fuller than the one before,
    /// so the fifth sounds like the top.
    /// </summary>
    private static Score MgHigherLowerWin(int step)
    {
        int[] roots = [72, 74, 76, 77, 79];
        var root = roots[step - 1];
        var s = Effect(-4.5 + 0.7 * step, 0.45 + 0.04 * step);
        int[] triad = [root, root + 4, root + 7, root + 12, root + 16];
        Run(s, Vibes, 0, 0.06, triad[..Math.Min(step + 1, triad.Length)], 0.7f, 0.5, 0.4f);
        s.Add(Glass, 0.06 * step, 0.1, root + 24, 0.35f, 0.35f);
        if (step >= 3) Sprinkle(s, Coin, 0.2, 0.3 + 0.1 * step, 2 * step, 99, (uint)(40 + step));
        if (step >= 4) s.Add(Bell, 0.06 * step, 0.8, root + 12, 0.45f, -0.3f);
        if (step == 5) s.Chord(Horns, 0.3, 0.6, [root - 12, root - 5, root, root + 4], 0.7f, 0.006);
        return s;
    }
}
