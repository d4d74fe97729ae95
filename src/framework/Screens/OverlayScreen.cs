using Morrowgate.ScreenEngine;

namespace Brisquel.RaRudozaded.Screens;

/// <summary>
/// A modal screen: a dimming overlay and a content card, each with its own entrance and exit. The screen is shown
/// when the card has come in and hidden when it has gone; the overlay is not waited for.
/// </summary>
public class OverlayScreen : AbstractScreen
{
    public ScreenAnimation? m_overlayAnimation;
    public ScreenAnimation? m_contentAnimation;

    /// <summary>One-shot: the next hide is instant.</summary>
    public bool hideWithoutAnimation;

    public override void OnInit()
    {
        m_overlayAnimation?.Init();
        m_contentAnimation?.Init();
    }

    public override void Show(Action<AbstractScreen>? onShowComplete, ScreenParameters? parameters)
    {
        base.Show(null, parameters);
        Node.SetActive(true);
        m_overlayAnimation?.Show(null);
        if (m_contentAnimation is null)
            onShowComplete?.Invoke(this);
        else
            m_contentAnimation.Show(() => onShowComplete?.Invoke(this));
    }

    public override void Hide(Action<AbstractScreen>? onHideComplete)
    {
        if (hideWithoutAnimation)
        {
            hideWithoutAnimation = false;
            base.Hide(onHideComplete);
            return;
        }
        m_overlayAnimation?.Hide(null);
        if (m_contentAnimation is null)
            base.Hide(onHideComplete);
        else
            m_contentAnimation.Hide(() => base.Hide(onHideComplete));
    }

    public virtual void CALLBACK_BUTTON_CloseScreen() => HideScreen(-1);
}
