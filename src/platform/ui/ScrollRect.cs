/*
 * Moves a content node under a viewport by changing its anchored position, which drags, the wheel,
 * tweens and the normalised setters all write to. Bounds gives both rectangles in the viewport's
 * space, and CalculateOffset derives from them how far the content lies beyond its ends. The
 * pointer handlers move the content at once; LateUpdate then springs it back or lets it coast,
 * unless a drag or a running tween holds it, and measures the drag's speed for the coasting that
 * follows. UpdateBars passes the result on to the scrollbars and listeners.
 */
using System.Numerics;
using Lantern.Scenes;
using Lantern.Tweening;

namespace Lantern.UI;

/// <summary>
/// Unrestricted has no ends. Elastic lets a drag stretch past them and springs back in LateUpdate.
/// Clamped takes the excess off in the same step.
/// </summary>
public enum MovementType { Unrestricted, Elastic, Clamped }

/// <summary>
/// Scrolls a content node inside a viewport: dragged with inertia, held back elastically at the ends, moved by the
/// mouse wheel and by scrollbars. Positions are the content's anchored position; a normalised position of 0 shows the
/// left or bottom end, 1 the right or top end. Runs on real time, so a paused game still scrolls.
/// </summary>
public sealed class ScrollRect : Component, IBeginDragHandler, IDragHandler, IEndDragHandler, IScrollHandler
{
    private Vector2 m_pointerStart;
    private Vector2 m_contentStart;
    /// <summary>
    /// The content's position at the end of the last LateUpdate, from which the speed of a drag is
    /// measured.
    /// </summary>
    private Vector2 m_previous;
    /// <summary>
    /// NaN marks that nothing has been reported yet, so the first report goes out whatever the
    /// position.
    /// </summary>
    private Vector2 m_lastNotified = new(float.NaN);
    private bool m_dragging;
    /// <summary>
    /// Set by the wheel and cleared at the end of LateUpdate; while set, the elastic spring takes
    /// three times as long.
    /// </summary>
    private bool m_scrolling;
    private Tween? m_scrollTween;
    private Scrollbar? m_horizontalBar;
    private Scrollbar? m_verticalBar;

    public Node? Content { get; set; }

    /// <summary>The visible area; this node when unset. Give it a <see cref="RectMask"/> to clip the content.</summary>
    public Node? Viewport { get; set; }

    /// <summary>
    /// An axis that is off reports no offset in CalculateOffset and keeps its coordinate in
    /// SetContentPosition.
    /// </summary>
    public bool Horizontal { get; set; }

    public bool Vertical { get; set; } = true;

    public MovementType MovementType { get; set; } = MovementType.Elastic;

    /// <summary>Seconds it takes, roughly, to spring back from beyond an end.</summary>
    public float Elasticity { get; set; } = 0.1f;

    public bool Inertia { get; set; } = true;

    /// <summary>The share of the speed kept after one second of coasting.</summary>
    public float DecelerationRate { get; set; } = 0.135f;

    /// <summary>Canvas units moved per notch of the wheel.</summary>
    public float ScrollSensitivity { get; set; } = 60;

    /// <summary>
    /// In anchored position units per second. It builds up during a drag with inertia and drives
    /// the coasting after it.
    /// </summary>
    public Vector2 Velocity { get; set; }

    public bool IsDragging => m_dragging;

    public UIEvent<Vector2> onValueChanged { get; } = new();

    public Scrollbar? HorizontalScrollbar
    {
        get => m_horizontalBar;
        set => SetBar(ref m_horizontalBar, value, v => HorizontalNormalizedPosition = v);
    }

    public Scrollbar? VerticalScrollbar
    {
        get => m_verticalBar;
        set => SetBar(ref m_verticalBar, value, v => VerticalNormalizedPosition = v);
    }

    private Node View => Viewport ?? Node;

    private static void SetBar(ref Scrollbar? field, Scrollbar? bar, Action<float> onValue)
    {
        // The bar drives the content through its listener; UpdateBars covers the way back from
        // content to bar.
        field = bar;
        bar?.onValueChanged.AddListener(v => onValue(v));
    }

