/*
 * Shows the guest's name and avatar and leads on to editing the profile, logging in or creating an
 * account. Show copies the profile from User.currentUser and refreshes the buttons that need the
 * network; a message about the connection refreshes them again while the screen exists. Creating
 * an account resets the wizard's steps, then opens the first with the name and avatar on display.
 */
using Brisquel.RaRudozaded.Analytics;
using Brisquel.RaRudozaded.UserAPI;
using Lantern.UI;
using Morrowgate.ScreenEngine;

namespace Brisquel.RaRudozaded.Screens;

/// <summary>The guest's hub: the guest profile, and the ways to an account (log in, or create one).</summary>
public sealed partial class LoginScreen : AbstractScreenWithMiniMenu
{
    public Label? pseudoLabel;
    public RemoteImage? avatarImage;
    /// <summary>
    /// Filled by BuildLayout; starting out empty lets RefreshWebButtons run over it before then.
    /// </summary>
    public List<Button> webDependantButtons = [];
    /// <summary>
    /// The avatar last put on display by Show, handed to the wizard as its starting choice.
    /// </summary>
    public int avatarId;

    public override void Show(Action<AbstractScreen>? onShowComplete, ScreenParameters? parameters)
    {
        base.Show(onShowComplete, parameters);
        QVLAnalyticsManager.PushScreenEvent("Login", "display");
        var user = User.currentUser;
        avatarId = user.avatarId;
        if (avatarImage is not null)
            FormKit.ShowAvatar(avatarImage, avatarId);
        if (pseudoLabel is not null)
            pseudoLabel.Text = user.displayName;
        RefreshWebButtons();
    }

    public override void HandleScreenMessage(ScreenParameters parameters)
    {
        base.HandleScreenMessage(parameters);
        // The message is just a signal: its value is not read, as the state comes from
        // InternetReachable.
        if (parameters.Contains(ScreenMessages.InternetStatus))
            RefreshWebButtons();
    }

    private void RefreshWebButtons()
    {
        RefreshMiniMenu();
        foreach (var button in webDependantButtons)
            FormKit.SetEnabled(button, InternetReachable);
    }

    public void CALLBACK_BUTTON_EditProfile() => SwitchScreen(CorvantheScreenEnum.EditProfile);

    public void CALLBACK_BUTTON_Login() => SwitchScreen(CorvantheScreenEnum.LoginEmail);

    /// <summary>Starts the wizard afresh, from the pseudo and avatar shown here.</summary>
    public void CALLBACK_BUTTON_CreateCorvantheAccount()
    {
        // The resets are sent before step 1 is shown with its new data, so none of them is sent
        // after that data.
        foreach (var step in (int[])[CorvantheScreenEnum.RegisterStep1, CorvantheScreenEnum.RegisterStep1b, CorvantheScreenEnum.RegisterStep2, CorvantheScreenEnum.RegisterStep3, CorvantheScreenEnum.RegisterSuccess])
            ScreenManager.Instance?.SendMessageToScreen(step, RegistrationData.ResetMessage, true);
        var data = new RegistrationData(pseudoLabel?.Text ?? User.currentUser.displayName, avatarId);
        SwitchScreen(CorvantheScreenEnum.RegisterStep1, new ScreenParameters(RegistrationData.Parameter, data));
    }
}
