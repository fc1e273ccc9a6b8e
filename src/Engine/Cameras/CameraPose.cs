using System.Numerics;
using Engine.Core;

namespace Engine.Cameras;

/// <summary>Where a camera stands, where it faces and its vertical field of view in degrees.</summary>
public record struct CameraPose(Vector3 Position, Quaternion Rotation, float FieldOfView)
{
    /// <summary>The pose <paramref name="t"/> (0..1) of the way from <paramref name="from"/> to <paramref name="to"/>; rotations take the shorter arc.</summary>
    public static CameraPose Lerp(in CameraPose from, in CameraPose to, float t) => new(
        Vector3.Lerp(from.Position, to.Position, t),
        Quaternion.Normalize(Quaternion.Slerp(from.Rotation, to.Rotation, t)),
        MathUtil.Lerp(from.FieldOfView, to.FieldOfView, t));
}
