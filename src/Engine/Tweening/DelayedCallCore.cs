namespace Engine.Tweening;

/// <summary>A tween with no value: it waits its duration, then runs its action (before any completion callback).</summary>
internal sealed class DelayedCallCore : TweenCore
{
    private Action? _action;

    internal void Setup(Action action) => _action = action;

    internal override void Reset()
    {
        base.Reset();
        _action = null;
    }

    protected override void OnStart()
    {
    }

    protected override void Apply(long loop, double eased)
    {
    }

    protected override void OnFinished() => _action?.Invoke();
}
