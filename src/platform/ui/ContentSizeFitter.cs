using Lantern.Scenes;

namespace Lantern.UI;

public enum FitMode { Unconstrained, MinSize, PreferredSize }

/// <summary>Sizes its own node to what its content asks (its layout group, its text), along each chosen axis.</summary>
public sealed class ContentSizeFitter : Component
{
    public FitMode HorizontalFit { get; set; }

    public FitMode VerticalFit { get; set; }

    internal void Fit(int axis)
    {
        var mode = axis == 0 ? HorizontalFit : VerticalFit;
        if (mode == FitMode.Unconstrained)
            return;
        var value = mode == FitMode.MinSize ? LayoutUtility.GetMinSize(Node, axis) : LayoutUtility.GetPreferredSize(Node, axis);
        var size = Node.Size;
        if (axis == 0)
            size.X = value;
        else
            size.Y = value;
        Node.Size = size;
    }

    protected override void LateUpdate()
    {
        // A group on the same node runs the rebuild, this fitter included.
        if (Node.GetComponent<LayoutGroup>() is { IsActiveAndEnabled: true })
            return;
        if (LayoutRebuilder.IsLayoutRoot(Node))
            LayoutRebuilder.ForceRebuild(Node);
    }
}

/// <summary>Runs layouts: sizes across first (texts then know their width), then heights, from the top of a tree down.</summary>
public static class LayoutRebuilder
{
    /// <summary>Lays out a node and everything below it now.</summary>
    public static void ForceRebuild(Node node)
    {
        Pass(node, 0);
        Pass(node, 1);
    }

    private static void Pass(Node node, int axis)
    {
        if (!node.ActiveSelf || node.Destroyed)
            return;
        foreach (var c in node.Components)
            if (c is ContentSizeFitter { Enabled: true } fitter)
                fitter.Fit(axis);
        foreach (var c in node.Components)
            if (c is LayoutGroup { Enabled: true } group)
                group.SetLayout(axis);
        foreach (var child in node.Children)
            Pass(child, axis);
    }

    /// <summary>True when no layout above would lay this node out anyway, so it must run its own.</summary>
    internal static bool IsLayoutRoot(Node node)
    {
        for (var p = node.Parent; p is not null; p = p.Parent)
            foreach (var c in p.Components)
                if (c is LayoutGroup { IsActiveAndEnabled: true } or ContentSizeFitter { IsActiveAndEnabled: true })
                    return false;
        return true;
    }
}
