using System.Globalization;
using Brisquel.RaRudozaded.API;

namespace Brisquel.RaRudozaded.Screens;

/// <summary>A kind of gift. Its products are known once "Shop.productList" has answered for it.</summary>
public sealed class ShopCategory : IComparable
{
    public int id;
    public string label = "";
    public int productCount;

    /// <summary>Product ids of the category; null until fetched.</summary>
    public int[]? linkedProducts;

    public ShopCategory() { }

    /// <summary>The synthetic entry for all categories.</summary>
    public ShopCategory(int id, string label, int productCount)
    {
        this.id = id;
        this.label = label;
        this.productCount = productCount;
    }

    public static ShopCategory Read(JsonValue json) => new() { id = json["id"]!.ToInt(), label = json["label"]!.AsString() };

    public int CompareTo(object? obj) =>
        obj is ShopCategory other ? string.Compare(label, other.label, CultureInfo.CurrentCulture, CompareOptions.None) : 0;

    public override string ToString() => label;
}
