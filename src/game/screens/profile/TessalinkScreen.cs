/*
 * Sends a loyalty card number to the server and, once it is accepted, reloads the user so that
 * other screens see the new account level. Each Show starts with an empty field, and the link
 * button stays disabled until something is typed. The three outcomes of the request, a reply, a
 * failed request and an unreadable reply, close the loading pop-up first and end in a dialog.
 * Except for an invalid number, that dialog leads back to the profile.
 */
using Brisquel.RaRudozaded.Analytics;
using Brisquel.RaRudozaded.API;
using Brisquel.RaRudozaded.Tools;
using Brisquel.RaRudozaded.UserAPI;
using Lantern.Net;
using Lantern.UI;
using Morrowgate.ScreenEngine;

namespace Brisquel.RaRudozaded.Screens;

/// <summary>Links the casino group's loyalty card to the account by its number.</summary>
public sealed partial class TessalinkScreen : SlidingScreen
{
    public const string Route = "Tessalink.setCard";
    public const string InvalidCardText = "Le numéro de carte saisi est invalide.";
    public const string FailedText = "Une erreur est survenue pendant la liaison de votre carte Tessalink.\nVeuillez réessayer ultérieurement.";

    public InputField? cardNumberField;
    public Button? linkButton;

    public override void Show(Action<AbstractScreen>? onShowComplete, ScreenParameters? parameters)
    {
        base.Show(onShowComplete, parameters);
        QVLAnalyticsManager.PushScreenEvent("Tessalink", "display");
        cardNumberField?.SetTextWithoutNotify("");
        // The field was cleared without notifying, so the button is refreshed by hand. The
        // argument is ignored: the handler reads the field itself.
        CALLBACK_INPUTFIELD_Changed("");
    }

    /// <summary>
    /// Only the ends are trimmed; spaces between groups of digits are sent as typed.
    /// </summary>
    private string CardNumber => (cardNumberField?.Text ?? "").Trim();

    public void CALLBACK_INPUTFIELD_Changed(string _) => FormKit.SetEnabled(linkButton, CardNumber.Length > 0);

    public void CALLBACK_BUTTON_Link()
    {
        PopUpTools.ShowLocalizedLoadingPopUp("Liaison de votre carte Tessalink...");
        var request = APIRequest<APIResponseObject>.AuthenticatedPost(Route, new Form().Add("cardNumber", CardNumber), true, 3);
        request.RequestComplete += (_, answer) =>
        {
            PopUpTools.HideLoadingPopUp();
            // A reply can still be a refusal, and its code tells Failed which message to show.
            if (!answer.result)
            {
                Failed(answer.code);
                return;
            }
            // The full profile carries the account level: with it the card button locks and the coins "+" opens
            // the coin shop at once, instead of after the next login.
            User.UpdateCurrentUser(_ =>
            {
                ScreenManager.Instance?.SendMessageToScreen(CorvantheScreenEnum.PlayerResources, ScreenMessages.Update, true);
                ScreenManager.Instance?.SendMessageToScreen(CorvantheScreenEnum.Profile, ScreenMessages.Update, true);
            }, null, true);
            // Does not wait for the refresh above. If the player is back on the profile before the
            // reply, the Update message redraws it; if the reply comes first, the profile reads
            // the new level when it shows.
            PopUpTools.ShowLocalizedPopUpDialog("Confirmation", "Votre carte Tessalink a été liée avec succès.", "Ok", CALLBACK_BUTTON_CloseScreen, null);
        };
        request.RequestFailed += (_, _, _) =>
        {
            PopUpTools.HideLoadingPopUp();
            // There is no reply to take a code from, so -1 is passed in its place.
            Failed(-1);
        };
        request.ResponseParsingExceptionRaised += (_, _, _) =>
        {
            PopUpTools.HideLoadingPopUp();
            Failed(-1);
        };
        request.Send();
    }

    /// <summary>
    /// An invalid number keeps the screen open, so the player can correct what was typed. After
    /// other failures "Ok" closes it and returns to the profile.
    /// </summary>
    private void Failed(int code)
    {
        if (code == (int)APIErrorCodes.ERR_CORVANTHE_TESSALINK_INVALID_CARD)
            PopUpTools.ShowLocalizedPopUpDialog("Erreur", InvalidCardText, "Ok", null, null);
        else
            PopUpTools.ShowLocalizedPopUpDialog("Erreur", FailedText, "Ok", CALLBACK_BUTTON_CloseScreen, null);
    }

    public override void CALLBACK_BUTTON_CloseScreen()
    {
        HideScreen(-1);
        ShowScreen(CorvantheScreenEnum.Profile);
    }
}
