using Brisquel.RaRudozaded.API;

namespace Brisquel.RaRudozaded.Screens;

/// <summary>The shop's casinos and categories, by id; a later entry with the same id replaces an earlier one.</summary>
public sealed class ShopParameters
{
    public Dictionary<int, ShopEstablishment> establishments = [];
    public Dictionary<int, ShopCategory> categories = [];

    public static ShopParameters Read(JsonValue json)
    {
        var parameters = new ShopParameters();
        foreach (var e in Items(json["establishments"]))
        {
            var establishment = ShopEstablishment.Read(e);
            parameters.establishments[establishment.id] = establishment;
        }
        foreach (var c in Items(json["categories"]))
        {
            var category = ShopCategory.Read(c);
            parameters.categories[category.id] = category;
        }
        return parameters;
    }

    /// <summary>The elements of an array; anything else is an unreadable reply.</summary>
    internal static IEnumerable<JsonValue> Items(JsonValue? array)
    {
        if (array is not { IsArray: true })
            throw new InvalidCastException("Expected an array.");
        for (var i = 0; i < array.Count; i++)
            yield return array[i]!;
    }
}
