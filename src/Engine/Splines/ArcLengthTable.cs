using System.Numerics;

namespace Engine.Splines;

/// <summary>
/// Cumulative arc length along a chain of cubic Bézier segments, sampled at short steps. Maps a distance along
/// the chain to the curve parameter (segment index + local t) so that equal distances are equal lengths of
/// curve however unevenly the control points are spaced. Rebuilt only when the path changes; rebuilding reuses
/// its arrays when they are large enough.
/// </summary>
internal sealed class ArcLengthTable
{
    private const int MinSamplesPerSegment = 8;
    private const int MaxSamplesPerSegment = 4096;
    private const int MaxRefinements = 8;

    /// <summary>Chords per block of the projection search.</summary>
    private const int BlockSize = 32;

    private double[] _distances = [];
    private double[] _parameters = [];
    private Vector3[] _positions = [];
    private int[] _segmentStarts = [];
    private Vector3[] _blockCentres = [];
    private float[] _blockRadii = [];

    /// <summary>Number of samples, shared segment ends counted once.</summary>
    public int Count { get; private set; }

    public int SegmentCount { get; private set; }

    public double Length { get; private set; }

    /// <summary>
    /// Samples <paramref name="segmentCount"/> segments whose controls lie in <paramref name="controls"/> as
    /// P0 P1 P2 P3 P1 P2 P3 ... (3 × segments + 1 positions), about every <paramref name="spacing"/> units.
    /// </summary>
    public void Build(ReadOnlySpan<Vector3> controls, int segmentCount, float spacing)
    {
        SegmentCount = segmentCount;
        Length = 0;
        Count = 0;
        if (segmentCount <= 0)
            return;
        Grow(ref _segmentStarts, segmentCount + 1);
        var needed = 1;
        for (var s = 0; s < segmentCount; s++)
            needed += SamplesOf(controls, s, spacing);
        Grow(ref _distances, needed);
        Grow(ref _parameters, needed);
        Grow(ref _positions, needed);

        _distances[0] = 0;
        _parameters[0] = 0;
        _positions[0] = controls[0];
        var index = 0;
        var length = 0.0;
        for (var s = 0; s < segmentCount; s++)
        {
            _segmentStarts[s] = index;
            ref readonly var p0 = ref controls[3 * s];
            ref readonly var p1 = ref controls[3 * s + 1];
            ref readonly var p2 = ref controls[3 * s + 2];
            ref readonly var p3 = ref controls[3 * s + 3];
            var samples = SamplesOf(controls, s, spacing);
            var previousT = 0f;
            for (var k = 1; k <= samples; k++)
            {
                var t = k == samples ? 1f : (float)k / samples;
                length += CubicBezier.Length(p0, p1, p2, p3, previousT, t);
                index++;
                _distances[index] = length;
                _parameters[index] = s + (double)t;
                _positions[index] = k == samples ? p3 : CubicBezier.Point(p0, p1, p2, p3, t);
                previousT = t;
            }
        }

        _segmentStarts[segmentCount] = index;
        Count = index + 1;
        Length = length;
        BuildBlocks();
    }

    /// <summary>Distance from the start to the start of segment <paramref name="segment"/> (the segment count gives the end).</summary>
    public double DistanceAtSegmentStart(int segment) => _distances[_segmentStarts[Math.Clamp(segment, 0, SegmentCount)]];

    /// <summary>
    /// The curve parameter (segment index + local t) at <paramref name="distance"/>, clamped to the chain. The
    /// guess interpolated between two samples is refined on the segment's true arc length (Newton steps kept
    /// inside the bracketing samples, halving where Newton would leave them), so the result does not depend on
    /// how the curve's speed varies between samples, even where a handle on its point stalls it.
    /// </summary>
    public double ParameterAt(double distance, ReadOnlySpan<Vector3> controls)
    {
        if (Count < 2 || distance <= 0)
            return 0;
        if (distance >= Length)
            return SegmentCount;
        var i = SampleBefore(distance);
        var span = _distances[i + 1] - _distances[i];
        if (span <= 0)
            return _parameters[i];
        var along = distance - _distances[i];
        var low = _parameters[i];
        var high = _parameters[i + 1];
        var guess = low + (high - low) * (along / span);
        var segment = Math.Min((int)low, SegmentCount - 1);
        ref readonly var p0 = ref controls[3 * segment];
        ref readonly var p1 = ref controls[3 * segment + 1];
        ref readonly var p2 = ref controls[3 * segment + 2];
        ref readonly var p3 = ref controls[3 * segment + 3];
        var t0 = (float)(low - segment);
        var tolerance = 1e-6 * span;
        for (var iteration = 0; iteration < MaxRefinements; iteration++)
        {
            var t = (float)(guess - segment);
            var error = CubicBezier.Length(p0, p1, p2, p3, t0, t) - along;
            if (Math.Abs(error) <= tolerance)
                break;
            if (error > 0)
                high = guess;
            else
                low = guess;
            var speed = CubicBezier.Derivative(p0, p1, p2, p3, t).Length();
            var next = speed > 1e-9f ? guess - error / speed : double.NaN;
            guess = next > low && next < high ? next : (low + high) * 0.5;
        }

        return guess;
    }

