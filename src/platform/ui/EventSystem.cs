/*
 * Drains the queued window input once per Process call and routes each event to components found
 * by hit testing. Raycast picks the topmost graphic, then Find climbs from its node to the nearest
 * enabled component that implements the wanted interface. Down records who owns the press and the
 * drag, Move may turn the press into a drag, and Up ends either one and clears that state. Hover
 * and keyboard focus are tracked separately and outlive a press.
 */
using System.Numerics;
using Lantern.Input;
using Lantern.Rendering;
using Lantern.Scenes;

namespace Lantern.UI;

/// <summary>
/// Turns the window's input into pointer, drag, scroll, key and text calls on components, through real hit tests
/// of what is drawn (topmost first, masks and groups respected).
/// </summary>
public sealed class EventSystem
{
    /// <summary>Movement, in canvas units, after which a press becomes a drag.</summary>
    public const float DragThreshold = 12;

    private readonly App m_app;
    /// <summary>
    /// One instance is reused for every pointer call, so a handler that needs a value later must
    /// copy it instead of keeping the object.
    /// </summary>
    private readonly PointerEventData m_data = new();
    /// <summary>
    /// Who receives the release, and the click if it takes clicks. Null when nothing was pressed,
    /// or once a drag owned by another component has taken over.
    /// </summary>
    private object? m_pressHandler;
    private Node? m_pressNode;
    private IDragHandler? m_dragHandler;
    private object? m_dragOwner;
    private Node? m_hover;
    private IKeyboardFocus? m_focus;

    internal EventSystem(App app) => m_app = app;

    /// <summary>When false, pointer input reaches nothing (keys still do).</summary>
    public bool PointerEnabled { get; set; } = true;

    public IKeyboardFocus? Focus => m_focus;

    public bool IsDragging => m_data.Dragging;

    /// <summary>
    /// Setting the current focus again does nothing, so blur and focus calls come only on a real
    /// change. Null clears the focus.
    /// </summary>
    public void SetFocus(IKeyboardFocus? focus)
    {
        if (m_focus == focus)
            return;
        var old = m_focus;
        // Stored before the callbacks run, so a handler that reads Focus while blurring already
        // sees the new owner.
        m_focus = focus;
        if (old is not null)
            m_app.Log.Guard(old.OnBlur, "blur");
        if (focus is not null)
            m_app.Log.Guard(focus.OnFocus, "focus");
    }

    internal void Process()
    {
        foreach (var e in m_app.Input.Drain())
        {
            // Caught per event, so a handler that throws loses only its own event and the rest of
            // the queue is still handled.
            try
            {
                Handle(e);
            }
            catch (Exception ex)
            {
                m_app.Log.Exception(ex, "input");
            }
        }
        // Checked after the whole queue, since any handler may have disabled the focused control.
        // A focus that is not a Component is not checked.
        if (m_focus is Component { IsActiveAndEnabled: false })
            SetFocus(null);
    }

    private void Handle(InputEvent e)
    {
        switch (e)
        {
            case PointerEvent p:
                var pos = m_app.Screen.PixelToCanvas(p.Pixel);
                m_app.Input.PointerPosition = pos;
                if (p.Action == PointerAction.Down)
                    Down(pos);
                else if (p.Action == PointerAction.Up)
                    Up(pos);
                else
                    Move(pos);
                break;
            case WheelEvent w:
                if (!PointerEnabled)
                    break;
                var at = m_app.Screen.PixelToCanvas(w.Pixel);
                // The wheel goes to what lies under the pointer, whatever has the focus.
                var hit = Raycast(at);
                if (hit is not null && Find<IScrollHandler>(hit.Node) is { } scroll)
                {
                    m_data.Position = at;
                    m_data.ScrollDelta = w.Delta;
                    scroll.OnScroll(m_data);
                }
                break;
            case KeyEvent k:
                // The shared key state is told first, whether or not a control has the focus.
                m_app.Input.Key(k);
                if (m_focus is not null)
                    m_focus.OnKey(k);
                break;
            case TextEvent t:
                m_focus?.OnText(t.Text);
                break;
        }
    }

