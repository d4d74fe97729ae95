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

    private readonly Lazy<Task<AudioClip>>[] _clips;

    // The game's own clips are the same in every run, so a process that starts several (the tests) renders them once.
    private static readonly Lazy<Lazy<Task<AudioClip>>[]> s_gameClips = new(() => MakeSlots(CorvantheSoundScores.For));

    public SoundLibrary() => _clips = s_gameClips.Value;

    public SoundLibrary(Func<CorvantheSoundsEnum, Score> scores) => _clips = MakeSlots(scores);

    private static Lazy<Task<AudioClip>>[] MakeSlots(Func<CorvantheSoundsEnum, Score> scores)
    {
        var clips = new Lazy<Task<AudioClip>>[Count];
        foreach (var sound in Available)
        {
            var id = sound;
            clips[(int)id] = new Lazy<Task<AudioClip>>(() => Task.Run(() => ScoreRenderer.Render(scores(id), id.ToString())));
        }
        return clips;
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
        foreach (var sound in RenderOrder) _ = GetAsync(sound);
    }

    /// <summary>
    /// Renders, a few at a time so that the rest of the machine (the window, the server, the first screens) keeps
    /// its cores, every clip but the games' music: a clip asked for meanwhile still starts at once, and a game's
    /// music renders when the game first plays it (the music waits for its clip), so that the lobby does not hold
    /// minutes of music it never plays. Completes when those clips are made.
    /// </summary>
    public Task RenderInBackground(int atOnce)
    {
        var next = -1;
        async Task Sweep()
        {
            int i;
            while ((i = Interlocked.Increment(ref next)) < BackgroundOrder.Length)
            {
                try
                {
                    await GetAsync(BackgroundOrder[i]).ConfigureAwait(false);
                }
                catch (Exception)
                {
                    // A clip that failed to render stays silent; the others go on.
                }
            }
        }
        return Task.WhenAll(Enumerable.Range(0, Math.Max(1, atOnce)).Select(_ => Task.Run(Sweep)));
    }

    private static readonly CorvantheSoundsEnum[] RenderOrder =
        [.. FirstNeeded.Concat(Available.Where(s => !CorvantheSoundScores.IsMusic(s))).Concat(Available.Where(CorvantheSoundScores.IsMusic)).Distinct()];

    private static readonly CorvantheSoundsEnum[] BackgroundOrder = [.. RenderOrder.Where(s => FirstNeeded.Contains(s) || !CorvantheSoundScores.IsMusic(s))];

    /// <summary>True when every clip that <see cref="RenderInBackground"/> makes is made.</summary>
    public bool BackgroundComplete => BackgroundOrder.All(s => _clips[(int)s].IsValueCreated && _clips[(int)s].Value.IsCompleted);

    /// <summary>True when every clip has been rendered (by this run or an earlier one in the same process).</summary>
    public bool IsComplete => _clips.All(c => c.IsValueCreated && c.Value.IsCompleted);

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
