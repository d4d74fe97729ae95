namespace Corvanthe.Server.CoinShop;

/// <summary>Coins bought with a card's euros; a card's balance is its euros less these.</summary>
internal static class CoinShopTables
{
    public const string Schema = """
        CREATE TABLE IF NOT EXISTS coin_purchases (
            id INTEGER PRIMARY KEY,
            player_id INTEGER NOT NULL REFERENCES players(id),
            card_number TEXT NOT NULL,
            cents INTEGER NOT NULL,
            coins INTEGER NOT NULL,
            bought_at TEXT NOT NULL
        );
        CREATE INDEX IF NOT EXISTS coin_purchases_card ON coin_purchases(card_number);
        """;
}
