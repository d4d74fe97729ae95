/*
 * Fills one history tile from an order and keeps that order for the tile's details button.
 */
using System.Globalization;
using Lantern.Scenes;
using Lantern.UI;

namespace Brisquel.RaRudozaded.Screens;

/// <summary>One tile of the order history: the first gift's picture, the order's name, and its date and code.</summary>
public sealed class ShopOrderHistoryItem : Component
{
    public Label? labelText;
    public Label? dateText;
    public ShopImageLoader? imageLoader;
    public ShopOrderHistoryEntry? details;

    /// <summary>
    /// The icon sits on the same node and is added after this component, so it can be read only
    /// once NewItem has finished.
    /// </summary>
    public AnchoredGameIcon GameIcon => Node.GetComponent<AnchoredGameIcon>()!;

    public void Fill(ShopOrderHistoryEntry entry)
    {
        // Read by the button's handler at the moment of the press, not when the tile is built.
        details = entry;
        // An order without lines has no first gift, so no picture is requested.
        if (entry.products.Count > 0)
            imageLoader?.Load(entry.products[0].GetImageURL(ShopProductImageType.Thumb));
        if (labelText is not null)
            labelText.Text = entry.Label;
        if (dateText is not null)
            dateText.Text = DateLine(entry);
    }

    public static string DateLine(ShopOrderHistoryEntry entry) =>
        string.Format(CultureInfo.InvariantCulture, "{0} - {1}", entry.date.ToString("dd/MM/yyyy", CultureInfo.InvariantCulture), entry.code);
}
