using System.Numerics;
using Engine.Core;

namespace Engine.Splines;

/// <summary>
/// A point of a path in world space with its frame: <see cref="Forward"/> along the path, <see cref="Up"/>
/// square to it, and <see cref="Right"/> = Cross(Up, Forward), all unit length (left-handed, like transforms).
/// <see cref="Percent"/> is the share of the path's length from its start (0..1); <see cref="Distance"/> the
/// same in world units.
/// </summary>
public readonly record struct PathSample(double Percent, float Distance, Vector3 Position, Vector3 Forward, Vector3 Up, Vector3 Right)
{
    /// <summary>The rotation whose forward axis is <see cref="Forward"/> and whose up axis is <see cref="Up"/>.</summary>
    public Quaternion Rotation => MathUtil.LookRotation(Forward, Up);

    /// <summary>The position moved sideways along <see cref="Right"/> by <paramref name="offset"/>.X and along <see cref="Up"/> by its Y.</summary>
    public Vector3 Offset(Vector2 offset) => Position + Right * offset.X + Up * offset.Y;
}
