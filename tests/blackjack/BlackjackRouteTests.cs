/*
 * Tests the blackjack routes end to end: a local server with a seeded random source, and guests
 * who play over HTTP. The tests recompute the balance from stakes, earnings and level gifts and
 * compare it with the coins the server reports. Progress carries the experience from one reply to
 * the next, Refused checks rejected calls, and StandToTheEnd finishes a game whose play does not
 * matter to the test.
 */
using System.Text.Json.Nodes;
using Corvanthe.Server.Content;
using Corvanthe.Server.Frame;
using Corvanthe.Server.Hosting;
using Corvanthe.Server.Players;
using Xunit;

namespace Corvanthe.Tests.Blackjack;

/// <summary>
/// xUnit builds a new instance for each test, so each one gets its own server and data directory,
/// and no account or balance carries over.
/// </summary>
public sealed class BlackjackRouteTests : IAsyncLifetime
{
    private readonly string data = Path.Combine(Path.GetTempPath(), "corvanthe-bj-" + Guid.NewGuid().ToString("N"));
    private LocalServer server = null!;

    public async ValueTask InitializeAsync() =>
        server = await LocalServer.StartAsync(new ServerOptions { DataDirectory = data, Random = new SeededRandomSource(5) });

    /// <summary>
    /// The server stops first, so that it no longer uses the directory when it is deleted.
    /// </summary>
    public async ValueTask DisposeAsync()
    {
        await server.DisposeAsync();
        Directory.Delete(data, recursive: true);
    }

    private static readonly LevelTable Levels = LevelTable.Load(new ContentSource(null));

    private static int Int(JsonNode? node) => (int)node!;

    /// <summary>The player's experience as the replies report it, and the coins that levels give on the way.</summary>
    private sealed class Progress
    {
        public int Xp { get; private set; }

        /// <summary>
        /// Adds the reply's experience and returns the coins of the levels just reached. Going from
        /// level 1 to 3 gives Range(2, 2), so the gifts of levels 2 and 3 are summed; with no new
        /// level the range is empty and the result is 0. Pass each reply once, or its experience
        /// counts twice.
        /// </summary>
        public int Gifts(JsonObject reply)
        {
            var before = Levels.LevelForXp(Xp);
            Xp += Int(reply["producedXp"]);
            var after = Levels.LevelForXp(Xp);
            return Enumerable.Range(before + 1, after - before).Sum(l => Levels.GiftsOf(l).Coins);
        }
    }

    private static void Refused(JsonObject reply, int errno)
    {
        Assert.False((bool)reply["result"]!);
        Assert.Equal(errno, Int(reply["errno"]));
    }

    /// <summary>Plays the game to its end: stands on every hand, then concludes.</summary>
    private static async Task<JsonObject> StandToTheEnd(BlackjackPlayer player, JsonObject reply)
    {
        // Each stand's reply names the next hand to play, so the loop must follow the newest reply
        // and not the one it was given.
        while ((string)reply["phase"]! == "play")
            reply = await player.Act("stand", Int(reply["currentHand"]));
        Assert.Equal("conclusion", (string)reply["phase"]!);
        return await player.Act("conclude", 0);
    }

    [Fact]
    public async Task The_first_game_is_the_stacked_tutorial_and_the_balance_follows_every_call()
    {
        using var player = await BlackjackPlayer.JoinAsync(server);

        var created = await player.Create();
        Assert.True((bool)created["result"]!);
        Assert.True((bool)created["tutorial"]!);
        Assert.Equal(500, Int(created["MAX_ALLOWED_BET"]));
        Assert.Equal(6, created["hands"]!.AsArray().Count);
        Assert.All(created["hands"]!.AsArray(), h => Assert.Empty(h!["cards"]!.AsArray()));
        player.GameId = Int(created["gameId"]);

        var bet = await player.Bet("[null,null,100,null,null,null]");
        // A new guest holds 2000 coins, so a stake of 100 leaves 1900.
        Assert.Equal(1900, Int(bet["coins"]));
        Assert.Equal("play", (string)bet["phase"]!);
        Assert.Equal(2, Int(bet["currentHand"]));
        Assert.Equal(100, Int(bet["producedXp"]));
        Assert.Equal(["Spades_9", "Diamonds_3"], bet["hands"]![2]!["cards"]!.AsArray().Select(c => (string)c!));
        Assert.Equal(["Hearts_6"], bet["dealerHand"]!["cards"]!.AsArray().Select(c => (string)c!));

        var hit = await player.Act("hit", 2);
        // 9 and 3 make 12, and the stacked draw brings the hand to 19.
        Assert.Equal([19], hit["hands"]![2]!["sum"]!.AsArray().Select(Int));
        var stand = await player.Act("stand", 2);
        // Only one seat has a bet, so standing on it ends the play phase.
        Assert.Equal("conclusion", (string)stand["phase"]!);

        var done = await player.Act("conclude", 0);
        Assert.Equal("complete", (string)done["phase"]!);
        // 6, 10 and 9 make 25: the dealer busts, and the stake of 100 comes back as 200.
        Assert.Equal(["Hearts_6", "Spades_King", "Diamonds_9"], done["dealerHand"]!["cards"]!.AsArray().Select(c => (string)c!));
        Assert.Equal(200, Int(done["totalEarnings"]));
        Assert.Equal(2100, Int(done["coins"]));
        Assert.Equal(2100, await player.Coins());

        // A finished game cannot be concluded again, which would pay it twice.
        Refused(await player.Act("conclude", 0), ErrorCodes.InvalidAction);
        Assert.False((bool)(await player.Create())["tutorial"]!);
    }

