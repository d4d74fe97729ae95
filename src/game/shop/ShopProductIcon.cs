using Brisquel.RaRudozaded.UI;
using Brisquel.RaRudozaded.UserAPI;
using Lantern.Scenes;
using Lantern.UI;

namespace Brisquel.RaRudozaded.Screens;

/// <summary>One gift tile of the strip: picture, name, short description, price, and a band when it cannot be ordered.</summary>
public sealed class ShopProductIcon : Component
{
    public Label? label;
    public ShopImageLoader? image;
    public Label? description;
    public QVLUIButtonControl? buyButton;
    public Label? buyButtonText;
    public Image? productBand;
    public Label? bandLabel;
    public ShopProductDetails? details;

    public int Id => details?.Id ?? 0;

    public AnchoredGameIcon GameIcon => Node.GetComponent<AnchoredGameIcon>()!;

    /// <summary>
    /// The short description as a tile shows it: cut short, it ends on the last whole word before the cut, then the
    /// suspension points, never in the middle of a word.
    /// </summary>
    public static string WholeWords(string shortened, string whole)
    {
        var points = ShopProductDetails.SUSPENSION_POINTS;
        if (shortened == whole || !shortened.EndsWith(points, StringComparison.Ordinal))
            return shortened;
        var kept = shortened[..^points.Length];
        // Cut at a word's end already: nothing to take back.
        if (kept.Length < whole.Length && char.IsWhiteSpace(whole[kept.Length]))
            return kept.TrimEnd(' ', ',', ';', ':') + points;
        var space = kept.LastIndexOf(' ');
        return space <= 0 ? shortened : kept[..space].TrimEnd(' ', ',', ';', ':') + points;
    }

    /// <summary>Fills the tile for a casino (none: the product in general).</summary>
    public void SetDetails(ShopProductDetails product, int? casino)
    {
        details = product;
        if (label is not null)
            label.Text = product.Label;
        if (description is not null)
            description.Text = WholeWords(product.ShortDescription, product.Description);
        if (buyButtonText is not null)
            buyButtonText.Text = Kit.Amount(product.Price);
        var status = product.GetStatus(casino);
        if (status != ShopProductStatus.Available)
        {
            if (buyButton is not null)
                buyButton.Interactable = false;
            productBand?.Node.SetActive(true);
            if (productBand is not null)
                productBand.Color = status.GetStatusColor(ShopProductStatusContext.AvailabilityBand);
            if (bandLabel is not null)
                bandLabel.Text = status.GetStatusLabel(true);
        }
        else
        {
            if (buyButton is not null)
                buyButton.Interactable = User.currentUser.loyaltyPoints >= product.Price;
            productBand?.Node.SetActive(false);
        }
        LoadPicture();
    }

    protected override void OnEnable() => LoadPicture();

    /// <summary>What the tile shows, as one number: its words, its picture, its band and its button's state.</summary>
    public int Signature()
    {
        var hash = new HashCode();
        hash.Add(label?.Text);
        hash.Add(description?.Text);
        hash.Add(buyButtonText?.Text);
        hash.Add(buyButton?.IsInteractable());
        hash.Add((buyButton?.TargetGraphic as Image)?.Picture);
        hash.Add(buyButton?.TargetGraphic?.Color);
        hash.Add(buyButton?.TargetGraphic?.Saturation);
        hash.Add(image?.RawImage?.Picture);
        hash.Add(image?.RawImage?.Color);
        hash.Add(productBand?.Node.ActiveSelf);
        hash.Add(productBand?.Color);
        hash.Add(bandLabel?.Text);
        return hash.ToHashCode();
    }

    private void LoadPicture()
    {
        // A picture already on its way is not asked for a second time.
        if (details is null || image is null || !image.Node.ActiveInHierarchy || image.Loaded || image.webRequest is not null)
            return;
        image.Load(details.GetImageURL(ShopProductImageType.Thumb));
    }
}
