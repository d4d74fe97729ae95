/*
 * Exercises what the HTTP server does around the game routes: the API key, the clock and
 * maintenance flag, refusal of bad input, malformed bodies, concurrent debits and restarts. Each
 * test starts its own TestServer, so no state passes from one test to another. Most requests go
 * through its Get, Post and Send helpers, and the raw Http client is used where the headers
 * themselves are under test. Refusals are checked by error code, then the profile or the database
 * is read to see what was really stored.
 */
using Xunit;
using System.Net;
using System.Text.Json.Nodes;
using Corvanthe.Server.Content;
using Corvanthe.Server.Frame;
using Corvanthe.Server.Players;

namespace Corvanthe.Tests.Server;

public class FrameTests
{
    [Theory]
    [InlineData("GET", "Time.status", null)]
    [InlineData("GET", "GameConfig.getConfig", "")]
    [InlineData("POST", "Profile.createAnonymousAccount", "wrong-key")]
    [InlineData("POST", "Profile.checkCredentials", "TEST-KEY")]
    public async Task GameRoutesWantTheApiKey(string method, string route, string? key)
    {
        await using var server = await TestServer.StartAsync();
        var request = new HttpRequestMessage(new HttpMethod(method), route);
        // Null leaves the header out, while an empty string sends it with no value; both must be
        // refused.
        if (key is not null) request.Headers.Add("x-apikey", key);

        using var response = await server.Http.SendAsync(request, TestContext.Current.CancellationToken);

        Assert.Equal(HttpStatusCode.Unauthorized, response.StatusCode);
        // The status alone would not show whether account creation ran before the key was checked,
        // so the table must still be empty.
        Assert.Equal(0, await server.Server.Database.WriteAsync(db => db.Scalar<int>("SELECT COUNT(*) FROM players"), TestContext.Current.CancellationToken));
    }

    [Fact]
    public async Task ServicesOutsideTheGameNeedNoKeyAndTheClockIsTheServers()
    {
        await using var server = await TestServer.StartAsync();
        // This client sends no key unless a request adds one, so ping must answer without it.
        using var ping = await server.Http.GetAsync("ping", TestContext.Current.CancellationToken);
        Assert.Equal(HttpStatusCode.OK, ping.StatusCode);

        // Moving the test clock by 90 seconds must move the served time by the same amount, which
        // shows that the route does not read the machine's clock.
        server.Now = TestServer.Today.AddSeconds(90);
        var time = await server.Get("Time.status");
        Assert.Equal(TestServer.Today.AddSeconds(90), DateTimeOffset.Parse((string)time["date"]!, System.Globalization.CultureInfo.InvariantCulture));

        Assert.False((bool)(await server.Get("GameConfig.getMaintenanceStatus"))["maintenance"]!);
        // The flag is changed on the running server, so the status has to be read per request and
        // not fixed at start.
        server.Server.Maintenance = true;
        Assert.True((bool)(await server.Get("GameConfig.getMaintenanceStatus"))["maintenance"]!);
    }

    /// <summary>
    /// Fields are a flat list of names and values. The rows sit just past a limit or break a
    /// format: avatar 25 when 24 are served, or 2001 coins when a guest starts with 2000. That last
    /// one is well formed, so it expects InsufficientBalance and not InvalidPayload. The row with a
    /// good avatar and a refused name shows that an update is all or nothing.
    /// </summary>
    public static TheoryData<string, string[], int> BadRequests => new()
    {
        { "Profile.update", [], ErrorCodes.InvalidPayload },
        { "Profile.update", ["avatarId", "sept"], ErrorCodes.InvalidPayload },
        { "Profile.update", ["avatarId", "25"], ErrorCodes.InvalidPayload },
        { "Profile.update", ["avatarId", "3", "displayName", "abc"], ErrorCodes.InvalidPayload },
        { "Profile.update", ["displayName", "Lucie <script>"], ErrorCodes.InvalidPayload },
        { "Profile.setIdentity", ["firstname", "Lucie", "lastname", "Riviera", "dateOfBirth", "1990-01-01"], ErrorCodes.Identity },
        { "Profile.registerCorvantheAccount", ["username", "Lucie", "email", "pas-une-adresse", "password", new string('a', 40)], ErrorCodes.InvalidPayload },
        { "Profile.registerCorvantheAccount", ["username", "Lucie", "email", "l@example.com", "password", "en clair"], ErrorCodes.InvalidPayload },
        { "OfflineMode.consumeOfflineCoins", ["amount", "-5"], ErrorCodes.InvalidPayload },
        { "OfflineMode.consumeOfflineCoins", ["amount", "99999999999"], ErrorCodes.InvalidPayload },
        { "OfflineMode.consumeOfflineCoins", ["amount", "2001"], ErrorCodes.InsufficientBalance },
        { "OfflineMode.updateProperties", ["offlineCoins", "-1"], ErrorCodes.InvalidPayload },
        { "NetworkConnectionDebugger.logEntries", ["entries", "{not json"], ErrorCodes.InvalidPayload },
    };

