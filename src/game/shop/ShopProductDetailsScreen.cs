/*
 * Shows one product and lets the player pick a pickup casino and order. Show copies the parameters
 * into fields, fills the widgets, rebuilds the casino dropdown and ends with UpdateStock, which
 * sets the stock line and the order button. From then on establishmentFilterId is the shared
 * state: the dropdown callback changes it, tells the shop by message and calls UpdateStock again,
 * and the order callback looks the casino up by it. A confirmed order is handed to the
 * ShopOrderInProgress screen; nothing is deducted here.
 */
using System.Globalization;
using Brisquel.RaRudozaded.Analytics;
using Brisquel.RaRudozaded.Tools;
using Brisquel.RaRudozaded.UI;
using Brisquel.RaRudozaded.UserAPI;
using Lantern.UI;
using Morrowgate.ScreenEngine;

namespace Brisquel.RaRudozaded.Screens;

/// <summary>
/// A gift in full over the shop: its words, its picture, its price, the pickup casino and the status there, and the
/// order button, which works only while a casino is chosen where the gift is available.
/// </summary>
public sealed partial class ShopProductDetailsScreen : SlidingScreen
{
    public const string CasinoPrompt = "Sélectionnez votre casino de retrait";
    public const string OrderLimitedText = "Vous devez être connecté(e) avec un compte Corvanthe pour commander.";

    public Label? label;
    public Label? description;
    public Label? mentions;
    public ShopImageLoader? image;
    public Label? stock;
    public Label? priceTag;
    public QVLUIButtonControl? buyButton;
    public QVLUIDropdownControl? establishmentDropdown;
    public bool showing;
    public ShopProductDetails? details;
    public Dictionary<int, ShopEstablishment> establishments = [];
    /// <summary>
    /// Runs parallel to dropdownOptions: the same index gives a casino's id here and its label
    /// there. Index 0 is the prompt, with id 0 for no casino chosen, so the two lists must be
    /// changed together.
    /// </summary>
    public List<int> dropdownIds = [0];
    public List<string> dropdownOptions = [CasinoPrompt];
    public int establishmentFilterId;

    public override void Show(Action<AbstractScreen>? onShowComplete, ScreenParameters? parameters)
    {
        // Raised while the dropdown is filled, so that a change event during that time is not
        // taken for the player's choice, with its analytics and its message to the shop.
        showing = true;
        base.Show(onShowComplete, parameters);
        // Without a product the fields and texts of the previous showing stay. The flag must still
        // be lowered on this way out, or the dropdown callback would go on ignoring the player.
        if (parameters is null || !parameters.TryGet<ShopProductDetails>("shopProductDetails", out var product))
        {
            showing = false;
            return;
        }
        establishmentFilterId = parameters.TryGet<int>("shopEstablishmentFilter", out var filter) ? filter : 0;
        establishments = parameters.TryGet<Dictionary<int, ShopEstablishment>>("shopEstablishmentDictionary", out var map) ? map : [];
        details = product;
        if (label is not null)
            label.Text = product.Label;
        if (description is not null)
            description.Text = product.Description;
        if (mentions is not null)
            mentions.Text = product.Mentions ?? "";
        image?.Load(product.GetImageURL(ShopProductImageType.Thumb));
        if (priceTag is not null)
            priceTag.Text = Kit.Amount(product.Price);
        QVLAnalyticsManager.PushGenericEvent("Shop", "product_details", null, product.Id);

        // Cuts both lists back to the prompt. With the prompt alone the count to remove is 1 - 1 =
        // 0, so a first showing passes too.
        dropdownIds.RemoveRange(1, dropdownIds.Count - 1);
        dropdownOptions.RemoveRange(1, dropdownOptions.Count - 1);
        // Keeps the casinos that have their own stock entry, or every casino when the product has
        // key 0. Labels sort by the device's culture, so in French É stands beside E instead of
        // after Z; equal labels keep the dictionary's order.
        var served = establishments.Values
            .Where(e => product.stockByEstablishment.ContainsKey(0) || product.stockByEstablishment.ContainsKey(e.id))
            .Select((e, i) => (e, i))
            .OrderBy(x => x.e.label, StringComparer.Create(CultureInfo.CurrentCulture, false))
            .ThenBy(x => x.i)
            .Select(x => x.e);
        foreach (var e in served)
        {
            dropdownIds.Add(e.id);
            dropdownOptions.Add(e.label);
        }
        if (establishmentDropdown is not null)
        {
            establishmentDropdown.ClearOptions();
            // A copy is handed over, so that trimming dropdownOptions at the next showing cannot
            // reach into the dropdown's own options.
            establishmentDropdown.AddOptions(dropdownOptions.ToList());
            // The shop's casino may not offer this product. With ids [0, 7, 3], filter 3 gives
            // entry 2, while filter 5 gives -1 and falls back to the prompt. The shop is not told
            // of that fallback.
            var entry = dropdownIds.IndexOf(establishmentFilterId);
            if (entry < 0)
            {
                entry = 0;
                establishmentFilterId = 0;
            }
            establishmentDropdown.value = entry;
            establishmentDropdown.RefreshShownValue();
        }
        UpdateStock();
        showing = false;
    }

