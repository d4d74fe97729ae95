/*
 * Sends requests to the shop's routes on a test server and checks both the answer and the state it
 * leaves behind. Each test starts its own server, and the ones about orders register their players
 * through Member, which also sets their gold. Order sends a purchase without judging it; Gold and
 * Product then read the result back through the profile and the catalogue. Tests that change
 * something read a value, act, and compare with a second read.
 */
using System.Security.Cryptography;
using System.Text;
using System.Text.Json.Nodes;
using Corvanthe.Server.Frame;
using Corvanthe.Tests.Server;
using Xunit;

namespace Corvanthe.Tests.Shop;

/// <summary>The shop's server side: the catalogue, orders that take gold and stock together, the history and the coin shop.</summary>
public sealed class ShopRouteTests
{
    /// <summary>
    /// Registers a fresh guest by the ordinary route, then writes the gold straight into the
    /// database. The Guest returned carries the id and token from the registration's reply, so
    /// later requests come from the registered account and not from the guest it began as.
    /// </summary>
    private static async Task<Guest> Member(TestServer server, string name, int gold)
    {
        var guest = await server.NewGuest();
        // The password is sent as the lower-case hex of its SHA-1 digest, 40 characters, not as
        // plain text.
        var password = Convert.ToHexStringLower(SHA1.HashData(Encoding.UTF8.GetBytes("Secret123")));
        var reply = await server.Post("Profile.registerCorvantheAccount", guest, ("username", name), ("email", name.ToLowerInvariant() + "@exemple.fr"), ("password", password));
        ReplyAssert.Ok(reply);
        var id = (int)reply["corvantheIdentity"]!["id"]!;
        await server.Server.Database.WriteAsync(tx => tx.Execute("UPDATE players SET loyalty_points = $g WHERE corvanthe_id = $i", ("$g", gold), ("$i", id)), TestContext.Current.CancellationToken);
        return new Guest($"corvanthe_{id}", (string)reply["corvantheIdentity"]!["token"]!);
    }

    /// <summary>
    /// Goes through the profile route, so a check on gold covers what the player is told.
    /// </summary>
    private static async Task<int> Gold(TestServer server, Guest who) => (int)(await server.Profile(who))["loyaltyPoints"]!;

    /// <summary>
    /// Asks for the whole catalogue on every call, so the stock read is the current one. Single
    /// throws when the id is absent or listed twice, so use it only for gifts the catalogue sends.
    /// </summary>
    private static async Task<JsonObject> Product(TestServer server, Guest who, int id)
    {
        var catalogue = await server.Get("Shop.init", who);
        ReplyAssert.Ok(catalogue);
        return catalogue["products"]!["data"]!.AsArray().Select(p => p!.AsObject()).Single(p => (int)p["ID"]! == id);
    }

    /// <summary>
    /// Null when the casino's entry carries no stock figure, which is different from 0, sold out. A
    /// casino that does not offer the gift makes Single throw.
    /// </summary>
    private static int? EntryStock(JsonObject product, int casino) =>
        (int?)product["establishments"]!.AsArray().Single(e => (int)e!["ID"]! == casino)!["stock"];

    /// <summary>
    /// Leaves the reply unchecked and the task unawaited, so a caller can expect a refusal or have
    /// two orders under way at once.
    /// </summary>
    private static Task<JsonObject> Order(TestServer server, Guest who, int product, int casino) =>
        server.Post("Shop.placeOrder", who, ("product", product.ToString(System.Globalization.CultureInfo.InvariantCulture)), ("establishment", casino.ToString(System.Globalization.CultureInfo.InvariantCulture)));

