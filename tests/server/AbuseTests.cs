using System.Net.Http.Headers;
using System.Text;
using System.Text.Json;
using Corvanthe.Server.Frame;
using Xunit;

namespace Corvanthe.Tests.Server;

/// <summary>
/// Every route the server maps, found from its endpoints, and every field each reads, learnt from the route, meet
/// malformed, huge and hostile values and requests: none gives a 5xx, a refusal is one the game can read, and a
/// refused request changes nothing.
/// </summary>
public sealed class AbuseTests
{
    /// <summary>Requests that are wrong as a whole rather than in one field.</summary>
    private sealed record WholeCase(
        string Label, Func<AbuseRequest, AbuseRequest> Make, Func<ServedRoute, RouteFields, bool>? MustRefuse = null, bool OverLimit = false);

    private static readonly byte[] Noise = MakeNoise();
    private static readonly Lazy<byte[]> Bomb = new(MakeBomb);
    private static readonly string Padding = new('x', 9 * 1024 * 1024);

    private static bool NeedsPlayer(ServedRoute r, RouteFields fields) => r.Info?.Access == Access.Player;

    private static bool NeedsKey(ServedRoute r, RouteFields fields) => r.Info?.RequiresApiKey == true;

    private static AbuseRequest WithBody(AbuseRequest good, Func<HttpContent> body) => good with { Body = body };

    private static AbuseRequest WithHeaders(AbuseRequest good, Action<HttpRequestMessage, AbuseWorld> adjust) => good with { Adjust = adjust };

    private static string Json(AbuseRequest good) => JsonSerializer.Serialize(good.Pairs.ToDictionary(p => p.Name, p => p.Value));

    private static string Wire(AbuseRequest good) => string.Join('&', good.Pairs.Select(p => p.Wire));

