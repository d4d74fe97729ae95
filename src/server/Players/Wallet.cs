using Corvanthe.Server.Frame;
using Corvanthe.Server.Storage;

namespace Corvanthe.Server.Players;

/// <summary>
/// Every balance move goes through here. Requests run one at a time, and each move is also guarded in SQL,
/// so a balance can neither go below zero nor past the 32-bit range.
/// </summary>
public static class Wallet
{
    public const int MaxBalance = int.MaxValue;

    /// <summary>Takes <paramref name="amount"/> or refuses the request with "insufficient balance".</summary>
    public static void Debit(Tx db, long playerId, Currency currency, int amount)
    {
        if (amount < 0) throw Refusal.BadInput();
        if (amount == 0) return;
        var column = Column(currency);
        var changed = db.Execute(
            $"UPDATE players SET {column} = {column} - $a WHERE id = $p AND {column} >= $a",
            ("$a", amount), ("$p", playerId));
        if (changed != 1)
            throw new Refusal(ErrorCodes.InsufficientBalance, "Votre solde est insuffisant.");
    }

    /// <summary>Adds <paramref name="amount"/> or refuses the request when the balance would overflow.</summary>
    public static void Credit(Tx db, long playerId, Currency currency, int amount)
    {
        if (amount < 0) throw Refusal.BadInput();
        if (amount == 0) return;
        var column = Column(currency);
        var changed = db.Execute(
            $"UPDATE players SET {column} = {column} + $a WHERE id = $p AND {column} <= $max - $a",
            ("$a", amount), ("$p", playerId), ("$max", MaxBalance));
        if (changed != 1)
            throw new Refusal(ErrorCodes.CreditFailed, "Le crédit n'a pas pu être effectué.");
    }

    /// <summary>
    /// Adds as much of <paramref name="amount"/> as fits under the ceiling and returns what was added;
    /// for gifts, which are never worth refusing the request that earned them.
    /// </summary>
    public static int CreditUpToLimit(Tx db, long playerId, Currency currency, long amount)
    {
        if (amount <= 0) return 0;
        var balance = Balance(db, playerId, currency);
        var credited = (int)Math.Min(amount, MaxBalance - balance);
        Credit(db, playerId, currency, credited);
        return credited;
    }

    public static int Balance(Tx db, long playerId, Currency currency) =>
        db.Scalar<int>($"SELECT {Column(currency)} FROM players WHERE id = $p", ("$p", playerId));

    /// <summary>Sets a balance to a value already checked by the caller.</summary>
    public static void Set(Tx db, long playerId, Currency currency, int value)
    {
        if (value < 0) throw Refusal.BadInput();
        db.Execute($"UPDATE players SET {Column(currency)} = $v WHERE id = $p", ("$v", value), ("$p", playerId));
    }

    // Column names come from this fixed table only, never from input.
    private static string Column(Currency currency) => currency switch
    {
        Currency.Coins => "coins",
        Currency.OfflineCoins => "offline_coins",
        Currency.LoyaltyPoints => "loyalty_points",
        _ => throw new ArgumentOutOfRangeException(nameof(currency)),
    };
}
