/*
 * Holds the SQL that creates the table of support requests, one row per request, tied to the
 * player who sent it.
 */
namespace Corvanthe.Server.Support;

/// <summary>Support requests, kept for the support team; no mail leaves the server.</summary>
internal static class SupportTables
{
    /// <summary>
    /// IF NOT EXISTS skips a table that is already there, so a column changed here does not reach
    /// an existing database. Only email and phone may be null.
    /// </summary>
    public const string Schema = """
        CREATE TABLE IF NOT EXISTS support_requests (
            id INTEGER PRIMARY KEY,
            player_id INTEGER NOT NULL REFERENCES players(id),
            subject_type TEXT NOT NULL CHECK (subject_type IN ('bug', 'evolution')),
            title TEXT NOT NULL,
            description TEXT NOT NULL,
            be_recontacted INTEGER NOT NULL,
            email TEXT,
            phone TEXT,
            user_data TEXT NOT NULL,
            app_version TEXT NOT NULL,
            os TEXT NOT NULL,
            device_model TEXT NOT NULL,
            language TEXT NOT NULL,
            received_at TEXT NOT NULL
        );
        """;
}
