using Lantern;
using Lantern.Audio;
using Lantern.Tweening;
using Morrowgate.Engine;

namespace Morrowgate.SoundEngine;

/// <summary>
/// Plays the app's music and sound effects. Two music sources take turns so that a music change can cross-fade;
/// effects play on a pool of channels that grows when every channel is busy. Every effect gets a play id by which
/// its caller can stop it, fade it out or end its looping; an id whose channel has since been reused does nothing.
/// </summary>
public sealed partial class SoundManager : Singleton<SoundManager>
{
    public const int INITIAL_MUSIC_SOURCES_COUNT = 2;
    public const string PLAYER_PREF_SOUNDS = "SoundsEnabled";
    public const string PLAYER_PREF_MUSIC = "MusicEnabled";
    public const int DEBUG_INFO_QUEUE_MAX_LENGTH = 10;

    public SoundParameters? parameters;
    public float crossFadeDuration = 0.5f;
    public float musicVolume = 1;
    public float effectsVolume = 1;

    public AudioClip?[] clips = [];
    public readonly List<AudioEffect> effectSources = [];
    public AudioSource[] musicSources = [];
    public readonly SettingChangedEvent m_onSoundsStateChanged = new();
    public readonly SettingChangedEvent m_onMusicStateChanged = new();
    public readonly Queue<AudioEffectDebugInfo> debugInfoQueue = new();

    private bool m_soundEnabled = true;
    private bool m_musicEnabled = true;
    private AudioSource? playingMusicSource;

    // The music fade under way; a new change first brings it to its end, so it never stops the new music.
    private Sequence? m_crossFade;

    // A music asked for while its clip still renders: it starts once the clip is ready.
    private (int Index, CrossFadePolicy Policy, float Volume)? m_pendingMusic;

    public SettingChangedEvent OnSoundsStateChanged => m_onSoundsStateChanged;

    public SettingChangedEvent OnMusicStateChanged => m_onMusicStateChanged;

    public IEnumerable<AudioEffectDebugInfo> DebugInfoEntries => debugInfoQueue;

    protected override void OnAwakeMainInstance()
    {
        var prefs = App.Prefs;
        m_soundEnabled = ReadSwitch(prefs, PLAYER_PREF_SOUNDS);
        m_musicEnabled = ReadSwitch(prefs, PLAYER_PREF_MUSIC);
        effectSources.Clear();
        musicSources = new AudioSource[INITIAL_MUSIC_SOURCES_COUNT];
        for (var i = 0; i < musicSources.Length; i++)
            musicSources[i] = new AudioSource { Mute = !m_musicEnabled, Loop = true, Volume = musicVolume };
        clips = parameters?.GetSources() ?? [];
    }

    protected override void OnDestroyMainInstance()
    {
        m_crossFade?.Kill();
        foreach (var s in musicSources)
            App.Mixer.Stop(s);
        foreach (var e in effectSources)
            if (e.source is { } s)
            {
                App.Mixer.Stop(s);
                e.source = null;
            }
    }

    protected override void Update()
    {
        if (m_pendingMusic is { } pending && ClipAt(pending.Index) is not null)
        {
            m_pendingMusic = null;
            PlayMusic(pending.Index, pending.Policy, pending.Volume);
        }
    }

    // ---- Effects ----

    /// <summary>Plays clip <paramref name="clipIndex"/> of the table; 0 when nothing was played.</summary>
    public ulong Play(int clipIndex, bool loop)
    {
        if (clips.Length == 0)
        {
            App.Log.Error("SoundManager ::: SoundParameters not affected or empty. See Tormelin > Sounds for more details.");
            return 0;
        }
        if (clipIndex < 0 || clipIndex >= clips.Length)
            return 0;
        // A clip still rendering is skipped rather than waited for: a frame never stalls on sound.
        return ClipAt(clipIndex) is { } clip ? Play(clip, loop) : 0;
    }

    /// <summary>Plays a clip on the first free channel, adding one when all are busy; returns its play id.</summary>
    public ulong Play(AudioClip clip, bool loop)
    {
        var index = effectSources.FindIndex(e => !e.IsPlaying);
        var grew = index < 0;
        if (grew)
        {
            effectSources.Add(new AudioEffect(new AudioSource { Mute = !m_soundEnabled, Volume = effectsVolume }));
            index = effectSources.Count - 1;
        }
        var effect = effectSources[index];
        if (debugInfoQueue.Count >= DEBUG_INFO_QUEUE_MAX_LENGTH)
            debugInfoQueue.Dequeue();
        debugInfoQueue.Enqueue(new AudioEffectDebugInfo(clip, loop, index, grew));

        effect.Clip = clip;
        var source = effect.source!;
        App.Mixer.Stop(source);
        source.Loop = loop;
        App.Mixer.Play(source);
        return effect.UniqueIndex;
    }

    public void Stop(ulong uniqueIndex)
    {
        if (Find(uniqueIndex)?.source is { } s)
            App.Mixer.Stop(s);
    }

    /// <summary>Fades the sound out, then stops it; its channel is back at volume 1 afterwards.</summary>
    public void FadeToStop(ulong uniqueIndex, float fadeOutDuration)
    {
        if (Find(uniqueIndex) is not { source: { } source } effect)
            return;
        effect.fade?.Kill();
        effect.fade = this.ValueTo(() => source.Volume, v => source.Volume = v, 0, fadeOutDuration, Ease.Linear)
            .SetUnscaled()
            .OnComplete(() =>
            {
                App.Mixer.Stop(source);
                source.Volume = 1;
            });
    }

