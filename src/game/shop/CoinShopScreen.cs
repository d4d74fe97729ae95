/*
 * Runs a shop as two requests joined by currentShopConfig. Show fetches the offers, stores them
 * and lets SetUp write the balance and build one button per entry. A click turns the button's
 * place among its siblings back into an entry index, checks the balance and asks for confirmation;
 * Buy then posts that index. Each handler of both requests hides the loading pop-up first, so that
 * no dialog or screen opens beneath it.
 */
using System.Globalization;
using System.Numerics;
using Brisquel.RaRudozaded.Analytics;
using Brisquel.RaRudozaded.API;
using Brisquel.RaRudozaded.Tools;
using Brisquel.RaRudozaded.UI;
using Brisquel.RaRudozaded.UserAPI;
using Lantern;
using Lantern.Net;
using Lantern.Scenes;
using Lantern.UI;
using Morrowgate.ScreenEngine;

namespace Brisquel.RaRudozaded.Screens;

/// <summary>
/// Coins bought with the euros of the player's loyalty card. The offer is fetched first and the screen slides in only
/// once it has arrived; a purchase refreshes the player from the answer, plays the coins and closes the shop.
/// </summary>
public sealed partial class CoinShopScreen : SlidingScreen
{
    public const string ConfigRoute = "Tessalink.getKZShopConfig";
    public const string BuyRoute = "Tessalink.buyCoins";
    public const string ConfigErrorText = "Une erreur est survenue. Impossible de récupérer la configuration de la boutique.";
    public const string BuyErrorText = "Une erreur est survenue. Impossible de procéder à l'achat.";

    /// <summary>The offers as the backend gives them.</summary>
    public sealed class ShopConfig : APIResponseObject
    {
        /// <summary>
        /// Counted in the same unit as an entry's kz, since a click compares the two directly.
        /// </summary>
        public float balance;
        /// <summary>
        /// The order matters: buttons are matched to entries by position, and that position is what
        /// Buy sends.
        /// </summary>
        public ShopConfigEntry[] entries = [];
    }

    public struct ShopConfigEntry
    {
        public float kz;
        public int coins;
    }

    public Label? balanceText;
    public Node? templateButton;
    public string templateCaption = "{0} <sprite name=\"red_token\">   {1} €";
    public Node? rewardedVideoButton;
    public readonly CultureInfo cultureInfo = CultureInfo.GetCultureInfo("fr-FR");
    /// <summary>
    /// Null until a configuration has been accepted; until then clicks on offers are ignored.
    /// </summary>
    public ShopConfig? currentShopConfig;

    public override void Show(Action<AbstractScreen>? onShowComplete, ScreenParameters? parameters)
    {
        QVLAnalyticsManager.PushScreenEvent("Coin Shop", "display");
        PopUpTools.ShowLocalizedLoadingPopUp("Récupération de la configuration de la boutique...");
        var request = APIRequest<ShopConfig>.AuthenticatedGet(ConfigRoute, false, 3);
        request.RequestComplete += (_, config) =>
        {
            PopUpTools.HideLoadingPopUp();
            // An answer can be readable and still carry a refusal, which is handled like a failed
            // request.
            if (!config.result)
            {
                FetchFailed(onShowComplete);
                return;
            }
            // On success the base class receives the caller's callback; on the failure paths
            // FetchFailed invokes it instead, so the caller is not left waiting.
            base.Show(onShowComplete, parameters);
            currentShopConfig = config;
            SetUp(config);
        };
        request.RequestFailed += (_, _, _) =>
        {
            PopUpTools.HideLoadingPopUp();
            FetchFailed(onShowComplete);
        };
        request.ResponseParsingExceptionRaised += (_, _, _) =>
        {
            PopUpTools.HideLoadingPopUp();
            FetchFailed(onShowComplete);
        };
        request.Send();
    }

    /// <summary>
    /// The showing is over, unseen, so that input comes back for the dialog; its Ok takes the screen away at once.
    /// </summary>
    private void FetchFailed(Action<AbstractScreen>? onShowComplete)
    {
        onShowComplete?.Invoke(this);
        PopUpTools.ShowLocalizedPopUpDialog("Erreur", ConfigErrorText, "Ok", () =>
        {
            hideWithoutAnimation = true;
            HideScreen();
        }, null);
    }

    /// <summary>
    /// Always two decimals with the French comma: 12.5 gives "12,50".
    /// </summary>
    public string Price(float kz) => kz.ToString("F2", cultureInfo);

    public static string Coins(int coins) => Kit.Amount(coins);

