using Lantern.Audio;
using Lantern.Audio.Synth;

namespace Brisquel.RaRudozaded.Sound;

/// <summary>
/// The game's clips, rendered from their scores on the thread pool so that start-up never waits for them.
/// A clip asked for before it is ready starts rendering at once; <see cref="RenderAll"/> starts the rest,
/// the music of the first screens before everything else.
/// </summary>
public sealed class SoundLibrary
{
    private static readonly CorvantheSoundsEnum[] FirstNeeded =
    [
        CorvantheSoundsEnum.Music_Loading,
        CorvantheSoundsEnum.Music_MainMenu,
        CorvantheSoundsEnum.Sound_Click,
        CorvantheSoundsEnum.Sound_PopupOpen,
        CorvantheSoundsEnum.Sound_PopupClose,
    ];

    private readonly Func<CorvantheSoundsEnum, Score> _scores;
    private readonly Lazy<Task<AudioClip>>[] _clips;

    public SoundLibrary() : this(CorvantheSoundScores.For)
    {
    }

    public SoundLibrary(Func<CorvantheSoundsEnum, Score> scores)
    {
        _scores = scores;
        _clips = new Lazy<Task<AudioClip>>[Count];
        foreach (var sound in Available)
        {
            var id = sound;
            _clips[(int)id] = new Lazy<Task<AudioClip>>(() => Task.Run(() => ScoreRenderer.Render(_scores(id), id.ToString())));
        }
    }

    /// <summary>Every sound the library can make, in table order.</summary>
    public static IReadOnlyList<CorvantheSoundsEnum> Available { get; } = Enum.GetValues<CorvantheSoundsEnum>();

    public static int Count => Available.Count;

    /// <summary>The clip, rendering it now if nobody has asked for it yet.</summary>
    public Task<AudioClip> GetAsync(CorvantheSoundsEnum sound) => Slot(sound).Value;

    /// <summary>The clip if it is ready; otherwise starts it and returns null, so a frame never waits for sound.</summary>
    public AudioClip? TryGet(CorvantheSoundsEnum sound)
    {
        var task = Slot(sound).Value;
        return task.IsCompletedSuccessfully ? task.Result : null;
    }

    /// <summary>The clip, waiting for it if need be. For tools and loading screens, not for a frame.</summary>
    public AudioClip Get(CorvantheSoundsEnum sound) => GetAsync(sound).GetAwaiter().GetResult();

    /// <summary>Starts every render not yet started: the first screens' music and the interface first.</summary>
    public void RenderAll()
    {
        foreach (var sound in FirstNeeded) _ = GetAsync(sound);
        foreach (var sound in Available.Where(s => !CorvantheSoundScores.IsMusic(s))) _ = GetAsync(sound);
        foreach (var sound in Available.Where(CorvantheSoundScores.IsMusic)) _ = GetAsync(sound);
    }

    /// <summary>Completes when every started render has finished.</summary>
    public Task WhenAll() => Task.WhenAll(_clips.Where(c => c.IsValueCreated).Select(c => c.Value));

    /// <summary>The table as it stands: position i holds the clip of sound i, or null while it renders.</summary>
    public AudioClip?[] Snapshot()
    {
        var table = new AudioClip?[Count];
        foreach (var sound in Available) table[(int)sound] = _clips[(int)sound].IsValueCreated ? TryGet(sound) : null;
        return table;
    }

    private Lazy<Task<AudioClip>> Slot(CorvantheSoundsEnum sound)
    {
        if ((int)sound < 0 || (int)sound >= _clips.Length) throw new ArgumentOutOfRangeException(nameof(sound), sound, null);
        return _clips[(int)sound];
    }
}
