using Corvanthe.Server.Content;

namespace Corvanthe.Server.CoinShop;

/// <summary>One offer of the coin shop: its price in loyalty-card euros, in cents, and the coins it gives.</summary>
public sealed record CoinOffer(int Cents, int Coins);

/// <summary>The coin shop's offers of coinshop.json, in the order the game lists them.</summary>
public sealed class CoinOffers
{
    public const string File = "coinshop.json";

    private CoinOffers(IReadOnlyList<CoinOffer> all) => All = all;

    public IReadOnlyList<CoinOffer> All { get; }

    public static CoinOffers Load(ContentSource source)
    {
        var offers = new List<CoinOffer>();
        foreach (var node in source.ReadJson(File)["offers"].Items(minCount: 1, maxCount: 12))
        {
            var euros = node["euros"].Number(0.01, 10_000);
            var cents = (int)Math.Round(euros * 100);
            if (Math.Abs(cents - euros * 100) > 1e-6) throw node["euros"].Error("a price has at most two decimals");
            offers.Add(new CoinOffer(cents, node["coins"].Int(1, 100_000_000)));
        }
        return new CoinOffers(offers);
    }
}
