namespace Corvanthe.Server.Tessalink;

/// <summary>Which card is linked to which account: one card per account, one account per card.</summary>
internal static class TessalinkTables
{
    public const string Schema = """
        CREATE TABLE IF NOT EXISTS tessalink_cards (
            card_number TEXT PRIMARY KEY,
            player_id INTEGER NOT NULL UNIQUE REFERENCES players(id),
            linked_at TEXT NOT NULL
        );
        """;
}
