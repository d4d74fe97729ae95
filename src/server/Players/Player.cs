/*
 * Reads one row of the players table into an immutable snapshot, within the caller's transaction.
 * Both lookups share one column list and one reader, and give null when no row matches. A snapshot
 * does not follow later writes, so code that updates the row calls Reload to see the new values.
 */
using Corvanthe.Server.Storage;
using Microsoft.Data.Sqlite;

namespace Corvanthe.Server.Players;

/// <summary>One player as stored, read at the start of the request that concerns it.</summary>
public sealed record Player(
    long Id,
    string GamerId,
    string LoginNetwork,
    string DisplayName,
    int AvatarId,
    string Lang,
    string? Email,
    string? Username,
    int? CorvantheId,
    int AccountLevel,
    string Firstname,
    string Lastname,
    string? DateOfBirth,
    int Level,
    int Xp,
    int Coins,
    int OfflineCoins,
    int LoyaltyPoints,
    string? LastHourlyBonus)
{
    public const string Guest = "anonymous";
    /// <summary>
    /// Registration stores this text in login_network and IsCorvanthe compares with it, so changing
    /// it would stop existing accounts being recognised.
    /// </summary>
    public const string Corvanthe = "corvanthe";

    public bool IsCorvanthe => LoginNetwork == Corvanthe;

    /// <summary>
    /// The order is a contract with Read, which takes columns by position, from 0 (id) to 18
    /// (last_hourly_bonus).
    /// </summary>
    private const string Columns = """
        id, gamer_id, login_network, display_name, avatar_id, lang, email, username, corvanthe_id, account_level,
        firstname, lastname, date_of_birth, level, xp, coins, offline_coins, loyalty_points, last_hourly_bonus
        """;

    public static Player? Load(Tx db, long id) =>
        db.Single($"SELECT {Columns} FROM players WHERE id = $id", Read, ("$id", id));

    public static Player? LoadByGamerId(Tx db, string gamerId) =>
        db.Single($"SELECT {Columns} FROM players WHERE gamer_id = $g", Read, ("$g", gamerId));

    /// <summary>Reads the player again after the request changed it.</summary>
    public Player Reload(Tx db) => Load(db, Id) ?? throw new InvalidOperationException("Player vanished inside its own transaction.");

    /// <summary>
    /// Positions 6, 7, 8, 12 and 18 are the nullable columns; the typed getters throw on NULL,
    /// hence the tests.
    /// </summary>
    private static Player Read(SqliteDataReader r) => new(
        r.GetInt64(0), r.GetString(1), r.GetString(2), r.GetString(3), r.GetInt32(4), r.GetString(5),
        r.IsDBNull(6) ? null : r.GetString(6), r.IsDBNull(7) ? null : r.GetString(7),
        r.IsDBNull(8) ? null : r.GetInt32(8), r.GetInt32(9), r.GetString(10), r.GetString(11),
        r.IsDBNull(12) ? null : r.GetString(12), r.GetInt32(13), r.GetInt32(14), r.GetInt32(15), r.GetInt32(16),
        r.GetInt32(17), r.IsDBNull(18) ? null : r.GetString(18));
}
