/*
 * Takes an e-mail address and its confirmation and passes the address on in the RegistrationData
 * value. The texts stay in the input fields between visits: Show does not touch them, and only the
 * reset message empties them. The continue button asks merely for some text in both fields; the
 * comparison and the format check happen on the press, each with its own error dialog.
 */
using Brisquel.RaRudozaded.Analytics;
using Brisquel.RaRudozaded.Tools;
using Lantern.UI;
using Morrowgate.ScreenEngine;

namespace Brisquel.RaRudozaded.Screens;

/// <summary>Fourth step: the e-mail address, typed twice.</summary>
public sealed partial class RegisterStep2Screen : SlidingScreen
{
    public InputField? emailInputField;
    public InputField? confirmationInputField;
    public Button? continueButton;
    public RegistrationData registrationData;

    public override void Show(Action<AbstractScreen>? onShowComplete, ScreenParameters? parameters)
    {
        base.Show(onShowComplete, parameters);
        QVLAnalyticsManager.PushScreenEvent("RegisterStep2", "display");
        registrationData = parameters?.Get<RegistrationData>(RegistrationData.Parameter) ?? default;
        // Texts kept from an earlier visit count at once, so the button may start enabled.
        CALLBACK_INPUTFIELD_Changed("");
    }

    public override void HandleScreenMessage(ScreenParameters parameters)
    {
        base.HandleScreenMessage(parameters);
        // Clears the fields only; the button is evaluated again at the next Show or edit.
        if (parameters.Contains(RegistrationData.ResetMessage))
        {
            emailInputField?.SetTextWithoutNotify("");
            confirmationInputField?.SetTextWithoutNotify("");
        }
    }

    private string Email => emailInputField?.Text ?? "";

    private string Confirmation => confirmationInputField?.Text ?? "";

    public void CALLBACK_INPUTFIELD_Changed(string _) =>
        FormKit.SetEnabled(continueButton, Email.Trim().Length > 0 && Confirmation.Trim().Length > 0);

    public void CALLBACK_BUTTON_Continue()
    {
        // Compares the raw texts: a difference in case, or a trailing space in one field, is a
        // mismatch. It comes before the format check, so two different invalid texts report the
        // mismatch.
        if (!string.Equals(Email, Confirmation, StringComparison.Ordinal))
        {
            PopUpTools.ShowLocalizedPopUpDialog("Erreur", "L'adresse email et sa confirmation ne correspondent pas.", "Ok", null, null);
            return;
        }
        if (!StringTools.IsValidEmail(Email))
        {
            PopUpTools.ShowLocalizedPopUpDialog("Erreur", "Veuillez saisir une adresse email valide.", "Ok", null, null);
            return;
        }
        registrationData.email = Email;
        SwitchScreen(CorvantheScreenEnum.RegisterStep3, new ScreenParameters(RegistrationData.Parameter, registrationData));
    }

    public void CALLBACK_BUTTON_Back()
    {
        // Removes the address from the data handed back, while the typed text remains in the
        // fields for the next visit.
        registrationData.email = null;
        SwitchScreen(CorvantheScreenEnum.PopupSponsorship, new ScreenParameters(RegistrationData.Parameter, registrationData));
    }
}
