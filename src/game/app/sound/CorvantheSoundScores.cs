using Lantern.Audio.Synth;

namespace Brisquel.RaRudozaded.Sound;

/// <summary>
/// The score of every sound and piece of music in the game. Scores are cheap to write; rendering them is
/// the work, and <see cref="SoundLibrary"/> does that off the main thread.
/// </summary>
public static partial class CorvantheSoundScores
{
    public static bool IsMusic(CorvantheSoundsEnum sound) => sound <= CorvantheSoundsEnum.Music_Loading;

    public static Score For(CorvantheSoundsEnum sound) => sound switch
    {
        CorvantheSoundsEnum.Music_MainMenu => MainMenu(),
        CorvantheSoundsEnum.Music_BedSlots => BedSlots(),
        CorvantheSoundsEnum.Music_BlackJack_classic => BlackJackClassic(),
        CorvantheSoundsEnum.Music_BlackJack_vip => BlackJackVip(),
        CorvantheSoundsEnum.Music_Loading => Loading(),
        CorvantheSoundsEnum.Sound_Click => Click(),
        CorvantheSoundsEnum.Sound_PopupOpen => PopupOpen(),
        CorvantheSoundsEnum.Sound_PopupClose => PopupClose(),
        CorvantheSoundsEnum.Sound_ReelStopping => ReelStopping(),
        CorvantheSoundsEnum.Sound_SlotGain => SlotGain(),
        CorvantheSoundsEnum.Sound_Coins => Coins(),
        _ => throw new ArgumentOutOfRangeException(nameof(sound), sound, "No score for this sound."),
    };

    /// <summary>A one-shot effect at a tempo of 60, so beats are seconds.</summary>
    private static Score Effect(double peakDb = -3, double room = 0.35, float roomLevel = 0.8f) => new(60)
    {
        PeakDb = peakDb,
        Room = new RoomSettings(room, 0.5, 0.8, roomLevel),
    };
}
