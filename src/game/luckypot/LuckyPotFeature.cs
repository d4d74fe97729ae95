using Brisquel.RaRudozaded.Slots;
using Brisquel.RaRudozaded.SlotsEngine;
using Lantern;
using Lantern.Scenes;
using Morrowgate.ScreenEngine;

namespace Brisquel.RaRudozaded.LuckyPot;

/// <summary>
/// Installs the lucky pot: its drums' scene, loaded beside every online machine, the model the drums' definition
/// names, and the machines' way to play the drums and read the gauge's pool.
/// </summary>
public static class LuckyPotFeature
{
    public static void Register(App app)
    {
        SlotsModelRegistry.Register((definition, context) => new LuckyPotModel(definition, context));
        app.Scenes.Register(LuckyPotMachineScreen.SceneName, scene =>
        {
            var root = scene.AddRoot("LuckyPot");
            root.Add(new Lantern.UI.Canvas { SortingOrder = LuckyPotMachineScreen.SortingOrder });
            root.Add(new LuckyPotMachineScreen());
        });
        app.Scenes.SceneLoaded += scene =>
        {
            // The online machines have the drums beside them; the offline one has no lucky pot.
            if (IsOnlineMachine(scene.Name) && app.Scenes.Find(LuckyPotMachineScreen.SceneName) is null)
                app.Scenes.LoadAsync(LuckyPotMachineScreen.SceneName, LoadMode.Additive);
            // The drums come frames after their machine, behind any load asked meanwhile: a machine left as it
            // arrived (the way home taken at once) must not leave them standing beside the lobby.
            else if (scene.Name == LuckyPotMachineScreen.SceneName && !app.Scenes.Loaded.Any(s => IsOnlineMachine(s.Name)))
                app.Scenes.Unload(scene);
        };
        GameSlotsHost.LuckyPot = (token, complete) => Play(app, token, complete);
        GameSlotsEngineHost.LuckyPotPoolSource = () => ScreenManager.Instance?.GetInfoFromScreen<int>(CorvantheScreenEnum.LuckyPotMenu, LuckyPotMenuScreen.LUCKY_POT_POOL) ?? 0;
    }

    private static bool IsOnlineMachine(string scene) =>
        scene.StartsWith("Slots_", StringComparison.Ordinal) && scene != SlotMachineList.SceneOf(ClassicMachines.OfflineKey);

    private static void Play(App app, string token, Action complete)
    {
        var scene = app.Scenes.Find(LuckyPotMachineScreen.SceneName) ?? app.Scenes.Load(LuckyPotMachineScreen.SceneName, LoadMode.Additive);
        var machine = scene.Roots.Select(r => r.GetComponent<LuckyPotMachineScreen>()).FirstOrDefault(m => m is not null);
        if (machine is null) complete();
        else machine.Play(token, complete);
    }
}
