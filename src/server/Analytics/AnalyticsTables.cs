/*
 * Holds the SQL that creates the tables for sessions and their events, each event pointing at its
 * session.
 */
namespace Corvanthe.Server.Analytics;

internal static class AnalyticsTables
{
    /// <summary>
    /// IF NOT EXISTS leaves an existing table as it is, so editing a column here does not change a
    /// database that already has it. The column resumed_at stays null until Session.resume sets it.
    /// </summary>
    public const string Schema = """
        CREATE TABLE IF NOT EXISTS analytics_sessions (
            id INTEGER PRIMARY KEY,
            gamer_id TEXT NOT NULL,
            user_level INTEGER NOT NULL,
            platform TEXT NOT NULL,
            os_version TEXT NOT NULL,
            device TEXT NOT NULL,
            app_version TEXT NOT NULL,
            started_at TEXT NOT NULL,
            resumed_at TEXT
        );
        CREATE TABLE IF NOT EXISTS analytics_events (
            id INTEGER PRIMARY KEY,
            session_id INTEGER NOT NULL REFERENCES analytics_sessions(id),
            ts TEXT NOT NULL,
            event_type TEXT NOT NULL,
            category TEXT NOT NULL,
            type TEXT NOT NULL,
            property TEXT,
            value INTEGER,
            currency TEXT,
            interval_ms INTEGER
        );
        """;
}
