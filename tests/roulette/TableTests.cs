/*
 * Checks the table's own rules without a server: where chips land, which bets are refused, how
 * cancel and re-bet order them, and how the ball meets its pocket. Tests that lay bets start from
 * AtBets, which runs the scene to the betting state; those that only read the zones or turn the
 * wheel use a fresh TableFixture. Chips are worth 10 from rack 0 and 50 from rack 1, and the
 * expected totals are built from these. Refusals are read from the dialogs the host records.
 */
using Brisquel.RaRudozaded;
using Brisquel.RaRudozaded.Roulette;
using Xunit;

namespace Corvanthe.Tests.Roulette;

public class TableTests
{
    private static TableFixture AtBets(TestRouletteHost? host = null)
    {
        var table = new TableFixture(host: host);
        table.RunUntil(RouletteRoundState.PlayerPlaceBets);
        return table;
    }

    [Fact]
    public void A_chip_dropped_on_each_zone_seen_on_screen_lays_that_zone_s_bet()
    {
        using var t = AtBets();
        var zones = t.Table.Zones.ToList();
        // One term for each group of zones, 153 in all. A missing or doubled zone fails here,
        // before the drops below.
        Assert.Equal(37 + 33 + 12 + 2 + 22 + 11 + 6 + 3 + 3 + 24, zones.Count);
        foreach (var zone in zones)
        {
            var at = t.ViewportOf(zone);
            Assert.True(at.X is > 0 and < 1 && at.Y is > 0 and < 1, $"{zone} is off screen at {at}");
            // The chip is dropped at a screen point, not handed to the zone, so this tests that
            // the point leads back to the same zone and not to a neighbour. Clearing after each
            // drop keeps the single-bet check true for the next zone.
            t.DragChip(0, at);
            Assert.True(zone.TotalBetValue == 10, $"{zone} got {zone.TotalBetValue}; bets went to {string.Join(", ", zones.Where(z => z.TotalBetValue > 0))}");
            Assert.Single(zones, z => z.TotalBetValue > 0);
            t.In(t.UI.CALLBACK_BUTTON_OnClearButtonClick);
        }
    }

    [Fact]
    public void A_zone_of_every_valid_place_of_every_kind()
    {
        using var t = new TableFixture();
        foreach (var kind in Enum.GetValues<RouletteBetType>())
        {
            var places = t.Table.Zones.Where(z => z.BetType == kind).Select(z => z.BetLocation).ToList();
            // These kinds accept more places than the table has zones, as several numbers can
            // stand for the same side. The test therefore asks for two zones with different
            // winning numbers, not for one zone per valid place.
            if (kind is RouletteBetType.RedOrBlack or RouletteBetType.OddOrEven or RouletteBetType.LowOrHigh)
                Assert.Equal(2, places.Select(p => RouletteHelpers.CreateBet(kind, 1, p)!.winningNumbers[0]).Distinct().Count());
            else
                Assert.Equal(RouletteHelpers.GetValidBetLocationsForBetType(kind).Order(), places.Order());
            Assert.All(places, p => Assert.Contains(p, RouletteHelpers.GetValidBetLocationsForBetType(kind)));
        }
    }

    [Fact]
    public void Coins_are_checked_before_the_zone_limit_and_an_exact_fit_is_accepted()
    {
        // The 100 coins equal the zone's limit, so two chips of 50 meet both bounds exactly and
        // must pass without a dialog.
        using var t = AtBets(new TestRouletteHost { PlayerCoins = 100 });
        var seventeen = t.Table.Zone(RouletteBetType.StraightUp, 17);
        t.DragChip(1, seventeen);
        t.DragChip(1, seventeen);
        Assert.Equal(100, seventeen.TotalBetValue);
        Assert.Empty(t.Host.Dialogs);

        // With all 100 coins already laid, a chip of 10 is short by exactly 10, the figure in the
        // message.
        t.DragChip(0, t.Table.Zone(RouletteBetType.RedOrBlack, 1));
        Assert.Equal(("Pas assez de Jetons !", "Vous n'avez pas assez de Jetons pour miser !\nIl vous en manque 10."), t.Host.Dialogs.Single());

        // With coins no longer scarce, the next refusal can only come from the limit on the 17.
        t.Host.PlayerCoins = 1000;
        t.DragChip(0, seventeen);
        var (title, text) = t.Host.Dialogs[^1];
        Assert.Equal("Ajout de mise impossible", title);
        Assert.Equal("Pour les mises de type 'Simple', la limite est de <b><color=#6D0202>100</color></b> jetons."
            + "\n\n<size=60%>Mise actuelle : 100 jetons\nAjout demandé : 10 jetons</size>", text);
        Assert.Equal(100, t.Bets.TotalBetValue);
    }

