/*
 * Checks the player object itself: its stored balances, experience earned offline, profile
 * refreshes, going offline, casino account levels and feature unlocks. Player.currentUser is
 * static state, so tests that touch it or the preferences work inside f.In on their own
 * ApiFixture. WithLevels stores the level table, which experience and unlocks depend on, and
 * Listen records the level-up flag of each UserUpdated event. Listen must subscribe before the
 * change under test, or the event is missed.
 */
using Brisquel.RaRudozaded.Config;
using Brisquel.RaRudozaded.UserAPI;
using Corvanthe.Tests.Api;
using Xunit;
using Player = Brisquel.RaRudozaded.UserAPI.User;

namespace Corvanthe.Tests.Players;

public class UserTests
{
    /// <summary>
    /// Each xp is the total at which that level ends, not its width: level 2 runs from 100 to 300.
    /// The last entry has no unlocks field, which lookups must cope with.
    /// </summary>
    private const string Levels = """{"result":true,"levels":[{"xp":100,"xpPerCoin":1.0,"unlocks":["slots.machine.pharaoh"]},{"xp":300,"xpPerCoin":0.5,"unlocks":[]},{"xp":600,"xpPerCoin":0.25}]}""";

    /// <summary>
    /// Stores the table before the player is used. The caller owns the fixture and must dispose it.
    /// </summary>
    private static ApiFixture WithLevels()
    {
        var f = new ApiFixture();
        f.In(() => f.T.App.Prefs.SetString(GameConfig.PREFS_KEY, Levels));
        return f;
    }

    private static List<bool> Listen(ApiFixture f)
    {
        var heard = new List<bool>();
        f.In(() => Player.UserUpdated += (_, up) => heard.Add(up));
        return heard;
    }

    [Fact]
    public void A_fresh_install_plays_offline_with_the_starting_balances_and_every_new_player_reads_the_store()
    {
        using var f = new ApiFixture();
        f.In(() =>
        {
            var user = Player.currentUser;
            Assert.IsType<OfflineUser>(user);
            Assert.Equal((1, 0, 2000, 2000, 0), (user.level, user.xp, user.coins, user.offlineCoins, user.loyaltyPoints));
            Assert.False(Player.IsOnline);

            user.coins = 1234;
            user.loyaltyPoints = 7;
            // The new object is given nothing, so finding 1234 and 7 in it shows that the setters
            // wrote to the store and that each player reads from there.
            var online = new OnlineUser();
            Assert.Equal((1234, 7), (online.coins, online.loyaltyPoints));
        });
    }

    [Fact]
    public void Spending_offline_earns_experience_and_tells_whether_the_level_rose()
    {
        using var f = WithLevels();
        var heard = Listen(f);

        f.In(() =>
        {
            var user = Player.currentUser;
            user.xp = 50;
            // Lowering the balance is what counts as spending: 40 coins at 1 xp each take 50 to
            // 90, still within level 1.
            user.offlineCoins -= 40;
            Assert.Equal((1, 90), (user.level, user.xp));
            // Ten coins finish level 1 at 100, and the other 150 earn 75 at level 2's half rate,
            // for a total of 175.
            user.offlineCoins -= 160;
            Assert.Equal((2, 90 + 10 + 75), (user.level, user.xp));
            // Neither a gain nor writing back the same balance may raise an event, so the list
            // below holds just the two spendings.
            user.offlineCoins += 500;
            user.coins = user.coins;
        });

        Assert.Equal([false, true], heard);
    }

    [Fact]
    public void Online_spending_earns_nothing_here_and_raises_nothing()
    {
        using var f = WithLevels();
        var heard = Listen(f);

        f.In(() =>
        {
            // The level table is loaded here too, so the unchanged xp comes from the player being
            // online and not from a missing table.
            Player.currentUser = new OnlineUser();
            Player.currentUser.coins -= 500;
            Assert.Equal(0, Player.currentUser.xp);
        });

        Assert.Empty(heard);
    }

