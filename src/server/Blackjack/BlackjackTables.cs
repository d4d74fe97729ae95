namespace Corvanthe.Server.Blackjack;

/// <summary>One row per game; its state is the game as JSON (the cards on the table, never a card still in the shoe).</summary>
internal static class BlackjackTables
{
    public const string Schema = """
        CREATE TABLE IF NOT EXISTS blackjack_games (
            id INTEGER PRIMARY KEY,
            player_id INTEGER NOT NULL REFERENCES players(id),
            table_key TEXT NOT NULL,
            phase TEXT NOT NULL,
            state TEXT NOT NULL,
            created_at TEXT NOT NULL,
            updated_at TEXT NOT NULL
        );
        CREATE INDEX IF NOT EXISTS blackjack_games_by_player ON blackjack_games(player_id, phase);
        """;
}