    private void SetUp(ShopConfig config)
    {
        var video = AdvertisementManager.Instance?.HasVideoAvailable ?? false;
        QVLAnalyticsManager.PushGenericEvent("Coin Shop", "videoAvailable", null, video ? 1 : 0);
        rewardedVideoButton?.SetActive(video);
        if (balanceText is not null)
            balanceText.Text = string.Format(cultureInfo, "Votre solde actuel d'euros Tessalink : <b>{0}</b>", Price(config.balance));
        var parent = templateButton!.Parent!;
        // Removes the offers of an earlier showing. The children are copied to a list first
        // because destroying them can change the collection being walked. The template, the video
        // button and any child with a LayoutElement are spared.
        foreach (var child in parent.Children.ToList())
            if (child != templateButton && child != rewardedVideoButton && child.GetComponent<LayoutElement>() is null)
                child.Destroy();
        templateButton.SetActive(true);
        foreach (var entry in config.entries)
        {
            var button = NewOfferButton(parent, string.Format(cultureInfo, templateCaption, Coins(entry.coins), Price(entry.kz)));
            // Each new button goes to the front and pushes the earlier ones back, so the entries
            // end up in reverse: with three entries, entry 2 is at sibling 0 and entry 0 at
            // sibling 2. The click handler relies on this.
            button.SiblingIndex = 0;
            button.SetActive(true);
        }
        templateButton.SetActive(false);
    }

    public void CALLBACK_BUTTON_OnClickBuy(Node button)
    {
        if (currentShopConfig is not { } config)
            return;
        // Undoes the reversed order made by SetUp: with three entries, sibling 2 gives 3 - 1 - 2 =
        // 0, the first entry. No other child may be placed ahead of the offers, or the wrong entry
        // would be bought.
        var index = config.entries.Length - 1 - button.SiblingIndex;
        // A sibling beyond the offers gives a negative index: with three entries, sibling 3 gives
        // -1 and the click is dropped.
        if (index < 0 || index >= config.entries.Length)
            return;
        QVLAnalyticsManager.PushGenericEvent("Coin Shop", "buy_clicked", null, index);
        var entry = config.entries[index];
        // The comparison is strict, so a price exactly equal to the balance can be bought.
        if (entry.kz > config.balance)
        {
            PopUpTools.ShowLocalizedPopUpDialog("Solde insuffisant", "Vous n'avez pas assez d'euros Tessalink pour cet achat.", "Ok", null, null);
            return;
        }
        PopUpTools.ShowLocalizedPopUpYesNoWithTitle("Confirmation", ConfirmationText(entry), "Oui", "Non", () => Buy(index), null);
    }

    public string ConfirmationText(ShopConfigEntry entry) => string.Format(cultureInfo,
        "Etes-vous sûr(e) de vouloir dépenser\n<b>{0} euros Tessalink</b>\nen échange de\n<sprite name=\"red_token\"> <b>{1}</b> ?",
        Price(entry.kz), Coins(entry.coins));

    private void Buy(int index)
    {
        // The entry is a struct, so this is a copy: the handlers below report the price and coins
        // of the offer confirmed, even if currentShopConfig is replaced meanwhile.
        var entry = currentShopConfig!.entries[index];
        QVLAnalyticsManager.PushGenericEvent("Coin Shop", "buy_confirmed", null, index);
        PopUpTools.ShowLocalizedLoadingPopUp("Achat en cours...");
        var request = APIRequest<ProfileUpdateResult>.AuthenticatedPost(BuyRoute, new Form().Add("shopEntryIndex", index), true, 1);
        request.RequestComplete += (_, answer) =>
        {
            PopUpTools.HideLoadingPopUp();
            // Success needs both a positive result and a profile, because the profile is what
            // updates the player below.
            if (!answer.result || answer.userProfile is null)
            {
                BuyFailed();
                return;
            }
            // Spending is reported as a negative whole number, with the cents dropped before the
            // sign is applied: a price of 12.5 is sent as -12.
            QVLAnalyticsManager.PushCurrencyEvent("Coin Shop", "spent", AnalyticsCurrency.EuroTessalink, -(int)Math.Floor(entry.kz));
            QVLAnalyticsManager.PushCurrencyEvent("Coin Shop", "income", AnalyticsCurrency.Token, entry.coins);
            User.currentUser.UpdateFrom(answer.userProfile);
            ShowScreen(CorvantheScreenEnum.EarnResources, new ScreenParameters("earnAnimationData",
                new EarnAnimationData(new Vector2(0.5f, 0.5f), null, -1, entry.coins, 0, 0, 1, true, true, false)));
            HideScreen();
        };
        request.RequestFailed += (_, _, _) =>
        {
            PopUpTools.HideLoadingPopUp();
            BuyFailed();
        };
        request.ResponseParsingExceptionRaised += (_, _, _) =>
        {
            PopUpTools.HideLoadingPopUp();
            BuyFailed();
        };
        request.Send();
    }

    private static void BuyFailed() => PopUpTools.ShowLocalizedPopUpDialog("Erreur", BuyErrorText, "Ok", null, null);

    public void CALLBACK_BUTTON_OnClickAds()
    {
        QVLAnalyticsManager.PushScreenEvent("Coin Shop", "launchVideo");
        RewardedVideoScreen.DisplayAd();
        HideScreen();
    }
}
