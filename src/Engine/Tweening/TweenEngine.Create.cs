using System.Numerics;
using Engine.Core;
using Engine.Platform;

namespace Engine.Tweening;

public sealed partial class TweenEngine
{
    /// <summary>
    /// Tweens a float property of <paramref name="target"/> from its value at start to <paramref name="end"/> over
    /// <paramref name="duration"/> seconds. Pass static lambdas (<c>static t => t.Value</c>) so creating the tween
    /// allocates nothing. The target is what <see cref="KillTarget"/> matches; scene objects, transforms and
    /// components also stop the tween silently when destroyed.
    /// </summary>
    public Tween Animate<TTarget>(TTarget target, Func<TTarget, float> getter, Action<TTarget, float> setter, float end, float duration)
        where TTarget : class => Property<TTarget, float, FloatMath>(target, target, getter, setter, end, duration);

    /// <inheritdoc cref="Animate{TTarget}(TTarget, Func{TTarget, float}, Action{TTarget, float}, float, float)"/>
    public Tween Animate<TTarget>(TTarget target, Func<TTarget, Vector2> getter, Action<TTarget, Vector2> setter, Vector2 end, float duration)
        where TTarget : class => Property<TTarget, Vector2, Vector2Math>(target, target, getter, setter, end, duration);

    /// <inheritdoc cref="Animate{TTarget}(TTarget, Func{TTarget, float}, Action{TTarget, float}, float, float)"/>
    public Tween Animate<TTarget>(TTarget target, Func<TTarget, Vector3> getter, Action<TTarget, Vector3> setter, Vector3 end, float duration)
        where TTarget : class => Property<TTarget, Vector3, Vector3Math>(target, target, getter, setter, end, duration);

    /// <summary>Tweens a rotation property along the shortest arc (see the float overload for the rest).</summary>
    public Tween Animate<TTarget>(TTarget target, Func<TTarget, Quaternion> getter, Action<TTarget, Quaternion> setter, Quaternion end, float duration)
        where TTarget : class => Property<TTarget, Quaternion, QuaternionMath>(target, target, getter, setter, end, duration);

    /// <inheritdoc cref="Animate{TTarget}(TTarget, Func{TTarget, float}, Action{TTarget, float}, float, float)"/>
    public Tween Animate<TTarget>(TTarget target, Func<TTarget, Color> getter, Action<TTarget, Color> setter, Color end, float duration)
        where TTarget : class => Property<TTarget, Color, ColorMath>(target, target, getter, setter, end, duration);

    /// <summary>Tweens a value reached through two delegates, with no target object (nothing to kill by target).</summary>
    public Tween Animate(Func<float> getter, Action<float> setter, float end, float duration) =>
        Property<Access<float>, float, FloatMath>(new Access<float>(getter, setter), null, static a => a.Getter(), static (a, v) => a.Setter(v), end, duration);

    /// <inheritdoc cref="Animate(Func{float}, Action{float}, float, float)"/>
    public Tween Animate(Func<Vector2> getter, Action<Vector2> setter, Vector2 end, float duration) =>
        Property<Access<Vector2>, Vector2, Vector2Math>(new Access<Vector2>(getter, setter), null, static a => a.Getter(), static (a, v) => a.Setter(v), end, duration);

    /// <inheritdoc cref="Animate(Func{float}, Action{float}, float, float)"/>
    public Tween Animate(Func<Vector3> getter, Action<Vector3> setter, Vector3 end, float duration) =>
        Property<Access<Vector3>, Vector3, Vector3Math>(new Access<Vector3>(getter, setter), null, static a => a.Getter(), static (a, v) => a.Setter(v), end, duration);

    /// <inheritdoc cref="Animate(Func{float}, Action{float}, float, float)"/>
    public Tween Animate(Func<Quaternion> getter, Action<Quaternion> setter, Quaternion end, float duration) =>
        Property<Access<Quaternion>, Quaternion, QuaternionMath>(new Access<Quaternion>(getter, setter), null, static a => a.Getter(), static (a, v) => a.Setter(v), end, duration);

    /// <inheritdoc cref="Animate(Func{float}, Action{float}, float, float)"/>
    public Tween Animate(Func<Color> getter, Action<Color> setter, Color end, float duration) =>
        Property<Access<Color>, Color, ColorMath>(new Access<Color>(getter, setter), null, static a => a.Getter(), static (a, v) => a.Setter(v), end, duration);

