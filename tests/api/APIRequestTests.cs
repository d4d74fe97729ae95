/*
 * Drives APIRequest against the scripted server of ApiFixture and compares the exact order of the
 * events a request raises. A test scripts the answers first, builds the request inside f.In, then
 * hands it to Events, which subscribes, sends, waits for the exchanges to end and returns what it
 * wrote down. The checks then read that list, the requests the server recorded and the entries of
 * the network log. The last tests leave the server aside and check the masking of text and the
 * defaults of an empty answer directly.
 */
using Brisquel.RaRudozaded.API;
using Brisquel.RaRudozaded.UserAPI;
using Lantern.Net;
using Xunit;

namespace Corvanthe.Tests.Api;

public class APIRequestTests
{
    /// <summary>
    /// The log splits this at the dot: its entries carry Test as source and route as endpoint.
    /// </summary>
    private const string Route = "Test.route";

    private sealed class Reply : APIResponseObject
    {
        /// <summary>
        /// Being an int, it makes 1.5 and null unreadable in the tests below; an answer that leaves
        /// it out gives 0.
        /// </summary>
        public int value = 0;
    }

    /// <summary>Sends one request and writes down its events in order.</summary>
    private static List<string> Events(ApiFixture f, APIRequest<Reply> request)
    {
        // The handlers hold on to this list, so a later Send or Retry of the same request goes on
        // writing into the list already returned.
        var seen = new List<string>();
        request.RequestStarted += _ => seen.Add("started");
        request.RequestComplete += (_, r) => seen.Add($"complete {r.result} {r.errno} {r.value}");
        request.RequestFailed += (_, code, message) => seen.Add($"failed {code} {message}");
        request.ResponseParsingExceptionRaised += (_, body, _) => seen.Add("unreadable " + body);
        request.RequestEnded += _ => seen.Add("ended");
        // Subscribing comes first because Send can raise events before it returns, as a spent
        // request does.
        f.In(request.Send);
        f.Settle();
        return seen;
    }

    /// <summary>
    /// A null answer is an exchange that fails in transport. Two of them and then a body give three
    /// starts, but one completion and one end: a failed try that will be repeated raises no failure
    /// event and shows up in the log instead.
    /// </summary>
    [Fact]
    public void Failed_tries_are_repeated_at_once_and_each_is_logged()
    {
        using var f = new ApiFixture();
        f.Http.Then(Route, null, null, """{"result":true,"value":7}""");

        var seen = Events(f, f.In(() => APIRequest<Reply>.Get(Route, false)));

        Assert.Equal(["started", "started", "started", "complete True 0 7", "ended"], seen);
        var entries = f.Log!.logEntries;
        Assert.Equal(2, entries.Count);
        // Code 0 goes with a try that got no HTTP status.
        Assert.All(entries, e => Assert.Equal(("APIRequest", "Test", "route", 0), (e.module, e.source, e.endpoint, e.code)));
    }

    /// <summary>
    /// A transactional request gets one try whatever maxTry says, so (true, 5) gives 1. Otherwise
    /// maxTry is the count of tries, with at least one made: 0 gives 1 and 3 gives 3.
    /// </summary>
    [Theory]
    [InlineData(true, 5, 1)]
    [InlineData(false, 0, 1)]
    [InlineData(false, 5, 5)]
    [InlineData(false, 3, 3)]
    public void A_request_makes_as_many_tries_as_it_may(bool transactional, int maxTry, int tries)
    {
        using var f = new ApiFixture();
        f.Http.Always(Route, null);

        var seen = Events(f, f.In(() => APIRequest<Reply>.Get(Route, transactional, maxTry)));

        Assert.Equal(tries, f.Http.To(Route).Count);
        Assert.Equal(tries, seen.Count(s => s == "started"));
        // The failure is reported once, after the last try, and the end follows it.
        Assert.Equal(["failed 0 No route to host.", "ended"], seen.TakeLast(2));
    }

