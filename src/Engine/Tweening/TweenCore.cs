using Engine.Core;

namespace Engine.Tweening;

/// <summary>
/// The pooled body behind a <see cref="Tween"/> handle: settings, callbacks and the clock that turns elapsed time
/// into (loop, eased progress). Subclasses capture their start at <see cref="OnStart"/> and show a progress in
/// <see cref="Apply"/>. The same clock runs top-level tweens (advanced by the engine) and the items of a sequence
/// (moved to a time by their sequence, also backwards).
/// </summary>
internal abstract class TweenCore
{
    /// <summary>
    /// Times this close count as reached: durations arrive as floats while clocks add up in double, so an end at
    /// 0.25 s must not be missed by a rounding step.
    /// </summary>
    internal const double TimeTolerance = 1e-5;

    private GameObject? _ownerObject;
    private Component? _ownerComponent;
    private double _elapsed;
    private long _loopIndex;

    protected TweenCore() => ResetSettings();

    internal TweenEngine Engine { get; set; } = null!;

    /// <summary>Rises whenever the tween ends, so handles taken before that go stale.</summary>
    internal int Generation { get; set; }

    internal bool IsAlive { get; set; }

    internal bool InPool { get; set; }

    internal SequenceCore? Parent { get; set; }

    internal object? Id { get; set; }

    /// <summary>The object whose property is animated, for <see cref="TweenEngine.KillTarget"/>; null when none.</summary>
    internal object? Target { get; private set; }

    internal float Delay { get; set; }

    /// <summary>Seconds per loop; for a speed-based tween the speed until it starts.</summary>
    internal double Duration { get; set; }

    internal bool SpeedBased { get; set; }

    /// <summary>Number of loops; -1 loops forever.</summary>
    internal int Loops { get; set; }

    internal LoopType LoopType { get; set; }

    internal Ease Ease { get; set; }

    internal Func<float, float>? EaseFunction { get; set; }

    internal KeyframeCurve? EaseCurve { get; set; }

    internal bool Unscaled { get; set; }

    /// <summary>Held by <see cref="TweenEngine.PauseAll"/>: kept alive, not advanced.</summary>
    internal bool Paused { get; set; }

    internal Action? CompleteAction { get; set; }

    internal Action? UpdateAction { get; set; }

    internal Action? LoopAction { get; set; }

    internal bool IsStarted { get; private set; }

    internal bool IsFinished { get; private set; }

    internal double TotalDuration => Delay + (Loops < 0 ? double.PositiveInfinity : Loops * Duration);

    /// <summary>True when the object the tween lives for was destroyed.</summary>
    internal bool IsOwnerGone => (_ownerObject?.IsDestroyed ?? false) || (_ownerComponent?.IsDestroyed ?? false);

    /// <summary>Sets the animated object; scene objects, transforms and components also become the owner.</summary>
    internal void SetTarget(object? target)
    {
        Target = target;
        BindTo(target);
    }

    internal void BindTo(object? owner)
    {
        _ownerObject = owner switch
        {
            GameObject gameObject => gameObject,
            Transform transform => transform.GameObject,
            _ => null,
        };
        _ownerComponent = owner as Component;
    }

    internal virtual void SetSnapping(bool snapping)
    {
    }

    internal virtual void SetRelative(bool relative)
    {
    }

    internal virtual void SetFromCurrent()
    {
    }

    internal void Advance(double seconds) => Goto(_elapsed + seconds);

    /// <summary>Shows the tween at <paramref name="time"/> seconds after it was created (delay included).</summary>
    internal void Goto(double time)
    {
        var previous = _elapsed;
        _elapsed = time;
        if (IsFinished && time >= TotalDuration - TimeTolerance)
            return;
        var generation = Generation;
        if (!IsStarted)
        {
            if (time < Delay)
                return;
            Start();
        }
        else if (time < Delay)
        {
            // A sequence playing backwards moved before this item's start: show where it began.
            if (previous >= Delay)
            {
                IsFinished = false;
                _loopIndex = 0;
                ShowStart();
            }

            return;
        }

        var local = time - Delay;
        if (Duration <= 0 || (Loops >= 0 && local >= Loops * Duration - TimeTolerance))
        {
            if (!IsFinished)
                Finish(Loops >= 0 ? Loops - 1 : _loopIndex, generation);
            return;
        }

        IsFinished = false;
        var loop = (long)Math.Floor(local / Duration);
        while (_loopIndex < loop)
        {
            Render(_loopIndex, 1);
            if (!PassLoop(generation))
                return;
        }

        _loopIndex = loop;
        Render(loop, (local - loop * Duration) / Duration);
        Notify(UpdateAction);
    }

