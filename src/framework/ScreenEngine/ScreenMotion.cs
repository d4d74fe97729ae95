using System.Numerics;
using Lantern.Tweening;
using Lantern.UI;

namespace Morrowgate.ScreenEngine;

/// <summary>
/// A screen animation drawn by tweens: the node slides in from a side, grows or fades in, and leaves the same
/// way. Motion (its delay included) runs in real time, so that a paused game still opens and closes its pop-ups.
/// </summary>
public sealed class ScreenMotion : ScreenAnimation
{
    public enum AnimationType { TranslationFromLeft = 0, TranslationFromRight = 1, TranslationFromTop = 2, TranslationFromBottom = 3, Scale = 4, FadeAlpha = 5 }

    private enum State { Hidden, Showing, Shown, Hiding }

    public AnimationType m_type = AnimationType.FadeAlpha;
    public float m_delay;
    public float m_showDuration = 0.32f;
    public float m_hideDuration = 0.2f;

    /// <summary>How far a sliding node travels, in canvas units; 0 slides it fully out of its parent.</summary>
    public float m_distance;

    /// <summary>Sliding and scaling motions also fade, so that nothing appears at full strength in one frame.</summary>
    public bool m_fade = true;

    public Ease m_showEase = Ease.OutBack;
    public Ease m_hideEase = Ease.InQuad;

    private State m_state = State.Hidden;
    private CanvasGroup? m_group;
    private Vector2 m_restPosition;
    private Vector3 m_restScale = Vector3.One;
    private Sequence? m_motion;
    private bool m_initialised;

    public bool IsShown => m_state == State.Shown;

    public override void Init()
    {
        if (m_initialised)
            return;
        m_initialised = true;
        m_group = Node.GetComponent<CanvasGroup>() ?? Node.Add(new CanvasGroup());
        m_restPosition = Node.AnchoredPosition;
        m_restScale = Node.LocalScale;
    }

    public override void Show(Action? a_onShowComplete)
    {
        Init();
        Node.SetActive(true);
        if (m_state is State.Shown)
        {
            a_onShowComplete?.Invoke();
            return;
        }
        Stop();
        m_onShowComplete = a_onShowComplete;
        if (m_state is State.Hidden)
            Place(OutPosition(), OutScale(), m_fade || m_type == AnimationType.FadeAlpha ? 0 : 1);
        m_state = State.Showing;
        var s = Tweening.Timeline(this).SetUnscaled();
        if (m_delay > 0)
            s.AppendInterval(m_delay);
        var at = m_delay > 0 ? m_delay : 0;
        s.Insert(at, Tweens.To(() => Node.AnchoredPosition, v => Node.AnchoredPosition = v, m_restPosition, m_showDuration).SetEase(m_showEase));
        s.Insert(at, Tweens.To(() => Node.LocalScale, v => Node.LocalScale = v, m_restScale, m_showDuration).SetEase(m_showEase));
        s.Insert(at, Tweens.To(() => m_group!.Alpha, a => m_group!.Alpha = a, 1f, m_showDuration * 0.6f).SetEase(Ease.OutQuad));
        s.OnComplete(() =>
        {
            m_motion = null;
            m_state = State.Shown;
            OnShowComplete();
        });
        m_motion = s;
    }

    public override void Hide(Action? a_onHideComplete)
    {
        Init();
        if (m_state is State.Hidden || !Node.ActiveSelf)
        {
            Stop();
            m_state = State.Hidden;
            Node.SetActive(false);
            a_onHideComplete?.Invoke();
            return;
        }
        // An entrance cut short still reports its end, so that the screen engine is never left waiting.
        Stop();
        OnShowComplete();
        m_onHideComplete = () =>
        {
            Node.SetActive(false);
            a_onHideComplete?.Invoke();
        };
        m_state = State.Hiding;
        var s = Tweening.Timeline(this).SetUnscaled();
        s.Insert(0, Tweens.To(() => Node.AnchoredPosition, v => Node.AnchoredPosition = v, OutPosition(), m_hideDuration).SetEase(m_hideEase));
        s.Insert(0, Tweens.To(() => Node.LocalScale, v => Node.LocalScale = v, OutScale(), m_hideDuration).SetEase(m_hideEase));
        if (m_fade || m_type == AnimationType.FadeAlpha)
            s.Insert(0, Tweens.To(() => m_group!.Alpha, a => m_group!.Alpha = a, 0f, m_hideDuration).SetEase(Ease.InQuad));
        s.OnComplete(() =>
        {
            m_motion = null;
            m_state = State.Hidden;
            Place(m_restPosition, m_restScale, 1);
            OnHideComplete();
        });
        m_motion = s;
    }

    protected override void OnDisable()
    {
        // Switched off mid-motion (a parent hidden at once): land at rest and report what was pending.
        if (m_motion is null)
            return;
        Stop();
        var hiding = m_state == State.Hiding;
        m_state = hiding ? State.Hidden : State.Shown;
        Place(m_restPosition, m_restScale, 1);
        OnShowComplete();
        if (hiding)
            OnHideComplete();
    }

    private void Stop()
    {
        var m = m_motion;
        m_motion = null;
        m?.Kill();
    }

    private void Place(Vector2 position, Vector3 scale, float alpha)
    {
        Node.AnchoredPosition = position;
        Node.LocalScale = scale;
        if (m_group is not null)
            m_group.Alpha = alpha;
    }

    private Vector2 OutPosition()
    {
        var parent = Node.Parent?.Size ?? new Vector2(1920, 1080);
        var dx = m_distance > 0 ? m_distance : parent.X;
        var dy = m_distance > 0 ? m_distance : parent.Y;
        return m_type switch
        {
            AnimationType.TranslationFromLeft => m_restPosition - new Vector2(dx, 0),
            AnimationType.TranslationFromRight => m_restPosition + new Vector2(dx, 0),
            AnimationType.TranslationFromTop => m_restPosition + new Vector2(0, dy),
            AnimationType.TranslationFromBottom => m_restPosition - new Vector2(0, dy),
            _ => m_restPosition,
        };
    }

    private Vector3 OutScale() => m_type == AnimationType.Scale ? m_restScale * 0.85f : m_restScale;
}
