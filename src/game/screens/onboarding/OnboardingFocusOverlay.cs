using System.Numerics;
using Lantern.Scenes;
using Lantern.Tweening;
using Lantern.UI;

namespace Brisquel.RaRudozaded.Screens;

/// <summary>
/// Darkens everything but a hole around the focused element, framed, with an arrow pointing at it. Every
/// rectangle here is anchored and pivoted at its bottom-left corner inside the overlay.
/// </summary>
public sealed class OnboardingFocusOverlay : Component
{
    public const float Duration = OnboardingScreen.TRANSITION_DURATION;

    public Image? focusElement;
    public Image? leftOverlayElement;
    public Image? topOverlayElement;
    public Image? rightOverlayElement;
    public Image? bottomOverlayElement;
    public Image? lowerArrow;
    public Image? higherArrow;
    public Vector2[] corners = new Vector2[4];

    // The element in focus is followed: a game may lay itself out, or move, after its step was shown.
    private Node? m_tracked;
    private float m_margin;
    private Tween? m_frameTween;
    private Node? m_arrowHolder;

    /// <summary>The four corners of an element (bottom-left, top-left, top-right, bottom-right), counted from the overlay's bottom-left corner.</summary>
    public Vector2[] CornersOf(Node element)
    {
        var r = element.Rect;
        Vector2[] local = [new(r.X, r.Y), new(r.X, r.Y + r.Height), new(r.X + r.Width, r.Y + r.Height), new(r.X + r.Width, r.Y)];
        var half = Node.Size / 2;
        for (var i = 0; i < 4; i++)
            corners[i] = Node.RootToLocal(element.LocalToRoot(local[i])) + half;
        return corners;
    }

    /// <summary>
    /// The frame around an element: its own rectangle and the margin on every side, kept inside the overlay so
    /// that an element near the edge is framed whole on screen.
    /// </summary>
    public (Vector2 Place, Vector2 Size) FrameAround(Vector2[] c, float margin)
    {
        var W = Node.Size.X;
        var H = Node.Size.Y;
        var left = Math.Clamp(c[0].X - margin, 0, W);
        var bottom = Math.Clamp(c[0].Y - margin, 0, H);
        var right = Math.Clamp(c[2].X + margin, left, W);
        var top = Math.Clamp(c[2].Y + margin, bottom, H);
        return (new Vector2(left, bottom), new Vector2(right - left, top - bottom));
    }

    /// <summary>Opens a frame around the element, its tweens placed at the start of the step's sequence.</summary>
    public void SetFocus(Node element, float margin, bool hideArrow, TextAnchor placement, Vector2 arrowOffset, bool blocksRaycast, Sequence into)
    {
        if (focusElement is null)
            return;
        var (place, size) = FrameAround(CornersOf(element), margin);
        var centre = place + size / 2;
        focusElement.RaycastTarget = blocksRaycast;
        var frame = focusElement.Node;
        frame.AnchoredPosition = centre;
        m_tracked = element;
        m_margin = margin;
        m_arrowHolder = null;
        into.Insert(0, Tweens.To(() => frame.SizeDelta, v => frame.SizeDelta = v, size, Duration));
        into.Insert(0, m_frameTween = Tweens.To(() => frame.AnchoredPosition, v => frame.AnchoredPosition = v, place, Duration));
        if (hideArrow)
            return;
        var frameCorners = new[]
        {
            place,
            place + new Vector2(0, size.Y),
            place + size,
            place + new Vector2(size.X, 0),
        };
        (Image? arrow, Vector2 corner, Vector2 start, bool mirrored) pick = placement switch
        {
            TextAnchor.UpperLeft => (lowerArrow, frameCorners[1], new Vector2(-20, 20), false),
            TextAnchor.UpperRight => (lowerArrow, frameCorners[2], new Vector2(20, 20), true),
            TextAnchor.LowerLeft => (higherArrow, frameCorners[0], new Vector2(-20, -20), false),
            TextAnchor.LowerRight => (higherArrow, frameCorners[3], new Vector2(20, -20), true),
            _ => (null, default, default, false),
        };
        if (pick.arrow is not { } a)
            return;
        var n = Holder(a);
        m_arrowHolder = n;
        n.SetActive(true);
        n.LocalScale = new Vector3(pick.mirrored ? -1 : 1, 1, 1);
        n.AnchoredPosition = pick.corner + pick.start + arrowOffset;
        into.Insert(0, Tweens.To(() => a.Alpha, v => a.Alpha = v, 1f, Duration));
        into.Insert(0, Tweens.To(() => n.AnchoredPosition, v => n.AnchoredPosition = v, pick.corner + arrowOffset, Duration));
    }

