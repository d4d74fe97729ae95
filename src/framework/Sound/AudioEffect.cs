using Lantern;
using Lantern.Audio;
using Lantern.Tweening;

namespace Morrowgate.SoundEngine;

public sealed partial class SoundManager
{
    /// <summary>One effect channel of the pool, and the play id of the clip it was last given.</summary>
    public sealed class AudioEffect
    {
        private static readonly PerRun<ulong> s_uniqueIndexReference = new();

        public AudioEffect(AudioSource source) => this.source = source;

        public AudioSource? source;

        /// <summary>The fade started by a fade-to-stop, cut short when the channel is given another clip.</summary>
        internal Tween? fade;

        /// <summary>The last play id handed out in this run; ids start at 1 and never repeat.</summary>
        public static ulong uniqueIndexReference
        {
            get => s_uniqueIndexReference.Value;
            private set => s_uniqueIndexReference.Value = value;
        }

        public ulong UniqueIndex { get; private set; }

        /// <summary>Giving the channel a clip takes a new play id.</summary>
        public AudioClip? Clip
        {
            get => source?.Clip;
            set
            {
                if (source is null)
                    return;
                if (fade is { IsActive: true })
                {
                    fade.Kill();
                    source.Volume = 1;
                }
                fade = null;
                source.Clip = value;
                UniqueIndex = ++uniqueIndexReference;
            }
        }

        public bool Mute
        {
            get => source?.Mute ?? false;
            set
            {
                if (source is not null)
                    source.Mute = value;
            }
        }

        public float Volume
        {
            get => source?.Volume ?? 0;
            set
            {
                if (source is not null)
                    source.Volume = value;
            }
        }

        public bool IsPlaying => source?.IsPlaying ?? false;
    }
}
