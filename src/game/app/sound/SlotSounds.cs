using Lantern.Audio.Synth;
using static Brisquel.RaRudozaded.Sound.Palette;

namespace Brisquel.RaRudozaded.Sound;

public static partial class CorvantheSoundScores
{
    /// <summary>The lever: a heavy clunk, a click, and the reels' rush starting up.</summary>
    private static Score SlotSpin()
    {
        var s = Effect(-4, 0.3);
        s.Add(Wood, 0, 0.03, 45, 0.9f);
        s.Add(Sub, 0, 0.06, 38, 0.6f, glide: -4);
        s.Add(Chip, 0.03, 0.01, 88, 0.4f, 0.2f);
        s.Add(Whoosh, 0.02, 0.3, 62, 0.55f, 0, glide: 19);
        s.Add(Blip, 0.12, 0.15, 76, 0.2f, 0.3f, glide: 12);
        return s;
    }

    /// <summary>Reels turning, as a seamless loop: a steady patter of detents over a soft rush of air.</summary>
    private static Score ReelsSpinning()
    {
        const double length = 3;
        var s = LoopEffect(length, -6);
        s.Add(Whoosh, 0, length, 67, 0.35f);
        s.Add(Whoosh, length / 2, length, 74, 0.2f, 0.3f);
        const int ticks = 48;
        for (var i = 0; i < ticks; i++)
            s.Add(Wood, i * length / ticks, 0.01, i % 3 == 0 ? 81 : 79, i % 3 == 0 ? 0.5f : 0.35f, (i % 2 == 0 ? -0.3f : 0.3f));
        return s;
    }

    /// <summary>A reel catching its stop: a low wooden knock with a soft thump under it.</summary>
    private static Score ReelStopping()
    {
        var s = Effect(-4, 0.25, 0.5f);
        s.Add(Wood, 0, 0.02, 52, 0.9f);
        s.Add(Sub, 0, 0.05, 40, 0.7f, glide: -5);
        s.Add(Chip, 0.004, 0.01, 86, 0.35f, 0.2f);
        return s;
    }

    /// <summary>No win: a soft piano shrug down a fourth, so losing never stings.</summary>
    private static Score SlotNoGain()
    {
        var s = Effect(-10, 0.35);
        s.Add(Keys, 0, 0.18, 67, 0.45f, -0.1f);
        s.Add(Keys, 0.2, 0.4, 62, 0.4f, 0.1f);
        return s;
    }

    /// <summary>A line win: a vibraphone run up a sixth chord, a bell on top and a few coins.</summary>
    private static Score SlotGain()
    {
        var s = Effect(-2, 0.5);
        Run(s, Vibes, 0, 0.07, [72, 76, 79, 81, 84, 88], 0.7f, 0.6);
        s.Add(Bell, 0.42, 0.8, 96, 0.45f, 0.3f);
        Sprinkle(s, Coin, 0.3, 0.7, 6, 99, 3);
        return s;
    }

    /// <summary>Free spins or a bonus: a harp sweeps up two octaves into a horn chord, a bell and a shower of coins.</summary>
    private static Score SlotSpecialWin()
    {
        var s = Effect(-1.5, 0.55);
        s.Echo = new EchoSettings(0.18, 0.3, 0.35f);
        Run(s, Harp, 0, 0.04, [60, 62, 64, 67, 69, 72, 74, 76, 79, 81, 84, 86], 0.6f, 0.5);
        s.Chord(Horns, 0.5, 0.7, [58, 62, 65, 67, 72], 0.85f, 0.006);
        s.Chord(Vibes, 0.5, 1.2, [74, 77, 82, 86], 0.6f, 0.02, 0.2f);
        s.Add(Bell, 0.5, 1.2, 94, 0.5f, 0.3f);
        s.Add(SoftKick, 0.5, 0.1, 34, 0.8f);
        s.Add(Ride, 0.5, 0.1, 60, 0.6f, 0.4f);
        Sprinkle(s, Coin, 0.6, 1.3, 14, 99, 29);
        return s;
    }
}
