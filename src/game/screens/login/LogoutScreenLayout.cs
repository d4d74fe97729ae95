/*
 * Builds the logout dialog, with a warning line left blank for Show to fill or hide.
 */
using Brisquel.RaRudozaded.UI;
using Lantern.Rendering;
using Lantern.Text;
using Lantern.UI;

namespace Brisquel.RaRudozaded.Screens;

public sealed partial class LogoutScreen
{
    protected override void BuildLayout()
    {
        // Uses the on-top priority where the login dialogs use the ordinary screen priority.
        priority = FormKit.OnTopPriority;
        var body = FormKit.Dialog(this, "Déconnexion", 960, 640, CALLBACK_BUTTON_CloseScreen);
        FormKit.Caption(body, "Question", "Voulez-vous vraiment vous déconnecter ?", 0, 10, 800, 60, 34, HAlign.Center, FontWeight.Black);
        contextualText = FormKit.Paragraph(body, "Context", "", 0, 90, 800, 100, 28);
        contextualText.Color = Theme.DarkRed;
        FormKit.Paragraph(body, "Reassure", "Votre compte et votre progression restent enregistrés : il suffira de vous reconnecter.", 0, 196, 800, 80, 26).Color = Theme.InkSoft;
        // Cancel and the dialog's close control share one callback, so both are recorded as a
        // logout not confirmed.
        FormKit.ButtonAt(body, "Cancel", "Annuler", CALLBACK_BUTTON_CloseScreen, ButtonStyle.Secondary, -200, 310, 340, 104, 34);
        FormKit.ButtonAt(body, "Logout", "Se déconnecter", CALLBACK_BUTTON_Logout, ButtonStyle.Primary, 200, 310, 360, 104, 34);
    }
}
