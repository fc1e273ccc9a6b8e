using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Engine.Rendering.Meshes;

namespace Engine.Raylib.Rendering;

/// <summary>
/// The window areas that opaque interface rectangles will paint over this frame (a guide card, a button). The 3D
/// view under them never shows, so the scene renderer skips objects that lie wholly inside one and keeps the
/// pixels under them out of its depth test. Only the solid core of a rectangle counts: the rounded corners and the
/// feathered rim are left out, and so is anything rotated or not fully opaque.
/// </summary>
internal sealed class ScreenOccluders
{
    /// <summary>The largest areas kept; more would cost each object's test more than they save.</summary>
    public const int Capacity = 8;

    /// <summary>Areas smaller than this many pixels are not worth testing against.</summary>
    private const int MinimumPixels = 64 * 64;

    /// <summary>Pixels kept clear inside each area's edge against rounding where the rectangle is painted.</summary>
    private const int Margin = 1;

    private const int MaxClipDepth = 16;

    private readonly ScreenArea[] _areas = new ScreenArea[Capacity];
    private readonly Rect[] _clips = new Rect[MaxClipDepth];

    public int Count { get; private set; }

    public ReadOnlySpan<ScreenArea> Areas => _areas.AsSpan(0, Count);

    /// <summary>Finds the opaque rectangles of the frame's interface, in window pixels (origin top-left).</summary>
    public void Collect(UiDrawList list, int width, int height)
    {
        Count = 0;
        var depth = 0;
        var commands = list.Commands;
        for (var i = 0; i < commands.Length; i++)
        {
            ref readonly var command = ref commands[i];
            switch (command.Kind)
            {
                case UiDrawKind.PushClip:
                    // Deeper than tracked, the clip is not known, so nothing inside it counts.
                    if (depth < MaxClipDepth)
                        _clips[depth] = depth == 0 ? command.Rect : Intersect(_clips[depth - 1], command.Rect);
                    depth++;
                    break;
                case UiDrawKind.PopClip:
                    depth = Math.Max(0, depth - 1);
                    break;
                case UiDrawKind.Rectangle when depth <= MaxClipDepth && IsOpaque(command):
                    var core = SolidCore(command);
                    if (depth > 0)
                        core = Intersect(core, _clips[depth - 1]);
                    Keep(ToWindow(core, width, height));
                    break;
            }
        }
    }

    /// <summary>Whether an object's box, placed by <paramref name="model"/>, lands wholly inside one area.</summary>
    public bool Hides(in Bounds bounds, in Matrix4x4 model, in ViewInfo view, int width, int height)
    {
        if (Count == 0)
            return false;
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        if (!ProjectedBox.Extend(bounds.Center, bounds.Extents, model, view, ref min, ref max) || min.X > max.X)
            return false;
        var box = ProjectedBox.ToPixels(min, max, width, height, padding: 1);
        if (box.IsEmpty)
            return false;
        foreach (var area in Areas)
        {
            if (box.X >= area.X && box.Y >= area.Y && box.X + box.Width <= area.X + area.Width && box.Y + box.Height <= area.Y + area.Height)
                return true;
        }

        return false;
    }

    private static bool IsOpaque(in UiDrawCommand command) =>
        command.Rotation == 0f && RaylibColors.From(command.Color).A == 255 && command.Rect.Width > 0f && command.Rect.Height > 0f;

    /// <summary>
    /// The square-cornered part a rounded, feathered rectangle fills solidly: inside the fading rim and clear of
    /// the corner arcs (the same measures as its drawing).
    /// </summary>
    private static Rect SolidCore(in UiDrawCommand command)
    {
        var rect = command.Rect;
        var half = MathF.Min(rect.Width, rect.Height) * 0.5f;
        var radius = Math.Clamp(command.CornerRadius, 0f, half);
        var fringe = MathF.Max(command.Softness, 0f) * 0.5f + 0.5f;
        var inset = MathF.Min(fringe, half) + MathF.Max(radius - fringe, 0f);
        var min = rect.Min + new Vector2(inset);
        return Rect.FromMinMax(min, Vector2.Max(min, rect.Max - new Vector2(inset)));
    }

    /// <summary>Engine rectangle (origin bottom-left) to the whole window pixels it fully covers (origin top-left).</summary>
    private static ScreenArea ToWindow(Rect rect, int width, int height)
    {
        var left = Math.Max(0, (int)MathF.Ceiling(rect.X) + Margin);
        var right = Math.Min(width, (int)MathF.Floor(rect.XMax) - Margin);
        var top = Math.Max(0, (int)MathF.Ceiling(height - rect.YMax) + Margin);
        var bottom = Math.Min(height, (int)MathF.Floor(height - rect.Y) - Margin);
        return right > left && bottom > top ? new ScreenArea(left, top, right - left, bottom - top) : default;
    }

    /// <summary>Keeps the area if it is among the largest so far.</summary>
    private void Keep(ScreenArea area)
    {
        var pixels = area.Width * area.Height;
        if (area.IsEmpty || pixels < MinimumPixels)
            return;
        if (Count < Capacity)
        {
            _areas[Count++] = area;
            return;
        }

        var smallest = 0;
        for (var i = 1; i < Count; i++)
        {
            if (_areas[i].Width * _areas[i].Height < _areas[smallest].Width * _areas[smallest].Height)
                smallest = i;
        }

        if (_areas[smallest].Width * _areas[smallest].Height < pixels)
            _areas[smallest] = area;
    }

    private static Rect Intersect(Rect a, Rect b)
    {
        var min = Vector2.Max(a.Min, b.Min);
        return Rect.FromMinMax(min, Vector2.Max(Vector2.Min(a.Max, b.Max), min));
    }
}
