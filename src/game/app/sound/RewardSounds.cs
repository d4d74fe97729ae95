using Lantern.Audio.Synth;
using static Brisquel.RaRudozaded.Sound.Palette;

namespace Brisquel.RaRudozaded.Sound;

public static partial class CorvantheSoundScores
{
    /// <summary>Coins pouring into the purse: bright rings that thin out.</summary>
    private static Score Coins()
    {
        var s = Effect(-3, 0.3, 0.6f);
        Sprinkle(s, Coin, 0, 0.9, 16, 98, 21);
        return s;
    }

    /// <summary>
    /// Scatters <paramref name="count"/> strikes of <paramref name="instrument"/> from <paramref name="start"/>
    /// over <paramref name="span"/> seconds, denser at first and around <paramref name="pitch"/>, each a little
    /// different in pitch, level and place.
    /// </summary>
    private static void Sprinkle(Score s, Instrument instrument, double start, double span, int count, int pitch, uint seed, double spread = 6)
    {
        var random = new NoiseSource(seed);
        for (var i = 0; i < count; i++)
        {
            var u = (i + 0.5 * random.NextUnit()) / count;
            var t = start + span * u * u * 0.6 + span * u * 0.4;
            var p = pitch + (random.NextUnit() - 0.5) * spread;
            var v = (0.35f + 0.5f * random.NextUnit()) * (1 - 0.5f * (float)u);
            s.Add(instrument, t, 0.05, p, v, random.Next() * 0.7f);
        }
    }
}
