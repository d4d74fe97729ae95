using Lantern.Scenes;

namespace Lantern.UI;

/// <summary>
/// What a node asks of the layout that places it. A negative value means "no opinion": another element of the node
/// (a label's text, a picture's size) or zero answers instead.
/// </summary>
public interface ILayoutElement
{
    float MinWidth { get; }

    float PreferredWidth { get; }

    float FlexibleWidth { get; }

    float MinHeight { get; }

    float PreferredHeight { get; }

    float FlexibleHeight { get; }

    /// <summary>Among several elements on a node, the highest priority that has an opinion wins.</summary>
    int LayoutPriority { get; }
}

/// <summary>Sizes set by hand for the layout that places this node, or a request to be left out of it.</summary>
public sealed class LayoutElement : Component, ILayoutElement
{
    public bool IgnoreLayout { get; set; }

    public float MinWidth { get; set; } = -1;

    public float PreferredWidth { get; set; } = -1;

    public float FlexibleWidth { get; set; } = -1;

    public float MinHeight { get; set; } = -1;

    public float PreferredHeight { get; set; } = -1;

    public float FlexibleHeight { get; set; } = -1;

    public int LayoutPriority { get; set; } = 1;
}

public enum TextAnchor { UpperLeft, UpperCenter, UpperRight, MiddleLeft, MiddleCenter, MiddleRight, LowerLeft, LowerCenter, LowerRight }

/// <summary>Space kept free inside a layout's rectangle.</summary>
public record struct Padding(float Left, float Right, float Top, float Bottom)
{
    public Padding(float all) : this(all, all, all, all) { }

    public readonly float Horizontal => Left + Right;

    public readonly float Vertical => Top + Bottom;
}

/// <summary>Reads the layout sizes of a node from its elements, its layout group, its text or its picture.</summary>
public static class LayoutUtility
{
    public static float GetMinSize(Node node, int axis) => axis == 0 ? GetMinWidth(node) : GetMinHeight(node);

    public static float GetPreferredSize(Node node, int axis) => axis == 0 ? GetPreferredWidth(node) : GetPreferredHeight(node);

    public static float GetFlexibleSize(Node node, int axis) => axis == 0 ? GetFlexibleWidth(node) : GetFlexibleHeight(node);

    public static float GetMinWidth(Node node) => Get(node, e => e.MinWidth, 0, null);

    public static float GetMinHeight(Node node) => Get(node, e => e.MinHeight, 0, null);

    /// <summary>The preferred size is never below the minimum.</summary>
    public static float GetPreferredWidth(Node node) =>
        Math.Max(GetMinWidth(node), Get(node, e => e.PreferredWidth, 0, static c => c switch
        {
            Label l => l.Text.Length == 0 ? 0 : l.PreferredWidth,
            Image { Picture: { } p, Type: ImageType.Simple } => p.Size.Width,
            _ => -1,
        }));

    public static float GetPreferredHeight(Node node) =>
        Math.Max(GetMinHeight(node), Get(node, e => e.PreferredHeight, 0, static c => c switch
        {
            Label l => l.Text.Length == 0 ? 0 : l.PreferredHeight,
            Image { Picture: { } p, Type: ImageType.Simple } => p.Size.Height,
            _ => -1,
        }));

    public static float GetFlexibleWidth(Node node) => Get(node, e => e.FlexibleWidth, 0, null);

    public static float GetFlexibleHeight(Node node) => Get(node, e => e.FlexibleHeight, 0, null);

    public static bool IgnoresLayout(Node node) => node.GetComponent<LayoutElement>() is { Enabled: true, IgnoreLayout: true };

    private static float Get(Node node, Func<ILayoutElement, float> read, float fallback, Func<Component, float>? builtIn)
    {
        var best = -1f;
        var bestPriority = int.MinValue;
        foreach (var c in node.Components)
        {
            if (!c.Enabled)
                continue;
            float value;
            int priority;
            if (c is ILayoutElement e)
            {
                if (c is LayoutElement { IgnoreLayout: true })
                    continue;
                value = read(e);
                priority = e.LayoutPriority;
            }
            else if (builtIn is not null)
            {
                value = builtIn(c);
                priority = 0;
            }
            else
            {
                continue;
            }
            if (value < 0)
                continue;
            if (priority > bestPriority)
            {
                best = value;
                bestPriority = priority;
            }
            else if (priority == bestPriority)
            {
                best = Math.Max(best, value);
            }
        }
        return best < 0 ? fallback : best;
    }
}
