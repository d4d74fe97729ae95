/*
 * Displays the account of the current user and leads to the screens that edit it. Show and the
 * Update message both go through ShowAccount, which copies avatar, name and level from
 * User.currentUser and then refreshes the buttons. A change of internet status refreshes the
 * buttons alone. The account level decides what the loyalty card button does and whether it is
 * enabled, so the level must be up to date before either path runs.
 */
using Brisquel.RaRudozaded.Analytics;
using Brisquel.RaRudozaded.Tools;
using Brisquel.RaRudozaded.UserAPI;
using Lantern;
using Lantern.Devices;
using Lantern.UI;
using Morrowgate.ScreenEngine;

namespace Brisquel.RaRudozaded.Screens;

/// <summary>The hub of a Corvanthe account: pseudo and avatar, identity, loyalty card, sponsorship, logout.</summary>
public sealed partial class ProfileScreen : AbstractScreenWithMiniMenu
{
    public RemoteImage? avatarImage;
    public Label? pseudoText;
    public Label? levelText;
    public Button? loyaltyCardButton;
    /// <summary>
    /// Buttons that RefreshButtons turns off while the internet is unreachable. BuildLayout fills
    /// the list.
    /// </summary>
    public List<Button> webDependantButtons = [];

    public override void Show(Action<AbstractScreen>? onShowComplete, ScreenParameters? parameters)
    {
        base.Show(onShowComplete, parameters);
        QVLAnalyticsManager.PushScreenEvent("Profile", "display");
        ShowAccount();
    }

    /// <summary>
    /// Copies the state instead of binding to it: a later change of the user appears only after
    /// another Show or an Update message.
    /// </summary>
    private void ShowAccount()
    {
        var user = User.currentUser;
        if (avatarImage is not null)
            FormKit.ShowAvatar(avatarImage, user.avatarId);
        if (pseudoText is not null)
            pseudoText.Text = user.displayName;
        if (levelText is not null)
            levelText.Text = user.CorvantheLevel switch
            {
                CorvantheUserLevel.Tessalink => "Carte Tessalink liée",
                CorvantheUserLevel.WithIdentity => "Identité complétée",
                _ => "Compte Corvanthe",
            };
        RefreshButtons();
    }

    public override void HandleScreenMessage(ScreenParameters parameters)
    {
        base.HandleScreenMessage(parameters);
        // Handled even while the node is inactive, unlike Update below. A hidden profile can skip
        // Update because Show reads the account again.
        if (parameters.Contains(ScreenMessages.InternetStatus))
            RefreshButtons();
        if (parameters.Contains(ScreenMessages.Update) && Node.ActiveSelf)
            ShowAccount();
    }

    private void RefreshButtons()
    {
        RefreshMiniMenu();
        // A card that is already linked cannot be linked again, so this level locks the button.
        var cardPossible = User.currentUser.CorvantheLevel != CorvantheUserLevel.Tessalink;
        foreach (var button in webDependantButtons)
            FormKit.SetEnabled(button, InternetReachable && (button != loyaltyCardButton || cardPossible));
        // Covers a card button left out of the list: the loop would not touch it, so its state
        // then follows the level alone, whatever the connection.
        if (!webDependantButtons.Contains(loyaltyCardButton!))
            FormKit.SetEnabled(loyaltyCardButton, cardPossible);
    }

    public void CALLBACK_BUTTON_EditProfile() => SwitchScreen(CorvantheScreenEnum.EditProfile);

    public void CALLBACK_BUTTON_Identity() => SwitchScreen(CorvantheScreenEnum.PersonalData);

    public void CALLBACK_BUTTON_Sponsorship() => SwitchScreen(CorvantheScreenEnum.SponsorshipStatus);

    public void CALLBACK_BUTTON_Logout() => ShowScreen(CorvantheScreenEnum.Logout);

    /// <summary>
    /// E-mail and password are changed on the website, so this only asks for consent and opens the
    /// login page. The link is opened only if LinkPolicy accepts the configured address; otherwise
    /// "Oui" opens nothing.
    /// </summary>
    public void CALLBACK_BUTTON_Credentials() =>
        PopUpTools.ShowLocalizedPopUpYesNoWithTitle("Modification de vos identifiants",
            "Pour modifier l'adresse email ou le mot de passe associé à votre compte, vous devez vous connecter depuis le site " + AccountSettings.GroupSiteName + ".\nContinuer ?",
            "Oui", "Non", () =>
            {
                if (LinkPolicy.TryParse(AccountSettings.GroupAccountLoginPage, out var uri))
                    App.Current.Devices.Links.Open(uri);
            }, null);

    /// <summary>
    /// Linking requires an identity. A WithIdentity account goes straight to the card screen, a
    /// linked one does nothing, and the others are offered the personal data screen first.
    /// </summary>
    public void CALLBACK_BUTTON_LoyaltyCard()
    {
        switch (User.currentUser.CorvantheLevel)
        {
            case CorvantheUserLevel.Tessalink:
                return;
            case CorvantheUserLevel.WithIdentity:
                SwitchScreen(CorvantheScreenEnum.Tessalink);
                return;
            default:
                PopUpTools.ShowLocalizedPopUpYesNoWithTitle("Informations manquantes", "Complétez vos données personnelles avant de lier votre carte Tessalink",
                    "Continuer", "Annuler", CALLBACK_BUTTON_Identity, null);
                return;
        }
    }
}
