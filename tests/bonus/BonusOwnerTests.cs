/*
 * Checks that the bonus state shown by the client does not pass from one player to the next. The
 * test gives a first player a finished daily bonus and a check-in cooldown, logs it out, and
 * follows the new guest through its own first daily bonus. Client and database balances are
 * compared by gamer id, and the check-in button's text tells whose cooldown the panel shows.
 */
using Brisquel.RaRudozaded;
using Brisquel.RaRudozaded.Screens;
using Brisquel.RaRudozaded.UserAPI;
using Corvanthe.Driver.Accounts;
using Corvanthe.Tests.Accounts;
using Xunit;
using S = Brisquel.RaRudozaded.CorvantheScreenEnum;

namespace Corvanthe.Tests.Bonus;

/// <summary>The daily bonus and the panel's timers belong to the player who is logged in.</summary>
public sealed class BonusOwnerTests
{
    /// <summary>
    /// The filter is needed because the table holds both the first player and the guest.
    /// </summary>
    private static Task<long> ServerCoins(Corvanthe.Driver.GameDriver game, string gamer) =>
        game.Server.Database.WriteAsync(tx => tx.Scalar<long>("SELECT coins FROM players WHERE gamer_id = $g", ("$g", gamer)), TestContext.Current.CancellationToken);

    /// <summary>
    /// A missing node on the way gives null, which fails the pattern check and keeps the later wait
    /// going instead of throwing.
    /// </summary>
    private static string? CheckinLabel(Corvanthe.Driver.GameDriver game) => game.In(() =>
        game.Screen<BonusScreen>(S.Bonus)!.Node.FindChild("Band")?.FindChild("Checkin")?.FindChild("Button")?.FindChild("Label")?.GetComponent<Lantern.UI.Label>()?.Text);

    [Fact]
    public async Task After_a_logout_the_new_guest_gets_its_own_daily_bonus_and_check_in()
    {
        // The first player has taken the day's bonus and checked in at a casino today.
        using var game = Player.Start();
        // This same panel object is read before and after the logout, so anything it keeps from
        // the first player would show.
        var panel = game.Screen<BonusScreen>(S.Bonus)!;
        Assert.True(game.In(() => panel.DailyBonusHasCompleted));
        Player.Register(game, "premier@exemple.fr");
        var first = game.In(() => UserCredentials.GamerId);
        await game.Server.Database.WriteAsync(tx => tx.Execute(
            "INSERT INTO checkins (player_id, checked_on, casino, checked_at) SELECT id, $d, 'NICE-RIVIERA', $at FROM players WHERE gamer_id = $g",
            ("$d", game.Clock.Now.UtcDateTime.ToString("yyyy-MM-dd", System.Globalization.CultureInfo.InvariantCulture)),
            ("$at", game.Clock.Now.UtcDateTime.ToString("yyyy-MM-dd'T'HH:mm:ss'Z'", System.Globalization.CultureInfo.InvariantCulture)), ("$g", first)), TestContext.Current.CancellationToken);
        // The row above was written straight to the database, so the panel is told of the cooldown
        // by message: it ends at the next midnight UTC, and the label counts down to it.
        game.In(() => panel.HandleScreenMessage(new Morrowgate.ScreenEngine.ScreenParameters(BonusScreen.MESSAGE_RESET,
            new BonusScreenResetData { nextCheckinDate = game.Clock.Now.UtcDateTime.Date.AddDays(1) })));
        game.Run(1);
        game.Settle();
        Assert.Matches(@"^\d\d:\d\d:\d\d$", CheckinLabel(game));

        game.OpenProfile();
        game.Tap(S.Profile, "Logout");
        game.Tap(S.Logout, "Logout");
        game.RunUntil(() => game.In(() => User.IsAccountOfType(UserType.anonymous)), 20, "a new guest");
        var guest = game.In(() => UserCredentials.GamerId);
        // If the gamer id stayed the same, the checks below would prove nothing about a change of
        // player.
        Assert.NotEqual(first, guest);

        // The new guest is offered its own first day, and the chest waits for that flow.
        game.Within(() => game.RunUntilShown(S.DailyBonus, 20));
        var daily = game.Screen<DailyBonusScreen>(S.DailyBonus)!;
        game.RunUntil(() => game.In(() => daily.CanContinue), 10, "the day's bonus to be collected");
        // Collecting does not end the daily flow; the flag turns true only after the screen is
        // closed.
        Assert.False(game.In(() => panel.DailyBonusHasCompleted));
        Assert.Equal(DailyBonusVisual.State.Received, game.In(() => daily.Tiles[0].Shown));
        game.ClickButton("Continuer");
        game.Run(1.5);
        game.Settle();
        Assert.True(game.In(() => panel.DailyBonusHasCompleted));
        var held = await ServerCoins(game, guest);
        Assert.Equal(held, game.In(() => User.currentUser.coins));
        // The fixed figure includes day one's 500, so client and server cannot pass by agreeing on
        // a balance without it.
        Assert.Equal(2500, held);

        // Nor does the first player's check-in cooldown stay on the button.
        game.RunUntil(() => CheckinLabel(game) == BonusScreen.CHECKIN_LABEL, 10, "the guest's own check-in status");
        game.AssertNoErrors();
    }
}
