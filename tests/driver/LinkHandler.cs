using System.Net;
using System.Text;

namespace Corvanthe.Driver;

/// <summary>What the link does to one exchange.</summary>
public enum LinkFault
{
    /// <summary>No answer: the exchange fails at once, as with a cable pulled out.</summary>
    Cut,
    /// <summary>The server is not reached; the game gets HTTP 503.</summary>
    Refuse,
    /// <summary>The server answers, and the game gets something that is not its answer.</summary>
    Garble,
    /// <summary>The server gets the request and acts on it, but the answer is lost on the way back.</summary>
    Drop,
    /// <summary>The answer arrives late (real time).</summary>
    Delay,
    /// <summary>The request waits at the link until the test lets it through (see <see cref="LinkHandler.Hold"/>).</summary>
    Hold,
    /// <summary>The server answers, and the game gets another body made from it (see <see cref="LinkHandler.Rewrite"/>).</summary>
    Rewrite,
}

/// <summary>
/// Sits between the game and the server, and can spoil chosen exchanges. It also records every request that
/// reached it, with its form body, so that tests can read what the game sent.
/// </summary>
public sealed class LinkHandler : DelegatingHandler
{
    private readonly Lock m_gate = new();
    private readonly List<Rule> m_rules = [];

    public LinkHandler() : base(new SocketsHttpHandler { PooledConnectionLifetime = TimeSpan.FromMinutes(1) }) { }

    /// <summary>While true, every exchange fails as if the machine had no network.</summary>
    public bool Down { get; set; }

    public List<Exchange> Sent { get; } = [];

    private int m_spoiled;

    /// <summary>How many exchanges a rule has spoiled so far.</summary>
    public int Spoiled => Volatile.Read(ref m_spoiled);

    /// <summary>
    /// Hears, on the link's thread, each answer that reaches the game as the server sent it (late ones included),
    /// with its status and body.
    /// </summary>
    public Action<Exchange, HttpStatusCode, string>? Answered { get; set; }

    public sealed record Exchange(string Method, string Route, string Body, IReadOnlyDictionary<string, string> Headers);

    private sealed class Rule(Func<HttpRequestMessage, bool> match, LinkFault fault, int times, TimeSpan delay)
    {
        public Func<string, string>? Rewriter { get; init; }

        public Func<HttpRequestMessage, bool> Match { get; } = match;
        public LinkFault Fault { get; } = fault;
        public int Left { get; set; } = times;
        public TimeSpan Delay { get; } = delay;
        public TaskCompletionSource Gate { get; } = new(TaskCreationOptions.RunContinuationsAsynchronously);
    }

    /// <summary>Spoils the next <paramref name="times"/> exchanges of a route (its last path segment); -1 for all of them.</summary>
    public void Spoil(string route, LinkFault fault, int times = 1, TimeSpan delay = default) =>
        Spoil(r => RouteOf(r) == route, fault, times, delay);

    public void Spoil(Func<HttpRequestMessage, bool> match, LinkFault fault, int times = 1, TimeSpan delay = default)
    {
        lock (m_gate)
            m_rules.Add(new Rule(match, fault, times, delay));
    }

    /// <summary>Keeps the next exchange of a route at the link until the returned action lets it go on.</summary>
    public Action Hold(string route)
    {
        var rule = new Rule(r => RouteOf(r) == route, LinkFault.Hold, 1, default);
        lock (m_gate)
            m_rules.Add(rule);
        return () => rule.Gate.TrySetResult();
    }

    /// <summary>The next answers of a route reach the game rewritten, once the server has acted on the request.</summary>
    public void Rewrite(string route, Func<string, string> rewrite, int times = 1)
    {
        lock (m_gate)
            m_rules.Add(new Rule(r => RouteOf(r) == route, LinkFault.Rewrite, times, default) { Rewriter = rewrite });
    }

    public void Heal()
    {
        lock (m_gate)
        {
            foreach (var rule in m_rules)
                rule.Gate.TrySetResult();
            m_rules.Clear();
        }
        Down = false;
    }

    /// <summary>What was sent so far, copied.</summary>
    public Exchange[] SentSnapshot()
    {
        lock (m_gate)
            return [.. Sent];
    }

    /// <summary>Forgets what was sent so far, for runs too long to keep it all.</summary>
    public void Forget()
    {
        lock (m_gate)
            Sent.Clear();
    }

    public IReadOnlyList<Exchange> SentTo(string route)
    {
        lock (m_gate)
            return Sent.Where(e => e.Route == route).ToList();
    }

    public static string RouteOf(HttpRequestMessage request) => Uri.UnescapeDataString(request.RequestUri!.AbsolutePath.TrimEnd('/').Split('/')[^1]);

    protected override async Task<HttpResponseMessage> SendAsync(HttpRequestMessage request, CancellationToken cancellationToken)
    {
        if (Down)
        {
            Interlocked.Increment(ref m_spoiled);
            throw new HttpRequestException("Network is unreachable.");
        }
        var body = request.Content is null ? "" : await request.Content.ReadAsStringAsync(cancellationToken).ConfigureAwait(false);
        Rule? rule;
        Exchange exchange;
        lock (m_gate)
        {
            var headers = request.Headers.ToDictionary(h => h.Key, h => string.Join(",", h.Value), StringComparer.OrdinalIgnoreCase);
            exchange = new Exchange(request.Method.Method, RouteOf(request), body, headers);
            Sent.Add(exchange);
            rule = m_rules.FirstOrDefault(r => r.Left != 0 && r.Match(request));
            if (rule is not null && rule.Left > 0)
                rule.Left--;
        }
        if (rule is not null)
            Interlocked.Increment(ref m_spoiled);
        switch (rule?.Fault)
        {
            case LinkFault.Cut:
                throw new HttpRequestException("Connection reset by peer.");
            case LinkFault.Refuse:
                return new HttpResponseMessage(HttpStatusCode.ServiceUnavailable) { Content = new StringContent("Service Unavailable") };
            case LinkFault.Delay:
                await Task.Delay(rule.Delay, cancellationToken).ConfigureAwait(false);
                break;
            case LinkFault.Hold:
                await rule.Gate.Task.WaitAsync(cancellationToken).ConfigureAwait(false);
                break;
        }
        var answer = await base.SendAsync(request, cancellationToken).ConfigureAwait(false);
        switch (rule?.Fault)
        {
            case LinkFault.Drop:
                await answer.Content.ReadAsByteArrayAsync(cancellationToken).ConfigureAwait(false);
                answer.Dispose();
                throw new HttpRequestException("The connection was closed before the answer arrived.");
            case LinkFault.Garble:
                answer.Content = new StringContent("<html><body>Bad gateway</body>", Encoding.UTF8, "text/html");
                return answer;
            case LinkFault.Rewrite:
                var original = await answer.Content.ReadAsStringAsync(cancellationToken).ConfigureAwait(false);
                answer.Content = new StringContent(rule.Rewriter!(original), Encoding.UTF8, "application/json");
                return answer;
        }
        if (Answered is { } heard)
        {
            await answer.Content.LoadIntoBufferAsync(cancellationToken).ConfigureAwait(false);
            heard(exchange, answer.StatusCode, await answer.Content.ReadAsStringAsync(cancellationToken).ConfigureAwait(false));
        }
        return answer;
    }
}
