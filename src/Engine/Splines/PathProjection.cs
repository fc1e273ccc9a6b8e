using System.Numerics;

namespace Engine.Splines;

/// <summary>The point of a path nearest to a world point, and how far that world point lies from it.</summary>
public readonly record struct PathProjection(PathSample Sample, float Distance)
{
    public double Percent => Sample.Percent;

    public Vector3 Position => Sample.Position;

    public Vector3 Right => Sample.Right;
}
