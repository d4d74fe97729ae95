namespace Corvanthe.Server.Shop;

/// <summary>
/// Orders and their lines. The stock left is the catalogue's stock less the lines ordered, so an order and the stock it
/// takes are one insert in one transaction.
/// </summary>
internal static class ShopTables
{
    public const string Schema = """
        CREATE TABLE IF NOT EXISTS shop_orders (
            id INTEGER PRIMARY KEY,
            player_id INTEGER NOT NULL REFERENCES players(id),
            code TEXT NOT NULL UNIQUE,
            created_at TEXT NOT NULL,
            casino_id INTEGER NOT NULL,
            amount INTEGER NOT NULL
        );
        CREATE INDEX IF NOT EXISTS shop_orders_player ON shop_orders(player_id);
        CREATE TABLE IF NOT EXISTS shop_order_lines (
            id INTEGER PRIMARY KEY,
            order_id INTEGER NOT NULL REFERENCES shop_orders(id),
            gift_id INTEGER NOT NULL,
            casino_id INTEGER NOT NULL,
            label TEXT NOT NULL,
            description TEXT NOT NULL,
            disclaimer TEXT NOT NULL,
            quantity INTEGER NOT NULL,
            price_unit INTEGER NOT NULL,
            valid_until TEXT,
            picture TEXT NOT NULL
        );
        CREATE INDEX IF NOT EXISTS shop_order_lines_gift ON shop_order_lines(gift_id, casino_id);
        """;
}
