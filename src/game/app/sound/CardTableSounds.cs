using Lantern.Audio.Synth;
using static Brisquel.RaRudozaded.Sound.Palette;

namespace Brisquel.RaRudozaded.Sound;

public static partial class CorvantheSoundScores
{
    /// <summary>A card dealt: a quick flick of air across the felt and the faint snap of it landing.</summary>
    private static Score CardPick()
    {
        var s = Effect(-7, 0.2, 0.4f);
        s.Add(new NoiseVoice { Envelope = new Adsr(0.008, 0.05, 0.3, 0.04), Q = 0.8, Gain = 0.5f, ReverbSend = 0.1f }, 0, 0.07, 98, 0.8f, 0.2f, glide: -14);
        s.Add(Chip, 0.065, 0.01, 98, 0.25f, -0.1f);
        return s;
    }

    /// <summary>The bets taken back: a swish and a handful of chips gathered.</summary>
    private static Score ClearBets()
    {
        var s = Effect(-5, 0.3);
        s.Add(Whoosh, 0, 0.3, 72, 0.45f, 0.2f, glide: -10);
        Sprinkle(s, Chip, 0.05, 0.45, 10, 86, 51);
        return s;
    }

    /// <summary>A lost hand: a horn slides down a fourth and a few chips slip away.</summary>
    private static Score CoinsLost()
    {
        var s = Effect(-7, 0.35);
        s.Add(Horns, 0, 0.65, 58, 0.6f, 0, glide: -5);
        s.Add(Horns, 0, 0.65, 53, 0.45f, 0, glide: -5);
        Sprinkle(s, Chip, 0.25, 0.35, 4, 82, 53);
        return s;
    }
}