    /// <summary>Lets a looping sound end at the end of its current pass.</summary>
    public void StopLooping(ulong uniqueIndex)
    {
        if (Find(uniqueIndex)?.source is { } s)
            s.Loop = false;
    }

    private AudioEffect? Find(ulong uniqueIndex)
    {
        if (uniqueIndex == 0)
            return null;
        foreach (var e in effectSources)
            if (e.UniqueIndex == uniqueIndex)
                return e;
        return null;
    }

    public AudioEffect? GetAudioEffect(int _index) => _index >= 0 && _index < effectSources.Count ? effectSources[_index] : null;

    // ---- Music ----

    public AudioSource PlayingMusicSource => playingMusicSource ??= musicSources[0];

    /// <summary>The music source that is free for the next change, or none when no music plays.</summary>
    public AudioSource? NotPlayingMusicSource
    {
        get
        {
            var current = PlayingMusicSource;
            if (!current.IsPlaying)
                return null;
            foreach (var s in musicSources)
                if (s != current)
                    return s;
            return null;
        }
    }

    /// <summary>The clip id of the music playing on the first music source that plays; -1 when none.</summary>
    public int CurrentMusicClipIndex
    {
        get
        {
            foreach (var s in musicSources)
                if (s.IsPlaying)
                    return s.Clip is null ? -1 : Array.IndexOf(clips, s.Clip);
            return -1;
        }
    }

    /// <summary>
    /// Changes the music. A negative <paramref name="overrideVolume"/> keeps the normal music volume. The same music
    /// already playing goes on undisturbed.
    /// </summary>
    public void PlayMusic(int clipIndex, CrossFadePolicy crossfade, float overrideVolume)
    {
        if (clipIndex < 0 || clipIndex >= clips.Length)
            return;
        if (ClipAt(clipIndex) is not { } clip)
        {
            m_pendingMusic = (clipIndex, crossfade, overrideVolume);
            return;
        }
        m_pendingMusic = null;
        var current = PlayingMusicSource;
        if (current.IsPlaying && current.Clip == clip)
            return;
        FinishCrossFade();
        current = PlayingMusicSource;

        if (!current.IsPlaying || crossfade == CrossFadePolicy.None)
        {
            current.Clip = clip;
            App.Mixer.Play(current);
            if (overrideVolume >= 0)
                current.Volume = overrideVolume;
            return;
        }

        var previous = current;
        var next = NotPlayingMusicSource!;
        playingMusicSource = next;
        var target = overrideVolume >= 0 ? overrideVolume : musicVolume;

        next.Volume = 0;
        next.Clip = clip;
        App.Mixer.Play(next);
        if (crossfade == CrossFadePolicy.Next)
            previous.Volume = 0;
        else if (crossfade == CrossFadePolicy.Previous)
            next.Volume = target;

        var sequence = Tweening.Timeline(this).SetUnscaled();
        if (crossfade is CrossFadePolicy.Previous or CrossFadePolicy.Both)
            sequence.At(0, Tweens.To(() => previous.Volume, v => previous.Volume = v, 0, crossFadeDuration).From(previous.Volume).SetEase(Ease.OutSine));
        if (crossfade is CrossFadePolicy.Next or CrossFadePolicy.Both)
            sequence.At(0, Tweens.To(() => next.Volume, v => next.Volume = v, target, crossFadeDuration).From(0).SetEase(Ease.InSine));
        sequence.OnComplete(() =>
        {
            App.Mixer.Stop(previous);
            previous.Volume = musicVolume;
            if (m_crossFade == sequence)
                m_crossFade = null;
        });
        m_crossFade = sequence;
    }

    /// <summary>Stops both music sources at once.</summary>
    public void StopMusic()
    {
        m_pendingMusic = null;
        FinishCrossFade();
        foreach (var s in musicSources)
            App.Mixer.Stop(s);
    }

    private void FinishCrossFade()
    {
        var running = m_crossFade;
        m_crossFade = null;
        running?.Kill(complete: true);
    }

    // ---- Switches and listener ----

    public bool SoundsEnabled
    {
        get => m_soundEnabled;
        set
        {
            if (m_soundEnabled == value)
                return;
            m_soundEnabled = value;
            WriteSwitch(PLAYER_PREF_SOUNDS, value);
            foreach (var e in effectSources)
                e.Mute = !value;
            m_onSoundsStateChanged.Invoke(value);
        }
    }

    /// <summary>Music keeps playing while switched off, so switching it back on resumes it where it is.</summary>
    public bool MusicEnabled
    {
        get => m_musicEnabled;
        set
        {
            if (m_musicEnabled == value)
                return;
            m_musicEnabled = value;
            WriteSwitch(PLAYER_PREF_MUSIC, value);
            foreach (var s in musicSources)
                s.Mute = !value;
            m_onMusicStateChanged.Invoke(value);
        }
    }

    /// <summary>The volume of everything the app plays, 0 to 1.</summary>
    public void SetMasterVolume(float _volume) => App.Mixer.MasterVolume = Math.Clamp(_volume, 0, 1);

    private AudioClip? ClipAt(int index)
    {
        if (index < 0 || index >= clips.Length)
            return null;
        return clips[index] ??= parameters?.GetSource(index);
    }

    private static bool ReadSwitch(Lantern.Storage.PreferenceStore prefs, string key) => prefs.GetInt(key, 1) != 0;

    private void WriteSwitch(string key, bool value)
    {
        App.Prefs.SetInt(key, value ? 1 : 0);
        App.Prefs.Flush();
    }
}
