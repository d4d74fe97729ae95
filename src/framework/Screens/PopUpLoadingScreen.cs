using Morrowgate.Engine;
using Morrowgate.LocalizationEngine;
using Morrowgate.ScreenEngine;
using Morrowgate.SoundEngine;
using Morrowgate.UIEngine;

namespace Brisquel.RaRudozaded.Screens;

/// <summary>A waiting message over everything, with the loading music; the previous music comes back after it.</summary>
public class PopUpLoadingScreen : OverlayScreen, IBackKeyHandler
{
    public LocalizedText? m_loadingText;
    public int previousMusic = -1;

    public override void OnInit()
    {
        base.OnInit();
        if (GlobalEvents.Instance is { } events)
        {
            events.OnLoadingStarted.AddListener(OnLoadingStarted);
            events.OnLoadingEnded.AddListener(OnLoadingEnded);
        }
    }

    /// <summary>A wait has no button: the back key, like a press, does nothing under it.</summary>
    public bool OnBackKey() => true;

    public void OnLoadingStarted(string message) => ShowScreen(-1, new ScreenParameters("2", message));

    public void OnLoadingEnded() => HideScreen(-1);

    public override void Show(Action<AbstractScreen>? onShowComplete, ScreenParameters? parameters)
    {
        // Shown again while up: the music before the first show is the one to bring back.
        if (!Node.ActiveSelf)
            previousMusic = SoundManager.Instance?.CurrentMusicClipIndex ?? -1;
        SoundManager.Instance?.PlayMusic(PopUpSounds.Music_Loading, SoundManager.CrossFadePolicy.Previous, 1f);
        base.Show(onShowComplete, parameters);
        PopUpTexts.Apply(m_loadingText, parameters, "localizedText", "2", "3");
    }

    public override void Hide(Action<AbstractScreen>? onHideComplete)
    {
        base.Hide(onHideComplete);
        if (previousMusic >= 0)
            SoundManager.Instance?.PlayMusic(previousMusic, SoundManager.CrossFadePolicy.Both, -1f);
    }
}
