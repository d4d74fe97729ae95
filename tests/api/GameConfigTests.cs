/*
 * Checks how GameConfig fetches, stores and answers questions about the game configuration. Fetch
 * runs Initialize against a scripted answer and returns whether the success callback ran, with the
 * errors reported. The tests then query the static GameConfig inside the app, after a good fetch,
 * after a refused one and with none at all. Version comparison is tested apart, with no fetch, by
 * giving the running app a version.
 */
using Brisquel.RaRudozaded;
using Brisquel.RaRudozaded.Config;
using Xunit;

namespace Corvanthe.Tests.Api;

public class GameConfigTests
{
    private const string Route = GameConfig.Route;

    /// <summary>
    /// Two avatars share one URL but have different tags, and the later levels leave out gifts or
    /// unlocks, so that duplicates and missing fields are read too.
    /// </summary>
    private const string Config = """
        {"result":true,"tosURL":"https://corvanthe.test/cgu.html","minVersion":{"android":"1.2","iOS":"9.0"},
         "avatars":[{"id":1,"url":"https://a.test/media/1.png","eTag":"e1"},{"id":2,"url":"https://a.test/media/1.png","eTag":"e2"}],
         "levels":[{"xp":100,"xpPerCoin":1.0,"unlocks":[],"gifts":{"coins":10}},{"xp":300,"xpPerCoin":0.5,"unlocks":["shop"]},{"xp":600,"xpPerCoin":0.25}],
         "localNotifications":[{"auto":true,"key":"hourlyBonus","bodyTexts":["Revenez !"],"timeSpanDays":3}]}
        """;

    private static (bool Ok, List<string> Errors) Fetch(ApiFixture f)
    {
        var ok = false;
        var errors = new List<string>();
        // Ok stays false unless the success callback runs, and Settle has to come before either
        // result is read.
        f.In(() => GameConfig.Initialize(() => ok = true, errors.Add));
        f.Settle();
        return (ok, errors);
    }

    [Fact]
    public void A_fetched_configuration_is_stored_and_read_back_the_same()
    {
        using var f = new ApiFixture();
        f.Http.Then(Route, Config);

        Assert.True(Fetch(f).Ok);

        f.In(() =>
        {
            Assert.Equal(3, GameConfig.LevelCount);
            // Levels count from 1. A level past the end gets the last entry, so 5 of 3 gives 600,
            // while level 0 gives an entry with 0 xp.
            Assert.Equal(600, GameConfig.GetLevelData(5).xp);
            Assert.Equal(0.5f, GameConfig.GetLevelData(2).xpPerCoin);
            Assert.Equal(0, GameConfig.GetLevelData(0).xp);
            Assert.Null(GameConfig.GetAvatar(0));
            Assert.Null(GameConfig.GetAvatarETag(""));
            // For a URL listed twice the first avatar wins; asking by id, as on the next line,
            // gets the tag of that very avatar.
            Assert.Equal("e1", GameConfig.GetAvatarETag("https://a.test/media/1.png"));
            Assert.Equal("e2", GameConfig.GetAvatarETag(2));
            Assert.Equal(3, GameConfig.GetLocalNotification("hourlyBonus")!.timeSpanDays);
            Assert.Equal("Boutique", GameConfig.GetUnlockFromKey("shop"));
            Assert.Equal("https://corvanthe.test/cgu.html", GameConfig.CurrentGameConfig!.tosURL);
        });
    }

    [Fact]
    public void A_refused_configuration_never_replaces_the_stored_one()
    {
        using var f = new ApiFixture();
        // Two queued answers for two fetches: the first is stored, the second is refused.
        f.Http.Then(Route, Config, """{"result":false,"errno":1100,"reason":"Base indisponible"}""");
        Fetch(f);
        // The raw stored text is compared, so even a rewrite that still reads well would be
        // noticed.
        var stored = f.In(() => f.T.App.Prefs.GetString(GameConfig.PREFS_KEY));

        Fetch(f);

        Assert.Equal(stored, f.In(() => f.T.App.Prefs.GetString(GameConfig.PREFS_KEY)));
        Assert.Equal(3, f.In(() => GameConfig.LevelCount));
        // It goes the way of a failed request: the network-error pop-up, whose button goes on offline.
        Assert.Equal("Erreur", f.In(() => Brisquel.RaRudozaded.Tools.PopUpTools.m_popupQueue.LastOrDefault()?.title ?? Brisquel.RaRudozaded.Tools.PopUpTools.m_currentPopUp?.title));
    }

    [Fact]
    public void Without_a_stored_configuration_every_question_has_a_neutral_answer()
    {
        using var f = new ApiFixture();
        f.In(() =>
        {
            Assert.Null(GameConfig.CurrentGameConfig);
            Assert.Equal(0, GameConfig.LevelCount);
            // With no minimum known, the version counts as up to date and nobody is locked out.
            Assert.True(GameConfig.IsVersionUpToDate());
            Assert.Null(GameConfig.GetAvatar(1));
            Assert.Null(GameConfig.GetLocalNotification("hourlyBonus"));
        });
    }

    /// <summary>
    /// Parts are compared as numbers, so 1.9 is below 1.10. A missing part ranks below a zero: 1.2
    /// is older than 1.2.0, and 1.10.0 is newer than 1.10. A minimum that is not a version lets the
    /// app through.
    /// </summary>
    [Theory]
    [InlineData("1.9", "1.10", false)]
    [InlineData("1.10.0", "1.10", true)]
    [InlineData("1.2", "1.2.0", false)]
    [InlineData("2.0", "1.99.99.99", true)]
    [InlineData("1.4.2", "abc", true)]
    [InlineData("1.4.2", "1.4.2", true)]
    [InlineData("1.4.2", "1.4.3", false)]
    public void Versions_compare_as_numbers(string app, string minimum, bool upToDate)
    {
        using var f = new ApiFixture();
        f.In(() =>
        {
            var setup = ApplicationSetup.Default();
            setup.mainDefinition.GameVersion!.BundleVersion = app;
            // The changed setup has to be put in use first, because the comparison takes the
            // version of the app from there.
            ApplicationSetup.Use(setup);
            Assert.Equal(upToDate, GameConfig.IsVersionUpToDate(minimum));
        });
    }
}
