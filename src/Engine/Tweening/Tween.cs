namespace Engine.Tweening;

/// <summary>
/// A handle to a running tween, sequence or delayed call, with fluent settings. Handles are small values; the tween
/// behind one is pooled, so once it has ended (completed or killed) the handle goes stale: <see cref="IsActive"/>
/// turns false and every call on it does nothing, even after the pool has reused the body for a new tween.
/// <c>default(Tween)</c> is a stale handle. Configure a tween right after creating it; it reads its start value
/// when it starts (after its delay), at the first tween update.
/// </summary>
public readonly struct Tween : IEquatable<Tween>
{
    private readonly TweenCore? _core;
    private readonly int _generation;

    internal Tween(TweenCore core)
    {
        _core = core;
        _generation = core.Generation;
    }

    /// <summary>True until the tween completes or is killed; for a tween inside a sequence, until the sequence ends.</summary>
    public bool IsActive => _core is not null && _core.Generation == _generation;

    /// <summary>The id given by <see cref="SetId"/>, or null.</summary>
    public object? Id => Core?.Id;

    internal TweenCore? Core => IsActive ? _core : null;

    /// <summary>Sets a built-in ease (the default is <see cref="Easing.Default"/>).</summary>
    public Tween SetEase(Ease ease)
    {
        if (Core is { } core)
        {
            core.Ease = ease;
            core.EaseFunction = null;
            core.EaseCurve = null;
        }

        return this;
    }

    /// <summary>Sets a custom ease: a function from time progress 0..1 to value progress (1 should give 1).</summary>
    public Tween SetEase(Func<float, float> ease)
    {
        ArgumentNullException.ThrowIfNull(ease);
        if (Core is { } core)
        {
            core.EaseFunction = ease;
            core.EaseCurve = null;
        }

        return this;
    }

    /// <summary>Sets a custom ease drawn as a keyframe curve over time 0..1.</summary>
    public Tween SetEase(KeyframeCurve curve)
    {
        ArgumentNullException.ThrowIfNull(curve);
        if (Core is { } core)
        {
            core.EaseCurve = curve;
            core.EaseFunction = null;
        }

        return this;
    }

    /// <summary>Waits this many seconds (in the tween's own clock) before starting; negative counts as 0.</summary>
    public Tween SetDelay(float seconds)
    {
        if (Core is { } core)
            core.Delay = seconds > 0f ? seconds : 0f;
        return this;
    }

    /// <summary>
    /// Plays the tween <paramref name="count"/> times (-1 or any negative: forever; 0 counts as 1). With
    /// <see cref="LoopType.BackAndForth"/> an even count ends back at the start, an odd one at the end.
    /// </summary>
    public Tween SetLoops(int count, LoopType type = LoopType.Restart)
    {
        if (Core is { } core)
        {
            core.Loops = count < 0 ? -1 : Math.Max(1, count);
            core.LoopType = type;
        }

        return this;
    }

    /// <summary>Tags the tween for <see cref="TweenEngine.IsTweening"/> and <see cref="TweenEngine.Kill"/>; any object, compared with Equals.</summary>
    public Tween SetId(object? id)
    {
        if (Core is { } core)
            core.Id = id;
        return this;
    }

    /// <summary>
    /// Makes the tween stop silently once <paramref name="owner"/> (a scene object, transform or component) is
    /// destroyed. Tweens of transforms and components are bound to their target already.
    /// </summary>
    public Tween BindTo(object owner)
    {
        if (Core is { } core)
            core.BindTo(owner);
        return this;
    }

    /// <summary>Runs in real time, ignoring the time scale (it keeps running at time scale 0).</summary>
    public Tween SetUnscaled(bool unscaled = true)
    {
        if (Core is { } core)
            core.Unscaled = unscaled;
        return this;
    }

    /// <summary>
    /// Reads the duration given at creation as a speed (units per second, degrees per second for rotations):
    /// the duration becomes distance / speed when the tween starts. Ignored by punches, delayed calls, sequences and
    /// tweens inside sequences.
    /// </summary>
    public Tween SetSpeedBased(bool speedBased = true)
    {
        if (Core is { } core)
            core.SpeedBased = speedBased;
        return this;
    }

    /// <summary>Rounds every value written to whole numbers (float and vector tweens and jumps).</summary>
    public Tween SetSnapping(bool snapping = true)
    {
        Core?.SetSnapping(snapping);
        return this;
    }

    /// <summary>Treats the end value as a change added to the value the tween starts from (value tweens and jumps).</summary>
    public Tween SetRelative(bool relative = true)
    {
        Core?.SetRelative(relative);
        return this;
    }

    /// <summary>
    /// Plays in reverse: from the given end value back to the value the property has when the tween starts
    /// (value tweens; jumps, punches and sequences ignore it).
    /// </summary>
    public Tween From()
    {
        Core?.SetFromCurrent();
        return this;
    }

    /// <summary>
    /// Starts from <paramref name="start"/> instead of the current value. <typeparamref name="T"/> must be the
    /// tween's value type (float, Vector2, Vector3, Color, or Quaternion for shortest-path rotations).
    /// </summary>
    public Tween From<T>(T start)
    {
        if (Core is { } core)
        {
            if (core is not IStartValue<T> tween)
                throw new InvalidOperationException($"This tween does not animate a {typeof(T).Name}; pass a start value of its own type.");
            tween.SetStart(start);
        }

        return this;
    }

    /// <summary>Runs once when the tween completes (also when killed with completion); replaces an earlier one.</summary>
    public Tween OnComplete(Action? action)
    {
        if (Core is { } core)
            core.CompleteAction = action;
        return this;
    }

    /// <summary>Runs after every frame in which the tween moved, including its last; replaces an earlier one.</summary>
    public Tween OnUpdate(Action? action)
    {
        if (Core is { } core)
            core.UpdateAction = action;
        return this;
    }

    /// <summary>Runs at the end of every loop (every leg of a back-and-forth tween), the last included; replaces an earlier one.</summary>
    public Tween OnLoop(Action? action)
    {
        if (Core is { } core)
            core.LoopAction = action;
        return this;
    }

    /// <summary>
    /// Ends the tween. Without <paramref name="complete"/> the value stays where it is and no callback runs; with it the
    /// tween jumps to its end (an endless one to the end of its current loop) and its completion runs once. Does
    /// nothing on a stale handle or on a tween inside a sequence (control the sequence instead).
    /// </summary>
    public void Kill(bool complete = false)
    {
        if (Core is { } core)
            core.Engine.End(core, complete);
    }

    /// <summary>Same as <c>Kill(complete: true)</c>.</summary>
    public void Complete() => Kill(complete: true);

    public bool Equals(Tween other) => ReferenceEquals(_core, other._core) && _generation == other._generation;

    public override bool Equals(object? obj) => obj is Tween other && Equals(other);

    public override int GetHashCode() => HashCode.Combine(_core, _generation);

    public static bool operator ==(Tween left, Tween right) => left.Equals(right);

    public static bool operator !=(Tween left, Tween right) => !left.Equals(right);
}
