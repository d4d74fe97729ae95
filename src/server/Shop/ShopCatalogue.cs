/*
 * Reads the gift shop's content once into immutable records and refuses content that contradicts
 * itself. Load builds casinos, then categories, then gifts, because a gift is checked against both
 * earlier lists. The constructor is private, so a catalogue comes from Load and its ids are unique
 * and its references resolved. Stocks here are starting figures: ShopStock subtracts the ordered
 * quantities, and ShopDates turns the day offsets into instants at the time of a request.
 */
using Corvanthe.Server.Content;

namespace Corvanthe.Server.Shop;

/// <summary>A casino of the group where gifts are collected.</summary>
public sealed record ShopCasino(int Id, string Label, string Address, int ZipCode, string Town, string Country, double Latitude, double Longitude);

/// <summary>A kind of gift ("Gastronomie", "Spectacles"...).</summary>
public sealed record ShopCategory(int Id, string Label);

/// <summary>
/// One gift of shop.json. Its dates are whole days from today; <see cref="Stock"/> and the stock per casino are what
/// the catalogue starts with, before any order. A casino id of 0 stands for every casino.
/// </summary>
public sealed record ShopGift(
    int Id,
    string Label,
    int CategoryId,
    int Price,
    string Description,
    string? Mentions,
    int? Stock,
    IReadOnlyDictionary<int, int?> StockByCasino,
    string Picture,
    bool Valid,
    int? VisibleFromDays,
    int? VisibleUntilDays,
    int? ValidFromDays,
    int? ValidUntilDays,
    int? ValidityPeriod)
{
    /// <summary>
    /// The presence of an entry decides, not its stock: a casino with stock 0 is still served,
    /// merely sold out. With an entry for 0 this is true for any id, even an unknown one, so
    /// ShopOrders looks the casino up first.
    /// </summary>
    public bool ServedAt(int casinoId) => StockByCasino.ContainsKey(0) || StockByCasino.ContainsKey(casinoId);

    /// <summary>The starting stock at a casino: its own entry, else the entry for all; null when unlimited.</summary>
    public int? StockAt(int casinoId) =>
        StockByCasino.TryGetValue(casinoId, out var own) ? own : StockByCasino.GetValueOrDefault(0);
}

/// <summary>The gift shop's casinos, categories and gifts, checked at start.</summary>
public sealed class ShopCatalogue
{
    public const string File = "shop.json";

    private ShopCatalogue(IReadOnlyList<ShopCasino> casinos, IReadOnlyList<ShopCategory> categories, IReadOnlyList<ShopGift> gifts)
    {
        Casinos = casinos;
        Categories = categories;
        Gifts = gifts;
    }

    public IReadOnlyList<ShopCasino> Casinos { get; }

    public IReadOnlyList<ShopCategory> Categories { get; }

    public IReadOnlyList<ShopGift> Gifts { get; }

    /// <summary>
    /// Null for an unknown id; Load has refused duplicates, so the first match is the sole one.
    /// </summary>
    public ShopGift? Gift(int id) => Gifts.FirstOrDefault(g => g.Id == id);

    public ShopCasino? Casino(int id) => Casinos.FirstOrDefault(c => c.Id == id);

    /// <summary>
    /// Stops with an error at the first bad entry, so no partly filled catalogue is returned.
    /// </summary>
    public static ShopCatalogue Load(ContentSource source)
    {
        var root = source.ReadJson(File);
        var casinos = new List<ShopCasino>();
        foreach (var c in root["casinos"].Items(minCount: 1))
        {
            var id = c["id"].Int(1, 1_000_000);
            if (casinos.Any(x => x.Id == id)) throw c["id"].Error($"casino {id} appears twice");
            casinos.Add(new ShopCasino(id, c["label"].Text(), c["address"].Text(), c["zipcode"].Int(0, 99_999), c["town"].Text(),
                c["country"].Text(), c["latitude"].Number(-90, 90), c["longitude"].Number(-180, 180)));
        }
        var categories = new List<ShopCategory>();
        foreach (var c in root["categories"].Items(minCount: 1))
        {
            var id = c["id"].Int(1, 1_000_000);
            if (categories.Any(x => x.Id == id)) throw c["id"].Error($"category {id} appears twice");
            categories.Add(new ShopCategory(id, c["label"].Text()));
        }
        var gifts = new List<ShopGift>();
        foreach (var g in root["gifts"].Items(minCount: 1))
        {
            var id = g["id"].Int(1, 1_000_000);
            if (gifts.Any(x => x.Id == id)) throw g["id"].Error($"gift {id} appears twice");
            // No range is needed here, since the id must match a category already read.
            var category = g["category"].Int();
            if (categories.All(c => c.Id != category)) throw g["category"].Error($"no category {category}");
            var stockByCasino = new Dictionary<int, int?>();
            foreach (var e in g["casinos"].Items(minCount: 1))
            {
                // Zero is let through as the entry for all casinos; it cannot clash with a real
                // casino, whose ids start at 1.
                var casino = e["id"].Int(0);
                if (casino != 0 && casinos.All(c => c.Id != casino)) throw e["id"].Error($"no casino {casino}");
                // A null stock means unlimited. With entries 0 (stock 10) and 3 (stock 2), casino
                // 3 has its own 2 and the other casinos share the 10.
                if (!stockByCasino.TryAdd(casino, e["stock"].OptionalInt(0, 1_000_000))) throw e["id"].Error($"casino {casino} appears twice");
            }
            var picture = g["picture"].Text();
            // ShopRoutes.Map reads these pictures again and takes the bytes as present, so a
            // missing drawing has to be caught here.
            if (source.TryReadBytes(PicturePath(picture)) is null) throw g["picture"].Error($"no picture {PicturePath(picture)}");
            gifts.Add(new ShopGift(id, g["label"].Text(), category, g["price"].Int(1, 1_000_000), g["description"].Text(),
                g["mentions"].OptionalText(), g["stock"].OptionalInt(0, 1_000_000), stockByCasino, picture, g["valid"].OptionalBool(true),
                g["visibleFromDays"].OptionalInt(-3650, 3650), g["visibleUntilDays"].OptionalInt(-3650, 3650),
                g["validFromDays"].OptionalInt(-3650, 3650), g["validUntilDays"].OptionalInt(-3650, 3650),
                g["validityPeriod"].OptionalInt(1, 3650)));
        }
        return new ShopCatalogue(casinos, categories, gifts);
    }

    /// <summary>Where a gift's drawing lies among the content files.</summary>
    public static string PicturePath(string name) => "shop/" + name + ".svg";
}
