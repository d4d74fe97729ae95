using Corvanthe.Server.Content;

namespace Corvanthe.Server.Players;

/// <summary>A bundle of the three currencies, as levels, bonuses and rewards give them.</summary>
public sealed record CurrencyBundle(int Coins, int OfflineCoins, int LoyaltyPoints)
{
    public static readonly CurrencyBundle None = new(0, 0, 0);

    public static CurrencyBundle Read(ContentNode node) => new(
        node["coins"].Int(0, 10_000_000), node["offlineCoins"].Int(0, 10_000_000), node["loyaltyPoints"].Int(0, 1_000_000));
}

/// <summary>
/// Step i leads from level i + 1 to level i + 2: the cumulative experience at which level i + 1 ends, the experience
/// earned per coin played at level i + 1, and what level i + 2 unlocks and gives.
/// </summary>
public sealed record LevelStep(int Xp, double XpPerCoin, IReadOnlyList<string> Unlocks, CurrencyBundle Gifts);

/// <summary>The level table of levels.json.</summary>
public sealed class LevelTable
{
    public const string File = "levels.json";

    /// <summary>The keys a level may unlock; anything else is a typo in the content.</summary>
    public static readonly IReadOnlySet<string> UnlockKeys = new HashSet<string>(StringComparer.Ordinal)
    {
        "blackjack.table.classic", "blackjack.table.vip", "blackjack.feature.hand2", "blackjack.feature.hand3",
        "blackjack.feature.max2", "blackjack.feature.max3", "roulette.table.classic", "shop",
        "slots.machine.reravo_dede", "slots.machine.pharaoh", "slots.machine.vegas", "slots.machine.summer",
        "slots.feature.x10", "slots.feature.x25", "slots.feature.x50", "slots.feature.max2", "slots.feature.max3",
    };

    private LevelTable(IReadOnlyList<LevelStep> steps) => Steps = steps;

    public IReadOnlyList<LevelStep> Steps { get; }

    /// <summary>The highest level; experience past it still counts but raises nothing.</summary>
    public int MaxLevel => Steps.Count;

    public int LevelForXp(int xp)
    {
        var level = 1;
        while (level < MaxLevel && xp >= Steps[level - 1].Xp) level++;
        return level;
    }

    public double XpPerCoin(int level) => Steps[Math.Clamp(level, 1, MaxLevel) - 1].XpPerCoin;

    /// <summary>What reaching <paramref name="level"/> (2 and up) gives.</summary>
    public CurrencyBundle GiftsOf(int level) => level >= 2 && level <= MaxLevel ? Steps[level - 2].Gifts : CurrencyBundle.None;

    /// <summary>The level whose reaching unlocks <paramref name="key"/>; 1 for what is open from the start.</summary>
    public int UnlockLevel(string key)
    {
        for (var i = 0; i < Steps.Count; i++)
            if (Steps[i].Unlocks.Contains(key)) return i + 2;
        return 1;
    }

    public static LevelTable Load(ContentSource source)
    {
        var root = source.ReadJson(File);
        var steps = new List<LevelStep>();
        var seen = new HashSet<string>(StringComparer.Ordinal);
        var previousXp = 0;
        foreach (var node in root["levels"].Items(minCount: 2, maxCount: 200))
        {
            var xp = node["xp"].Int(1);
            if (xp <= previousXp) throw node["xp"].Error($"must be above the previous level's ({previousXp})");
            previousXp = xp;
            var unlocks = new List<string>();
            foreach (var keyNode in node["unlocks"].Items())
            {
                var key = keyNode.Text();
                if (!UnlockKeys.Contains(key)) throw keyNode.Error($"unknown unlock key \"{key}\"");
                if (!seen.Add(key)) throw keyNode.Error($"\"{key}\" is already unlocked by an earlier level");
                unlocks.Add(key);
            }
            steps.Add(new LevelStep(xp, node["xpPerCoin"].Number(0.001, 100), unlocks, CurrencyBundle.Read(node["gifts"])));
        }
        return new LevelTable(steps);
    }
}
