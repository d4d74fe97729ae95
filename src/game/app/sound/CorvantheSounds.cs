/*
 * Connects the sound manager to the rendered clips by answering its requests, by property or by
 * index, from one SoundLibrary. The properties and GetSource go through Clip, which asks the
 * library for a single sound, while GetSources takes the library's snapshot of them all. Nothing
 * is cached here, so a request that gave null can give a clip later. The enum's numbers double as
 * clip indices, which ties this table, the library's count and the integers passed to the manager
 * to the same numbering.
 */
using Lantern.Audio;
using Morrowgate.SoundEngine;

namespace Brisquel.RaRudozaded.Sound;

/// <summary>
/// The game's clip table for the sound manager: the clip of each sound, read from the library, which renders
/// them in the background. A clip still rendering reads as null and is asked for again when next played.
/// </summary>
public sealed class CorvantheSounds : SoundParameters
{
    /// <summary>
    /// Supplied by the caller and not created here: GameSound passes its one library per run, the
    /// same one it starts rendering in the background.
    /// </summary>
    private readonly SoundLibrary _library;

    /// <summary>
    /// Needs no finished clips, since it only keeps the library and describes the enum. The manager
    /// can therefore be set up before rendering has begun.
    /// </summary>
    public CorvantheSounds(SoundLibrary library)
    {
        // GetNames lists names in order of their values, not of their declaration. A name's place
        // in EnumList matches the index GetSource casts back only while the values run from 0
        // without gaps or repeats. ClassName follows a rename of the enum through nameof, but the
        // namespace is a plain string and has to be changed by hand.
        _library = library;
        Namespace = "Brisquel.RaRudozaded";
        ClassName = nameof(CorvantheSoundsEnum);
        EnumList = Enum.GetNames<CorvantheSoundsEnum>();
    }

    /// <summary>
    /// Like the properties below, this is worked out on every read, so a caller that stores a null
    /// would miss the clip once it is ready. Keep each property paired with the enum member of its
    /// own name: a wrong pairing still compiles and plays another sound.
    /// </summary>
    public AudioClip? Music_MainMenu => Clip(CorvantheSoundsEnum.Music_MainMenu);

    public AudioClip? Music_BedSlots => Clip(CorvantheSoundsEnum.Music_BedSlots);

    public AudioClip? Music_BlackJack_classic => Clip(CorvantheSoundsEnum.Music_BlackJack_classic);

    public AudioClip? Music_BlackJack_vip => Clip(CorvantheSoundsEnum.Music_BlackJack_vip);

    public AudioClip? Music_Loading => Clip(CorvantheSoundsEnum.Music_Loading);

    /// <summary>
    /// The effects start here. The class does not treat them differently from music; that split is
    /// made by CorvantheSoundScores.IsMusic from the enum's order.
    /// </summary>
    public AudioClip? Sound_OptionsMenu => Clip(CorvantheSoundsEnum.Sound_OptionsMenu);

    public AudioClip? Sound_Click => Clip(CorvantheSoundsEnum.Sound_Click);

    public AudioClip? Sound_PopupOpen => Clip(CorvantheSoundsEnum.Sound_PopupOpen);

    public AudioClip? Sound_PopupClose => Clip(CorvantheSoundsEnum.Sound_PopupClose);

    public AudioClip? Sound_ReelsSpinning => Clip(CorvantheSoundsEnum.Sound_ReelsSpinning);

    public AudioClip? Sound_ReelStopping => Clip(CorvantheSoundsEnum.Sound_ReelStopping);

    public AudioClip? Sound_SlotNoGain => Clip(CorvantheSoundsEnum.Sound_SlotNoGain);

    public AudioClip? Sound_SlotGain => Clip(CorvantheSoundsEnum.Sound_SlotGain);

    public AudioClip? Sound_SlotSpin => Clip(CorvantheSoundsEnum.Sound_SlotSpin);

    public AudioClip? Sound_MGChestsOpen => Clip(CorvantheSoundsEnum.Sound_MGChestsOpen);

