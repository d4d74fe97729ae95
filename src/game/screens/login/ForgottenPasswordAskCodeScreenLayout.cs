/*
 * Builds the reset dialog and fills m_emailInputField and continueButton, which the rest of the
 * class reads through null checks. The field's change event is wired to the callback that locks or
 * unlocks the button, and both the button and the dialog's close control call back into the class.
 */
using Brisquel.RaRudozaded.UI;
using Lantern.UI;

namespace Brisquel.RaRudozaded.Screens;

public sealed partial class ForgottenPasswordAskCodeScreen
{
    protected override void BuildLayout()
    {
        priority = FormKit.ScreenPriority;
        var body = FormKit.Dialog(this, "Mot de passe oublié", 1000, 680, CALLBACK_BUTTON_CloseScreen);
        FormKit.Paragraph(body, "Explanation", "Saisissez l'adresse e-mail de votre compte : nous vous enverrons les instructions pour choisir un nouveau mot de passe.", 0, 0, 800, 110, 30);
        FormKit.Caption(body, "EmailCaption", "Adresse e-mail", -10, 130, 760, 40, 28);
        m_emailInputField = FormKit.Field(body, "Email", "vous@exemple.fr", 0, 172, 780, 88, ContentType.Email, "mail");
        m_emailInputField.onValueChanged.AddListener(CALLBACK_INPUTFIELD_Changed);
        FormKit.Divider(body, 296, 780);
        continueButton = FormKit.ButtonAt(body, "Continue", "Envoyer", CALLBACK_BUTTON_Continue, ButtonStyle.Primary, 0, 340, 400, 110, 38);
    }
}
