namespace Corvanthe.Server.Slots;

/// <summary>
/// The slots' state: free spins owed per player and machine (with the stake that won them), every spin played,
/// the micro-games spins have opened and the lucky-pot goes they have won.
/// </summary>
internal static class SlotsTables
{
    public const string Schema = """
        CREATE TABLE IF NOT EXISTS slot_free_spins (
            player_id INTEGER NOT NULL REFERENCES players(id),
            game_key TEXT NOT NULL,
            remaining INTEGER NOT NULL CHECK (remaining >= 0),
            line_count INTEGER NOT NULL,
            bet_per_line INTEGER NOT NULL,
            PRIMARY KEY (player_id, game_key)
        );
        CREATE TABLE IF NOT EXISTS slot_spins (
            id INTEGER PRIMARY KEY,
            player_id INTEGER NOT NULL REFERENCES players(id),
            game_key TEXT NOT NULL,
            line_count INTEGER NOT NULL,
            bet_per_line INTEGER NOT NULL,
            free INTEGER NOT NULL,
            won INTEGER NOT NULL,
            grid TEXT NOT NULL,
            spun_at TEXT NOT NULL
        );
        CREATE TABLE IF NOT EXISTS slot_micro_games (
            spin_id INTEGER PRIMARY KEY REFERENCES slot_spins(id),
            player_id INTEGER NOT NULL REFERENCES players(id),
            game_key TEXT NOT NULL,
            total_bet INTEGER NOT NULL,
            created_at TEXT NOT NULL,
            used_at TEXT
        );
        CREATE TABLE IF NOT EXISTS lucky_pot_tokens (
            token_hash TEXT PRIMARY KEY,
            player_id INTEGER NOT NULL REFERENCES players(id),
            spin_id INTEGER NOT NULL REFERENCES slot_spins(id),
            created_at TEXT NOT NULL,
            used_at TEXT
        );
        """;
}
