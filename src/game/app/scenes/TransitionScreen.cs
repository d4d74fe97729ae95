using Brisquel.RaRudozaded.Sound;
using Brisquel.RaRudozaded.UI;
using Lantern.Tweening;
using Lantern.UI;
using Morrowgate.LocalizationEngine;
using Morrowgate.ScreenEngine;
using Morrowgate.SoundEngine;

namespace Brisquel.RaRudozaded.Screens;

/// <summary>
/// Covers a scene change: once shown it waits at least <see cref="minDuration"/> seconds of real time, lets the new
/// scene in ("1") and hides itself; when hidden it tells the scene manager ("2"). It is always drawn on top.
/// </summary>
public sealed partial class TransitionScreen : AbstractScreen
{
    public TransitionScreenAnimationSlide? m_animation;
    public float minDuration = 2;
    public string progressLabelLocKey = "SceneLoading";
    public Action? m_onTransitionInComplete;
    public Action? m_onTransitionOutComplete;
    private double m_shownAt;

    public string ProgressLabel { get; private set; } = "";

    public override void OnInit()
    {
        base.OnInit();
        ProgressLabel = LocalizationManager.Get(progressLabelLocKey);
        m_animation?.Init();
    }

    public override void Show(Action<AbstractScreen>? onShowComplete, ScreenParameters? parameters)
    {
        m_onTransitionInComplete = null;
        m_onTransitionOutComplete = null;
        if (parameters is not null)
        {
            m_onTransitionInComplete = parameters.Get<Action>("1");
            m_onTransitionOutComplete = parameters.Get<Action>("2");
        }
        m_shownAt = App.Time.RealTime;
        Node.SetActive(true);
        m_animation?.Show(OnShown);
        onShowComplete?.Invoke(this);
        SoundManager.Instance?.PlayMusic(CorvantheSoundsEnum.Music_Loading, SoundManager.CrossFadePolicy.Previous, 1f);
        if (m_animation is null)
            OnShown();
    }

    private void OnShown()
    {
        var wait = Math.Max(minDuration - (App.Time.RealTime - m_shownAt), 0);
        DelayedCall(wait, () =>
        {
            m_onTransitionInComplete?.Invoke();
            HideScreen(-1);
        }, realTime: true);
    }

    public override void Hide(Action<AbstractScreen>? onHideComplete)
    {
        void Done()
        {
            m_onTransitionOutComplete?.Invoke();
            base.Hide(onHideComplete);
        }
        if (m_animation is null)
            Done();
        else
            m_animation.Hide(Done);
    }

    public override void SetSiblingIndex(int index) => Node.SetAsLastSibling();
}

/// <summary>The transition's loading text, with its dots counting from none to three.</summary>
public sealed class TransitionScreenAnimationSlide : ScreenAnimation
{
    public Label? m_loadingText;
    public string progressLabel = "";
    private Tween? m_tween;
    private float m_dots;

    public override void Init() => progressLabel = Node.GetComponent<TransitionScreen>()?.ProgressLabel ?? "";

    public override void Show(Action? a_onShowComplete)
    {
        m_onShowComplete = a_onShowComplete;
        m_tween?.Kill();
        m_dots = 0;
        Write();
        m_tween = this.ValueTo(() => m_dots, v => m_dots = v, 3, LoadingDots.CycleSeconds, Ease.Linear).SetLoops(-1).OnUpdate(Write);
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
            m_loadingText.Text = LoadingDots.Text(progressLabel, LoadingDots.At(m_dots));
    }
}