    private static readonly WholeCase[] WholeCases =
    [
        new("JSON body", g => WithBody(g, () => new StringContent(Json(g), Encoding.UTF8, "application/json"))),
        new("form type, binary body", g => WithBody(g, () => Typed(new ByteArrayContent(Noise), "application/x-www-form-urlencoded"))),
        new("text/plain body", g => WithBody(g, () => new StringContent(Wire(g), Encoding.UTF8, "text/plain"))),
        new("form in UTF-16", g => WithBody(g, () => new StringContent(Wire(g), Encoding.Unicode, "application/x-www-form-urlencoded"))),
        new("unknown charset", g => WithBody(g, () => Typed(new StringContent(Wire(g)), "application/x-www-form-urlencoded; charset=klingon"))),
        new("content type garbage", g => WithBody(g, () => Typed(new StringContent(Wire(g)), ";;=;multipart/form-data; boundary="))),
        new("multipart cut short", g => WithBody(g, () => Typed(
            new StringContent("--b\r\nContent-Disposition: form-data; name=\"" + (g.Pairs.FirstOrDefault()?.Name ?? "x") + "\"\r\n\r\nunterminated"),
            "multipart/form-data; boundary=b"))),
        new("multipart without boundary", g => WithBody(g, () => Typed(new StringContent(Wire(g)), "multipart/form-data"))),
        new("multipart, each field a 1 MB file", g => WithBody(g, () =>
        {
            var multipart = new MultipartFormDataContent();
            foreach (var p in g.Pairs.DefaultIfEmpty(new FormPair("x", "1")))
                multipart.Add(new ByteArrayContent(new byte[HostileValue.Huge]), p.Name, "f.bin");
            return multipart;
        }), OverLimit: true),
        // A route that takes compressed uploads (it has a flag saying so) must refuse one that inflates past the body limit.
        new("each field a small file inflating to 64 MB, flagged compressed", g => WithBody(g, () =>
        {
            var multipart = new MultipartFormDataContent();
            foreach (var p in g.Pairs)
            {
                multipart.Add(new StringContent(p.Name.Contains("gzip", StringComparison.OrdinalIgnoreCase) ? "1" : p.Value), p.Name);
                multipart.Add(new ByteArrayContent(Bomb.Value), p.Name, "f.gz");
            }
            return multipart;
        }), (r, fields) => r.Info?.RawBody == false && fields.Names.Any(n => n.Contains("gzip", StringComparison.OrdinalIgnoreCase))),
        new("claims gzip", g => WithBody(g, () =>
        {
            var content = new StringContent(Wire(g), Encoding.UTF8, "application/x-www-form-urlencoded");
            content.Headers.ContentEncoding.Add("gzip");
            return content;
        })),
        new("body over the limit", g => WithBody(g, () => new StringContent(Wire(g) + "&pad=" + Padding, Encoding.ASCII, "application/x-www-form-urlencoded")), OverLimit: true),
        new("body over the limit, chunked", g => WithHeaders(
            WithBody(g, () => Typed(new StreamContent(new MemoryStream(Encoding.ASCII.GetBytes(Wire(g) + "&pad=" + Padding))), "application/x-www-form-urlencoded")),
            (m, _) => m.Headers.TransferEncodingChunked = true), OverLimit: true),
        new("too many fields", g => g with { Pairs = [.. g.Pairs, .. Enumerable.Range(0, 3000).Select(i => new FormPair("f" + i, "1"))] }),
        new("field name too long", g => g with { Pairs = [.. g.Pairs, new FormPair(new string('n', 5000), "1")] }),
        new("header of 16 KB", g => WithHeaders(g, (m, _) => m.Headers.Add("X-Filler", new string('h', 16 * 1024)))),
        new("header of 64 KB", g => WithHeaders(g, (m, _) => m.Headers.Add("X-Filler", new string('h', 64 * 1024)))),
        new("300 headers", g => WithHeaders(g, (m, _) =>
        {
            for (var i = 0; i < 300; i++) m.Headers.Add("X-Filler-" + i, "1");
        })),
        new("query of 64 KB", g => WithHeaders(g, (m, _) => m.RequestUri = new Uri(m.RequestUri!.OriginalString + (m.RequestUri.OriginalString.Contains('?') ? "&" : "?") + "q=" + new string('q', 64 * 1024), UriKind.Relative))),
        new("wrong method", g => WithHeaders(g, (m, _) => m.Method = m.Method == HttpMethod.Get ? HttpMethod.Post : HttpMethod.Get)),
        new("no API key", g => WithHeaders(g, (m, _) => m.Headers.Remove("x-apikey")), NeedsKey),
        new("wrong API key", g => WithHeaders(g, (m, w) =>
        {
            m.Headers.Remove("x-apikey");
            m.Headers.Add("x-apikey", w.Server.Server.ApiKey.ToUpperInvariant() + "x");
        }), NeedsKey),
        new("no credentials", g => WithHeaders(g, (m, _) => m.Headers.Authorization = null), NeedsPlayer),
        new("credentials not base64", g => WithHeaders(g, (m, _) => m.Headers.TryAddWithoutValidation("Authorization", "Basic ***?***")), NeedsPlayer),
        new("credentials without a colon", g => WithHeaders(g, (m, w) => m.Headers.Authorization = new("Basic", Convert.ToBase64String(Encoding.UTF8.GetBytes(w.A.LoginId + w.A.Secret)))), NeedsPlayer),
        new("credentials not UTF-8", g => WithHeaders(g, (m, _) => m.Headers.Authorization = new("Basic", Convert.ToBase64String([0xC3, 0x28, 0x3A, 0xFF]))), NeedsPlayer),
        new("unknown player", g => WithHeaders(g, (m, _) => m.Headers.Authorization = AbuseWorld.Basic("g00000000000000000000", "secret")), NeedsPlayer),
        new("A's id with B's secret", g => WithHeaders(g, (m, w) => m.Headers.Authorization = AbuseWorld.Basic(w.A.LoginId, w.B.Secret)), NeedsPlayer),
        new("account id with a guest secret", g => WithHeaders(g, (m, w) => m.Headers.Authorization = AbuseWorld.Basic("corvanthe_100001", w.A.Secret)), NeedsPlayer),
        new("account id that overflows", g => WithHeaders(g, (m, w) => m.Headers.Authorization = AbuseWorld.Basic("corvanthe_99999999999999", w.A.Secret)), NeedsPlayer),
        new("SQL in the credentials", g => WithHeaders(g, (m, _) => m.Headers.Authorization = AbuseWorld.Basic("' OR 1=1 --", "' OR 1=1 --")), NeedsPlayer),
        new("credentials of 12 KB", g => WithHeaders(g, (m, w) => m.Headers.Authorization = AbuseWorld.Basic(w.A.LoginId, new string('s', 12 * 1024))), NeedsPlayer),
        new("bearer instead of basic", g => WithHeaders(g, (m, w) => m.Headers.Authorization = new("Bearer", w.A.Secret)), NeedsPlayer),
        new("a bad and a good authorization", g => WithHeaders(g, (m, w) =>
        {
            m.Headers.Authorization = null;
            m.Headers.TryAddWithoutValidation("Authorization", ["Basic ***", AbuseWorld.Basic(w.A.LoginId, w.A.Secret).ToString()]);
        }), NeedsPlayer),
        new("custom authorization of another player", g => WithHeaders(g, (m, w) =>
        {
            m.Headers.Authorization = null;
            m.Headers.TryAddWithoutValidation("Custom-Authorization", AbuseWorld.Basic(w.A.LoginId, w.B.Secret).ToString());
        }), NeedsPlayer),
    ];

