using System.Numerics;
using Engine.Splines;
using Engine.Storage;
using Infrastructure.AssetManagement;

namespace Content.Tracks;

/// <summary>
/// The shapes of the tracks (<see cref="TrackShapesFile"/>): way points on the ground from the origin heading +Z, made
/// into smooth control points whose handles follow the neighbouring points (a third of the neighbouring segment long).
/// </summary>
public static class TrackShapes
{
    /// <summary>The way points of every good shape of the content file, by name; the bad ones are added to <paramref name="problems"/>.</summary>
    public static List<(string Name, Vector2[] WayPoints)> Read(Resources resources, List<ContentProblem> problems) =>
        ContentAsset.Read<TrackShapesFile, TrackShapeEntry, (string, Vector2[])>(
            resources, TrackShapesFile.Path, static f => f.shapes, static e => e.name, static (e, check) => (e.name, WayPointsOf(e, check)), problems);

    private static Vector2[] WayPointsOf(TrackShapeEntry entry, EntryCheck check)
    {
        if (entry.wave is { } wave)
        {
            if (entry.points.Length > 0)
                check.Fail("points", "a shape has way points or a wave, not both");
            check.Within("wave.length", wave.length, Step, 5000f);
            check.Within("wave.lead", wave.lead, 0f, wave.length - Step);
            check.Within("wave.amplitude", wave.amplitude, -200f, 200f);
            check.Within("wave.wavelength", wave.wavelength, 1f, 5000f);
            return check.Passed ? Wave(wave.length, wave.lead, wave.amplitude, wave.wavelength) : [];
        }

        if (entry.points.Length < 2)
            check.Fail("points", "a shape needs at least two way points, or a wave");
        for (var i = 0; i < entry.points.Length; i++)
        {
            check.Within($"points[{i}].x", entry.points[i].X, -5000f, 5000f);
            check.Within($"points[{i}].y", entry.points[i].Y, -5000f, 5000f);
        }

        return entry.points;
    }

    /// <summary>Smooth control points through <paramref name="wayPoints"/> (x, z on the ground).</summary>
    public static List<PathPoint> Smooth(IReadOnlyList<Vector2> wayPoints)
    {
        var points = new List<PathPoint>(wayPoints.Count);
        for (var i = 0; i < wayPoints.Count; i++)
        {
            var here = Ground(wayPoints[i]);
            var previous = Ground(wayPoints[Math.Max(0, i - 1)]);
            var next = Ground(wayPoints[Math.Min(wayPoints.Count - 1, i + 1)]);
            var direction = i == 0 ? next - here : i == wayPoints.Count - 1 ? here - previous : next - previous;
            var handle = Vector3.Distance(here, i == wayPoints.Count - 1 ? previous : next) / 3f;
            points.Add(PathPoint.Smooth(here, direction, handle));
        }

        return points;
    }

    /// <summary>A straight start of <paramref name="lead"/>, then a sideways wave of <paramref name="amplitude"/> and <paramref name="wavelength"/>.</summary>
    private static Vector2[] Wave(float length, float lead, float amplitude, float wavelength)
    {
        var points = new List<Vector2> { new(0f, 0f), new(0f, lead) };
        for (var z = lead + Step; z < length - Step * 0.5f; z += Step)
            points.Add(new Vector2(amplitude * MathF.Sin((z - lead) * MathF.Tau / wavelength), z));
        var lastX = points[^1].X;
        points.Add(new Vector2(lastX, length));
        return [.. points];
    }

    private const float Step = 25f;

    private static Vector3 Ground(Vector2 p) => new(p.X, 0f, p.Y);
}
