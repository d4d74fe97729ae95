using System.Globalization;
using Brisquel.RaRudozaded.API;

namespace Brisquel.RaRudozaded.Screens;

/// <summary>A casino of the group where gifts are collected. Id 0 is the entry that stands for all of them.</summary>
public sealed class ShopEstablishment : IComparable
{
    public int id;
    public string label = "";
    public string address = "";
    public int zipCode;
    public string town = "";
    public string country = "";
    public float latitude;
    public float longitude;

    /// <summary>Listed products offered here; counted as the product list is read.</summary>
    public int productCount;

    public ShopEstablishment() { }

    /// <summary>The synthetic entry for all casinos.</summary>
    public ShopEstablishment(int id, string label, int productCount)
    {
        this.id = id;
        this.label = label;
        this.productCount = productCount;
    }

    /// <summary>Reads one establishment object; a member of the wrong type makes the whole reply unreadable.</summary>
    public static ShopEstablishment Read(JsonValue json) => new()
    {
        id = json["id"]!.ToInt(),
        label = json["label"]!.AsString(),
        address = json["address"]!.AsString(),
        zipCode = json["zipcode"]!.ToInt(),
        town = json["town"]!.AsString(),
        country = json["country"]!.AsString(),
        latitude = (float)json["latitude"]!.ToDouble(),
        longitude = (float)json["longitude"]!.ToDouble(),
    };

    public int CompareTo(object? obj) =>
        obj is ShopEstablishment other ? string.Compare(label, other.label, CultureInfo.CurrentCulture, CompareOptions.None) : 0;

    public override string ToString() => label;
}
