using System.Globalization;
using Brisquel.RaRudozaded.Analytics;
using Brisquel.RaRudozaded.Tools;
using Lantern;
using Lantern.Devices;
using Morrowgate.ScreenEngine;

namespace Brisquel.RaRudozaded.Screens;

/// <summary>Invites the player to rate the game on its store page, and thanks those who do.</summary>
public sealed partial class AppRateScreen : SlidingScreen
{
    public bool m_hasRated;

    public override void Show(Action<AbstractScreen>? onShowComplete, ScreenParameters? parameters)
    {
        base.Show(onShowComplete, parameters);
        m_hasRated = false;
        QVLAnalyticsManager.PushScreenEvent("Rater", "display");
    }

    public void CALLBACK_BUTTON_OnClickYes()
    {
        QVLAnalyticsManager.PushScreenEvent("Rater", "rate_clicked");
        // Thanked only for a page that opened: without a store page set there is nowhere to rate the game.
        m_hasRated = StorePage.Open();
        HideScreen(-1);
    }

    public void CALLBACK_BUTTON_OnClickLater() => SwitchScreen(AbstractScreenWithMiniMenu.AccountHub);

    public override void Hide(Action<AbstractScreen>? onHideComplete) =>
        base.Hide(screen =>
        {
            if (m_hasRated)
                PopUpTools.ShowPopUpDialog("AppRateSuccessTitle", "AppRateSuccessMessage", "Ok", null, null);
            onHideComplete?.Invoke(screen);
        });
}