    /// <summary>
    /// Every refresh raises one event; its flag is true only for 3 to 4, not for an equal or lower
    /// level.
    /// </summary>
    [Theory]
    [InlineData(3, 3, false)]
    [InlineData(3, 4, true)]
    [InlineData(3, 2, false)]
    public void A_refresh_copies_the_profile_and_reports_a_rise_only(int before, int after, bool levelUp)
    {
        using var f = WithLevels();
        var heard = Listen(f);
        f.In(() =>
        {
            // Setting the bonus time puts it in the preferences, which gives the refresh something
            // to remove.
            var user = new OnlineUser { level = before, lastTimeGotHourlyBonus = "2026-06-01T10:00:00+00:00" };
            Player.currentUser = user;
            user.UpdateFrom(new Player { level = after, xp = 321, coins = 99, displayName = "Camille", avatarId = 4, loginNetwork = "anonymous" });

            Assert.Equal((after, 321, 99, "Camille", 4), (user.level, user.xp, user.coins, user.displayName, user.avatarId));
            // The answer had no hourly-bonus time: the stored one goes.
            Assert.False(f.T.App.Prefs.HasKey(PersistantUser.HOURLY_BONUS_KEY));
            Assert.Equal(default, user.LastTimeGotHourlyBonus);
            Assert.True(Player.IsAccountOfType(UserType.anonymous));
        });
        Assert.Equal([levelUp], heard);
    }

    [Fact]
    public void Going_offline_keeps_the_look_and_drops_the_account()
    {
        using var f = new ApiFixture();
        f.In(() =>
        {
            Player.currentUser = new OnlineUser { loginNetwork = "corvanthe", email = "c@corvanthe.test", displayName = "Camille", avatarId = 3 };
            // Level 0 gives Tessalink, so there is a casino level to lose when going offline.
            Player.currentUser.SetCorvantheLevel(new CorvantheIdentity { accountLevel = 0 });
            Player.GoOffline();

            var offline = Player.currentUser;
            Assert.IsType<OfflineUser>(offline);
            Assert.Equal(("Camille", 3, "", ""), (offline.displayName, offline.avatarId, offline.email, offline.loginNetwork));
            Assert.Equal(CorvantheUserLevel.NotCorvanthe, offline.CorvantheLevel);
            Assert.False(Player.IsAccountOfType(UserType.corvanthe));
            // Going offline twice must keep the same object, not build another offline player.
            Player.GoOffline();
            Assert.Same(offline, Player.currentUser);
        });
    }

    /// <summary>
    /// WithIdentity needs both account level 2 and a complete identity; either one alone gives
    /// Basic.
    /// </summary>
    [Theory]
    [InlineData(0, false, CorvantheUserLevel.Tessalink)]
    [InlineData(2, true, CorvantheUserLevel.WithIdentity)]
    [InlineData(2, false, CorvantheUserLevel.Basic)]
    [InlineData(1, true, CorvantheUserLevel.Basic)]
    public void The_casino_account_level_comes_from_the_identity(int accountLevel, bool complete, CorvantheUserLevel expected)
    {
        var user = new Player();
        user.SetCorvantheLevel(new CorvantheIdentity { accountLevel = accountLevel, hasCompleteIdentity = complete });
        Assert.Equal(expected, user.CorvantheLevel);
    }

    [Fact]
    public void Features_unlock_one_level_after_the_entry_that_lists_them()
    {
        using var f = WithLevels();
        f.In(() =>
        {
            var user = new OnlineUser { level = 1 };
            // The entry for level 1 lists the machine, so it opens at level 2 and is still closed
            // to this player.
            Assert.Equal(2, user.GetUnlockingLevel("slots.machine.pharaoh"));
            Assert.False(user.HasUnlockedElement("slots.machine.pharaoh"));
            // An element that no entry lists gets level 0, which leaves it open from the start.
            Assert.Equal(0, user.GetUnlockingLevel("shop"));
            Assert.True(user.HasUnlockedElement("shop"));
        });
    }
}