    [Fact]
    public void Cancel_takes_bets_back_last_first_and_the_re_bet_repeats_the_previous_round_in_order()
    {
        using var t = AtBets();
        var red = t.Table.Zone(RouletteBetType.RedOrBlack, 1);
        var split = t.Table.Zone(RouletteBetType.SplitH, 8);
        var eight = t.Table.Zone(RouletteBetType.StraightUp, 8);
        t.DragChip(0, red);
        t.DragChip(1, split);
        // The split covers the 8, so that number is marked although no chip lies on it.
        Assert.Equal(ZoneTint.Indirect, eight.Marker);
        Assert.Equal("Lancer\n<size=125%><sprite name=\"red_token\"></size>60", t.UI.playButton.Text);

        t.In(t.UI.CALLBACK_BUTTON_OnCancelButtonClick);
        Assert.Equal(0, split.TotalBetValue);
        Assert.Equal(ZoneTint.None, eight.Marker);
        Assert.True(t.UI.cancelButton.Interactable);
        t.In(t.UI.CALLBACK_BUTTON_OnCancelButtonClick);
        Assert.Equal(0, red.TotalBetValue);
        Assert.False(t.UI.cancelButton.Interactable);
        Assert.False(t.UI.playButton.Interactable);
        Assert.Equal("Pas de mise", t.UI.playButton.Text);

        t.DragChip(0, red);
        t.DragChip(1, split);
        // Saved by hand, in place of a launch, so the re-bet can be tested without playing a
        // round.
        t.In(() => t.Bets.SaveHistoric());
        t.In(t.UI.CALLBACK_BUTTON_OnClearButtonClick);
        Assert.False(t.In(t.Bets.IsBetIdenticalToHistoric));
        Assert.True(t.UI.rebetButton.Interactable);

        t.In(t.UI.RecallHistoricBet);
        // CurrentBets lists the newest first: red's 10 was laid before the split's 50, and the
        // re-bet kept that order.
        Assert.Equal([50, 10], t.Bets.CurrentBets.Select(b => b.Value));
        Assert.True(t.In(t.Bets.IsBetIdenticalToHistoric));
        Assert.False(t.UI.rebetButton.Interactable);

        // Laid again in the other order, the round no longer repeats the previous one.
        t.In(t.UI.CALLBACK_BUTTON_OnClearButtonClick);
        t.DragChip(1, split);
        t.DragChip(0, red);
        Assert.False(t.In(t.Bets.IsBetIdenticalToHistoric));
    }

    [Fact]
    public void The_re_bet_lays_what_still_fits_and_reports_each_kind_of_refusal_once()
    {
        using var t = AtBets(new TestRouletteHost { PlayerCoins = 80 });
        var zero = t.Table.Zone(RouletteBetType.StraightUp, 0);
        var black = t.Table.Zone(RouletteBetType.RedOrBlack, 2);
        // With 80 coins, 50 and 10 are accepted. Each further 50 would bring the total to 110, so
        // both are refused, with one dialog each, and 60 is what gets saved.
        t.DragChip(1, black);
        t.DragChip(0, zero);
        t.DragChip(1, zero);
        t.DragChip(1, black);
        Assert.Equal(60, t.Bets.TotalBetValue);
        Assert.Equal(2, t.Host.Dialogs.Count);
        t.In(() => t.Bets.SaveHistoric());

        t.Host.Dialogs.Clear();
        // The 60 already laid stays, and the re-bet adds to it in the saved order: 50 on black
        // makes 110, an exact fit, then 10 on zero is refused. In the other order the total would
        // stop at 70.
        t.Host.PlayerCoins = 110;
        t.In(t.UI.RecallHistoricBet);
        Assert.Equal(110, t.Bets.TotalBetValue);
        var (title, text) = Assert.Single(t.Host.Dialogs);
        Assert.Equal("Précédente mise", title);
        Assert.Equal("Certaines de vos mises n'ont pas pu être ajoutées.\n\n - Vous n'avez pas assez de Jetons pour miser !", text);
    }

