using Lantern.Scenes;

namespace Lantern.UI;

/// <summary>
/// Marks a root of interface drawing. Root canvases fill the window: 1080 units high and as wide as the window's
/// aspect asks, so that backgrounds fill it and controls keep to their anchors. Higher orders draw on top.
/// </summary>
public sealed class Canvas : Component
{
    public int SortingOrder { get; set; }

    /// <summary>Nested canvases may draw on their own order instead of their place in the tree.</summary>
    public bool OverrideSorting { get; set; }

    protected override void Awake() => Fit();

    protected override void LateUpdate() => Fit();

    internal void Fit()
    {
        if (Node.Parent is not null)
            return;
        // The root's rectangle is the window itself, its corner at the canvas origin.
        Node.RootSize = App.Screen.CanvasSize;
        Node.Pivot = System.Numerics.Vector2.Zero;
        Node.AnchoredPosition = System.Numerics.Vector2.Zero;
    }
}

/// <summary>Fades, disables or lets rays through a whole subtree.</summary>
public sealed class CanvasGroup : Component, IFadable
{
    public float Alpha { get; set; } = 1;

    public bool Interactable { get; set; } = true;

    public bool BlocksRaycasts { get; set; } = true;

    /// <summary>When true, groups above this one do not affect it.</summary>
    public bool IgnoreParentGroups { get; set; }
}

/// <summary>Clips its node's children to its rectangle, for drawing and for pointer rays.</summary>
public sealed class RectMask : Component
{
    public float Softness { get; set; }

    /// <summary>Rounds the clip's corners by this many units, for pictures set in a rounded panel.</summary>
    public float CornerRadius { get; set; }
}
