/*
 * Runs one analytics session and ships queued events through it. InitSession resumes a known
 * sessionId or opens a new session; a good answer sets Initialized, which lets PushEvent queue
 * events. SendEvents takes up to batchSendLimit events, started by PushEvent when enough are
 * waiting or by Update when the interval has passed, and inRequest keeps these two from
 * overlapping until Pushed clears it. Requests go out through Post, which adds the identity
 * headers. An endpoint URL has to be set, as Configure does, before InitSession can do anything.
 */
using System.Globalization;
using System.Text;
using System.Text.Json.Nodes;
using Brisquel.RaRudozaded.UserAPI;
using Lantern;
using Lantern.Net;
using Lantern.Scenes;

namespace Brisquel.RaRudozaded.Analytics;

/// <summary>
/// Sends usage events to the analytics service. Events are queued while a session is open and sent by tens, or
/// after ten seconds; without a session they are dropped. Answers are only logged: analytics never affects play.
/// </summary>
public sealed class QVLAnalyticsManager : Component
{
    public sealed class Endpoint
    {
        public string url = "";
        public bool useCustomAuthorization;
    }

    public enum EndpointUsage { Editor = 0, Development = 1, Production = 2 }

    public Endpoint productionEndpoint = new();
    public Endpoint developmentEndpoint = new();
    public Endpoint editorEndpoint = new();
    public bool verbose;
    public EndpointUsage debugBuildEndpointUsage = EndpointUsage.Development;
    public EndpointUsage editorEndpointUsage = EndpointUsage.Development;
    public int timeout = 5;
    public int batchSendLimit = 10;
    public float maximumSendSecondsInterval = 10;
    /// <summary>
    /// Gate for queuing: false until Session.init succeeds and again while a resume awaits its
    /// answer, and events pushed in those times are lost.
    /// </summary>
    public bool Initialized;
    /// <summary>
    /// Zero stands for no session, which is how InitSession chooses between opening and resuming.
    /// </summary>
    public uint sessionId;
    public readonly Queue<AbstractAnalyticsEvent> queuedEvents = new();
    public bool inRequest;
    public float lastRequestTime = float.MinValue;
    public int uniqueRequestIdCounter;

    private static readonly PerRun<QVLAnalyticsManager?> s_single = new();

    public static QVLAnalyticsManager? singleInstance { get => s_single.Value; private set => s_single.Value = value; }

    public const double RetrySeconds = 10;

    protected override void Awake()
    {
        singleInstance = this;
        App.FocusChanged += OnFocus;
    }

    protected override void OnDestroy()
    {
        App.FocusChanged -= OnFocus;
        if (ReferenceEquals(singleInstance, this))
            singleInstance = null;
    }

    /// <summary>
    /// Evaluated anew for each request. A development build follows debugBuildEndpointUsage; any
    /// other build uses the production endpoint in the production environment and the development
    /// endpoint elsewhere.
    /// </summary>
    private Endpoint Active =>
        !SetupDefinition.IsDevelopmentBuild()
            ? (SetupDefinition.IsProductionEnvironment() ? productionEndpoint : developmentEndpoint)
            : debugBuildEndpointUsage switch
            {
                EndpointUsage.Production => productionEndpoint,
                EndpointUsage.Development => developmentEndpoint,
                _ => editorEndpoint,
            };

    private float Now => (float)App.Time.RealTime;

    // ---- Pushes ----

    public static void PushScreenEvent(string screen, string type = "display") =>
        singleInstance?.PushEvent(new ScreenAnalyticsEvent(singleInstance.App.Clock.Now.UtcDateTime, screen, type));

    public static void PushGenericEvent(string category, string type, string? property, int value) =>
        singleInstance?.PushEvent(new GenericAnalyticsEvent(singleInstance.App.Clock.Now.UtcDateTime, category, type, property, value));

    public static void PushGenericEvent(string category, string type, string? property, bool value) =>
        PushGenericEvent(category, type, property, value ? 1 : 0);

    public static void PushCurrencyEvent(string category, string type, AnalyticsCurrency currency, int value) =>
        singleInstance?.PushEvent(new CurrencyAnalyticsEvent(singleInstance.App.Clock.Now.UtcDateTime, category, type, currency, value));

