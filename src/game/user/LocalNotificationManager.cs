/*
 * Schedules the device's reminders from the game configuration's list and from registered
 * providers, and clears them again. Start, on the main instance, cancels what is pending and
 * subscribes to the global events. The initialisation event schedules the whole set and sets
 * m_initialized, which lets focus changes act. Each reminder carries its key in its data, and
 * Start reads that key back to report a launch from a reminder.
 */
using System.Globalization;
using Brisquel.RaRudozaded.Analytics;
using Brisquel.RaRudozaded.Config;
using Lantern.Devices;
using Morrowgate.Engine;

namespace Brisquel.RaRudozaded.Notifications;

/// <summary>Something that adds reminders of its own whenever the reminders are scheduled again.</summary>
public interface ILocalNotificationProvider
{
    void ScheduleLocalNotifications();
}

/// <summary>
/// Reminds the player to come back: every reminder is scheduled when the app loses the focus and cancelled when it
/// comes back. Opening the app from a reminder is reported to analytics.
/// </summary>
public sealed class LocalNotificationManager : Singleton<LocalNotificationManager>
{
    public const string NotificationTitle = "Corvanthe Casino Games";
    public const string KeyField = "local_notif_key";
    public const string DefaultSound = "default.mp3";

    public bool m_initialized;
    private readonly List<ILocalNotificationProvider> notificationProviders = [];

    /// <summary>
    /// Set by OnAwakeMainInstance, which must run before Start; without it Start neither cancels
    /// reminders nor subscribes.
    /// </summary>
    private bool m_main;

    protected override void OnAwakeMainInstance() => m_main = true;

    private INotificationService Service => App.Devices.Notifications;

    protected override void Start()
    {
        if (!m_main)
            return;
        CancelAllLocalNotifications();
        var events = GlobalEvents.Instance;
        events?.OnInitializeComplete.AddListener(OnInitialize);
        events?.OnFocusChange.AddListener(OnFocus);
        if (Service.LaunchedFrom is { } data)
        {
            data.TryGetValue(KeyField, out var key);
            QVLAnalyticsManager.PushGenericEvent("notifications", "local", key, 1);
        }
    }

    protected override void OnDestroyMainInstance()
    {
        var events = GlobalEvents.Instance;
        events?.OnInitializeComplete.RemoveListener(OnInitialize);
        events?.OnFocusChange.RemoveListener(OnFocus);
    }

    public string ScheduleLocalNotification(string body, double secondsDelay, string key, string soundName)
    {
        // With 18:00 local time and a delay of 7200 seconds the reminder fires at 20:00 local
        // time.
        var fire = App.Clock.Now.ToLocalTime() + TimeSpan.FromSeconds(secondsDelay);
        var id = Service.Schedule(new LocalNotification(NotificationTitle, body, fire, soundName, null,
            new Dictionary<string, string> { [KeyField] = key }));
        return id.ToString(CultureInfo.InvariantCulture);
    }

    public void ScheduleAllLocalNotifications()
    {
        // Cancelling first makes a repeated call replace the set instead of doubling it; it also
        // drops reminders scheduled singly.
        CancelAllLocalNotifications();
        var reminders = GameConfig.CurrentGameConfig?.localNotifications;
        // Without a configured list the providers are not asked either, and the cancel above
        // stands.
        if (reminders is null)
            return;
        foreach (var r in reminders.Where(r => r.auto))
            ScheduleLocalNotification(r.GetRandomBodyText(App.Random), r.TimeSpan.TotalSeconds, r.key ?? "", DefaultSound);
        // The copy lets a provider register or unregister while the loop runs, which would
        // otherwise break the enumeration.
        foreach (var provider in notificationProviders.ToArray())
            provider.ScheduleLocalNotifications();
    }

    public void CancelAllLocalNotifications() => Service.CancelAll();

    public void CancelLocalNotification(string notificationID)
    {
        // Reads the invariant text ScheduleLocalNotification returned; text that is not an integer
        // cancels nothing.
        if (int.TryParse(notificationID, NumberStyles.Integer, CultureInfo.InvariantCulture, out var id))
            Service.Cancel(id);
    }

    public void RegisterProvider(ILocalNotificationProvider provider)
    {
        // A provider held twice would schedule its reminders twice.
        if (!notificationProviders.Contains(provider))
            notificationProviders.Add(provider);
    }

    public void UnregisterProvider(ILocalNotificationProvider provider) => notificationProviders.Remove(provider);

    private void OnInitialize()
    {
        m_initialized = true;
        ScheduleAllLocalNotifications();
    }

    private void OnFocus(bool focus)
    {
        if (!m_initialized)
            return;
        if (focus)
            CancelAllLocalNotifications();
        else
            ScheduleAllLocalNotifications();
    }
}
