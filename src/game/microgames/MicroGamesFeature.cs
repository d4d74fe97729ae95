using Brisquel.RaRudozaded.Slots;
using Lantern;
using Lantern.Scenes;
using Lantern.UI;

namespace Brisquel.RaRudozaded.MicroGames;

/// <summary>
/// Gives each online machine its micro-game: the machine asks once when it is built, and the game is made in the
/// machine's scene, above the machine and below the resources bar, switched off until a spin wins it.
/// </summary>
public static class MicroGamesFeature
{
    /// <summary>Drawn above the machine's own canvas, below the interface's.</summary>
    public const int SortingOrder = 50;

    /// <summary>Doravi Doze, whose micro-game is the pool throw.</summary>
    public const string SummerKey = "summer";

    public static void Register(App app)
    {
        _ = app;
        GameSlotsHost.MicroGames = Create;
    }

    /// <summary>The micro-game a machine offers, made in its scene; null for a machine without one.</summary>
    public static MicroGame? Create(string machineKey)
    {
        Func<Node, MicroGame>? build = machineKey switch
        {
            ClassicMachines.PharaohKey => Chests.MicroGameChests.Build,
            ClassicMachines.VegasKey => HigherLower.GameManager.Build,
            ClassicMachines.ReravoDedeKey => Memory.GameManager.Build,
            SummerKey => Pool.PoolScene.Build,
            _ => null,
        };
        if (build is null) return null;
        var scenes = App.Current.Scenes;
        // The machine's own scene, so that the game goes when the machine does; never the scenes that outlive it.
        var scene = scenes.Find(SlotMachineList.SceneOf(machineKey))
            ?? scenes.Loaded.LastOrDefault(s => s.Name.Contains(machineKey, StringComparison.OrdinalIgnoreCase))
            ?? scenes.Loaded.LastOrDefault(s => s != scenes.Persistent && s.Name != CorvantheScenes.Managers);
        if (scene is null) return null;
        var root = scene.AddRoot("MicroGame");
        root.Add(new Canvas { SortingOrder = SortingOrder });
        return build(root);
    }
}
