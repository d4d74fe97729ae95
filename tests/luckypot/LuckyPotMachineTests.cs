/*
 * Tests the lucky-pot drums against a host that hands out queued replies and journals what is
 * asked of it. Rig joins one controller to that host and moves the clock by hand. Invoke sends the
 * token, the drums stop on the reply's grid, the player is refreshed and the gold is shown, and
 * the tests read that order from the journal. The other tests check how a reply is read, how a
 * losing grid is mended and which gauge picture is chosen, without playing a spin.
 */
using System.Text.Json.Nodes;
using Brisquel.RaRudozaded.LuckyPot;
using Brisquel.RaRudozaded.SlotsEngine;
using Corvanthe.Tests.Summer;
using Xunit;
using JsonValue = Brisquel.RaRudozaded.API.JsonValue;

namespace Corvanthe.Tests.LuckyPot;

/// <summary>The lucky-pot drums: one spin per token, the reply read safely, the drums in order, the gold animated.</summary>
public sealed class LuckyPotMachineTests
{
    private sealed class Rig
    {
        // The drums' model is installed in a running app, as the game installs it.
        private readonly Corvanthe.Driver.TestApp app = new();

        public Rig(EngineHost host)
        {
            Host = host;
            Context = new SlotsEngineContext(host, new Random(2));
            Controller = new LuckyPotController(Context);
            using (app.App.Enter())
            {
                // The model's factory is registered before Create, so that the controller ends up
                // with the LuckyPotModel that the Model property casts to.
                SlotsModelRegistry.Register((definition, context) => new LuckyPotModel(definition, context));
                Controller.Create();
            }
            Controller.LuckyPotComplete += () => host.Journal.Add("complete");
            Run(0.2);
        }

        public EngineHost Host { get; }

        public SlotsEngineContext Context { get; }

        public LuckyPotController Controller { get; }

        public LuckyPotModel Model => (LuckyPotModel)Controller.Model!;

        public void Run(double seconds)
        {
            // Time moves only here, in steps of a sixtieth of a second, so 20 seconds are about
            // 1200 clock updates and take no real waiting.
            for (var t = 0.0; t < seconds; t += 1 / 60.0) Context.Clock.Update(1 / 60f, 1 / 60f);
        }
    }

    private static JsonObject Reply(int[] reels, bool wins, int gold) => new()
    {
        ["result"] = true,
        ["winsJackpot"] = wins,
        ["gains"] = new JsonObject { ["offlineCoins"] = 0, ["coins"] = 0, ["loyaltyPoints"] = gold, ["xp"] = 0 },
        ["reels"] = new JsonArray(reels.Select(r => (JsonNode)r).ToArray()),
    };

    [Fact]
    public void One_spin_with_the_token_stops_the_drums_in_order_on_the_servers_grid_then_animates_the_gold()
    {
        var host = new EngineHost();
        // Three faces per drum, drum by drum: face row of drum d sits at d * 3 + row. The middle
        // row is therefore indexes 1, 4 and 7, here 4, 4, 4, which agrees with the win in the
        // reply.
        int[] grid = [0, 4, 1, 2, 4, 3, 5, 4, 0];
        host.LuckyPotReplies.Enqueue(Reply(grid, wins: true, gold: 1280));
        var rig = new Rig(host);
        var stops = new List<int>();
        foreach (var drum in rig.Controller.View) drum.Stopped += (d, _) => { stops.Add(d.ReelIndex); host.Journal.Add("drum " + d.ReelIndex); };
        rig.Controller.Invoke("abc");
        rig.Run(20);

        // Single fails on no request as well as on two, so this also proves that the token was
        // sent once.
        Assert.Equal(["luckyPotToken"], host.Forms.Single().Select(f => f.Key));
        Assert.Equal(["abc"], host.Forms.Single().Select(f => f.Value));
        Assert.Equal([0, 1, 2], stops);
        var view = rig.Controller.DrumView;
        for (var d = 0; d < 3; d++)
            for (var row = 0; row < 3; row++)
                Assert.Equal(grid[d * 3 + row], rig.Controller.Definition!.GetSymbolIndex(view.Drum(d).Face(row).Symbol));
        // The loop stops only once the last drum has settled; the gold is shown after the player is read again.
        var journal = host.Journal;
        Assert.True(journal.IndexOf("stop sound 42") > journal.IndexOf("drum 2"));
        // Clip entries are dropped because only the order of the settlement matters here. If the
        // refresh were missing, IndexOf would give -1, Skip would drop nothing and the comparison
        // would fail.
        Assert.Equal(["refresh player", "earn 0 coins 1280 gold", "complete"], journal.Skip(journal.IndexOf("refresh player")).Where(e => !e.StartsWith("clip", StringComparison.Ordinal)));
        Assert.Equal("700", view.poolText);
        Assert.False(rig.Controller.Running);
    }

