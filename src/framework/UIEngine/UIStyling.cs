using Lantern.Scenes;
using Lantern.UI;

namespace Morrowgate.UIEngine;

/// <summary>The small steps the styling elements share.</summary>
public static class UIStyling
{
    public static void Apply(Label label, UIParameters.Text text)
    {
        label.Weight = text.font;
        label.FontSize = text.fontSize;
        label.Color = text.color;
    }

    /// <summary>Sizes a node: through a layout element when its parent lays it out, else directly.</summary>
    public static void Size(Node node, System.Numerics.Vector2 preferred)
    {
        if (node.Parent?.GetComponent<LayoutGroup>() is not null)
        {
            var e = GetOrAdd<LayoutElement>(node);
            e.IgnoreLayout = false;
            e.PreferredWidth = preferred.X;
            e.PreferredHeight = preferred.Y;
            e.MinWidth = -1;
            e.MinHeight = preferred.Y;
        }
        else
        {
            node.SizeDelta = preferred;
        }
    }

    public static T GetOrAdd<T>(Node node) where T : Component, new() => node.GetComponent<T>() ?? node.Add(new T());

    /// <summary>Sets the corners' offsets from the anchors, lower-left and upper-right, as a layout tool would.</summary>
    public static void SetOffsets(Node node, System.Numerics.Vector2 min, System.Numerics.Vector2 max)
    {
        var size = max - min;
        node.SizeDelta = size;
        node.AnchoredPosition = min + size * node.Pivot;
    }

    /// <summary>Stretches a node over its parent with corner offsets.</summary>
    public static void StretchWithOffsets(Node node, System.Numerics.Vector2 min, System.Numerics.Vector2 max)
    {
        node.AnchorMin = System.Numerics.Vector2.Zero;
        node.AnchorMax = System.Numerics.Vector2.One;
        SetOffsets(node, min, max);
    }

    public static void Place(Node node, UIParameters.TextPosition p)
    {
        node.AnchorMin = p.anchorMin;
        node.AnchorMax = p.anchorMax;
        node.Pivot = p.pivot;
        node.AnchoredPosition = p.position;
        node.SizeDelta = p.size;
    }
}
