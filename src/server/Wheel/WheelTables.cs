namespace Corvanthe.Server.Wheel;

/// <summary>One row per spin of the wheel; a player's last row decides when the wheel opens again.</summary>
internal static class WheelTables
{
    public const string Schema = """
        CREATE TABLE IF NOT EXISTS wheel_spins (
            id INTEGER PRIMARY KEY,
            player_id INTEGER NOT NULL REFERENCES players(id),
            operation_id INTEGER NOT NULL,
            slot_index INTEGER NOT NULL,
            spun_at TEXT NOT NULL
        );
        CREATE INDEX IF NOT EXISTS wheel_spins_by_player ON wheel_spins(player_id, spun_at);
        """;
}
