using Lantern.Audio.Synth;
using static Brisquel.RaRudozaded.Sound.Palette;

namespace Brisquel.RaRudozaded.Sound;

public static partial class CorvantheSoundScores
{
    /// <summary>The croupier's call to bet: three bells rising, with the vibraphone under them.</summary>
    private static Score PlaceYourBets()
    {
        var s = Effect(-3, 0.55);
        Run(s, Bell, 0, 0.18, [72, 76, 79], 0.55f, 0.6, 0.3f);
        Run(s, Vibes, 0, 0.18, [60, 64, 67], 0.45f, 0.9, 0.3f);
        s.Chord(Strings, 0.36, 0.6, [60, 64, 67, 71], 0.4f);
        return s;
    }

    /// <summary>No more bets: the same bells falling, closed by a low gong.</summary>
    private static Score AllBetsAreOff()
    {
        var s = Effect(-3, 0.55);
        Run(s, Bell, 0, 0.18, [79, 76, 72], 0.55f, 0.6, -0.3f);
        s.Add(Gong, 0.36, 0.8, 48, 0.55f);
        s.Add(Vibes, 0.36, 0.8, 60, 0.4f);
        return s;
    }

    /// <summary>Chips set down on the cloth: a short stack of clay clicks.</summary>
    private static Score ChipsFalling()
    {
        var s = Effect(-4, 0.25, 0.5f);
        double[] times = [0, 0.035, 0.06, 0.08, 0.095];
        for (var i = 0; i < times.Length; i++)
            s.Add(Chip, times[i], 0.01, 84 + (i * 5 % 7), 0.9f - 0.12f * i, 0.1f * (i - 2));
        return s;
    }

    /// <summary>The table cleared: a long rake of chips and the swish of the rake across the cloth.</summary>
    private static Score ChipsClearing()
    {
        var s = Effect(-4, 0.3);
        s.Add(Whoosh, 0, 0.55, 66, 0.4f, -0.2f, glide: -7);
        Sprinkle(s, Chip, 0.02, 0.65, 16, 85, 81, 8);
        return s;
    }

    /// <summary>The wheel set going and the ball launched: a low rush rising and the whirr of the ball in its track.</summary>
    private static Score StartCylinderRotation()
    {
        var s = Effect(-4, 0.4);
        s.Add(Wood, 0, 0.02, 55, 0.6f);
        s.Add(new NoiseVoice { Envelope = new Adsr(0.25, 0, 1, 0.5), Q = 1.4, Gain = 0.35f }, 0, 1.0, 48, 0.7f, -0.2f, glide: 22);
        s.Add(new Tone { Waveform = Waveform.Sine, Envelope = new Adsr(0.08, 0, 1, 0.4), VibratoDepth = 0.03, VibratoRate = 23, Gain = 0.12f, ReverbSend = 0.2f },
            0.15, 1.0, 86, 0.6f, 0.3f, glide: -4);
        s.Add(Metal, 0.15, 0.02, 93, 0.4f, 0.3f);
        return s;
    }

    /// <summary>A big win at the wheel: a full horn fanfare in E flat, a cymbal, bells and a fountain of coins.</summary>
    private static Score BigRouletteGain()
    {
        var s = Effect(-1, 0.6);
        s.Echo = new EchoSettings(0.2, 0.3, 0.35f);
        s.Chord(Horns, 0, 0.14, [58, 63, 67, 70], 0.75f, 0.004);
        s.Chord(Horns, 0.18, 0.14, [60, 65, 68, 72], 0.75f, 0.004);
        s.Chord(Horns, 0.36, 0.14, [62, 67, 70, 74], 0.8f, 0.004);
        s.Chord(Horns, 0.54, 1.6, [63, 67, 70, 75, 77], 0.95f, 0.004);
        Run(s, Vibes, 0.54, 0.06, [75, 79, 82, 87, 91, 94], 0.65f, 1.2);
        s.Add(new Cymbal { Decay = 2.0, Base = 470, HighPass = 4000, Gain = 0.3f, ReverbSend = 0.35f }, 0.54, 0.1, 60, 0.8f, 0.3f);
        s.Add(SoftKick, 0.54, 0.1, 31, 0.9f);
        s.Add(UprightBass, 0.54, 1.2, 39, 0.9f);
        s.Chord(Bell, 0.9, 1.2, [87, 91, 94], 0.4f, 0.05, 0.2f);
        Sprinkle(s, Coin, 0.6, 2.0, 26, 99, 83);
        return s;
    }

