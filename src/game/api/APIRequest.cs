/*
 * Turns a route into an HTTP exchange with the game server and a typed answer raised through
 * events. Send counts a try, builds headers and body from APISettings and the credentials, and
 * passes the request to APIRequestBehaviour; the response returns through OnExchangeDone to
 * Receive. Receive either hands the text to Read and raises RequestComplete, or goes to one of the
 * error handlers, which call Send again while tryCount is below maxTryCount. Subscribe before
 * Send, since events already raised are not replayed. StubAPIRequest replaces only the sending
 * step, so its fixed result reaches subscribers through the same events.
 */
using System.Globalization;
using System.Text;
using Lantern;
using Lantern.Net;
using QVL.Tools;

namespace Brisquel.RaRudozaded.API;

/// <summary>
/// One call to the game server. Build it with a factory, subscribe to its events, then <see cref="Send"/>.
/// Failed tries are repeated at once while tries are left; a refusal ("result" false) is an answer, delivered
/// through <see cref="RequestComplete"/>.
/// </summary>
public class APIRequest<T> : IRetryableWebRequest
{
    /// <summary>
    /// Default tries for the factories; a transactional request ignores it and gets one try.
    /// </summary>
    public const int MAX_TRIES_ON_NETWORK_ERROR = 3;

    /// <summary>
    /// Read logs a refusal's errno only when it is one of these values; other codes still reach the
    /// subscriber in the result.
    /// </summary>
    public enum CatchedErrorCode
    {
        ERR_GLOBALLY_DISBALED = 1000,
        ERR_INVALID_PAYLOAD = 1008,
        ERR_INVALID_GAMER_ID = 1009,
        ERR_INVALID_TOKEN = 1010,
        ERR_EXPIRED_TOKEN = 1011,
        ERR_DATABASE = 1100,
        ERR_DOVIVORE = 1101,
        ERR_UNKNOWN = -1,
    }

    /// <summary>
    /// Raised once per try, so a call that needs three tries raises it three times.
    /// </summary>
    public event Action<APIRequest<T>>? RequestStarted;
    public event Action<APIRequest<T>>? RequestEnded;
    public event Action<APIRequest<T>, T>? RequestComplete;
    /// <summary>
    /// The number is 0 for a network error, the HTTP status for an HTTP error, and 1000 when Send
    /// finds no try left.
    /// </summary>
    public event Action<APIRequest<T>, int, string>? RequestFailed;
    public event Action<APIRequest<T>, string, Exception>? ResponseParsingExceptionRaised;

    /// <summary>
    /// Set only while Receive runs, so IsNetworkError and IsHttpError mean something inside event
    /// handlers and read false afterwards.
    /// </summary>
    public HttpResponse? webRequestHandler;
    public readonly ulong uniqueId;
    public readonly string url;
    public readonly string method;
    public readonly string route;
    public int tryCount;
    public readonly int maxTryCount;
    public bool isAuthenticated;
    public byte[]? dataPayload;
    public Dictionary<string, string>? dataHeaders;
    public string? authenticationGamerID;
    public string? authenticationGamerSecret;

    private readonly bool m_transactional;

    protected APIRequest(string method, string route, bool isTransactional, int maxTry)
    {
        // The server address is fixed here, while key, time-out and headers are read anew at each
        // try.
        url = string.Format(CultureInfo.InvariantCulture, "{0}/{1}", APISettings.Instance.BaseURL, route);
        this.method = method;
        this.route = route;
        m_transactional = isTransactional;
        uniqueId = APIRequestBehaviour.NextRequestId;
        // A transactional call is not repeated automatically, since the server may have carried
        // out a call whose answer was lost. Otherwise at least one try is kept: a maxTry of 0
        // becomes 1.
        maxTryCount = isTransactional ? 1 : Math.Max(1, maxTry);
    }

    public static APIRequest<T> Get(string route, bool isTransactional, int maxTry = MAX_TRIES_ON_NETWORK_ERROR) =>
        new("GET", route, isTransactional, maxTry);

