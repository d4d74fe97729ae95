using Corvanthe.Server.Storage;

namespace Corvanthe.Server.Shop;

/// <summary>
/// What is left of a gift: the catalogue's stock less what was ordered. The entry for all casinos is one pool, shared
/// by the casinos that have no entry of their own.
/// </summary>
public sealed class ShopStock
{
    private readonly ShopGift m_gift;
    private readonly Dictionary<int, int> m_orderedByCasino;

    private ShopStock(ShopGift gift, Dictionary<int, int> orderedByCasino)
    {
        m_gift = gift;
        m_orderedByCasino = orderedByCasino;
    }

    public static ShopStock Of(Tx db, ShopGift gift) => new(gift, db.Query(
        "SELECT casino_id, SUM(quantity) FROM shop_order_lines WHERE gift_id = $g GROUP BY casino_id",
        r => (Casino: r.GetInt32(0), Count: r.GetInt32(1)), ("$g", gift.Id)).ToDictionary(x => x.Casino, x => x.Count));

    /// <summary>The whole stock left; null when unlimited.</summary>
    public int? Total => m_gift.Stock is { } stock ? Math.Max(0, stock - m_orderedByCasino.Values.Sum()) : null;

    /// <summary>What is left under one entry of the catalogue (0 for the shared pool); null when unlimited.</summary>
    public int? Entry(int casinoId)
    {
        if (!m_gift.StockByCasino.TryGetValue(casinoId, out var start) || start is not { } initial)
            return null;
        var ordered = casinoId == 0
            ? m_orderedByCasino.Where(o => !m_gift.StockByCasino.ContainsKey(o.Key) || o.Key == 0).Sum(o => o.Value)
            : m_orderedByCasino.GetValueOrDefault(casinoId);
        return Math.Max(0, initial - ordered);
    }

    /// <summary>What is left at a casino; null when unlimited, 0 where the gift is not offered.</summary>
    public int? At(int casinoId)
    {
        if (m_gift.StockByCasino.ContainsKey(casinoId))
            return Entry(casinoId);
        return m_gift.StockByCasino.ContainsKey(0) ? Entry(0) : 0;
    }
}