    /// <summary>A small win at the wheel: a vibraphone arpeggio in E flat and a glint.</summary>
    private static Score SmallRouletteGain()
    {
        var s = Effect(-3, 0.5);
        Run(s, Vibes, 0, 0.08, [63, 67, 70, 75, 79], 0.7f, 0.8);
        s.Add(Glass, 0.36, 0.1, 94, 0.35f, 0.3f);
        Sprinkle(s, Coin, 0.3, 0.5, 5, 99, 85);
        return s;
    }

    /// <summary>Nothing won this time: three soft vibraphone notes settling down a minor chord.</summary>
    private static Score NoRouletteGain()
    {
        var s = Effect(-8, 0.45);
        Run(s, Vibes, 0, 0.16, [67, 63, 60], 0.5f, 0.6, -0.3f);
        return s;
    }

    /// <summary>The ball dropping into its pocket: bounces coming quicker and smaller until it settles.</summary>
    private static Score BallLanding()
    {
        var s = Effect(-4, 0.25, 0.5f);
        double[] times = [0, 0.14, 0.24, 0.31, 0.36, 0.39, 0.41];
        s.Add(Metal, 0, 0.01, 91, 0.5f, 0.1f);
        for (var i = 0; i < times.Length; i++)
            s.Add(Wood, times[i], 0.01, 70 - i, 0.9f * (float)Math.Pow(0.72, i), 0.1f - 0.04f * i);
        return s;
    }

    /// <summary>One bet paid: a chip click and a bright ding.</summary>
    private static Score RouletteWinningBet()
    {
        var s = Effect(-4, 0.4);
        s.Add(Chip, 0, 0.01, 88, 0.6f);
        s.Add(Glass, 0.03, 0.1, 88, 0.6f, 0.2f);
        s.Add(Coin, 0.08, 0.05, 100, 0.35f, -0.2f);
        return s;
    }

    /// <summary>One bet lost: a dull chip pushed away over the cloth.</summary>
    private static Score RouletteLosingBet()
    {
        var s = Effect(-9, 0.25);
        s.Add(new NoiseVoice { Envelope = new Adsr(0.02, 0.15, 0.3, 0.1), Q = 0.7, Gain = 0.35f, Kind = FilterKind.LowPass }, 0, 0.2, 84, 0.6f, 0.1f, glide: -12);
        s.Add(Chip, 0, 0.01, 76, 0.5f);
        return s;
    }

    /// <summary>The number shown: a round bell-gong and a soft major-seventh chord blooming under it.</summary>
    private static Score RouletteDrawnNumber()
    {
        var s = Effect(-3, 0.55);
        s.Add(Bell, 0, 1, 72, 0.6f);
        s.Add(Gong, 0, 0.8, 60, 0.4f);
        s.Chord(Vibes, 0.05, 0.9, [64, 67, 71, 74], 0.4f, 0.03, 0.2f);
        return s;
    }

    /// <summary>The ball against the wheel's wooden bowl; three takes so that a run of hits never repeats.</summary>
    private static Score BallHitWood(int take)
    {
        var s = Effect(-7 + take * 0.5, 0.2, 0.5f);
        int[] pitches = [66, 71, 62];
        s.Add(Wood, 0, 0.01, pitches[take - 1], 0.85f, 0.15f * (take - 2));
        if (take == 2) s.Add(Wood, 0.05, 0.01, 73, 0.3f, 0.2f);
        if (take == 3) s.Add(Chip, 0.002, 0.01, 80, 0.3f);
        return s;
    }

    /// <summary>The ball against a metal fret: a small hard ring, in three takes.</summary>
    private static Score BallHitMetal(int take)
    {
        var s = Effect(-7 + take * 0.5, 0.25, 0.5f);
        int[] pitches = [88, 93, 84];
        s.Add(Metal, 0, 0.01, pitches[take - 1], 0.8f, 0.15f * (take - 2));
        if (take == 2) s.Add(Metal, 0.04, 0.01, 95, 0.25f, 0.2f);
        if (take == 3) s.Add(Wood, 0.003, 0.01, 64, 0.35f);
        return s;
    }
}