    [Fact]
    public void A_lost_spin_still_plays_the_drums_to_a_loss_and_completes()
    {
        var host = new EngineHost();
        host.SpinFailures.Enqueue(EngineHost.Failure.Lost);
        var rig = new Rig(host);
        rig.Controller.Invoke("abc");
        rig.Run(20);
        Assert.False(rig.Controller.LastSpinResult.hasWin);
        // A lost request earns nothing, yet completion must still be raised exactly once, or
        // whoever waits for the drums would wait on.
        Assert.DoesNotContain(host.Journal, e => e.StartsWith("earn", StringComparison.Ordinal));
        Assert.Single(host.Journal, "complete");
    }

    public static TheoryData<string, bool, int> Replies => new()
    {
        // A refusal, a short grid and a face the drums do not have are all shown as a loss.
        { """{"result": false, "errno": 1010, "reason": "Ce tour n'est plus valable."}""", false, 0 },
        { """{"result": true, "winsJackpot": true, "reels": [1, 1, 1, 1, 1, 1, 1, 1]}""", false, 0 },
        { """{"result": true, "winsJackpot": true, "reels": [1, 1, 1, 1, 9, 1, 1, 1, 1]}""", false, 0 },
        // A win without gains still wins, with nothing to show.
        { """{"result": true, "winsJackpot": true, "reels": [0, 2, 0, 0, 2, 0, 0, 2, 0]}""", true, 0 },
        { """{"result": true, "winsJackpot": true, "gains": {"loyaltyPoints": 400}, "reels": [0, 2, 0, 0, 2, 0, 0, 2, 0]}""", true, 400 },
    };

    [Theory]
    [MemberData(nameof(Replies))]
    public void The_reply_is_read_into_a_result_the_drums_can_show(string json, bool wins, int gold)
    {
        var rig = new Rig(new EngineHost());
        var result = rig.Model.BuildResultFromJson(JsonValue.Parse(json)!);
        // Even a refusal gives a result marked as good with nine faces from 0 to 5, because the
        // drums need a full grid to stop on.
        Assert.True(result.result);
        Assert.Equal(9, result.reels.Length);
        Assert.All(result.reels, r => Assert.InRange(r, 0, 5));
        Assert.Equal((wins, gold), (result.hasWin, result.totalGains.loyaltyPoints));
        // A loss must not look like a win. The short grid of eight ones, for instance, cannot be
        // shown as it came, since its middle row would be three alike.
        if (!wins) Assert.False(result.reels[1] == result.reels[4] && result.reels[4] == result.reels[7]);
    }

    /// <summary>
    /// In these rows a middle face equal to the one on its left moves on by one, wrapping after 5.
    /// So 3 3 3 becomes 3 4 3, 5 5 1 becomes 5 0 1, and 1 2 3 stays as it is.
    /// </summary>
    [Theory]
    [InlineData(new[] { 0, 3, 0, 0, 3, 0, 0, 3, 0 }, new[] { 3, 4, 3 })]
    [InlineData(new[] { 0, 1, 0, 0, 2, 0, 0, 2, 0 }, new[] { 1, 2, 3 })]
    [InlineData(new[] { 0, 5, 0, 0, 5, 0, 0, 1, 0 }, new[] { 5, 0, 1 })]
    [InlineData(new[] { 0, 1, 0, 0, 2, 0, 0, 3, 0 }, new[] { 1, 2, 3 })]
    public void A_losing_grid_never_shows_three_alike_in_the_middle(int[] drawn, int[] middle)
    {
        // The array is changed in place, which is why the check reads the same one back.
        LuckyPotModel.MendMiddleRow(drawn, 6);
        Assert.Equal(middle, new[] { drawn[1], drawn[4], drawn[7] });
    }

    /// <summary>
    /// Half full out of 8 pictures gives index 4. A full or overfull pot stays on the last index,
    /// 7, and a threshold of zero gives the first picture instead of failing.
    /// </summary>
    [Theory]
    [InlineData(500, 1000, 8, 4)]
    [InlineData(1000, 1000, 8, 7)]
    [InlineData(4000, 1000, 8, 7)]
    [InlineData(0, 1000, 8, 0)]
    [InlineData(300, 0, 5, 0)]
    public void The_gauge_shows_the_pot_picture_for_how_full_it_is(int pool, int threshold, int sprites, int index) =>
        Assert.Equal(index, LuckyPotAnimations.SpriteIndex(LuckyPotAnimations.Fraction(pool, threshold), sprites));
}
