/*
 * Fetches the shop's data and keeps it for the dropdowns and the tile strip. RequestCatalogue
 * sends the request and passes an accepted reply to ReadCatalogue, which swaps in the new
 * parameters and products, rebuilds the tiles and, if the shop is on screen and at rest, shows
 * them. FetchCategory fills a category's linkedProducts, which the strip's filter needs, so it has
 * to finish before tiles are filtered by that category.
 */
using Brisquel.RaRudozaded.API;
using Brisquel.RaRudozaded.Tools;
using Lantern;
using Lantern.Net;
using Morrowgate.ScreenEngine;

namespace Brisquel.RaRudozaded.Screens;

/// <summary>The catalogue: fetched whole at each login, and the products of a category on first use.</summary>
public sealed partial class ShopScreen
{
    public const string CatalogueRoute = "Shop.init";
    public const string CategoryRoute = "Shop.productList";
    public const string AllCasinos = "Tous les casinos";
    public const string AllCategories = "Toutes les catégories";
    public const string CategoryErrorText = "Une erreur est survenue lors de la récupération des produits de la catégorie.";

    public ShopParameters? parameters;
    public ShopProductList? productList;
    /// <summary>
    /// Entry 0 has id 0, which the filters read as no filter. ReadCatalogue rebuilds both arrays
    /// with that entry first and the sorted ones after it.
    /// </summary>
    public ShopEstablishment[] establishmentsForDropdown = [new(0, AllCasinos, 0)];
    public ShopCategory[] categoriesForDropdown = [new(0, AllCategories, 0)];

    /// <summary>
    /// Number of the latest catalogue request; handlers compare their own number with it.
    /// </summary>
    private int m_catalogueRequest;
    private bool m_catalogueInFlight;

    /// <summary>
    /// Asks for the whole catalogue, at each login. A request still on its way was made for the player before: its
    /// answer is no longer heard, and only the latest request's counts.
    /// </summary>
    public void RequestCatalogue()
    {
        // Captured by the handlers below. If a first login gets 1 and a second gets 2, the reply,
        // failure and end of request 1 find 1 != 2 and do nothing, so the in-flight flag stays up
        // until request 2 ends.
        var mine = ++m_catalogueRequest;
        m_catalogueInFlight = true;
        var request = APIRequest<JsonValue>.AuthenticatedGet(CatalogueRoute, false, 3);
        request.RequestComplete += (_, reply) =>
        {
            // A refusal keeps the catalogue there is.
            if (mine == m_catalogueRequest && reply["result"] is { } r && r.ToBool())
                ReadCatalogue(reply);
        };
        request.RequestFailed += (r, code, error) =>
        {
            if (mine == m_catalogueRequest)
                ReportFailure(r, code, error);
        };
        request.ResponseParsingExceptionRaised += (_, _, e) => App.Current.Log.Warning("ShopScreen ::: unreadable catalogue: " + e.Message);
        request.RequestEnded += _ =>
        {
            if (mine == m_catalogueRequest)
                m_catalogueInFlight = false;
        };
        request.Send();
    }

    /// <summary>Reads a whole catalogue, replacing the one there was; an unreadable one changes nothing.</summary>
    public void ReadCatalogue(JsonValue reply)
    {
        // Both halves are read into locals first, so that a failure in the second cannot leave new
        // parameters beside old products. The casinos are read afresh too, so their productCount
        // starts over instead of adding to the last catalogue's.
        ShopParameters readParameters;
        ShopProductList readList;
        try
        {
            // The parameters come first because reading the products drops stock entries for
            // casinos they do not contain, and counts products on the casinos they do.
            readParameters = ShopParameters.Read(reply["parameters"] ?? throw new InvalidCastException("No parameters."));
            readList = ShopProductList.Read(reply["products"] ?? throw new InvalidCastException("No products."), readParameters, ShopProductDetails.LocalNow);
        }
        catch (Exception e) when (e is InvalidCastException or FormatException or NullReferenceException or InvalidOperationException)
        {
            App.Current.Log.Warning("ShopScreen ::: unreadable catalogue: " + e.Message);
            return;
        }
        parameters = readParameters;
        productList = readList;
        // Must follow the two assignments, since the tiles are made from productList.
        BuildTiles();
        establishmentsForDropdown = [new ShopEstablishment(0, AllCasinos, productList.Products.Count), .. Sorted(parameters.establishments.Values)];
        categoriesForDropdown = [new ShopCategory(0, AllCategories, 0), .. Sorted(parameters.categories.Values)];
        // The shop waited on screen for its catalogue.
        if (Node.ActiveSelf && ScreenManager.Instance?.ScreenIsDisplayed(this) == true && delayedCallRef is null && !m_leaving)
        {
            // Skipped while a flight is pending or the shop is leaving, as refilling would cut
            // across that movement. ShowTiles then applies the current filters to the new tiles,
            // which were built for no casino in particular.
            RefillDropdown(dropdownEstablishments, establishmentsForDropdown.Select(e => e.label));
            RefillDropdown(dropdownCategories, categoriesForDropdown.Select(c => c.label));
            ShowTiles(null);
        }
    }

