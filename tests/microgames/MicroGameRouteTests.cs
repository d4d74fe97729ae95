/*
 * Calls the micro-game routes over HTTP on a local server and checks replies, refusals and the
 * player's balance. InitializeAsync starts the server and signs in a guest; DisposeAsync undoes
 * it. A test usually rigs a winning spin with SpinOpening, creates the game, keeps its id and
 * sends its moves, queueing dice before the request that draws them. The server and the test share
 * one dice object, and the signed-in player is held in the HTTP client's default headers.
 */
using System.Globalization;
using System.Net.Http.Headers;
using System.Text;
using System.Text.Json.Nodes;
using Corvanthe.Driver.MicroGames;
using Corvanthe.Server.Hosting;
using Corvanthe.Server.MicroGames;
using Xunit;

namespace Corvanthe.Tests.MicroGames;

/// <summary>The four micro-games' routes, against a real server whose dice the test can set.</summary>
public sealed class MicroGameRouteTests : IAsyncLifetime
{
    /// <summary>
    /// xUnit builds a new instance for each test case, so each case gets its own folder, server and
    /// guest.
    /// </summary>
    private readonly string data = Path.Combine(Path.GetTempPath(), "corvanthe-micro-" + Guid.NewGuid().ToString("N"));
    private readonly RiggedRandomSource dice = new(11);
    private LocalServer server = null!;
    private HttpClient http = null!;

    /// <summary>
    /// The order matters: the client needs the running server's address and key, and SignIn needs
    /// the client with that key already in its headers.
    /// </summary>
    public async ValueTask InitializeAsync()
    {
        server = await LocalServer.StartAsync(new ServerOptions { DataDirectory = data, Random = dice });
        http = new HttpClient { BaseAddress = server.BaseUrl };
        http.DefaultRequestHeaders.Add("x-apikey", server.ApiKey);
        await SignIn();
    }

    /// <summary>
    /// The server stops before its data folder is deleted, since it may hold files there until
    /// then.
    /// </summary>
    public async ValueTask DisposeAsync()
    {
        http.Dispose();
        await server.DisposeAsync();
        Directory.Delete(data, recursive: true);
    }

    /// <summary>
    /// Clears the old identity, creates a guest and sends its id and secret as Basic credentials
    /// from then on. A second call therefore turns the same client into another player, while the
    /// games made before stay with the first one.
    /// </summary>
    private async Task SignIn()
    {
        http.DefaultRequestHeaders.Authorization = null;
        var guest = await Post("Profile.createAnonymousAccount");
        var pair = guest["gamerId"]!.GetValue<string>() + ":" + guest["gamerSecret"]!.GetValue<string>();
        http.DefaultRequestHeaders.Authorization = new AuthenticationHeaderValue("Basic", Convert.ToBase64String(Encoding.UTF8.GetBytes(pair)));
    }

    /// <summary>
    /// The status code is not checked, so a refusal can be read like any other reply. A body that
    /// is not a JSON object makes the call throw.
    /// </summary>
    private async Task<JsonObject> Post(string route, params (string Name, string Value)[] form)
    {
        using var reply = await http.PostAsync(route, new FormUrlEncodedContent(form.Select(f => KeyValuePair.Create(f.Name, f.Value))));
        return JsonNode.Parse(await reply.Content.ReadAsStringAsync())!.AsObject();
    }

    private async Task<int> Coins() =>
        JsonNode.Parse(await http.GetStringAsync("Profile.getProfile"))!["userProfile"]!["coins"]!.GetValue<int>();

    /// <summary>
    /// The dice are rigged before the spin is sent, as the spin uses them up. With 20 lines, a bet
    /// of 1 per line stakes 20 coins and a bet of 3 stakes 60. The check on the flag stops a test
    /// here if no micro-game was opened.
    /// </summary>
    private async Task SpinOpening(string machine, int betPerLine = 1)
    {
        dice.NextSpinOpensMicroGame(machine);
        var spin = await Post("Games_Slots_Main.spin", ("gameKey", machine), ("lineCount", "20"), ("betPerLine", $"{betPerLine}"));
        Assert.True(spin["microGame"]!.GetValue<bool>(), spin.ToJsonString());
    }

    private static void Refused(JsonObject reply, int errno)
    {
        Assert.False(reply["result"]!.GetValue<bool>(), reply.ToJsonString());
        Assert.Equal(errno, reply["errno"]!.GetValue<int>());
    }

    /// <summary>
    /// The replies do not all spell the id the same way, so both names are tried; a reply with
    /// neither throws.
    /// </summary>
    private static int Id(JsonObject reply) => (reply["gameId"] ?? reply["game_id"])!.GetValue<int>();

