/*
 * Tests the server's roulette routes through a guest account on a local server. Each test case
 * gets its own server, data folder and guest, created in InitializeAsync and removed in
 * DisposeAsync, so balances do not carry over. Bets and Launch build and send the same JSON the
 * game sends, and Balance reads the profile back. Accepted rounds are checked against the game's
 * payout rules, and refused ones must leave the coins untouched.
 */
using System.Text.Json.Nodes;
using Brisquel.RaRudozaded.Roulette;
using Corvanthe.Server.Hosting;
using Xunit;

namespace Corvanthe.Tests.Roulette;

public sealed class RouletteServerTests : IAsyncLifetime
{
    /// <summary>
    /// The random suffix keeps cases apart when they run at the same time.
    /// </summary>
    private readonly string data = Path.Combine(Path.GetTempPath(), "corvanthe-roulette-" + Guid.NewGuid().ToString("N"));
    private LocalServer server = null!;
    private ServerGuest guest = null!;

    public async ValueTask InitializeAsync()
    {
        // The seeded source makes the numbers drawn repeatable from run to run.
        server = await LocalServer.StartAsync(new ServerOptions { DataDirectory = data, Random = new SeededRandomSource(11) });
        guest = await ServerGuest.CreateAsync(server);
    }

    public async ValueTask DisposeAsync()
    {
        // The server is stopped before its folder is deleted. An IOException during the cleanup is
        // ignored so that it does not fail a test.
        await server.DisposeAsync();
        try { Directory.Delete(data, true); } catch (IOException) { }
    }

    private static string Bets(params (int Type, int Location, int Value)[] bets) =>
        new JsonObject { ["betsZoneData"] = new JsonArray([.. bets.Select(b => (JsonNode)new JsonObject { ["betType"] = b.Type, ["location"] = b.Location, ["totalBetValue"] = b.Value })]) }.ToJsonString();

    private JsonNode Launch(string betZones, string table = "classic") =>
        guest.Call("Games_Roulette_Main.launchRoulette", ("table_identifier", table), ("bet_zones", betZones));

    [Fact]
    public async Task The_classic_table_takes_every_kind_from_a_chip_of_10_with_the_built_in_limits()
    {
        var config = guest.Call("Games_Roulette_Main.getRouletteTableConfig", ("table_identifier", "classic"));
        Assert.True((bool)config["result"]!);
        Assert.Equal("classic", (string)config["tableIdentifier"]!);
        Assert.Equal(10, (int)config["minimumChipValue"]!);
        Assert.Equal("betTypes111111111111", (string)config["betTypesAvailable"]!);
        // Indexed by bet type: 100 for a straight bet at 0, 1800 for red or black at 6.
        Assert.Equal([100, 200, 300, 300, 400, 600, 1800, 1800, 1800, 1200, 1200, 200], config["maxBetByType"]!.AsArray().Select(n => (int)n!));
        Assert.False((bool)config["hasDoneTutorial"]!);

        await guest.CallAsync(HttpMethod.Get, "Games_Roulette_Main.completeTutorial");
        // Asked for again, because the completed tutorial must show in a fresh answer for this
        // guest.
        Assert.True((bool)guest.Call("Games_Roulette_Main.getRouletteTableConfig", ("table_identifier", "classic"))["hasDoneTutorial"]!);

        Assert.False((bool)guest.Call("Games_Roulette_Main.getRouletteTableConfig", ("table_identifier", "vip"))["result"]!);
    }