    private void Down(Vector2 pos)
    {
        // Set even when pointer input is switched off, so the held state still follows the real
        // button.
        m_app.Input.PointerHeld = true;
        if (!PointerEnabled)
            return;
        var hit = Raycast(pos);
        m_data.Position = pos;
        m_data.PressPosition = pos;
        m_data.Delta = Vector2.Zero;
        m_data.Dragging = false;
        m_data.PressTarget = hit;
        m_data.Used = false;
        m_pressNode = hit?.Node;
        m_pressHandler = null;
        Hover(pos);
        m_dragHandler = null;
        m_dragOwner = null;
        // Moves the focus before the press is delivered. Pressing empty space, or something with
        // no focusable parent, clears it.
        SetFocus(hit is null ? null : Find<IKeyboardFocus>(hit.Node));
        if (hit is null)
            return;
        var down = Find<IPointerDownHandler>(hit.Node);
        var click = Find<IPointerClickHandler>(hit.Node);
        // A press handler is preferred over a click handler. Up clicks only when the object kept
        // here also takes clicks.
        m_pressHandler = (object?)down ?? click;
        down?.OnPointerDown(m_data);
        m_dragHandler = Find<IDragHandler>(hit.Node);
        m_dragOwner = m_dragHandler;
    }

    private void Move(Vector2 pos)
    {
        // Must be taken before Position is overwritten on the next line.
        var delta = pos - m_data.Position;
        m_data.Position = pos;
        // Hover follows the pointer while pressed too, so a control knows when the press slides off it and back.
        if (PointerEnabled)
            Hover(pos);
        if (!m_app.Input.PointerHeld || m_dragHandler is null || !PointerEnabled)
            return;
        m_data.Delta = delta;
        // Measured from the press point, not the last move, so slow movement adds up: 5 units and
        // then 8 more in the same direction reach 13 and start the drag. Once started, it stays a
        // drag even if the pointer returns.
        if (!m_data.Dragging && Vector2.Distance(pos, m_data.PressPosition) >= DragThreshold)
        {
            m_data.Dragging = true;
            m_data.Dragged = (m_dragOwner as Component)?.Node;
            if (m_dragOwner is IBeginDragHandler begin)
                begin.OnBeginDrag(m_data);
            // A drag is no longer a press: the pressed control lets go.
            if (m_pressHandler is IPointerUpHandler up && m_pressHandler != m_dragOwner)
                up.OnPointerUp(m_data);
            // A component that owns both the press and the drag stays the press handler and gets
            // its release in Up. For a button inside a draggable list the owners differ, so the
            // button is released here and forgotten.
            if (m_pressHandler != m_dragOwner)
                m_pressHandler = null;
        }
        if (m_data.Dragging)
            m_dragHandler.OnDrag(m_data);
    }

    private void Up(Vector2 pos)
    {
        m_app.Input.PointerHeld = false;
        m_data.Position = pos;
        var wasDragging = m_data.Dragging;
        if (wasDragging)
        {
            // The end of a drag is reported even if pointer input was switched off meanwhile, so
            // the owner can finish. Only the drop needs it enabled.
            if (m_dragOwner is IEndDragHandler end)
                end.OnEndDrag(m_data);
            if (PointerEnabled && Raycast(pos) is { } dropHit && Find<IDropHandler>(dropHit.Node) is { } drop)
                drop.OnDrop(m_data);
        }
        if (m_pressHandler is IPointerUpHandler up)
            up.OnPointerUp(m_data);
        // A click needs the release to land on the same handler as the press. Another graphic of
        // the same control will do, because Find climbs to the same component from both.
        if (!wasDragging && PointerEnabled && m_pressHandler is IPointerClickHandler click && Raycast(pos) is { } hit
            && Find<IPointerClickHandler>(hit.Node) == click)
            click.OnPointerClick(m_data);
        // Cleared after the handlers, so IsDragging is still true during the end of the drag and
        // the drop.
        m_data.Dragging = false;
        m_pressHandler = null;
        m_dragHandler = null;
        m_dragOwner = null;
        m_pressNode = null;
    }