    [Fact]
    public async Task The_catalogue_has_five_casinos_four_categories_and_a_gift_of_every_status_with_its_picture()
    {
        await using var server = await TestServer.StartAsync();
        var guest = await server.NewGuest();
        var reply = await server.Get("Shop.init", guest);
        ReplyAssert.Ok(reply);
        Assert.Equal(5, reply["parameters"]!["establishments"]!.AsArray().Count);
        Assert.Equal(4, reply["parameters"]!["categories"]!.AsArray().Count);
        var products = reply["products"]!["data"]!.AsArray().Select(p => p!.AsObject()).ToList();
        Assert.True(products.Count >= 14);
        var now = server.Now;
        // A missing date gives null, and a comparison with null is false, so a gift without the
        // date never matches a plain comparison.
        DateTimeOffset? When(JsonObject p, string key) => p[key] is { } v ? DateTimeOffset.Parse((string)v!, System.Globalization.CultureInfo.InvariantCulture) : null;
        Assert.Contains(products, p => When(p, "validitybegin") > now);
        // Orderable no more, yet still on show. The negated form also admits a gift with no end of
        // visibility: null < now is false, so the negation holds, where >= would reject it.
        Assert.Contains(products, p => When(p, "validityend") < now && !(When(p, "visibilityend") < now));
        Assert.Contains(products, p => (int?)p["stock"] == 0);
        Assert.Contains(products, p => p["establishments"]!.AsArray().Any(e => (int?)e!["stock"] == 0));
        // The server sends gifts whose visibility has not begun, so the catalogue's reader must
        // look at this date itself.
        Assert.Contains(products, p => When(p, "visibilitybegin") > now);
        // The cheapest is within reach of an evening's play.
        Assert.True(products.Min(p => (int)p["PRICE"]!) <= 20);

        // The picture's address is absolute; only its path and query are used, so the request goes
        // to this test server whatever host it names.
        var url = new Uri((string)products[0]["IMAGE"]!["thumb"]!);
        using var picture = await server.Http.GetAsync(url.PathAndQuery, TestContext.Current.CancellationToken);
        Assert.Equal("image/svg+xml", picture.Content.Headers.ContentType!.MediaType);
        Assert.StartsWith("<svg", await picture.Content.ReadAsStringAsync(TestContext.Current.CancellationToken), StringComparison.Ordinal);
        // The slash is escaped because Uri would fold a plain "../" away before sending. Decoded,
        // the name points one folder above the pictures, and the answer must be 404.
        using var missing = await server.Http.GetAsync("/shop/pictures/..%2Fshop.json", TestContext.Current.CancellationToken);
        Assert.Equal(System.Net.HttpStatusCode.NotFound, missing.StatusCode);

        var category = await server.Post("Shop.productList", guest, ("category", "3"));
        ReplyAssert.Ok(category);
        // Sorted first, so the order of the answer does not matter. The list keeps 301 and 302,
        // which the refused orders below use as not yet and no longer orderable.
        Assert.Equal([301, 302, 303], category["data"]!["data"]!.AsArray().Select(p => (int)p!["ID"]!).Order());
        ReplyAssert.Refused(await server.Post("Shop.productList", guest, ("category", "99")), ErrorCodes.ShopProductList);
    }

    [Fact]
    public async Task An_order_takes_the_gold_and_the_stock_together_and_shows_in_the_history()
    {
        await using var server = await TestServer.StartAsync();
        var lea = await Member(server, "Leanne", 500);
        var before = EntryStock(await Product(server, lea, 103), 1);

        var reply = await Order(server, lea, 103, 1);
        ReplyAssert.Ok(reply);
        // 500 gold less the price of 90 leaves 410; the profile read next must agree with the
        // balance in the answer.
        Assert.Equal(410, (int)reply["data"]!["balance"]!);
        var code = (string)reply["data"]!["ordercode"]!;
        Assert.Equal(410, await Gold(server, lea));
        Assert.Equal(before - 1, EntryStock(await Product(server, lea, 103), 1));

        var history = await server.Get("Shop.orderHistory", lea);
        ReplyAssert.Ok(history);
        Assert.Equal(1, (int)history["data"]!["total"]!);
        var order = history["data"]!["data"]![0]!;
        Assert.Equal(code, (string)order["code"]!);
        Assert.Equal(1, (int)order["order_establishment"]!["id"]!);
        Assert.Equal(90, (int)order["amount"]!);
        Assert.Equal("Bouteille de champagne", (string)order["lines"]![0]!["label"]!);
        Assert.Equal(1, (int)order["lines"]![0]!["quantity"]!);

        // Orders belong to their player.
        var other = await Member(server, "Noemie", 0);
        Assert.Equal(0, (int)(await server.Get("Shop.orderHistory", other))["data"]!["total"]!);
    }

    /// <summary>
    /// Each row gives one reason for refusal. The text also picks the player: "guest" stays
    /// unregistered, and "not enough gold" gets 1499, one short of gift 404's price of 1500. The
    /// others hold 5000, so that gold is not what stops them.
    /// </summary>
    [Theory]
    [InlineData("guest", 101, 1)]
    [InlineData("unknown gift", 9999, 1)]
    [InlineData("hidden gift", 105, 1)]
    [InlineData("unknown casino", 101, 42)]
    [InlineData("not offered there", 104, 5)]
    [InlineData("sold out in all", 303, 3)]
    [InlineData("sold out at the casino", 402, 3)]
    [InlineData("not yet orderable", 301, 1)]
    [InlineData("no longer orderable", 302, 1)]
    [InlineData("not enough gold", 404, 5)]
    public async Task A_refused_order_changes_neither_gold_nor_stock(string why, int product, int casino)
    {
        await using var server = await TestServer.StartAsync();
        var who = why == "guest" ? await server.NewGuest() : await Member(server, "Leanne", why == "not enough gold" ? 1499 : 5000);
        var gold = await Gold(server, who);
        var reply = await Order(server, who, product, casino);
        // Only a lack of gold has a code of its own; the other reasons share ShopOrder.
        ReplyAssert.Refused(reply, why == "not enough gold" ? ErrorCodes.InsufficientBalance : ErrorCodes.ShopOrder);
        Assert.Equal(gold, await Gold(server, who));
        Assert.Equal(0, await server.Server.Database.WriteAsync(tx => tx.Scalar<int>("SELECT COUNT(*) FROM shop_order_lines"), TestContext.Current.CancellationToken));
    }