    [Fact]
    public void An_http_error_reports_its_status_and_a_request_sent_again_when_spent_reports_1000()
    {
        using var f = new ApiFixture();
        f.Http.ThenStatus(Route, System.Net.HttpStatusCode.ServiceUnavailable);
        var request = f.In(() => APIRequest<Reply>.Post(Route, new Form(), true));

        var seen = Events(f, request);
        // The last event is the end, so the failure is the one before it. Ten characters cover
        // "failed 503" and leave the wording of the status free.
        Assert.Equal("failed 503", seen[^2][..10]);
        Assert.False(request.CanRetry());

        seen.Clear();
        // There is no Settle here: the refusal to send is raised during Send itself, without a
        // start and without an exchange.
        f.In(request.Send);
        Assert.Equal(["failed 1000 3 failed Request to QVL API", "ended"], seen);

        // Retry sends again although CanRetry is false. The queue of the route was emptied by the
        // 503, so this answer has to be added before the call.
        f.Http.Then(Route, """{"result":true}""");
        f.In(request.Retry);
        f.Settle();
        Assert.Equal("complete True 0 0", seen[^2]);
    }

    /// <summary>
    /// Unlike a transport failure, an unreadable try raises its own end. That end comes after the
    /// next try has started, hence two starts in a row. The unreadable event stays away as long as
    /// another try follows.
    /// </summary>
    [Fact]
    public void An_unreadable_answer_is_tried_again_and_ends_each_try()
    {
        using var f = new ApiFixture();
        f.Http.Then(Route, "<html>", """{"result":true,"value":2}""");

        var seen = Events(f, f.In(() => APIRequest<Reply>.Get(Route, false)));

        Assert.Equal(["started", "started", "ended", "complete True 0 2", "ended"], seen);
    }

    /// <summary>
    /// With a single try allowed, nothing can follow, so the parsing event comes out with the raw
    /// body. The cases are an array, a JSON null, an empty body, then fields of the wrong type:
    /// text for result, text for errno, a fraction and a null for an int.
    /// </summary>
    [Theory]
    [InlineData("[1,2]")]
    [InlineData("null")]
    [InlineData("")]
    [InlineData("""{"result":"yes"}""")]
    [InlineData("""{"result":false,"errno":"1009","reason":"x"}""")]
    [InlineData("""{"result":true,"value":1.5}""")]
    [InlineData("""{"result":true,"value":null}""")]
    public void Answers_of_the_wrong_shape_are_unreadable(string body)
    {
        using var f = new ApiFixture();
        f.Http.Always(Route, body);

        var seen = Events(f, f.In(() => APIRequest<Reply>.Get(Route, false, 1)));

        Assert.Equal(["started", "unreadable " + body, "ended"], seen);
    }

    /// <summary>
    /// An answer with result false still completes the request. Code 1009 is logged with its
    /// reason, 1005 is not logged, and a refusal without errno is logged as -1 with a default
    /// message.
    /// </summary>
    [Theory]
    [InlineData("""{"result":false,"errno":1009,"reason":"Compte inconnu"}""", 1009, "Compte inconnu")]
    [InlineData("""{"result":false,"errno":1005,"reason":"Crédit refusé"}""", null, null)]
    [InlineData("""{"result":false}""", -1, "Unknown error")]
    public void A_refusal_is_delivered_as_an_answer_and_logged_when_it_matters(string body, int? loggedCode, string? loggedMessage)
    {
        using var f = new ApiFixture();
        f.Http.Always(Route, body);

        var seen = Events(f, f.In(() => APIRequest<Reply>.Get(Route, false)));

        Assert.StartsWith("complete False", seen[^2], StringComparison.Ordinal);
        // The route would answer again and the request may retry, yet one exchange is recorded: a
        // refusal is not tried again.
        Assert.Single(f.Http.To(Route));
        // A null code in the table means that no entry may be written.
        if (loggedCode is null)
            Assert.Empty(f.Log!.logEntries);
        else
            Assert.Equal((loggedCode.Value, loggedMessage), (Assert.Single(f.Log!.logEntries).code, f.Log.logEntries[0].message));
    }

