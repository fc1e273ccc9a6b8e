/*
 * Supplies the spline tests with paths and with a second, simpler way to measure them. CreatePath
 * builds the real component in a world, while Dense evaluates the same control points directly and
 * hands the result to a Polyline. Polyline adds up the chord lengths once in its constructor, then
 * answers length and position queries from that table. Tests compare the two results within a
 * tolerance, usually through AssertNear, so this code must stay independent of SplinePath's own
 * evaluation.
 */
using System.Numerics;
using Engine.Core;
using Engine.Splines;

namespace Engine.Tests.Splines;

/// <summary>Paths used across the spline tests, and an independent dense-polyline reference to check them against.</summary>
internal static class PathFixtures
{
    /// <summary>An S-bend with a rise, uneven segment lengths and asymmetric handles.</summary>
    public static readonly PathPoint[] SBend =
    [
        new(new Vector3(0, 0, 0), new Vector3(0, 0, 0), new Vector3(0, 0, 8)),
        new(new Vector3(10, 0, 20), new Vector3(10, 0, 12), new Vector3(10, 0, 24)),
        new(new Vector3(4, 3, 30), new Vector3(8, 3, 27), new Vector3(-2, 3, 34)),
        new(new Vector3(-5, 0, 60), new Vector3(-5, 0, 45), new Vector3(-5, 0, 60)),
    ];

    public static SplinePath CreatePath(World world, IReadOnlyList<PathPoint> points, Transform? parent = null)
    {
        var path = world.CreateObject("path", parent).AddComponent<SplinePath>();
        path.SetPoints(points);
        return path;
    }

    /// <summary>Smooth points through <paramref name="positions"/>: each handle a third of the way to its neighbour, along the neighbours' chord.</summary>
    public static PathPoint[] SmoothThrough(params Vector3[] positions)
    {
        var points = new PathPoint[positions.Length];
        for (var i = 0; i < positions.Length; i++)
        {
            // The first and last points stand in as their own missing neighbour, so the distance
            // on that side is 0 and the handle falls on the point itself.
            var previous = positions[Math.Max(i - 1, 0)];
            var next = positions[Math.Min(i + 1, positions.Length - 1)];
            // Neighbouring positions must differ, because normalizing a zero vector gives NaN. For
            // z values 0, 10 and 20 the middle point gets handles at about 6.67 and 13.33.
            var direction = Vector3.Normalize(next - previous);
            var p = positions[i];
            points[i] = new PathPoint(p, p - direction * Vector3.Distance(p, previous) / 3f, p + direction * Vector3.Distance(next, p) / 3f);
        }

        return points;
    }

    /// <summary>The curve through world-space points as a polyline of <paramref name="stepsPerSegment"/> steps per segment, evaluated without the path's code.</summary>
    public static Polyline Dense(IReadOnlyList<PathPoint> points, int stepsPerSegment = 20_000)
    {
        var positions = new List<Vector3> { points[0].Position };
        var segmentEnds = new List<int> { 0 };
        for (var s = 0; s + 1 < points.Count; s++)
        {
            var (p0, p1, p2, p3) = (points[s].Position, points[s].OutHandle, points[s + 1].InHandle, points[s + 1].Position);
            // Starts at 1 because the segment's first point is already in the list as the end of
            // the one before. At the last step t is exactly 1, so the segment ends on its control
            // point.
            for (var k = 1; k <= stepsPerSegment; k++)
            {
                var t = (float)k / stepsPerSegment;
                var u = 1 - t;
                positions.Add(u * u * u * p0 + 3 * u * u * t * p1 + 3 * u * t * t * p2 + t * t * t * p3);
            }

            // Holds the list index of each control point: with 20,000 steps and four points these
            // are 0, 20000, 40000 and 60000.
            segmentEnds.Add(positions.Count - 1);
        }

        return new Polyline(positions, segmentEnds);
    }

    /// <summary>
    /// A NaN in either position makes the comparison false, so it fails the assertion too.
    /// </summary>
    public static void AssertNear(Vector3 expected, Vector3 actual, float tolerance = 1e-3f) =>
        Assert.True(Vector3.Distance(expected, actual) <= tolerance, $"expected {expected}, got {actual} (off by {Vector3.Distance(expected, actual)})");

    internal sealed class Polyline
    {
        private readonly List<Vector3> _positions;
        private readonly double[] _distances;
        private readonly List<int> _segmentEnds;

        public Polyline(List<Vector3> positions, List<int> segmentEnds)
        {
            _positions = positions;
            _segmentEnds = segmentEnds;
            // Running totals are kept as doubles, since adding tens of thousands of tiny steps in
            // single precision would build up a visible error.
            _distances = new double[positions.Count];
            for (var i = 1; i < positions.Count; i++)
                _distances[i] = _distances[i - 1] + Vector3.Distance(positions[i - 1], positions[i]);
        }

        public double Length => _distances[^1];

        public double DistanceAtPoint(int index) => _distances[_segmentEnds[index]];

        public Vector3 At(double distance)
        {
            // A miss returns the complement of the index of the first larger entry. With distances
            // 0, 1 and 3, asking for 2 gives index 2 and a fraction of (2 - 1) / (3 - 1) = 0.5;
            // distances outside the table give the nearest end.
            var i = Array.BinarySearch(_distances, distance);
            if (i >= 0)
                return _positions[i];
            i = ~i;
            if (i == 0)
                return _positions[0];
            if (i >= _positions.Count)
                return _positions[^1];
            var f = (distance - _distances[i - 1]) / (_distances[i] - _distances[i - 1]);
            return Vector3.Lerp(_positions[i - 1], _positions[i], (float)f);
        }
    }
}
