/*
 * Builds the password step's dialog and stores the fields and the save button that the screen's
 * handlers read and switch on or off.
 */
using Brisquel.RaRudozaded.UI;
using Lantern.Rendering;
using Lantern.UI;

namespace Brisquel.RaRudozaded.Screens;

public sealed partial class RegisterStep3Screen
{
    protected override void BuildLayout()
    {
        priority = FormKit.ScreenPriority;
        var body = FormKit.Dialog(this, "Mot de passe", 1040, 770, CALLBACK_BUTTON_CloseScreen);
        RegistrationSteps.Build(body, 5);
        FormKit.Caption(body, "PasswordCaption", "Choisissez un mot de passe", -10, 92, 780, 40, 28);
        passwordInputField = FormKit.Field(body, "Password", "8 caractères, une majuscule, un chiffre", 0, 134, 800, 88, ContentType.Password, "lock");
        FormKit.Caption(body, "ConfirmationCaption", "Confirmez le mot de passe", -10, 234, 780, 40, 28);
        confirmationInputField = FormKit.Field(body, "Confirmation", "Votre mot de passe", 0, 276, 800, 88, ContentType.Password, "lock");
        // Both entries run the same check, because the save button depends on the two together.
        passwordInputField.onValueChanged.AddListener(CALLBACK_INPUTFIELD_Changed);
        confirmationInputField.onValueChanged.AddListener(CALLBACK_INPUTFIELD_Changed);
        var terms = FormKit.At(body, "GeneralConditions", 0, 374, 800, 44);
        var termsLabel = Kit.Text(terms, "En créant un compte, vous acceptez les <b>conditions générales</b>.", 24, FontWeight.Medium, Theme.DarkRed);
        termsLabel.AutoSize = false;
        // The label is the button's target graphic, so it has to receive pointer hits itself for
        // the terms to open.
        termsLabel.RaycastTarget = true;
        terms.Add(new Button { TargetGraphic = termsLabel, PressScale = 0.97f }).onClick.AddListener(CALLBACK_BUTTON_GeneralConditions);
        FormKit.ButtonAt(body, "Back", "Retour", CALLBACK_BUTTON_Back, ButtonStyle.Secondary, -210, 440, 340, 104, 36);
        // No state is given to the button here; Show sets it from the fields each time the screen
        // opens.
        saveButton = FormKit.ButtonAt(body, "Save", "Créer mon compte", CALLBACK_BUTTON_Save, ButtonStyle.Special, 210, 440, 400, 104, 34);
    }
}
