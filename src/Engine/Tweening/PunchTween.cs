namespace Engine.Tweening;

/// <summary>
/// Kicks a value away from where it was and lets it swing back, ending exactly on the value it had when the punch
/// started. The start is read when the punch starts (after its delay), not when it is created. A still punch (made
/// while the platform asks for reduced motion) runs its time and callbacks but keeps the value where it was.
/// </summary>
internal sealed class PunchTween<TTarget, TValue, TMath> : TweenCore
    where TValue : struct
    where TMath : struct, IValueMath<TValue>
{
    private TTarget _target = default!;
    private Func<TTarget, TValue> _getter = null!;
    private Action<TTarget, TValue> _setter = null!;
    private TValue _strength;
    private TValue _start;
    private int _vibrato;
    private float _elasticity;
    private bool _still;

    internal void Setup(TTarget target, Func<TTarget, TValue> getter, Action<TTarget, TValue> setter, TValue strength, int vibrato, float elasticity, bool still)
    {
        _still = still;
        _target = target;
        _getter = getter;
        _setter = setter;
        _strength = strength;
        _vibrato = Math.Max(0, vibrato);
        _elasticity = Math.Clamp(elasticity, 0f, 1f);
    }

    internal override void Reset()
    {
        base.Reset();
        _target = default!;
        _getter = null!;
        _setter = null!;
    }

    protected override void OnStart() => _start = _getter(_target);

    protected override void Apply(long loop, double eased)
    {
        var progress = (float)eased;
        if (_still || !(progress > 0f) || progress >= 1f)
        {
            _setter(_target, _start);
            return;
        }

        _setter(_target, TMath.Add(_start, TMath.Scale(_strength, PunchShape.Evaluate(progress, _vibrato, _elasticity))));
    }
}
