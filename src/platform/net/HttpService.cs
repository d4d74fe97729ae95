using System.Net.Http.Headers;
using System.Text;

namespace Lantern.Net;

public sealed class HttpRequest
{
    public HttpMethod Method { get; init; } = HttpMethod.Get;

    public required Uri Url { get; init; }

    public Dictionary<string, string> Headers { get; } = new(StringComparer.OrdinalIgnoreCase);

    public byte[]? Body { get; init; }

    public string? ContentType { get; init; }

    /// <summary>Seconds before the exchange is given up; 0 for no limit.</summary>
    public int TimeoutSeconds { get; init; } = 30;

    /// <summary>Gives the exchange up when cancelled: the connection closes and the answer is a network error.</summary>
    public CancellationToken Cancellation { get; init; }
}

public sealed class HttpResponse
{
    public int Status { get; init; }

    public byte[] Body { get; init; } = [];

    public string Text => Encoding.UTF8.GetString(Body);

    public Dictionary<string, string> Headers { get; init; } = new(StringComparer.OrdinalIgnoreCase);

    /// <summary>True when no answer came: no connection, a time-out, a cut link.</summary>
    public bool NetworkError { get; init; }

    public bool HttpError => !NetworkError && Status >= 400;

    public string? Error { get; init; }
}

/// <summary>
/// HTTP exchanges run off the main thread and are answered on it, between frames.
/// The message handler is handed in, so tests can cut, delay or garble the link.
/// </summary>
public sealed class HttpService : IDisposable
{
    private readonly HttpClient m_client;
    private readonly MainThreadQueue m_queue;
    private readonly Log m_log;
    private int m_inFlight;

    internal HttpService(HttpMessageHandler handler, MainThreadQueue queue, Log log)
    {
        m_client = new HttpClient(handler, disposeHandler: false) { Timeout = Timeout.InfiniteTimeSpan };
        m_queue = queue;
        m_log = log;
    }

    public int InFlight => Volatile.Read(ref m_inFlight);

    public void Send(HttpRequest request, Action<HttpResponse> onDone)
    {
        Interlocked.Increment(ref m_inFlight);
        _ = Task.Run(async () =>
        {
            HttpResponse response;
            try
            {
                response = await Exchange(request).ConfigureAwait(false);
            }
            catch (Exception e)
            {
                response = new HttpResponse { NetworkError = true, Error = e is TaskCanceledException ? "Request timeout" : e.Message };
            }
            m_queue.Post(() =>
            {
                Interlocked.Decrement(ref m_inFlight);
                onDone(response);
            });
        });
    }

    /// <summary>
    /// As <see cref="Send"/>, with a reading of the answer done off the main thread (decoding a picture, say); the
    /// exchange counts as in flight until both are delivered.
    /// </summary>
    public void Send<T>(HttpRequest request, Func<HttpResponse, T> read, Action<HttpResponse, T> onDone)
    {
        Interlocked.Increment(ref m_inFlight);
        _ = Task.Run(async () =>
        {
            HttpResponse response;
            try
            {
                response = await Exchange(request).ConfigureAwait(false);
            }
            catch (Exception e)
            {
                response = new HttpResponse { NetworkError = true, Error = e is TaskCanceledException ? "Request timeout" : e.Message };
            }
            T result;
            try
            {
                result = read(response);
            }
            catch (Exception e)
            {
                m_log.Warning("Reading an answer failed: " + e.Message);
                result = default!;
            }
            m_queue.Post(() =>
            {
                Interlocked.Decrement(ref m_inFlight);
                onDone(response, result);
            });
        });
    }

    private async Task<HttpResponse> Exchange(HttpRequest request)
    {
        using var message = new HttpRequestMessage(request.Method, request.Url);
        foreach (var (k, v) in request.Headers)
            if (!message.Headers.TryAddWithoutValidation(k, v))
                m_log.Warning($"Header {k} was refused.");
        if (request.Body is not null)
        {
            message.Content = new ByteArrayContent(request.Body);
            if (request.ContentType is not null)
                message.Content.Headers.ContentType = MediaTypeHeaderValue.Parse(request.ContentType);
        }
        using var cts = CancellationTokenSource.CreateLinkedTokenSource(request.Cancellation);
        if (request.TimeoutSeconds > 0)
            cts.CancelAfter(TimeSpan.FromSeconds(request.TimeoutSeconds));
        using var reply = await m_client.SendAsync(message, cts.Token).ConfigureAwait(false);
        var body = await reply.Content.ReadAsByteArrayAsync(cts.Token).ConfigureAwait(false);
        var headers = new Dictionary<string, string>(StringComparer.OrdinalIgnoreCase);
        foreach (var h in reply.Headers.Concat(reply.Content.Headers))
            headers[h.Key] = string.Join(",", h.Value);
        return new HttpResponse { Status = (int)reply.StatusCode, Body = body, Headers = headers };
    }

    public void Dispose() => m_client.Dispose();
}
