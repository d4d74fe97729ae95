using System.Numerics;
using Lantern.Scenes;

namespace Lantern.UI;

/// <summary>
/// Places its node's active children inside its rectangle (less the padding). Groups work from the top left, as text
/// reads: positions along the vertical axis count downwards from the top edge. A group is also a layout element, so a
/// parent group or a size fitter can ask how much room it wants.
/// </summary>
public abstract class LayoutGroup : Component, ILayoutElement
{
    public Padding Padding { get; set; }

    public TextAnchor ChildAlignment { get; set; } = TextAnchor.UpperLeft;

    public int LayoutPriority => 0;

    public float MinWidth => Calculate(0).Min;

    public float PreferredWidth => Calculate(0).Preferred;

    public float FlexibleWidth => Calculate(0).Flexible;

    public float MinHeight => Calculate(1).Min;

    public float PreferredHeight => Calculate(1).Preferred;

    public float FlexibleHeight => Calculate(1).Flexible;

    /// <summary>The children that take part, in order.</summary>
    protected List<Node> LaidOutChildren()
    {
        var list = new List<Node>();
        foreach (var c in Node.Children)
            if (c.ActiveSelf && !c.Destroyed && !LayoutUtility.IgnoresLayout(c))
                list.Add(c);
        return list;
    }

    /// <summary>Min, preferred and flexible size of the whole group along an axis (0 across, 1 down).</summary>
    protected internal abstract (float Min, float Preferred, float Flexible) Calculate(int axis);

    /// <summary>Sizes and places the children along an axis, from the group's current rectangle.</summary>
    protected internal abstract void SetLayout(int axis);

    /// <summary>How far in the block of <paramref name="required"/> units starts, by the alignment.</summary>
    protected float StartOffset(int axis, float required)
    {
        var available = axis == 0 ? Node.Size.X : Node.Size.Y;
        var surplus = available - required - (axis == 0 ? Padding.Horizontal : Padding.Vertical);
        return (axis == 0 ? Padding.Left : Padding.Top) + surplus * AlignmentOn(axis);
    }

    /// <summary>0 for left or top, 0.5 for the middle, 1 for right or bottom.</summary>
    protected float AlignmentOn(int axis) => axis == 0 ? (int)ChildAlignment % 3 * 0.5f : (int)ChildAlignment / 3 * 0.5f;

    /// <summary>Puts a child at a distance from the left (or down from the top) of this rectangle, optionally sizing it.</summary>
    protected static void SetChildAlongAxis(Node child, int axis, float pos, float? size = null)
    {
        // Anchored to the top left corner, as distances are measured from there.
        var min = child.AnchorMin;
        var max = child.AnchorMax;
        var position = child.AnchoredPosition;
        var sizeDelta = child.SizeDelta;
        var current = child.Size;
        if (axis == 0)
        {
            var s = size ?? current.X;
            child.AnchorMin = new Vector2(0, min.Y);
            child.AnchorMax = new Vector2(0, max.Y);
            sizeDelta.X = s;
            position.X = pos + s * child.Pivot.X;
        }
        else
        {
            var s = size ?? current.Y;
            child.AnchorMin = new Vector2(child.AnchorMin.X, 1);
            child.AnchorMax = new Vector2(child.AnchorMax.X, 1);
            sizeDelta.Y = s;
            position.Y = -pos - s * (1 - child.Pivot.Y);
        }
        child.SizeDelta = sizeDelta;
        child.AnchoredPosition = position;
    }

    protected override void LateUpdate()
    {
        if (LayoutRebuilder.IsLayoutRoot(Node))
            LayoutRebuilder.ForceRebuild(Node);
    }
}

/// <summary>Lines its children up in a row or a column.</summary>
public abstract class HorizontalOrVerticalLayoutGroup : LayoutGroup
{
    public float Spacing { get; set; }

    /// <summary>The group sets its children's widths (else they keep their own and are only placed).</summary>
    public bool ChildControlWidth { get; set; } = true;

    public bool ChildControlHeight { get; set; } = true;

    /// <summary>Children share out spare room even when they ask for none.</summary>
    public bool ChildForceExpandWidth { get; set; } = true;

    public bool ChildForceExpandHeight { get; set; } = true;

    /// <summary>Lays the children out last to first.</summary>
    public bool ReverseArrangement { get; set; }

    protected abstract bool IsVertical { get; }

