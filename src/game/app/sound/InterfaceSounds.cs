using Lantern.Audio.Synth;
using static Brisquel.RaRudozaded.Sound.Palette;

namespace Brisquel.RaRudozaded.Sound;

public static partial class CorvantheSoundScores
{
    /// <summary>A button: a small dry tick with a hint of pitch, quiet enough to hear a hundred times.</summary>
    private static Score Click()
    {
        var s = Effect(-9, 0.2, 0.4f);
        s.Add(Wood, 0, 0.01, 91, 0.9f);
        s.Add(Blip, 0, 0.02, 84, 0.35f);
        return s;
    }

    /// <summary>A card rising into view: air rushing up, then two glass notes.</summary>
    private static Score PopupOpen()
    {
        var s = Effect(-5);
        s.Add(Whoosh, 0, 0.22, 70, 0.5f, -0.2f, glide: 22);
        s.Add(Glass, 0.12, 0.1, 88, 0.55f, 0.15f);
        s.Add(Glass, 0.18, 0.1, 95, 0.4f, 0.3f);
        return s;
    }

    /// <summary>The same card going away: the air falls, the glass answers lower.</summary>
    private static Score PopupClose()
    {
        var s = Effect(-6);
        s.Add(Whoosh, 0, 0.2, 94, 0.45f, 0.2f, glide: -22);
        s.Add(Glass, 0.07, 0.1, 83, 0.45f, -0.1f);
        s.Add(Glass, 0.12, 0.1, 76, 0.35f, -0.25f);
        return s;
    }
}
