namespace Engine.UI;

/// <summary>
/// The layout pass of a canvas, top-down in hierarchy order: each object first fits its own size
/// (<see cref="ContentSizeFitter"/>), then its layout groups place its children, then the children follow.
/// Setters ignore unchanged values, so a pass over an unchanged canvas changes nothing.
/// </summary>
internal static class CanvasLayout
{
    public static void Run(RectTransform root)
    {
        root.Refresh();
        Node(root);
    }

    private static void Node(RectTransform rect)
    {
        var components = rect.GameObject.Components;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is ContentSizeFitter { IsActiveAndEnabled: true } fitter)
                fitter.Fit(rect);
        }

        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is LayoutGroup { IsActiveAndEnabled: true } group)
                group.Arrange(rect);
        }

        var transform = rect.Transform;
        for (var i = 0; i < transform.ChildCount; i++)
        {
            var child = transform.GetChild(i).GameObject;
            if (!child.ActiveSelf || child.GetComponent<RectTransform>() is not { } childRect)
                continue;
            childRect.RefreshWith(rect);
            Node(childRect);
        }
    }
}