    private (float Min, float Preferred, float Flexible) ChildSizes(Node child, int axis)
    {
        var control = axis == 0 ? ChildControlWidth : ChildControlHeight;
        var expand = axis == 0 ? ChildForceExpandWidth : ChildForceExpandHeight;
        float min, preferred, flexible;
        if (!control)
        {
            min = axis == 0 ? child.Size.X : child.Size.Y;
            preferred = min;
            flexible = 0;
        }
        else
        {
            min = LayoutUtility.GetMinSize(child, axis);
            preferred = LayoutUtility.GetPreferredSize(child, axis);
            flexible = LayoutUtility.GetFlexibleSize(child, axis);
        }
        if (expand)
            flexible = Math.Max(flexible, 1);
        return (min, preferred, flexible);
    }

    private bool AcrossAxis(int axis) => IsVertical ^ (axis == 1);

    protected internal override (float Min, float Preferred, float Flexible) Calculate(int axis)
    {
        var padding = axis == 0 ? Padding.Horizontal : Padding.Vertical;
        var across = AcrossAxis(axis);
        float totalMin = padding, totalPreferred = padding, totalFlexible = 0;
        var children = LaidOutChildren();
        foreach (var child in children)
        {
            var (min, preferred, flexible) = ChildSizes(child, axis);
            if (across)
            {
                totalMin = Math.Max(min + padding, totalMin);
                totalPreferred = Math.Max(preferred + padding, totalPreferred);
                totalFlexible = Math.Max(flexible, totalFlexible);
            }
            else
            {
                totalMin += min + Spacing;
                totalPreferred += preferred + Spacing;
                totalFlexible += flexible;
            }
        }
        if (!across && children.Count > 0)
        {
            totalMin -= Spacing;
            totalPreferred -= Spacing;
        }
        return (totalMin, Math.Max(totalMin, totalPreferred), totalFlexible);
    }

    protected internal override void SetLayout(int axis)
    {
        var size = axis == 0 ? Node.Size.X : Node.Size.Y;
        var control = axis == 0 ? ChildControlWidth : ChildControlHeight;
        var alignment = AlignmentOn(axis);
        var inner = size - (axis == 0 ? Padding.Horizontal : Padding.Vertical);
        var children = LaidOutChildren();
        if (ReverseArrangement)
            children.Reverse();
        if (AcrossAxis(axis))
        {
            foreach (var child in children)
            {
                var (min, preferred, flexible) = ChildSizes(child, axis);
                var required = Math.Clamp(inner, min, Math.Max(min, flexible > 0 ? size : preferred));
                var start = StartOffset(axis, required);
                if (control)
                {
                    SetChildAlongAxis(child, axis, start, required);
                }
                else
                {
                    var own = axis == 0 ? child.Size.X : child.Size.Y;
                    SetChildAlongAxis(child, axis, start + (required - own) * alignment);
                }
            }
            return;
        }
        var (totalMin, totalPreferred, totalFlexible) = Calculate(axis);
        var pos = axis == 0 ? Padding.Left : Padding.Top;
        var perFlexible = 0f;
        var surplus = size - totalPreferred;
        if (surplus > 0)
        {
            if (totalFlexible == 0)
                pos = StartOffset(axis, totalPreferred - (axis == 0 ? Padding.Horizontal : Padding.Vertical));
            else
                perFlexible = surplus / totalFlexible;
        }
        var minToPreferred = totalMin != totalPreferred ? Math.Clamp((size - totalMin) / (totalPreferred - totalMin), 0, 1) : 0;
        foreach (var child in children)
        {
            var (min, preferred, flexible) = ChildSizes(child, axis);
            var childSize = min + (preferred - min) * minToPreferred + flexible * perFlexible;
            if (control)
            {
                SetChildAlongAxis(child, axis, pos, childSize);
            }
            else
            {
                var own = axis == 0 ? child.Size.X : child.Size.Y;
                SetChildAlongAxis(child, axis, pos + (childSize - own) * alignment);
            }
            pos += childSize + Spacing;
        }
    }
}

/// <summary>Children side by side, left to right.</summary>
public sealed class HorizontalLayoutGroup : HorizontalOrVerticalLayoutGroup
{
    protected override bool IsVertical => false;
}

/// <summary>Children one under the other, top to bottom.</summary>
public sealed class VerticalLayoutGroup : HorizontalOrVerticalLayoutGroup
{
    protected override bool IsVertical => true;
}
