/*
 * Lets callers use enum members where the sound manager takes integers, by casting and passing the
 * call on.
 */
using Morrowgate.SoundEngine;

namespace Brisquel.RaRudozaded.Sound;

/// <summary>The game plays its sounds by name through these.</summary>
public static class CorvantheSoundsSoundManagerExtension
{
    /// <summary>
    /// The cast value must be the index that CorvantheSounds.GetSource turns back into the enum.
    /// </summary>
    public static ulong Play(this SoundManager manager, CorvantheSoundsEnum sound, bool loop) => manager.Play((int)sound, loop);

    public static void PlayMusic(this SoundManager manager, CorvantheSoundsEnum sound, SoundManager.CrossFadePolicy crossfade, float overrideVolume) =>
        manager.PlayMusic((int)sound, crossfade, overrideVolume);
}