    /// <summary>
    /// Both players can afford the 1500, so only the stock decides between them. Either may win:
    /// the sum of their gold is 500 + 2000 in both cases.
    /// </summary>
    [Fact]
    public async Task Two_players_racing_for_the_last_watch_get_one_order_between_them()
    {
        await using var server = await TestServer.StartAsync();
        var lea = await Member(server, "Leanne", 2000);
        var noe = await Member(server, "Noemie", 2000);
        var replies = await Task.WhenAll(Order(server, lea, 404, 5), Order(server, noe, 404, 5));
        Assert.Single(replies, r => (bool)r["result"]!);
        Assert.Equal(2000 + 500, await Gold(server, lea) + await Gold(server, noe));
        var watch = await Product(server, lea, 404);
        Assert.Equal(0, (int?)watch["stock"]);
        // If Leanne won, she has 500 left and could not pay either; the code expected is still
        // ShopOrder, so the empty stock must be reported ahead of the missing gold.
        ReplyAssert.Refused(await Order(server, lea, 404, 5), ErrorCodes.ShopOrder);
    }

    [Fact]
    public async Task The_coin_shop_sells_each_offer_from_the_cards_euros_to_card_holders_only()
    {
        await using var server = await TestServer.StartAsync();
        var lea = await Member(server, "Leanne", 0);
        ReplyAssert.Refused(await server.Get("Tessalink.getKZShopConfig", lea), ErrorCodes.KzBalance);
        ReplyAssert.Refused(await server.Post("Tessalink.buyCoins", lea, ("shopEntryIndex", "0")), ErrorCodes.KzBalance);
        await server.Server.Database.WriteAsync(tx =>
        {
            // The card goes to every player with this login network; Leanne is the only one
            // registered here, so one row is inserted.
            tx.Execute("INSERT INTO tessalink_cards (card_number, player_id, linked_at) SELECT '7301202400023391', id, '2026-03-10T12:00:00Z' FROM players WHERE login_network = 'corvanthe'");
            return tx.Execute("UPDATE players SET account_level = 0 WHERE login_network = 'corvanthe'");
        }, TestContext.Current.CancellationToken);

        var config = await server.Get("Tessalink.getKZShopConfig", lea);
        ReplyAssert.Ok(config);
        Assert.Equal(15.0, (double)config["balance"]!);
        var entries = config["entries"]!.AsArray();
        Assert.Equal(4.99, (double)entries[1]!["kz"]!);
        var coins = (int)(await server.Profile(lea))["coins"]!;

        var bought = await server.Post("Tessalink.buyCoins", lea, ("shopEntryIndex", "1"));
        ReplyAssert.Ok(bought);
        Assert.Equal(coins + (int)entries[1]!["coins"]!, (int)bought["userProfile"]!["coins"]!);
        // 15.00 less 4.99 is 10.01; comparing to two decimals absorbs the rounding of doubles.
        Assert.Equal(10.01, (double)(await server.Get("Tessalink.getKZShopConfig", lea))["balance"]!, 2);

        // 10,01 left: the 19,99 offer is refused, a wrong index too, and nothing moves.
        ReplyAssert.Refused(await server.Post("Tessalink.buyCoins", lea, ("shopEntryIndex", "3")), ErrorCodes.InsufficientBalance);
        ReplyAssert.Refused(await server.Post("Tessalink.buyCoins", lea, ("shopEntryIndex", "9")), ErrorCodes.InvalidPayload);
        ReplyAssert.Refused(await server.Post("Tessalink.buyCoins", lea, ("shopEntryIndex", "-1")), ErrorCodes.InvalidPayload);
        Assert.Equal(coins + (int)entries[1]!["coins"]!, (int)(await server.Profile(lea))["coins"]!);
    }

    [Fact]
    public async Task A_video_reward_is_refused_since_no_video_can_be_verified()
    {
        await using var server = await TestServer.StartAsync();
        var guest = await server.NewGuest();
        // Read before the call, to show that the refusal credits nothing.
        var coins = (int)(await server.Profile(guest))["coins"]!;
        ReplyAssert.Refused(await server.Get("RewardedVideo.collect", guest), ErrorCodes.InvalidAction);
        Assert.Equal(coins, (int)(await server.Profile(guest))["coins"]!);
    }
}
