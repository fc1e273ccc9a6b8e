using System.Numerics;
using Engine.Core;

namespace Engine.UI;

/// <summary>Where a rectangle is on the screen: its local-to-screen map and the conversions built on it.</summary>
public static class RectTransformSpace
{
    /// <summary>
    /// The affine map from this object's local space (canvas units, origin at the pivot) to screen pixels
    /// (origin bottom-left), through its parents and its root canvas. Without a root canvas the chain ends at
    /// the top-most rectangle.
    /// </summary>
    public static Matrix3x2 LocalToScreenMatrix(this RectTransform rectTransform)
    {
        rectTransform.Refresh();
        var m = Matrix3x2.Identity;
        for (var rect = rectTransform; rect is not null; rect = rect.FindParent())
        {
            if (rect.DrivingCanvas is not null)
                return m * rect.DrivingCanvas.CanvasToScreenMatrix;
            m *= rect.LocalMatrix;
        }

        return m;
    }

    /// <summary>Converts a screen pixel (origin bottom-left) into this object's local space; false when the object is squashed flat.</summary>
    public static bool ScreenPointToLocalPoint(this RectTransform rectTransform, Vector2 screenPoint, out Vector2 localPoint)
    {
        if (!Matrix3x2.Invert(rectTransform.LocalToScreenMatrix(), out var inverse))
        {
            localPoint = default;
            return false;
        }

        localPoint = Vector2.Transform(screenPoint, inverse);
        return true;
    }

    /// <summary>Converts a point of this object's local space into screen pixels.</summary>
    public static Vector2 LocalPointToScreenPoint(this RectTransform rectTransform, Vector2 localPoint) =>
        Vector2.Transform(localPoint, rectTransform.LocalToScreenMatrix());

    /// <summary>Whether a screen pixel lies inside this rectangle (respecting rotation and scale).</summary>
    public static bool ContainsScreenPoint(this RectTransform rectTransform, Vector2 screenPoint) =>
        rectTransform.ScreenPointToLocalPoint(screenPoint, out var local) && rectTransform.Rect.Contains(local);

    /// <summary>The four corners in screen pixels: bottom-left, top-left, top-right, bottom-right.</summary>
    public static void GetScreenCorners(this RectTransform rectTransform, Span<Vector2> corners)
    {
        if (corners.Length < 4)
            throw new ArgumentException("Four corners are needed.", nameof(corners));
        var m = rectTransform.LocalToScreenMatrix();
        var r = rectTransform.Rect;
        corners[0] = Vector2.Transform(new Vector2(r.X, r.Y), m);
        corners[1] = Vector2.Transform(new Vector2(r.X, r.YMax), m);
        corners[2] = Vector2.Transform(new Vector2(r.XMax, r.YMax), m);
        corners[3] = Vector2.Transform(new Vector2(r.XMax, r.Y), m);
    }

    /// <summary>The axis-aligned bounds of this rectangle in screen pixels.</summary>
    public static Rect ScreenRect(this RectTransform rectTransform) => UiDrawContext.Bounds(rectTransform.LocalToScreenMatrix(), rectTransform.Rect);

    /// <summary>
    /// The axis-aligned bounds of this rectangle in the local space of <paramref name="ancestor"/>
    /// (which must be a parent, grand-parent...; otherwise the bounds are in the top-most parent's space).
    /// </summary>
    public static Rect RectIn(this RectTransform rectTransform, RectTransform ancestor)
    {
        rectTransform.Refresh();
        var m = Matrix3x2.Identity;
        for (var rect = rectTransform; rect is not null && rect != ancestor; rect = rect.FindParent())
            m *= rect.LocalMatrix;
        return UiDrawContext.Bounds(m, rectTransform.CachedRect);
    }
}
