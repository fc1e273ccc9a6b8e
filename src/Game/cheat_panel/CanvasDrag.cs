using System.Numerics;
using Engine.UI;

namespace Module.CheatMenu;

/// <summary>Moves the panel's draggable parts with the pointer and keeps them inside their canvas.</summary>
internal static class CanvasDrag
{
    /// <summary>
    /// Moves <paramref name="rect"/> (a child of a full-canvas rectangle) by a pointer step in screen pixels, which is
    /// the step divided by the canvas's scale factor in canvas units.
    /// </summary>
    public static void Move(RectTransform rect, Canvas canvas, Vector2 screenDelta)
    {
        rect.AnchoredPosition += screenDelta / canvas.ScaleFactor;
        KeepInside(rect, canvas);
    }

    /// <summary>Shifts <paramref name="rect"/> back inside the canvas; when too big, its left and top edges stay visible.</summary>
    public static void KeepInside(RectTransform rect, Canvas canvas)
    {
        var area = canvas.RectTransform.Rect;
        var bounds = rect.RectIn(canvas.RectTransform);
        var shift = Vector2.Zero;
        if (bounds.XMax > area.XMax)
            shift.X = area.XMax - bounds.XMax;
        if (bounds.X + shift.X < area.X)
            shift.X = area.X - bounds.X;
        if (bounds.Y < area.Y)
            shift.Y = area.Y - bounds.Y;
        if (bounds.YMax + shift.Y > area.YMax)
            shift.Y = area.YMax - bounds.YMax;
        if (shift != Vector2.Zero)
            rect.AnchoredPosition += shift;
    }
}
