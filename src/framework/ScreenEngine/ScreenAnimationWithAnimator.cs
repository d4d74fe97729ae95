using System.Collections;
using Lantern.Animation;
using Lantern.Scenes;
using Lantern.UI;

namespace Morrowgate.ScreenEngine;

/// <summary>
/// A screen animation played by a state machine. The machine's contract: triggers "Show" and "Hide", rest states
/// tagged "Shown" and "Hidden", motion states tagged "Show" and "Hide" that carry a
/// <see cref="ScreenAnimationStateMachine"/>, and a float "Speed". A machine without them never reports an end.
/// </summary>
public class ScreenAnimationWithAnimator : ScreenAnimation
{
    public enum AnimationType { TranslationFromLeft = 0, TranslationFromRight = 1, TranslationFromTop = 2, TranslationFromBottom = 3, Scale = 4, FadeAlpha = 5 }

    public const float SPEED = 1.0f;

    public AnimationType m_type;
    public float m_delay;
    public Animator? m_animator;
    public CanvasGroup? m_canvasGroup;

    protected Routine? m_delayedShowRoutine;

    public override void Init()
    {
        // One step puts the machine in its entry state before the first show.
        m_animator?.Advance((float)App.Time.DeltaTime);
    }

    public override void Show(Action? a_onShowComplete)
    {
        Node.SetActive(true);
        if (m_animator is null || IsAt("Shown"))
        {
            a_onShowComplete?.Invoke();
            return;
        }
        m_onShowComplete = a_onShowComplete;
        if (m_delay > 0)
            m_delayedShowRoutine = StartRoutine(DelayedShow());
        else
            m_animator.SetTrigger("Show");
    }

    private IEnumerator DelayedShow()
    {
        yield return Wait.Seconds(m_delay);
        m_delayedShowRoutine = null;
        m_animator?.SetTrigger("Show");
    }

    public override void Hide(Action? a_onHideComplete)
    {
        if (m_animator is null || IsAt("Hidden"))
        {
            Node.SetActive(false);
            a_onHideComplete?.Invoke();
            return;
        }
        m_onHideComplete = () =>
        {
            Node.SetActive(false);
            a_onHideComplete?.Invoke();
        };
        m_animator.SetTrigger("Hide");
    }

    protected override void OnDisable()
    {
        // A show cut short before its trigger still reports its end.
        if (m_delayedShowRoutine is null)
            return;
        StopRoutine(m_delayedShowRoutine);
        m_delayedShowRoutine = null;
        OnShowComplete();
    }

    // Transitions of the engine's machine are immediate, so the state it moves to is the current one.
    private bool IsAt(string tag) => m_animator is { HasState: true } a && a.GetCurrentStateInfo().IsTag(tag);
}