    public void StopMovement() => Velocity = Vector2.Zero;

    // ---- Geometry ----

    /// <summary>The content's rectangle in the viewport's space, widened to the viewport where it is smaller.</summary>
    private (RectF View, RectF Content) Bounds()
    {
        var view = View.Rect;
        if (Content is not { } content)
            return (view, view);
        // Content space to world, then world to viewport space. Two opposite corners are enough to
        // give the box as long as the content is not rotated against the viewport; Min and Max put
        // them in order again if a scale mirrors them.
        var toView = content.WorldMatrix2D;
        Matrix3x2.Invert(View.WorldMatrix2D, out var inv);
        toView *= inv;
        var r = content.Rect;
        var a = Vector2.Transform(new Vector2(r.X, r.Y), toView);
        var b = Vector2.Transform(new Vector2(r.XMax, r.YMax), toView);
        var min = Vector2.Min(a, b);
        var max = Vector2.Max(a, b);
        var size = max - min;
        var pos = min;
        // A content smaller than the view keeps to the side its pivot names (a list pivoted at its top stays at the top).
        var excess = new Vector2(view.Width, view.Height) - size;
        // With a view from 0 to 100 and a content of 40 pivoted at its top and lying at 60 to 100,
        // the excess is 60 and the box becomes 0 to 100, so the content counts as resting within
        // its ends and is not pulled down.
        if (excess.X > 0)
        {
            pos.X -= excess.X * content.Pivot.X;
            size.X = view.Width;
        }
        if (excess.Y > 0)
        {
            pos.Y -= excess.Y * content.Pivot.Y;
            size.Y = view.Height;
        }
        return (view, new RectF(pos.X, pos.Y, size.X, size.Y));
    }

    /// <summary>How far the content must move, after moving by <paramref name="delta"/>, to be back within its ends.</summary>
    private Vector2 CalculateOffset(Vector2 delta)
    {
        var (view, content) = Bounds();
        var offset = Vector2.Zero;
        if (MovementType == MovementType.Unrestricted)
            return offset;
        if (Horizontal)
            offset.X = AxisOffset(content.X + delta.X, content.XMax + delta.X, view.X, view.XMax);
        if (Vertical)
            offset.Y = AxisOffset(content.Y + delta.Y, content.YMax + delta.Y, view.Y, view.YMax);
        return offset;
    }

    private static float AxisOffset(float min, float max, float viewMin, float viewMax)
    {
        // Bounds makes the content at least as large as the view, so a gap can open at one end at
        // a time. With a view of 0 to 100, content at 10 to 310 gives -10 and content at -220 to
        // 80 gives 20. The 0.001 margin keeps rounding errors from counting as a gap.
        var minOffset = viewMin - min;
        var maxOffset = viewMax - max;
        if (minOffset < -0.001f)
            return minOffset;
        if (maxOffset > 0.001f)
            return maxOffset;
        return 0;
    }

    /// <summary>
    /// Turns the distance pulled beyond an end into the smaller distance shown. It follows at about
    /// 0.55 of the pull at first and approaches viewSize without reaching it: a pull of 100 in a
    /// view of 400 shows about 48. The sign is kept.
    /// </summary>
    private static float RubberDelta(float overStretching, float viewSize) =>
        (1 - 1 / (MathF.Abs(overStretching) * 0.55f / viewSize + 1)) * viewSize * MathF.Sign(overStretching);

    private void SetContentPosition(Vector2 p)
    {
        if (Content is null)
            return;
        var current = Content.AnchoredPosition;
        if (!Horizontal)
            p.X = current.X;
        if (!Vertical)
            p.Y = current.Y;
        Content.AnchoredPosition = p;
    }

    // ---- Normalised position ----

    public Vector2 NormalizedPosition
    {
        get => new(HorizontalNormalizedPosition, VerticalNormalizedPosition);
        set
        {
            SetNormalized(0, value.X);
            SetNormalized(1, value.Y);
        }
    }

