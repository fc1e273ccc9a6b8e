using System.Numerics;
using Engine.Splines;

namespace Content.Levels;

/// <summary>A stored control point of an assembled track, in the level's space.</summary>
public sealed class TrackPoint
{
    public Vector3 position;
    public Vector3 inHandle;
    public Vector3 outHandle;
    public float roll;

    public static TrackPoint From(PathPoint point) =>
        new() { position = point.Position, inHandle = point.InHandle, outHandle = point.OutHandle, roll = point.Roll };

    public PathPoint ToPathPoint() => new(position, inHandle, outHandle, roll);
}
