using System.Numerics;
using Lantern.Rendering;
using SkiaSharp;

namespace Lantern.UI;

public enum Transition { None, ColorTint, SpriteSwap }

public enum SelectionState { Normal, Highlighted, Pressed, Disabled }

/// <summary>Colours multiplied onto the target graphic in each state.</summary>
public record struct ColorBlock(SKColor Normal, SKColor Highlighted, SKColor Pressed, SKColor Disabled, float Multiplier = 1)
{
    public static ColorBlock Default => new(
        SKColors.White, new SKColor(240, 240, 240), new SKColor(190, 190, 190), new SKColor(200, 200, 200, 128));

    public readonly SKColor For(SelectionState s) => s switch
    {
        SelectionState.Highlighted => Highlighted,
        SelectionState.Pressed => Pressed,
        SelectionState.Disabled => Disabled,
        _ => Normal,
    };
}

/// <summary>Pictures swapped onto the target image in each state; null keeps the normal one.</summary>
public record struct SpriteState(Picture? Highlighted, Picture? Pressed, Picture? Disabled);

/// <summary>
/// A control that the pointer can press: it tracks hover and press, and shows its state on a target graphic in the
/// same frame as the event (tinted, swapped picture, or scaled). Derived controls add what a click does.
/// </summary>
public abstract class Selectable : Scenes.Component, IPointerDownHandler, IPointerUpHandler, IPointerEnterHandler, IPointerExitHandler
{
    private bool m_interactable = true;
    private bool m_lastInteractable = true;
    private SelectionState m_shown = SelectionState.Normal;
    private SKColor m_baseColor;
    private Picture? m_basePicture;
    private Vector3 m_baseScale;
    private bool m_hasBase;

    /// <summary>The graphic that shows the state; by default the first graphic on this node.</summary>
    public Graphic? TargetGraphic { get; set; }

    public Transition Transition { get; set; } = Transition.ColorTint;

    public ColorBlock Colors { get; set; } = ColorBlock.Default;

    public SpriteState SpriteState { get; set; }

    /// <summary>The node's scale is multiplied by this while pressed (1 leaves it alone).</summary>
    public float PressScale { get; set; } = 1;

    public bool Interactable
    {
        get => m_interactable;
        set
        {
            if (m_interactable == value)
                return;
            m_interactable = value;
            RefreshState();
        }
    }

    public bool IsPointerInside { get; private set; }

    public bool IsPointerDown { get; private set; }

    public SelectionState CurrentState => m_shown;

    /// <summary>Whether the control answers the pointer now: its own flag and every group above it.</summary>
    public virtual bool IsInteractable() => m_interactable && EventSystem.IsInteractable(Node);

    protected override void Awake() => TargetGraphic ??= Node.GetComponent<Graphic>();

    protected override void OnEnable() => RefreshState();

    protected override void OnDisable()
    {
        IsPointerDown = false;
        IsPointerInside = false;
        Show(SelectionState.Normal);
    }

    protected override void LateUpdate()
    {
        // Groups above may have changed; only then is the (possibly overridden) answer asked again.
        var now = m_interactable && EventSystem.IsInteractable(Node);
        if (now != m_lastInteractable)
            RefreshState();
    }

    public virtual void OnPointerDown(PointerEventData e)
    {
        IsPointerDown = true;
        IsPointerInside = true;
        RefreshState();
    }

    public virtual void OnPointerUp(PointerEventData e)
    {
        IsPointerDown = false;
        RefreshState();
    }

    public virtual void OnPointerEnter(PointerEventData e)
    {
        IsPointerInside = true;
        RefreshState();
    }

    public virtual void OnPointerExit(PointerEventData e)
    {
        IsPointerInside = false;
        RefreshState();
    }

    /// <summary>Whether the press under way began on this control (so that sliding back in presses it again).</summary>
    protected bool PressBeganHere(PointerEventData e) =>
        IsPointerDown && e.PressTarget?.Node is { } n && (n == Node || n.IsDescendantOf(Node));

    /// <summary>Recomputes the state from the pointer and interactability, and shows it.</summary>
    protected void RefreshState()
    {
        if (Node is null || Destroyed)
            return;
        var interactable = IsInteractable();
        m_lastInteractable = m_interactable && EventSystem.IsInteractable(Node);
        var state = !interactable ? SelectionState.Disabled
            : IsPointerDown && IsPointerInside ? SelectionState.Pressed
            : IsPointerInside ? SelectionState.Highlighted
            : SelectionState.Normal;
        Show(state);
    }

    private void Show(SelectionState state)
    {
        if (state == m_shown)
            return;
        var g = TargetGraphic;
        if (m_shown == SelectionState.Normal)
        {
            // Leaving the normal state: remember what it looked like, to go back to it exactly.
            m_baseColor = g?.Color ?? SKColors.White;
            m_basePicture = (g as Image)?.Picture;
            m_baseScale = Node.LocalScale;
            m_hasBase = true;
        }
        m_shown = state;
        if (!m_hasBase)
            return;
        switch (Transition)
        {
            case Transition.ColorTint when g is not null:
                g.Color = state == SelectionState.Normal ? m_baseColor : Multiply(m_baseColor, Colors.For(state), Colors.Multiplier);
                break;
            case Transition.SpriteSwap when g is Image image:
                image.Picture = state switch
                {
                    SelectionState.Highlighted => SpriteState.Highlighted ?? m_basePicture,
                    SelectionState.Pressed => SpriteState.Pressed ?? m_basePicture,
                    SelectionState.Disabled => SpriteState.Disabled ?? m_basePicture,
                    _ => m_basePicture,
                };
                break;
        }
        if (PressScale != 1)
            Node.LocalScale = state == SelectionState.Pressed ? m_baseScale * PressScale : m_baseScale;
    }

    private static SKColor Multiply(SKColor a, SKColor b, float k)
    {
        static byte M(byte x, byte y, float k) => (byte)Math.Clamp(x * y / 255f * k, 0, 255);
        return new SKColor(M(a.Red, b.Red, k), M(a.Green, b.Green, k), M(a.Blue, b.Blue, k), (byte)(a.Alpha * b.Alpha / 255));
    }
}
