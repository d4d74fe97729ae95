/*
 * Greets the player by name and avatar, both read from User.currentUser at each Show, so the login
 * must have updated that user beforehand. Closing the screen is what reports the successful login
 * to the handler.
 */
using Brisquel.RaRudozaded.Analytics;
using Brisquel.RaRudozaded.UserAPI;
using Lantern.UI;
using Morrowgate.ScreenEngine;

namespace Brisquel.RaRudozaded.Screens;

/// <summary>Welcomes the player back into the account.</summary>
public sealed partial class LoginSuccessScreen : AbstractLoginScreen
{
    private Label? m_greeting;
    private RemoteImage? m_avatar;

    public override void Show(Action<AbstractScreen>? onShowComplete, ScreenParameters? parameters)
    {
        base.Show(onShowComplete, parameters);
        QVLAnalyticsManager.PushScreenEvent("LoginSuccess", "display");
        if (m_greeting is not null)
            m_greeting.Text = "Bon retour parmi nous, " + User.currentUser.displayName + " !";
        if (m_avatar is not null)
            FormKit.ShowAvatar(m_avatar, User.currentUser.avatarId);
    }

    public override void CALLBACK_BUTTON_CloseScreen()
    {
        // Taken before hiding, as the report is made afterwards.
        var handler = LoginHandler;
        HideScreen(-1);
        handler?.OnLoginSuccess();
    }
}
