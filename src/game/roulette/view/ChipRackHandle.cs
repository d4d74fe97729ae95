using System.Numerics;
using Lantern.Scenes;
using Lantern.UI;

namespace Brisquel.RaRudozaded.Roulette;

/// <summary>The pointer side of a chip rack: a drag that starts on it carries one of its chips over the table.</summary>
public sealed class ChipRackHandle : Component, IBeginDragHandler, IDragHandler, IEndDragHandler
{
    private bool dragging;

    public required ChipStackDropButton rack;

    public required RouletteUIController ui;

    public void OnBeginDrag(PointerEventData e)
    {
        if (!rack.Interactive || !ui.UxInteractable) return;
        dragging = true;
        rack.OnBeginDrag();
        rack.OnDrag(Viewport(e.Position));
    }

    public void OnDrag(PointerEventData e)
    {
        if (dragging) rack.OnDrag(Viewport(e.Position));
    }

    public void OnEndDrag(PointerEventData e)
    {
        if (!dragging) return;
        dragging = false;
        rack.OnDrag(Viewport(e.Position));
        rack.OnEndDrag();
    }

    private Vector2 Viewport(Vector2 canvas)
    {
        var size = App.Screen.CanvasSize;
        return new Vector2(canvas.X / size.X, canvas.Y / size.Y);
    }
}
