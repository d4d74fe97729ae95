using System.Numerics;
using Lantern.Scenes;
using Lantern.UI;
using SkiaSharp;

namespace Brisquel.RaRudozaded.BlackJack;

/// <summary>
/// A chip of the rack. Dragging it takes a copy under the pointer; dropped on a seat, the seat adds its value
/// (<see cref="HandController.OnDrop"/>).
/// </summary>
public sealed class Chip : Component, IBeginDragHandler, IDragHandler, IEndDragHandler
{
    public Label? textField;
    public Image? image;
    private Node? draggedChip;
    private CanvasGroup? chipCanvas;
    private int chipValue;

    public event Action? OnDragBegan;

    public event Action? OnDragEnd;

    /// <summary>The value, always a multiple of 10 (a value in between is rounded up).</summary>
    public int Value
    {
        get => chipValue;
        set
        {
            var rounded = (value + 9) / 10 * 10;
            if (rounded == chipValue)
                return;
            chipValue = rounded;
            if (textField is not null)
                textField.Text = BlackJackFormat.Amount(rounded, trimmed: true);
        }
    }

    public CanvasGroup? ChipCanvas => chipCanvas ??= Node.GetComponent<CanvasGroup>();

    public bool Interactable
    {
        get => ChipCanvas?.Interactable ?? false;
        set
        {
            if (ChipCanvas is { } group)
                group.Interactable = value;
        }
    }

    public Image? Image => image;

    public SKColor TextColor
    {
        get => textField?.Color ?? SKColors.White;
        set
        {
            if (textField is not null)
                textField.Color = value;
        }
    }

    public bool IsShown => ChipCanvas is { Interactable: true, Alpha: > 0 };

    public void Hide()
    {
        if (ChipCanvas is not { } group)
            return;
        group.Interactable = false;
        group.Alpha = 0;
    }

    public void Show()
    {
        if (ChipCanvas is not { } group)
            return;
        group.Interactable = true;
        group.Alpha = 1;
    }

    public void ClearDelegates()
    {
        OnDragBegan = null;
        OnDragEnd = null;
    }

    /// <summary>Makes a chip of this look that belongs to nobody: for copies and for decor.</summary>
    public Node MakeCopy(Node parent)
    {
        var copy = BlackJackTableLayout.ChipFace(parent, "DraggedChip", image?.Picture, TextColor, Value, Node.Size.X);
        copy.Add(new CanvasGroup { Interactable = false, BlocksRaycasts = false });
        return copy;
    }

    public void OnBeginDrag(PointerEventData e)
    {
        if (!Interactable)
            return;
        var rack = Node.Parent;
        var holder = rack?.Parent ?? Node;
        draggedChip = MakeCopy(holder);
        draggedChip.LocalScale = Node.LocalScale * 1.1f;
        SetDraggedChipToPointer(e.Position);
        if (rack?.GetComponent<CanvasGroup>() is { } rackGroup)
            rackGroup.Alpha = 0.5f;
        OnDragBegan?.Invoke();
    }

    public void OnDrag(PointerEventData e)
    {
        if (Interactable)
            SetDraggedChipToPointer(e.Position);
    }

    public void OnEndDrag(PointerEventData e)
    {
        if (draggedChip is null)
            return;
        draggedChip.Destroy();
        draggedChip = null;
        if (Node.Parent?.GetComponent<CanvasGroup>() is { } rackGroup)
            rackGroup.Alpha = 1;
        // The seat under the pointer takes the drop after the drag has ended; those listening wait for it.
        NextFrameCall(() => OnDragEnd?.Invoke());
    }

    /// <summary>Places the dragged copy under a point of the canvas.</summary>
    public void SetDraggedChipToPointer(Vector2 canvasPoint)
    {
        if (draggedChip?.Parent is not { } parent)
            return;
        var local = parent.RootToLocal(canvasPoint);
        draggedChip.LocalPosition = new Vector3(local, 0);
    }
}
