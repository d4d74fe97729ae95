/*
 * Builds the dialog's widgets and stores in the class's fields the ones that Show, UpdateStock and
 * Hide work on. The picture stands on the left, a column of fixed rows on the right and the order
 * button at the bottom. Texts start empty and the dropdown holds just its prompt, until Show fills
 * them for a product.
 */
using System.Numerics;
using Brisquel.RaRudozaded.UI;
using Lantern.Rendering;
using Lantern.Scenes;
using Lantern.Text;
using Lantern.UI;
using SkiaSharp;

namespace Brisquel.RaRudozaded.Screens;

public sealed partial class ShopProductDetailsScreen
{
    protected override void BuildLayout()
    {
        priority = FormKit.ScreenPriority;
        var body = FormKit.Dialog(this, "Votre cadeau", 1400, 900, CALLBACK_BUTTON_CloseScreen);

        // The picture in a gold-rimmed window on the left.
        var window = Kit.Place(body, "Window", new Vector2(0, 0.5f), new Vector2(500, 560), new Vector2(250, 10));
        Kit.Picture(window, "shop/window", preserveAspect: false);
        // Insets of 30 leave the picture 440 by 500 inside the 500 by 560 frame, so the rim stays
        // visible.
        var picture = Kit.Fill(window, "Picture", 30, 30, 30, 30);
        picture.Add(new Image { PreserveAspect = true });
        var spinner = Kit.Center(window, "Spinner", 96, 96);
        var spin = Kit.Picture(spinner, "shop/spinner");
        image = picture.Add(new ShopImageLoader { placeholderTexture = Kit.Art("shop/placeholder"), loaderImage = spin });

        // The rows below are placed by hand: label 0 to 70, description 84 to 314, mentions 322 to
        // 386, price 398 to 478, pickup 494 to 590. A taller row needs the following ones moved.
        var text = Kit.Place(body, "Text", new Vector2(1, 0.5f), new Vector2(720, 700), new Vector2(-360, 0));
        label = FormKit.Caption(text, "Label", "", 0, 0, 720, 70, 46, HAlign.Left, FontWeight.Black, Theme.DarkRed);
        label.Wrap = false;
        label.Overflow = TextOverflow.Ellipsis;
        description = FormKit.Caption(text, "Description", "", 0, 84, 720, 230, 30, HAlign.Left, FontWeight.Regular, Theme.Ink);
        description.Wrap = true;
        // The description comes here in full, not shortened as on a tile, so its size adapts to
        // the 720 by 230 box.
        description.AutoSize = true;
        description.VAlign = VAlign.Top;
        mentions = FormKit.Caption(text, "Mentions", "", 0, 322, 720, 64, 22, HAlign.Left, FontWeight.Regular, Theme.InkSoft);
        mentions.Wrap = true;
        mentions.Italic = true;
        mentions.VAlign = VAlign.Top;

        var price = FormKit.At(text, "Price", 0, 398, 720, 80);
        var coin = Kit.Place(price, "Gold", new Vector2(0, 0.5f), new Vector2(70, 70), new Vector2(35, 0));
        Kit.Picture(coin, "currency/gold");
        priceTag = Kit.Text(Kit.Fill(price, "Amount", 86, 0, 300, 0), "", 52, FontWeight.Black, Theme.GoldDark, HAlign.Left);
        priceTag.Wrap = false;
        // Black is just a starting colour; UpdateStock sets the one that goes with the status.
        stock = Kit.Text(Kit.Fill(price, "Stock", 420, 0, 0, 0), "", 32, FontWeight.Black, SKColors.Black, HAlign.Right);
        stock.Wrap = false;

        var pickup = FormKit.At(text, "Pickup", 0, 494, 720, 96);
        establishmentDropdown = Kit.Dropdown(pickup, "Casino", [CasinoPrompt], 720, 90, 250);
        establishmentDropdown.Node.AnchorMin = establishmentDropdown.Node.AnchorMax = new Vector2(0.5f, 0.5f);
        establishmentDropdown.onValueChanged.AddListener(CALLBACK_DROPDOWN_Establishment);

        buyButton = Kit.Button(body, "Order", "Commander", CALLBACK_BUTTON_Buy, ButtonStyle.Primary, 420, 110, 42);
        buyButton.Node.AnchorMin = buyButton.Node.AnchorMax = new Vector2(1, 0);
        // Same right anchor and -360 offset as the text column; to move them sideways together,
        // change both.
        buyButton.Node.AnchoredPosition = new Vector2(-360, 40);
    }
}
