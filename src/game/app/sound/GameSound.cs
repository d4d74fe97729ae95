using Lantern;
using Lantern.Scenes;
using Morrowgate.SoundEngine;

namespace Brisquel.RaRudozaded.Sound;

/// <summary>The game's sound: one library of clips per run, and the sound manager in the managers scene.</summary>
public static class GameSound
{
    private static readonly PerRun<SoundLibrary> s_library = new(() => new SoundLibrary());

    public static SoundLibrary Library => s_library.Value;

    public static void Register() => ManagerHooks.Add(AddManager);

    // Renders kept going at once behind the game's back; clips take a fraction of a second each.
    private const int BackgroundRenders = 2;

    private static void CompactLargeObjects()
    {
        System.Runtime.GCSettings.LargeObjectHeapCompactionMode = System.Runtime.GCLargeObjectHeapCompactionMode.CompactOnce;
        // Aggressive, so that the collector also hands the emptied regions back instead of keeping them for later.
        GC.Collect(2, GCCollectionMode.Aggressive, blocking: true, compacting: true);
        NativeHeap.Trim();
    }

    private static void AddManager(Node managers)
    {
        var library = Library;
        // The clips render once the first frame is on screen (the next frame but one), a few at a time beside the
        // game; a sound wanted sooner renders when first asked for, and a game's music when the game plays it. Rendering leaves scratch buffers behind; once
        // every clip is made, the heap is compacted so that their memory goes back to the system.
        var app = App.Current;
        if (!library.BackgroundComplete)
            app.Post(() => app.Post(() => library.RenderInBackground(BackgroundRenders)
                .ContinueWith(_ => app.Post(CompactLargeObjects), TaskScheduler.Default)));
        var node = managers.AddChild("SoundManager");
        node.IsRect = false;
        // Music sits under the effects; together they stay below the mixer's limiter.
        node.Add(new SoundManager { parameters = new CorvantheSounds(library), crossFadeDuration = 0.8f, musicVolume = 0.5f, effectsVolume = 0.85f });
    }
}
