using Brisquel.RaRudozaded.Config;

namespace Brisquel.RaRudozaded.UserAPI;

/// <summary>
/// The experience that coins spent offline earn. Experience is counted from the start of the game and each entry of
/// the level table gives the experience at which its level ends, as the server counts it: coins earn at the rate of
/// the level they are spent in until its end is reached, then at the next level's rate. Past the last level's end
/// experience still counts, and raises nothing. It always ends, whatever the table holds.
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
        var newLevel = Math.Min(level, n);
        long total = Math.Max(0, xp);
        // A level whose end the experience has already reached is behind the player.
        while (newLevel < n && total >= levels[newLevel - 1].xp)
            newLevel++;

        long gained = 0;
        long coins = coinsSpent;
        while (coins >= 1)
        {
            double rate = levels[newLevel - 1].xpPerCoin;
            if (rate <= 0 || !double.IsFinite(rate))
                break; // coins earn nothing at this rate
            if (newLevel >= n)
            {
                gained += (long)Math.Floor(rate * coins);
                break;
            }
            var need = levels[newLevel - 1].xp - total;
            var coinsForLevel = Math.Ceiling(need / rate);
            if (coins < coinsForLevel)
            {
                gained += (long)Math.Floor(rate * coins);
                break;
            }
            coins -= (long)coinsForLevel;
            gained += need;
            total += need;
            newLevel++;
        }
        return new Result(Math.Max(level, newLevel), (int)Math.Clamp(gained, 0, int.MaxValue - Math.Max(0, xp)));
    }
}