    [Fact]
    public async Task Hostile_values_in_every_field_of_every_route_give_no_5xx_and_their_refusals_change_nothing()
    {
        var learnt = new System.Collections.Concurrent.ConcurrentDictionary<string, IReadOnlyList<string>>();
        var faults = await EveryRoute(async (route, fields, server, judge) =>
        {
            learnt[route.ToString()] = fields.Names;
            foreach (var field in fields.Names)
            {
                var world = await AbuseWorld.Make(server);
                var cases = HostileValue.All.Select(h => (h.Label, Pairs: h.Pairs))
                    .Concat(HostileValue.JsonMutations(world.Good(route, field)).Select(m =>
                        (m.Label, Pairs: (Func<string, string, IReadOnlyList<FormPair>>)((name, _) => [new FormPair(name, m.Value)]))));
                foreach (var (label, pairsOf) in cases)
                {
                    var current = world;
                    var pairs = current.GoodForm(route, fields.Names).Pairs.Where(p => p.Name != field).Concat(pairsOf(field, current.Good(route, field))).ToList();
                    // What an answered value changed (a bet placed, an account registered) must not hide the next: a fresh world.
                    // A value too long for a request line may be refused by closing the connection mid-send.
                    var overLongUrl = (route.Method == "GET" || route.PathNames.Contains(field)) && pairs.Any(p => p.Value.Length > 8 * 1024);
                    if (await judge.Check($"{field}: {label}", route, () => current.Send(route, new AbuseRequest(pairs), current.Caller(fields)), mayDrop: overLongUrl))
                        world = await AbuseWorld.Make(server);
                }
            }
        });

        // The discovery reached into the routes: these are read only past other fields, deep in a helper or from an upload.
        Assert.Contains("betPerLine", learnt["POST /Games_Slots_Main.spin"]);
        Assert.Contains("handIndex", learnt["POST /Games_BlackJack_Main.hit"]);
        Assert.Contains("language", learnt["POST /CustomerSupport.contact"]);
        Assert.Contains("et", learnt["POST /analytics/Push.single"]);
        Assert.Contains("isgzipped", learnt["POST /NetworkConnectionDebugger.logEntries"]);
        Assert.Contains("key", learnt["GET /Games_Slots_Main.getConfig/{key}"]);
        Assert.Contains("dateOfBirth", learnt["POST /Profile.setIdentity"]);
        Assert.Contains("cardNumber", learnt["POST /Tessalink.setCard"]);
        Assert.Contains("sponsorKey", learnt["POST /Profile.registerCorvantheAccount"]);
        Assert.True(faults.Count == 0, Report(faults));
    }