    [Theory]
    [MemberData(nameof(BadRequests))]
    public async Task BadInputIsRefusedAndChangesNothing(string route, string[] fields, int errno)
    {
        await using var server = await TestServer.StartAsync();
        var guest = await server.NewGuest();
        var before = (await server.Profile(guest)).ToJsonString();
        // Pairs the flat list: avatarId, 3, displayName, abc becomes two fields. An empty list
        // sends none, and an odd count would throw on the missing value.
        var form = fields.Chunk(2).Select(f => (f[0], f[1])).ToArray();

        ReplyAssert.Refused(await server.Post(route, guest, form), errno);

        Assert.Equal(before, (await server.Profile(guest)).ToJsonString());
        // Login tokens and log entries are counted apart because a row left in either table need
        // not show in the profile compared above.
        Assert.Equal(0, await server.Server.Database.WriteAsync(db =>
            db.Scalar<int>("SELECT (SELECT COUNT(*) FROM login_tokens) + (SELECT COUNT(*) FROM network_log)"), TestContext.Current.CancellationToken));
    }

    [Fact]
    public async Task MalformedBodiesNeverFailTheServer()
    {
        await using var server = await TestServer.StartAsync();
        var guest = await server.NewGuest();
        // The part is opened but the closing boundary never comes, so the multipart reader fails
        // in the middle of the body.
        var broken = new StringContent("--x\r\nContent-Disposition: form-data; name=\"entries\"\r\n\r\nunterminated",
            System.Text.Encoding.UTF8);
        // StringContent labels itself as plain text, so the type is replaced to send the body to
        // the multipart parser.
        broken.Headers.ContentType = System.Net.Http.Headers.MediaTypeHeaderValue.Parse("multipart/form-data; boundary=x");

        ReplyAssert.Refused(await server.Send(HttpMethod.Post, "NetworkConnectionDebugger.logEntries", broken, guest), ErrorCodes.InvalidPayload);
        ReplyAssert.Refused(await server.Send(HttpMethod.Post, "analytics/Push.batch", new StringContent("%ZZ{"), null), ErrorCodes.InvalidPayload);
        using var badAuth = new HttpRequestMessage(HttpMethod.Get, "Profile.getProfile");
        badAuth.Headers.Add("x-apikey", server.Server.ApiKey);
        // Added without validation so that the client passes the value on as it stands. The server
        // must treat undecodable credentials like wrong ones and answer with a normal refusal.
        badAuth.Headers.TryAddWithoutValidation("Authorization", "Basic ***not base64***");
        using var response = await server.Http.SendAsync(badAuth, TestContext.Current.CancellationToken);
        ReplyAssert.Refused((JsonObject)JsonNode.Parse(await response.Content.ReadAsStringAsync(TestContext.Current.CancellationToken))!, ErrorCodes.InvalidGamerId);
    }

    [Fact]
    public async Task RacingDebitsNeverOverdrawAndAllAddUp()
    {
        await using var server = await TestServer.StartAsync();
        var guest = await server.NewGuest();

        // Sixty debits of 100 ask for 6000 coins at once, far above the 2000 a guest starts with,
        // so debits must compete for the last coins.
        var replies = await Task.WhenAll(Enumerable.Range(0, 60).Select(_ =>
            server.Post("OfflineMode.consumeOfflineCoins", guest, ("amount", "100"))));

        var profile = await server.Profile(guest);
        var levels = LevelTable.Load(new ContentSource(null));
        // Debits also earn experience, and levels gained on the way pay gifts. Level 1 pays none,
        // so the range starts at 2: at level 3 it covers levels 2 and 3, and at level 1 it is
        // empty.
        var gifts = Enumerable.Range(2, (int)profile["level"]! - 1).Sum(l => levels.GiftsOf(l).OfflineCoins);
        var debited = replies.Count(r => (bool)r["result"]!) * 100;
        Assert.All(replies.Where(r => !(bool)r["result"]!), r => ReplyAssert.Refused(r, ErrorCodes.InsufficientBalance));
        // With 100 or more left, another debit would have been accepted; below zero, two debits
        // would have spent the same coins. If only the level 2 gift of 350 were paid, 2350 coins
        // would cover 23 debits and leave 50.
        Assert.InRange((int)profile["offlineCoins"]!, 0, 99);
        Assert.Equal(2000 + gifts - debited, (int)profile["offlineCoins"]!);
        // One coin debited gives one point of experience, so a debit counted twice or lost shows
        // here as well.
        Assert.Equal(debited, (int)profile["xp"]!);
    }

    [Fact]
    public async Task StateAndGeneratedKeysSurviveARestart()
    {
        var folder = TestServer.NewFolder();
        try
        {
            Guest guest;
            string key;
            // A null key makes the server generate one. The block disposes the first server before
            // the second opens the same folder, so whatever survives was read back from disk.
            await using (var first = await TestServer.StartAsync(folder, apiKey: null))
            {
                key = first.Server.ApiKey;
                guest = await first.NewGuest();
                ReplyAssert.Ok(await first.Post("Profile.update", guest, ("displayName", "Persistant")));
            }

            await using var second = await TestServer.StartAsync(folder, apiKey: null);
            Assert.Equal(key, second.Server.ApiKey);
            Assert.Equal("Persistant", (string)(await second.Profile(guest))["displayName"]!);
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }
}
