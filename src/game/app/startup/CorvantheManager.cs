using Brisquel.RaRudozaded.UserAPI;
using Lantern.Scenes;
using Morrowgate.Engine;
using Morrowgate.ScreenEngine;
using QVL.Tools;

namespace Brisquel.RaRudozaded;

/// <summary>
/// The app manager of the first scene: brings up the managers, then the splash, and keeps the connection state
/// visible afterwards. The connectivity checker sits on the same object; its two events come here.
/// </summary>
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
        // The splash is built now, for the first frame; the other screens in the frame after it.
        ScreenManager.Instance!.Init(i => i == CorvantheScreenEnum.Initializing);
        if (m_enableScreenDebug)
        {
            App.Log.Warning("Scene launched in Debug Mode.");
            ScreenManager.Instance.ShowScreen(CorvantheScreenEnum.Debug, null);
            return;
        }
        Node.GetComponent<InternetChecker>()?.StartPingLoop();
        ScreenManager.Instance.ShowScreen(CorvantheScreenEnum.Initializing, null);
    }

    public void EVENT_OnInternetLost(bool forcedOffline)
    {
        GlobalEvents.Instance?.RaiseInternetStatusUpdate();
        var screens = ScreenManager.Instance;
        screens?.HideScreen(CorvantheScreenEnum.InternetStatusReached);
        if (!forcedOffline)
            screens?.ShowScreen(CorvantheScreenEnum.InternetStatusLost, null);
        User.GoOffline();
        screens?.SendMessageToAll(new ScreenParameters(ScreenMessages.InternetStatus));
        NetworkConnectionDebugger.Log("CorvantheManager", "InternetChecker", "Ping", "EVENT_OnInternetLost", 0);
    }

    public void EVENT_OnInternetReached()
    {
        GlobalEvents.Instance?.RaiseInternetStatusUpdate();
        var screens = ScreenManager.Instance;
        screens?.HideScreen(CorvantheScreenEnum.InternetStatusLost);
        screens?.ShowScreen(CorvantheScreenEnum.InternetStatusReached, null);
        // Screens hear that the connection is back only once the player is logged in again.
        var events = GlobalEvents.Instance;
        if (events is null)
            return;
        Action? once = null;
        once = () =>
        {
            events.OnInitializeComplete.RemoveListener(once!);
            ScreenManager.Instance?.SendMessageToAll(new ScreenParameters(ScreenMessages.InternetStatus));
        };
        events.OnInitializeComplete.AddListener(once);
    }
}
