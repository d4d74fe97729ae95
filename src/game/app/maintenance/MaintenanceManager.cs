/*
 * Polls the server in a loop: Start sends the first request, its outcome reaches OnAnswer or
 * OnFailure, and WaitThenAsk schedules the next one. The loop stops at an outdated version, or
 * when the component is inactive as an outcome arrives. The status and its event are per-run
 * statics, so screens can read and subscribe without holding the instance.
 */
using Brisquel.RaRudozaded.API;
using Brisquel.RaRudozaded.Config;
using Lantern;
using Lantern.Scenes;
using Morrowgate;
using Morrowgate.ScreenEngine;

namespace Brisquel.RaRudozaded.Screens;

/// <summary>
/// Asks the server whether it is in maintenance and which app version it still serves, from the first start-up
/// step for as long as the app runs. An unreachable server counts as maintenance.
/// </summary>
public sealed class MaintenanceManager : Component
{
    public const double MAX_TIMER_DURATION = 10.0;
    public const double TIMER_DURATION_INCREMENT = 5.0;
    public const string Route = "GameConfig.getMaintenanceStatus";

    private static readonly PerRun<MaintenanceManager?> s_single = new();
    private static readonly PerRun<bool> s_inMaintenance = new();
    private static readonly PerRun<Morrowgate.Event<bool>> s_received = new(() => new Morrowgate.Event<bool>());

    public int timerCycleCount;

    public static MaintenanceManager? singleInstance { get => s_single.Value; private set => s_single.Value = value; }

    /// <summary>Every write is heard by the listeners, changed or not.</summary>
    public static bool InMaintenance
    {
        get => s_inMaintenance.Value;
        set
        {
            // Stored before the event, so a handler that reads InMaintenance sees the new value.
            s_inMaintenance.Value = value;
            s_received.Value.Invoke(value);
        }
    }

    public static event Action<bool>? MaintenanceStatusReceived
    {
        add => EventTools.Add(s_received.Value, value);
        remove => EventTools.Remove(s_received.Value, value);
    }

    /// <summary>How many handlers hear the status.</summary>
    public static int StatusListenerCount => s_received.Value.ListenerCount;

    public static void Create()
    {
        var node = App.Current.Scenes.Persistent.AddRoot("[MaintenanceManager]");
        node.IsRect = false;
        node.Add(new MaintenanceManager());
    }

    protected override void Awake()
    {
        if (singleInstance is { Destroyed: false } other && other != this)
        {
            Node.Destroy();
            return;
        }
        singleInstance = this;
    }

    protected override void Start()
    {
        // A duplicate turned away in Awake must not start a second loop.
        if (ReferenceEquals(singleInstance, this))
            RequestMaintenanceStatus();
    }

    protected override void OnDestroy()
    {
        // A duplicate being destroyed leaves the reference to the live manager alone.
        if (ReferenceEquals(singleInstance, this))
            singleInstance = null;
    }

    public void RequestMaintenanceStatus()
    {
        var request = APIRequest<MaintenanceStatusResult>.Get(Route, false, 1);
        request.RequestComplete += (_, answer) => OnAnswer(answer);
        request.RequestFailed += (_, _, _) => OnFailure();
        request.ResponseParsingExceptionRaised += (_, _, _) => OnFailure();
        request.Send();
    }

    private void OnAnswer(MaintenanceStatusResult answer)
    {
        if (!answer.result)
        {
            OnFailure();
            return;
        }
        if (answer.maintenance)
        {
            WaitThenAsk();
            InMaintenance = true;
            return;
        }
        // Back to zero on a healthy server, so the following wait is the shortest one.
        timerCycleCount = 0;
        var minimum = answer.minVersion?.android;
        // No minimum version in the answer counts as up to date. The outdated branch writes the
        // stored value directly: InMaintenance reads true, but the listeners hear nothing and no
        // new request is scheduled.
        if (minimum is not null && !GameConfig.IsVersionUpToDate(minimum))
        {
            // Outdated: nothing more is asked of the server, and the app can only go to the store.
            s_inMaintenance.Value = true;
            ScreenManager.Instance?.ShowScreen(CorvantheScreenEnum.ForceUpdate);
            return;
        }
        WaitThenAsk();
        InMaintenance = false;
    }

    private void OnFailure()
    {
        WaitThenAsk();
        InMaintenance = true;
    }

    private void WaitThenAsk()
    {
        timerCycleCount++;
        // Count 1 waits 5, count 2 waits 10, and count 3 gives min(10, 15), so it stays at 10
        // while failures or maintenance go on.
        var wait = Math.Min(MAX_TIMER_DURATION, TIMER_DURATION_INCREMENT * timerCycleCount);
        if (IsActiveAndEnabled)
            DelayedCall(wait, RequestMaintenanceStatus, realTime: true);
    }
}
