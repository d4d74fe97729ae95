/*
 * Takes the password typed twice and creates the account from it and from what the earlier steps
 * gathered. Show receives that data and sets the save button, which each edit then sets again.
 * Saving compares the two entries, applies the password rule, then calls the registration behind a
 * loading pop-up; one of two callbacks takes the pop-up down and either moves to the welcome
 * screen or shows the error.
 */
using Brisquel.RaRudozaded.Analytics;
using Brisquel.RaRudozaded.Config;
using Brisquel.RaRudozaded.Tools;
using Brisquel.RaRudozaded.UserAPI;
using Lantern;
using Lantern.Devices;
using Lantern.UI;
using Morrowgate.ScreenEngine;

namespace Brisquel.RaRudozaded.Screens;

/// <summary>Last step: the password, typed twice, then the account is created.</summary>
public sealed partial class RegisterStep3Screen : SlidingScreen
{
    public const string PasswordRuleText = "Votre mot de passe doit contenir au minimum 8 caractères dont une majuscule et un chiffre.\nSeuls les lettres et les chiffres sont autorisés.";

    public InputField? passwordInputField;
    public InputField? confirmationInputField;
    public Button? saveButton;
    public RegistrationData registrationData;

    public override void Show(Action<AbstractScreen>? onShowComplete, ScreenParameters? parameters)
    {
        base.Show(onShowComplete, parameters);
        QVLAnalyticsManager.PushScreenEvent("RegisterStep3", "display");
        // With no parameters the data is the default struct, whose strings are null; saving then
        // sends the pseudo and the e-mail as empty strings.
        registrationData = parameters?.Get<RegistrationData>(RegistrationData.Parameter) ?? default;
        // Called by hand because opening the screen is not an edit: the save button must match
        // what the fields hold already.
        CALLBACK_INPUTFIELD_Changed("");
    }

    public override void HandleScreenMessage(ScreenParameters parameters)
    {
        base.HandleScreenMessage(parameters);
        if (parameters.Contains(RegistrationData.ResetMessage))
        {
            // Cleared without raising the change event, so the save button is only set again by
            // the next Show or edit.
            passwordInputField?.SetTextWithoutNotify("");
            confirmationInputField?.SetTextWithoutNotify("");
        }
    }

    private string Password => passwordInputField?.Text ?? "";

    private string Confirmation => confirmationInputField?.Text ?? "";

    /// <summary>
    /// Trimming serves this test alone: three spaces leave the button off, and saving reads the
    /// text untrimmed.
    /// </summary>
    public void CALLBACK_INPUTFIELD_Changed(string _) =>
        FormKit.SetEnabled(saveButton, Password.Trim().Length > 0 && Confirmation.Trim().Length > 0);

    /// <summary>
    /// Eight characters or more, with a capital and a digit, and only letters and digits, as the refusal message
    /// says (letters with accents count as letters).
    /// </summary>
    public static bool IsPasswordAccepted(string password) =>
        password.Length >= 8 && password.Any(char.IsAsciiLetterUpper) && password.Any(char.IsAsciiDigit)
        && password.All(c => char.IsLetter(c) || char.IsAsciiDigit(c));

    public void CALLBACK_BUTTON_Save()
    {
        if (!string.Equals(Password, Confirmation, StringComparison.Ordinal))
        {
            PopUpTools.ShowLocalizedPopUpDialog("Erreur", "Le mot de passe et sa confirmation ne correspondent pas.", "Ok", null, null);
            return;
        }
        // "Abcdefg1" passes; "Abcdef1" is one character short, and "Éabcdef1" fails because its
        // only capital is not an ASCII one.
        if (!IsPasswordAccepted(Password))
        {
            PopUpTools.ShowLocalizedPopUpDialog("Erreur", PasswordRuleText, "Ok", null, null);
            return;
        }
        PopUpTools.ShowLocalizedLoadingPopUp("Création du compte en cours. Veuillez patienter...");
        UserHelpers.RegisterCorvantheAccount(registrationData.pseudo ?? "", (registrationData.email ?? "").ToLowerInvariant(), Password, registrationData.sponsorKey,
            () =>
            {
                PopUpTools.HideLoadingPopUp();
                SwitchScreen(CorvantheScreenEnum.RegisterSuccess);
            },
            (code, message) =>
            {
                PopUpTools.HideLoadingPopUp();
                // An address already taken also hides this screen before the error shows; after
                // other errors the form stays, ready for another try.
                if (code == (int)API.APIErrorCodes.ERR_CORVANTHE_EMAIL_ALREADY_EXISTS)
                    HideScreen(-1);
                PopUpTools.ShowErrorPopup(code, message);
            }, registrationData.dateOfBirth);
    }

    public void CALLBACK_BUTTON_GeneralConditions()
    {
        // The address comes from the configuration and opens only if the link policy can parse it;
        // otherwise the press does nothing.
        if (LinkPolicy.TryParse(GameConfig.CurrentGameConfig?.tosURL ?? "", out var uri))
            App.Current.Devices.Links.Open(uri);
    }

    /// <summary>
    /// The gathered data travels back with the player; the password is not part of it.
    /// </summary>
    public void CALLBACK_BUTTON_Back() => SwitchScreen(CorvantheScreenEnum.RegisterStep2, new ScreenParameters(RegistrationData.Parameter, registrationData));
}
