using Lantern.Tweening;
using Lantern.UI;
using Morrowgate.ScreenEngine;

namespace Brisquel.RaRudozaded.Screens;

/// <summary>A loading text whose dots count from none to three over and over while its screen is shown.</summary>
public abstract class LoadingDotsAnimation : ScreenAnimation
{
    public Label? m_loadingText;
    private Tween? m_tween;
    private float m_dots;

    /// <summary>The words before the dots.</summary>
    protected abstract string ProgressLabel { get; }

    public override void Show(Action? a_onShowComplete)
    {
        m_onShowComplete = a_onShowComplete;
        m_tween?.Kill();
        m_dots = 0;
        Write();
        m_tween = this.ValueTo(() => m_dots, v => m_dots = v, 3, LoadingDots.CycleSeconds, Ease.Linear)
            .SetLoops(-1)
            .OnUpdate(Write);
        OnShowComplete();
    }

    public override void Hide(Action? a_onHideComplete)
    {
        m_onHideComplete = a_onHideComplete;
        m_tween?.Kill();
        m_tween = null;
        OnHideComplete();
    }

    private void Write()
    {
        if (m_loadingText is not null)
            m_loadingText.Text = LoadingDots.Text(ProgressLabel, LoadingDots.At(m_dots));
    }

    protected override void OnDestroy() => m_tween?.Kill();
}
