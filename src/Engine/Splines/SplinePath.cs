using System.Numerics;
using Engine.Core;

namespace Engine.Splines;

/// <summary>
/// A path through control points joined by cubic Bézier segments, evaluated by percent: 0 is the first point,
/// 1 the last (or the first again on a <see cref="Closed"/> path), and percent grows in proportion to the
/// distance travelled along the curve. Points are kept relative to the object's transform, so the path moves,
/// turns and scales with it. The arc-length table is rebuilt lazily, only after the points, the closed flag or
/// the transform changed; queries between changes do not allocate.
/// <para>Frame: forward is the curve's direction; up is the transform's up made square to forward and banked by
/// the points' roll; right = Cross(up, forward). A stretch running straight along the transform's up uses the
/// transform's back (forward when heading down) as its up.</para>
/// </summary>
public sealed class SplinePath : Component
{
    private readonly List<PathPoint> _points = [];
    private readonly ArcLengthTable _table = new();
    private Vector3[] _controls = [];
    private float[] _rolls = [];
    private bool _closed;
    private float _sampleSpacing = 0.25f;
    private bool _dirty = true;
    private int _builtTransformVersion = -1;
    private int _version;
    private Vector3 _referenceUp = Vector3.UnitY;
    private Vector3 _referenceForward = Vector3.UnitZ;

    public int PointCount => _points.Count;

    /// <summary>When set, a last segment joins the last point back to the first and percents wrap around.</summary>
    public bool Closed
    {
        get => _closed;
        set
        {
            if (_closed == value)
                return;
            _closed = value;
            _dirty = true;
        }
    }

    /// <summary>Longest step, in world units, between the samples of the arc-length table (finer costs memory and projection time).</summary>
    public float SampleSpacing
    {
        get => _sampleSpacing;
        set
        {
            if (!(value > 0f))
                throw new ArgumentOutOfRangeException(nameof(value), value, "The sample spacing must be positive.");
            _sampleSpacing = value;
            _dirty = true;
        }
    }

    /// <summary>Rises whenever the path's world shape changed (points, closed flag or transform); meshes built along it compare it.</summary>
    public int Version
    {
        get
        {
            EnsureBuilt();
            return _version;
        }
    }

    /// <summary>Length of the whole path in world units.</summary>
    public float Length
    {
        get
        {
            EnsureBuilt();
            return (float)_table.Length;
        }
    }

    private int SegmentCount => _points.Count < 2 ? 0 : _closed ? _points.Count : _points.Count - 1;

    /// <summary>Replaces every control point.</summary>
    public void SetPoints(IReadOnlyList<PathPoint> points, PathSpace space = PathSpace.World)
    {
        _points.Clear();
        for (var i = 0; i < points.Count; i++)
            _points.Add(ToLocal(points[i], space));
        _dirty = true;
    }

    /// <summary>Replaces one control point, handles and roll included.</summary>
    public void SetPoint(int index, PathPoint point, PathSpace space = PathSpace.World)
    {
        CheckIndex(index);
        _points[index] = ToLocal(point, space);
        _dirty = true;
    }

    /// <summary>Moves one control point's tangent handles, keeping its position and roll.</summary>
    public void SetHandles(int index, Vector3 inHandle, Vector3 outHandle, PathSpace space = PathSpace.World)
    {
        CheckIndex(index);
        var local = ToLocal(new PathPoint(default, inHandle, outHandle), space);
        _points[index] = _points[index] with { InHandle = local.InHandle, OutHandle = local.OutHandle };
        _dirty = true;
    }

    public PathPoint GetPoint(int index, PathSpace space = PathSpace.World)
    {
        CheckIndex(index);
        return ToSpace(_points[index], space);
    }

    /// <summary>Clears <paramref name="results"/> and fills it with the control points in order.</summary>
    public void GetPoints(List<PathPoint> results, PathSpace space = PathSpace.World)
    {
        results.Clear();
        for (var i = 0; i < _points.Count; i++)
            results.Add(ToSpace(_points[i], space));
    }

    /// <summary>The percent at which control point <paramref name="index"/> lies (0 for the first point).</summary>
    public double GetPointPercent(int index)
    {
        CheckIndex(index);
        EnsureBuilt();
        return _table.Length > 0 ? _table.DistanceAtSegmentStart(index) / _table.Length : 0;
    }

    /// <summary>Position and frame at <paramref name="percent"/>; percents outside 0..1 clamp to the ends (wrap on a closed path).</summary>
    public PathSample Evaluate(double percent)
    {
        EnsureBuilt();
        percent = Normalize(percent);
        return SampleAt(percent, percent * _table.Length);
    }

    /// <summary>Distance in world units along the path between two percents (never negative).</summary>
    public float LengthBetween(double fromPercent, double toPercent)
    {
        EnsureBuilt();
        return (float)(Math.Abs(Math.Clamp(toPercent, 0, 1) - Math.Clamp(fromPercent, 0, 1)) * _table.Length);
    }

    /// <summary>The percent reached by travelling <paramref name="distance"/> world units (negative: backwards) from <paramref name="fromPercent"/>.</summary>
    public double PercentAtDistance(double fromPercent, float distance)
    {
        EnsureBuilt();
        if (_table.Length <= 0)
            return Normalize(fromPercent);
        return Normalize(Normalize(fromPercent) + distance / _table.Length);
    }