    [Fact]
    public async Task Malformed_bodies_headers_and_credentials_give_no_5xx_and_change_nothing()
    {
        var faults = await EveryRoute(async (route, fields, server, judge) =>
        {
            var world = await AbuseWorld.Make(server);
            foreach (var whole in WholeCases)
            {
                var request = whole.Make(world.GoodForm(route, fields.Names));
                await judge.Check(whole.Label, route, () => world.Send(route, request, world.Caller(fields)), whole.MustRefuse?.Invoke(route, fields) ?? false, whole.OverLimit);
            }
        });
        Assert.True(faults.Count == 0, Report(faults));
    }

    /// <summary>Runs <paramref name="abuse"/> on every route, each on a server of its own, with a judge; returns the faults found.</summary>
    private static async Task<List<string>> EveryRoute(Func<ServedRoute, RouteFields, TestServer, AbuseJudge, Task> abuse)
    {
        var faults = new List<string>();
        int routes = 0, fieldCount = 0, requests = 0;
        await RouteCatalog.OnEveryRoute(async (route, fields, server) =>
        {
            var judge = new AbuseJudge(server);
            await abuse(route, fields, server, judge);
            lock (faults)
            {
                faults.AddRange(judge.Faults);
                (routes, fieldCount, requests) = (routes + 1, fieldCount + fields.Names.Count, requests + judge.Requests);
            }
        });
        TestContext.Current.TestOutputHelper?.WriteLine($"{routes} routes, {fieldCount} fields, {requests} hostile requests");
        return faults;
    }

    private static string Report(List<string> faults) => $"{faults.Count} faults:\n" + string.Join('\n', faults.Order(StringComparer.Ordinal).Take(60));

    [Fact]
    public async Task Another_players_credentials_change_nothing_of_the_first_player()
    {
        var catalog = new RouteCatalog();
        await using var server = await TestServer.StartAsync(fieldRead: catalog.FieldRead);
        var faults = new List<string>();
        foreach (var route in RouteCatalog.Routes(server.Server).Where(r => r.Info?.Access == Access.Player))
        {
            var world = await AbuseWorld.Make(server);
            var fields = await catalog.Fields(route, world);
            // B sends A's own request, naming A's game, session and account.
            var before = await StateDigest.OfPlayer(server.Server, world.A.LoginId);
            using var reply = await world.Send(route, world.GoodForm(route, fields.Names), world.B);
            Assert.True((int)reply.StatusCode < 500, $"{route}: HTTP {(int)reply.StatusCode}");
            if (await StateDigest.OfPlayer(server.Server, world.A.LoginId) != before)
                faults.Add($"{route}: {await reply.Content.ReadAsStringAsync(TestContext.Current.CancellationToken)}");
        }
        Assert.True(faults.Count == 0, string.Join('\n', faults));
    }

