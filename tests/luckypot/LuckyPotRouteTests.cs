/*
 * Tests the pot's status and spin routes through requests to a test server. WinAToken spins until
 * a reply hands out a token, PlayPot spends one, and Status reads the pot, so a test can compare
 * it before and after. The tests check what feeds the pool, that a token works once and for its
 * winner, and that two players who win at the same moment are paid from different pots. The racing
 * test starts its server on a copied content folder with its own pot settings.
 */
using System.Text.Json.Nodes;
using Corvanthe.Server.Frame;
using Corvanthe.Tests.Server;
using Xunit;

namespace Corvanthe.Tests.LuckyPot;

/// <summary>The pot's status and its spin on the server: fed by paid stakes, one spin per token, won once.</summary>
public sealed class LuckyPotRouteTests
{
    private static async Task<JsonObject> Spin(TestServer server, Guest who, int lines = 1) =>
        await server.Post("Games_Slots_Main.spin", who, ("gameKey", "summer"), ("lineCount", $"{lines}"), ("betPerLine", "1"));

    /// <summary>Spins the seaside machine at one coin until a spin wins a go on the lucky pot.</summary>
    private static async Task<string> WinAToken(TestServer server, Guest who)
    {
        // The number of spins is bounded, so a server that never grants a go ends in an exception
        // and not in an endless loop.
        for (var i = 0; i < 3000; i++)
        {
            var spin = await Spin(server, who);
            ReplyAssert.Ok(spin);
            if ((bool)spin["shouldTriggerLuckyPot"]!) return (string)spin["luckyPotToken"]!;
        }
        throw new InvalidOperationException("No spin won a go on the lucky pot.");
    }

    private static async Task<JsonObject> Status(TestServer server, Guest who)
    {
        var status = await server.Get("LuckyPot.status", who);
        ReplyAssert.Ok(status);
        return status;
    }

    /// <summary>
    /// The reply is returned unchecked because the callers expect refusals as well as successes.
    /// </summary>
    private static Task<JsonObject> PlayPot(TestServer server, Guest who, string token) =>
        server.Post("LuckyPot.spin", who, ("luckyPotToken", token));

    [Fact]
    public async Task A_new_pot_starts_at_its_seed_and_only_paid_stakes_feed_it()
    {
        await using var server = await TestServer.StartAsync();
        var who = await server.NewGuest();
        var first = await Status(server, who);
        Assert.Equal(250, (int)first["pool"]!);
        Assert.Equal(1500, (int)first["threshold"]!);

        var paid = 0;
        var owed = 0;
        for (var i = 0; i < 60; i++)
        {
            var spin = await Spin(server, who, lines: 20);
            ReplyAssert.Ok(spin);
            // What the previous reply left in owed decides whether this spin was free, so the
            // count comes before owed is updated. The spin that wins free spins is itself a paid
            // one.
            if (owed == 0) paid++;
            owed = (int)spin["freeSpinsRemaining"]!;
        }
        var after = await Status(server, who);
        Assert.Equal((int)first["id"]!, (int)after["id"]!);
        // A thousandth of gold per coin staked, times ten: 20 coins a paid spin.
        Assert.Equal(250 + paid * 20 * 10 / 1000, (int)after["pool"]!);
    }