    public float HorizontalNormalizedPosition
    {
        get => GetNormalized(0);
        set => SetNormalized(0, value);
    }

    public float VerticalNormalizedPosition
    {
        get => GetNormalized(1);
        set => SetNormalized(1, value);
    }

    private float GetNormalized(int axis)
    {
        var (view, content) = Bounds();
        var (vMin, vSize, cMin, cSize) = axis == 0 ? (view.X, view.Width, content.X, content.Width) : (view.Y, view.Height, content.Y, content.Height);
        // Nothing is hidden, so there is no range to divide by; the answer is 1 when the content's
        // low edge lies below the view's, else 0.
        if (cSize <= vSize + 0.001f)
            return vMin > cMin + 0.001f ? 1 : 0;
        // With a view of 0 to 100 and content from -50 to 250, 50 of the 200 hidden units lie
        // before the view, which gives 0.25.
        return (vMin - cMin) / (cSize - vSize);
    }

    private void SetNormalized(int axis, float value)
    {
        if (Content is null)
            return;
        var (view, content) = Bounds();
        var (vMin, vSize, cMin, cSize) = axis == 0 ? (view.X, view.Width, content.X, content.Width) : (view.Y, view.Height, content.Y, content.Height);
        var hidden = cSize - vSize;
        // The inverse of GetNormalized: 0.25 with 200 hidden units puts the low edge 50 before the
        // view's. The value is not clamped, so one outside 0 to 1 goes past an end.
        var wantedMin = vMin - value * hidden;
        var delta = wantedMin - cMin;
        // Writing back the current position returns here, before Velocity is cleared, so it does
        // not stop the coasting.
        if (MathF.Abs(delta) < 0.0005f)
            return;
        var p = Content.AnchoredPosition;
        if (axis == 0)
            p.X += delta;
        else
            p.Y += delta;
        Content.AnchoredPosition = p;
        Velocity = Vector2.Zero;
        UpdateBars();
    }

    /// <summary>Scrolls the least distance that shows the whole of a descendant of the content (or its start, when larger).</summary>
    public Tween? ScrollToChild(Node child, float duration = 0, Ease ease = Ease.OutCubic)
    {
        if (Content is null)
            return null;
        var toView = child.WorldMatrix2D;
        Matrix3x2.Invert(View.WorldMatrix2D, out var inv);
        toView *= inv;
        var r = child.Rect;
        var a = Vector2.Transform(new Vector2(r.X, r.Y), toView);
        var b = Vector2.Transform(new Vector2(r.XMax, r.YMax), toView);
        var min = Vector2.Min(a, b);
        var max = Vector2.Max(a, b);
        var view = View.Rect;
        var delta = Vector2.Zero;
        // A child at 120 to 140 in a view of 0 to 100 gives -40, just enough to show its far edge.
        // One wider than the view is aligned by its left edge.
        if (Horizontal)
            delta.X = max.X - min.X > view.Width || min.X < view.X ? view.X - min.X : max.X > view.XMax ? view.XMax - max.X : 0;
        // With y pointing up the start is the top edge, so a child taller than the view is aligned
        // by YMax.
        if (Vertical)
            delta.Y = max.Y - min.Y > view.Height || max.Y > view.YMax ? view.YMax - max.Y : min.Y < view.Y ? view.Y - min.Y : 0;
        // Trims the move so that a child near an end does not pull the content past it.
        if (MovementType != MovementType.Unrestricted)
            delta += CalculateOffset(delta);
        var target = Content.AnchoredPosition + delta;
        Velocity = Vector2.Zero;
        // An older tween would go on writing the position against this one.
        m_scrollTween?.Kill();
        if (duration <= 0)
        {
            // Without a duration the move is complete on return, and null means that there is no
            // tween to wait for.
            SetContentPosition(target);
            UpdateBars();
            return null;
        }
        return m_scrollTween = App.Tweens.Play(Tweens.To(() => Content.AnchoredPosition, SetContentPosition, target, duration)
            .SetEase(ease).SetOwner(this).SetUnscaled());
    }

