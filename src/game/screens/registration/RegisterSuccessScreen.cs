/*
 * Welcomes the player once the account exists, taking the name and the avatar from the current
 * user at each Show, because the layout is built without them.
 */
using Brisquel.RaRudozaded.Analytics;
using Brisquel.RaRudozaded.UserAPI;
using Lantern.UI;
using Morrowgate.ScreenEngine;

namespace Brisquel.RaRudozaded.Screens;

/// <summary>The new account's welcome.</summary>
public sealed partial class RegisterSuccessScreen : SlidingScreen
{
    private Label? m_greeting;
    private RemoteImage? m_avatar;

    public override void Show(Action<AbstractScreen>? onShowComplete, ScreenParameters? parameters)
    {
        base.Show(onShowComplete, parameters);
        QVLAnalyticsManager.PushScreenEvent("RegisterSuccess", "display");
        // Both widgets are null until BuildLayout has made them; a missing one is skipped.
        if (m_greeting is not null)
            m_greeting.Text = "Bienvenue, " + User.currentUser.displayName + " !";
        if (m_avatar is not null)
            FormKit.ShowAvatar(m_avatar, User.currentUser.avatarId);
    }
}
