using System.Numerics;
using Engine.Rendering;

namespace Engine.UI;

/// <summary>
/// Turns a laid-out canvas into draw commands, depth first in hierarchy order so later siblings draw on top:
/// per object its shadow, its graphics, then (clipped by its mask, faded by its groups) its children.
/// </summary>
internal static class CanvasRenderer
{
    public static void Draw(Canvas canvas, UiDrawList list) => Node(canvas.RectTransform, canvas.CanvasToScreenMatrix, 1f, list);

    /// <summary>The screen matrix of a child given its parent's, with the child's press scale applied.</summary>
    public static Matrix3x2 ChildMatrix(RectTransform child, in Matrix3x2 parent)
    {
        var matrix = child.LocalMatrix * parent;
        var visual = child.VisualScale;
        return visual == 1f ? matrix : Matrix3x2.CreateScale(visual) * matrix;
    }

    private static void Node(RectTransform rect, in Matrix3x2 matrix, float parentAlpha, UiDrawList list)
    {
        var components = rect.GameObject.Components;
        var alpha = parentAlpha;
        var masked = false;
        Shadow? shadow = null;
        for (var i = 0; i < components.Count; i++)
        {
            switch (components[i])
            {
                case CanvasGroup { IsActiveAndEnabled: true } group:
                    alpha = group.IgnoreParentGroups ? group.Alpha : alpha * group.Alpha;
                    break;
                case RectMask { IsActiveAndEnabled: true }:
                    masked = true;
                    break;
                case Shadow { IsActiveAndEnabled: true } found:
                    shadow = found;
                    break;
            }
        }

        if (alpha <= 0f)
            return;
        var context = new UiDrawContext(matrix, alpha);
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is not Graphic { IsActiveAndEnabled: true } graphic)
                continue;
            if (shadow is not null)
                graphic.DrawShadow(list, context, shadow);
            graphic.Draw(list, context);
        }

        if (masked)
            list.PushClip(context.Bounds(rect.CachedRect));
        var transform = rect.Transform;
        for (var i = 0; i < transform.ChildCount; i++)
        {
            var child = transform.GetChild(i).GameObject;
            if (!child.ActiveSelf || child.GetComponent<RectTransform>() is not { } childRect)
                continue;
            Node(childRect, ChildMatrix(childRect, matrix), alpha, list);
        }

        if (masked)
            list.PopClip();
    }
}
