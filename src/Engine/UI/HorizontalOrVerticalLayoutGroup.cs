using Engine.Core;

namespace Engine.UI;

/// <summary>
/// Lines children up one after another along one axis with <see cref="Spacing"/> between them. Along the line,
/// children get their minimum size, grow towards their preferred size as room allows, and share what is left
/// by their flexible sizes. Across it, each child fills the group or keeps its size, aligned by
/// <see cref="LayoutGroup.ChildAlignment"/>. Without "control", a child keeps its own size on that axis.
/// </summary>
public abstract class HorizontalOrVerticalLayoutGroup : LayoutGroup
{
    public float Spacing { get; set; }

    /// <summary>The group sets the children's widths.</summary>
    public bool ChildControlWidth { get; set; }

    /// <summary>The group sets the children's heights.</summary>
    public bool ChildControlHeight { get; set; }

    /// <summary>Children count as flexible horizontally, so spare width is shared among them.</summary>
    public bool ChildForceExpandWidth { get; set; } = true;

    /// <summary>Children count as flexible vertically, so spare height is shared among them.</summary>
    public bool ChildForceExpandHeight { get; set; } = true;

    protected abstract bool IsVertical { get; }

    public override LayoutSizes GetLayoutSizes(RectAxis axis)
    {
        CollectChildren(RectTransform);
        return CalcAlongAxis((int)axis);
    }

    protected internal override void Arrange(RectTransform rect)
    {
        CollectChildren(rect);
        SetChildrenAlongAxis(rect, 0);
        SetChildrenAlongAxis(rect, 1);
    }

    private LayoutSizes CalcAlongAxis(int axis)
    {
        var padding = PaddingOnAxis(axis);
        float totalMin = padding, totalPreferred = padding, totalFlexible = 0f;
        var alongOtherAxis = IsVertical ^ (axis == 1);
        foreach (var child in Children)
        {
            var sizes = ChildSizes(child, axis);
            if (alongOtherAxis)
            {
                totalMin = MathF.Max(sizes.Min + padding, totalMin);
                totalPreferred = MathF.Max(sizes.Preferred + padding, totalPreferred);
                totalFlexible = MathF.Max(sizes.Flexible, totalFlexible);
            }
            else
            {
                totalMin += sizes.Min + Spacing;
                totalPreferred += sizes.Preferred + Spacing;
                totalFlexible += sizes.Flexible;
            }
        }

        if (!alongOtherAxis && Children.Count > 0)
        {
            totalMin -= Spacing;
            totalPreferred -= Spacing;
        }

        return new LayoutSizes(totalMin, MathF.Max(totalMin, totalPreferred), totalFlexible);
    }

    private void SetChildrenAlongAxis(RectTransform rect, int axis)
    {
        var size = RectTransform.AxisValue(rect.CachedRect.Size, axis);
        var controlSize = axis == 0 ? ChildControlWidth : ChildControlHeight;
        var alignment = AlignmentOnAxis(axis);
        if (IsVertical ^ (axis == 1))
        {
            var inner = size - PaddingOnAxis(axis);
            foreach (var child in Children)
            {
                var sizes = ChildSizes(child, axis);
                var required = MathF.Max(sizes.Min, MathF.Min(inner, sizes.Flexible > 0f ? size : sizes.Preferred));
                var start = GetStartOffset(rect, axis, required);
                if (controlSize)
                    SetChildAlongAxis(child, axis, start, required);
                else
                    SetChildAlongAxis(child, axis, start + (required - ChildSize(child, axis)) * alignment, ChildSize(child, axis));
            }

            return;
        }

        var position = axis == 0 ? Padding.Left : Padding.Top;
        var totals = CalcAlongAxis(axis);
        var flexibleMultiplier = 0f;
        var surplus = size - totals.Preferred;
        if (surplus > 0f)
        {
            if (totals.Flexible <= 0f)
                position = GetStartOffset(rect, axis, totals.Preferred - PaddingOnAxis(axis));
            else
                flexibleMultiplier = surplus / totals.Flexible;
        }

        var minToPreferred = totals.Min != totals.Preferred ? MathUtil.Clamp01((size - totals.Min) / (totals.Preferred - totals.Min)) : 0f;
        foreach (var child in Children)
        {
            var sizes = ChildSizes(child, axis);
            var childSize = MathUtil.Lerp(sizes.Min, sizes.Preferred, minToPreferred) + sizes.Flexible * flexibleMultiplier;
            if (controlSize)
                SetChildAlongAxis(child, axis, position, childSize);
            else
                SetChildAlongAxis(child, axis, position + (childSize - ChildSize(child, axis)) * alignment, ChildSize(child, axis));
            position += childSize + Spacing;
        }
    }

    private LayoutSizes ChildSizes(RectTransform child, int axis)
    {
        var controlSize = axis == 0 ? ChildControlWidth : ChildControlHeight;
        var forceExpand = axis == 0 ? ChildForceExpandWidth : ChildForceExpandHeight;
        LayoutSizes sizes;
        if (controlSize)
        {
            sizes = LayoutUtility.GetSizes(child, (RectAxis)axis);
        }
        else
        {
            var own = ChildSize(child, axis);
            sizes = new LayoutSizes(own, own, 0f);
        }

        return forceExpand ? sizes with { Flexible = MathF.Max(sizes.Flexible, 1f) } : sizes;
    }
}
