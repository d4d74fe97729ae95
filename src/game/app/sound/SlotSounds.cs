using Lantern.Audio.Synth;
using static Brisquel.RaRudozaded.Sound.Palette;

namespace Brisquel.RaRudozaded.Sound;

public static partial class CorvantheSoundScores
{
    /// <summary>A reel catching its stop: a low wooden knock with a soft thump under it.</summary>
    private static Score ReelStopping()
    {
        var s = Effect(-4, 0.25, 0.5f);
        s.Add(Wood, 0, 0.02, 52, 0.9f);
        s.Add(Sub, 0, 0.05, 40, 0.7f, glide: -5);
        s.Add(Chip, 0.004, 0.01, 86, 0.35f, 0.2f);
        return s;
    }

    /// <summary>A line win: a vibraphone run up a sixth chord, a bell on top and a few coins.</summary>
    private static Score SlotGain()
    {
        var s = Effect(-2, 0.5);
        int[] run = [72, 76, 79, 81, 84, 88];
        for (var i = 0; i < run.Length; i++)
            s.Add(Vibes, i * 0.07, 0.6, run[i], 0.6f + 0.05f * i, -0.4f + 0.16f * i);
        s.Add(Bell, 0.42, 0.8, 96, 0.45f, 0.3f);
        Sprinkle(s, Coin, 0.3, 0.7, 6, 99, 3);
        return s;
    }
}
