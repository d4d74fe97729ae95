using Lantern.Audio.Synth;
using static Brisquel.RaRudozaded.Sound.Palette;

namespace Brisquel.RaRudozaded.Sound;

public static partial class CorvantheSoundScores
{
    // Pieces differ in how peaky they are; their peaks are set around this so they play at about one loudness.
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

    /// <summary>
    /// The gaming floor, under the slot machines and the tables: a bright up-tempo swing in B flat with organ,
    /// horn stabs and a vibraphone riff, busy enough to lift the room and light enough to sit under the reels.
    /// </summary>
    private static Score BedSlots()
    {
        const double swing = 0.63;
        var chart = new ChordChart(
            "Bb6 Gm7 | Cm7 F7 | Dm7 G7 | Cm7 F7 | Bb7 | Ebmaj7 Ab9 | Dm7 G7b9 | Cm7 F7 |" +
            "Bb6 Gm7 | Cm7 F7 | Fm7 Bb7 | Ebmaj7 Ebm6 | Dm7 G7 | Cm7 F7 | Bb6 G7#9 | Cm7 F7 |");
        var score = new Score(136, chart.Length)
        {
            Loop = true,
            PeakDb = MusicPeakDb,
            Room = new RoomSettings(0.5, 0.45, 0.9, 0.8f),
            Echo = new EchoSettings(0.5, 0.25, 0.4f),
            Seed = 23,
        };
        score.Phrase(Vibes, 0,
            "D5/0.5 F5 G5/1 F5/0.5 D5 r/1 | Eb5/0.5 G5 Bb5/1 A5 r | F5/0.5 A5 C6/1 B5/0.5 A5 r/1 | G5/1.5 F5/0.5 Eb5/1 r | " +
            "D5/0.5 F5 Ab5/1 G5/0.5 F5 D5/1 | G5/1 Bb5 C6 Bb5 | A5/1 F5/0.5 D5 Ab5/1 F5 | Eb5/2 r/2 | " +
            "D5/0.5 F5 G5/1 F5/0.5 D5 r/1 | Eb5/0.5 G5 Bb5/1 C6 r | Ab5/1 C6/0.5 Ab5 D6/1 C6 | Bb5/2 Gb5 | " +
            "F5/0.5 A5 C6/1 B5 G5 | Bb5/1 G5/0.5 Eb5 A5/1 F5 | Bb5/2 Bb5/1 r | r/1 C5/0.5 D5 Eb5 E5 F5/1",
            0.6f, 0.1f, swing: swing);
        // The horns answer the riff with short stabs; the organ holds the changes underneath.
        Band.Comp(score, chart, Horns, [(1, 0.3), (2.5, 0.35)], 58, 0.55f, swing, 0.3f, 0.005);
        Band.Pads(score, chart, LoungeOrgan, 53, 0.5f, -0.3f);
        Band.WalkingBass(score, chart, UprightBass, 9, 0.85f, swing);
        Band.Ride(score, chart.Length, Ride, HatPedal, swing, 0.75f);
        for (var beat = 0; beat < chart.Length; beat += 2)
            score.Add(SoftKick, beat, 0.1, 36, beat % 4 == 0 ? 0.6f : 0.4f);
        for (var bar = 3; bar < chart.Bars; bar += 4)
            score.Add(RimSnare, bar * 4 + Groove.Swing(3.5, swing), 0.1, 60, 0.5f, -0.1f);
        // Neon glints: a celesta catching the light at the top of each eight-bar half.
        foreach (var start in new[] { 0.0, 32.0 })
            score.Phrase(Celesta, start + 28, "F6/0.5 D6 Bb5 F5", 0.35f, 0.5f, swing: swing);
        return score;
    }