    /// <summary>Jumps to the end and completes; an endless tween ends at the end of its current loop.</summary>
    internal void Complete()
    {
        if (IsFinished)
            return;
        var generation = Generation;
        if (!IsStarted)
            Start();
        var lastLoop = Loops >= 0 ? Loops - 1 : _loopIndex;
        _elapsed = Delay + (lastLoop + 1) * Duration;
        Finish(lastLoop, generation);
    }

    /// <summary>Puts the tween back to its beginning (a restarting sequence), showing its start if it had started.</summary>
    internal void Rewind()
    {
        _elapsed = 0;
        _loopIndex = 0;
        IsFinished = false;
        if (IsStarted)
            ShowStart();
    }

    /// <summary>Clears everything before the core goes back to the pool, so it holds no references.</summary>
    internal virtual void Reset()
    {
        Id = null;
        Target = null;
        _ownerObject = null;
        _ownerComponent = null;
        Parent = null;
        Paused = false;
        CompleteAction = null;
        UpdateAction = null;
        LoopAction = null;
        EaseFunction = null;
        EaseCurve = null;
        _elapsed = 0;
        _loopIndex = 0;
        IsStarted = false;
        IsFinished = false;
        ResetSettings();
    }

    /// <summary>Reads the start value; a speed-based tween turns its speed into a duration afterwards.</summary>
    protected abstract void OnStart();

    /// <summary>Shows <paramref name="eased"/> progress of loop <paramref name="loop"/> (counted from 0).</summary>
    protected abstract void Apply(long loop, double eased);

    /// <summary>Whether the tween moves a value over a distance, so that a speed can set its duration.</summary>
    protected virtual bool HasDistance => false;

    /// <summary>Distance from start to end for speed-based tweens, valid after <see cref="OnStart"/>.</summary>
    protected virtual float MeasureDistance() => 0f;

    /// <summary>Shows the value the tween had when it started.</summary>
    protected virtual void ShowStart() => Render(0, 0);

    /// <summary>Runs after the tween has ended and before its completion callback (delayed calls).</summary>
    protected virtual void OnFinished()
    {
    }

    private void Start()
    {
        IsStarted = true;
        if (IsOwnerGone)
            return;
        OnStart();
        if (SpeedBased && HasDistance && Parent is null)
            Duration = Duration > 0 ? MeasureDistance() / Duration : 0;
    }

    private bool PassLoop(int generation)
    {
        _loopIndex++;
        Notify(LoopAction);
        return generation == Generation;
    }

    private void Finish(long lastLoop, int generation)
    {
        while (_loopIndex < lastLoop)
        {
            Render(_loopIndex, 1);
            if (!PassLoop(generation))
                return;
        }

        Render(lastLoop, 1);
        IsFinished = true;
        // Ending before the callbacks makes handles stale inside them, so a callback that kills or completes
        // this tween again does nothing.
        if (Parent is null)
            Engine.Retire(this);
        Notify(UpdateAction);
        Notify(LoopAction);
        if (!IsOwnerGone)
            OnFinished();
        Notify(CompleteAction);
    }

    /// <summary>Callbacks of a tween whose owner was destroyed (inside a running sequence) stay silent.</summary>
    private void Notify(Action? action)
    {
        if (action is not null && !IsOwnerGone)
            action();
    }

    private void Render(long loop, double progress)
    {
        if (LoopType == LoopType.BackAndForth && (loop & 1) == 1)
            progress = 1 - progress;
        // Linear progress stays in double so a long sequence still meets its items' times exactly.
        var eased = EaseFunction is not null ? EaseFunction((float)progress)
            : EaseCurve is not null ? EaseCurve.Evaluate((float)progress)
            : Ease == Ease.Linear ? progress
            : Easing.Evaluate(Ease, (float)progress);
        if (!IsOwnerGone)
            Apply(loop, eased);
    }

    private void ResetSettings()
    {
        Delay = 0f;
        Duration = 0;
        SpeedBased = false;
        Loops = 1;
        LoopType = LoopType.Restart;
        Ease = Easing.Default;
        Unscaled = false;
    }
}
