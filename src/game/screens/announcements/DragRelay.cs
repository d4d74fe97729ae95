using Lantern.Scenes;
using Lantern.UI;

namespace Brisquel.RaRudozaded.Screens;

/// <summary>Hands a node's drag events to a screen's handlers.</summary>
public sealed class DragRelay : Component, IBeginDragHandler, IDragHandler
{
    public Action<PointerEventData>? onBeginDrag;
    public Action<PointerEventData>? onDrag;

    public void OnBeginDrag(PointerEventData e) => onBeginDrag?.Invoke(e);

    public void OnDrag(PointerEventData e) => onDrag?.Invoke(e);
}
