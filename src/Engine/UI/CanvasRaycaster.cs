using System.Numerics;

namespace Engine.UI;

/// <summary>
/// Finds the graphics under a screen point on one canvas, topmost first: children before their parent's own
/// graphics, later siblings before earlier ones. Only enabled graphics with <see cref="Graphic.RaycastTarget"/>
/// on objects whose canvas groups block ray casts count; masks hide the parts of children outside them.
/// </summary>
internal static class CanvasRaycaster
{
    /// <summary>The topmost graphic under <paramref name="point"/>, or null.</summary>
    public static Graphic? Raycast(Canvas canvas, Vector2 point) =>
        Node(canvas.RectTransform, canvas.CanvasToScreenMatrix, point, true, null);

    /// <summary>Appends every graphic under <paramref name="point"/>, topmost first.</summary>
    public static void RaycastAll(Canvas canvas, Vector2 point, List<Graphic> hits) =>
        Node(canvas.RectTransform, canvas.CanvasToScreenMatrix, point, true, hits);

    private static Graphic? Node(RectTransform rect, in Matrix3x2 matrix, Vector2 point, bool blocks, List<Graphic>? all)
    {
        var components = rect.GameObject.Components;
        var masked = false;
        for (var i = 0; i < components.Count; i++)
        {
            switch (components[i])
            {
                case CanvasGroup { IsActiveAndEnabled: true } group:
                    blocks = group.IgnoreParentGroups ? group.BlocksRaycasts : blocks && group.BlocksRaycasts;
                    break;
                case RectMask { IsActiveAndEnabled: true }:
                    masked = true;
                    break;
            }
        }

        var hasLocal = Matrix3x2.Invert(matrix, out var inverse);
        var local = hasLocal ? Vector2.Transform(point, inverse) : default;
        if (!masked || (hasLocal && rect.CachedRect.Contains(local)))
        {
            var transform = rect.Transform;
            for (var i = transform.ChildCount - 1; i >= 0; i--)
            {
                var child = transform.GetChild(i).GameObject;
                if (!child.ActiveSelf || child.GetComponent<RectTransform>() is not { } childRect)
                    continue;
                // The press scale is left out so a pressed button's edge does not slip from under the pointer.
                var hit = Node(childRect, childRect.LocalMatrix * matrix, point, blocks, all);
                if (hit is not null && all is null)
                    return hit;
            }
        }

        if (!blocks || !hasLocal)
            return null;
        for (var i = components.Count - 1; i >= 0; i--)
        {
            if (components[i] is not Graphic { IsActiveAndEnabled: true, RaycastTarget: true } graphic || !graphic.HitTest(local))
                continue;
            if (all is null)
                return graphic;
            all.Add(graphic);
        }

        return null;
    }
}
