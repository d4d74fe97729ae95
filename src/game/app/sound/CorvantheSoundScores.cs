/*
 * Turns a sound's enum value into a Score, the list of notes with its peak level and room that is
 * rendered later. For picks a recipe method; the short effects start from Effect or LoopEffect,
 * while the music pieces set up a Score at their own tempo. Recipes then add notes directly or
 * through Run and Sprinkle, which append to the Score they are handed and return nothing. Both
 * helpers count time in the score's beats, which are seconds only because the effect scores run at
 * a tempo of 60.
 */
using Lantern.Audio.Synth;

namespace Brisquel.RaRudozaded.Sound;

/// <summary>
/// The score of every sound and piece of music in the game. Scores are cheap to write; rendering them is
/// the work, and <see cref="SoundLibrary"/> does that off the main thread.
/// </summary>
public static partial class CorvantheSoundScores
{
    /// <summary>
    /// Rests on the order of the enum: the music values must come first, with Music_Loading the
    /// last of them. A piece declared after it would count as an effect, and an effect declared
    /// before it as music.
    /// </summary>
    public static bool IsMusic(CorvantheSoundsEnum sound) => sound <= CorvantheSoundsEnum.Music_Loading;

    /// <summary>
    /// Each call runs the recipe again and keeps no result here. Numbered variants share one method
    /// and differ by the number passed, so Sound_MGHigherLowerWin03 becomes MgHigherLowerWin(3). A
    /// value without an arm throws, so a new enum member needs a line here before its score can be
    /// asked for.
    /// </summary>
    public static Score For(CorvantheSoundsEnum sound) => sound switch
    {
        CorvantheSoundsEnum.Music_MainMenu => MainMenu(),
        CorvantheSoundsEnum.Music_BedSlots => BedSlots(),
        CorvantheSoundsEnum.Music_BlackJack_classic => BlackJackClassic(),
        CorvantheSoundsEnum.Music_BlackJack_vip => BlackJackVip(),
        CorvantheSoundsEnum.Music_Loading => Loading(),
        CorvantheSoundsEnum.Sound_OptionsMenu => OptionsMenu(),
        CorvantheSoundsEnum.Sound_Click => Click(),
        CorvantheSoundsEnum.Sound_PopupOpen => PopupOpen(),
        CorvantheSoundsEnum.Sound_PopupClose => PopupClose(),
        CorvantheSoundsEnum.Sound_ReelsSpinning => ReelsSpinning(),
        CorvantheSoundsEnum.Sound_ReelStopping => ReelStopping(),
        CorvantheSoundsEnum.Sound_SlotNoGain => SlotNoGain(),
        CorvantheSoundsEnum.Sound_SlotGain => SlotGain(),
        CorvantheSoundsEnum.Sound_SlotSpin => SlotSpin(),
        CorvantheSoundsEnum.Sound_MGChestsOpen => MgChestsOpen(),
        CorvantheSoundsEnum.Sound_MGChestsGain => MgChestsGain(),
        CorvantheSoundsEnum.Sound_MGMemoryMatch => MgMemoryMatch(),
        CorvantheSoundsEnum.Sound_MGMemoryFail => MgMemoryFail(),
        CorvantheSoundsEnum.Sound_MGHigherLowerFail => MgHigherLowerFail(),
        CorvantheSoundsEnum.Sound_MGHigherLowerWin01 => MgHigherLowerWin(1),
        CorvantheSoundsEnum.Sound_MGHigherLowerWin02 => MgHigherLowerWin(2),
        CorvantheSoundsEnum.Sound_MGHigherLowerWin03 => MgHigherLowerWin(3),
        CorvantheSoundsEnum.Sound_MGHigherLowerWin04 => MgHigherLowerWin(4),
        CorvantheSoundsEnum.Sound_MGHigherLowerWin05 => MgHigherLowerWin(5),
        CorvantheSoundsEnum.Sound_BlackJack_CardPick => CardPick(),
        CorvantheSoundsEnum.Sound_BlackJack_ClearBets => ClearBets(),
        CorvantheSoundsEnum.Sound_NewLevel => NewLevel(),
        CorvantheSoundsEnum.Sound_MenuIn => MenuIn(),
        CorvantheSoundsEnum.Sound_MenuOut => MenuOut(),
        CorvantheSoundsEnum.Sound_SlotSpecialWin => SlotSpecialWin(),
        CorvantheSoundsEnum.Sound_BlackJack_CoinsLost => CoinsLost(),
        CorvantheSoundsEnum.Sound_DailyBonus => DailyBonus(),
        CorvantheSoundsEnum.Sound_Coins => Coins(),
        CorvantheSoundsEnum.Sound_QRCode_Found => QrCodeFound(),
        CorvantheSoundsEnum.Sound_QRCode_Invalid => QrCodeInvalid(),
        CorvantheSoundsEnum.Sound_LotteryWheel_Course => LotteryWheelCourse(),
        CorvantheSoundsEnum.Sound_LotteryWheel_Win => LotteryWheelWin(),
        CorvantheSoundsEnum.Sound_LuckyPot_Win => LuckyPotWin(),
        CorvantheSoundsEnum.Sound_LuckyPot_PoolIncrease => LuckyPotPoolIncrease(),
        CorvantheSoundsEnum.Sound_LuckyPot_CoinFlip => LuckyPotCoinFlip(),
        CorvantheSoundsEnum.Sound_LuckyPot_SpinAttack => LuckyPotSpinAttack(),
        CorvantheSoundsEnum.Sound_LuckyPot_SpinLoop => LuckyPotSpinLoop(),
        CorvantheSoundsEnum.Sound_PlaceYourBets => PlaceYourBets(),
        CorvantheSoundsEnum.Sound_AllBetsAreOff => AllBetsAreOff(),
        CorvantheSoundsEnum.Sound_ChipsFalling => ChipsFalling(),
        CorvantheSoundsEnum.Sound_ChipsClearing => ChipsClearing(),
        CorvantheSoundsEnum.Sound_StartCylinderRotation => StartCylinderRotation(),
        CorvantheSoundsEnum.Sound_BigRouletteGain => BigRouletteGain(),
        CorvantheSoundsEnum.Sound_SmallRouletteGain => SmallRouletteGain(),
        CorvantheSoundsEnum.Sound_NoRouletteGain => NoRouletteGain(),
        CorvantheSoundsEnum.Sound_BallLanding => BallLanding(),
        CorvantheSoundsEnum.Sound_RouletteWinningBet => RouletteWinningBet(),
        CorvantheSoundsEnum.Sound_RouletteLosingBet => RouletteLosingBet(),
        CorvantheSoundsEnum.Sound_RouletteDrawnNumber => RouletteDrawnNumber(),
        CorvantheSoundsEnum.Sound_RouletteBallHitCylinderWood1 => BallHitWood(1),
        CorvantheSoundsEnum.Sound_RouletteBallHitCylinderWood2 => BallHitWood(2),
        CorvantheSoundsEnum.Sound_RouletteBallHitCylinderWood3 => BallHitWood(3),
        CorvantheSoundsEnum.Sound_RouletteBallHitCylinderMetal1 => BallHitMetal(1),
        CorvantheSoundsEnum.Sound_RouletteBallHitCylinderMetal2 => BallHitMetal(2),
        CorvantheSoundsEnum.Sound_RouletteBallHitCylinderMetal3 => BallHitMetal(3),
        _ => throw new ArgumentOutOfRangeException(nameof(sound), sound, "No score for this sound."),
    };

