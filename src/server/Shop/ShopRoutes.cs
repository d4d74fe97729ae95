using System.Text.Json.Nodes;
using Corvanthe.Server.Frame;
using Corvanthe.Server.Players;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Http;

namespace Corvanthe.Server.Shop;

/// <summary>
/// The gift shop: the catalogue, the gifts of a category, ordering with gold and the order history, and the gifts'
/// drawings. An order checks the gift, the casino, the dates and the stock, then takes the gold and the stock in the
/// request's one transaction; requests run one at a time, so two players after the last gift get one order between them.
/// </summary>
public static class ShopRoutes
{
    public const string PicturePrefix = "/shop/pictures/";

    public static void Map(ServerRoutes routes, ServerContext context)
    {
        var catalogue = context.Content.Get<ShopCatalogue>();
        var pictures = catalogue.Gifts.Select(g => g.Picture).Distinct()
            .ToDictionary(p => p + ".svg", p => context.Content.Source.TryReadBytes(ShopCatalogue.PicturePath(p))!);

        routes.Site.MapGet(PicturePrefix + "{file}", (string file) =>
            pictures.TryGetValue(file, out var svg) ? Results.Bytes(svg, "image/svg+xml; charset=utf-8") : Results.NotFound());

        routes.Game.Get("Shop.init", Access.Player, call => new JsonObject
        {
            ["parameters"] = new JsonObject
            {
                ["establishments"] = new JsonArray([.. catalogue.Casinos.Select(ShopReply.Casino)]),
                ["categories"] = new JsonArray([.. catalogue.Categories.Select(c => (JsonNode)new JsonObject { ["id"] = c.Id, ["label"] = c.Label })]),
            },
            ["products"] = new JsonObject
            {
                ["data"] = new JsonArray([.. catalogue.Gifts.Select(g => (JsonNode)ShopReply.Product(call, g, ShopStock.Of(call.Db, g)))]),
            },
        });

        routes.Game.Post("Shop.productList", Access.Player, call =>
        {
            var id = call.RequiredInt("category", 1);
            if (catalogue.Categories.All(c => c.Id != id))
                throw new Refusal(ErrorCodes.ShopProductList, "Cette catégorie n'existe pas.");
            var gifts = catalogue.Gifts.Where(g => g.CategoryId == id && g.Valid && ShopDates.Visible(g, call.Now));
            return new JsonObject
            {
                ["data"] = new JsonObject
                {
                    ["data"] = new JsonArray([.. gifts.Select(g => (JsonNode)new JsonObject { ["ID"] = g.Id, ["LABEL"] = g.Label })]),
                },
            };
        });

        routes.Game.Post("Shop.placeOrder", Access.Player, call => ShopOrders.Place(call, catalogue));

        routes.Game.Get("Shop.orderHistory", Access.Player, call => ShopOrders.History(call));
    }

    /// <summary>Only casino-group accounts order and keep a history.</summary>
    internal static void RequireAccount(Player player, int errno, string reason)
    {
        if (!player.IsCorvanthe)
            throw new Refusal(errno, reason);
    }
}