    [Fact]
    public async Task A_token_plays_once_and_only_for_the_player_whose_spin_won_it()
    {
        await using var server = await TestServer.StartAsync();
        var owner = await server.NewGuest();
        var other = await server.NewGuest();
        var token = await WinAToken(server, owner);

        // The refusals come before the owner's play, which shows that another player's attempt
        // does not use the token up. A wrong token and a missing one are refused with different
        // codes.
        ReplyAssert.Refused(await PlayPot(server, other, token), ErrorCodes.InvalidToken);
        ReplyAssert.Refused(await PlayPot(server, owner, "not-a-token"), ErrorCodes.InvalidToken);
        ReplyAssert.Refused(await server.Post("LuckyPot.spin", owner), ErrorCodes.InvalidPayload);

        var played = await PlayPot(server, owner, token);
        ReplyAssert.Ok(played);
        var reels = played["reels"]!.AsArray().Select(r => (int)r!).ToArray();
        Assert.Equal(9, reels.Length);
        Assert.All(reels, r => Assert.InRange(r, 0, 5));
        // Indexes 1, 4 and 7 are the middle faces of the three drums, and the win flag must agree
        // with them whichever way the draw went.
        var wins = reels[1] == reels[4] && reels[4] == reels[7];
        Assert.Equal(wins, (bool)played["winsJackpot"]!);

        ReplyAssert.Refused(await PlayPot(server, owner, token), ErrorCodes.InvalidToken);
        Assert.Equal(0, (int)(await server.Profile(other))["loyaltyPoints"]!);
    }

    [Fact]
    public async Task Of_two_players_racing_for_the_pot_one_wins_it_and_the_other_plays_the_new_one()
    {
        // Drums that nearly always land three alike, so that both players win whatever pot they meet.
        var content = Path.Combine(TestServer.NewFolder(), "content");
        CopyContent(content);
        await File.WriteAllTextAsync(Path.Combine(content, "luckypot.json"),
            """{"seed": 250, "threshold": 1500, "goldPerThousandCoins": 1000, "weights": [10000, 1]}""", TestContext.Current.CancellationToken);
        await using var server = await TestServer.StartAsync(content: content);
        var a = await server.NewGuest();
        var b = await server.NewGuest();
        var tokenA = await WinAToken(server, a);
        var tokenB = await WinAToken(server, b);
        // Read after both tokens are won, because the spins that win them also feed the pool.
        var before = await Status(server, a);
        var pool = (int)before["pool"]!;
        // The pool must differ from the seed, or the two gains below could not tell the old pot
        // from the new one.
        Assert.True(pool > 250, "the spins fed the pot");
        var goldA = (int)(await server.Profile(a))["loyaltyPoints"]!;
        var goldB = (int)(await server.Profile(b))["loyaltyPoints"]!;

        var replies = await Task.WhenAll(PlayPot(server, a, tokenA), PlayPot(server, b, tokenB));
        Assert.All(replies, r => Assert.True((bool)r["winsJackpot"]!, r.ToJsonString()));
        // Sorted, since either request may reach the pot first. With a pool of 300 the gains are
        // 250 and 300, and the two players together end up 550 richer.
        var gains = replies.Select(r => (int)r["gains"]!["loyaltyPoints"]!).Order().ToArray();
        Assert.Equal([250, pool], gains);
        Assert.Equal(goldA + goldB + pool + 250, (int)(await server.Profile(a))["loyaltyPoints"]! + (int)(await server.Profile(b))["loyaltyPoints"]!);

        var after = await Status(server, a);
        // Each win closes a pot and opens the next, so two wins move the id on by two and leave a
        // fresh pot at its seed.
        Assert.Equal((int)before["id"]! + 2, (int)after["id"]!);
        Assert.Equal(250, (int)after["pool"]!);
    }

    private static void CopyContent(string target)
    {
        // Climbs from the test's output folder to the one that holds the solution file. If none is
        // found, dir ends up null and Path.Combine throws.
        var dir = AppContext.BaseDirectory;
        while (dir is not null && !File.Exists(Path.Combine(dir, "Corvanthe.slnx"))) dir = Path.GetDirectoryName(dir);
        var source = Path.Combine(dir!, "assets", "server");
        foreach (var file in Directory.GetFiles(source, "*", SearchOption.AllDirectories))
        {
            var to = Path.Combine(target, Path.GetRelativePath(source, file));
            Directory.CreateDirectory(Path.GetDirectoryName(to)!);
            // File.Copy throws if the file is already there, so the target must be a fresh folder
            // and any settings of the test's own are written after the copy.
            File.Copy(file, to);
        }
    }
}
