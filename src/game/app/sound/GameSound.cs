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

    private static void AddManager(Node managers)
    {
        var library = Library;
        library.RenderAll();
        var node = managers.AddChild("SoundManager");
        node.IsRect = false;
        // Music sits under the effects; together they stay below the mixer's limiter.
        node.Add(new SoundManager { parameters = new CorvantheSounds(library), crossFadeDuration = 0.8f, musicVolume = 0.5f, effectsVolume = 0.85f });
    }
}