    public AudioClip? Sound_MGChestsGain => Clip(CorvantheSoundsEnum.Sound_MGChestsGain);

    public AudioClip? Sound_MGMemoryMatch => Clip(CorvantheSoundsEnum.Sound_MGMemoryMatch);

    public AudioClip? Sound_MGMemoryFail => Clip(CorvantheSoundsEnum.Sound_MGMemoryFail);

    public AudioClip? Sound_MGHigherLowerFail => Clip(CorvantheSoundsEnum.Sound_MGHigherLowerFail);

    /// <summary>
    /// The five wins are separate clips, though their scores come from one method called with 1 to
    /// 5. Each is requested on its own, so one can be ready while the next is still null.
    /// </summary>
    public AudioClip? Sound_MGHigherLowerWin01 => Clip(CorvantheSoundsEnum.Sound_MGHigherLowerWin01);

    public AudioClip? Sound_MGHigherLowerWin02 => Clip(CorvantheSoundsEnum.Sound_MGHigherLowerWin02);

    public AudioClip? Sound_MGHigherLowerWin03 => Clip(CorvantheSoundsEnum.Sound_MGHigherLowerWin03);

    public AudioClip? Sound_MGHigherLowerWin04 => Clip(CorvantheSoundsEnum.Sound_MGHigherLowerWin04);

    public AudioClip? Sound_MGHigherLowerWin05 => Clip(CorvantheSoundsEnum.Sound_MGHigherLowerWin05);

    public AudioClip? Sound_BlackJack_CardPick => Clip(CorvantheSoundsEnum.Sound_BlackJack_CardPick);

    public AudioClip? Sound_BlackJack_ClearBets => Clip(CorvantheSoundsEnum.Sound_BlackJack_ClearBets);

    public AudioClip? Sound_NewLevel => Clip(CorvantheSoundsEnum.Sound_NewLevel);

    public AudioClip? Sound_MenuIn => Clip(CorvantheSoundsEnum.Sound_MenuIn);

    public AudioClip? Sound_MenuOut => Clip(CorvantheSoundsEnum.Sound_MenuOut);

    public AudioClip? Sound_SlotSpecialWin => Clip(CorvantheSoundsEnum.Sound_SlotSpecialWin);

    public AudioClip? Sound_BlackJack_CoinsLost => Clip(CorvantheSoundsEnum.Sound_BlackJack_CoinsLost);

    public AudioClip? Sound_DailyBonus => Clip(CorvantheSoundsEnum.Sound_DailyBonus);

    public AudioClip? Sound_Coins => Clip(CorvantheSoundsEnum.Sound_Coins);

    public AudioClip? Sound_QRCode_Found => Clip(CorvantheSoundsEnum.Sound_QRCode_Found);

    public AudioClip? Sound_QRCode_Invalid => Clip(CorvantheSoundsEnum.Sound_QRCode_Invalid);

    public AudioClip? Sound_LotteryWheel_Course => Clip(CorvantheSoundsEnum.Sound_LotteryWheel_Course);

    public AudioClip? Sound_LotteryWheel_Win => Clip(CorvantheSoundsEnum.Sound_LotteryWheel_Win);

    public AudioClip? Sound_LuckyPot_Win => Clip(CorvantheSoundsEnum.Sound_LuckyPot_Win);

    public AudioClip? Sound_LuckyPot_PoolIncrease => Clip(CorvantheSoundsEnum.Sound_LuckyPot_PoolIncrease);

    public AudioClip? Sound_LuckyPot_CoinFlip => Clip(CorvantheSoundsEnum.Sound_LuckyPot_CoinFlip);

    public AudioClip? Sound_LuckyPot_SpinAttack => Clip(CorvantheSoundsEnum.Sound_LuckyPot_SpinAttack);