    [Theory]
    [InlineData("pharaoh", MicroGameRoutes.Chests)]
    [InlineData("vegas", MicroGameRoutes.HighLow)]
    [InlineData("reravo_dede", MicroGameRoutes.Memory)]
    [InlineData("summer", MicroGameRoutes.Pool)]
    public async Task A_game_is_made_only_from_a_spin_that_won_it_and_once_per_spin(string machine, string controller)
    {
        // No spin has been made yet, so there is nothing to create a game from.
        Refused(await Post(controller + ".createGame"), 1007);
        // A spin on another machine opens that machine's game, not this one.
        await SpinOpening(machine == "vegas" ? "pharaoh" : "vegas");
        Refused(await Post(controller + ".createGame"), 1007);

        await SpinOpening(machine);
        Assert.True((await Post(controller + ".createGame"))["result"]!.GetValue<bool>());
        // The spin was used up by the game just created; a second one needs a new winning spin.
        Refused(await Post(controller + ".createGame"), 1007);
    }

    [Fact]
    public async Task Racing_requests_make_one_game_from_a_spin_and_pay_it_once()
    {
        await SpinOpening("pharaoh");
        // WhenAll starts all eight requests before any is awaited, so they overlap on the server.
        // Exactly one may succeed, whichever comes first.
        var created = await Task.WhenAll(Enumerable.Range(0, 8).Select(_ => Post(MicroGameRoutes.Chests + ".createGame")));
        Assert.Single(created, r => r["result"]!.GetValue<bool>());
        var id = $"{Id(created.First(r => r["result"]!.GetValue<bool>()))}";
        // The prize has to be chosen first, otherwise the multiplier is refused and none of the
        // racing requests could win.
        await Post(MicroGameRoutes.Chests + ".selectPrize", ("gameId", id));
        var before = await Coins();
        var ends = await Task.WhenAll(Enumerable.Range(0, 8).Select(_ => Post(MicroGameRoutes.Chests + ".selectMultiplier", ("gameId", id))));
        // One success among the eight is not enough: the balance must also have grown by that
        // single gain, which would show a second payment hidden behind a refusal.
        var paid = Assert.Single(ends, r => r["result"]!.GetValue<bool>());
        Assert.Equal(before + paid["gain"]!.GetValue<int>(), await Coins());
    }

    [Fact]
    public async Task Chests_pay_prize_times_multiplier_once_in_proportion_to_the_stake()
    {
        var gains = new List<int>();
        foreach (var bet in new[] { 1, 3 })
        {
            await SpinOpening("pharaoh", bet);
            var id = $"{Id(await Post(MicroGameRoutes.Chests + ".createGame"))}";
            // Out of order, the multiplier is refused, yet the game survives: the same id is
            // played to its end below.
            Refused(await Post(MicroGameRoutes.Chests + ".selectMultiplier", ("gameId", id)), 1017);
            var before = await Coins();
            // The same prize and multiplier at both stakes.
            dice.Queue([4]);
            // Choosing the prize fixes an amount but pays nothing; the coins come with the
            // multiplier.
            var prize = await Post(MicroGameRoutes.Chests + ".selectPrize", ("gameId", id));
            Assert.Equal(before, await Coins());
            dice.Queue([3]);
            var end = await Post(MicroGameRoutes.Chests + ".selectMultiplier", ("gameId", id));
            var gain = end["gain"]!.GetValue<int>();
            Assert.Equal(prize["prize"]!.GetValue<int>() * end["multiplier"]!.GetValue<int>(), gain);
            Assert.Equal(before + gain, await Coins());
            // After the end both moves are refused, and the balance read afterwards shows that
            // neither paid again.
            Refused(await Post(MicroGameRoutes.Chests + ".selectMultiplier", ("gameId", id)), 1017);
            Refused(await Post(MicroGameRoutes.Chests + ".selectPrize", ("gameId", id)), 1017);
            Assert.Equal(before + gain, await Coins());
            gains.Add(gain);
        }
        // Three times the stake should give three times the gain; the margin leaves room for
        // rounding. A gain of 100 at the first stake accepts 290 to 310 at the second.
        Assert.InRange(gains[1] / (double)gains[0], 2.9, 3.1);
    }

