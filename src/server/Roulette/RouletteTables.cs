/*
 * Holds the SQL that creates the roulette tables and their index; IF NOT EXISTS lets it run again
 * without touching rows already stored.
 */
namespace Corvanthe.Server.Roulette;

/// <summary>Who finished the roulette tutorial, and one row per round played (number, stakes, what came back).</summary>
internal static class RouletteTables
{
    /// <summary>
    /// The player_id primary key allows one tutorial row per player, and the CHECK makes inserting
    /// a round with number 37 fail.
    /// </summary>
    public const string Schema = """
        CREATE TABLE IF NOT EXISTS roulette_tutorials (
            player_id INTEGER PRIMARY KEY REFERENCES players(id),
            completed_at TEXT NOT NULL
        );
        CREATE TABLE IF NOT EXISTS roulette_rounds (
            id INTEGER PRIMARY KEY,
            player_id INTEGER NOT NULL REFERENCES players(id),
            table_identifier TEXT NOT NULL,
            number_drawn INTEGER NOT NULL CHECK (number_drawn >= 0 AND number_drawn <= 36),
            total_stake INTEGER NOT NULL,
            total_earnings INTEGER NOT NULL,
            loyalty_points INTEGER NOT NULL,
            played_at TEXT NOT NULL
        );
        CREATE INDEX IF NOT EXISTS roulette_rounds_by_player ON roulette_rounds(player_id, played_at);
        """;
}
