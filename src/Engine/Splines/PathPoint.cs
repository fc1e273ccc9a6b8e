using System.Numerics;

namespace Engine.Splines;

/// <summary>
/// One control point of a <see cref="SplinePath"/>: its position and the two tangent handles of the cubic
/// Bézier segments that meet there, all as positions in the same space. <see cref="InHandle"/> shapes the
/// segment arriving at the point, <see cref="OutHandle"/> the one leaving it; a handle placed on the point
/// itself adds no bend. <see cref="Roll"/> banks the path's up vector about its forward axis, in degrees;
/// positive values lean up towards the path's right.
/// </summary>
public readonly record struct PathPoint(Vector3 Position, Vector3 InHandle, Vector3 OutHandle, float Roll = 0f)
{
    /// <summary>A point without bend: both handles sit on the point.</summary>
    public PathPoint(Vector3 position)
        : this(position, position, position)
    {
    }

    /// <summary>A smooth point whose handles lie on the line through it along <paramref name="direction"/>, at <paramref name="handleLength"/> before and after.</summary>
    public static PathPoint Smooth(Vector3 position, Vector3 direction, float handleLength)
    {
        var lengthSquared = direction.LengthSquared();
        if (lengthSquared < 1e-20f || handleLength == 0f)
            return new PathPoint(position);
        var offset = direction / MathF.Sqrt(lengthSquared) * handleLength;
        return new PathPoint(position, position - offset, position + offset);
    }

    /// <summary>The same point moved by <paramref name="delta"/>, handles included.</summary>
    public PathPoint MovedBy(Vector3 delta) => this with { Position = Position + delta, InHandle = InHandle + delta, OutHandle = OutHandle + delta };
}