    // ---- Pointer ----

    public void OnBeginDrag(PointerEventData e)
    {
        if (Content is null || !IsActiveAndEnabled)
            return;
        m_scrollTween?.Kill();
        Velocity = Vector2.Zero;
        // Measured in the viewport's space, which stays put while the content moves under the
        // pointer.
        m_pointerStart = View.RootToLocal(e.Position);
        m_contentStart = Content.AnchoredPosition;
        m_dragging = true;
    }

    public void OnDrag(PointerEventData e)
    {
        if (!m_dragging || Content is null)
            return;
        var delta = View.RootToLocal(e.Position) - m_pointerStart;
        // Worked out from the start of the drag, not from the last event, so stretching past an
        // end and coming back retraces the same path without adding up errors.
        var position = m_contentStart + delta;
        var offset = CalculateOffset(position - Content.AnchoredPosition);
        position += offset;
        if (MovementType == MovementType.Elastic)
        {
            var view = View.Rect;
            // The position was just put back on the end, and offset points inwards, so subtracting
            // lets it out again by the damped distance.
            if (offset.X != 0)
                position.X -= RubberDelta(offset.X, view.Width);
            if (offset.Y != 0)
                position.Y -= RubberDelta(offset.Y, view.Height);
        }
        SetContentPosition(position);
    }

    /// <summary>
    /// Velocity is left as measured, and the next LateUpdate coasts on it.
    /// </summary>
    public void OnEndDrag(PointerEventData e) => m_dragging = false;

    public void OnScroll(PointerEventData e)
    {
        if (Content is null || !IsActiveAndEnabled)
            return;
        m_scrollTween?.Kill();
        // A wheel turned away from the player shows what lies above (or, for a sideways list, to the left).
        var amount = -e.ScrollDelta * ScrollSensitivity;
        // One notch at a sensitivity of 60 moves the content 60 down, or 60 to the right when
        // Vertical is off.
        var delta = Vertical ? new Vector2(0, amount) : new Vector2(-amount, 0);
        if (Vertical && Horizontal)
            delta = new Vector2(0, amount);
        var position = Content.AnchoredPosition + delta;
        // Applied to Elastic as well, so the wheel stops at an end instead of stretching past it.
        if (MovementType != MovementType.Unrestricted)
            position += CalculateOffset(position - Content.AnchoredPosition);
        Velocity = Vector2.Zero;
        m_scrolling = true;
        SetContentPosition(position);
        UpdateBars();
    }

    // ---- Frame ----

    protected override void LateUpdate()
    {
        if (Content is null)
            return;
        var dt = (float)App.Time.UnscaledDeltaTime;
        // The drag speed below is divided by dt.
        if (dt <= 0)
            return;
        var offset = CalculateOffset(Vector2.Zero);
        var tweening = m_scrollTween is { IsActive: true };
        if (!m_dragging && !tweening && (offset != Vector2.Zero || Velocity != Vector2.Zero))
        {
            var position = Content.AnchoredPosition;
            var velocity = Velocity;
            for (var axis = 0; axis < 2; axis++)
            {
                var o = axis == 0 ? offset.X : offset.Y;
                var p = axis == 0 ? position.X : position.Y;
                var v = axis == 0 ? velocity.X : velocity.Y;
                if (MovementType == MovementType.Elastic && o != 0)
                {
                    var smooth = Elasticity * (m_scrolling ? 3 : 1);
                    // The target is worked out anew each frame from the remaining offset, and v
                    // carries over from coasting, so a content flung past its end slows down and
                    // returns in one motion. The lower bound keeps SmoothDamp from dividing by
                    // zero.
                    p = SmoothDamp(p, p + o, ref v, Math.Max(0.001f, smooth), dt);
                    if (MathF.Abs(v) < 1)
                        v = 0;
                }
                else if (Inertia)
                {
                    // The power makes the slowing independent of the frame rate: at a rate of
                    // 0.135 a speed of 1000 is 135 after one second, however many frames that
                    // took. Below 1 unit per second it is cut to 0, as it would otherwise fade
                    // without end.
                    v *= MathF.Pow(DecelerationRate, dt);
                    if (MathF.Abs(v) < 1)
                        v = 0;
                    p += v * dt;
                }
                else
                {
                    v = 0;
                }
                if (axis == 0)
                {
                    position.X = p;
                    velocity.X = v;
                }
                else
                {
                    position.Y = p;
                    velocity.Y = v;
                }
            }
            Velocity = velocity;
            // The content has not moved yet, so the planned move is passed in to find what would
            // stick out after it.
            if (MovementType == MovementType.Clamped)
                position += CalculateOffset(position - Content.AnchoredPosition);
            SetContentPosition(position);
        }
        if (m_dragging && Inertia)
        {
            var fresh = (Content.AnchoredPosition - m_previous) / dt;
            // Blends in a sixth of the new speed at 60 frames a second and all of it once dt
            // reaches 0.1. This evens out jerky pointer input, and holding still before letting go
            // makes the speed fade.
            Velocity = Vector2.Lerp(Velocity, fresh, Math.Min(1, dt * 10));
        }
        // Taken after all movement of this frame, so that the next difference covers exactly one
        // frame.
        m_previous = Content.AnchoredPosition;
        m_scrolling = false;
        UpdateBars();
    }