    [Fact]
    public void A_big_win_holds_the_table_for_its_whole_presentation()
    {
        var host = new TestRouletteHost
        {
            Answer = (_, route, _) => route == RouletteAPIConnector.LaunchRoute
                ? """{"result":true,"errno":0,"code":0,"numberDrawn":17,"totalEarningsForPlayer":3600,"producedLoyaltyPoints":0}""" : "{}",
        };
        using var t = AtBets(host);
        t.DragChip(2, t.Table.Zone(RouletteBetType.StraightUp, 17));
        t.In(t.UI.CALLBACK_BUTTON_OnPlayButtonClick);
        t.RunUntil(RouletteRoundState.BigWinAnimation);
        var start = t.App.Clock.Now;
        // Measured on the fixture's manual clock, so the speed of the machine has no effect. The
        // range allows for the wait ending on a whole frame.
        t.RunUntil(RouletteRoundState.ViewToResultPhase);
        // The gain text stays 5 s, then the view fades to black in 0.4 s: the round waits for both.
        Assert.InRange((t.App.Clock.Now - start).TotalSeconds, 5.4, 5.6);
    }

    [Fact]
    public void Every_number_lands_the_ball_in_its_own_pocket()
    {
        using var t = new TableFixture();
        var wheel = t.Table.Cylinder;
        // The ball must find its pocket however the wheel is turned, so each number is tried with
        // no offset, a positive one and a negative one.
        foreach (var offset in new[] { 0f, 37f, -110f })
        {
            wheel.yRotationOffset = offset;
            for (var n = 0; n <= 36; n++)
            {
                // The wheel is advanced by hand until the ball tracks its pocket, then 20 steps
                // more, about two thirds of a second, to show that it stays there while the wheel
                // turns.
                t.In(() => wheel.StartBallAnimation(n));
                while (!wheel.ballAnimationIsTracking) t.In(() => wheel.Advance(1 / 30f));
                for (var i = 0; i < 20; i++) t.In(() => wheel.Advance(1 / 30f));
                var pocket = wheel.WheelAngle + wheel.PocketAngle(n)!.Value;
                // Brings the difference into -180 to 180, so that angles on either side of a full
                // turn count as close. A ball at 359 and a pocket at 1 differ by 358; 358 + 540 =
                // 898, which leaves 178, and less 180 gives -2. Adding 540 also keeps the second
                // remainder positive when the first is negative.
                var miss = ((wheel.BallPlace.Angle - pocket) % 360 + 540) % 360 - 180;
                Assert.True(Math.Abs(miss) < 0.01, $"{n} missed its pocket by {miss} degrees");
            }
        }
        // On its way the ball knocks on the wooden bowl and on the metal frets.
        Assert.Contains(t.Host.Sounds, s => s is >= CorvantheSoundsEnum.Sound_RouletteBallHitCylinderWood1 and <= CorvantheSoundsEnum.Sound_RouletteBallHitCylinderWood3);
        // The sounds are gathered over all 111 spins, so one knock of each kind among them is
        // enough. The range tests need the three values of each kind to stay next to each other in
        // the enum.
        Assert.Contains(t.Host.Sounds, s => s is >= CorvantheSoundsEnum.Sound_RouletteBallHitCylinderMetal1 and <= CorvantheSoundsEnum.Sound_RouletteBallHitCylinderMetal3);
    }
}
