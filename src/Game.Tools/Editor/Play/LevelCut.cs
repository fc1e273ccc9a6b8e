using System.Numerics;
using Content.Levels;
using Engine.Core;
using Engine.Splines;
using Engine.Storage;

namespace Game.Tools.Editor.Play;

/// <summary>
/// A level as it stands from a point along its track on: the track split there (the curve ahead unchanged), the
/// objects before the point left out, and the rest moved with it so the cut point lies where the track began and heads
/// the same way. The runners then start at the cut as they start at any start line, in front of what comes next.
/// </summary>
public static class LevelCut
{
    private const int LengthSteps = 64;

    /// <summary>What the objects within this distance before the cut are kept for: a gate she is already in.</summary>
    private const float Behind = 0f;

    /// <summary>A copy of <paramref name="level"/> from <paramref name="distance"/> along its track; the level itself when the distance is at or before its start.</summary>
    public static AssembledLevel From(World world, AssembledLevel level, float distance)
    {
        var copy = JsonRecords.Deserialize<AssembledLevel>(JsonRecords.Serialize(level));
        if (distance <= 0f || level.path.Count < 2)
            return copy;
        var points = level.path.ConvertAll(static p => p.ToPathPoint());
        var scratch = world.CreateObject("Cut Track");
        try
        {
            var path = scratch.AddComponent<SplinePath>();
            path.SetPoints(points);
            distance = MathF.Min(distance, path.Length - 1f);
            if (distance <= 0f)
                return copy;
            var segment = 0;
            while (segment + 2 < points.Count && path.GetPointPercent(segment + 1) * path.Length <= distance)
                segment++;
            var along = distance - (float)(path.GetPointPercent(segment) * path.Length);
            var a = points[segment];
            var b = points[segment + 1];
            var t = ParameterAt(a.Position, a.OutHandle, b.InHandle, b.Position, along);
            var (cut, tail) = Split(a, b, t);
            var ahead = new List<PathPoint> { cut, tail };
            ahead.AddRange(points.Skip(segment + 2));

            var startSample = path.Evaluate(0);
            var cutSample = path.Evaluate(path.PercentAtDistance(0, distance));
            var move = Placement(cutSample.Position, cutSample.Forward, startSample.Position, startSample.Forward);
            copy.path = ahead.ConvertAll(p => TrackPoint.From(new PathPoint(
                Vector3.Transform(p.Position, move), Vector3.Transform(p.InHandle, move), Vector3.Transform(p.OutHandle, move), p.Roll)));
            var turn = Yaw(cutSample.Forward, startSample.Forward);
            copy.objects = copy.objects.FindAll(o => o.distance >= distance - Behind);
            foreach (var placed in copy.objects)
            {
                placed.distance -= distance;
                placed.position = Vector3.Transform(placed.position, move);
                placed.rotation = placed.rotation with { Y = placed.rotation.Y + turn * 180f / MathF.PI };
            }

            return copy;
        }
        finally
        {
            world.DestroyImmediate(scratch);
        }
    }

    /// <summary>The turn about the vertical and the move that take a point heading <paramref name="fromForward"/> to <paramref name="to"/> heading <paramref name="toForward"/>.</summary>
    private static Matrix4x4 Placement(Vector3 from, Vector3 fromForward, Vector3 to, Vector3 toForward) =>
        Matrix4x4.CreateTranslation(-from) * Matrix4x4.CreateRotationY(Yaw(fromForward, toForward)) * Matrix4x4.CreateTranslation(to);

    /// <summary>The angle about the vertical from one heading to another, seen from above.</summary>
    private static float Yaw(Vector3 from, Vector3 to) => MathF.Atan2(from.Z, from.X) - MathF.Atan2(to.Z, to.X);

    /// <summary>The curve between two control points split at <paramref name="t"/>: the new first point and the old second one with its in handle shortened.</summary>
    private static (PathPoint Cut, PathPoint Tail) Split(PathPoint a, PathPoint b, float t)
    {
        var p01 = Vector3.Lerp(a.Position, a.OutHandle, t);
        var p12 = Vector3.Lerp(a.OutHandle, b.InHandle, t);
        var p23 = Vector3.Lerp(b.InHandle, b.Position, t);
        var p012 = Vector3.Lerp(p01, p12, t);
        var p123 = Vector3.Lerp(p12, p23, t);
        var at = Vector3.Lerp(p012, p123, t);
        var roll = a.Roll + (b.Roll - a.Roll) * t;
        return (new PathPoint(at, at - (p123 - at), p123, roll), b with { InHandle = p23 });
    }

    /// <summary>The curve's parameter at <paramref name="distance"/> along it from its start, by its length over fine steps.</summary>
    private static float ParameterAt(Vector3 p0, Vector3 p1, Vector3 p2, Vector3 p3, float distance)
    {
        var previous = p0;
        var travelled = 0f;
        for (var k = 1; k <= LengthSteps; k++)
        {
            var t = (float)k / LengthSteps;
            var point = Point(p0, p1, p2, p3, t);
            var step = Vector3.Distance(previous, point);
            if (travelled + step >= distance)
                return (k - 1 + (step > 0f ? (distance - travelled) / step : 0f)) / LengthSteps;
            travelled += step;
            previous = point;
        }

        return 1f;
    }

    private static Vector3 Point(Vector3 p0, Vector3 p1, Vector3 p2, Vector3 p3, float t)
    {
        var u = 1f - t;
        return u * u * u * p0 + 3f * u * u * t * p1 + 3f * u * t * t * p2 + t * t * t * p3;
    }
}
