using Brisquel.RaRudozaded.UI;
using Lantern.Scenes;
using Morrowgate.Engine;
using Morrowgate.ScreenEngine;

namespace Brisquel.RaRudozaded;

/// <summary>The app manager of the first scene: brings up the managers, then the first screen.</summary>
public sealed class CorvantheManager : Component
{
    public bool m_enableScreenDebug;

    protected override void Start() => ManagersSceneLoader.Instance?.LoadManagersSceneIfMissing(OnManagersScenePresent);

    private void OnManagersScenePresent()
    {
        var events = GlobalEvents.Instance!;
        if (events.IsSetupComplete())
            OnInitializationComplete();
        else
            events.OnSetupComplete.AddListener(OnInitializationComplete);
    }

    private void OnInitializationComplete()
    {
        GlobalEvents.Instance?.OnSetupComplete.RemoveListener(OnInitializationComplete);
        ScreenManager.Instance!.Init();
        if (m_enableScreenDebug)
        {
            App.Log.Warning("Scene launched in Debug Mode.");
            ScreenManager.Instance.ShowScreen(CorvantheScreenEnum.Debug, null);
            return;
        }
        StartUp.Begin(this);
    }
}

/// <summary>What runs once the screen engine is up. The connectivity loop and the splash plug in here.</summary>
public static class StartUp
{
    public static Action<CorvantheManager> Begin { get; set; } = _ => ScreenManager.Instance?.ShowScreen(CorvantheScreenEnum.Initializing, null);
}
