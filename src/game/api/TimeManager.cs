using System.Globalization;
using Brisquel.RaRudozaded.API;
using Brisquel.RaRudozaded.Screens;
using Lantern;
using Lantern.Scenes;

namespace Brisquel.RaRudozaded.Tools;

/// <summary>
/// A clock that agrees with the game server: the server's time is read every minute and kept as an offset to the
/// device clock. Every bonus timer reads <see cref="UtcNow"/>.
/// </summary>
public sealed class TimeManager : Component
{
    public const string Route = "Time.status";
    public const double RefreshSeconds = 60;

    private static readonly PerRun<TimeSpan> s_offset = new();
    private static readonly PerRun<bool> s_started = new();
    private static readonly PerRun<Morrowgate.Event> s_updated = new(() => new Morrowgate.Event());
    private static readonly PerRun<TimeManager?> s_instance = new();

    public bool isProcessing;
    public Routine? delayTween;

    public static TimeSpan ServerTimeOffset { get => s_offset.Value; set => s_offset.Value = value; }

    public static DateTime UtcNow => App.Current.Clock.Now.UtcDateTime + ServerTimeOffset;

    public static readonly DateTime UnixEpoch = new(1970, 1, 1, 0, 0, 0, DateTimeKind.Unspecified);

    /// <summary>True when a clock component runs in the loaded scenes.</summary>
    public static bool IsRunning => s_instance.Value is { Destroyed: false };

    public static bool started { get => s_started.Value; private set => s_started.Value = value; }

    public static event Action? ServerTimeUpdated
    {
        add => Morrowgate.EventTools.Add(s_updated.Value, value);
        remove => Morrowgate.EventTools.Remove(s_updated.Value, value);
    }

    protected override void Awake() => s_instance.Value = this;

    protected override void Start() => ServerTimeOffset = TimeSpan.Zero;

    protected override void OnDestroy()
    {
        StopRoutine(delayTween);
        if (ReferenceEquals(s_instance.Value, this))
            s_instance.Value = null;
    }

    public static void StartManager()
    {
        if (started)
            return;
        started = true;
        s_instance.Value?.FetchServerTime();
    }

    public void FetchServerTime()
    {
        if (isProcessing)
            return;
        if (MaintenanceManager.InMaintenance)
        {
            PlanNextTimeRequest();
            return;
        }
        isProcessing = true;
        var request = APIRequest<JsonValue>.Get(Route, false, 3);
        request.RequestComplete += (_, answer) => Read(answer);
        request.RequestEnded += _ =>
        {
            isProcessing = false;
            s_updated.Value.Invoke();
            PlanNextTimeRequest();
        };
        request.Send();
    }

    private void Read(JsonValue answer)
    {
        if (answer["result"] is not { Kind: System.Text.Json.JsonValueKind.True } || answer["date"] is not { IsNull: false } date)
            return;
        // An unreadable date leaves the offset as it was; the cycle goes on regardless.
        if (date.Kind != System.Text.Json.JsonValueKind.String || !TryParseServerDate(date.AsString(), out var serverUtc))
        {
            App.Log.Warning("[TimeManager] Unreadable server date: " + date);
            return;
        }
        ServerTimeOffset = serverUtc - App.Clock.Now.UtcDateTime;
        App.Log.Info("ServerTimeOffset: " + ServerTimeOffset.TotalSeconds.ToString(CultureInfo.InvariantCulture));
    }

    /// <summary>A date with a zone designator is read in that zone; one without is the device's local time.</summary>
    public static bool TryParseServerDate(string text, out DateTime utc)
    {
        if (DateTimeOffset.TryParse(text, CultureInfo.InvariantCulture, DateTimeStyles.AssumeLocal, out var parsed))
        {
            utc = parsed.UtcDateTime;
            return true;
        }
        utc = default;
        return false;
    }

    public void PlanNextTimeRequest()
    {
        if (!IsActiveAndEnabled)
            return;
        delayTween = DelayedCall(RefreshSeconds, () =>
        {
            FetchServerTime();
            delayTween = null;
        }, realTime: true);
    }
}
