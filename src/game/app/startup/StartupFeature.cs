using Brisquel.RaRudozaded.Analytics;
using Brisquel.RaRudozaded.API;
using Brisquel.RaRudozaded.Config;
using Brisquel.RaRudozaded.Notifications;
using Brisquel.RaRudozaded.Tools;
using Brisquel.RaRudozaded.UserAPI;
using Lantern;
using Morrowgate.Engine;
using Morrowgate.ScreenEngine;
using QVL.Tools;

namespace Brisquel.RaRudozaded;

/// <summary>The start-up chain's part of the game: its resources, the framework's hooks and the managers it adds.</summary>
internal static class StartupFeature
{
    public static void Register(App app)
    {
        var settings = GameContext.Settings;
        Resources.Register(ApplicationSetup.ResourceName, ApplicationSetup.Default);
        Resources.Register(APISettings.ResourceName, () => APISettings.From(settings));

        GlobalEvents.Hooks.ConnectionLost = () => InternetChecker.Instance?.HasLostConnection ?? false;
        GlobalEvents.Hooks.AvatarKnown = id => GameConfig.GetAvatar(id) is not null;
        // An offline player has no profile to refresh: the return to the app goes on at once (it cancels the reminders).
        GlobalEvents.Hooks.RefreshPlayer = (onDone, onError) =>
        {
            if (User.IsOnline)
                // An answer for the player logged out since is no fault: the new player's return goes on.
                User.UpdateCurrentUser(_ => onDone(), (code, message) =>
                {
                    if (message == User.OtherPlayerProfile)
                        onDone();
                    else
                        onError(code, message);
                }, false);
            else
                onDone();
        };
        ScreenManager.GoHomeHook.Value = asked =>
        {
            if (asked) CorvantheSceneManager.ReturnHomeAsHomeButton();
            else CorvantheSceneManager.ReturnHome(false);
        };
        ScreenManager.OrientationEvents.Value = (h => DeviceOrientationManager.OrientationChanged += h, h => DeviceOrientationManager.OrientationChanged -= h);

        ManagerHooks.Add(managers =>
        {
            managers.Add(new CorvantheSceneManager { m_dontDestroyOnLoad = true });
            managers.Add(new TimeManager());
            managers.Add(new NetworkConnectionDebugger());
            managers.Add(new QVLAnalyticsManager()).Configure(settings);
            managers.Add(new LocalNotificationManager { m_dontDestroyOnLoad = true });
            managers.Add(new AdvertisementManager { m_dontDestroyOnLoad = true });
            managers.Add(new DeviceOrientationManager());
        });

        AppInitializer.OnRuntimeMethodLoad(app, new CrashReports(app.Options.DataDirectory, app.Log, SetupDefinition.Get().GameVersion?.BundleVersion ?? "", app.Clock));
    }
}
