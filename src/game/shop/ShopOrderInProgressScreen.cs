/*
 * Sends the order to the server and carries out what its reply calls for. Show hides the close
 * button, posts the gift and casino ids, and holds the reply until MinimumSeconds have passed
 * since the start. Conclude then closes this screen and sorts the reply into refused, accepted, or
 * accepted with unreadable details. The first two failure handlers in Show, for the request and
 * for its parsing, skip Conclude and give the close button back. The order is kept in details
 * because Conclude needs its price, product and casino after the wait.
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
using Morrowgate.ScreenEngine;

namespace Brisquel.RaRudozaded.Screens;

/// <summary>
/// Places the order and stays up at least two seconds after sending it. An accepted order sets the new gold balance,
/// plays the spend on the bar and explains how to collect the gift; a refused one says so and closes the details.
/// When the exchange itself fails the screen offers its close control.
/// </summary>
public sealed partial class ShopOrderInProgressScreen : SlidingScreen
{
    public const string Route = "Shop.placeOrder";
    public const float MinimumSeconds = 2;
    public const string RefusedText = "Une erreur est survenue pendant le traitement de votre commande.";
    public const string AcceptedTitle = "Commande validée";
    public const string UnreadAcceptedText = "Votre commande a été validée.\nRetrouvez son code dans l'historique de vos commandes.";
    public const string UnreadTitle = "Information";
    public const string UnreadText = "La réponse à votre commande n'a pas pu être lue.\nConsultez l'historique de vos commandes pour savoir si elle a été enregistrée.";

    public ShopOrderDetails details;
    /// <summary>
    /// The pending call to Conclude, kept so that it can be stopped when the screen is destroyed.
    /// </summary>
    public Routine? delayedCallRef;

    public override void Show(Action<AbstractScreen>? onShowComplete, ScreenParameters? parameters)
    {
        base.Show(onShowComplete, parameters);
        // There is no way to close the screen while the exchange runs; the failure handlers show
        // the button again.
        closeButton?.Node.SetActive(false);
        if (parameters is null || !parameters.TryGet<ShopOrderDetails>("shopOrderDetails", out var order))
            return;
        details = order;
        QVLAnalyticsManager.PushGenericEvent("Shop", "order_product", null, order.ProductDetails.Id);
        var started = App.Time.RealTime;
        // Only the two ids are sent, not the price; the new balance comes back in the reply.
        var form = new Form().Add("product", order.ProductDetails.Id).Add("establishment", order.Establishment.id);
        var request = APIRequest<JsonValue>.AuthenticatedPost(Route, form, true, 1);
        request.RequestComplete += (_, reply) =>
        {
            // A reply after 0.5 s waits 1.5 s more, while one after 2 s or later is handled with
            // no added wait.
            var wait = Math.Max(0, MinimumSeconds - (App.Time.RealTime - started));
            delayedCallRef?.Stop();
            delayedCallRef = DelayedCall(wait, () => Conclude(reply), realTime: true);
        };
        request.RequestFailed += (r, code, error) =>
        {
            // No minimum wait applies here: the error is shown at once and the player closes the
            // screen.
            PopUpTools.ShowRequestFailurePopup(r, r.IsNetworkError, code, error);
            closeButton?.Node.SetActive(true);
        };
        request.ResponseParsingExceptionRaised += (_, _, e) =>
        {
            // The order may have been taken: the player is not told it failed, and sees the gold the server holds.
            App.Log.Warning("ShopOrderInProgressScreen ::: unreadable order reply: " + e.Message);
            closeButton?.Node.SetActive(true);
            RefreshGold();
            PopUpTools.ShowLocalizedPopUpDialog(UnreadTitle, UnreadText, "Ok", null, null);
        };
        // Sent after the handlers are attached, so that each outcome finds its handler.
        request.Send();
    }

    private void Conclude(JsonValue reply)
    {
        // Closed first, so that the dialogs opened below do not share the display with the waiting
        // screen.
        HideScreen();
        delayedCallRef = null;
        bool accepted;
        try
        {
            // Acceptance needs a true result and a code that is absent or 0: a true result with
            // code 5 is a refusal, and so is a value of the wrong kind.
            accepted = reply["result"] is { } r && r.ToBool() && (reply["code"]?.ToInt() ?? 0) == 0;
        }
        catch (InvalidCastException)
        {
            accepted = false;
        }
        if (!accepted)
        {
            // The product details stay open behind the message and close only when the player
            // presses Ok; an accepted order closes them straight away.
            PopUpTools.ShowLocalizedPopUpDialog("Erreur", RefusedText, "Ok", () => HideScreen(CorvantheScreenEnum.ShopProductDetails), null);
            return;
        }
        HideScreen(CorvantheScreenEnum.ShopProductDetails);
        var price = details.ProductDetails.Price;
        // Negative because the gold is spent: a price of 500 is recorded as -500.
        QVLAnalyticsManager.PushCurrencyEvent("Shop", "order", AnalyticsCurrency.GoldCorvanthe, -price);
        // Done before the rest of the reply is read, since the order stands even if its balance or
        // code turns out to be unreadable.
        details.ProductDetails.TakeOne(details.Establishment.id);
        // Both values are read in one try, so the code after it runs only when both are known.
        int balance;
        string code;
        try
        {
            var data = reply["data"]!;
            balance = data["balance"]!.ToInt();
            // The code may arrive as a string or as a number, and both are accepted, as in the
            // order history.
            var codeValue = data["ordercode"]!;
            code = codeValue.Kind == System.Text.Json.JsonValueKind.String ? codeValue.AsString() : codeValue.ToString();
        }
        catch (Exception e) when (e is InvalidCastException or NullReferenceException)
        {
            // Taken, though its balance and code cannot be read: the gold is read again from the server.
            App.Log.Warning("ShopOrderInProgressScreen ::: unreadable order reply: " + e.Message);
            RefreshGold();
            PopUpTools.ShowLocalizedPopUpDialog(AcceptedTitle, UnreadAcceptedText, "Ok", null, null);
            return;
        }
        // Takes the server's figure instead of subtracting the price locally, and sets it before
        // the spend is played.
        User.currentUser.loyaltyPoints = balance;
        ShowPurchaseWithdrawPopup(Summary(code, balance), new EarnAnimationData(new Vector2(0, 0), null, -1, 0, 0, -price, 1, true, true, false));
    }

    /// <summary>Reads the player's gold again from the server, and the bar shows it.</summary>
    private static void RefreshGold() => User.UpdateCurrentUser(
        _ => ScreenManager.Instance?.SendMessageToScreen(CorvantheScreenEnum.PlayerResources, ScreenMessages.Update, true), null, false);

    /// <summary>
    /// Expects a label that understands the size, bold and sprite tags; the code is inserted as
    /// received.
    /// </summary>
    public static string Summary(string code, int balance) => string.Format(CultureInfo.InvariantCulture,
        "<size=75%>Votre commande <b>n° {0}</b> a été validée.\nVotre nouveau solde est donc de <b>{1} <sprite name=\"corvanthe_or\"></b>.</size>",
        code, Kit.Amount(balance));

    /// <summary>
    /// Asks for the spend animation's screen first and for the collection pop-up second; without a
    /// screen manager neither is shown.
    /// </summary>
    public static void ShowPurchaseWithdrawPopup(string orderSummary, EarnAnimationData animationData)
    {
        ScreenManager.Instance?.ShowScreen(CorvantheScreenEnum.EarnResources, new ScreenParameters("earnAnimationData", animationData));
        ScreenManager.Instance?.ShowScreen(CorvantheScreenEnum.PopUpPurchaseWithdraw, new ScreenParameters("localizedText", orderSummary));
    }

    protected override void OnDestroy()
    {
        // Otherwise Conclude could still run after the screen is gone.
        delayedCallRef?.Stop();
        base.OnDestroy();
    }
}
