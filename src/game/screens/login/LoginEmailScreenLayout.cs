/*
 * Builds the e-mail login dialog and stores the two fields and the button that the rest of the
 * class works with. Changes in either field run the same check on the button, while submitting the
 * password is a second way to log in.
 */
using Brisquel.RaRudozaded.UI;
using Lantern.Rendering;
using Lantern.Text;
using Lantern.UI;

namespace Brisquel.RaRudozaded.Screens;

public sealed partial class LoginEmailScreen
{
    protected override void BuildLayout()
    {
        priority = FormKit.ScreenPriority;
        var body = FormKit.Dialog(this, "Connexion", 1000, 780, CALLBACK_BUTTON_CloseScreen);
        FormKit.Caption(body, "Welcome", "Quel plaisir de vous revoir !", 0, 0, 800, 50, 32, HAlign.Center, FontWeight.Medium);
        FormKit.Caption(body, "EmailCaption", "Adresse e-mail", -10, 70, 760, 40, 28);
        m_emailInputField = FormKit.Field(body, "Email", "vous@exemple.fr", 0, 112, 780, 88, ContentType.Email, "mail");
        FormKit.Caption(body, "PasswordCaption", "Mot de passe", -10, 222, 760, 40, 28);
        var forgotten = FormKit.At(body, "Forgotten", 230, 216, 320, 48);
        var forgottenLabel = Kit.Text(forgotten, "Mot de passe oublié ?", 26, FontWeight.Bold, Theme.DarkRed, HAlign.Right);
        forgottenLabel.AutoSize = false;
        // The label is the target graphic of the link's button and takes the touches itself, so it
        // must accept raycasts.
        forgottenLabel.RaycastTarget = true;
        forgotten.Add(new Button { TargetGraphic = forgottenLabel, PressScale = 0.96f }).onClick.AddListener(CALLBACK_BUTTON_ForgottenPassword);
        m_passwordInputField = FormKit.Field(body, "Password", "Votre mot de passe", 0, 264, 780, 88, ContentType.Password, "lock");
        m_emailInputField.onValueChanged.AddListener(CALLBACK_INPUTFIELD_Changed);
        m_passwordInputField.onValueChanged.AddListener(CALLBACK_INPUTFIELD_Changed);
        // Submitting from the keyboard obeys the same lock as the button: with an empty address it
        // does nothing. The button is created further down, which works because the lambda reads
        // loginButton when the event fires.
        m_passwordInputField.onSubmit.AddListener(_ =>
        {
            if (loginButton?.IsInteractable() == true)
                CALLBACK_BUTTON_Login();
        });
        FormKit.Divider(body, 390, 780);
        loginButton = FormKit.ButtonAt(body, "LoginButton", "Se connecter", CALLBACK_BUTTON_Login, ButtonStyle.Primary, 0, 436, 420, 112, 38);
    }
}
