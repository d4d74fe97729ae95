using System.Globalization;
using Lantern.Scenes;
using Lantern.UI;

namespace Brisquel.RaRudozaded.Screens;

/// <summary>One row of an order's details: the gift, its unit price, the quantity and the end of its validity.</summary>
public sealed class ShopOrderDetailsProductItem : Component
{
    public Image? background;
    public Label? labelText;
    public Label? unitPriceText;
    public Label? quantityText;
    public Label? validityTitle;
    public Label? validityText;

    public void Fill(ShopOrderHistoryEntry.ShopOrderHistoryProductEntry line)
    {
        if (labelText is not null)
            labelText.Text = line.label;
        if (unitPriceText is not null)
            unitPriceText.Text = ShopOrderDetailsScreen.GoldAmount(line.priceUnit);
        if (quantityText is not null)
            quantityText.Text = line.quantity.ToString(CultureInfo.InvariantCulture);
        validityTitle?.Node.SetActive(line.hasValidityEnd);
        if (validityText is not null)
            validityText.Text = line.hasValidityEnd ? line.validityEnd.ToString("dd/MM/yyyy", CultureInfo.InvariantCulture) : "";
        // Every other row is a shade lighter.
        if (background is not null)
            background.Color = background.Color.WithAlpha(Node.SiblingIndex % 2 == 1 ? (byte)191 : (byte)255);
    }
}
