/*
 * Plays the slot routes over HTTP as a signed-in player and checks each reply against the coin
 * balance read from the profile route. The tests share two thin request helpers, with the spin and
 * balance helpers built on them, and follow one pattern: read the balance, spin, read it again.
 * The first test also lays the server's grid on the game's own slot machine, so that both sides
 * must agree on the win. The others cover refused spins and the stake at which free spins are
 * paid.
 */
using Corvanthe.Tests.Platform;
using System.Text.Json.Nodes;
using Brisquel.RaRudozaded.Slots;
using Xunit;

namespace Corvanthe.Tests.Slots;

public sealed class SpinRouteTests() : SignedInServerTest(7)
{
    private async Task<JsonObject> Post(string route, Dictionary<string, string> form)
    {
        using var reply = await Http.PostAsync(route, new FormUrlEncodedContent(form));
        return JsonNode.Parse(await reply.Content.ReadAsStringAsync())!.AsObject();
    }

    private async Task<string> Get(string route) => await Http.GetStringAsync(route);

    private Task<JsonObject> Spin(string key, int lines, int bet) =>
        Post("Games_Slots_Main.spin", new() { ["gameKey"] = key, ["lineCount"] = $"{lines}", ["betPerLine"] = $"{bet}" });

    private async Task<int> Coins() => JsonNode.Parse(await Get("Profile.getProfile"))!["userProfile"]!["coins"]!.GetValue<int>();

    [Fact]
    public async Task A_spin_takes_the_stake_pays_what_the_machine_shows_and_the_balance_follows()
    {
        var config = SlotsWire.Parse<SlotsConfigData>(await Get("Games_Slots_Main.getConfig/vegas"))!;
        Assert.True(config.result);
        // The machine draws from an app's random source; awaits may move the test to another thread, so the app is
        // entered around each step that plays the machine.
        using var app = new TestApp();
        Slot slot;
        using (app.App.Enter()) slot = ReelDriver.Build(ClassicMachines.Vegas);
        OnlineSlotsManager.ApplyConfiguration(slot, config);
        Assert.Equal(Enumerable.Range(1, 50), slot.betsPerLine.Select(b => b.value));
        // Twenty lines at 2 a line make the stake of 40 that the loop sends to the server and
        // expects to be taken, so these values must change together.
        slot.refs.credits.setLinesPlayed(20);
        slot.refs.credits.betPerLine = 2;

        // Carries the free spins left after one reply into the next round, where anything above
        // zero means that the spin costs nothing.
        var owed = 0;
        for (var i = 0; i < 40; i++)
        {
            var before = await Coins();
            var spin = SlotsWire.Parse<SlotsSpinResult>((await Spin("vegas", 20, 2)).ToJsonString())!;
            Assert.True(spin.result);
            var grid = SlotsWire.Grid(spin, 5, 3, slot.symbolCount)!;
            int won;
            using (app.App.Enter()) won = ReelDriver.SpinOnto(slot, grid, free: owed > 0);

            Assert.Equal(spin.earningByLine.Sum(), won);
            var after = await Coins();
            Assert.Equal(spin.userData!["coins"]!.GetValue<int>(), after);
            // Level gifts come with the gains; a free spin costs nothing.
            Assert.Equal(before - (owed > 0 ? 0 : 40) + spin.totalGains.coins, after);
            // Updated only after the checks, which need to know whether the spin just played was
            // free. With 1000 coins and gains of 15, a paid spin leaves 975 and a free one 1015.
            owed = spin.freeSpinsRemaining;
        }
    }

    /// <summary>
    /// The first two rows vary only the machine key. The others step just outside the accepted
    /// ranges: 0 and 21 around 1 to 20 lines, 0 and 51 around bets of 1 to 50.
    /// </summary>
    [Theory]
    [InlineData("casino", 20, 1)]
    [InlineData("classic7", 20, 1)]
    [InlineData("vegas", 0, 1)]
    [InlineData("vegas", 21, 1)]
    [InlineData("vegas", 20, 0)]
    [InlineData("vegas", 20, 51)]
    public async Task A_spin_out_of_range_is_refused_and_changes_nothing(string key, int lines, int bet)
    {
        var before = await Coins();
        var reply = await Spin(key, lines, bet);
        Assert.False(reply["result"]!.GetValue<bool>());
        Assert.Equal(before, await Coins());
    }

    [Fact]
    public async Task A_stake_above_the_balance_is_refused()
    {
        JsonObject reply;
        // Spends 20 times 50, or 1000 coins, a spin until the balance is below that or a spin is
        // refused. It goes on while free spins remain, since one of those would be accepted
        // without coins. A reply with no free-spin count ends the loop, as null is not above zero.
        do reply = await Spin("pharaoh", 20, 50);
        while (reply["result"]!.GetValue<bool>() && await Coins() >= 1000 || reply["freeSpinsRemaining"]?.GetValue<int>() > 0);

        var before = await Coins();
        Assert.True(before < 1000);
        reply = await Spin("pharaoh", 20, 50);
        Assert.False(reply["result"]!.GetValue<bool>());
        Assert.Equal(1018, reply["errno"]!.GetValue<int>());
        Assert.Equal(before, await Coins());
    }

    [Fact]
    public async Task Free_spins_are_played_at_the_stake_that_won_them()
    {
        JsonObject reply;
        var spins = 0;
        // Gives up after 1000 spins without a free-spin win, and the check on the count owed then
        // fails instead of the test running on.
        do reply = await Spin("reravo_dede", 1, 1);
        while (reply["freeSpins"]!.GetValue<int>() == 0 && ++spins < 1000);
        var owed = reply["freeSpinsRemaining"]!.GetValue<int>();
        Assert.True(owed >= 10);

        // Asked at another stake, the free spin costs nothing and pays at one line of 1.
        var before = await Coins();
        var free = await Spin("reravo_dede", 20, 5);
        var paid = free["earningByLine"]!.AsArray().Select(n => n!.GetValue<int>()).ToList();
        Assert.All(paid.Skip(1), p => Assert.Equal(0, p));
        // One free spin is used and new ones are added: 10 owed become 9, or 19 if this spin wins
        // 10 more.
        Assert.Equal(owed - 1 + free["freeSpins"]!.GetValue<int>(), free["freeSpinsRemaining"]!.GetValue<int>());
        Assert.Equal(before + paid.Sum(), await Coins());
    }
}
