namespace Corvanthe.Server.MicroGames;

/// <summary>
/// One row per micro-game played. Each claims the spin that opened it (one game per spin, enforced by the unique
/// key); its state is the game as JSON, its gain is credited once, when it ends.
/// </summary>
internal static class MicroGameTables
{
    public const string Schema = """
        CREATE TABLE IF NOT EXISTS micro_games (
            id INTEGER PRIMARY KEY,
            spin_id INTEGER NOT NULL UNIQUE REFERENCES slot_micro_games(spin_id),
            player_id INTEGER NOT NULL REFERENCES players(id),
            kind TEXT NOT NULL,
            total_bet INTEGER NOT NULL,
            state TEXT NOT NULL,
            over INTEGER NOT NULL DEFAULT 0,
            gain INTEGER NOT NULL DEFAULT 0,
            created_at TEXT NOT NULL,
            updated_at TEXT NOT NULL
        );
        CREATE INDEX IF NOT EXISTS micro_games_by_player ON micro_games(player_id, kind);
        """;
}
