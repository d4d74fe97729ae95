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
public sealed class TransitionScreenAnimationSlide : LoadingDotsAnimation
{
    public string progressLabel = "";

    public override void Init() => progressLabel = Node.GetComponent<TransitionScreen>()?.ProgressLabel ?? "";

    protected override string ProgressLabel => progressLabel;
}
