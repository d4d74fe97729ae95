using Brisquel.RaRudozaded.Sound;
using Morrowgate.SoundEngine;

namespace Brisquel.RaRudozaded.MicroGames;

/// <summary>The micro-games' clips, played through the app's sound manager.</summary>
internal static class MicroGameSounds
{
    public static void Play(CorvantheSoundsEnum sound) => SoundManager.Instance?.Play(sound, false);
}