    /// <summary>
    /// Requests broken in their framing, which no HTTP client sends: each gets a 4xx and the server goes on serving.
    /// The one exception is the answer HTTP itself prescribes to a version it does not speak, 505, sent before any
    /// route is reached.
    /// </summary>
    [Theory]
    [InlineData("4", "content length not a number", "POST /Profile.createAnonymousAccount HTTP/1.1\r\nHost: x\r\nContent-Length: abc\r\n\r\n")]
    [InlineData("4", "content length negative", "POST /Profile.createAnonymousAccount HTTP/1.1\r\nHost: x\r\nContent-Length: -5\r\n\r\n")]
    [InlineData("4", "content length past 64 bits", "POST /Profile.createAnonymousAccount HTTP/1.1\r\nHost: x\r\nContent-Length: 99999999999999999999999\r\n\r\n")]
    [InlineData("4", "two content lengths", "POST /Profile.createAnonymousAccount HTTP/1.1\r\nHost: x\r\nContent-Length: 1\r\nContent-Length: 2\r\n\r\nab")]
    [InlineData("4", "length and chunks", "POST /Profile.createAnonymousAccount HTTP/1.1\r\nHost: x\r\nContent-Length: 3\r\nTransfer-Encoding: chunked\r\n\r\n0\r\n\r\n")]
    [InlineData("4", "chunk size not hexadecimal", "POST /Profile.createAnonymousAccount HTTP/1.1\r\nHost: x\r\nTransfer-Encoding: chunked\r\nContent-Type: application/x-www-form-urlencoded\r\n\r\nzz\r\na=1\r\n0\r\n\r\n")]
    [InlineData("4", "no host", "GET /Time.status HTTP/1.1\r\n\r\n")]
    [InlineData("4", "control character in a header", "GET /Time.status HTTP/1.1\r\nHost: x\r\nx-apikey: a\u0001b\r\n\r\n")]
    [InlineData("4", "bare line feeds", "GET /Time.status HTTP/1.1\nHost: x\n\n")]
    [InlineData("505", "unknown version", "GET /Time.status HTTP/7.3\r\nHost: x\r\n\r\n")]
    [InlineData("4", "garbage request line", "\u00ff\u00fe GARBAGE\r\n\r\n")]
    public async Task Broken_framing_is_refused_by_the_server_which_goes_on_serving(string expected, string label, string request)
    {
        await using var server = await TestServer.StartAsync();
        var ct = TestContext.Current.CancellationToken;
        using (var socket = new System.Net.Sockets.TcpClient())
        {
            await socket.ConnectAsync(server.Server.BaseUrl.Host, server.Server.BaseUrl.Port, ct);
            var stream = socket.GetStream();
            await stream.WriteAsync(Encoding.Latin1.GetBytes(request), ct);
            var buffer = new byte[512];
            var read = await stream.ReadAsync(buffer, ct);
            var status = Encoding.Latin1.GetString(buffer, 0, read).Split(' ', 3);
            Assert.True(status.Length > 1 && status[0].StartsWith("HTTP/", StringComparison.Ordinal) && status[1].StartsWith(expected, StringComparison.Ordinal),
                $"{label}: {Encoding.Latin1.GetString(buffer, 0, read)}");
        }
        Assert.Equal(0, await server.Server.Database.WriteAsync(db => db.Scalar<int>("SELECT COUNT(*) FROM players"), ct));
        ReplyAssert.Ok(await server.Get("Time.status"));
    }

    private static HttpContent Typed(HttpContent content, string type)
    {
        content.Headers.Remove("Content-Type");
        content.Headers.TryAddWithoutValidation("Content-Type", type);
        return content;
    }

    /// <summary>A log of one entry whose message is 64 MB of one letter: some 64 KB once compressed.</summary>
    private static byte[] MakeBomb()
    {
        using var packed = new MemoryStream();
        using (var gzip = new System.IO.Compression.GZipStream(packed, System.IO.Compression.CompressionLevel.SmallestSize))
        {
            gzip.Write("[{\"message\":\""u8);
            var block = Encoding.ASCII.GetBytes(new string('x', 1 << 20));
            for (var i = 0; i < 64; i++) gzip.Write(block);
            gzip.Write("\"}]"u8);
        }
        return packed.ToArray();
    }

    private static byte[] MakeNoise()
    {
        var bytes = new byte[4096];
        new Random(13).NextBytes(bytes);
        return bytes;
    }
}
