using System.Numerics;
using Lantern.Scenes;

namespace Lantern.UI;

public enum ScrollbarDirection { LeftToRight, RightToLeft, BottomToTop, TopToBottom }

/// <summary>
/// A bar whose handle shows which part of a scrolled content is in view. Dragging the handle, or pressing the track,
/// moves the value (0 to 1). The handle is a child of the bar (or of <see cref="SlidingArea"/>) placed by anchors.
/// </summary>
public sealed class Scrollbar : Selectable, IBeginDragHandler, IDragHandler
{
    private float m_value;
    private float m_size = 0.2f;
    private int m_steps;
    private Vector2 m_grab;

    public Node? Handle { get; set; }

    /// <summary>The area the handle moves in; the bar itself when unset.</summary>
    public Node? SlidingArea { get; set; }

    public ScrollbarDirection Direction { get; set; } = ScrollbarDirection.BottomToTop;

    public UIEvent<float> onValueChanged { get; } = new();

    /// <summary>With 2 or more, the value stops only at that many evenly spaced places (0 and 1 included).</summary>
    public int NumberOfSteps
    {
        get => m_steps;
        set
        {
            m_steps = Math.Max(0, value);
            Set(m_value, true);
        }
    }

    public float Value
    {
        get => m_value;
        set => Set(value, true);
    }

    /// <summary>The handle's length as a share of the track.</summary>
    public float Size
    {
        get => m_size;
        set
        {
            m_size = Math.Clamp(value, 0, 1);
            Place();
        }
    }

    private bool IsVertical => Direction is ScrollbarDirection.BottomToTop or ScrollbarDirection.TopToBottom;

    private bool IsReversed => Direction is ScrollbarDirection.RightToLeft or ScrollbarDirection.TopToBottom;

    private Node Area => SlidingArea ?? Node;

    public void SetValueWithoutNotify(float value) => Set(value, false);

    private void Set(float value, bool notify)
    {
        value = Math.Clamp(float.IsFinite(value) ? value : 0, 0, 1);
        if (m_steps > 1)
            value = MathF.Round(value * (m_steps - 1)) / (m_steps - 1);
        if (value == m_value)
            return;
        m_value = value;
        Place();
        if (notify)
            onValueChanged.Invoke(value);
    }

    protected override void Start() => Place();

    private void Place()
    {
        if (Handle is not { } h)
            return;
        var start = m_value * (1 - m_size);
        if (IsReversed)
            start = 1 - start - m_size;
        if (IsVertical)
        {
            h.AnchorMin = new Vector2(0, start);
            h.AnchorMax = new Vector2(1, start + m_size);
        }
        else
        {
            h.AnchorMin = new Vector2(start, 0);
            h.AnchorMax = new Vector2(start + m_size, 1);
        }
        h.SizeDelta = Vector2.Zero;
        h.AnchoredPosition = Vector2.Zero;
    }

    /// <summary>Where along the track a canvas point lies, 0 to 1 from the low end.</summary>
    private float Along(Vector2 canvasPoint)
    {
        var local = Area.RootToLocal(canvasPoint);
        var r = Area.Rect;
        var t = IsVertical ? (local.Y - r.Y) / Math.Max(1e-3f, r.Height) : (local.X - r.X) / Math.Max(1e-3f, r.Width);
        return t;
    }

    public override void OnPointerDown(PointerEventData e)
    {
        base.OnPointerDown(e);
        if (!IsInteractable())
            return;
        var t = Along(e.Position);
        var start = m_value * (1 - m_size);
        var low = IsReversed ? 1 - start - m_size : start;
        var onHandle = t >= low && t <= low + m_size;
        // Pressing the track brings the handle's middle under the pointer; pressing the handle only grabs it.
        m_grab = new Vector2(onHandle ? t - low : m_size / 2, 0);
        if (!onHandle)
            MoveTo(t);
    }

    public void OnBeginDrag(PointerEventData e) { }

    public void OnDrag(PointerEventData e)
    {
        if (IsInteractable())
            MoveTo(Along(e.Position));
    }

    private void MoveTo(float t)
    {
        var low = t - m_grab.X;
        var free = 1 - m_size;
        if (free <= 0)
            return;
        var v = IsReversed ? (1 - low - m_size) / free : low / free;
        Value = v;
    }
}
