using Morrowgate.Engine;
using Morrowgate.ScreenEngine;

namespace Brisquel.RaRudozaded.Screens;

/// <summary>An overlay screen that plays the pop-up sounds and may close itself when the internet is lost.</summary>
public class SlidingScreen : OverlayScreen
{
    public const string InternetStatusMessage = "internetStatus";

    public bool closeIfInternetLost;

    public override void Show(Action<AbstractScreen>? onShowComplete, ScreenParameters? parameters)
    {
        base.Show(onShowComplete, parameters);
        ScreenSounds.PlayEffect(ScreenSounds.Sound_PopupOpen);
    }

    public override void Hide(Action<AbstractScreen>? onHideComplete)
    {
        base.Hide(onHideComplete);
        ScreenSounds.PlayEffect(ScreenSounds.Sound_PopupClose);
    }

    public override void HandleScreenMessage(ScreenParameters parameters)
    {
        base.HandleScreenMessage(parameters);
        if (parameters.Contains(InternetStatusMessage) && closeIfInternetLost && GlobalEvents.Hooks.ConnectionLost?.Invoke() == true)
            HideScreen(-1);
    }
}