    public override void Hide(Action<AbstractScreen>? onHideComplete)
    {
        base.Hide(onHideComplete);
        image?.Clear();
        ScreenManager.Instance?.SendMessageToScreen(CorvantheScreenEnum.Shop, "shopCloseProductDetailsScreen", null);
    }

    /// <summary>
    /// Needs establishmentFilterId and details settled first, hence its place at the end of Show
    /// and of the dropdown callback. The status is read at the moment of the call, so a validity
    /// date passing while the screen is open shows only at the next call. Gold plays no part here:
    /// it is checked when the button is pressed.
    /// </summary>
    public void UpdateStock()
    {
        if (establishmentFilterId != 0 && details is not null)
        {
            var status = details.GetStatus(establishmentFilterId);
            stock?.Node.SetActive(true);
            if (stock is not null)
            {
                stock.Text = status.GetStatusLabel(false);
                stock.Color = status.GetStatusColor(ShopProductStatusContext.Stock);
            }
            if (buyButton is not null)
                buyButton.Interactable = status == ShopProductStatus.Available;
        }
        else
        {
            stock?.Node.SetActive(false);
            if (buyButton is not null)
                buyButton.Interactable = false;
        }
    }

    public void CALLBACK_DROPDOWN_Establishment(int index)
    {
        if (showing || index < 0 || index >= dropdownIds.Count)
            return;
        // The index is a line of the dropdown, not a casino id: with ids [0, 7, 3], index 2
        // chooses casino 3, and index 0 goes back to no casino, which hides the stock line.
        establishmentFilterId = dropdownIds[index];
        QVLAnalyticsManager.PushGenericEvent("Shop", "establishment_changed", "product_details", establishmentFilterId);
        ScreenManager.Instance?.SendMessageToScreen(CorvantheScreenEnum.Shop, "shopEstablishmentFilter", establishmentFilterId);
        UpdateStock();
    }

    /// <summary>The order button: a casino-group account, enough gold, then the confirmation.</summary>
    public void CALLBACK_BUTTON_Buy()
    {
        if (details is null || !establishments.TryGetValue(establishmentFilterId, out var casino))
            return;
        if (string.IsNullOrEmpty(UserCredentials.CorvantheToken))
        {
            PopUpTools.ShowLocalizedPopUpDialog("Accès limité", OrderLimitedText, "Ok", null, null);
            return;
        }
        // Read once, so that the check and the new balance in the confirmation use the same
        // figure. Gold equal to the price is enough and leaves 0.
        var gold = User.currentUser.loyaltyPoints;
        if (gold < details.Price)
        {
            PopUpTools.ShowLocalizedPopUpYesNoWithTitle("Crédit insuffisant", "Vous ne possédez pas suffisamment de Corvanthe d'Or.",
                "Obtenir des Corvanthe d'Or", "Annuler", () => PopUpTools.ShowLoyaltyCoinsInfoPopup(null), null);
            return;
        }
        // Held in a local because the confirmation runs later: the order is then for the product
        // named in the text, even if details has changed meanwhile.
        var product = details;
        PopUpTools.ShowLocalizedPopUpYesNoWithTitle("On y est presque !", ConfirmationText(product.Label, casino.label, product.Price, gold),
            "Confirmer", "Annuler",
            () => ShowScreen(CorvantheScreenEnum.ShopOrderInProgress, new ScreenParameters("shopOrderDetails", new ShopOrderDetails(casino, product))),
            null);
    }

    /// <summary>
    /// The new balance is gold less price: 1200 gold and a price of 500 announce 700. The caller
    /// has already turned away a price above the gold, so the result is not negative.
    /// </summary>
    public static string ConfirmationText(string product, string casino, int price, int gold) => string.Format(CultureInfo.InvariantCulture,
        "<size=75%>Vous venez de sélectionner le produit\n<b>{0}</b>\nà retirer dans votre casino de {1}.\n\n"
        + "Après votre commande d'un montant de <b>{2}</b> <sprite name=\"corvanthe_or\">,\nvotre nouveau solde sera de <b>{3}</b> <sprite name=\"corvanthe_or\">.</size>\n\n"
        + "<size=50%><i><color=#C31918>Veuillez confirmer la commande afin de réserver le produit</color></i></size>",
        product, casino, Kit.Amount(price), Kit.Amount(gold - price));
}
