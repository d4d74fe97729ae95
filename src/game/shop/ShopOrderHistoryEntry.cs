/*
 * Turns the server's JSON for a past order into the object that the history tiles and the details
 * dialog read. The outer Read takes the order's own fields, then hands each element of its lines
 * to the inner Read and collects the results in products. Most fields are required, and one that
 * is missing or of the wrong kind raises an exception; the history screen catches it and shows no
 * order at all.
 */
using System.Globalization;
using Brisquel.RaRudozaded.API;
using Brisquel.RaRudozaded.Tools;

namespace Brisquel.RaRudozaded.Screens;

/// <summary>One past order: its code and date, the pickup casino, the total and its lines.</summary>
public sealed class ShopOrderHistoryEntry
{
    /// <summary>One ordered gift.</summary>
    public sealed class ShopOrderHistoryProductEntry
    {
        public string label = "";
        public string description = "";
        public string mentions = "";
        public int quantity;
        public int priceUnit;
        public DateTime validityEnd;
        /// <summary>
        /// Tells whether validityEnd was read; when false, validityEnd is still the default date
        /// and must not be shown.
        /// </summary>
        public bool hasValidityEnd;
        public Dictionary<string, string> images = [];

        /// <summary>
        /// Keys are looked up in lower case, so Thumb finds the entry "thumb"; a kind that is not
        /// there gives an empty string.
        /// </summary>
        public string GetImageURL(ShopProductImageType type) =>
            images.TryGetValue(type.ToString().ToLowerInvariant(), out var url) ? url : "";

        public static ShopOrderHistoryProductEntry Read(JsonValue json)
        {
            var line = new ShopOrderHistoryProductEntry
            {
                label = json["label"]!.AsString(),
                description = json["description"]!.AsString(),
                mentions = json["disclaimer"]!.AsString(),
                quantity = json["quantity"]!.ToInt(),
                priceUnit = json["priceunit"]!.ToInt(),
            };
            // The end of validity is optional, so its absence leaves the flag false and raises
            // nothing.
            if (DateTools.ParseDateTime(json, "dateEndValidity") is { } end)
            {
                line.validityEnd = end;
                line.hasValidityEnd = true;
            }
            // Pictures are optional too; each kind is stored under its key exactly as received.
            if (json["thumb"] is { IsObject: true } pictures)
                foreach (var kind in pictures.Keys)
                    line.images[kind] = pictures[kind]!.AsString();
            return line;
        }
    }

    public int id;
    public string code = "";
    public DateTime date;
    public int orderEstablishmentId;
    public int totalPrice;
    public List<ShopOrderHistoryProductEntry> products = [];

    /// <summary>
    /// One line gives that gift's own label; three give "3 produits" and none gives "0 produits".
    /// </summary>
    public string Label => products.Count == 1
        ? products[0].label
        : string.Format(CultureInfo.InvariantCulture, "{0} produits", products.Count);

    public static ShopOrderHistoryEntry Read(JsonValue json)
    {
        var codeValue = json["code"]!;
        // A date that cannot be parsed is refused with a FormatException, one of the types the
        // history screen catches, because an order without a date could not be shown.
        var entry = new ShopOrderHistoryEntry
        {
            id = json["id"]!.ToInt(),
            // A code sent as a number keeps its digits.
            code = codeValue.Kind == System.Text.Json.JsonValueKind.String ? codeValue.AsString() : codeValue.ToString(),
            date = DateTools.ParseDateTime(json["date"]!.AsString()) ?? throw new FormatException("An order has no date."),
            orderEstablishmentId = json["order_establishment"]!["id"]!.ToInt(),
            totalPrice = json["amount"]!.ToInt(),
        };
        foreach (var line in ShopParameters.Items(json["lines"]))
            entry.products.Add(ShopOrderHistoryProductEntry.Read(line));
        return entry;
    }
}