    private void Hover(Vector2 pos)
    {
        var node = Raycast(pos)?.Node;
        if (node == m_hover)
            return;
        // Moving between parts of one control is not leaving it.
        var oldExit = m_hover is null ? null : Find<IPointerExitHandler>(m_hover);
        var oldEnter = m_hover is null ? null : Find<IPointerEnterHandler>(m_hover);
        var newExit = node is null ? null : Find<IPointerExitHandler>(node);
        var newEnter = node is null ? null : Find<IPointerEnterHandler>(node);
        // Updated before the callbacks, so a handler that throws does not get the same change
        // again on the next move.
        m_hover = node;
        if (oldExit is not null && oldExit != newExit)
            oldExit.OnPointerExit(m_data);
        if (newEnter is not null && newEnter != oldEnter)
            newEnter.OnPointerEnter(m_data);
    }

    /// <summary>The first enabled component of a kind on the node or above it.</summary>
    public static T? Find<T>(Node node) where T : class
    {
        // A disabled component does not stop the climb: with a disabled button on a clickable
        // panel, the panel is found.
        for (var n = node; n is not null; n = n.Parent)
        {
            var components = n.Components;
            for (var i = 0; i < components.Count; i++)
                if (components[i] is T t && components[i].IsActiveAndEnabled)
                    return t;
        }
        return null;
    }

    /// <summary>The topmost graphic under a point of the canvas that takes rays.</summary>
    public Graphic? Raycast(Vector2 canvasPoint)
    {
        var roots = Renderer.SortedRoots(m_app);
        // Walked backwards so that the root sorted last, which is drawn on top, is tested first.
        for (var i = roots.Count - 1; i >= 0; i--)
        {
            var hit = RaycastNode(roots[i], canvasPoint, Matrix3x2.Identity);
            if (hit is not null)
                return hit;
        }
        return null;
    }

    /// <summary>
    /// Tests a subtree in reverse drawing order: children from last to first, then the node's own
    /// graphics. The parent matrix carries the transforms of all nodes above.
    /// </summary>
    private static Graphic? RaycastNode(Node node, Vector2 point, Matrix3x2 parent)
    {
        if (!node.ActiveSelf || node.Destroyed)
            return null;
        // Row vector order: the node's own transform applies first, then its parents'.
        var world = node.LocalMatrix2D * parent;
        // A node scaled to zero has no inverse, so neither it nor its children can be hit.
        if (!Matrix3x2.Invert(world, out var inv))
            return null;
        var local = Vector2.Transform(point, inv);
        foreach (var c in node.Components)
        {
            if (c is CanvasGroup { Enabled: true, BlocksRaycasts: false })
                return null;
            // Outside the mask the whole subtree is skipped, including graphics whose padding
            // reaches past it.
            if (c is RectMask { Enabled: true } && !node.Rect.Contains(local))
                return null;
        }
        var children = node.Children;
        for (var i = children.Count - 1; i >= 0; i--)
        {
            var hit = RaycastNode(children[i], point, world);
            if (hit is not null)
                return hit;
        }
        var comps = node.Components;
        for (var i = comps.Count - 1; i >= 0; i--)
            if (comps[i] is Graphic { RaycastTarget: true, IsActiveAndEnabled: true } g && g.Hit(local))
                return g;
        return null;
    }

    /// <summary>False when a group above the node has made it non-interactable.</summary>
    public static bool IsInteractable(Node node)
    {
        // Asked by every control each frame: indexed, so that walking up allocates no enumerator.
        for (var n = node; n is not null; n = n.Parent)
        {
            var components = n.Components;
            for (var i = 0; i < components.Count; i++)
                if (components[i] is CanvasGroup { Enabled: true } g)
                {
                    // Tested before IgnoreParentGroups, so a group that ignores its parents can
                    // still disable its own subtree.
                    if (!g.Interactable)
                        return false;
                    if (g.IgnoreParentGroups)
                        return true;
                }
        }
        return true;
    }
}
