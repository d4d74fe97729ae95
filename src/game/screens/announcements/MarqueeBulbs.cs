using System.Numerics;
using Brisquel.RaRudozaded.UI;
using Lantern.Scenes;
using Lantern.UI;

namespace Brisquel.RaRudozaded.Screens;

/// <summary>
/// A row of theatre bulbs along the top and bottom edges of its node, lit in a slow chase. The row is laid out
/// again whenever the node's width changes, so the bulbs keep their spacing on every window shape.
/// </summary>
public sealed class MarqueeBulbs : Component
{
    public float spacing = 46;
    public float inset = 34;
    public float size = 26;

    private readonly List<Image> m_bulbs = [];
    private float m_width = -1;

    protected override void LateUpdate()
    {
        var width = Node.Size.X;
        if (MathF.Abs(width - m_width) > 0.5f)
            Layout(width);
        // Every third bulb dims in turn; the chase runs on real time so a pause does not freeze it oddly.
        var step = (int)(App.Time.RealTime * 3) % 3;
        for (var i = 0; i < m_bulbs.Count; i++)
        {
            var alpha = (i / 2 + step) % 3 == 0 ? 0.45f : 1f;
            if (m_bulbs[i].Alpha != alpha) m_bulbs[i].Alpha = alpha;
        }
    }

    private void Layout(float width)
    {
        m_width = width;
        var count = Math.Max(2, (int)((width - 2 * inset) / spacing) + 1);
        var step = (width - 2 * inset) / (count - 1);
        while (m_bulbs.Count < count * 2)
        {
            var bulb = Node.AddChild("Bulb" + m_bulbs.Count);
            bulb.SizeDelta = new Vector2(size, size);
            m_bulbs.Add(Kit.Picture(bulb, "announcements/bulb"));
        }
        for (var i = 0; i < m_bulbs.Count; i++)
        {
            var node = m_bulbs[i].Node;
            var column = i / 2;
            node.SetActive(column < count);
            if (column >= count) continue;
            var top = i % 2 == 0;
            node.AnchorMin = node.AnchorMax = new Vector2(0, top ? 1 : 0);
            node.AnchoredPosition = new Vector2(inset + column * step, top ? -3 : 3);
        }
    }
}
