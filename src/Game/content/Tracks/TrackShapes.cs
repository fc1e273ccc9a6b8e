using System.Numerics;
using Engine.Splines;

namespace Content.Tracks;

/// <summary>
/// The shapes of the tracks: way points on the ground from the origin heading +Z, made into smooth control points
/// whose handles follow the neighbouring points (a third of the neighbouring segment long).
/// </summary>
public static class TrackShapes
{
    public static readonly Dictionary<string, Vector2[]> WayPoints = new(StringComparer.Ordinal)
    {
        ["Gentle S"] = Wave(320f, 40f, 9f, 140f),
        ["Long Sweep"] = [new(0f, 0f), new(0f, 45f), new(6f, 95f), new(22f, 140f), new(40f, 185f), new(48f, 235f), new(46f, 285f), new(44f, 320f)],
        ["Zigzag"] = Wave(300f, 30f, 7f, 90f),
        // The longer levels' tracks: about 45 s at full speed, where two tiles of the shapes above took 65 s.
        ["Grand S"] = Wave(440f, 40f, 9f, 140f),
        ["Grand Sweep"] = [new(0f, 0f), new(0f, 50f), new(8f, 120f), new(28f, 185f), new(52f, 250f), new(62f, 315f), new(60f, 380f), new(58f, 440f)],
        ["Long Zigzag"] = Wave(440f, 30f, 7f, 90f),
    };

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