    /// <summary>
    /// The blackjack table on green felt: a minor blues in C at a medium swing, twice through: the guitar
    /// states the tune over piano comping, then the piano takes a chorus over four-to-the-bar guitar.
    /// </summary>
    private static Score BlackJackClassic()
    {
        const double swing = 0.64;
        const string blues = "Cm9 | Fm9 | Cm9 | Cm7 C7b9 | Fm9 | Fm9 | Cm9 | Abmaj7 | Dm7b5 | G7b9 | Cm9 Ab7 | Dm7b5 G7b9 |";
        var chart = new ChordChart(blues + blues);
        var score = new Score(120, chart.Length)
        {
            Loop = true,
            PeakDb = MusicPeakDb + 1.8,
            Room = new RoomSettings(0.45, 0.5, 0.85, 0.8f),
            Seed = 37,
        };
        score.Phrase(JazzGuitar, 0,
            "G4/0.5 Bb4 C5/1 Eb5 D5 | C5/1.5 Ab4/0.5 F4/1 r | G4/0.5 Bb4 C5/1 Eb5/0.5 F5 G5/1 | F5/1 Eb5 E5 Db5 | " +
            "C5/1.5 Ab4/0.5 G4/1 F4 | Ab4/0.5 C5 Eb5/1 D5 r | Eb5/1 D5/0.5 C5 G4/2 | Ab4/0.5 C5 Eb5/1 G5/2 | " +
            "F5/1 Ab5 C5 D5 | B4/1 Ab4/0.5 F4 D5/1 B4 | C5/2 Gb4/1 Eb4 | F4/1 Ab4 B4 D5",
            0.85f, 0.2f, swing: swing);
        score.Phrase(Keys, 48,
            "r/0.5 G5 F5 Eb5 D5 C5 Bb4 G4 | Ab4/0.5 C5 Eb5 G5 F5/2 | Eb5/0.5 D5 C5 Bb4 C5/1 G4 | Bb4/1 Db5/0.5 E5 G5/1 Bb5 | " +
            "Ab5/1.5 G5/0.5 F5 Eb5 C5/1 | D5/0.5 Eb5 F5 Ab5 G5/2 | Eb5/1 C5 G4/0.5 Bb4 C5/1 | Eb5/0.5 G5 C6/1 Bb5/0.5 G5 Eb5/1 | " +
            "F5/0.5 Ab5 C6 Ab5 F5/1 D5 | B4/0.5 D5 F5 Ab5 G5/2 | Eb5/1.5 C5/0.5 Eb5/1 C5 | D5/1 F5/0.5 Ab5 B4/1 D5",
            0.8f, 0.15f, swing: swing);
        var first = new ChordChart(blues);
        Band.Comp(score, first, Keys, [(0, 0.7), (1.5, 0.4), (3.5, 0.4)], 53, 0.5f, swing, -0.3f);
        for (var beat = 48; beat < chart.Length; beat++)
            score.Chord(JazzGuitar, beat, 0.55, chart.At(beat).Voicing(50), beat % 2 == 1 ? 0.42f : 0.36f, 0.008, -0.35f);
        Band.WalkingBass(score, chart, UprightBass, 13, 0.7f, swing);
        Band.Brushes(score, chart.Length, BrushSwish, BrushTap, 0.8f);
        for (var beat = 1; beat < chart.Length; beat += 2)
            score.Add(HatPedal, beat, 0.05, 60, 0.5f, -0.2f);
        return score;
    }

    /// <summary>
    /// The private room in midnight blue: a slow ballad in D flat, a breathy flute over soft tine piano,
    /// strings and a bass in two, brushes barely moving.
    /// </summary>
    private static Score BlackJackVip()
    {
        var chart = new ChordChart("Ebm9 | Ab13 | Dbmaj9 | Gbmaj9 | Cm7b5 | F7b9 | Bbm9 | Fm7 Bb7b9 |");
        var score = new Score(72, chart.Length)
        {
            Loop = true,
            PeakDb = MusicPeakDb - 1.8,
            Room = new RoomSettings(0.75, 0.55, 1.0, 1.0f),
            Echo = new EchoSettings(1.0, 0.3, 0.45f, 3500),
            Seed = 41,
        };
        score.Phrase(Ney, 0,
            "r/1 Bb4 Db5 F5 | Gb5/2 F5/1 Eb5 | F5/3 Eb5/0.5 C5 | Db5/2 Bb4/1 Ab4 | " +
            "Gb4/1 Bb4 Eb5 Gb5 | F5/1.5 Eb5/0.5 Gb5/1 A4 | Db5/2 C5/1 F5 | Eb5/2 D5/1 B4",
            0.8f, 0.15f, 0.97);
        Band.Pads(score, chart, DarkPad, 56, 0.6f, 0.25f);
        Band.Arpeggio(score, chart, SoftKeys, 56, 0.36f, 0.5, -0.3f);
        Band.TwoFeelBass(score, chart, UprightBass, 0.75f);
        Band.Brushes(score, chart.Length, BrushSwish, BrushTap, 0.7f);
        return score;
    }

    /// <summary>
    /// While things load: a gentle loop in C, celesta-like broken chords over strings, a soft vibraphone line,
    /// a shaker and a heartbeat kick. Calm enough to sit under any screen.
    /// </summary>
    private static Score Loading()
    {
        var chart = new ChordChart("Cmaj9 | Am9 | Fmaj9 | G13 | Cmaj9 | Em7 A7b9 | Dm9 | G7sus4 G7 |");
        var score = new Score(94, chart.Length)
        {
            Loop = true,
            PeakDb = MusicPeakDb + 0.5,
            Room = new RoomSettings(0.7, 0.5, 1.0, 1.0f),
            Echo = new EchoSettings(0.75, 0.35, 0.4f),
            Seed = 53,
        };
        score.Phrase(Vibes, 0,
            "E5/1 G5 D5/2 | C5/1 E5 B4/2 | A4/1 C5 G5/2 | F5/2 E5 | D5/1 E5 B5/2 | G5/2 Bb5 | A5/1 F5 E5/2 | C5/2 B4",
            0.6f, 0.2f, 0.95);
        Band.Arpeggio(score, chart, Celesta, 64, 0.35f, 0.5, -0.35f);
        Band.Pads(score, chart, Strings, 55, 0.5f, 0.1f);
        Band.TwoFeelBass(score, chart, UprightBass, 0.65f);
        for (var beat = 0.0; beat < chart.Length; beat += 0.5)
            score.Add(Shaker, beat, 0.05, 60, beat % 1 == 0 ? 0.5f : 0.8f, 0.4f);
        for (var beat = 0; beat < chart.Length; beat += 4)
            score.Add(SoftKick, beat, 0.1, 36, 0.45f);
        return score;
    }
}