    public static void PushTimedEvent(string category, string type, int interval, string? property) =>
        singleInstance?.PushEvent(new TimedAnalyticsEvent(singleInstance.App.Clock.Now.UtcDateTime, category, type, interval, property));

    private void PushEvent(AbstractAnalyticsEvent e)
    {
        if (!Initialized)
            return;
        Say("Push event:\n" + e.ToJSONData().ToJsonString());
        queuedEvents.Enqueue(e);
        if (!inRequest && queuedEvents.Count >= batchSendLimit)
            SendEvents();
    }

    protected override void Update()
    {
        // The interval counts from the start of the last send or the opening of the session, so a
        // lone event pushed 3 seconds after that waits about 7 more.
        if (Initialized && !inRequest && queuedEvents.Count > 0 && Now - lastRequestTime > maximumSendSecondsInterval)
            SendEvents();
    }

    // ---- Sessions ----

    public static void InitSession()
    {
        var m = singleInstance;
        if (m is null || string.IsNullOrEmpty(m.Active.url))
            return;
        if (m.sessionId != 0)
            m.Resume();
        else
            m.Open();
    }

    public static void StartNewSession()
    {
        var m = singleInstance;
        if (m is null)
            return;
        // Sends before sessionId is cleared, because SendEvents writes the current id into the
        // body.
        if (m.Initialized && m.queuedEvents.Count > 0)
            m.SendEvents();
        m.Initialized = false;
        m.sessionId = 0;
        m.lastRequestTime = float.MinValue;
        InitSession();
    }

    private void OnFocus(bool focus)
    {
        // Resume sets Initialized to false, so a second focus event before the answer starts no
        // second resume.
        if (focus && Initialized)
            InitSession();
    }

    private void Open()
    {
        var id = ++uniqueRequestIdCounter;
        Say(id, "Init session");
        var info = App.Devices.Info;
        var form = new Form()
            .Add("user_level", User.currentUser.level)
            .Add("platform", info.Platform.Equals("android", StringComparison.OrdinalIgnoreCase) ? "android" : "ios")
            .Add("os_version", info.OsVersion)
            .Add("device", info.Model)
            .Add("app_version", SetupDefinition.Get().GameVersion?.BundleVersion ?? "");
        Post("Session.init", form.ToBytes(), Form.ContentType, response =>
        {
            Say(id, string.Format(CultureInfo.InvariantCulture, "{0} - {1}", response.Status, response.Text));
            // A failed transfer or a status other than 200 is tried again later; a 200 answer
            // without a true result and an integer session_id leaves the session closed.
            if (response.NetworkError || response.Status != 200)
            {
                RetryLater();
                return;
            }
            var answer = ReadObject(response.Text);
            if (answer?["result"]?.GetValueKind() == System.Text.Json.JsonValueKind.True && answer["session_id"] is JsonValue sid && sid.TryGetValue<long>(out var session))
            {
                // Keeps the low 32 bits, so 4294967297 would become 1.
                sessionId = unchecked((uint)session);
                // Starts the send interval at the opening; with the initial float.MinValue the
                // first event would go out alone at the next Update.
                lastRequestTime = Now;
                Initialized = true;
            }
        });
    }

    private void Resume()
    {
        var id = ++uniqueRequestIdCounter;
        Say(id, string.Format(CultureInfo.InvariantCulture, "Resume session (session ID: {0})", sessionId));
        Initialized = false;
        var form = new Form().Add("session_id", sessionId);
        Post("Session.resume", form.ToBytes(), Form.ContentType, response =>
        {
            if (response.NetworkError || response.Status != 200)
            {
                RetryLater();
                return;
            }
            var result = ReadObject(response.Text)?["result"]?.GetValueKind();
            // An explicit false opens a new session in place of the old one; a missing or
            // unreadable result leaves Initialized false.
            if (result == System.Text.Json.JsonValueKind.True)
                Initialized = true;
            else if (result == System.Text.Json.JsonValueKind.False)
                Open();
        });
    }

