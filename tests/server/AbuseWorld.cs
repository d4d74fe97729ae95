using System.Net.Http.Headers;
using System.Text;
using System.Text.Json.Nodes;

namespace Corvanthe.Tests.Server;

/// <summary>One form field as sent; <paramref name="Encoded"/> values go on the wire as they stand (bad escapes, broken UTF-8).</summary>
internal sealed record FormPair(string Name, string Value, bool Encoded = false)
{
    public string Wire => Uri.EscapeDataString(Name) + "=" + (Encoded ? Value : Uri.EscapeDataString(Value));
}

/// <summary>A request to build against a route: its fields, or a whole body of its own, and changes to its headers.</summary>
internal sealed record AbuseRequest(IReadOnlyList<FormPair> Pairs, Func<HttpContent>? Body = null, Action<HttpRequestMessage, AbuseWorld>? Adjust = null)
{
    public static AbuseRequest Form(IReadOnlyDictionary<string, string> values) =>
        new([.. values.Select(v => new FormPair(v.Key, v.Value))]);
}

/// <summary>
/// What the abuse runs against: two guests (A, who owns a blackjack game, and B), an analytics session and an
/// announcements token, with a good value for every field a route reads, so that each hostile value meets the route
/// deep inside, past the fields before it.
/// </summary>
internal sealed class AbuseWorld
{
    private const int QueryLimit = 2048;

    private static int made;

    private AbuseWorld(TestServer server) => Server = server;

    /// <summary>Told apart in the names and addresses it registers, so that a world made after another's registration is not refused as a twin.</summary>
    private readonly int number = Interlocked.Increment(ref made);

    public TestServer Server { get; }

    public Guest A { get; private set; } = null!;

    public Guest B { get; private set; } = null!;

    /// <summary>A casino-group account with its identity complete, for the routes that serve only such accounts.</summary>
    public Guest Account { get; private set; } = null!;

    /// <summary>Who sends the route's good requests: the account when the route reads more for it, else A.</summary>
    public Guest Caller(RouteFields fields) => fields.AsAccount ? Account : A;

    /// <summary>A blackjack game of A's waiting for its bet.</summary>
    public long GameId { get; private set; }

    /// <summary>A blackjack game of A's with its bet down and its cards dealt.</summary>
    public long DealtId { get; private set; }

    public long Session { get; private set; }

    /// <summary>B's sponsor code, which A may give.</summary>
    public string SponsorKey { get; private set; } = "";

    public string Bearer { get; private set; } = "";

    public static async Task<AbuseWorld> Make(TestServer server)
    {
        var world = new AbuseWorld(server) { A = await server.NewGuest(), B = await server.NewGuest() };
        var dealt = await server.Post("Games_BlackJack_Main.createGame", world.A, ("table", "classic"));
        world.DealtId = (long)dealt["gameId"]!;
        ReplyAssert.Ok(await server.Post("Games_BlackJack_Main.bet", world.A, ("table", "classic"),
            ("gameId", world.DealtId.ToString(System.Globalization.CultureInfo.InvariantCulture)), ("amountByHand", "[null,null,10,null,null,null]")));
        var game = await server.Post("Games_BlackJack_Main.createGame", world.A, ("table", "classic"));
        ReplyAssert.Ok(game);
        world.GameId = (long)game["gameId"]!;
        var holder = await server.NewGuest();
        var account = await server.Post("Profile.registerCorvantheAccount", holder, ("username", $"Titulaire {world.number}"),
            ("email", $"titulaire{world.number}@example.com"), ("password", new string('e', 40)));
        ReplyAssert.Ok(account);
        world.Account = new Guest($"corvanthe_{(int)account["corvantheIdentity"]!["id"]!}", (string)account["corvantheIdentity"]!["token"]!);
        ReplyAssert.Ok(await server.Post("Profile.setIdentity", world.Account, ("firstname", "Lucie"), ("lastname", "Riviera"), ("dateOfBirth", "1990-01-01")));
        world.SponsorKey = (string)(await server.Get("Sponsorship.getStatus", world.B))["sponsorKey"]!;
        var session = await server.Post("analytics/Session.init", world.A, ("platform", "desktop"));
        world.Session = (long)session["session_id"]!;
        using var auth = await server.Raw(HttpMethod.Post, "announcements/auth", new FormUrlEncodedContent(new Dictionary<string, string>
        {
            ["id"] = server.Server.AnnouncementsUser,
            ["password"] = server.Server.AnnouncementsPassword,
        }));
        world.Bearer = (string)JsonNode.Parse(await auth.Content.ReadAsStringAsync())!["data"]!["access_token"]!;
        return world;
    }

    public AbuseRequest GoodForm(ServedRoute route, IEnumerable<string> names) =>
        new([.. names.Select(n => new FormPair(n, Good(route, n)))]);

