using Brisquel.RaRudozaded.API;

namespace Brisquel.RaRudozaded.Screens;

/// <summary>The listed products, by id, in the order the catalogue gave them: only valid ones, inside their visibility window.</summary>
public sealed class ShopProductList
{
    public Dictionary<int, ShopProductDetails> Products = [];

    /// <summary>Reads the "products" object and counts, for each casino, the products offered there.</summary>
    public static ShopProductList Read(JsonValue json, ShopParameters parameters, DateTime now)
    {
        var list = new ShopProductList();
        foreach (var item in ShopParameters.Items(json["data"]))
        {
            var product = ShopProductDetails.Read(item, parameters);
            if (!product.Valid || product.IsHidden(now))
                continue;
            list.Products[product.Id] = product;
            foreach (var key in product.stockByEstablishment.Keys)
            {
                if (key == 0)
                    foreach (var e in parameters.establishments.Values)
                        e.productCount++;
                else if (parameters.establishments.TryGetValue(key, out var e))
                    e.productCount++;
            }
        }
        return list;
    }
}