    /// <summary>Closes the frame onto its centre; without a sequence, at once.</summary>
    public void ClearFocus(Sequence? into)
    {
        if (focusElement is null)
            return;
        m_tracked = null;
        focusElement.RaycastTarget = true;
        var frame = focusElement.Node;
        if (into is null)
        {
            frame.SizeDelta = Vector2.Zero;
            if (lowerArrow is not null)
                Holder(lowerArrow).SetActive(false);
            if (higherArrow is not null)
                Holder(higherArrow).SetActive(false);
            return;
        }
        var centre = frame.AnchoredPosition + frame.SizeDelta / 2;
        into.Insert(0, Tweens.To(() => frame.SizeDelta, v => frame.SizeDelta = v, Vector2.Zero, Duration));
        into.Insert(0, Tweens.To(() => frame.AnchoredPosition, v => frame.AnchoredPosition = v, centre, Duration));
        foreach (var arrow in new[] { lowerArrow, higherArrow })
            if (arrow is not null)
                into.Insert(0, Tweens.To(() => arrow.Alpha, v => arrow.Alpha = v, 0f, Duration).OnComplete(() => Holder(arrow).SetActive(false)));
    }

    /// <summary>An arrow may sit in a holder of its own (turned, mirrored); the holder is what moves.</summary>
    private Node Holder(Image arrow) => arrow.Node.Parent is { } p && p != Node ? p : arrow.Node;

    // The four panels always leave exactly the frame uncovered.
    protected override void LateUpdate()
    {
        if (focusElement is null)
            return;
        var f = focusElement.Node;
        Follow(f);
        // The panels meet on whole pixels: meeting inside one, each would cover it in part and a pale seam would show.
        var scale = Lantern.App.Current.Screen.Scale;
        float Snap(float v) => scale > 0 ? MathF.Round(v * scale) / scale : v;
        float left = Snap(f.AnchoredPosition.X), bottom = Snap(f.AnchoredPosition.Y);
        float right = Snap(f.AnchoredPosition.X + f.SizeDelta.X), top = Snap(f.AnchoredPosition.Y + f.SizeDelta.Y);
        var W = Node.Size.X;
        var H = Node.Size.Y;
        Place(leftOverlayElement, 0, 0, left, H);
        Place(topOverlayElement, left, top, right - left, H - top);
        Place(rightOverlayElement, right, 0, W - right, H);
        Place(bottomOverlayElement, left, 0, right - left, bottom);
    }

    /// <summary>Once the frame has opened, keeps it (and its arrow) on the element wherever that now lies.</summary>
    private void Follow(Node frame)
    {
        if (m_tracked is not { ActiveInHierarchy: true } element || m_frameTween is { IsComplete: false, IsActive: true })
            return;
        var (place, size) = FrameAround(CornersOf(element), m_margin);
        var moved = place - frame.AnchoredPosition;
        if (moved.LengthSquared() < 0.25f && Vector2.DistanceSquared(frame.SizeDelta, size) < 0.25f)
            return;
        frame.AnchoredPosition = place;
        frame.SizeDelta = size;
        if (m_arrowHolder is { } arrow)
            arrow.AnchoredPosition += moved;
    }

    private static void Place(Image? panel, float x, float y, float w, float h)
    {
        if (panel is null)
            return;
        panel.Node.AnchoredPosition = new Vector2(x, y);
        panel.Node.SizeDelta = new Vector2(Math.Max(0, w), Math.Max(0, h));
    }
}
