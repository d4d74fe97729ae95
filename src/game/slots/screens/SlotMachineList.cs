using Lantern;
using Lantern.Scenes;

namespace Brisquel.RaRudozaded.Slots;

/// <summary>The machines of the lobby, their scenes and the levels that open them.</summary>
public static class SlotMachineList
{
    public static string SceneOf(string key) => "Slots_" + key;

    public static readonly CorvantheSceneParameters.LocalSlotsGameParameters[] Entries =
    [
        Entry(ClassicMachines.Vegas, "Vegas", ""),
        Entry(ClassicMachines.Pharaoh, "Pharaoh", "slots.machine.pharaoh"),
        SlotsEngine.DoraviDozeFeature.LobbyEntry(),
        Entry(ClassicMachines.ReravoDede, "Reravo Dede", "slots.machine.reravo_dede"),
    ];

    private static CorvantheSceneParameters.LocalSlotsGameParameters Entry(ClassicMachineDefinition machine, string name, string lockKey) => new()
    {
        name = name,
        icon = machine.Key,
        scene = SceneOf(machine.Key),
        lockKey = lockKey,
        legacySlotsParameters = SlotsParameters.For(machine),
    };

    /// <summary>Adds the machines to the scene list when nothing else has.</summary>
    public static void Install()
    {
        if (CorvantheSceneManager.Instance?.releaseParameters is not { } list) return;
        if (list.localSlots.Length == 0) list.localSlots = Entries;
        if (list.offlineSlots.Length == 0) list.offlineSlots = SceneOf(ClassicMachines.OfflineKey);
    }

    /// <summary>Registers a scene per machine; each builds its screen from the parameters handed over.</summary>
    public static void RegisterScenes(App app)
    {
        // The reel engine's own lines go to the log of the game that runs it.
        Slot.LogSink = (text, error) =>
        {
            if (error) App.Current.Log.Error("Slot ::: " + text);
            else App.Current.Log.Info("Slot ::: " + text);
        };
        foreach (var machine in ClassicMachines.All)
        {
            var fallback = SlotsParameters.For(machine);
            app.Scenes.Register(SceneOf(machine.Key), scene =>
            {
                var root = scene.AddRoot("Machine");
                root.Add(new Lantern.UI.Canvas());
                var handed = machine.Offline ? null : CorvantheSceneManager.Instance?.nextSlotsSkin as SlotsParameters;
                root.Add(new ClassicMachineScreen { Parameters = handed?.apiGameKey == machine.Key ? handed : fallback });
            });
        }
    }
}
