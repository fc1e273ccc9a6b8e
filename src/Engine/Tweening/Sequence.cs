namespace Engine.Tweening;

/// <summary>
/// A handle to a timeline of tweens, callbacks and gaps. <see cref="Append"/> places an item after everything
/// already in the sequence; <see cref="Insert"/> places it at a time. A tween put into a sequence belongs to it: it
/// runs on the sequence's clock (its own unscaled flag, id and speed setting no longer count) and ends with it, so
/// configure it before adding it and control the sequence rather than the tween. Tweens in a sequence read their
/// start values when the sequence reaches them. The sequence's own clock runs linearly unless given an ease, so
/// items happen at the times they were placed at. Converts to <see cref="Tween"/> for storing and killing.
/// </summary>
public readonly struct Sequence : IEquatable<Sequence>
{
    private readonly SequenceCore? _core;
    private readonly int _generation;

    internal Sequence(SequenceCore core)
    {
        _core = core;
        _generation = core.Generation;
    }

    /// <summary>True until the sequence completes or is killed.</summary>
    public bool IsActive => _core is not null && _core.Generation == _generation;

    /// <summary>Seconds of one pass through the sequence, as laid out so far.</summary>
    public float Duration => Core is { } core ? (float)core.Length : 0f;

    private SequenceCore? Core => IsActive ? _core : null;

    public static implicit operator Tween(Sequence sequence) => sequence.AsTween();

    /// <summary>The same sequence as a plain handle; a stale sequence gives a stale handle.</summary>
    public Tween AsTween() => Core is { } core ? new Tween(core) : default;

    /// <summary>Places <paramref name="tween"/> after everything already in the sequence.</summary>
    public Sequence Append(Tween tween) => Core is { } core ? Insert((float)core.Length, tween) : this;

    /// <summary>Places <paramref name="tween"/> to start <paramref name="time"/> seconds into the sequence.</summary>
    public Sequence Insert(float time, Tween tween)
    {
        if (Core is not { } core || tween.Core is not { } child)
            return this;
        if (child.Parent is not null)
            throw new InvalidOperationException("This tween already belongs to a sequence.");
        if (child.IsStarted)
            throw new InvalidOperationException("A tween that has already started cannot be put into a sequence.");
        if (child is SequenceCore nested && core.Contains(nested))
            throw new InvalidOperationException("A sequence cannot contain itself.");
        if (child.Loops < 0)
            throw new InvalidOperationException("A tween that loops forever has no end, so it cannot be placed in a sequence.");
        child.SpeedBased = false;
        core.Insert(time, child);
        return this;
    }

    /// <summary>Runs <paramref name="callback"/> after everything already in the sequence.</summary>
    public Sequence AppendCallback(Action callback) => Core is { } core ? InsertCallback((float)core.Length, callback) : this;

    /// <summary>Runs <paramref name="callback"/> when the sequence reaches <paramref name="time"/>.</summary>
    public Sequence InsertCallback(float time, Action callback)
    {
        ArgumentNullException.ThrowIfNull(callback);
        Core?.InsertCallback(time, callback);
        return this;
    }

    /// <summary>Adds an empty stretch of <paramref name="seconds"/> after everything already in the sequence.</summary>
    public Sequence AppendInterval(float seconds)
    {
        Core?.AppendInterval(seconds);
        return this;
    }

    /// <summary>Eases the sequence's own clock (linear by default); the items keep their own eases.</summary>
    public Sequence SetEase(Ease ease)
    {
        AsTween().SetEase(ease);
        return this;
    }

    /// <inheritdoc cref="SetEase(Ease)"/>
    public Sequence SetEase(Func<float, float> ease)
    {
        AsTween().SetEase(ease);
        return this;
    }

    /// <inheritdoc cref="Tween.SetDelay"/>
    public Sequence SetDelay(float seconds)
    {
        AsTween().SetDelay(seconds);
        return this;
    }

    /// <summary>Loops the whole sequence (see <see cref="Tween.SetLoops"/>); a restart shows every item's start again.</summary>
    public Sequence SetLoops(int count, LoopType type = LoopType.Restart)
    {
        AsTween().SetLoops(count, type);
        return this;
    }

    /// <inheritdoc cref="Tween.SetId"/>
    public Sequence SetId(object? id)
    {
        AsTween().SetId(id);
        return this;
    }

    /// <inheritdoc cref="Tween.BindTo"/>
    public Sequence BindTo(object owner)
    {
        AsTween().BindTo(owner);
        return this;
    }

    /// <inheritdoc cref="Tween.SetUnscaled"/>
    public Sequence SetUnscaled(bool unscaled = true)
    {
        AsTween().SetUnscaled(unscaled);
        return this;
    }

    /// <summary>Runs once after the sequence's last item (also when killed with completion).</summary>
    public Sequence OnComplete(Action? action)
    {
        AsTween().OnComplete(action);
        return this;
    }

    /// <inheritdoc cref="Tween.OnUpdate"/>
    public Sequence OnUpdate(Action? action)
    {
        AsTween().OnUpdate(action);
        return this;
    }

    /// <inheritdoc cref="Tween.OnLoop"/>
    public Sequence OnLoop(Action? action)
    {
        AsTween().OnLoop(action);
        return this;
    }

    /// <summary>
    /// Ends the sequence and everything in it. With <paramref name="complete"/> every item jumps to its end and the
    /// callbacks not yet run run now, in order, before the completion.
    /// </summary>
    public void Kill(bool complete = false) => AsTween().Kill(complete);

    /// <summary>Same as <c>Kill(complete: true)</c>.</summary>
    public void Complete() => Kill(complete: true);

    public bool Equals(Sequence other) => ReferenceEquals(_core, other._core) && _generation == other._generation;

    public override bool Equals(object? obj) => obj is Sequence other && Equals(other);

    public override int GetHashCode() => HashCode.Combine(_core, _generation);

    public static bool operator ==(Sequence left, Sequence right) => left.Equals(right);

    public static bool operator !=(Sequence left, Sequence right) => !left.Equals(right);
}
