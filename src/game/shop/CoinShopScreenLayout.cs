/*
 * Lays out the coin shop once, before any offer is known: an empty balance line, the column for
 * the offers, a hidden template and a hidden video button. SetUp later fills the balance, shows
 * the video button if a video is available and calls NewOfferButton for each entry.
 */
using Brisquel.RaRudozaded.UI;
using Lantern.Scenes;
using Lantern.UI;

namespace Brisquel.RaRudozaded.Screens;

public sealed partial class CoinShopScreen
{
    protected override void BuildLayout()
    {
        priority = FormKit.ScreenPriority;
        var body = FormKit.Dialog(this, "Boutique de jetons", 1100, 960, CALLBACK_BUTTON_CloseScreen);
        var pile = FormKit.At(body, "Pile", 0, -10, 260, 130);
        Kit.Picture(pile, "currency/coin_pile");
        balanceText = FormKit.Paragraph(body, "Balance", "", 0, 126, 900, 50, 32);
        balanceText.Sprites = CurrencySprites.Resolve;

        var offers = FormKit.At(body, "Offers", 0, 196, 760, 580);
        offers.Add(new VerticalLayoutGroup { Spacing = 14, ChildControlWidth = false, ChildControlHeight = false, ChildForceExpandWidth = false, ChildForceExpandHeight = false, ChildAlignment = TextAnchor.UpperCenter });
        templateButton = NewOfferButton(offers, templateCaption);
        templateButton.Name = "Template";
        templateButton.SetActive(false);
        var video = Kit.Button(offers, "RewardedVideo", "Regarder une vidéo", CALLBACK_BUTTON_OnClickAds, ButtonStyle.Special, 720, 100, 36);
        // Marks the button as a fixture of the column: SetUp's clean-up skips children that have a
        // LayoutElement.
        video.Node.Add(new LayoutElement());
        rewardedVideoButton = video.Node;
        rewardedVideoButton.SetActive(false);
    }

    /// <summary>One offer: a ruby button reading the coins and the price.</summary>
    private Node NewOfferButton(Node parent, string caption)
    {
        // The click handler needs the node that Kit.Button is still creating. The lambda captures
        // the variable, not its value, so it sees the node assigned below by the time of a click.
        Node node = null!;
        var button = Kit.Button(parent, "Offer", caption, () => CALLBACK_BUTTON_OnClickBuy(node), ButtonStyle.Primary, 720, 100, 38);
        node = button.Node;
        node.GetComponentInChildren<Label>()!.Sprites = CurrencySprites.Resolve;
        return node;
    }
}
