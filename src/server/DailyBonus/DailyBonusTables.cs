namespace Corvanthe.Server.DailyBonus;

/// <summary>One row per day a player collected; the key makes a second collect on the same day impossible.</summary>
internal static class DailyBonusTables
{
    public const string Schema = """
        CREATE TABLE IF NOT EXISTS daily_bonus_claims (
            player_id INTEGER NOT NULL REFERENCES players(id),
            claimed_on TEXT NOT NULL,
            day_index INTEGER NOT NULL,
            PRIMARY KEY (player_id, claimed_on)
        );
        """;
}