    /// <summary>
    /// The distance along the chain of the sampled point nearest to <paramref name="point"/>, looking only between
    /// <paramref name="from"/> and <paramref name="to"/> (distances, from ≤ to). Chords are grouped in blocks with
    /// bounding spheres: the nearest block is searched first and blocks that cannot hold a nearer chord are skipped.
    /// </summary>
    public double NearestDistance(Vector3 point, double from, double to)
    {
        if (Count < 2)
            return 0;
        from = Math.Clamp(from, 0, Length);
        to = Math.Clamp(to, from, Length);
        var first = SampleBefore(from);
        var last = Math.Min(SampleBefore(to) + 1, Count - 1);
        var firstBlock = first / BlockSize;
        var lastBlock = (last - 1) / BlockSize;

        var nearestBlock = firstBlock;
        var nearestBound = float.MaxValue;
        for (var b = firstBlock; b <= lastBlock; b++)
        {
            var bound = LowerBound(point, b);
            if (bound < nearestBound)
            {
                nearestBound = bound;
                nearestBlock = b;
            }
        }

        var best = new Nearest(from, float.MaxValue);
        ScanBlock(point, nearestBlock, first, last, from, to, ref best);
        for (var b = firstBlock; b <= lastBlock; b++)
        {
            if (b == nearestBlock)
                continue;
            var bound = LowerBound(point, b);
            if (bound * bound < best.Squared)
                ScanBlock(point, b, first, last, from, to, ref best);
        }

        return Math.Clamp(best.Distance, from, to);
    }

    private float LowerBound(Vector3 point, int block) => MathF.Max(0f, Vector3.Distance(point, _blockCentres[block]) - _blockRadii[block]);

    private void ScanBlock(Vector3 point, int block, int first, int last, double from, double to, ref Nearest best)
    {
        var begin = Math.Max(block * BlockSize, first);
        var end = Math.Min((block + 1) * BlockSize, last);
        for (var i = begin; i < end; i++)
        {
            var d0 = _distances[i];
            var span = _distances[i + 1] - d0;
            var a = _positions[i];
            var chord = _positions[i + 1] - a;
            // Trim the chords at the ends of the range so the result never leaves it.
            double start = 0, stop = 1;
            if (span > 0)
            {
                start = Math.Max(0, (from - d0) / span);
                stop = Math.Min(1, (to - d0) / span);
                if (stop < start)
                    continue;
            }

            var chordSquared = chord.LengthSquared();
            var t = chordSquared > 1e-20f ? Vector3.Dot(point - a, chord) / chordSquared : 0f;
            var clamped = Math.Clamp(t, start, stop);
            var squared = Vector3.DistanceSquared(point, a + chord * (float)clamped);
            if (squared < best.Squared)
                best = new Nearest(d0 + span * clamped, squared);
        }
    }

    private void BuildBlocks()
    {
        var blocks = (Count - 2) / BlockSize + 1;
        Grow(ref _blockCentres, blocks);
        Grow(ref _blockRadii, blocks);
        for (var b = 0; b < blocks; b++)
        {
            var begin = b * BlockSize;
            var end = Math.Min(begin + BlockSize, Count - 1);
            var min = _positions[begin];
            var max = min;
            for (var i = begin + 1; i <= end; i++)
            {
                min = Vector3.Min(min, _positions[i]);
                max = Vector3.Max(max, _positions[i]);
            }

            var centre = (min + max) * 0.5f;
            var radius = 0f;
            for (var i = begin; i <= end; i++)
                radius = MathF.Max(radius, Vector3.Distance(centre, _positions[i]));
            _blockCentres[b] = centre;
            _blockRadii[b] = radius;
        }
    }

    private int SampleBefore(double distance)
    {
        int low = 0, high = Count - 2;
        while (low < high)
        {
            var mid = (low + high + 1) >> 1;
            if (_distances[mid] <= distance)
                low = mid;
            else
                high = mid - 1;
        }

        return low;
    }

    private readonly record struct Nearest(double Distance, float Squared);

    private static int SamplesOf(ReadOnlySpan<Vector3> controls, int segment, float spacing)
    {
        var p0 = controls[3 * segment];
        var p1 = controls[3 * segment + 1];
        var p2 = controls[3 * segment + 2];
        var p3 = controls[3 * segment + 3];
        // The control polygon bounds the curve's length from above.
        var polygon = Vector3.Distance(p0, p1) + Vector3.Distance(p1, p2) + Vector3.Distance(p2, p3);
        var samples = (int)MathF.Ceiling(polygon / spacing);
        return Math.Clamp(samples, MinSamplesPerSegment, MaxSamplesPerSegment);
    }

    private static void Grow<T>(ref T[] array, int size)
    {
        if (array.Length < size)
            array = new T[Math.Max(size, array.Length * 2)];
    }
}
