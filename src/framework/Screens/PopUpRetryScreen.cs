using System.Globalization;
using Lantern.Scenes;
using Morrowgate.Engine;
using Morrowgate.ScreenEngine;
using Morrowgate.UIEngine;

namespace Brisquel.RaRudozaded.Screens;

/// <summary>Offers to try a failed exchange again. Its texts are part of its layout.</summary>
public class PopUpRetryScreen : SlidingScreen, IBackKeyHandler
{
    public Node? m_closeButton;
    public Action? m_onRetryCallback;
    public Action? m_onCloseCallback;
    public bool m_forceRetry;
    public bool m_shouldRetry;

    public override void OnInit()
    {
        base.OnInit();
        GlobalEvents.Instance?.OnNetworkErrorRaised.AddListener(OnExceptionRaised);
    }

    public void OnExceptionRaised(long errorCode, string errorMessage, Action? onRetry, bool forceRetry)
    {
        App.Log.Error(string.Format(CultureInfo.InvariantCulture, "{0}: {1}", errorCode, errorMessage));
        ShowScreen(-1, new ScreenParameters().Add("4", onRetry).Add("5", null).Add("6", forceRetry));
    }

    public override void Show(Action<AbstractScreen>? onShowComplete, ScreenParameters? parameters)
    {
        base.Show(onShowComplete, parameters);
        m_onRetryCallback = parameters?.Get<Action>("4");
        m_onCloseCallback = parameters?.Get<Action>("5");
        m_forceRetry = parameters?.Get<bool>("6") ?? false;
        m_shouldRetry = false;
        m_closeButton?.SetActive(!m_forceRetry);
    }

    public virtual void CALLBACK_BUTTON_OnClickRetry()
    {
        m_shouldRetry = true;
        HideScreen(-1);
    }

    public override void CALLBACK_BUTTON_CloseScreen()
    {
        var close = m_onCloseCallback;
        HideScreen(-1);
        close?.Invoke();
    }

    /// <summary>The back key closes the offer when it may be closed; a retry that must happen waits for its button.</summary>
    public bool OnBackKey()
    {
        if (!m_forceRetry)
            CALLBACK_BUTTON_CloseScreen();
        return true;
    }

    public override void Hide(Action<AbstractScreen>? onHideComplete) =>
        base.Hide(screen =>
        {
            // Once closed the offer lets go of its answers, and of the game objects they hold.
            var retry = m_shouldRetry ? m_onRetryCallback : null;
            m_onRetryCallback = m_onCloseCallback = null;
            onHideComplete?.Invoke(screen);
            retry?.Invoke();
        });
}
