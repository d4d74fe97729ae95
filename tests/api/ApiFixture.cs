/*
 * Lets a test script the network and run the app by hand. Calls into the app go through In, which
 * enters it for the length of the call. A request then reaches ScriptedHandler.SendAsync, which
 * records it, picks its answer and may hold it back until the test releases it. Settle runs the
 * frames during which answers come back. The handler can be called while the test thread is
 * reading or scripting, so its collections are guarded by one lock.
 */
using System.Net;
using System.Text;
using Brisquel.RaRudozaded;
using Brisquel.RaRudozaded.API;
using Corvanthe.Driver;
using Morrowgate.Engine;
using QVL.Tools;

namespace Corvanthe.Tests.Api;

/// <summary>
/// An app with the request layer set up against a scripted server: each route answers what the test says (a body,
/// a status, or no answer at all), and every request is recorded.
/// </summary>
public sealed class ApiFixture : IDisposable
{
    public const string BaseUrl = "http://game.test";
    public const string ApiKey = "test-key";

    public ApiFixture(bool verbose = false, bool withLog = true, Action<string>? prepareData = null)
    {
        Http = new ScriptedHandler();
        var data = Path.Combine(Path.GetTempPath(), "corvanthe-api-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(data);
        // Runs on the new, empty folder before the app exists, so that files written here are
        // found by the code that reads them at start.
        prepareData?.Invoke(data);
        T = new TestApp(dataDirectory: data, handler: Http);
        In(() =>
        {
            // The settings are registered before the log component is added and before a test can
            // build a request. VerboseRequests is fixed here for the life of the fixture.
            Resources.Register(ApplicationSetup.ResourceName, ApplicationSetup.Default);
            Resources.Register(APISettings.ResourceName, () => APISettings.From(new GameSettings { ServerUrl = new Uri(BaseUrl), ApiKey = ApiKey, VerboseRequests = verbose }));
            if (withLog)
            {
                var node = T.App.Scenes.Persistent.AddRoot("NetworkLog");
                node.IsRect = false;
                // The delegate reads the Reachable property at each call, so a test can cut and
                // restore the network while the app runs.
                Log = node.Add(new NetworkConnectionDebugger { IsReachable = () => Reachable });
            }
        });
    }

    public TestApp T { get; }

    public ScriptedHandler Http { get; }

    /// <summary>
    /// Null when the fixture is built with withLog set to false.
    /// </summary>
    public NetworkConnectionDebugger? Log { get; private set; }

    public bool Reachable { get; set; } = true;

    public void In(Action action)
    {
        // Disposed when the method returns or throws, so a failed assertion inside the action
        // still leaves the app.
        using var _ = T.App.Enter();
        action();
    }

    public TResult In<TResult>(Func<TResult> question)
    {
        using var _ = T.App.Enter();
        return question();
    }

    /// <summary>Runs frames until no exchange is in flight and nothing waits for the main thread.</summary>
    public void Settle(double maxSeconds = 5)
    {
        // One frame runs before the count is read and one after it reaches zero. App time
        // therefore moves on a little at each call, which tests on the clock have to allow for.
        T.Frame();
        T.RunUntil(() => T.App.PendingWork == 0, maxSeconds, "the exchanges to end");
        T.Frame();
    }

    public void Dispose() => T.Dispose();

    /// <summary>Answers by route (the last path segment): queued answers first, then the route's default.</summary>
    public sealed class ScriptedHandler : HttpMessageHandler
    {
        private readonly Lock m_gate = new();
        /// <summary>
        /// A null in the queue is a transport failure and uses up its turn like any other answer.
        /// </summary>
        private readonly Dictionary<string, Queue<Answer?>> m_queued = [];
        /// <summary>
        /// A route stored with null fails in transport, while a route missing here answers 404.
        /// </summary>
        private readonly Dictionary<string, Answer?> m_default = [];

        public sealed record Answer(HttpStatusCode Status, string Body);

        public sealed record Sent(string Method, string Route, string Body, IReadOnlyDictionary<string, string> Headers);

        public List<Sent> Requests { get; } = [];

        /// <summary>The next answers of a route, in order; null is an exchange that fails in transport.</summary>
        public ScriptedHandler Then(string route, params string?[] bodies)
        {
            lock (m_gate)
            {
                if (!m_queued.TryGetValue(route, out var q))
                    m_queued[route] = q = new Queue<Answer?>();
                foreach (var b in bodies)
                    q.Enqueue(b is null ? null : new Answer(HttpStatusCode.OK, b));
            }
            return this;
        }

        public ScriptedHandler ThenStatus(string route, HttpStatusCode status)
        {
            // Shares the queue of Then, so calls to both are served in the order they were made.
            lock (m_gate)
            {
                if (!m_queued.TryGetValue(route, out var q))
                    m_queued[route] = q = new Queue<Answer?>();
                q.Enqueue(new Answer(status, "error"));
            }
            return this;
        }

        /// <summary>
        /// Sets what the route answers once its queue is empty. A later call replaces the earlier
        /// one.
        /// </summary>
        public ScriptedHandler Always(string route, string? body)
        {
            lock (m_gate)
                m_default[route] = body is null ? null : new Answer(HttpStatusCode.OK, body);
            return this;
        }

        private readonly Dictionary<string, TaskCompletionSource> m_held = [];

        /// <summary>Holds the answers of a route until the returned action is called.</summary>
        public Action Hold(string route)
        {
            // Without this option, the waiting exchanges could go on inside the call that releases
            // them, on the thread of the test.
            var gate = new TaskCompletionSource(TaskCreationOptions.RunContinuationsAsynchronously);
            lock (m_gate)
                m_held[route] = gate;
            return () =>
            {
                // The gate is removed before it opens: requests that come later pass freely, and
                // those already waiting are let go.
                lock (m_gate)
                    m_held.Remove(route);
                gate.TrySetResult();
            };
        }

        public IReadOnlyList<Sent> To(string route)
        {
            // Returns a copy made under the lock, so a request arriving later does not change the
            // list being checked.
            lock (m_gate)
                return Requests.Where(r => r.Route == route).ToList();
        }

        protected override async Task<HttpResponseMessage> SendAsync(HttpRequestMessage request, CancellationToken cancellationToken)
        {
            // The route is the whole path without its leading slash, so an analytics call is
            // recorded as "analytics/Push.batch".
            var route = Uri.UnescapeDataString(request.RequestUri!.AbsolutePath.TrimStart('/'));
            // Read ahead of the lock, since await is not allowed inside one.
            var body = request.Content is null ? "" : await request.Content.ReadAsStringAsync(cancellationToken);
            Answer? answer;
            lock (m_gate)
            {
                var headers = request.Headers.ToDictionary(h => h.Key, h => string.Join(",", h.Value), StringComparer.OrdinalIgnoreCase);
                // Content headers live in a collection of their own and are merged in; names are
                // compared without regard to case.
                if (request.Content is not null)
                    foreach (var h in request.Content.Headers)
                        headers[h.Key] = string.Join(",", h.Value);
                Requests.Add(new Sent(request.Method.Method, route, body, headers));
                // The answer is picked on arrival, before any hold, so scripting the route during
                // a hold does not change it.
                if (m_queued.TryGetValue(route, out var q) && q.Count > 0)
                    answer = q.Dequeue();
                else if (!m_default.TryGetValue(route, out answer))
                    answer = new Answer(HttpStatusCode.NotFound, "");
            }
            // The task is fetched under the lock but awaited outside it, which leaves the handler
            // free for other requests.
            Task? hold;
            lock (m_gate)
                hold = m_held.TryGetValue(route, out var g) ? g.Task : null;
            if (hold is not null)
                await hold.WaitAsync(cancellationToken);
            // This message is what a request reports with code 0 when its last try fails.
            if (answer is null)
                throw new HttpRequestException("No route to host.");
            return new HttpResponseMessage(answer.Status) { Content = new StringContent(answer.Body, Encoding.UTF8, "application/json") };
        }
    }
}
