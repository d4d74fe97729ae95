/*
 * Drives the blackjack routes for tests over real HTTP, one guest account per instance. JoinAsync
 * registers the guest and signs the client, then the other calls go through Post and give back the
 * raw JSON for the test to judge. GameId and Table are sent with each bet and action, so the
 * caller stores the id from Create's reply before betting.
 */
using System.Net.Http.Headers;
using System.Text;
using System.Text.Json.Nodes;
using Corvanthe.Server.Hosting;

namespace Corvanthe.Tests.Blackjack;

/// <summary>A guest talking to a real local server over HTTP, as the game does.</summary>
internal sealed class BlackjackPlayer : IDisposable
{
    private readonly HttpClient http;

    private BlackjackPlayer(HttpClient http) => this.http = http;

    public static async Task<BlackjackPlayer> JoinAsync(LocalServer server)
    {
        var http = new HttpClient { BaseAddress = server.BaseUrl };
        http.DefaultRequestHeaders.Add("x-apikey", server.ApiKey);
        // The account must exist before the Basic header can be built: its id and secret come from
        // this reply.
        var guest = await Post(http, "Profile.createAnonymousAccount", []);
        var pair = $"{guest["gamerId"]}:{guest["gamerSecret"]}";
        http.DefaultRequestHeaders.Authorization =
            new AuthenticationHeaderValue("Basic", Convert.ToBase64String(Encoding.UTF8.GetBytes(pair)));
        return new BlackjackPlayer(http);
    }

    public long GameId { get; set; }

    public string Table { get; set; } = "classic";

    public Task<JsonObject> Create() => Post(http, "Games_BlackJack_Main.createGame", [("table", Table)]);

    public Task<JsonObject> Bet(string amountByHand) =>
        Post(http, "Games_BlackJack_Main.bet", [("table", Table), ("gameId", GameId.ToString()), ("amountByHand", amountByHand)]);

    public Task<JsonObject> Act(string action, int hand) =>
        Post(http, "Games_BlackJack_Main." + action, [("table", Table), ("gameId", GameId.ToString()), ("handIndex", hand.ToString())]);

    public async Task<int> Coins()
    {
        var profile = await Post(http, "Profile.getProfile", [], get: true);
        return (int)profile["userProfile"]!["coins"]!;
    }

    /// <summary>
    /// The form is ignored when get is true. The HTTP status is not checked, so a refusal reaches
    /// the test as JSON too.
    /// </summary>
    private static async Task<JsonObject> Post(HttpClient http, string route, (string, string)[] form, bool get = false)
    {
        using var reply = get
            ? await http.GetAsync(route)
            : await http.PostAsync(route, new FormUrlEncodedContent(form.Select(f => new KeyValuePair<string, string>(f.Item1, f.Item2))));
        return (JsonObject)JsonNode.Parse(await reply.Content.ReadAsStringAsync())!;
    }

    public void Dispose() => http.Dispose();
}
