/*
 * Tests how the roulette client reads its table configuration, builds the launch request and
 * reacts to answers it cannot use. The configuration cases work on a bare RouletteConfig, while
 * the others drive a TableFixture frame by frame against a host with scripted answers. State
 * belonging to the table is read through the fixture's In. A failed answer must leave one message,
 * an unchanged round state and no request marked as running.
 */
using Brisquel.RaRudozaded.Roulette;
using Xunit;

namespace Corvanthe.Tests.Roulette;

public class ConnectorTests
{
    /// <summary>
    /// The digits after the prefix are indexed by the numeric value of the bet type. In the first
    /// case positions 0, 2 and 11 are set, which gives StraightUp, Street and SplitV in that order.
    /// </summary>
    [Theory]
    [InlineData("betTypes101000000001", new[] { RouletteBetType.StraightUp, RouletteBetType.Street, RouletteBetType.SplitV })]
    [InlineData("betTypes111111111111", null)]
    [InlineData(null, null)]
    [InlineData("", null)]
    public void A_table_takes_the_kinds_its_flags_allow_and_every_kind_without_flags(string? flags, RouletteBetType[]? allowed)
    {
        var config = new RouletteConfig { betTypesAvailable = flags };
        Assert.Equal(allowed ?? Enum.GetValues<RouletteBetType>().OrderBy(t => (int)t).ToArray(), config.ValidBetTypes);
    }

    [Fact]
    public void Missing_limits_are_the_built_in_ones()
    {
        // An absent limit list and an empty one must both fall back to the same limits.
        foreach (var config in new[] { new RouletteConfig(), new RouletteConfig { maxBetByType = [] } })
        {
            Assert.Equal(100, config.GetMaxBetByType(RouletteBetType.StraightUp));
            Assert.Equal(1800, config.GetMaxBetByType(RouletteBetType.RedOrBlack));
            Assert.Equal(200, config.GetMaxBetByType(RouletteBetType.SplitV));
        }
    }

    [Fact]
    public void The_launch_sends_one_entry_per_zone_with_its_summed_value()
    {
        using var t = new TableFixture();
        t.RunUntil(RouletteRoundState.PlayerPlaceBets);
        var corner = t.Table.Zone(RouletteBetType.Corner, 1);
        var red = t.Table.Zone(RouletteBetType.RedOrBlack, 1);
        t.DragChip(0, corner);
        t.DragChip(0, corner);
        t.DragChip(1, red);
        // Two chips of 10 on the corner merge into one entry of 20, and the single chip from rack
        // 1 gives 50. The whole string is compared, so property names and their order matter too.
        var json = t.In(() => new RouletteAPIConnector(t.Host).BuildBetZonesData([corner, red]));
        Assert.Equal("""{"betsZoneData":[{"betType":4,"location":1,"totalBetValue":20},{"betType":6,"location":1,"totalBetValue":50}]}""", json);
    }

    [Theory]
    [InlineData("""{"result":true,"numberDrawn":37,"totalEarningsForPlayer":0}""")]
    [InlineData("""{"result":true,"numberDrawn":-1,"totalEarningsForPlayer":0}""")]
    [InlineData("""{"result":true,"numberDrawn":"17"}""")]
    [InlineData("not json")]
    [InlineData(null)]
    public void An_unreadable_launch_or_a_number_off_the_wheel_is_an_error_and_no_round(string? answer)
    {
        // Only the launch route gets the bad answer, so the error seen below comes from the
        // launch.
        var host = new TestRouletteHost { Answer = (_, route, _) => route == RouletteAPIConnector.LaunchRoute ? answer : "{}" };
        using var t = new TableFixture(host: host);
        t.RunUntil(RouletteRoundState.PlayerPlaceBets);
        t.DragChip(1, t.Table.Zone(RouletteBetType.RedOrBlack, 1));
        t.In(t.UI.CALLBACK_BUTTON_OnPlayButtonClick);
        // The answer is handled over later frames, so the table is stepped before anything is
        // checked.
        for (var i = 0; i < 30; i++) t.Frame();
        Assert.Equal(RouletteAPIConnector.LaunchLostText, Assert.Single(host.Questions));
        Assert.Null(t.Round.lastLaunchResult);
        Assert.Equal(RouletteRoundState.PlayerPlaceBets, t.Round.State);
        // The stake of 50 must not stay deducted when no round took place.
        Assert.Equal(2000, host.PlayerCoins);
        Assert.False(t.In(() => RouletteAPIConnector.requestInProgress));
    }

    [Theory]
    [InlineData("""{"result":false,"errno":1008,"code":1008,"reason":"Cette table de roulette n'existe pas."}""")]
    [InlineData("""{"result":true,"tableIdentifier":"classic","minimumChipValue":0}""")]
    [InlineData(null)]
    public void A_table_opened_without_a_usable_configuration_says_it_could_not_load(string? answer)
    {
        var host = new TestRouletteHost { Answer = (_, _, _) => answer };
        using var t = new TableFixture(host: host, config: null, withoutConfig: true);
        // Loading is asynchronous as seen from the table; the state must still be the initial one
        // after these frames.
        for (var i = 0; i < 30; i++) t.Frame();
        Assert.Equal(RouletteAPIConnector.ConfigErrorText, Assert.Single(host.Questions));
        Assert.Equal(RouletteRoundState.InitAndRecoverGameData, t.Round.State);
        Assert.False(t.In(() => RouletteAPIConnector.requestInProgress));
    }
}
