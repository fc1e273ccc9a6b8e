namespace Engine.UI;

/// <summary>
/// A component that tells layout groups and size fitters how big its object wants to be (texts, images, layout
/// groups, <see cref="LayoutElement"/>). Among the enabled elements of an object, the highest
/// <see cref="LayoutPriority"/> with an opinion wins; equal priorities take the largest value.
/// </summary>
public interface ILayoutElement
{
    int LayoutPriority { get; }

    LayoutSizes GetLayoutSizes(RectAxis axis);
}
