namespace Lantern.UI;

/// <summary>A control that runs its listeners when clicked (pressed and released on it without dragging).</summary>
public class Button : Selectable, IPointerClickHandler
{
    public UIEvent onClick { get; } = new();

    public virtual void OnPointerClick(PointerEventData e)
    {
        if (!IsActiveAndEnabled || !IsInteractable())
            return;
        Press();
    }

    /// <summary>Clicks the button from code, as the pointer would.</summary>
    public void Press() => onClick.Invoke();
}