    /// <summary>Sorted by label, stable, so that equal labels keep their order.</summary>
    private static T[] Sorted<T>(IEnumerable<T> items) where T : IComparable =>
        [.. items.Select((item, i) => (item, i)).OrderBy(x => x.item, Comparer<T>.Create((a, b) => a.CompareTo(b))).ThenBy(x => x.i).Select(x => x.item)];

    /// <summary>Makes sure the category's products are known, then continues; a failed fetch does not continue.</summary>
    public void FetchCategory(int id, Action then)
    {
        // Continues at once for id 0, for an unknown category and for one already fetched. In
        // linkedProducts null means not fetched and an empty list means fetched with nothing in
        // it.
        if (id == 0 || parameters is null || !parameters.categories.TryGetValue(id, out var category) || category.linkedProducts is not null)
        {
            then();
            return;
        }
        PopUpTools.ShowLocalizedLoadingPopUp("Chargement de la catégorie...");
        var request = APIRequest<JsonValue>.AuthenticatedPost(CategoryRoute, new Form().Add("category", id), false, 3);
        request.RequestComplete += (_, reply) =>
        {
            try
            {
                // A refused request still continues, unlike a failed one: the category gets an
                // empty list, so it shows no tile and is not asked for again on this category
                // object. An accepted reply without an array leaves null, so the next use asks
                // again.
                if (reply["result"] is { } r && r.ToBool())
                {
                    if (reply["data"]?["data"] is { IsArray: true } items)
                        category.linkedProducts = [.. ShopParameters.Items(items).Select(p => p["ID"]!.ToInt())];
                }
                else
                {
                    category.linkedProducts = [];
                    PopUpTools.ShowLocalizedPopUpDialog("Erreur", CategoryErrorText, "Ok", null, null);
                }
            }
            catch (Exception e) when (e is InvalidCastException or NullReferenceException)
            {
                // The list is assigned only once every id has been read, so a bad entry leaves
                // linkedProducts null and the category can be fetched again.
                App.Current.Log.Warning("ShopScreen ::: unreadable category: " + e.Message);
                PopUpTools.HideLoadingPopUp();
                return;
            }
            PopUpTools.HideLoadingPopUp();
            then();
        };
        request.RequestFailed += (r, code, error) =>
        {
            // Every way out of the request takes the loading pop-up down; a new one must do so
            // too, or it would stay over the shop.
            PopUpTools.HideLoadingPopUp();
            ReportFailure(r, code, error);
        };
        request.ResponseParsingExceptionRaised += (_, _, e) =>
        {
            App.Current.Log.Warning("ShopScreen ::: unreadable category: " + e.Message);
            PopUpTools.HideLoadingPopUp();
        };
        request.Send();
    }

    /// <summary>
    /// Only an APIRequest of JsonValue can be reported as a network error; another kind of request
    /// is passed on as not being one.
    /// </summary>
    internal static void ReportFailure(IRetryableWebRequest request, int code, string error) =>
        PopUpTools.ShowRequestFailurePopup(request, request is APIRequest<JsonValue> { IsNetworkError: true }, code, error);
}
