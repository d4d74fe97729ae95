/*
 * Builds the welcome dialog and keeps the avatar and greeting for Show to fill.
 */
using Brisquel.RaRudozaded.UI;
using Lantern.Rendering;
using Lantern.Text;
using Lantern.UI;

namespace Brisquel.RaRudozaded.Screens;

public sealed partial class LoginSuccessScreen
{
    protected override void BuildLayout()
    {
        priority = FormKit.ScreenPriority;
        var body = FormKit.Dialog(this, "Connecté !", 960, 660, CALLBACK_BUTTON_CloseScreen);
        m_avatar = FormKit.Avatar(body, "Avatar", 0, 0, 190);
        m_greeting = FormKit.Caption(body, "Greeting", "", 0, 214, 800, 60, 36, HAlign.Center, FontWeight.Black);
        FormKit.Paragraph(body, "Text", "Votre progression et vos cadeaux vous attendent.", 0, 280, 800, 50, 28);
        // Shares its callback with the dialog's close control, so either way out hides the screen
        // and reports success to the handler.
        FormKit.ButtonAt(body, "Play", "Jouer", CALLBACK_BUTTON_CloseScreen, ButtonStyle.Special, 0, 350, 380, 108, 38);
    }
}
