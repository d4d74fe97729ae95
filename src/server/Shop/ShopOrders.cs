/*
 * Turns a gift request into stored rows, and reads those rows back as a player's history. Place
 * runs its checks first, then debits the loyalty points, inserts the order and inserts its line.
 * No stock counter is written: ShopStock sums the lines, so the inserted line is itself what
 * lowers the stock. Lines carry their own copy of the gift's texts and price, which lets History
 * answer without the catalogue.
 */
using System.Globalization;
using System.Text.Json.Nodes;
using Corvanthe.Server.Frame;
using Corvanthe.Server.Players;

namespace Corvanthe.Server.Shop;

/// <summary>Placing an order and reading a player's orders.</summary>
internal static class ShopOrders
{
    /// <summary>
    /// Each refusal comes before the first write. The reply's balance is read after the debit, so
    /// it shows what the player has left.
    /// </summary>
    public static JsonObject Place(Call call, ShopCatalogue catalogue)
    {
        var player = call.Player;
        ShopRoutes.RequireAccount(player, ErrorCodes.ShopOrder, "Vous devez être connecté(e) avec un compte Corvanthe pour commander.");
        var gift = catalogue.Gift(call.RequiredInt("product", 1));
        // An unknown gift, one marked not valid and one outside its visible window get the same
        // answer.
        if (gift is null || !gift.Valid || !ShopDates.Visible(gift, call.Now))
            throw new Refusal(ErrorCodes.ShopOrder, "Ce produit n'existe pas.");
        var casino = catalogue.Casino(call.RequiredInt("establishment", 1));
        if (casino is null || !gift.ServedAt(casino.Id))
            throw new Refusal(ErrorCodes.ShopOrder, "Ce produit n'est pas proposé dans ce casino.");
        if (!ShopDates.Orderable(gift, call.Now))
            throw new Refusal(ErrorCodes.ShopOrder, "Ce produit ne peut pas être commandé à cette date.");
        var stock = ShopStock.Of(call.Db, gift);
        // Both limits must leave something: the gift's overall stock and that of the casino or
        // shared pool. Unlimited stock is null, and null == 0 is false, so it passes.
        if (stock.Total == 0 || stock.At(casino.Id) == 0)
            throw new Refusal(ErrorCodes.ShopOrder, "Ce produit est épuisé.");

        Wallet.Debit(call.Db, player.Id, Currency.LoyaltyPoints, gift.Price);
        var now = Reply.Date(call.Now);
        // The final code contains the row id, which exists only after the insert, while the column
        // is NOT NULL and UNIQUE; a GUID fills it until the update below.
        call.Db.Execute("INSERT INTO shop_orders (player_id, code, created_at, casino_id, amount) VALUES ($p, $c, $t, $e, $a)",
            ("$p", player.Id), ("$c", Guid.NewGuid().ToString("N")), ("$t", now), ("$e", casino.Id), ("$a", gift.Price));
        // Must be read before the order line is inserted, as that insert would change the last id.
        var orderId = call.Db.LastInsertId();
        // Order 42 placed in March 2031 (UTC) gets CV310300042; D5 pads to five digits and lets
        // longer ids grow rather than cutting them.
        var code = string.Create(CultureInfo.InvariantCulture, $"CV{call.Now.UtcDateTime:yyMM}{orderId:D5}");
        call.Db.Execute("UPDATE shop_orders SET code = $c WHERE id = $o", ("$c", code), ("$o", orderId));
        // A validity period counts from today and wins over the gift's end date: 30 days gives the
        // last second of the 30th day after today, in UTC. With neither set, the line stores null.
        var validUntil = gift.ValidityPeriod is { } days ? Reply.Date(ShopDates.Today(call.Now).AddDays(days + 1).AddSeconds(-1)) : ShopReply.Date(ShopDates.End(gift.ValidUntilDays, call.Now));
        call.Db.Execute("""
            INSERT INTO shop_order_lines (order_id, gift_id, casino_id, label, description, disclaimer, quantity, price_unit, valid_until, picture)
            VALUES ($o, $g, $e, $l, $d, $m, 1, $u, $v, $pic)
            """,
            ("$o", orderId), ("$g", gift.Id), ("$e", casino.Id), ("$l", gift.Label), ("$d", gift.Description), ("$m", gift.Mentions ?? ""),
            ("$u", gift.Price), ("$v", validUntil), ("$pic", gift.Picture));
        return new JsonObject
        {
            ["data"] = new JsonObject
            {
                ["balance"] = Wallet.Balance(call.Db, player.Id, Currency.LoyaltyPoints),
                ["ordercode"] = code,
            },
        };
    }

    public static JsonObject History(Call call)
    {
        ShopRoutes.RequireAccount(call.Player, ErrorCodes.ShopOrderHistory, "Vous devez être connecté(e) avec un compte Corvanthe pour consulter vos commandes.");
        // Ids grow with each order, so descending id puts the newest first.
        var orders = call.Db.Query("SELECT id, code, created_at, casino_id, amount FROM shop_orders WHERE player_id = $p ORDER BY id DESC",
            r => (Id: r.GetInt64(0), Code: r.GetString(1), Date: r.GetString(2), Casino: r.GetInt32(3), Amount: r.GetInt32(4)), ("$p", call.Player.Id));
        var list = new JsonArray();
        foreach (var o in orders)
        {
            // One query per order; the texts are those stored when it was placed, so later
            // catalogue edits do not alter them.
            var lines = call.Db.Query("""
                SELECT label, description, disclaimer, quantity, price_unit, valid_until, picture FROM shop_order_lines
                WHERE order_id = $o ORDER BY id
                """,
                r => (JsonNode)new JsonObject
                {
                    ["label"] = r.GetString(0),
                    ["description"] = r.GetString(1),
                    ["disclaimer"] = r.GetString(2),
                    ["quantity"] = r.GetInt32(3),
                    ["priceunit"] = r.GetInt32(4),
                    ["dateEndValidity"] = r.IsDBNull(5) ? null : r.GetString(5),
                    ["thumb"] = ShopReply.Pictures(call, r.GetString(6)),
                }, ("$o", o.Id));
            list.Add(new JsonObject
            {
                ["id"] = o.Id,
                ["code"] = o.Code,
                ["date"] = o.Date,
                ["order_establishment"] = new JsonObject { ["id"] = o.Casino },
                ["amount"] = o.Amount,
                ["lines"] = new JsonArray([.. lines]),
            });
        }
        return new JsonObject { ["data"] = new JsonObject { ["total"] = orders.Count, ["data"] = list } };
    }
}
