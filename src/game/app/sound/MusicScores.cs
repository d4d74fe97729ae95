using Lantern.Audio.Synth;
using static Brisquel.RaRudozaded.Sound.Palette;

namespace Brisquel.RaRudozaded.Sound;

public static partial class CorvantheSoundScores
{
    private const double MusicPeakDb = -3;

    /// <summary>The lobby: a medium lounge swing in F, vibraphone then muted trumpet over piano, bass and ride.</summary>
    private static Score MainMenu()
    {
        const double swing = 0.64;
        var chart = new ChordChart(
            "Fmaj7 | D7b9 | Gm9 | C13 | Am7 | D7b9 | Gm7 | C7 |" +
            "Fmaj7 | F7 | Bbmaj7 | Bbm7 Eb9 | Am7 | D7b9 | Gm7 | Gm7 C7b9 |");
        var score = new Score(112, chart.Length)
        {
            Loop = true,
            PeakDb = MusicPeakDb,
            Room = new RoomSettings(0.55, 0.5, 0.9, 0.9f),
            Echo = new EchoSettings(0.75, 0.3, 0.5f),
            Seed = 11,
        };
        score.Phrase(Vibes, 0,
            "r/0.5 A4/0.5 C5 E5 G5/1.5 F5/0.5 | E5/1 Eb5/0.5 D5 F#5/1.5 r/0.5 | A5/1.5 G5/0.5 F5 D5 Bb4/1 | A4/3 r/1 | " +
            "r/0.5 C5 E5 G5 B5/1 A5 | F#5/0.5 A5 C6/1 Bb5 A5 | G5/1.5 F5/0.5 D5/1 Bb4 | C5/2 r/1 E4/0.5 G4",
            0.75f, 0.15f, swing: swing);
        score.Phrase(MutedTrumpet, 32,
            "A4/0.5 C5 E5 A5 G5/2 | Eb5/1 F5/0.5 A5 C6/2 | D6/1.5 C6/0.5 A5/1 F5 | Db6/1 C6/0.5 Bb5 G5/1 F5 | " +
            "E5/1.5 G5/0.5 C6/1 B5 | A5/1 F#5/0.5 Eb5 D5/1 C5 | Bb4/1 D5 F5 A5 | G5/1.5 E5/0.5 Db5/1 Bb4",
            0.7f, 0.2f, swing: swing);
        Band.Comp(score, chart, Keys, [(0, 0.8), (1.5, 0.45), (3.5, 0.4)], 53, 0.55f, swing);
        Band.WalkingBass(score, chart, UprightBass, 5, 0.85f, swing);
        Band.Ride(score, chart.Length, Ride, HatPedal, swing, 0.65f);
        Band.Pads(score, chart, Strings, 60, 0.4f);
        return score;
    }
}