    public static APIRequest<T> AuthenticatedGet(string route, bool isTransactional, int maxTry = MAX_TRIES_ON_NETWORK_ERROR)
    {
        var r = Get(route, isTransactional, maxTry);
        r.isAuthenticated = true;
        return r;
    }

    public static APIRequest<T> Post(string route, Form? data, bool isTransactional, int maxTry = MAX_TRIES_ON_NETWORK_ERROR) =>
        WithBody(new("POST", route, isTransactional, maxTry), data?.ToBytes(), data is null ? null : Form.ContentType);

    public static APIRequest<T> Post(string route, MultipartForm data, bool isTransactional, int maxTry = MAX_TRIES_ON_NETWORK_ERROR) =>
        WithBody(new("POST", route, isTransactional, maxTry), data.ToBytes(), data.ContentType);

    public static APIRequest<T> AuthenticatedPost(string route, Form? data, bool isTransactional, int maxTry = MAX_TRIES_ON_NETWORK_ERROR)
    {
        var r = Post(route, data, isTransactional, maxTry);
        r.isAuthenticated = true;
        return r;
    }

    public static APIRequest<T> AuthenticatedPost(string route, MultipartForm data, bool isTransactional, int maxTry = MAX_TRIES_ON_NETWORK_ERROR)
    {
        var r = Post(route, data, isTransactional, maxTry);
        r.isAuthenticated = true;
        return r;
    }

    private static APIRequest<T> WithBody(APIRequest<T> request, byte[]? body, string? contentType)
    {
        // An empty form leaves dataPayload null but still sets its content type; a null form sets
        // neither, and Send then posts an empty body.
        if (body is { Length: > 0 })
            request.dataPayload = body;
        if (contentType is not null)
            request.dataHeaders = new Dictionary<string, string> { ["Content-Type"] = contentType };
        return request;
    }

    /// <summary>Always the default number of tries, whatever this request allows.</summary>
    public int MaxTrials => MAX_TRIES_ON_NETWORK_ERROR;

    public bool Transactionnal => m_transactional;

    public bool IsNetworkError => webRequestHandler?.NetworkError ?? false;

    public bool IsHttpError => webRequestHandler?.HttpError ?? false;

    public virtual bool CanRetry() => tryCount < maxTryCount;

    /// <summary>
    /// Starts a new round with the full number of tries; calling Send directly after a failed round
    /// would only raise RequestFailed.
    /// </summary>
    public virtual void Retry()
    {
        tryCount = 0;
        Send();
    }

    public void SetCredentials(string gamerId, string gamerSecret)
    {
        authenticationGamerID = gamerId;
        authenticationGamerSecret = gamerSecret;
    }

    public void Send()
    {
        if (!CanRetry())
        {
            RequestFailed?.Invoke(this, 1000, MAX_TRIES_ON_NETWORK_ERROR.ToString(CultureInfo.InvariantCulture) + " failed Request to QVL API");
            RequestEnded?.Invoke(this);
            return;
        }
        // Counted before sending, so the error handlers' CanRetry sees this try: with a maximum of
        // 3, the count after the third failure is 3, and 3 < 3 stops the loop.
        tryCount++;
        RequestStarted?.Invoke(this);

        var settings = APISettings.Instance;
        // Header names differing only in case share one entry, so a later write replaces an
        // earlier one instead of adding a duplicate.
        var headers = new Dictionary<string, string>(StringComparer.OrdinalIgnoreCase);
        if (isAuthenticated)
            AddAuthorization(headers, settings);
        byte[]? body = null;
        string? contentType = null;
        if (method == "POST")
        {
            body = dataPayload ?? [];
            if (dataHeaders is not null)
                foreach (var (name, value) in dataHeaders)
                {
                    if (name.Equals("Content-Type", StringComparison.OrdinalIgnoreCase))
                        contentType = value;
                    else
                        headers[name] = value;
                }
        }
        // Written after the payload's headers so that none of them can override the key.
        headers["x-apikey"] = settings.AuthenticationKey;
        var request = new HttpRequest
        {
            Method = method == "POST" ? HttpMethod.Post : HttpMethod.Get,
            Url = new Uri(url),
            Body = body,
            ContentType = contentType,
            TimeoutSeconds = Math.Max(0, settings.Timeout),
        };
        foreach (var (k, v) in headers)
            request.Headers[k] = v;
        SendAsync(request);
    }

