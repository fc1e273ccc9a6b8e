/*
 * Reads the property once in OnStart to fix the start, end and delta, then writes an interpolated
 * value through the setter on each Apply. Setup has to supply the target and accessors before
 * OnStart runs. The start and relative options only record choices that OnStart resolves, so
 * changing them afterwards does not move a running tween, while snapping is read on every Apply.
 */
namespace Engine.Tweening;

/// <summary>
/// Moves one property of <typeparamref name="TTarget"/> from its value at start to an end value, through a getter
/// and a setter. Static lambdas as accessors keep creation free of closures.
/// </summary>
internal sealed class PropertyTween<TTarget, TValue, TMath> : TweenCore, IStartValue<TValue>
    where TValue : struct
    where TMath : struct, IValueMath<TValue>
{
    private TTarget _target = default!;
    private Func<TTarget, TValue> _getter = null!;
    private Action<TTarget, TValue> _setter = null!;
    private TValue _end;
    private TValue _from;
    private TValue _start;
    private TValue _to;
    private TValue _delta;
    private bool _hasFrom;
    private bool _fromCurrent;
    private bool _relative;
    private bool _snapping;

    internal void Setup(TTarget target, Func<TTarget, TValue> getter, Action<TTarget, TValue> setter, TValue end)
    {
        _target = target;
        _getter = getter;
        _setter = setter;
        _end = end;
    }

    /// <summary>
    /// Clears the flag SetFromCurrent sets, and the reverse, so the last of the two calls wins.
    /// </summary>
    public void SetStart(TValue start)
    {
        _from = start;
        _hasFrom = true;
        _fromCurrent = false;
    }

    internal override void SetSnapping(bool snapping) => _snapping = snapping;

    internal override void SetRelative(bool relative) => _relative = relative;

    internal override void SetFromCurrent()
    {
        _fromCurrent = true;
        _hasFrom = false;
    }

    internal override void Reset()
    {
        base.Reset();
        _target = default!;
        _getter = null!;
        _setter = null!;
        // Clearing the flag is enough to retire _from, which is read only while it is set.
        _hasFrom = false;
        _fromCurrent = false;
        _relative = false;
        _snapping = false;
    }

    protected override void OnStart()
    {
        var current = _getter(_target);
        // With current 5 and _end 3, a relative tween runs 5 to 8, or 8 to 5 with _fromCurrent.
        var end = _relative ? TMath.Add(current, _end) : _end;
        if (_fromCurrent)
        {
            // Runs from the given end back to the value the property had.
            _start = end;
            _to = current;
        }
        else
        {
            _start = _hasFrom ? _from : current;
            _to = end;
        }

        _delta = TMath.Delta(_start, _to);
    }

    protected override void Apply(long loop, double eased)
    {
        var value = TMath.Lerp(_start, _to, (float)eased);
        // From 0 to 10, loop 2 at eased 0.5 gives 5 + 2 * 10 = 25.
        if (loop != 0 && LoopType == LoopType.Incremental)
            value = TMath.Add(value, TMath.Scale(_delta, loop));
        // Rounds only the written value, so rounding errors never build up in the endpoints.
        _setter(_target, _snapping ? TMath.Round(value) : value);
    }

    protected override bool HasDistance => true;

    /// <summary>
    /// Valid only after OnStart has set both endpoints.
    /// </summary>
    protected override float MeasureDistance() => TMath.Distance(_start, _to);
}
