using System.Numerics;

namespace Engine.Tweening;

/// <summary>
/// Moves a position along the straight line to its end while lifting it in arcs along +Y of the position's
/// space. Each arc is a parabola whose peak is <c>power</c> above the line; the ease shapes the speed along the
/// path, never the arc's shape.
/// </summary>
internal sealed class JumpTween<TTarget> : TweenCore
{
    private TTarget _target = default!;
    private Func<TTarget, Vector3> _getter = null!;
    private Action<TTarget, Vector3> _setter = null!;
    private Vector3 _end;
    private Vector3 _start;
    private Vector3 _to;
    private float _power;
    private int _jumps;
    private bool _snapping;
    private bool _relative;

    internal void Setup(TTarget target, Func<TTarget, Vector3> getter, Action<TTarget, Vector3> setter, Vector3 end, float power, int jumps, bool snapping)
    {
        _target = target;
        _getter = getter;
        _setter = setter;
        _end = end;
        _power = power;
        _jumps = Math.Max(1, jumps);
        _snapping = snapping;
    }

    internal override void SetSnapping(bool snapping) => _snapping = snapping;

    internal override void SetRelative(bool relative) => _relative = relative;

    internal override void Reset()
    {
        base.Reset();
        _target = default!;
        _getter = null!;
        _setter = null!;
        _snapping = false;
        _relative = false;
    }

    /// <summary>Height above the straight line at progress <paramref name="t"/>: <paramref name="jumps"/> parabolic arcs.</summary>
    internal static float Height(float t, float power, int jumps)
    {
        if (!(t > 0f) || t >= 1f)
            return 0f;
        var phase = t * jumps;
        var within = phase - MathF.Floor(phase);
        return 4f * power * within * (1f - within);
    }

    protected override void OnStart()
    {
        _start = _getter(_target);
        _to = _relative ? _start + _end : _end;
    }

    protected override void Apply(long loop, double eased)
    {
        var progress = (float)eased;
        var value = Vector3.Lerp(_start, _to, progress);
        value.Y += Height(progress, _power, _jumps);
        if (loop != 0 && LoopType == LoopType.Incremental)
            value += (_to - _start) * loop;
        _setter(_target, _snapping ? Vector3Math.Round(value) : value);
    }

    protected override bool HasDistance => true;

    protected override float MeasureDistance() => Vector3.Distance(_start, _to);
}