    /// <summary>
    /// Goes back through InitSession, which decides afresh from sessionId whether to resume or
    /// open.
    /// </summary>
    private void RetryLater()
    {
        if (IsActiveAndEnabled)
            DelayedCall(RetrySeconds, InitSession, realTime: true);
    }

    /// <summary>
    /// Malformed text and JSON that is not an object both give null, which callers treat like an
    /// answer without a result.
    /// </summary>
    private static JsonObject? ReadObject(string text)
    {
        try
        {
            return JsonNode.Parse(text) as JsonObject;
        }
        catch (System.Text.Json.JsonException)
        {
            return null;
        }
    }

    // ---- Sending ----

    private void SendEvents()
    {
        // Time and flag are set before the request leaves, so neither Update nor PushEvent starts
        // another send while this one is in flight. Events leave the queue here and are not put
        // back if the request fails. With 12 queued and a limit of 10, ten go now and two wait for
        // a later send.
        lastRequestTime = Now;
        var id = ++uniqueRequestIdCounter;
        inRequest = true;
        if (queuedEvents.Count == 1)
        {
            Say(id, "Send single event");
            var e = queuedEvents.Dequeue();
            var form = new Form();
            foreach (var (k, v) in e.FormData())
                form.Add(k, v);
            form.Add("session_id", sessionId);
            Post("Push.single", form.ToBytes(), Form.ContentType, r => Pushed(id, r));
            return;
        }
        Say(id, "Send multiple events");
        var events = new JsonArray();
        while (events.Count < batchSendLimit && queuedEvents.Count > 0)
            events.Add(queuedEvents.Dequeue().ToJSONData());
        var json = new JsonObject { ["session_id"] = sessionId, ["events"] = events }.ToJsonString();
        // Percent-encoding the whole JSON text keeps an ampersand or equals sign inside a value
        // from being read as a form separator.
        Post("Push.batch", Encoding.UTF8.GetBytes(Uri.EscapeDataString(json)), Form.ContentType, r => Pushed(id, r));
    }

    private void Pushed(int id, HttpResponse response)
    {
        Say(id, string.Format(CultureInfo.InvariantCulture, "{0} - {1}", response.Status, response.Text));
        // Cleared whatever the status, or one failed send would stop all later ones from PushEvent
        // and Update.
        inRequest = false;
    }

    private void Post(string route, byte[] body, string contentType, Action<HttpResponse> onDone)
    {
        var endpoint = Active;
        var url = endpoint.url.EndsWith('/') ? endpoint.url + route : endpoint.url + "/" + route;
        var request = new HttpRequest { Method = HttpMethod.Post, Url = new Uri(url), Body = body, ContentType = contentType, TimeoutSeconds = timeout };
        // Without a CorvantheToken the identity is GamerId with guest, otherwise GamerId with the
        // current user's email. It is built per request, so a login shows in the next one.
        var identity = string.IsNullOrEmpty(UserCredentials.CorvantheToken)
            ? UserCredentials.GamerId + ":guest"
            : UserCredentials.GamerId + ":" + User.currentUser.email;
        var token = "Basic " + Convert.ToBase64String(Encoding.UTF8.GetBytes(identity));
        request.Headers["Authorization"] = token;
        if (endpoint.useCustomAuthorization)
            request.Headers["Custom-Authorization"] = token;
        App.Http.Send(request, response =>
        {
            // An answer that arrives after the component is destroyed is dropped, so no callback
            // changes its state or plans a retry.
            if (!Destroyed)
                onDone(response);
        });
    }

    private void Say(string message)
    {
        if (verbose)
            App.Log.Info("[QVLAnalytics] " + message);
    }

    private void Say(int id, string message)
    {
        if (verbose)
            App.Log.Info(string.Format(CultureInfo.InvariantCulture, "[QVLAnalytics - {0}] {1}", id, message));
    }

    /// <summary>The analytics service of this install: every environment talks to the one the game was started with.</summary>
    public void Configure(GameSettings settings)
    {
        // A missing URL becomes an empty text, on which InitSession returns early, so no session
        // is opened.
        var url = settings.AnalyticsUrl?.ToString() ?? "";
        productionEndpoint = new Endpoint { url = url };
        developmentEndpoint = new Endpoint { url = url };
        editorEndpoint = new Endpoint { url = url };
    }
}
