using Brisquel.RaRudozaded.Config;
using Brisquel.RaRudozaded.UserAPI;
using Xunit;

namespace Corvanthe.Tests.Players;

public class OfflineProgressTests
{
    private static List<LevelData> Table(params (int Xp, float Rate)[] steps) =>
        steps.Select(s => new LevelData { xp = s.Xp, xpPerCoin = s.Rate }).ToList();

    private static readonly List<LevelData> Three = Table((100, 1f), (300, 0.5f), (600, 0.25f));

    [Theory]
    [InlineData(1, 50, 200, 2, 125)]   // 50 coins finish level 1, the other 150 earn 75 at half rate
    [InlineData(1, 50, 40, 1, 40)]     // within the level
    [InlineData(1, 0, 0, 1, 0)]
    [InlineData(2, 150, 10, 2, 5)]
    [InlineData(2, 250, 200, 3, 75)]   // 100 coins end level 2 at 300, the other 100 earn 25 at level 3's rate
    [InlineData(2, 250, 50, 2, 25)]    // level 2 spans 100 to 300: 50 short of its end
    [InlineData(3, 650, 40, 3, 10)]    // past the last level's end, experience still counts at its rate
    public void Coins_spent_offline_earn_experience_by_the_level_table(int level, int xp, int coins, int newLevel, int gained) =>
        Assert.Equal(new OfflineProgress.Result(newLevel, gained), OfflineProgress.Compute(Three, level, xp, coins));

    public static TheoryData<List<LevelData>, int, int, int> Awkward => new()
    {
        { Three, 3, 5000, 1_000_000_000 },              // far past the last level
        { Three, 3, 900, int.MaxValue },                // the last cost already met
        { Table((100, 0f), (300, 0f)), 1, 0, 5000 },    // coins that earn nothing
        { Table((100, -1f), (300, 2f)), 1, 0, 5000 },   // a nonsensical rate
        { Table((0, 1f), (0, 1f)), 1, 0, 5000 },        // levels that cost nothing
        { Table((100, 1e-9f), (300, 1e-9f)), 1, 0, int.MaxValue },
    };

    [Theory]
    [MemberData(nameof(Awkward))]
    public void Any_table_gives_an_answer_and_never_loses_experience(List<LevelData> table, int level, int xp, int coins)
    {
        var result = OfflineProgress.Compute(table, level, xp, coins);

        Assert.NotNull(result);
        Assert.InRange(result.Value.Gained, 0, int.MaxValue - xp);
        Assert.InRange(result.Value.Level, level, table.Count);
    }

    [Fact]
    public void A_table_that_cannot_say_produces_nothing()
    {
        Assert.Null(OfflineProgress.Compute(null, 1, 0, 100));
        Assert.Null(OfflineProgress.Compute([], 1, 0, 100));
        Assert.Null(OfflineProgress.Compute(Table((100, 1f)), 2, 150, 100));
        Assert.Null(OfflineProgress.Compute(Three, 0, 0, 100));
    }
}