    [Fact]
    public async Task Higher_or_lower_ends_by_the_fifth_guess_and_keeps_what_was_earned()
    {
        await SpinOpening("vegas");
        // The ace of clubs, then each time the lowest card left: every "higher" is right.
        dice.Queue([0]);
        // The first card is drawn when the game is created, so its die is queued before this
        // request.
        var game = await Post(MicroGameRoutes.HighLow + ".createGame");
        var id = $"{Id(game)}";
        Assert.Equal("Clubs_Ace", game["cards"]![0]!.GetValue<string>());
        var before = await Coins();
        var total = 0;
        for (var guess = 1; guess <= 5; guess++)
        {
            // Each guess draws one card, so one die is queued per turn.
            dice.Queue([0]);
            var reply = await Post(MicroGameRoutes.HighLow + ".higher", ("gameId", id));
            Assert.True(reply["win"]!.GetValue<bool>());
            total += reply["turnGain"]!.GetValue<int>();
            Assert.Equal(total, reply["gain"]!.GetValue<int>());
            // Guesses 1 to 4 leave the game open and the fifth closes it. With the starting card,
            // that makes six cards in the last reply.
            Assert.Equal(guess < 5, reply["gameContinue"]!.GetValue<bool>());
            Assert.Equal(guess + 1, reply["cards"]!.AsArray().Count);
            // What is earned stays in the game until it ends: the balance is unchanged for four
            // guesses, then rises by the whole total.
            Assert.Equal(before + (guess == 5 ? total : 0), await Coins());
        }
        Refused(await Post(MicroGameRoutes.HighLow + ".lower", ("gameId", id)), 1017);

        // A wrong guess ends at once and keeps nothing more: the king of clubs, then "higher".
        await SpinOpening("vegas");
        dice.Queue([12]);
        id = $"{Id(await Post(MicroGameRoutes.HighLow + ".createGame"))}";
        // No die is queued for this card: the ace counts low here, so no rank stands above the
        // king.
        var wrong = await Post(MicroGameRoutes.HighLow + ".higher", ("gameId", id));
        Assert.False(wrong["win"]!.GetValue<bool>());
        Assert.False(wrong["gameContinue"]!.GetValue<bool>());
        Assert.Equal(0, wrong["gain"]!.GetValue<int>());
    }

    [Fact]
    public async Task Memory_keeps_its_hidden_layout_and_refuses_a_card_out_of_play()
    {
        await SpinOpening("reravo_dede");
        var id = $"{Id(await Post(MicroGameRoutes.Memory + ".createGame"))}";
        // The valid places are 0 to 11. Just outside, not a number and empty are all refused with
        // the same code, and the game remains playable afterwards.
        foreach (var index in new[] { "-1", "12", "x", "" })
            Refused(await Post(MicroGameRoutes.Memory + ".selectCard", ("gameId", id), ("cardIndex", index)), 1008);
        var cards = new Dictionary<int, string>();
        // Turns one card that must be accepted, and remembers it. A place turned again must show
        // the same card as before, which is how the test sees that the layout does not move.
        async Task<JsonObject> Turn(int i)
        {
            var reply = await Post(MicroGameRoutes.Memory + ".selectCard", ("gameId", id), ("cardIndex", $"{i}"));
            Assert.True(reply["result"]!.GetValue<bool>(), reply.ToJsonString());
            var card = reply["card"]!.GetValue<string>();
            if (cards.TryGetValue(i, out var known)) Assert.Equal(known, card);
            cards[i] = card;
            return reply;
        }
        Assert.Equal("start_pair", (await Turn(0))["outcome"]!.GetValue<string>());
        // Place 0 is already face up as the first card of the open pair, so it cannot also be its
        // second.
        Refused(await Post(MicroGameRoutes.Memory + ".selectCard", ("gameId", id), ("cardIndex", "0")), 1017);
        var second = await Turn(1);
        // Both places are turned a second time so that Turn compares each with what it showed at
        // first.
        await Turn(0);
        await Turn(1);
        // The rank is what follows the first underscore: "Clubs_Ace" gives "Ace". The expected
        // outcome is worked out from the cards seen, as the layout is not known beforehand.
        Assert.Equal(second["outcome"]!.GetValue<string>(), cards[0][(cards[0].IndexOf('_') + 1)..] == cards[1][(cards[1].IndexOf('_') + 1)..] ? "match_success" : "match_fail");
        Assert.Equal("ongoing", second["status"]!.GetValue<string>());
    }

