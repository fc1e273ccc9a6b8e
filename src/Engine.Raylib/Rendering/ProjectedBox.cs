using System.Numerics;

namespace Engine.Raylib.Rendering;

/// <summary>Where a box lands on screen: the normalised-device rectangle its corners project to, and that in pixels.</summary>
internal static class ProjectedBox
{
    /// <summary>
    /// Grows the NDC rectangle by a box's eight corners; a box wholly behind the camera adds nothing, and one
    /// reaching through the camera plane gives false (its projection is unbounded).
    /// </summary>
    public static bool Extend(Vector3 center, Vector3 extents, in Matrix4x4 model, in ViewInfo view, ref Vector2 min, ref Vector2 max)
    {
        var toClip = model * view.ViewProjection;
        var boxMin = new Vector2(float.MaxValue);
        var boxMax = new Vector2(float.MinValue);
        var behind = 0;
        for (var corner = 0; corner < 8; corner++)
        {
            var offset = new Vector3((corner & 1) == 0 ? -1f : 1f, (corner & 2) == 0 ? -1f : 1f, (corner & 4) == 0 ? -1f : 1f);
            var clip = Vector4.Transform(new Vector4(center + offset * extents, 1f), toClip);
            if (clip.W <= 1e-4f)
            {
                behind++;
                continue;
            }

            var ndc = new Vector2(clip.X, clip.Y) / clip.W;
            boxMin = Vector2.Min(boxMin, ndc);
            boxMax = Vector2.Max(boxMax, ndc);
        }

        if (behind == 8)
            return true;
        if (behind > 0)
            return false;
        min = Vector2.Min(min, boxMin);
        max = Vector2.Max(max, boxMax);
        return true;
    }

    /// <summary>
    /// The whole pixels an NDC rectangle touches, widened by <paramref name="padding"/> and kept inside the window;
    /// empty when it lies outside.
    /// </summary>
    public static ScreenArea ToPixels(Vector2 min, Vector2 max, int width, int height, int padding)
    {
        if (min.X >= 1f || max.X <= -1f || min.Y >= 1f || max.Y <= -1f)
            return default;
        min = Vector2.Clamp(min, -Vector2.One, Vector2.One);
        max = Vector2.Clamp(max, -Vector2.One, Vector2.One);
        var left = Math.Clamp((int)MathF.Floor((min.X + 1f) * 0.5f * width) - padding, 0, width);
        var right = Math.Clamp((int)MathF.Ceiling((max.X + 1f) * 0.5f * width) + padding, 0, width);
        var top = Math.Clamp((int)MathF.Floor((1f - max.Y) * 0.5f * height) - padding, 0, height);
        var bottom = Math.Clamp((int)MathF.Ceiling((1f - min.Y) * 0.5f * height) + padding, 0, height);
        return right > left && bottom > top ? new ScreenArea(left, top, right - left, bottom - top) : default;
    }
}
