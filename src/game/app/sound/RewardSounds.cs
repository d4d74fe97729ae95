using Lantern.Audio.Synth;
using static Brisquel.RaRudozaded.Sound.Palette;

namespace Brisquel.RaRudozaded.Sound;

public static partial class CorvantheSoundScores
{
    /// <summary>Coins pouring into the purse: bright rings that thin out.</summary>
    private static Score Coins()
    {
        var s = Effect(-3, 0.3, 0.6f);
        Sprinkle(s, Coin, 0, 0.9, 16, 101, 21);
        return s;
    }

    /// <summary>A new level: the horns' "ta-ta-taaa" into a held chord, a vibraphone figure on top and a cymbal.</summary>
    private static Score NewLevel()
    {
        var s = Effect(-1.2, 0.55);
        int[] chord = [60, 64, 67, 72];
        s.Chord(Horns, 0, 0.12, chord, 0.7f, 0.004);
        s.Chord(Horns, 0.16, 0.12, [62, 65, 69, 74], 0.7f, 0.004);
        s.Chord(Horns, 0.32, 1.1, [64, 67, 72, 76], 0.9f, 0.004);
        Run(s, Vibes, 0.32, 0.08, [84, 88, 91, 96], 0.65f, 0.8, 0.4f);
        s.Add(new Cymbal { Decay = 1.4, Base = 480, HighPass = 4500, Gain = 0.25f, ReverbSend = 0.3f }, 0.32, 0.1, 60, 0.7f, 0.3f);
        s.Add(SoftKick, 0.32, 0.1, 33, 0.8f);
        s.Add(Bell, 0.64, 1, 96, 0.4f, 0.3f);
        return s;
    }

    /// <summary>The daily gift: a music-box tune, a glass sparkle and coins at the end.</summary>
    private static Score DailyBonus()
    {
        var s = Effect(-2, 0.5);
        s.Phrase(Celesta, 0, "G5/0.12 C6 E6 G6/0.24 E6/0.12 G6 C7/0.5", 0.7f, 0.1f);
        s.Chord(Harp, 0.72, 0.6, [60, 64, 67, 72], 0.45f, 0.03, -0.3f);
        s.Add(Glass, 0.72, 0.1, 100, 0.35f, 0.4f);
        Sprinkle(s, Coin, 0.8, 0.9, 12, 99, 61);
        return s;
    }

    /// <summary>
    /// The lottery wheel's course: the pointer ticking over the pegs, two seconds at full speed then slowing
    /// over five to a stop, with the rush of the wheel falling away with it.
    /// </summary>
    private static Score LotteryWheelCourse()
    {
        var s = Effect(-5, 0.3);
        const double full = 2.0, slowing = 5.0, ticksPerSecond = 18;
        s.Add(new NoiseVoice { Envelope = new Adsr(0.2, 0, 1, 1.5), Q = 0.8, Gain = 0.18f }, 0, full + slowing - 1.5, 70, 0.6f, 0, glide: -18);
        // Ticks where the turned angle crosses a peg: constant speed, then an ease-out to rest.
        var pegs = 0;
        for (var t = 0.0; t < full + slowing; t += 0.001)
        {
            var angle = t < full
                ? t * ticksPerSecond
                : full * ticksPerSecond + ticksPerSecond * slowing / 2 * (1 - Math.Pow(1 - (t - full) / slowing, 2));
            if (angle < pegs + 1) continue;
            pegs++;
            var loud = t < full ? 0.5f : 0.5f + 0.3f * (float)((t - full) / slowing);
            s.Add(Wood, t, 0.01, 86 + pegs % 2, loud, pegs % 2 == 0 ? -0.15f : 0.15f);
            s.Add(Chip, t, 0.01, 96, loud * 0.3f);
        }
        return s;
    }

    /// <summary>The wheel's prize: an organ chord with a vibraphone run and coins, a fairground in evening dress.</summary>
    private static Score LotteryWheelWin()
    {
        var s = Effect(-1.5, 0.5);
        Run(s, Marimba, 0, 0.06, [67, 71, 74, 79, 83], 0.7f, 0.4);
        s.Chord(LoungeOrgan, 0.3, 1.0, [55, 59, 62, 67, 71], 0.9f);
        s.Chord(Vibes, 0.3, 1.0, [79, 83, 86, 91], 0.6f, 0.03, 0.2f);
        s.Add(Bell, 0.3, 1, 91, 0.4f, 0.3f);
        Sprinkle(s, Coin, 0.4, 1.0, 12, 99, 67);
        return s;
    }
}
