namespace Engine.Tweening;

/// <summary>
/// A custom ease drawn through keys, interpolated as cubic Hermite segments. Before the first key and after
/// the last the curve holds their values. Build it once and share it; evaluating allocates nothing.
/// </summary>
public sealed class KeyframeCurve
{
    private readonly CurveKey[] _keys;

    /// <param name="keys">At least one key; they are sorted by time, and two keys may not share a time.</param>
    public KeyframeCurve(params CurveKey[] keys)
    {
        ArgumentNullException.ThrowIfNull(keys);
        if (keys.Length == 0)
            throw new ArgumentException("A curve needs at least one key.", nameof(keys));
        _keys = [.. keys];
        Array.Sort(_keys, static (a, b) => a.Time.CompareTo(b.Time));
        for (var i = 1; i < _keys.Length; i++)
        {
            if (!(_keys[i].Time > _keys[i - 1].Time))
                throw new ArgumentException($"Two keys share the time {_keys[i].Time}.", nameof(keys));
        }
    }

    /// <summary>A curve of straight segments through the given (time, value) points.</summary>
    public static KeyframeCurve Linear(params (float Time, float Value)[] points)
    {
        ArgumentNullException.ThrowIfNull(points);
        var sorted = points.OrderBy(static p => p.Time).ToArray();
        var keys = new CurveKey[sorted.Length];
        for (var i = 0; i < sorted.Length; i++)
        {
            var inSlope = i > 0 ? Slope(sorted[i - 1], sorted[i]) : 0f;
            var outSlope = i < sorted.Length - 1 ? Slope(sorted[i], sorted[i + 1]) : 0f;
            keys[i] = new CurveKey(sorted[i].Time, sorted[i].Value, inSlope, outSlope);
        }

        return new KeyframeCurve(keys);
    }

    public IReadOnlyList<CurveKey> Keys => _keys;

    public float Evaluate(float time)
    {
        if (time <= _keys[0].Time)
            return _keys[0].Value;
        var last = _keys[^1];
        if (time >= last.Time)
            return last.Value;
        var index = 1;
        while (_keys[index].Time < time)
            index++;
        var a = _keys[index - 1];
        var b = _keys[index];
        var span = b.Time - a.Time;
        var s = (time - a.Time) / span;
        var s2 = s * s;
        var s3 = s2 * s;
        return (2f * s3 - 3f * s2 + 1f) * a.Value
            + (s3 - 2f * s2 + s) * span * a.OutSlope
            + (-2f * s3 + 3f * s2) * b.Value
            + (s3 - s2) * span * b.InSlope;
    }

    private static float Slope((float Time, float Value) a, (float Time, float Value) b) =>
        b.Time > a.Time ? (b.Value - a.Value) / (b.Time - a.Time) : 0f;
}
