using Lantern.Scenes;

namespace Morrowgate.ScreenEngine;

/// <summary>
/// A screen's entrance and exit, on the screen or on a part of it. Each show and hide reports its end once,
/// through the callback it was given (possibly at once).
/// </summary>
public abstract class ScreenAnimation : Component
{
    protected Action? m_onShowComplete;
    protected Action? m_onHideComplete;

    public bool ShowPending => m_onShowComplete is not null;

    public bool HidePending => m_onHideComplete is not null;

    public abstract void Init();

    public abstract void Show(Action? a_onShowComplete);

    public abstract void Hide(Action? a_onHideComplete);

    public void OnShowComplete()
    {
        var cb = m_onShowComplete;
        m_onShowComplete = null;
        cb?.Invoke();
    }

    public void OnHideComplete()
    {
        var cb = m_onHideComplete;
        m_onHideComplete = null;
        cb?.Invoke();
    }
}