    [Fact]
    public void Requests_carry_the_key_and_the_stored_login_and_get_consecutive_numbers()
    {
        using var f = new ApiFixture();
        f.Http.Always(Route, """{"result":true}""");
        f.In(() => UserCredentials.SaveAnonymousAutologinPlayerPrefs("g123", "s3cret"));

        // The null form goes out as an empty body, and both requests are built in one entry into
        // the app so that nothing takes a number between them.
        var (a, b) = f.In(() => (APIRequest<Reply>.AuthenticatedPost(Route, (Form?)null, false), APIRequest<Reply>.Get(Route, false)));
        f.In(a.Send);
        f.In(b.Send);
        f.Settle();

        Assert.Equal(a.uniqueId + 1, b.uniqueId);
        var sent = f.Http.To(Route);
        Assert.All(sent, r => Assert.Equal(ApiFixture.ApiKey, r.Headers["x-apikey"]));
        // Looked up by method, so the check does not depend on which of the two requests was
        // recorded first.
        var authorized = sent.Single(r => r.Method == "POST");
        Assert.Equal("Basic " + Convert.ToBase64String("g123:s3cret"u8.ToArray()), authorized.Headers["Authorization"]);
        Assert.Equal("", authorized.Body);
        // The login is stored, but a plain Get must not send it.
        Assert.DoesNotContain(sent, r => r.Method == "GET" && r.Headers.ContainsKey("Authorization"));
    }

    [Fact]
    public void The_verbose_log_never_shows_a_secret_a_token_or_a_password()
    {
        using var f = new ApiFixture(verbose: true);
        // The three exchanges cover what the verbose log prints: fields of an answer, nested ones
        // included, fields of a sent form, and an HTTP error.
        f.Http.Then(Route,
            """{"result":true,"gamerId":"g1","gamerSecret":"SECRET-1","corvantheIdentity":{"token":"TOKEN-2"}}""",
            """{"result":true,"password":"PASS-3"}""");
        f.Http.ThenStatus("Other.route", System.Net.HttpStatusCode.InternalServerError);

        Events(f, f.In(() => APIRequest<Reply>.Get(Route, false)));
        Events(f, f.In(() => APIRequest<Reply>.Post(Route, new Form().Add("login_secret", "SECRET-4").Add("password", "PASS-5"), false)));
        Events(f, f.In(() => APIRequest<Reply>.Get("Other.route", false, 1)));

        var log = string.Join("\n", f.T.Lines);
        // These two checks prove that the log was written and that harmless fields stay readable;
        // without them an empty log would pass the loop below.
        Assert.Contains("[APIRequest - ", log, StringComparison.Ordinal);
        Assert.Contains("\"gamerId\":\"g1\"", log, StringComparison.Ordinal);
        foreach (var secret in new[] { "SECRET-1", "TOKEN-2", "PASS-3", "SECRET-4", "PASS-5" })
            Assert.DoesNotContain(secret, log, StringComparison.Ordinal);
    }

    /// <summary>
    /// The same mask has to work on JSON, on a form body and on a header line. In the second case
    /// the value holds an escaped quote, and the mask must run on to the real closing quote.
    /// </summary>
    [Theory]
    [InlineData("""{"gamerSecret": "abc", "x": 1}""", """{"gamerSecret": "***", "x": 1}""")]
    [InlineData("""{"corvantheIdentity":{"token":"t\"q"}}""", """{"corvantheIdentity":{"token":"***"}}""")]
    [InlineData("login_id=g1&login_secret=zz&offlineProperties%5Bxp%5D=3", "login_id=g1&login_secret=***&offlineProperties%5Bxp%5D=3")]
    [InlineData("Authorization: Basic Zzox", "Authorization: Basic ***")]
    public void Masking_keeps_names_and_hides_values(string text, string masked) =>
        Assert.Equal(masked, SecretMask.Mask(text));

    [Fact]
    public void A_fresh_envelope_prints_its_defaults()
    {
        // A null reason prints as nothing.
        Assert.Equal("result: False, errorNo: 0, reason: \ncode: 0, status: , message: ", new APIResponseObject().ToString());
        var read = JsonMapper.FromJson<APIResponseObject>("""{"result":true}""");
        Assert.Equal((true, 0, 0, null), (read.result, read.errno, read.code, read.reason));
    }
}
