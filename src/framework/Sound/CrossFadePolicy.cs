namespace Morrowgate.SoundEngine;

public sealed partial class SoundManager
{
    /// <summary>How a music change sounds.</summary>
    public enum CrossFadePolicy
    {
        /// <summary>The new music replaces the old at once.</summary>
        None = 0,

        /// <summary>The old music fades out; the new one starts at full volume.</summary>
        Previous = 1,

        /// <summary>The old music is cut; the new one fades in.</summary>
        Next = 2,

        /// <summary>The old music fades out while the new one fades in.</summary>
        Both = 3,
    }
}
