using Engine.Core;

namespace Engine.UI;

/// <summary>Helpers shared by UI components.</summary>
internal static class UiObjects
{
    /// <summary>
    /// The rectangle transform of a UI component's object, added when missing. During destruction the object's
    /// (already destroyed) rectangle is returned rather than adding a new one.
    /// </summary>
    public static RectTransform RectOf(Component component)
    {
        var components = component.GameObject.Components;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is RectTransform rect)
                return rect;
        }

        return component.GameObject.AddComponent(new RectTransform());
    }
}
