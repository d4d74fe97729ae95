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

    /// <summary>The options opening: a soft vibraphone fourth, up, like a doorbell in a quiet lobby.</summary>
    private static Score OptionsMenu()
    {
        var s = Effect(-5, 0.4);
        s.Add(Vibes, 0, 0.25, 79, 0.6f, -0.2f);
        s.Add(Vibes, 0.11, 0.5, 86, 0.55f, 0.2f);
        s.Add(Glass, 0.11, 0.1, 98, 0.2f, 0.3f);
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

    /// <summary>Tiles flying in: a breath of air up and a quick harp figure.</summary>
    private static Score MenuIn()
    {
        var s = Effect(-6, 0.4);
        s.Add(Air, 0, 0.3, 76, 0.5f, -0.3f, glide: 19);
        Run(s, Harp, 0.05, 0.05, [72, 76, 79, 84], 0.5f, 0.3);
        return s;
    }

    /// <summary>Tiles flying out: the same figure, falling.</summary>
    private static Score MenuOut()
    {
        var s = Effect(-7, 0.4);
        s.Add(Air, 0, 0.28, 95, 0.45f, 0.3f, glide: -19);
        Run(s, Harp, 0.04, 0.05, [84, 79, 76, 72], 0.45f, 0.3, -0.6f);
        return s;
    }

    /// <summary>A code read: two clean rising beeps and a glint.</summary>
    private static Score QrCodeFound()
    {
        var s = Effect(-5, 0.3);
        s.Add(Blip, 0, 0.07, 88, 0.8f);
        s.Add(Blip, 0.09, 0.14, 95, 0.8f);
        s.Add(Glass, 0.1, 0.1, 100, 0.3f, 0.3f);
        return s;
    }

    /// <summary>A code refused: two low, rounded notes falling a minor third. Firm, never harsh.</summary>
    private static Score QrCodeInvalid()
    {
        var s = Effect(-6, 0.25);
        s.Add(SoftLead, 0, 0.11, 63, 0.7f);
        s.Add(SoftLead, 0.15, 0.22, 60, 0.7f);
        s.Add(Sub, 0.15, 0.15, 48, 0.3f);
        return s;
    }
}
