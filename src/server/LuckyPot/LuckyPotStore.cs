using Corvanthe.Server.Frame;
using Corvanthe.Server.Storage;

namespace Corvanthe.Server.LuckyPot;

/// <summary>The open pot: read, fed by the stakes, and closed by its winner (which opens the next one at once).</summary>
public static class LuckyPotStore
{
    public sealed record Pot(long Id, long PoolMilli, int Threshold)
    {
        public int Pool => (int)Math.Min(int.MaxValue, PoolMilli / 1000);
    }

    /// <summary>The open pot; the first call opens one.</summary>
    public static Pot Open(Tx db, LuckyPotContent content, DateTimeOffset now)
    {
        var pot = db.Single("SELECT id, pool_milli, threshold FROM lucky_pots WHERE won_at IS NULL ORDER BY id DESC LIMIT 1",
            r => new Pot(r.GetInt64(0), r.GetInt64(1), r.GetInt32(2)));
        return pot ?? Start(db, content, now);
    }

    private static Pot Start(Tx db, LuckyPotContent content, DateTimeOffset now)
    {
        db.Execute("INSERT INTO lucky_pots (pool_milli, threshold, opened_at) VALUES ($m, $t, $at)",
            ("$m", content.Seed * 1000L), ("$t", content.Threshold), ("$at", Reply.Date(now)));
        return new Pot(db.LastInsertId(), content.Seed * 1000L, content.Threshold);
    }

    /// <summary>Adds the pot's share of a paid stake (in coins).</summary>
    public static void Feed(Tx db, LuckyPotContent content, DateTimeOffset now, int stake)
    {
        var pot = Open(db, content, now);
        // Bounded so that the pot's amount in gold always fits a reply's 32-bit integer.
        var added = Math.Min((long)stake * content.GoldPerThousandCoins, int.MaxValue * 1000L - pot.PoolMilli);
        if (added > 0) db.Execute("UPDATE lucky_pots SET pool_milli = pool_milli + $a WHERE id = $id", ("$a", added), ("$id", pot.Id));
    }

    /// <summary>
    /// Closes the open pot for its winner and opens the next. The whole spin is one transaction, so of two players who
    /// race for the pot, the later one finds the new pot already open.
    /// </summary>
    public static int Win(Tx db, LuckyPotContent content, Pot pot, long playerId, DateTimeOffset now)
    {
        db.Execute("UPDATE lucky_pots SET won_by = $p, won_at = $at WHERE id = $id AND won_at IS NULL",
            ("$p", playerId), ("$at", Reply.Date(now)), ("$id", pot.Id));
        Start(db, content, now);
        return pot.Pool;
    }
}
