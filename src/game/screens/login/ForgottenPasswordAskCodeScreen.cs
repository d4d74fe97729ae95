/*
 * Posts an e-mail address to the server to ask for password reset instructions. Show empties the
 * field and locks the button, and typing unlocks it. An accepted request leads to a confirmation,
 * whose button hides the screen and reports a cancelled login to the handler, if there is one,
 * since nobody has logged in yet. A refused or failed request shows a pop-up and leaves the screen
 * open for another try. Closing returns to the e-mail login with the handler and raised priority
 * passed on.
 */
using Brisquel.RaRudozaded.Analytics;
using Brisquel.RaRudozaded.API;
using Brisquel.RaRudozaded.Tools;
using Lantern;
using Lantern.Net;
using Lantern.UI;
using Morrowgate.ScreenEngine;

namespace Brisquel.RaRudozaded.Screens;

/// <summary>Asks the server to send the instructions that reset a forgotten password.</summary>
public sealed partial class ForgottenPasswordAskCodeScreen : AbstractLoginScreen
{
    public const string Route = "Profile.requestForgottenPasswordCode";

    public InputField? m_emailInputField;
    public Button? continueButton;

    public string Email
    {
        get => m_emailInputField?.Text ?? "";
        set => m_emailInputField?.SetTextWithoutNotify(value);
    }

    public override void Show(Action<AbstractScreen>? onShowComplete, ScreenParameters? parameters)
    {
        base.Show(onShowComplete, parameters);
        QVLAnalyticsManager.PushScreenEvent("ForgottenPassword", "display");
        Email = "";
        // Email is set without notifying the field's listeners, so the button has to be locked by
        // hand here.
        FormKit.SetEnabled(continueButton, false);
    }

    /// <summary>
    /// Blanks alone keep the button locked, but the trim serves this test and nothing else: the
    /// address is posted as typed.
    /// </summary>
    public void CALLBACK_INPUTFIELD_Changed(string _) => FormKit.SetEnabled(continueButton, Email.Trim().Length > 0);

    public void CALLBACK_BUTTON_Continue()
    {
        var request = APIRequest<APIResponseObject>.AuthenticatedPost(Route, new Form().Add("email", Email), true, 3);
        request.RequestComplete += (_, answer) =>
        {
            if (answer.result)
            {
                PopUpTools.ShowLocalizedPopUpDialog("Confirmation", "Un email contenant les instructions pour réinitialiser votre mot de passe vous a été envoyé.", "Ok", () =>
                {
                    // Read before hiding, so that the call below does not depend on what the
                    // property holds once the screen is gone.
                    var handler = LoginHandler;
                    HideScreen(-1);
                    handler?.OnLoginProcessCancelled();
                }, null);
                return;
            }
            PopUpTools.ShowLocalizedPopUpDialog("Erreur", answer.errno == (int)APIErrorCodes.ERR_CORVANTHE_INVALID_CREDENTIALS
                ? "Impossible de procéder à la réinitialisation de votre mot de passe.\nAdresse email invalide."
                : "Impossible de procéder à la réinitialisation de votre mot de passe.\nVérifiez que les informations saisies sont correctes.", "Ok", null, null);
        };
        request.RequestFailed += (r, code, message) =>
        {
            if (r.IsNetworkError)
                PopUpTools.ShowNetworkErrorPopup(r, null);
            else
                PopUpTools.ShowErrorPopup(code, message);
        };
        request.ResponseParsingExceptionRaised += (_, _, e) => App.Current.Log.Warning("ForgottenPasswordAskCodeScreen ::: unreadable answer: " + e.Message);
        request.Send();
    }

    public override void CALLBACK_BUTTON_CloseScreen() => SwitchScreen(CorvantheScreenEnum.LoginEmail, TransitingParameters);
}
