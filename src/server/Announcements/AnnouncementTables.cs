/*
 * Holds the SQL for the bearer tokens, keyed by hash, with their expiry as text.
 */
namespace Corvanthe.Server.Announcements;

internal static class AnnouncementTables
{
    public const string Schema = """
        CREATE TABLE IF NOT EXISTS announcement_tokens (
            token_hash TEXT PRIMARY KEY,
            expires_at TEXT NOT NULL
        );
        """;
}
