using System.Numerics;

namespace Engine.Rendering.Meshes;

/// <summary>
/// One cross-section placement along a path: where it sits, which way is right and up, and how far along the
/// path it is (used as the V texture coordinate). Spline paths sample these to build roads and trims.
/// </summary>
public readonly record struct PathFrame(Vector3 Position, Vector3 Right, Vector3 Up, float Distance)
{
    /// <summary>Frames at the points of a polyline, with right = up × direction (left-handed) and distances summed.</summary>
    public static PathFrame[] FromPoints(IReadOnlyList<Vector3> points, Vector3 up)
    {
        var frames = new PathFrame[points.Count];
        var distance = 0f;
        for (var i = 0; i < points.Count; i++)
        {
            if (i > 0)
                distance += Vector3.Distance(points[i - 1], points[i]);
            var ahead = points[Math.Min(i + 1, points.Count - 1)];
            var behind = points[Math.Max(i - 1, 0)];
            var direction = ahead - behind;
            direction = direction.LengthSquared() > 1e-12f ? Vector3.Normalize(direction) : Vector3.UnitZ;
            var right = Vector3.Cross(up, direction);
            right = right.LengthSquared() > 1e-12f ? Vector3.Normalize(right) : Vector3.UnitX;
            frames[i] = new PathFrame(points[i], right, Vector3.Normalize(Vector3.Cross(direction, right)), distance);
        }

        return frames;
    }
}
