using Morrowgate.Engine;
using Morrowgate.ScreenEngine;
using Morrowgate.SoundEngine;

namespace Brisquel.RaRudozaded.Screens;

/// <summary>An overlay screen that plays the pop-up sounds and may close itself when the internet is lost.</summary>
public class SlidingScreen : OverlayScreen
{
    public bool closeIfInternetLost;

    /// <summary>The clip played as the screen comes in.</summary>
    protected virtual int OpenSound => PopUpSounds.Sound_PopupOpen;

    public override void Show(Action<AbstractScreen>? onShowComplete, ScreenParameters? parameters)
    {
        base.Show(onShowComplete, parameters);
        SoundManager.Instance?.Play(OpenSound, false);
    }

    public override void Hide(Action<AbstractScreen>? onHideComplete)
    {
        base.Hide(onHideComplete);
        SoundManager.Instance?.Play(PopUpSounds.Sound_PopupClose, false);
    }

    public override void HandleScreenMessage(ScreenParameters parameters)
    {
        base.HandleScreenMessage(parameters);
        if (parameters.Contains(ScreenMessages.InternetStatus) && closeIfInternetLost && InternetChecker.Instance is { IsInternetReachable: false })
            HideScreen(-1);
    }
}
