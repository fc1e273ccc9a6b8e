/*
 * Sorts its keys by time once, at construction, so that evaluation can walk them in order and
 * blend the first pair that encloses the requested time.
 */
namespace Engine.Rendering.Particles;

/// <summary>Values at times 0..1, blended linearly in between (size over a particle's life and the like).</summary>
public sealed class FloatCurve
{
    private readonly (float Time, float Value)[] _keys;

    public FloatCurve(params (float Time, float Value)[] keys)
    {
        if (keys.Length == 0)
            throw new ArgumentException("A curve needs at least one key.", nameof(keys));
        _keys = [.. keys.OrderBy(static k => k.Time)];
    }

    public static FloatCurve Linear(float start, float end) => new((0f, start), (1f, end));

    public float Evaluate(float t)
    {
        // Holds the first value before the first key; with a single key, later times fall through
        // to the last return.
        if (t <= _keys[0].Time)
            return _keys[0].Value;
        for (var i = 1; i < _keys.Length; i++)
        {
            if (t <= _keys[i].Time)
            {
                var (t0, v0) = _keys[i - 1];
                var (t1, v1) = _keys[i];
                // Keys (0, 2) and (0.5, 4) at t = 0.25 give 2 + 2 * 0.25 / 0.5 = 3; the guard
                // avoids dividing by zero when two keys share a time.
                return t1 > t0 ? v0 + (v1 - v0) * (t - t0) / (t1 - t0) : v1;
            }
        }

        return _keys[^1].Value;
    }
}
