/*
 * Collects network failures and delivers them to the server in rounds. The static Log finds the
 * live component, appends an entry to logEntries and rewrites the file, from which Awake restores
 * the list at the next start. A routine begun in Start waits for a delay, an entry and a
 * connection, then PushEntries sends the list; when that request ends, the next wait begins. The
 * list in memory leads and the file is its copy, so a change to the list has to be followed by
 * UpdateColdStorage.
 */
using System.Diagnostics;
using System.Globalization;
using System.Text;
using Brisquel.RaRudozaded;
using Brisquel.RaRudozaded.API;
using Lantern;
using Lantern.Net;
using Lantern.Scenes;

namespace QVL.Tools;

/// <summary>
/// Keeps network failures in a file on the device and uploads them to the game server whenever the internet is
/// reachable; the uploaded entries are then forgotten.
/// </summary>
public sealed class NetworkConnectionDebugger : Component
{
    public const string ROUTE = "NetworkConnectionDebugger.logEntries";
    public const string Folder = "NetworkConnectionDebugger";
    public const string FileName = "coldStorage.json";
    public const double UploadDelaySeconds = 10;

    private static readonly PerRun<NetworkConnectionDebugger?> s_single = new();

    public List<NetworkStatusLogEntry> logEntries = [];
    public bool verbose;

    /// <summary>Tells whether the device reaches the internet by any means; the connectivity checker's verdict by default.</summary>
    public Func<bool> IsReachable = () => Morrowgate.Engine.InternetChecker.Instance?.IsInternetReachable ?? true;

    public static NetworkConnectionDebugger? singleInstance { get => s_single.Value; private set => s_single.Value = value; }

    public static string ColdStoragePath => Path.Combine(App.Current.Options.DataDirectory, Folder, FileName);

    protected override void Awake()
    {
        singleInstance = this;
        var path = ColdStoragePath;
        if (File.Exists(path))
        {
            try
            {
                logEntries = JsonMapper.FromJson<List<NetworkStatusLogEntry>>(File.ReadAllText(path, Encoding.UTF8));
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException or System.Text.Json.JsonException)
            {
                // A damaged log must not stop the uploads; the next entry rewrites the file whole.
                logEntries = [];
                App.Log.Warning("[NetworkConnectionDebugger] The log file could not be read: " + e.Message);
            }
        }
        logEntries ??= [];
    }

    protected override void Start() => WaitForEntries(UploadDelaySeconds);

    protected override void OnDestroy()
    {
        // A newer instance may have taken the slot in its own Awake, so only the current holder
        // clears it.
        if (ReferenceEquals(singleInstance, this))
            singleInstance = null;
    }

    public static void Log(string module, string source, string endpoint, string message, int code)
    {
        var instance = singleInstance;
        if (instance is null || instance.Destroyed)
            return;
        instance.logEntries.Add(instance.MakeEntry(module, source, endpoint, message, code));
        instance.UpdateColdStorage();
    }

    /// <summary>
    /// Only the low 32 bits of the code are kept: 404 stays 404, while 4294967297 becomes 1.
    /// </summary>
    public static void LogWithErrorCode(string module, string source, string endpoint, string message, long errorCode) =>
        Log(module, source, endpoint, message, unchecked((int)errorCode));

    public static void LogVerboseMessage(string format, params object[] values)
    {
        if (singleInstance is { verbose: true } instance)
            instance.App.Log.Info("[NetworkConnectionDebugger] " + string.Format(CultureInfo.InvariantCulture, format, values));
    }

    private NetworkStatusLogEntry MakeEntry(string module, string source, string endpoint, string message, int code)
    {
        var info = App.Devices.Info;
        var battery = info.BatteryLevel;
        // A negative battery level is stored as status 0 and level -1. Otherwise charging gives 4
        // at level 1 or above and 1 below it, and not charging gives 2, so 0.5 on the charger is
        // stored as 1. The stack trace skips three frames: this method, Log and the method that
        // called Log, unless inlining removes one of them.
        return new NetworkStatusLogEntry
        {
            utcDateTime = App.Clock.Now.UtcDateTime.ToString("yyyy-MM-dd HH:mm:ss", CultureInfo.InvariantCulture) + "Z",
            module = module,
            source = source,
            endpoint = endpoint,
            code = code,
            message = message,
            platform = info.Platform.Equals("android", StringComparison.OrdinalIgnoreCase) ? "android" : "ios",
            osVersion = info.OsVersion,
            device = info.Model,
            appVersion = SetupDefinition.Get().GameVersion?.BundleVersion ?? "",
            batteryStatus = battery < 0 ? 0 : info.IsCharging ? (battery >= 1 ? 4 : 1) : 2,
            batteryLevel = battery < 0 ? -1 : battery,
            networkReachability = IsReachable() ? 2 : 0,
            stackTrace = new StackTrace(3, false).ToString(),
        };
    }

    /// <summary>
    /// Writes the whole list each time instead of appending, since the file is a single JSON array.
    /// </summary>
    public void UpdateColdStorage()
    {
        var path = ColdStoragePath;
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            File.WriteAllText(path, JsonMapper.ToJson(logEntries), new UTF8Encoding(false));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // No partial file may stay behind; the entries stay in memory.
            try
            {
                if (File.Exists(path))
                    File.Delete(path);
            }
            catch (Exception inner) when (inner is IOException or UnauthorizedAccessException)
            {
                App.Log.Warning("[NetworkConnectionDebugger] " + inner.Message);
            }
        }
    }

    /// <summary>
    /// An inactive or disabled component starts no routine, so the upload cycle rests until this is
    /// called again while active.
    /// </summary>
    public void WaitForEntries(double delay)
    {
        if (IsActiveAndEnabled)
            StartRoutine(UploadLoop(delay));
    }

    private System.Collections.IEnumerator UploadLoop(double delay)
    {
        yield return Wait.RealSeconds(delay);
        yield return Wait.Until(() => logEntries.Count > 0);
        // The connection is checked last, right before the upload, because the wait for an entry
        // has no time limit.
        yield return Wait.Until(IsReachable);
        PushEntries();
    }

    public void PushEntries()
    {
        // Entries that arrive while the upload is in flight are not part of it and must survive its success.
        var uploaded = logEntries.Count;
        var form = new MultipartForm()
            .AddFile("entries", Encoding.UTF8.GetBytes(JsonMapper.ToJson(logEntries)), "entries.json")
            .Add("isgzipped", "0");
        var request = APIRequest<JsonValue>.AuthenticatedPost(ROUTE, form, true);
        request.RequestComplete += (_, answer) =>
        {
            if (answer.IsObject && answer["result"] is { Kind: System.Text.Json.JsonValueKind.True })
            {
                // Log only appends, so the entries just sent are at the front: with 3 sent and 2
                // added meanwhile, removing 3 leaves the 2 new ones.
                logEntries.RemoveRange(0, Math.Min(uploaded, logEntries.Count));
                UpdateColdStorage();
            }
        };
        // Tied to the end of the request and not to a good answer, so a refused upload is tried
        // again after the delay.
        request.RequestEnded += _ => WaitForEntries(UploadDelaySeconds);
        request.Send();
    }
}