    [Fact]
    public void Rounds_draw_every_number_and_settle_the_balance_from_the_bets_sent()
    {
        // A spread of kinds, settled here with the game's own rules, so that the two are checked against each other.
        (int Type, int Location, int Value)[] spread = [(0, 17, 10), (11, 4, 20), (4, 1, 10), (6, 3, 50), (9, 25, 10), (3, 2, 10), (10, 2, 20)];
        var bets = spread.Select(b => RouletteHelpers.CreateBet((RouletteBetType)b.Type, b.Value, b.Location)!).ToList();
        var seen = new HashSet<int>();
        // The stakes total 130, so the loop stops while the guest can still afford a round.
        for (var round = 0; round < 160 && guest.Coins >= 200; round++)
        {
            var (coins, level) = Balance();
            var reply = Launch(Bets(spread));
            Assert.True((bool)reply["result"]!, reply.ToJsonString());
            var number = (int)reply["numberDrawn"]!;
            seen.Add(number);
            // On 17 the straight bet returns 360 and the second column 60, so 420 comes back and
            // the balance rises by 290.
            var earnings = RouletteHelpers.ComputeWinningValueForBetsAndNumber(number, bets, false);
            Assert.Equal(earnings, (int)reply["totalEarningsForPlayer"]!);
            // Staking earns experience; a level reached adds its gift, and only then does the balance move otherwise.
            var (after, newLevel) = Balance();
            if (newLevel == level) Assert.Equal(coins + earnings - 130, after);
            else Assert.True(after >= coins + earnings - 130);
        }
        // A generator stuck on a few numbers would settle correctly every time, so the spread is
        // checked as well.
        Assert.True(seen.Count > 25, $"only {seen.Count} numbers came out");
    }

    /// <summary>
    /// Coins and level come from one reply, so they describe the same moment.
    /// </summary>
    private (int Coins, int Level) Balance()
    {
        var profile = guest.CallAsync(HttpMethod.Get, "Profile.getProfile").GetAwaiter().GetResult()["userProfile"]!;
        return ((int)profile["coins"]!, (int)profile["level"]!);
    }

    [Fact]
    public void Entries_for_one_zone_add_up_against_its_limit()
    {
        // 60 + 40 meets the limit of 100 exactly, which is still allowed. Even if it loses, 1900
        // of the 2000 coins remain for the 1800 staked next.
        Assert.True((bool)Launch(Bets((0, 5, 60), (0, 5, 40)))["result"]!);
        // Two anchors of red are the same box on the felt.
        Assert.True((bool)Launch(Bets((6, 1, 900), (6, 3, 900)))["result"]!);
    }

    /// <summary>
    /// Places or kinds that do not exist, stakes of zero or less, sums over a limit (60 + 50
    /// against 100), a total over the balance, and malformed JSON. Corner 3 is refused because 3
    /// ends its row.
    /// </summary>
    public static TheoryData<string> Refused => new()
    {
        Bets((0, 37, 10)),
        Bets((4, 3, 10)),
        Bets((12, 1, 10)),
        Bets((-1, 1, 10)),
        Bets((0, 5, 0)),
        Bets((6, 1, -10)),
        Bets((0, 5, 60), (0, 5, 50)),
        Bets((6, 1, 1000), (6, 3, 1000)),
        Bets((9, 1, 1200), (9, 13, 1200)),
        "{\"betsZoneData\":[{\"betType\":0,\"location\":5,\"totalBetValue\":10.5}]}",
        "{\"betsZoneData\":[{\"betType\":\"0\",\"location\":5,\"totalBetValue\":10}]}",
        "{\"betsZoneData\":[]}",
        "{\"betsZoneData\":[{\"betType\":0,\"location\":5}]}",
        "[1,2,3]",
        "not json",
        "",
    };

    [Theory]
    [MemberData(nameof(Refused))]
    public void Bad_bets_are_refused_and_change_nothing(string betZones)
    {
        var before = guest.Coins;
        var reply = Launch(betZones);
        Assert.False((bool)reply["result"]!, reply.ToJsonString());
        Assert.NotEmpty((string)reply["reason"]!);
        // A refusal must come before any stake is taken.
        Assert.Equal(before, guest.Coins);
    }

    [Fact]
    public void A_round_above_the_balance_or_at_an_unknown_table_is_refused()
    {
        // 2000 coins: twelve full dozens and columns would need 2400.
        var before = guest.Coins;
        // Each bet is exactly at its own limit of 1200, so only the total can cause the refusal.
        var reply = Launch(Bets((9, 1, 1200), (10, 1, 1200)));
        Assert.False((bool)reply["result"]!);
        Assert.Equal(1018, (int)reply["errno"]!);
        Assert.False((bool)Launch(Bets((0, 5, 10)), "nowhere")["result"]!);
        Assert.Equal(before, guest.Coins);
    }
}