    private void AddAuthorization(Dictionary<string, string> headers, APISettings settings)
    {
        string id, secret;
        // Both halves must be set, otherwise the stored pair is used whole; an explicit id with a
        // stored secret could belong to two different players.
        if (string.IsNullOrEmpty(authenticationGamerID) || string.IsNullOrEmpty(authenticationGamerSecret))
        {
            var stored = UserAPI.UserCredentials.GetFromPlayerPrefs();
            id = stored.RequestId ?? "";
            secret = stored.Secret ?? "";
        }
        else
        {
            id = authenticationGamerID;
            secret = authenticationGamerSecret;
        }
        var token = Convert.ToBase64String(Encoding.UTF8.GetBytes(string.Format(CultureInfo.InvariantCulture, "{0}:{1}", id, secret)));
        headers["Authorization"] = "Basic " + token;
        if (settings.UseCustomAuthorization)
            headers["Custom-Authorization"] = "Basic " + token;
    }

    /// <summary>Runs the exchange of one try on the request host.</summary>
    protected virtual void SendAsync(HttpRequest request)
    {
        if (APISettings.Instance.verbose)
            Log.Info(string.Format(CultureInfo.InvariantCulture, "[APIRequest - {0}] Sending {1} {2}", uniqueId, method, SecretMask.Mask(url)));
        APIRequestBehaviour.Behaviour.Exchange(request, OnExchangeDone);
    }

    private static Lantern.Log Log => App.Current.Log;

    private void OnExchangeDone(HttpResponse response)
    {
        webRequestHandler = response;
        try
        {
            Receive(response);
        }
        finally
        {
            // Cleared even when a subscriber throws, so an old response is not taken for the state
            // of a later try.
            webRequestHandler = null;
        }
    }

    private void Receive(HttpResponse response)
    {
        var (controller, endpoint) = SplitRoute(route);
        var verbose = APISettings.Instance.verbose;
        // Status errors never reach the JSON reader, even if their body holds a readable refusal.
        if (response.NetworkError || response.HttpError)
        {
            var error = response.Error ?? (response.HttpError ? "HTTP/1.1 " + response.Status.ToString(CultureInfo.InvariantCulture) : "Unknown error");
            if (verbose)
                Log.Info(string.Format(CultureInfo.InvariantCulture, "[APIRequest - {0}] Received {1}: {2}", uniqueId, method, SecretMask.Mask(response.Text)));
            NetworkConnectionDebugger.LogWithErrorCode("APIRequest", controller, endpoint, error, response.NetworkError ? 0 : response.Status);
            HandleNetworkError(response.NetworkError ? 0 : response.Status, error);
            return;
        }

        var body = response.Text;
        if (verbose)
            Log.Info(string.Format(CultureInfo.InvariantCulture, "[APIRequest - {0}] Received {1}: {2}", uniqueId, method, SecretMask.Mask(body)));
        T result;
        // Only reading is guarded: an exception thrown by a RequestComplete subscriber must not be
        // counted as a bad answer and repeated.
        try
        {
            result = Read(body, controller, endpoint);
        }
        catch (Exception e) when (e is System.Text.Json.JsonException or InvalidCastException or InvalidOperationException or FormatException or NotSupportedException or ArgumentException)
        {
            HandleParsingError(body, e);
            return;
        }
        RequestComplete?.Invoke(this, result);
        RequestEnded?.Invoke(this);
    }

