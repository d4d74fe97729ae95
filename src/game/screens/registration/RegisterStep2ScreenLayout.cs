/*
 * Builds the dialog of the e-mail step, with the address typed twice, and keeps the two fields and
 * the Continue button in the screen's own fields so that its handlers can reach them after the
 * build.
 */
using Brisquel.RaRudozaded.UI;
using Lantern.UI;

namespace Brisquel.RaRudozaded.Screens;

public sealed partial class RegisterStep2Screen
{
    protected override void BuildLayout()
    {
        priority = FormKit.ScreenPriority;
        var body = FormKit.Dialog(this, "Votre e-mail", 1040, 760, CALLBACK_BUTTON_CloseScreen);
        // Step 4 of the 5 gems: three show as done before it, and the password step marks the
        // fifth.
        RegistrationSteps.Build(body, 4);
        FormKit.Caption(body, "EmailCaption", "Adresse e-mail", -10, 100, 780, 40, 28);
        emailInputField = FormKit.Field(body, "Email", "vous@exemple.fr", 0, 142, 800, 88, ContentType.Email, "mail");
        FormKit.Caption(body, "ConfirmationCaption", "Confirmez l'adresse e-mail", -10, 246, 780, 40, 28);
        confirmationInputField = FormKit.Field(body, "Confirmation", "vous@exemple.fr", 0, 288, 800, 88, ContentType.Email, "mail");
        // One handler serves both fields, so an edit in either has the same effect.
        emailInputField.onValueChanged.AddListener(CALLBACK_INPUTFIELD_Changed);
        confirmationInputField.onValueChanged.AddListener(CALLBACK_INPUTFIELD_Changed);
        FormKit.Divider(body, 400, 820);
        FormKit.ButtonAt(body, "Back", "Retour", CALLBACK_BUTTON_Back, ButtonStyle.Secondary, -210, 440, 340, 104, 36);
        continueButton = FormKit.ButtonAt(body, "Continue", "Continuer", CALLBACK_BUTTON_Continue, ButtonStyle.Primary, 210, 440, 360, 104, 36);
    }
}
