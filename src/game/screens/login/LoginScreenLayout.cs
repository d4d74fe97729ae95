/*
 * Builds the guest profile dialog and keeps the controls that Show and RefreshWebButtons update
 * later. The name is created blank, as Show writes it each time the screen appears.
 */
using Brisquel.RaRudozaded.UI;
using Lantern.Rendering;
using Lantern.Text;
using Lantern.UI;

namespace Brisquel.RaRudozaded.Screens;

public sealed partial class LoginScreen
{
    protected override void BuildLayout()
    {
        priority = FormKit.ScreenPriority;
        closeScreenOnLogout = true;
        var body = FormKit.Dialog(this, "Mon profil", 1160, 800, CALLBACK_BUTTON_CloseScreen);
        // The mini menu hangs from the body's parent rather than from the body, so the dialog must
        // give the body a parent.
        BuildMiniMenu(body.Parent!);
        FormKit.Paragraph(body, "Welcome", "Vous jouez en invité. Créez votre compte Corvanthe pour garder votre progression sur tous vos appareils et profiter des cadeaux de la boutique.", 0, 0, 900, 100, 28);
        avatarImage = FormKit.Avatar(body, "Avatar", -300, 130, 200);
        pseudoLabel = FormKit.Caption(body, "Pseudo", "", 120, 150, 560, 70, 44, HAlign.Left, FontWeight.Black);
        FormKit.Caption(body, "Status", "Compte invité", 120, 222, 560, 44, 28, HAlign.Left, FontWeight.Medium, Theme.InkSoft);
        var edit = FormKit.ButtonAt(body, "EditProfile", "Modifier", CALLBACK_BUTTON_EditProfile, ButtonStyle.Secondary, 10, 280, 300, 84, 30);
        // Moves the pivot to the middle of the top edge: at a width of 300 the button reaches 150
        // to either side of it.
        edit.Node.Pivot = new System.Numerics.Vector2(0.5f, 1);
        FormKit.Divider(body, 390, 860);
        var create = FormKit.ButtonAt(body, "CreateAccount", "Créer un compte", CALLBACK_BUTTON_CreateCorvantheAccount, ButtonStyle.Special, -220, 440, 400, 110, 36);
        var login = FormKit.ButtonAt(body, "Login", "Se connecter", CALLBACK_BUTTON_Login, ButtonStyle.Primary, 220, 440, 400, 110, 36);
        // The edit button is left out, so losing the connection does not disable it here.
        webDependantButtons = [create, login];
    }
}