    private void UpdateBars()
    {
        if (m_horizontalBar is null && m_verticalBar is null && onValueChanged.Count == 0)
            return;
        var (view, content) = Bounds();
        var n = NormalizedPosition;
        if (m_horizontalBar is { } h)
        {
            // The share of the content in view: 100 of 400 gives 0.25, and pulled 20 beyond an
            // end, 80 of 400 gives 0.2.
            h.Size = Math.Clamp((view.Width - Over(content.X, content.XMax, view.X, view.XMax)) / Math.Max(1e-3f, content.Width), 0, 1);
            // A notifying setter would come back through the bar's listener to SetNormalized,
            // which clears Velocity.
            h.SetValueWithoutNotify(n.X);
        }
        if (m_verticalBar is { } v)
        {
            v.Size = Math.Clamp((view.Height - Over(content.Y, content.YMax, view.Y, view.YMax)) / Math.Max(1e-3f, content.Height), 0, 1);
            v.SetValueWithoutNotify(n.Y);
        }
        // Reports moves of more than 0.0001 in normalised units. Comparisons with NaN are false,
        // so the first report needs its own test.
        if (Vector2.DistanceSquared(n, m_lastNotified) > 1e-8f || float.IsNaN(m_lastNotified.X))
        {
            // Stored before the call, so a listener that moves the content is compared with this
            // value and not with an older one.
            m_lastNotified = n;
            onValueChanged.Invoke(n);
        }
    }

    // A content pulled beyond an end shows a shorter handle, as the view holds less of it.
    private static float Over(float min, float max, float viewMin, float viewMax) =>
        Math.Max(0, min - viewMin) + Math.Max(0, viewMax - max);

    /// <summary>
    /// One step of a critically damped spring, with velocity kept by the caller between steps;
    /// smoothTime must be above 0. From rest at 100 towards 0 with a smoothTime of 0.1 and a dt of
    /// 0.02, omega is 20, x is 0.4 and exp about 0.67, so the result is about 94 and the velocity
    /// about -536.
    /// </summary>
    private static float SmoothDamp(float current, float target, ref float velocity, float smoothTime, float dt)
    {
        var omega = 2 / smoothTime;
        var x = omega * dt;
        var exp = 1 / (1 + x + 0.48f * x * x + 0.235f * x * x * x);
        var change = current - target;
        var temp = (velocity + omega * change) * dt;
        velocity = (velocity - omega * temp) * exp;
        var result = target + (change + temp) * exp;
        // Never overshoot the target.
        if (target - current > 0 == result > target)
        {
            result = target;
            velocity = 0;
        }
        return result;
    }
}
