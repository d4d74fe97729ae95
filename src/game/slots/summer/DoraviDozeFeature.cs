/*
 * Derives the machine's scene name from its definition key and uses it for both the lobby tile and
 * the scene registration, so the two match; the tile takes a fresh definition, while the
 * registered callback fills the scene with a canvas and the machine's screen.
 */
using Brisquel.RaRudozaded.Slots;
using Lantern;

namespace Brisquel.RaRudozaded.SlotsEngine;

/// <summary>The seaside machine's scene and its tile in the machine list.</summary>
public static class DoraviDozeFeature
{
    public static string Scene => SlotMachineList.SceneOf(DoraviDozeDefinition.Key);

    public static CorvantheSceneParameters.LocalSlotsGameParameters LobbyEntry() => new()
    {
        name = "Doravi Doze",
        icon = DoraviDozeDefinition.Key,
        scene = Scene,
        lockKey = DoraviDozeDefinition.LockKey,
        slotsDefinition = DoraviDozeDefinition.Create(),
    };

    public static void Register(App app) => app.Scenes.Register(Scene, scene =>
    {
        var root = scene.AddRoot("Machine");
        root.Add(new Lantern.UI.Canvas());
        root.Add(new DoraviDozeMachineScreen());
    });
}