    /// <summary>
    /// The point of the path nearest to <paramref name="worldPoint"/>, searched between the percents
    /// <paramref name="clipFrom"/> and <paramref name="clipTo"/>; points before or beyond that stretch meet its ends.
    /// </summary>
    public PathProjection Project(Vector3 worldPoint, double clipFrom = 0, double clipTo = 1)
    {
        EnsureBuilt();
        var length = _table.Length;
        var from = Math.Clamp(Math.Min(clipFrom, clipTo), 0, 1);
        var to = Math.Clamp(Math.Max(clipFrom, clipTo), 0, 1);
        var distance = _table.NearestDistance(worldPoint, from * length, to * length);
        var percent = length > 0 ? Math.Clamp(distance / length, from, to) : 0;
        var sample = SampleAt(percent, distance);
        return new PathProjection(sample, Vector3.Distance(worldPoint, sample.Position));
    }

    private double Normalize(double percent)
    {
        if (!_closed)
            return Math.Clamp(percent, 0, 1);
        var wrapped = percent - Math.Floor(percent);
        // Keep an exact 1 as the end rather than folding it onto the start.
        return wrapped == 0 && percent > 0 ? 1 : wrapped;
    }

    private PathSample SampleAt(double percent, double distance)
    {
        var segments = _table.SegmentCount;
        if (segments == 0)
        {
            var position = _points.Count > 0 ? Transform.TransformPoint(_points[0].Position) : Transform.Position;
            return Framed(percent, 0, position, _referenceForward, _points.Count > 0 ? _points[0].Roll : 0f);
        }

        var parameter = _table.ParameterAt(distance, _controls);
        var segment = Math.Min((int)parameter, segments - 1);
        var t = (float)(parameter - segment);
        var c = 3 * segment;
        var point = CubicBezier.Point(_controls[c], _controls[c + 1], _controls[c + 2], _controls[c + 3], t);
        var direction = CubicBezier.Direction(_controls[c], _controls[c + 1], _controls[c + 2], _controls[c + 3], t);
        var roll = MathUtil.Lerp(_rolls[segment], _rolls[segment + 1], t);
        return Framed(percent, (float)distance, point, direction, roll);
    }

    private PathSample Framed(double percent, float distance, Vector3 position, Vector3 direction, float roll)
    {
        var forward = direction.LengthSquared() > 1e-20f ? Vector3.Normalize(direction) : _referenceForward;
        var up = _referenceUp - forward * Vector3.Dot(_referenceUp, forward);
        if (up.LengthSquared() < 1e-6f)
        {
            var alternative = _referenceForward * -MathF.Sign(Vector3.Dot(forward, _referenceUp));
            up = alternative - forward * Vector3.Dot(alternative, forward);
        }

        up = Vector3.Normalize(up);
        var right = Vector3.Cross(up, forward);
        if (roll != 0f)
        {
            var (sin, cos) = MathF.SinCos(roll * MathUtil.Deg2Rad);
            up = up * cos + right * sin;
            right = Vector3.Cross(up, forward);
        }

        return new PathSample(percent, distance, position, forward, up, right);
    }

    private void EnsureBuilt()
    {
        var transformVersion = Transform.Version;
        if (!_dirty && transformVersion == _builtTransformVersion)
            return;
        var matrix = Transform.LocalToWorldMatrix;
        _referenceUp = SafeNormalize(Vector3.TransformNormal(Vector3.UnitY, matrix), Vector3.UnitY);
        _referenceForward = SafeNormalize(Vector3.TransformNormal(Vector3.UnitZ, matrix), Vector3.UnitZ);
        var segments = SegmentCount;
        var controlCount = 3 * segments + 1;
        if (_controls.Length < controlCount)
            _controls = new Vector3[controlCount];
        if (_rolls.Length < segments + 1)
            _rolls = new float[segments + 1];
        for (var s = 0; s < segments; s++)
        {
            var a = _points[s];
            var b = _points[(s + 1) % _points.Count];
            _controls[3 * s] = Vector3.Transform(a.Position, matrix);
            _controls[3 * s + 1] = Vector3.Transform(a.OutHandle, matrix);
            _controls[3 * s + 2] = Vector3.Transform(b.InHandle, matrix);
            _rolls[s] = a.Roll;
            _rolls[s + 1] = b.Roll;
        }

        if (segments > 0)
            _controls[3 * segments] = Vector3.Transform(_points[segments % _points.Count].Position, matrix);
        _table.Build(_controls.AsSpan(0, controlCount), segments, _sampleSpacing);
        _builtTransformVersion = transformVersion;
        _dirty = false;
        _version++;
    }

    private PathPoint ToLocal(PathPoint point, PathSpace space)
    {
        if (space == PathSpace.Local)
            return point;
        var toLocal = Transform.WorldToLocalMatrix;
        return point with
        {
            Position = Vector3.Transform(point.Position, toLocal),
            InHandle = Vector3.Transform(point.InHandle, toLocal),
            OutHandle = Vector3.Transform(point.OutHandle, toLocal),
        };
    }

    private PathPoint ToSpace(PathPoint local, PathSpace space)
    {
        if (space == PathSpace.Local)
            return local;
        var toWorld = Transform.LocalToWorldMatrix;
        return local with
        {
            Position = Vector3.Transform(local.Position, toWorld),
            InHandle = Vector3.Transform(local.InHandle, toWorld),
            OutHandle = Vector3.Transform(local.OutHandle, toWorld),
        };
    }

    private void CheckIndex(int index)
    {
        if ((uint)index >= (uint)_points.Count)
            throw new ArgumentOutOfRangeException(nameof(index), index, $"The path \"{Name}\" has {_points.Count} points.");
    }

    private static Vector3 SafeNormalize(Vector3 v, Vector3 fallback) => v.LengthSquared() > 1e-20f ? Vector3.Normalize(v) : fallback;
}
