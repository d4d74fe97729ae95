/*
 * Checks the seaside machine's decoration without starting the game. The lamp ramp runs on a
 * SlotsClock that the tests advance by hand, so its patterns can be read step by step. Knock
 * angles, praise and counter durations come from static functions, and the fountains from a view
 * built on a bare engine context.
 */
using Brisquel.RaRudozaded.SlotsEngine;
using Xunit;

namespace Corvanthe.Tests.Summer;

/// <summary>The lamps' patterns, the buoy's knocks and the sizes of a win's praise, counter and fountain.</summary>
public sealed class DoraviDozeDecorTests
{
    private static string Lit(DoraviDozeLampRamp ramp) => string.Concat(ramp.Lamps.Select(l => l ? '1' : '0'));

    /// <summary>
    /// The first state is read right after ShowPattern, before time moves, so count states take
    /// count - 1 updates. Callers pass a step slightly longer than the pattern's, such as 0.3001
    /// for 0.3, so that float rounding cannot leave an update just short of a change.
    /// </summary>
    private static List<string> States(DoraviDozeLampRampPattern pattern, int lamps, double step, int count)
    {
        var clock = new SlotsClock();
        var ramp = new DoraviDozeLampRamp(clock, lamps);
        ramp.ShowPattern(pattern);
        var states = new List<string> { Lit(ramp) };
        for (var i = 1; i < count; i++)
        {
            clock.Update((float)step, (float)step);
            states.Add(Lit(ramp));
        }
        return states;
    }

    [Fact]
    public void The_lamp_patterns_step_as_drawn()
    {
        // The train moves one lamp to the left and wraps round: lamps 0, 3 and 6 become 6, 2 and
        // 5.
        Assert.Equal(["1001001", "0010011"], States(DoraviDozeLampRampPattern.LittleTrain, 7, 0.3001, 2));
        Assert.Equal(["0000", "1000", "1100", "1110", "1111", "0000"], States(DoraviDozeLampRampPattern.FillingSlow, 4, 0.3001, 6));
        // A light runs to the right and stays there, and the next run is one lamp shorter: 4 + 3 +
        // 2 + 1 = 10 states, so the eleventh is the first again.
        Assert.Equal(["1000", "0100", "0010", "0001", "1001", "0101", "0011", "1011", "0111", "1111", "1000"],
            States(DoraviDozeLampRampPattern.ProgressiveFillingSlow, 4, 1.0001, 11));
        // Four steps dark, nine lit, round again.
        var blink = States(DoraviDozeLampRampPattern.FullBlink, 4, 0.1001, 14);
        // State i comes after i steps: 0 to 3 are dark, 4 to 12 lit, and 13 opens the next round.
        Assert.Equal(["0000", "1111", "1111", "0000"], [blink[3], blink[4], blink[12], blink[13]]);
    }

    [Fact]
    public void Off_stops_the_running_pattern_and_leaves_every_lamp_dark()
    {
        var clock = new SlotsClock();
        var ramp = new DoraviDozeLampRamp(clock, 5);
        ramp.ShowPattern(DoraviDozeLampRampPattern.FullBlink);
        clock.Update(0.45f, 0.45f);
        ramp.ShowPattern(DoraviDozeLampRampPattern.Off);
        // A pattern still running would end at 3.45 seconds, 0.85 into its third round of 1.3,
        // where the lamps are lit, so the one check at the end would catch it.
        for (var i = 0; i < 30; i++) clock.Update(0.1f, 0.1f);
        Assert.Equal("00000", Lit(ramp));
    }

    /// <summary>
    /// The last reel is judged by the reel count: reel 3 gives -0.75 among five but -1.5 among
    /// four, where it is the last.
    /// </summary>
    [Theory]
    [InlineData(0, 5, 1.5f)]
    [InlineData(1, 5, 0.375f)]
    [InlineData(2, 5, 0.375f)]
    [InlineData(3, 5, -0.75f)]
    [InlineData(4, 5, -1.5f)]
    [InlineData(0, 4, 1.5f)]
    [InlineData(1, 4, 0.375f)]
    [InlineData(2, 4, 0.375f)]
    [InlineData(3, 4, -1.5f)]
    public void A_stopping_reel_knocks_the_screen_hardest_at_the_ends(int reel, int reels, float angle) =>
        Assert.Equal(angle, DoraviDozeScreenBuoy.KnockAngle(reel, reels));

    /// <summary>
    /// 5000 and 5001 sit on either side of the top step: the limit itself still belongs to the
    /// lower size.
    /// </summary>
    [Theory]
    [InlineData(100, "", "small")]
    [InlineData(101, "Bravo !", "small")]
    [InlineData(501, "Super !", "normal")]
    [InlineData(5000, "Fantastique !", "big")]
    [InlineData(5001, "Sensationnel !", "mega")]
    public void A_win_gets_praise_and_a_fountain_in_proportion(int coins, string praise, string fountain)
    {
        var view = new DoraviDozeView(new SlotsEngineContext(new EngineHost(), new Random(1)));
        Assert.Equal(praise, DoraviDozeView.PraiseFor(coins));
        Assert.Equal(fountain, view.FountainFor(coins)!.Name);
    }

    /// <summary>
    /// The cases fit 0.5 + 1.5 × coins / 2000 with the coins capped at 2000: 1000 gives 1.25, and
    /// 3000 counts as 2000 and gives 2.
    /// </summary>
    [Theory]
    [InlineData(3000, 2.0f)]
    [InlineData(1000, 1.25f)]
    [InlineData(0, 0.5f)]
    public void The_counter_takes_longer_for_more_coins_up_to_two_thousand(int coins, float seconds) =>
        Assert.Equal(seconds, DoraviDozeCoinCounter.ComputeDurationForCoinVolume(coins), 4);

    [Fact]
    public void A_missing_fountain_shows_nothing_and_waits_a_tenth_of_a_second()
    {
        // 9000 coins is above 5000 and so calls for the mega fountain, the one whose template is
        // removed here.
        var view = new DoraviDozeView(new SlotsEngineContext(new EngineHost(), new Random(1))) { megaCoinFountainTemplate = null };
        Assert.Equal(0.1f, view.DisplayCoinFountain(9000));
        Assert.Empty(view.Fountains);
    }
}