    [Fact]
    public async Task Random_games_keep_the_balance_equal_to_stakes_and_earnings()
    {
        using var player = await BlackjackPlayer.JoinAsync(server);
        var expected = await player.Coins();
        var progress = new Progress();
        for (var round = 0; round < 12; round++)
        {
            var created = await player.Create();
            player.GameId = Int(created["gameId"]);
            var reply = await player.Bet("[50,null,100,null,20,null]");
            // The stakes are 50 + 100 + 20 = 170. Level gifts arrive with the same reply, so they
            // must be counted before the balance is compared.
            expected += progress.Gifts(reply) - 170;
            Assert.Equal(expected, Int(reply["coins"]));
            while ((string)reply["phase"]! == "play")
            {
                var index = Int(reply["currentHand"]);
                var hand = reply["hands"]![index]!;
                var bet = Int(hand["bet"]);
                // Takes the best total that is not over 21: a hand showing 7 and 17 counts as 17
                // and stands.
                var sum = hand["sum"]!.AsArray().Select(Int).Max(s => s <= 21 ? s : 0);
                (string action, int cost) = (bool)hand["splittable"]! ? ("split", bet)
                    : hand["cards"]!.AsArray().Count == 2 && sum is 10 or 11 ? ("double", bet)
                    : sum < 17 ? ("hit", 0) : ("stand", 0);
                // A split or a double costs the hand's bet once more; hit and stand cost nothing.
                // Splitting is tried first, so a pair of fives is split and not doubled on 10.
                reply = await player.Act(action, index);
                Assert.True((bool)reply["result"]!, (string?)reply["reason"]);
                expected += progress.Gifts(reply) - cost;
                Assert.Equal(expected, Int(reply["coins"]));
            }
            reply = await player.Act("conclude", 0);
            // Concluding adds the earnings alone; this reply's experience is not counted.
            expected += Int(reply["totalEarnings"]);
            Assert.Equal(reply["hands"]!.AsArray().Sum(h => Int(h!["earnings"])), Int(reply["totalEarnings"]));
            Assert.Equal(expected, Int(reply["coins"]));
        }
        Assert.Equal(expected, await player.Coins());
        // Makes sure that the games earned enough experience to reach a level above 1, so the run
        // is long enough to bring level changes into the sums.
        Assert.True(Levels.LevelForXp(progress.Xp) > 1, "the games should have raised the level");
    }

    [Fact]
    public async Task Refuses_other_players_games_the_wrong_moment_and_what_the_balance_cannot_pay()
    {
        using var owner = await BlackjackPlayer.JoinAsync(server);
        using var stranger = await BlackjackPlayer.JoinAsync(server);
        owner.GameId = Int((await owner.Create())["gameId"]);

        // No bet is placed yet, so there is no hand to play and nothing to conclude.
        Refused(await owner.Act("hit", 0), ErrorCodes.InvalidAction);
        Refused(await owner.Act("conclude", 0), ErrorCodes.InvalidAction);

        stranger.GameId = owner.GameId;
        // The game id alone is not enough: the game must belong to the caller and to the table
        // named in the request, as the vip attempt below shows.
        Refused(await stranger.Bet("[100,null,null,null,null,null]"), ErrorCodes.NoCurrentInstance);
        owner.Table = "vip";
        Refused(await owner.Bet("[100,null,null,null,null,null]"), ErrorCodes.NoCurrentInstance);
        owner.Table = "classic";

        // Three bad payloads: a bet above the classic table's 500, two seats where six are
        // expected, and text that is not JSON.
        Refused(await owner.Bet("[600,null,null,null,null,null]"), ErrorCodes.InvalidPayload);
        Refused(await owner.Bet("[100,null]"), ErrorCodes.InvalidPayload);
        Refused(await owner.Bet("not json"), ErrorCodes.InvalidPayload);
        owner.Table = "nowhere";
        Refused(await owner.Create(), ErrorCodes.InvalidPayload);

        owner.Table = "vip";
        owner.GameId = Int((await owner.Create())["gameId"]);
        // The vip table lets 5000 through its limits, so the refusal comes from the guest's 2000
        // coins. It takes nothing and leaves the game open for the bet below.
        Refused(await owner.Bet("[5000,null,null,null,null,null]"), ErrorCodes.InsufficientBalance);
        Assert.Equal(2000, await owner.Coins());

        // The tutorial opening on the middle seat is 9 and 3: a hand that is not current, no split of a non-pair, no insurance against a 6.
        var progress = new Progress();
        var bet = await owner.Bet("[null,null,1000,null,null,null]");
        // 2000 less the stake of 1000, plus any level gifts the bet brought.
        var coins = 1000 + progress.Gifts(bet);
        Assert.Equal(coins, Int(bet["coins"]));
        Refused(await owner.Act("stand", 0), ErrorCodes.InvalidAction);
        Refused(await owner.Act("split", 2), ErrorCodes.InvalidAction);
        Refused(await owner.Act("insurance", 2), ErrorCodes.InvalidAction);
        var done = await StandToTheEnd(owner, bet);
        // The three refusals must have cost nothing. The sum also relies on the stands and the
        // conclusion bringing no level gifts, since those replies are not passed to progress.
        Assert.Equal(coins + Int(done["totalEarnings"]), await owner.Coins());
    }
}
