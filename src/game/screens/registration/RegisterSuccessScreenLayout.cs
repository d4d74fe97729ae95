/*
 * Builds the welcome dialog, leaving the avatar and the greeting for Show to fill.
 */
using Brisquel.RaRudozaded.UI;
using Lantern.Rendering;
using Lantern.Text;
using Lantern.UI;

namespace Brisquel.RaRudozaded.Screens;

public sealed partial class RegisterSuccessScreen
{
    protected override void BuildLayout()
    {
        priority = FormKit.ScreenPriority;
        var body = FormKit.Dialog(this, "Compte créé !", 980, 680, CALLBACK_BUTTON_CloseScreen);
        m_avatar = FormKit.Avatar(body, "Avatar", 0, 0, 190);
        // Created empty, because the text needs the player's name, which Show reads.
        m_greeting = FormKit.Caption(body, "Greeting", "", 0, 214, 820, 60, 38, HAlign.Center, FontWeight.Black);
        FormKit.Paragraph(body, "Text", "Votre compte Corvanthe est prêt. Votre progression est désormais enregistrée.", 0, 282, 820, 80, 28);
        // Shares its handler with the dialog's own close button, so both ways out behave alike.
        FormKit.ButtonAt(body, "Close", "C'est parti !", CALLBACK_BUTTON_CloseScreen, ButtonStyle.Special, 0, 380, 400, 108, 38);
    }
}
