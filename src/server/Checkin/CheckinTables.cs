namespace Corvanthe.Server.Checkin;

/// <summary>One row per check-in; the key makes a second check-in on the same day impossible.</summary>
internal static class CheckinTables
{
    public const string Schema = """
        CREATE TABLE IF NOT EXISTS checkins (
            player_id INTEGER NOT NULL REFERENCES players(id),
            checked_on TEXT NOT NULL,
            casino TEXT NOT NULL,
            checked_at TEXT NOT NULL,
            PRIMARY KEY (player_id, checked_on)
        );
        """;
}
