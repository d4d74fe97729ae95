using Brisquel.RaRudozaded.Config;

namespace Brisquel.RaRudozaded.UserAPI;

/// <summary>
/// The experience that coins spent offline earn: each level's rate converts coins into experience until the
/// level's cost is met, then the next level's rate applies. It always ends, whatever the table holds.
/// </summary>
public static class OfflineProgress
{
    public readonly record struct Result(int Level, int Gained);

    /// <summary>The new level and the experience gained; null when the table cannot say (none, or unusable).</summary>
    public static Result? Compute(IReadOnlyList<LevelData>? levels, int level, int xp, int coinsSpent)
    {
        var n = levels?.Count ?? 0;
        if (levels is null || n == 0 || level < 1 || (level > 1 && n < 2))
            return null;
        var e = Math.Min(level, n);
        float cost = levels[e - 1].xp;
        var rate = levels[e - 1].xpPerCoin;
        float progress = level == 1 ? xp : Math.Max(0, xp - levels[e - 2].xp);

        var newLevel = level;
        while (progress >= cost && newLevel < n)
        {
            newLevel++;
            progress -= cost;
            cost = levels[e].xp;
            rate = levels[e].xpPerCoin;
            e++;
        }

        long gained = 0;
        long coins = coinsSpent;
        while (coins >= 1)
        {
            var need = Math.Max(0, cost - progress);
            if (rate <= 0)
                break; // coins earn nothing at this rate
            var coinsForLevel = Math.Ceiling(need / rate);
            if (coins < coinsForLevel)
            {
                gained += (long)Math.Floor(rate * coins);
                break;
            }
            if (newLevel < n)
            {
                coins -= (long)coinsForLevel;
                gained += (long)need;
                newLevel++;
                cost = levels[e].xp;
                rate = levels[e].xpPerCoin;
                e++;
                continue;
            }
            // At the last level the same cost repeats; a cost already met earns nothing more.
            if (coinsForLevel <= 0)
                break;
            var rounds = coins / (long)coinsForLevel;
            coins -= rounds * (long)coinsForLevel;
            gained += rounds * (long)need;
            if (coins > 0)
                gained += (long)Math.Floor(rate * coins);
            break;
        }
        return new Result(newLevel, (int)Math.Clamp(gained, 0, int.MaxValue - Math.Max(0, xp)));
    }
}
