/*
 * Builds the JSON for casinos, gifts and picture links that ShopRoutes and ShopOrders send.
 * Product joins the catalogue's fixed fields with the stock left and with dates worked out from
 * the call's time, so its result holds for that moment.
 */
using System.Text.Json.Nodes;
using Corvanthe.Server.Frame;

namespace Corvanthe.Server.Shop;

/// <summary>Casinos and gifts as the game reads them. Gift keys keep the shop's own capitals ("ID", "LABEL", "PRICE").</summary>
public static class ShopReply
{
    public static JsonNode Casino(ShopCasino c) => new JsonObject
    {
        ["id"] = c.Id,
        ["label"] = c.Label,
        ["address"] = c.Address,
        ["zipcode"] = c.ZipCode,
        ["town"] = c.Town,
        ["country"] = c.Country,
        ["latitude"] = c.Latitude,
        ["longitude"] = c.Longitude,
    };

    /// <summary>
    /// Null stock or dates mean no limit. An establishment with ID 0 is the pool shared by casinos
    /// without their own entry.
    /// </summary>
    public static JsonObject Product(Call call, ShopGift g, ShopStock stock) => new()
    {
        ["valid"] = g.Valid,
        ["ID"] = g.Id,
        ["LABEL"] = g.Label,
        ["description"] = g.Description,
        ["mentions"] = g.Mentions,
        ["PRICE"] = g.Price,
        ["stock"] = stock.Total,
        ["establishments"] = new JsonArray([.. g.StockByCasino.Keys.Select(id => (JsonNode)new JsonObject { ["ID"] = id, ["stock"] = stock.Entry(id) })]),
        ["IMAGE"] = Pictures(call, g.Picture),
        ["visibilitybegin"] = Date(ShopDates.Begin(g.VisibleFromDays, call.Now)),
        ["visibilityend"] = Date(ShopDates.End(g.VisibleUntilDays, call.Now)),
        ["validitybegin"] = Date(ShopDates.Begin(g.ValidFromDays, call.Now)),
        ["validityend"] = Date(ShopDates.End(g.ValidUntilDays, call.Now)),
        ["validityperiod"] = g.ValidityPeriod,
    };

    /// <summary>One drawing serves every size: it is drawn at the size shown.</summary>
    public static JsonObject Pictures(Call call, string picture)
    {
        // The name is escaped for the URL, and the ".svg" ending matches the keys ShopRoutes.Map
        // serves pictures by.
        var url = call.BaseUrl + ShopRoutes.PicturePrefix + Uri.EscapeDataString(picture) + ".svg";
        return new JsonObject { ["thumb"] = url, ["detail"] = url, ["original"] = url };
    }

    /// <summary>
    /// Passes null through, so an open-ended window stays null in the reply.
    /// </summary>
    public static string? Date(DateTimeOffset? when) => when is { } w ? Reply.Date(w) : null;
}