    /// <summary>A value the route takes; a name nobody listed here gets "1", which still reaches it.</summary>
    public string Good(ServedRoute route, string name) => (route.Pattern, name) switch
    {
        (var p, "id") when p.StartsWith("/announcements/", StringComparison.Ordinal) => Server.Server.AnnouncementsUser,
        (var p, "password") when p.StartsWith("/announcements/", StringComparison.Ordinal) => Server.Server.AnnouncementsPassword,
        ("/avatars/{file}", "file") => "3.svg",
        ("/announcements/pictures/{file}", "file") => "doravi-doze.svg",
        (_, "file") => "conditions.html",
        (_, RouteCatalog.WholeBody) => Uri.EscapeDataString(
            $$"""{"session_id":{{Session}},"events":[{"ts":"2026-03-10 12:00:00","et":"screen","ct":"lobby"}]}"""),
        (_, "gameKey" or "key") => "vegas",
        (_, "lineCount") => "20",
        (_, "betPerLine") => "1",
        (_, "table" or "table_identifier") => "classic",
        (var p, "gameId") => (p.EndsWith(".bet", StringComparison.Ordinal) ? GameId : DealtId).ToString(System.Globalization.CultureInfo.InvariantCulture),
        (_, "handIndex") => "2",
        (_, "amountByHand") => "[null,null,10,null,null,null]",
        (_, "bet_zones") => """{"betsZoneData":[{"betType":4,"location":1,"totalBetValue":20}]}""",
        (_, "amount") => "10",
        (_, "offlineCoins") => "100",
        (_, "displayName" or "username") => $"Lucie {number}",
        (_, "avatarId") => "3",
        (_, "email") => $"lucie{number}@example.com",
        (_, "password") => "5baa61e4c9b93f3f0682250b6cf8331b7ee68fd8",
        (_, "firstname") => "Lucie",
        (_, "lastname") => "Riviera",
        (_, "dateOfBirth") => "1990-01-01",
        (_, "subject_type") => "bug",
        (_, "title") => "Écran figé",
        (_, "description") => "La roue ne tourne plus.",
        (_, "beRecontacted") => "1",
        (_, "phone") => "+33612345678",
        (_, "userData") => "{}",
        (_, "session_id") => Session.ToString(System.Globalization.CultureInfo.InvariantCulture),
        (_, "login_id") => A.LoginId,
        (_, "login_secret") => A.Secret,
        (_, "entries") => "[]",
        (_, "isgzipped") => "0",
        (_, "cardNumber") => "7301 2024 0001 1875",
        (_, "sponsorKey") => SponsorKey,
        (_, "ts") => "2026-03-10 12:00:00",
        (_, "et") => "screen",
        (_, "cu") => "token",
        _ => "1",
    };

    /// <summary>
    /// Sends the request to the route as the game would: fields in the query of a GET (in its body when too long for
    /// a request line), in the form of a POST; the path names of the pattern filled from the fields; the API key, and
    /// the credentials of <paramref name="who"/> (a bearer token for the announcements list).
    /// </summary>
    public Task<HttpResponseMessage> Send(ServedRoute route, AbuseRequest request, Guest? who)
    {
        var inPath = request.Pairs.Where(p => route.PathNames.Contains(p.Name)).DistinctBy(p => p.Name).ToDictionary(p => p.Name, p => p.Value);
        var fields = request.Pairs.Where(p => !route.PathNames.Contains(p.Name)).ToList();
        var path = route.PathWith(inPath);
        // A route that reads its body whole gets the values themselves, already in the form they travel in.
        var wire = route.Info is { RawBody: true }
            ? string.Join('&', fields.Select(f => f.Value))
            : string.Join('&', fields.Select(f => f.Wire));
        HttpContent? body = null;
        if (request.Body is not null) body = request.Body();
        else if (route.Method == "GET" && wire.Length <= QueryLimit) path += wire.Length == 0 ? "" : "?" + wire;
        else body = new StringContent(wire, Encoding.ASCII, "application/x-www-form-urlencoded");

        var message = new HttpRequestMessage(new HttpMethod(route.Method), path) { Content = body };
        message.Headers.Add("x-apikey", Server.Server.ApiKey);
        if (route.Pattern == "/announcements/announcements")
            message.Headers.Authorization = new AuthenticationHeaderValue("Bearer", Bearer);
        else if (who is not null)
            message.Headers.Authorization = Basic(who.LoginId, who.Secret);
        request.Adjust?.Invoke(message, this);
        return Server.Http.SendAsync(message);
    }

    public static AuthenticationHeaderValue Basic(string id, string secret) =>
        new("Basic", Convert.ToBase64String(Encoding.UTF8.GetBytes($"{id}:{secret}")));
}
