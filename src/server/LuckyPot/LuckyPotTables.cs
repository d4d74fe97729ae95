namespace Corvanthe.Server.LuckyPot;

/// <summary>
/// One row per pot: the open one has no winner yet. Its amount is kept in thousandths of gold so that the small share
/// of each stake adds up exactly. The tokens the slot machines hand out live with the slots' tables.
/// </summary>
internal static class LuckyPotTables
{
    public const string Schema = """
        CREATE TABLE IF NOT EXISTS lucky_pots (
            id INTEGER PRIMARY KEY,
            pool_milli INTEGER NOT NULL CHECK (pool_milli >= 0),
            threshold INTEGER NOT NULL,
            opened_at TEXT NOT NULL,
            won_by INTEGER REFERENCES players(id),
            won_at TEXT
        );
        CREATE TABLE IF NOT EXISTS lucky_pot_spins (
            id INTEGER PRIMARY KEY,
            player_id INTEGER NOT NULL REFERENCES players(id),
            pot_id INTEGER NOT NULL REFERENCES lucky_pots(id),
            grid TEXT NOT NULL,
            won INTEGER NOT NULL,
            spun_at TEXT NOT NULL
        );
        """;
}
