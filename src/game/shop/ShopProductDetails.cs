using Brisquel.RaRudozaded.API;
using Brisquel.RaRudozaded.Tools;
using Lantern;

namespace Brisquel.RaRudozaded.Screens;

/// <summary>
/// One gift of the catalogue: what it is, its price in gold, its stock in all and per casino (key 0 for every casino,
/// no value for unlimited), its pictures and the windows in which it is listed and can be ordered.
/// </summary>
public sealed class ShopProductDetails
{
    public const int SHORT_DESCRIPTION_MAX_LENGTH = 84;
    public const string SUSPENSION_POINTS = "...";

    public bool Valid { get; set; }
    public int Id { get; set; }
    public string Label { get; set; } = "";
    public string Description { get; set; } = "";
    public string? Mentions { get; set; }
    public int Price { get; set; }
    public int? TotalStock { get; set; }
    public Dictionary<int, int?> stockByEstablishment = [];
    public Dictionary<string, string> images = [];
    public DateTime? VisibilityBegin { get; set; }
    public DateTime? VisibilityEnd { get; set; }
    public DateTime? ValidityBegin { get; set; }
    public DateTime? ValidityEnd { get; set; }
    public int? ValidityPeriod { get; set; }

    private string? shortDescription;

    /// <summary>The device's local time, against which windows are read.</summary>
    public static DateTime LocalNow => App.Current.Clock.Now.LocalDateTime;

    public string ShortDescription => shortDescription ??= Description.Length <= SHORT_DESCRIPTION_MAX_LENGTH
        ? Description
        : Description[..(SHORT_DESCRIPTION_MAX_LENGTH - SUSPENSION_POINTS.Length)] + SUSPENSION_POINTS;

    public string GetImageURL(ShopProductImageType type) =>
        images.TryGetValue(type.ToString().ToLowerInvariant(), out var url) ? url : "";

    public bool Hidden => IsHidden(LocalNow);

    public bool IsHidden(DateTime now) => (VisibilityBegin is { } b && now < b) || (VisibilityEnd is { } e && now > e);

    public bool ServedAtEstablishment(int establishmentId) =>
        stockByEstablishment.ContainsKey(0) || stockByEstablishment.ContainsKey(establishmentId);

    /// <summary>The casino's own stock, else the stock for every casino; 0 where the product is not offered.</summary>
    public int? StockAtEstablishment(int establishmentId)
    {
        if (stockByEstablishment.TryGetValue(establishmentId, out var own))
            return own;
        if (stockByEstablishment.TryGetValue(0, out var all))
            return all;
        return 0;
    }

    public ShopProductStatus GetStatus(int? establishmentId) => GetStatus(establishmentId, LocalNow);

    /// <summary>Dates first, then the whole stock, then the casino's.</summary>
    public ShopProductStatus GetStatus(int? establishmentId, DateTime now)
    {
        if (ValidityBegin is { } begin && now < begin)
            return ShopProductStatus.SoonAvailable;
        if (ValidityEnd is { } end && now > end)
            return ShopProductStatus.NotAvailableAnymore;
        if (TotalStock == 0)
            return ShopProductStatus.SoldOut;
        if (establishmentId is not { } id)
            return ShopProductStatus.Available;
        return StockAtEstablishment(id) == 0 ? ShopProductStatus.SoldOut : ShopProductStatus.Available;
    }

    /// <summary>
    /// Counts one ordered at a casino, as the server did, so that the tiles show the stock left until the next
    /// catalogue comes.
    /// </summary>
    public void TakeOne(int establishmentId)
    {
        if (TotalStock is { } total)
            TotalStock = Math.Max(0, total - 1);
        var key = stockByEstablishment.ContainsKey(establishmentId) ? establishmentId : 0;
        if (stockByEstablishment.TryGetValue(key, out var left) && left is { } n)
            stockByEstablishment[key] = Math.Max(0, n - 1);
    }

    /// <summary>
    /// Reads one product object. Establishments may come as an array or as an object whose values are taken in order;
    /// an entry for a casino the parameters do not know is skipped.
    /// </summary>
    public static ShopProductDetails Read(JsonValue json, ShopParameters parameters)
    {
        var product = new ShopProductDetails
        {
            Valid = json["valid"]!.ToBool(),
            Id = json["ID"]!.ToInt(),
            Label = json["LABEL"]!.AsString(),
            Description = HTMLParser.CleanupString(json["description"]!.AsString()),
            Mentions = json["mentions"] is { IsNull: false } m ? HTMLParser.CleanupString(m.AsString()) : null,
            Price = json["PRICE"]!.ToInt(),
            TotalStock = OptionalInt(json, "stock"),
        };
        var establishments = json["establishments"];
        IEnumerable<JsonValue> entries = establishments switch
        {
            { IsArray: true } => ShopParameters.Items(establishments),
            { IsObject: true } => establishments.Keys.Select(k => establishments[k]!),
            _ => [],
        };
        foreach (var entry in entries)
        {
            var key = entry["ID"]!.ToInt();
            if (key != 0 && !parameters.establishments.ContainsKey(key))
                continue;
            product.stockByEstablishment[key] = OptionalInt(entry, "stock");
        }
        if (json["IMAGE"] is { IsObject: true } pictures)
            foreach (var kind in pictures.Keys)
                product.images[kind] = pictures[kind]!.AsString();
        product.VisibilityBegin = DateTools.ParseDateTime(json, "visibilitybegin");
        product.VisibilityEnd = DateTools.ParseDateTime(json, "visibilityend");
        product.ValidityBegin = DateTools.ParseDateTime(json, "validitybegin");
        product.ValidityEnd = DateTools.ParseDateTime(json, "validityend");
        product.ValidityPeriod = OptionalInt(json, "validityperiod");
        return product;
    }

    private static int? OptionalInt(JsonValue json, string key) => json[key] is { IsNull: false } v ? v.ToInt() : null;
}