    /// <summary>
    /// The score behind this clip is built by LoopEffect with a length of 2 seconds, whereas
    /// Sound_LuckyPot_SpinAttack is a one-shot from Effect. Whether playback repeats is a separate
    /// choice, made by the loop argument given to Play.
    /// </summary>
    public AudioClip? Sound_LuckyPot_SpinLoop => Clip(CorvantheSoundsEnum.Sound_LuckyPot_SpinLoop);

    public AudioClip? Sound_PlaceYourBets => Clip(CorvantheSoundsEnum.Sound_PlaceYourBets);

    public AudioClip? Sound_AllBetsAreOff => Clip(CorvantheSoundsEnum.Sound_AllBetsAreOff);

    public AudioClip? Sound_ChipsFalling => Clip(CorvantheSoundsEnum.Sound_ChipsFalling);

    public AudioClip? Sound_ChipsClearing => Clip(CorvantheSoundsEnum.Sound_ChipsClearing);

    public AudioClip? Sound_StartCylinderRotation => Clip(CorvantheSoundsEnum.Sound_StartCylinderRotation);

    public AudioClip? Sound_BigRouletteGain => Clip(CorvantheSoundsEnum.Sound_BigRouletteGain);

    public AudioClip? Sound_SmallRouletteGain => Clip(CorvantheSoundsEnum.Sound_SmallRouletteGain);

    public AudioClip? Sound_NoRouletteGain => Clip(CorvantheSoundsEnum.Sound_NoRouletteGain);

    public AudioClip? Sound_BallLanding => Clip(CorvantheSoundsEnum.Sound_BallLanding);

    public AudioClip? Sound_RouletteWinningBet => Clip(CorvantheSoundsEnum.Sound_RouletteWinningBet);

    public AudioClip? Sound_RouletteLosingBet => Clip(CorvantheSoundsEnum.Sound_RouletteLosingBet);

    public AudioClip? Sound_RouletteDrawnNumber => Clip(CorvantheSoundsEnum.Sound_RouletteDrawnNumber);

    /// <summary>
    /// The three wood hits are three clips from BallHitWood, called with 1 to 3; choosing between
    /// them is left to the caller.
    /// </summary>
    public AudioClip? Sound_RouletteBallHitCylinderWood1 => Clip(CorvantheSoundsEnum.Sound_RouletteBallHitCylinderWood1);

    public AudioClip? Sound_RouletteBallHitCylinderWood2 => Clip(CorvantheSoundsEnum.Sound_RouletteBallHitCylinderWood2);

    public AudioClip? Sound_RouletteBallHitCylinderWood3 => Clip(CorvantheSoundsEnum.Sound_RouletteBallHitCylinderWood3);

    /// <summary>
    /// The metal hits follow the same scheme through BallHitMetal, again with 1 to 3.
    /// </summary>
    public AudioClip? Sound_RouletteBallHitCylinderMetal1 => Clip(CorvantheSoundsEnum.Sound_RouletteBallHitCylinderMetal1);

    public AudioClip? Sound_RouletteBallHitCylinderMetal2 => Clip(CorvantheSoundsEnum.Sound_RouletteBallHitCylinderMetal2);

    public AudioClip? Sound_RouletteBallHitCylinderMetal3 => Clip(CorvantheSoundsEnum.Sound_RouletteBallHitCylinderMetal3);

    // The clips made so far, starting none: the library renders the rest in its own time, and each is asked for
    // again when first played.
    public override AudioClip?[] GetSources() => _library.Snapshot();

    /// <summary>
    /// The bounds are checked before the cast because C# casts any integer to an enum without
    /// complaint. An index of -1 or SoundLibrary.Count gives null and never reaches the library, so
    /// null here means either no such sound or not rendered yet.
    /// </summary>
    public override AudioClip? GetSource(int index) =>
        index >= 0 && index < SoundLibrary.Count ? Clip((CorvantheSoundsEnum)index) : null;

    /// <summary>
    /// Single-sound requests share this one call, so a change to how a missing clip is handled
    /// belongs here; GetSources does not pass through it.
    /// </summary>
    private AudioClip? Clip(CorvantheSoundsEnum sound) => _library.TryGet(sound);
}
