/*
 * Exercises analytics and announcements over HTTP, each test on a server of its own. The analytics
 * test opens a session, pushes events singly and in a batch under its id, then counts the stored
 * rows. The announcements test logs in for a bearer token, moves the server's clock to outdate it,
 * and logs in again to read the list and fetch its pictures.
 */
using System.Net;
using System.Text.Json.Nodes;
using Corvanthe.Server.Frame;
using Xunit;

namespace Corvanthe.Tests.Server;

/// <summary>The two services that stand beside the game server: analytics and announcements.</summary>
public class ServiceTests
{
    /// <summary>
    /// Read anew at each use, so it is the token of the test now running.
    /// </summary>
    private static CancellationToken Cancel => TestContext.Current.CancellationToken;

    [Fact]
    public async Task AnalyticsSessionTakesSingleAndBatchedEvents()
    {
        await using var server = await TestServer.StartAsync();
        // This login is written by hand and not obtained from NewGuest; its first part, g123, is
        // what the session row must hold as gamer_id at the end.
        var opened = await server.Post("analytics/Session.init", new Guest("g123", "guest"),
            ("user_level", "3"), ("platform", "android"), ("os_version", "Linux"), ("device", "PC"), ("app_version", "1.0.0"));
        ReplyAssert.Ok(opened);
        var session = (long)opened["session_id"]!;

        ReplyAssert.Ok(await server.Post("analytics/Session.resume", null, ("session_id", session.ToString(System.Globalization.CultureInfo.InvariantCulture))));
        ReplyAssert.Refused(await server.Post("analytics/Session.resume", null, ("session_id", "999")), ErrorCodes.NoCurrentInstance);
        ReplyAssert.Ok(await server.Post("analytics/Push.single", null, ("ts", "2026-03-10 12:00:00"), ("et", "generic"),
            ("ct", "Settings"), ("t", "toggle_sound"), ("v", "1"), ("session_id", session.ToString(System.Globalization.CultureInfo.InvariantCulture))));

        // A batch is the JSON text URL-encoded as a whole, in the body of a form post.
        var batch = new JsonObject
        {
            ["session_id"] = session,
            ["events"] = new JsonArray(
                new JsonObject { ["ts"] = "2026-03-10 12:00:01", ["et"] = "screen", ["ct"] = "Games Menu", ["t"] = "display" },
                new JsonObject { ["ts"] = "2026-03-10 12:00:02", ["et"] = "generic", ["ct"] = "a", ["t"] = "b", ["p"] = null, ["v"] = 2 },
                new JsonObject { ["ts"] = "2026-03-10 12:00:03", ["et"] = "currency", ["ct"] = "Slots", ["t"] = "vegas", ["cu"] = "euro_tessalink", ["v"] = -20 }),
        };
        // The body has no name=value pair although its type says form. Escaping the whole text
        // percent-encodes characters such as & and =, so the JSON cannot be split into fields.
        var body = new StringContent(Uri.EscapeDataString(batch.ToJsonString()), System.Text.Encoding.UTF8, "application/x-www-form-urlencoded");
        ReplyAssert.Ok(await server.Send(HttpMethod.Post, "analytics/Push.batch", body, null));

        // One event from Push.single plus three from the batch. The batch mixes a null p, absent
        // fields and a negative v, so a dropped event would show as a lower count.
        Assert.Equal(4, await server.Server.Database.WriteAsync(db =>
            db.Scalar<int>("SELECT COUNT(*) FROM analytics_events WHERE session_id = $s", ("$s", session)), Cancel));
        Assert.Equal("g123", await server.Server.Database.WriteAsync(db =>
            db.Scalar<string>("SELECT gamer_id FROM analytics_sessions WHERE id = $s", ("$s", session)), Cancel));
    }

    [Fact]
    public async Task AnnouncementsNeedTheServiceAccountAndCountTheirDaysFromToday()
    {
        await using var server = await TestServer.StartAsync();

        async Task<(HttpStatusCode, JsonNode?)> Auth(string password)
        {
            using var reply = await server.Http.PostAsync("announcements/auth", new FormUrlEncodedContent(
                [KeyValuePair.Create("id", server.Server.AnnouncementsUser), KeyValuePair.Create("password", password)]), Cancel);
            // The body is parsed only on success; a refused call yields null, which is why the 401
            // checks look at the status alone.
            return (reply.StatusCode, reply.IsSuccessStatusCode ? JsonNode.Parse(await reply.Content.ReadAsStringAsync(Cancel)) : null);
        }

        async Task<(HttpStatusCode, JsonNode?)> List(string? token)
        {
            using var request = new HttpRequestMessage(HttpMethod.Get, "announcements/announcements");
            // A null token sends no Authorization header at all, which tests the anonymous case
            // and not a malformed token.
            if (token is not null) request.Headers.Authorization = new System.Net.Http.Headers.AuthenticationHeaderValue("Bearer", token);
            using var reply = await server.Http.SendAsync(request, Cancel);
            return (reply.StatusCode, reply.IsSuccessStatusCode ? JsonNode.Parse(await reply.Content.ReadAsStringAsync(Cancel)) : null);
        }

        Assert.Equal(HttpStatusCode.Unauthorized, (await Auth("devine")).Item1);
        Assert.Equal(HttpStatusCode.Unauthorized, (await List(null)).Item1);
        var (_, granted) = await Auth(server.Server.AnnouncementsPassword);
        var token = (string)granted!["data"]!["access_token"]!;

        // A token wears out; the content never does, since its days count from the day it is served.
        server.Now = TestServer.Today.AddDays(400);
        // The token was granted before the clock moved 400 days, so it must be refused now. The
        // next login happens under the new time and its token has to work.
        Assert.Equal(HttpStatusCode.Unauthorized, (await List(token)).Item1);
        var (_, fresh) = await Auth(server.Server.AnnouncementsPassword);
        var (status, list) = await List((string)fresh!["data"]!["access_token"]!);
        Assert.Equal(HttpStatusCode.OK, status);
        var items = list!["data"]!["items"]!.AsArray();

        var now = server.Now;
        static DateTimeOffset Date(JsonNode? node) => DateTimeOffset.Parse((string)node!, System.Globalization.CultureInfo.InvariantCulture);
        // At least one diffusion must be running at the moved time: started by now, and either
        // without an end or ending no earlier than now. This also proves the list is not empty, so
        // the picture loop has something to check.
        Assert.Contains(items, item => item!["diffusions"]!.AsArray().Any(d =>
            Date(d!["date_start"]) <= now && (d["date_end"] is null || Date(d["date_end"]) >= now)));
        foreach (var item in items)
        {
            // Fetched without the bearer token: each picture must be reachable by its url alone.
            using var picture = await server.Http.GetAsync((string)item!["picture"]!["url"]!, Cancel);
            Assert.Equal(HttpStatusCode.OK, picture.StatusCode);
        }
    }
}
