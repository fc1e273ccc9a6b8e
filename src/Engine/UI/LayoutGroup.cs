using Engine.Core;
using Engine.Rendering;

namespace Engine.UI;

/// <summary>
/// Places the active children of its object (those not ignoring layout) during the canvas layout pass, and
/// reports the size its children need so a <see cref="ContentSizeFitter"/> or an outer group can size it.
/// Children are anchored to the top-left corner and positioned by inset from the left and top edges.
/// </summary>
public abstract class LayoutGroup : Component, ILayoutElement
{
    private RectTransform? _rectTransform;

    public RectOffset Padding { get; set; }

    /// <summary>Where children sit when they need less room than the group has.</summary>
    public TextAnchor ChildAlignment { get; set; } = TextAnchor.UpperLeft;

    public int LayoutPriority => 0;

    public RectTransform RectTransform => _rectTransform ??= UiObjects.RectOf(this);

    /// <summary>The children taking part, in hierarchy order, as last collected.</summary>
    protected List<RectTransform> Children { get; } = [];

    public abstract LayoutSizes GetLayoutSizes(RectAxis axis);

    /// <summary>Places the children inside <paramref name="rect"/>, this group's own rectangle.</summary>
    protected internal abstract void Arrange(RectTransform rect);

    protected void CollectChildren(RectTransform rect)
    {
        Children.Clear();
        var transform = rect.Transform;
        for (var i = 0; i < transform.ChildCount; i++)
        {
            if (transform.GetChild(i).GameObject.GetComponent<RectTransform>() is { } child && LayoutUtility.TakesPartInLayout(child))
                Children.Add(child);
        }
    }

    /// <summary>0 for left/top, 0.5 for centre, 1 for right/bottom alignment along an axis.</summary>
    protected float AlignmentOnAxis(int axis) => axis == 0 ? (int)ChildAlignment % 3 * 0.5f : (int)ChildAlignment / 3 * 0.5f;

    protected float PaddingOnAxis(int axis) => axis == 0 ? Padding.Horizontal : Padding.Vertical;

    /// <summary>Inset of content that needs <paramref name="requiredWithoutPadding"/>, aligned inside the group.</summary>
    protected float GetStartOffset(RectTransform rect, int axis, float requiredWithoutPadding)
    {
        var available = RectTransform.AxisValue(rect.CachedRect.Size, axis);
        var surplus = available - (requiredWithoutPadding + PaddingOnAxis(axis));
        return (axis == 0 ? Padding.Left : Padding.Top) + surplus * AlignmentOnAxis(axis);
    }

    protected static void SetChildAlongAxis(RectTransform child, int axis, float position, float size) =>
        child.SetInsetAndSizeFromParentEdge(axis == 0 ? RectEdge.Left : RectEdge.Top, position, size);

    protected static float ChildSize(RectTransform child, int axis) => RectTransform.AxisValue(child.Rect.Size, axis);
}