    /// <summary>Notes one after another, <paramref name="step"/> seconds apart, panned across from left to right.</summary>
    private static void Run(Score s, Instrument instrument, double start, double step, int[] pitches, float velocity, double length = 0.4, float pan = 0.6f)
    {
        // An empty array adds nothing and leaves the score as it was.
        for (var i = 0; i < pitches.Length; i++)
        {
            // A lone note sits in the centre, which also avoids dividing zero by zero and getting
            // a NaN pan. Four notes at the default 0.6 land at -0.6, -0.2, 0.2 and 0.6; a negative
            // pan, as MenuOut passes, runs from right to left.
            var place = pitches.Length == 1 ? 0 : -pan + 2 * pan * i / (pitches.Length - 1);
            // The length does not depend on the step, so notes overlap when it is longer: MenuIn
            // starts one every 0.05 and holds each for 0.3.
            s.Add(instrument, start + i * step, length, pitches[i], velocity, place);
        }
    }

    /// <summary>
    /// Scatters <paramref name="count"/> strikes of <paramref name="instrument"/> from <paramref name="start"/>
    /// over <paramref name="span"/> seconds, denser at first and around <paramref name="pitch"/>, each a little
    /// different in pitch, level and place.
    /// </summary>
    private static void Sprinkle(Score s, Instrument instrument, double start, double span, int count, int pitch, uint seed, double spread = 6)
    {
        // Seeded afresh on each call, so one Sprinkle does not shift the draws of another. Each
        // strike takes four draws in a fixed order (time, pitch, level, place); adding or moving
        // one changes the strikes after it.
        var random = new NoiseSource(seed);
        for (var i = 0; i < count; i++)
        {
            // Progress through the scatter, one slot per strike. A draw between 0 and 1 moves the
            // strike at most half a slot, so strikes stay in order: with a count of 10, i = 4 and
            // a draw of 0.5, u is 0.425. A count of zero never gets here to divide.
            var u = (i + 0.5 * random.NextUnit()) / count;
            // The weights 0.6 and 0.4 add up to 1, so u = 1 would land at the end of the span. The
            // squared part packs strikes toward the start: halfway, at u = 0.5, only 0.35 of the
            // span has passed.
            var t = start + span * u * u * 0.6 + span * u * 0.4;
            // The spread is the full width, centred on the pitch: 86 with a spread of 6 gives 83
            // to 89. The result is not rounded to whole notes.
            var p = pitch + (random.NextUnit() - 0.5) * spread;
            // Draws from 0 to 1 give a level of 0.35 to 0.85, and the second factor fades it to
            // about half by the last strike.
            var v = (0.35f + 0.5f * random.NextUnit()) * (1 - 0.5f * (float)u);
            s.Add(instrument, t, 0.05, p, v, random.Next() * 0.7f);
        }
    }

    /// <summary>A looping effect, <paramref name="seconds"/> long.</summary>
    private static Score LoopEffect(double seconds, double peakDb) => new(60, seconds)
    {
        Loop = true,
        PeakDb = peakDb,
        Room = new RoomSettings(0.3, 0.5, 0.8, 0.6f),
    };

    /// <summary>A one-shot effect at a tempo of 60, so beats are seconds.</summary>
    private static Score Effect(double peakDb = -3, double room = 0.35, float roomLevel = 0.8f) => new(60)
    {
        PeakDb = peakDb,
        Room = new RoomSettings(room, 0.5, 0.8, roomLevel),
    };
}