    private static T Read(string body, string controller, string endpoint)
    {
        var document = JsonValue.Parse(body) ?? throw new System.Text.Json.JsonException("The answer is empty.");
        if (!document.IsObject)
            throw new System.Text.Json.JsonException("The answer is not a JSON object.");
        // JsonValue callers get the document already parsed; other types are mapped from the text
        // a second time.
        var result = typeof(T) == typeof(JsonValue) ? (T)(object)document : JsonMapper.FromJson<T>(body);
        // A missing result field counts as accepted. A refusal is only logged here and still
        // returned, so subscribers must check it themselves.
        if (document["result"] is { } r && !r.ToBool())
        {
            if (document["errno"] is { } errnoValue && document["reason"] is { } reasonValue)
            {
                var errno = errnoValue.ToInt();
                var reason = reasonValue.AsString();
                if (Enum.IsDefined(typeof(CatchedErrorCode), errno))
                    NetworkConnectionDebugger.LogWithErrorCode("APIRequest", controller, endpoint, reason, errno);
            }
            else
            {
                NetworkConnectionDebugger.LogWithErrorCode("APIRequest", controller, endpoint, "Unknown error", -1);
            }
        }
        return result;
    }

    private void HandleNetworkError(int status, string error)
    {
        // With tries left, subscribers hear nothing of this failure except a new RequestStarted.
        if (CanRetry())
        {
            Send();
            return;
        }
        RequestFailed?.Invoke(this, status, error);
        RequestEnded?.Invoke(this);
    }

    private void HandleParsingError(string body, Exception e)
    {
        // On the last try an unreadable answer raises ResponseParsingExceptionRaised, not
        // RequestFailed, so callers need a handler for each.
        if (CanRetry())
            Send();
        else
            ResponseParsingExceptionRaised?.Invoke(this, body, e);
        RequestEnded?.Invoke(this);
    }

    /// <summary>A route's controller (before the first dot) and endpoint (up to the second).</summary>
    public static (string Controller, string Endpoint) SplitRoute(string route)
    {
        // GameConfig.getConfig gives GameConfig and getConfig; a route without a dot gives an
        // empty endpoint, and text after a second dot is dropped.
        var parts = route.Split('.');
        return (parts[0], parts.Length > 1 ? parts[1] : "");
    }

    /// <summary>Lets a stand-in deliver its own answer as if it had been read.</summary>
    protected void Deliver(T result)
    {
        RequestComplete?.Invoke(this, result);
        RequestEnded?.Invoke(this);
    }
}

/// <summary>A request that answers with a fixed result after a short random wait, without sending anything.</summary>
public sealed class StubAPIRequest<T> : APIRequest<T>
{
    /// <summary>
    /// Read when the wait ends, so a value assigned after Send but before then is the one
    /// delivered.
    /// </summary>
    public T expectedResult;

    private StubAPIRequest(string method, string route, T expected) : base(method, route, false, MAX_TRIES_ON_NETWORK_ERROR) => expectedResult = expected;

    public static StubAPIRequest<T> Get(string route, T expectedResult) => new("GET", route, expectedResult);

    /// <summary>
    /// The form is dropped, as the answer does not depend on it.
    /// </summary>
    public static StubAPIRequest<T> Post(string route, Form? data, T expectedResult) => new("POST", route, expectedResult);

    public static StubAPIRequest<T> AuthenticatedGet(string route, T expectedResult) => Get(route, expectedResult);

    public static StubAPIRequest<T> AuthenticatedPost(string route, Form? data, T expectedResult) => Post(route, data, expectedResult);

    protected override void SendAsync(HttpRequest request)
    {
        var app = App.Current;
        // NextDouble is at least 0 and below 1, so the wait runs from 0.3 to just under 1.5
        // seconds; a draw of 0.5 gives 0.9.
        var wait = 0.3 + app.Random.NextDouble() * 1.2;
        APIRequestBehaviour.Behaviour.DelayedCall(wait, () => Deliver(expectedResult), realTime: true);
    }
}