    [Fact]
    public async Task A_good_throw_lands_in_the_buoy_and_wins_a_weak_one_falls_short()
    {
        foreach (var good in new[] { true, false })
        {
            await SpinOpening("summer");
            var before = await Coins();
            var p = await Post(MicroGameRoutes.Pool + ".createGame");
            var id = $"{Id(p)}";
            // The server's own game type is filled with the distance and wind from the reply, so
            // BestThrow can solve for a winning throw in whatever conditions were drawn.
            var game = new PoolGame
            {
                Distance = p["buoyDistanceToBall"]!.GetValue<double>(),
                WindAngle = p["windAngle"]!.GetValue<double>(),
                WindPower = p["windPower"]!.GetValue<double>(),
            };
            // The weak throw goes straight ahead with 0.15 of the distance as its power: 1.5 for a
            // buoy at 10.
            var (power, angle) = good ? game.BestThrow()!.Value : (game.Distance * 0.15, 0);
            // Numbers are written with a decimal point whatever the machine's culture, because the
            // route refuses a comma.
            var reply = await Post(MicroGameRoutes.Pool + ".throwBall", ("gameId", id),
                ("throwPower", power.ToString(CultureInfo.InvariantCulture)), ("throwAngle", angle.ToString(CultureInfo.InvariantCulture)));
            Assert.Equal(good, reply["playerHasWon"]!.GetValue<bool>());
            Assert.Equal(good ? 0 : 3, reply["throwResult"]!.GetValue<int>());
            var final = reply["ballFinalVector"]!.AsArray();
            // The second coordinate runs towards the buoy, so a good throw ends at about the
            // buoy's distance, to one decimal.
            if (good) Assert.Equal(game.Distance, final[1]!.GetValue<double>(), 1);
            Assert.Equal(before + (good ? p["rewardCoins"]!.GetValue<int>() : 0), await Coins());
            // One throw ends the game whether it won or lost.
            Refused(await Post(MicroGameRoutes.Pool + ".throwBall", ("gameId", id), ("throwPower", "5"), ("throwAngle", "0")), 1017);
        }
    }

    /// <summary>
    /// "1e999" is too large for a double and parses to infinity, so it belongs with the non-finite
    /// cases although it looks like a plain number. The angles 360.5 and -3 lie just outside the
    /// range, and "7,5" has a comma where a point is expected.
    /// </summary>
    [Theory]
    [InlineData("NaN", "0")]
    [InlineData("Infinity", "0")]
    [InlineData("1e999", "0")]
    [InlineData("7,5", "0")]
    [InlineData("-1", "0")]
    [InlineData("5", "360.5")]
    [InlineData("5", "-3")]
    [InlineData("5", "")]
    public async Task A_throw_with_numbers_that_are_not_finite_points_within_range_is_refused_and_changes_nothing(string power, string angle)
    {
        await SpinOpening("summer");
        var id = $"{Id(await Post(MicroGameRoutes.Pool + ".createGame"))}";
        var before = await Coins();
        Refused(await Post(MicroGameRoutes.Pool + ".throwBall", ("gameId", id), ("throwPower", power), ("throwAngle", angle)), 1008);
        // The game is still there to be thrown.
        Assert.True((await Post(MicroGameRoutes.Pool + ".throwBall", ("gameId", id), ("throwPower", "5.5"), ("throwAngle", "0")))["result"]!.GetValue<bool>());
        // This throw only has to be accepted; it may win or lose, so the balance may rise but must
        // not fall.
        Assert.True(await Coins() >= before);
    }

    [Fact]
    public async Task Another_players_game_is_refused_to_every_move()
    {
        // Keyed by controller: one game of each kind, all still open when the player changes.
        var ids = new Dictionary<string, string>();
        foreach (var (machine, controller) in new[] { ("pharaoh", MicroGameRoutes.Chests), ("vegas", MicroGameRoutes.HighLow), ("reravo_dede", MicroGameRoutes.Memory), ("summer", MicroGameRoutes.Pool) })
        {
            await SpinOpening(machine);
            ids[controller] = $"{Id(await Post(controller + ".createGame"))}";
        }
        // From here the client is a new guest, while the ids collected above belong to the
        // previous one.
        await SignIn();
        // The code is the one for a game that cannot be found, not the 1017 given for a move made
        // at the wrong time.
        Refused(await Post(MicroGameRoutes.Chests + ".selectPrize", ("gameId", ids[MicroGameRoutes.Chests])), 1007);
        Refused(await Post(MicroGameRoutes.HighLow + ".higher", ("gameId", ids[MicroGameRoutes.HighLow])), 1007);
        Refused(await Post(MicroGameRoutes.Memory + ".selectCard", ("gameId", ids[MicroGameRoutes.Memory]), ("cardIndex", "0")), 1007);
        Refused(await Post(MicroGameRoutes.Pool + ".throwBall", ("gameId", ids[MicroGameRoutes.Pool]), ("throwPower", "5"), ("throwAngle", "0")), 1007);
        // Nor can a game of one kind be played through another's routes.
        Refused(await Post(MicroGameRoutes.Memory + ".selectCard", ("gameId", ids[MicroGameRoutes.Chests]), ("cardIndex", "0")), 1007);
    }
}
