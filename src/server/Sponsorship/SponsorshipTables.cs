namespace Corvanthe.Server.Sponsorship;

/// <summary>
/// Each player's code, and one row per newcomer who registered with a code. A newcomer can only have one row, so
/// its bonus is paid once; the sponsor's bonus is paid when its time is still empty, and the time is set as it is.
/// </summary>
internal static class SponsorshipTables
{
    public const string Schema = """
        CREATE TABLE IF NOT EXISTS sponsor_keys (
            player_id INTEGER PRIMARY KEY REFERENCES players(id),
            sponsor_key TEXT NOT NULL UNIQUE
        );
        CREATE TABLE IF NOT EXISTS sponsorships (
            recommendee_id INTEGER PRIMARY KEY REFERENCES players(id),
            sponsor_id INTEGER NOT NULL REFERENCES players(id),
            registered_at TEXT NOT NULL,
            bonus INTEGER NOT NULL,
            bonus_currency INTEGER NOT NULL,
            sponsor_bonus INTEGER NOT NULL,
            sponsor_bonus_currency INTEGER NOT NULL,
            sponsor_bonus_paid_at TEXT,
            CHECK (recommendee_id <> sponsor_id)
        );
        CREATE INDEX IF NOT EXISTS sponsorships_by_sponsor ON sponsorships (sponsor_id);
        """;
}
