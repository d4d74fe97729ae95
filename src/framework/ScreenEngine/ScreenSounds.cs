namespace Morrowgate.ScreenEngine;

/// <summary>
/// Sounds by clip index for code that does not know the game's clip names. It plays through the sound manager;
/// a player plugged in here (a test's, say) takes its place.
/// </summary>
public static class ScreenSounds
{
    public const int Music_Loading = 4;
    public const int Sound_Click = 6;
    public const int Sound_PopupOpen = 7;
    public const int Sound_PopupClose = 8;

    /// <summary>Crossfade policies of a music change.</summary>
    public const int CrossFadeNone = 0, CrossFadePrevious = 1, CrossFadeNext = 2, CrossFadeBoth = 3;

    private static readonly Lantern.PerRun<Action<int>?> s_playEffect = new();
    private static readonly Lantern.PerRun<Action<int, int, float>?> s_playMusic = new();
    private static readonly Lantern.PerRun<Func<int>?> s_currentMusic = new();

    /// <summary>Plays an effect once, by clip index.</summary>
    public static Action<int>? PlayEffectHook { get => s_playEffect.Value; set => s_playEffect.Value = value; }

    /// <summary>Plays a music by clip index, with a crossfade policy and a volume (-1 keeps the normal one).</summary>
    public static Action<int, int, float>? PlayMusicHook { get => s_playMusic.Value; set => s_playMusic.Value = value; }

    /// <summary>The clip index of the music playing, -1 for none.</summary>
    public static Func<int>? CurrentMusicHook { get => s_currentMusic.Value; set => s_currentMusic.Value = value; }

    public static void PlayEffect(int clip)
    {
        if (PlayEffectHook is { } hook)
            hook(clip);
        else
            SoundEngine.SoundManager.Instance?.Play(clip, false);
    }

    public static void PlayMusic(int clip, int crossFadePolicy, float volume)
    {
        if (PlayMusicHook is { } hook)
            hook(clip, crossFadePolicy, volume);
        else
            SoundEngine.SoundManager.Instance?.PlayMusic(clip, (SoundEngine.SoundManager.CrossFadePolicy)crossFadePolicy, volume);
    }

    public static int CurrentMusic => CurrentMusicHook?.Invoke() ?? SoundEngine.SoundManager.Instance?.CurrentMusicClipIndex ?? -1;
}
