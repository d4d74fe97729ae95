using Lantern.Audio.Synth;
using static Brisquel.RaRudozaded.Sound.Palette;

namespace Brisquel.RaRudozaded.Sound;

public static partial class CorvantheSoundScores
{
    // The lucky pot lives by the sea: steel pans and marimba in a bright major pentatonic.
    private static readonly int[] Seaside = [72, 74, 76, 79, 81, 84, 86, 88, 91, 93, 96];

    /// <summary>The jackpot chime: a steel-pan run up two octaves into a bell chord over marimba, and coins.</summary>
    private static Score LuckyPotWin()
    {
        var s = Effect(-1.2, 0.6);
        s.Echo = new EchoSettings(0.16, 0.35, 0.4f);
        Run(s, Pan, 0, 0.05, Seaside, 0.75f, 0.5);
        s.Chord(Marimba, 0.55, 0.6, [60, 64, 67, 72, 76], 0.7f, 0.02, -0.3f);
        s.Chord(Bell, 0.55, 1.5, [84, 88, 91], 0.45f, 0.03, 0.3f);
        s.Chord(Horns, 0.55, 1.1, [60, 64, 67, 72, 74], 0.8f, 0.004);
        s.Chord(Strings, 0.55, 1.2, [48, 55, 64, 67, 76], 0.8f);
        s.Add(SoftKick, 0.55, 0.1, 33, 0.7f);
        Sprinkle(s, Coin, 0.6, 1.4, 18, 99, 71);
        return s;
    }

    /// <summary>The pot grows: three quick steel-pan notes up and a glint.</summary>
    private static Score LuckyPotPoolIncrease()
    {
        var s = Effect(-4, 0.45);
        Run(s, Pan, 0, 0.07, [79, 83, 86], 0.7f, 0.4, 0.3f);
        s.Add(Glass, 0.16, 0.1, 98, 0.3f, 0.3f);
        return s;
    }

    /// <summary>A coin flipped: the ring of the thumb strike, the air of the turn and a higher ring as it is caught.</summary>
    private static Score LuckyPotCoinFlip()
    {
        var s = Effect(-4, 0.35);
        s.Add(Coin, 0, 0.05, 98, 0.8f, -0.2f);
        s.Add(Air, 0.12, 0.22, 84, 0.35f, 0, glide: 7);
        s.Add(Coin, 0.4, 0.05, 102, 0.7f, 0.2f);
        return s;
    }

    /// <summary>The drums set off: a marimba flourish up into a rush of air.</summary>
    private static Score LuckyPotSpinAttack()
    {
        var s = Effect(-4, 0.35);
        Run(s, Marimba, 0, 0.045, [72, 76, 79, 84, 88], 0.7f, 0.3);
        s.Add(Whoosh, 0.1, 0.3, 64, 0.55f, 0.2f, glide: 17);
        s.Add(Wood, 0, 0.02, 50, 0.6f);
        return s;
    }

    /// <summary>The drums turning, as a seamless loop: a rolling marimba and shaker pattern over air.</summary>
    private static Score LuckyPotSpinLoop()
    {
        const double length = 2;
        var s = LoopEffect(length, -6);
        s.Add(Whoosh, 0, length, 70, 0.3f);
        s.Add(Whoosh, length / 2, length, 77, 0.2f, 0.3f);
        int[] pattern = [72, 79, 76, 79, 74, 79, 76, 81];
        const int steps = 16;
        for (var i = 0; i < steps; i++)
        {
            s.Add(Marimba, i * length / steps, 0.08, pattern[i % pattern.Length], i % 4 == 0 ? 0.55f : 0.38f, i % 2 == 0 ? -0.3f : 0.3f);
            s.Add(Shaker, i * length / steps + length / steps / 2, 0.05, 60, 0.6f, 0.4f);
        }
        return s;
    }
}
