using Corvanthe.Server.Storage;

namespace Corvanthe.Server.Players;

/// <summary>The outcome of earning experience: the level before and after, and the gifts credited on the way.</summary>
public sealed record LevelChange(int OldLevel, int NewLevel, int XpGained, CurrencyBundle Gifts)
{
    public bool LevelledUp => NewLevel > OldLevel;
}

/// <summary>
/// Experience and levels. Every game earns experience the same way, per coin staked at the player's level's rate,
/// and every level reached credits its gifts once. Levels never go down.
/// </summary>
public static class Progression
{
    /// <summary>Experience earned by staking <paramref name="coins"/> at <paramref name="level"/>.</summary>
    public static int XpForStake(LevelTable levels, int level, long coins) =>
        coins <= 0 ? 0 : (int)Math.Min(int.MaxValue, Math.Floor(coins * levels.XpPerCoin(level)));

    /// <summary>Adds experience to the player, raises its level and credits the gifts of each level reached.</summary>
    public static LevelChange AddXp(Tx db, LevelTable levels, Player player, int xp)
    {
        if (xp < 0) throw new ArgumentOutOfRangeException(nameof(xp));
        var newXp = (int)Math.Min(int.MaxValue, (long)player.Xp + xp);
        return SetProgress(db, levels, player, newXp);
    }

    /// <summary>Moves the player to <paramref name="newXp"/> (not below its current experience) and its level.</summary>
    public static LevelChange SetProgress(Tx db, LevelTable levels, Player player, int newXp)
    {
        newXp = Math.Max(newXp, player.Xp);
        var newLevel = Math.Max(player.Level, levels.LevelForXp(newXp));
        db.Execute("UPDATE players SET xp = $x, level = $l WHERE id = $p", ("$x", newXp), ("$l", newLevel), ("$p", player.Id));

        long coins = 0, offline = 0, gold = 0;
        for (var level = player.Level + 1; level <= newLevel; level++)
        {
            var gift = levels.GiftsOf(level);
            coins += gift.Coins;
            offline += gift.OfflineCoins;
            gold += gift.LoyaltyPoints;
        }
        var given = new CurrencyBundle(
            Wallet.CreditUpToLimit(db, player.Id, Currency.Coins, coins),
            Wallet.CreditUpToLimit(db, player.Id, Currency.OfflineCoins, offline),
            Wallet.CreditUpToLimit(db, player.Id, Currency.LoyaltyPoints, gold));
        return new LevelChange(player.Level, newLevel, newXp - player.Xp, given);
    }
}
