/*
 * Holds the SQL that creates the tables for players, their login tokens and password reset
 * requests. IF NOT EXISTS lets it run again harmlessly, but an existing table keeps its old shape,
 * so a column changed here does not reach a database already created.
 */
namespace Corvanthe.Server.Players;

/// <summary>The players and their login tokens. Balances are whole numbers that never leave the 32-bit range.</summary>
internal static class PlayerTables
{
    /// <summary>
    /// SQLite lets a UNIQUE column hold many NULLs, so guests can all lack an email, username_key
    /// and corvanthe_id. Registration fills username_key with the lower-cased username, which makes
    /// "Anna" and "anna" collide. The upper bound 2147483647 is int.MaxValue, the limit Wallet
    /// applies and the most GetInt32 can read.
    /// </summary>
    public const string Schema = """
        CREATE TABLE IF NOT EXISTS players (
            id INTEGER PRIMARY KEY,
            gamer_id TEXT NOT NULL UNIQUE,
            guest_secret_hash TEXT,
            login_network TEXT NOT NULL,
            display_name TEXT NOT NULL,
            avatar_id INTEGER NOT NULL,
            lang TEXT NOT NULL DEFAULT 'fr',
            email TEXT UNIQUE,
            username TEXT,
            username_key TEXT UNIQUE,
            password_hash TEXT,
            corvanthe_id INTEGER UNIQUE,
            account_level INTEGER NOT NULL DEFAULT 1,
            firstname TEXT NOT NULL DEFAULT '',
            lastname TEXT NOT NULL DEFAULT '',
            date_of_birth TEXT,
            level INTEGER NOT NULL CHECK (level >= 1),
            xp INTEGER NOT NULL CHECK (xp >= 0 AND xp <= 2147483647),
            coins INTEGER NOT NULL CHECK (coins >= 0 AND coins <= 2147483647),
            offline_coins INTEGER NOT NULL CHECK (offline_coins >= 0 AND offline_coins <= 2147483647),
            loyalty_points INTEGER NOT NULL CHECK (loyalty_points >= 0 AND loyalty_points <= 2147483647),
            last_hourly_bonus TEXT,
            created_at TEXT NOT NULL
        );
        CREATE TABLE IF NOT EXISTS login_tokens (
            token_hash TEXT PRIMARY KEY,
            player_id INTEGER NOT NULL REFERENCES players(id),
            created_at TEXT NOT NULL
        );
        CREATE TABLE IF NOT EXISTS password_reset_requests (
            id INTEGER PRIMARY KEY,
            email TEXT NOT NULL,
            player_id INTEGER REFERENCES players(id),
            requested_at TEXT NOT NULL
        );
        """;
}
