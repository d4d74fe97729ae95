using Lantern.Audio;

namespace Morrowgate.SoundEngine;

public sealed partial class SoundManager
{
    /// <summary>One play request, kept in the play history.</summary>
    public sealed record AudioEffectDebugInfo(AudioClip clipToPlay, bool looping, int sourceIndex, bool newSource);
}
