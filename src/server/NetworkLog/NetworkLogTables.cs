/*
 * Defines the table that NetworkLogRoutes fills, one row per uploaded entry.
 */
namespace Corvanthe.Server.NetworkLog;

internal static class NetworkLogTables
{
    /// <summary>
    /// player_id is nullable for logs sent without a recognised player. An existing table is left
    /// as it is, so a column added here does not reach a database that already has it.
    /// </summary>
    public const string Schema = """
        CREATE TABLE IF NOT EXISTS network_log (
            id INTEGER PRIMARY KEY,
            player_id INTEGER REFERENCES players(id),
            received_at TEXT NOT NULL,
            logged_at TEXT NOT NULL,
            module TEXT NOT NULL,
            source TEXT NOT NULL,
            endpoint TEXT NOT NULL,
            code INTEGER NOT NULL,
            message TEXT NOT NULL,
            platform TEXT NOT NULL,
            os_version TEXT NOT NULL,
            device TEXT NOT NULL,
            app_version TEXT NOT NULL,
            battery_status INTEGER NOT NULL,
            battery_level REAL NOT NULL,
            network_reachability INTEGER NOT NULL,
            stack_trace TEXT NOT NULL
        );
        """;
}
