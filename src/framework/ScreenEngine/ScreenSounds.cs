namespace Morrowgate.ScreenEngine;

/// <summary>
/// How screens reach the sound manager without knowing it: the game plugs its player in here. With nothing
/// plugged in, screens are silent.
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

    public static void PlayEffect(int clip) => PlayEffectHook?.Invoke(clip);

    public static void PlayMusic(int clip, int crossFadePolicy, float volume) => PlayMusicHook?.Invoke(clip, crossFadePolicy, volume);

    public static int CurrentMusic => CurrentMusicHook?.Invoke() ?? -1;
}