    /// <summary>
    /// Moves a position property to <paramref name="end"/> while lifting it in <paramref name="jumps"/> arcs along +Y of
    /// the property's space, each peaking <paramref name="power"/> above the straight line. With
    /// <paramref name="snapping"/> every value written is rounded to whole numbers.
    /// </summary>
    public Tween Jump<TTarget>(TTarget target, Func<TTarget, Vector3> getter, Action<TTarget, Vector3> setter, Vector3 end, float power, int jumps, float duration, bool snapping = false)
        where TTarget : class
    {
        ArgumentNullException.ThrowIfNull(getter);
        ArgumentNullException.ThrowIfNull(setter);
        var core = Rent<JumpTween<TTarget>>();
        core.Setup(target, getter, setter, end, power, jumps, snapping);
        return Start(core, target, duration);
    }

    /// <summary>
    /// Punches a vector property: it swings towards value + <paramref name="strength"/> and back, <paramref name="vibrato"/>
    /// times (0: one bump out and back), the swings past the start scaled by <paramref name="elasticity"/> (0..1), and
    /// ends exactly on the value it had when the punch started. A punch's time runs linearly unless given an ease.
    /// To restart a running punch, kill it first so the new one starts from the rest value. While the platform asks for
    /// reduced motion a new punch stands still (same time and callbacks).
    /// </summary>
    public Tween Punch<TTarget>(TTarget target, Func<TTarget, Vector3> getter, Action<TTarget, Vector3> setter, Vector3 strength, float duration, int vibrato = 10, float elasticity = 1f)
        where TTarget : class => PunchOf<TTarget, Vector3, Vector3Math>(target, getter, setter, strength, duration, vibrato, elasticity);

    /// <summary>A punch of a rotation property by <paramref name="strength"/>, applied in the rotation's own frame.</summary>
    public Tween Punch<TTarget>(TTarget target, Func<TTarget, Quaternion> getter, Action<TTarget, Quaternion> setter, Quaternion strength, float duration, int vibrato = 10, float elasticity = 1f)
        where TTarget : class => PunchOf<TTarget, Quaternion, QuaternionMath>(target, getter, setter, strength, duration, vibrato, elasticity);

    /// <summary>An empty sequence; fill it with <see cref="Sequence.Append"/> and <see cref="Sequence.Insert"/>.</summary>
    public Sequence CreateSequence()
    {
        var core = Rent<SequenceCore>();
        Register(core);
        return new Sequence(core);
    }

    /// <summary>
    /// Runs <paramref name="action"/> after <paramref name="seconds"/>, by default in real time (ignoring the time scale).
    /// The returned handle kills it; killing with completion runs the action at once.
    /// </summary>
    public Tween DelayedCall(float seconds, Action action, bool unscaled = true)
    {
        ArgumentNullException.ThrowIfNull(action);
        var core = Rent<DelayedCallCore>();
        core.Setup(action);
        core.Ease = Ease.Linear;
        core.Unscaled = unscaled;
        return Start(core, null, seconds);
    }

    private Tween Property<TTarget, TValue, TMath>(TTarget target, object? targetObject, Func<TTarget, TValue> getter, Action<TTarget, TValue> setter, TValue end, float duration)
        where TValue : struct
        where TMath : struct, IValueMath<TValue>
    {
        ArgumentNullException.ThrowIfNull(getter);
        ArgumentNullException.ThrowIfNull(setter);
        var core = Rent<PropertyTween<TTarget, TValue, TMath>>();
        core.Setup(target, getter, setter, end);
        return Start(core, targetObject, duration);
    }

    private Tween PunchOf<TTarget, TValue, TMath>(TTarget target, Func<TTarget, TValue> getter, Action<TTarget, TValue> setter, TValue strength, float duration, int vibrato, float elasticity)
        where TTarget : class
        where TValue : struct
        where TMath : struct, IValueMath<TValue>
    {
        ArgumentNullException.ThrowIfNull(getter);
        ArgumentNullException.ThrowIfNull(setter);
        var core = Rent<PunchTween<TTarget, TValue, TMath>>();
        core.Setup(target, getter, setter, strength, vibrato, elasticity, still: PlatformServices.Of(_world).ReducedMotion);
        core.Ease = Ease.Linear;
        return Start(core, target, duration);
    }

    private Tween Start(TweenCore core, object? target, float duration)
    {
        core.SetTarget(target);
        core.Duration = duration > 0f ? duration : 0;
        Register(core);
        return new Tween(core);
    }

    /// <summary>A getter and setter pair standing in for a target object.</summary>
    private readonly record struct Access<T>(Func<T> Getter, Action<T> Setter);
}
