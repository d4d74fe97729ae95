/*
 * Lays out the profile dialog: avatar, name and account level at the top, then the account buttons
 * in two columns below a divider. It stores the controls that ShowAccount and RefreshButtons
 * update later, so it has to run before they have anything to change. The labels start empty
 * because their text comes from the current user.
 */
using Brisquel.RaRudozaded.UI;
using Lantern.Rendering;
using Lantern.Text;
using Lantern.UI;

namespace Brisquel.RaRudozaded.Screens;

public sealed partial class ProfileScreen
{
    protected override void BuildLayout()
    {
        priority = FormKit.ScreenPriority;
        closeScreenOnLogout = true;
        var body = FormKit.Dialog(this, "Mon profil", 1200, 760, CALLBACK_BUTTON_CloseScreen);
        // The mini menu is attached to the parent of the body, outside the area that holds the
        // profile controls.
        BuildMiniMenu(body.Parent!);
        avatarImage = FormKit.Avatar(body, "Avatar", -330, 10, 190);
        pseudoText = FormKit.Caption(body, "Pseudo", "", 100, 30, 600, 70, 44, HAlign.Left, FontWeight.Black);
        levelText = FormKit.Caption(body, "AccountLevel", "", 100, 102, 600, 44, 28, HAlign.Left, FontWeight.Medium, Theme.InkSoft);
        var edit = FormKit.ButtonAt(body, "EditProfile", "Modifier", CALLBACK_BUTTON_EditProfile, ButtonStyle.Secondary, -80, 156, 300, 80, 30);
        var credentials = FormKit.ButtonAt(body, "Credentials", "Identifiants", CALLBACK_BUTTON_Credentials, ButtonStyle.Secondary, 240, 156, 300, 80, 30);
        FormKit.Divider(body, 262, 900);
        // The columns are 420 wide and centred on -220 and 220, so they span -430 to -10 and 10 to
        // 430 and leave a gap of 20.
        var identity = FormKit.ButtonAt(body, "Identity", "Mes données", CALLBACK_BUTTON_Identity, ButtonStyle.Secondary, -220, 306, 420, 100, 32);
        loyaltyCardButton = FormKit.ButtonAt(body, "LoyaltyCard", "Carte Tessalink", CALLBACK_BUTTON_LoyaltyCard, ButtonStyle.Special, 220, 306, 420, 100, 32);
        var sponsorship = FormKit.ButtonAt(body, "Sponsorship", "Parrainage", CALLBACK_BUTTON_Sponsorship, ButtonStyle.Primary, -220, 424, 420, 100, 32);
        FormKit.ButtonAt(body, "Logout", "Se déconnecter", CALLBACK_BUTTON_Logout, ButtonStyle.Secondary, 220, 424, 420, 100, 32);
        // Logout is left out, so RefreshButtons does not disable it when the connection is lost. A
        // new button that needs the network must be added here.
        webDependantButtons = [edit, credentials, identity, loyaltyCardButton, sponsorship];
    }
}
