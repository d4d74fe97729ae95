using System.Numerics;
using Lantern.Scenes;

namespace Brisquel.RaRudozaded.Screens;

/// <summary>
/// Lines a strip's cells up from left to right at a fixed stride and sizes the scrolled content to them, centred when
/// they need less room than the view. Unlike the lobby's gliding strip it lays out only when asked or when the view
/// changes width, since a catalogue strip holds hundreds of cells.
/// </summary>
public sealed class StillStrip : Component
{
    public float Stride = 376;
    public float Margin = 60;
    public float CellWidth = 340;
    public Node? View;

    private float m_viewWidth = -1;

    protected override void Update()
    {
        if (View is not null && View.Size.X != m_viewWidth)
            Layout();
    }

    public void Layout()
    {
        var children = Node.Children;
        var count = 0;
        for (var i = 0; i < children.Count; i++)
            if (children[i].ActiveSelf)
                count++;
        m_viewWidth = View?.Size.X ?? 0;
        var needed = count == 0 ? 0 : (count - 1) * Stride + CellWidth + 2 * Margin;
        var width = Math.Max(m_viewWidth, needed);
        Node.SizeDelta = new Vector2(width, Node.SizeDelta.Y);
        var x = (width - (count - 1) * Stride) / 2;
        for (var i = 0; i < children.Count; i++)
        {
            var cell = children[i];
            if (!cell.ActiveSelf)
                continue;
            cell.AnchorMin = cell.AnchorMax = new Vector2(0, 0.5f);
            cell.AnchoredPosition = new Vector2(x, 0);
            x += Stride;
        }
    }
}
