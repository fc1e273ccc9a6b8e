using Engine.Core;

namespace Engine.UI;

/// <summary>
/// Sizes its object to what its layout elements ask for (the content of a scroll view growing with its list,
/// a label's background growing with the text), keeping the anchors. Width is fitted before height, so wrapped
/// text gets its height for the new width.
/// </summary>
public sealed class ContentSizeFitter : Component
{
    public FitMode HorizontalFit { get; set; }

    public FitMode VerticalFit { get; set; }

    internal void Fit(RectTransform rect)
    {
        FitAxis(rect, RectAxis.Horizontal, HorizontalFit);
        FitAxis(rect, RectAxis.Vertical, VerticalFit);
    }

    private static void FitAxis(RectTransform rect, RectAxis axis, FitMode mode)
    {
        if (mode == FitMode.Unconstrained)
            return;
        var sizes = LayoutUtility.GetSizes(rect, axis);
        rect.SetSizeWithCurrentAnchors(axis, mode == FitMode.MinSize ? sizes.Min : sizes.Preferred);
    }
}
