using System.Numerics;
using Engine.Core;

namespace Engine.Tweening;

/// <summary>
/// Tweens of a <see cref="Transform"/>, run by the tween engine of the transform's world. Each tween targets the
/// transform (for <see cref="TweenEngine.KillTarget"/>) and stops silently when its object is destroyed. Start values
/// are read when a tween starts; end values are taken as given.
/// </summary>
public static class TransformTweens
{
    /// <summary>Moves the world position to <paramref name="end"/> over <paramref name="duration"/> seconds.</summary>
    public static Tween TweenPosition(this Transform transform, Vector3 end, float duration) =>
        Engine(transform).Animate(transform, static t => t.Position, static (t, v) => t.Position = v, end, duration);

    /// <summary>Moves the local position to <paramref name="end"/> over <paramref name="duration"/> seconds.</summary>
    public static Tween TweenLocalPosition(this Transform transform, Vector3 end, float duration) =>
        Engine(transform).Animate(transform, static t => t.LocalPosition, static (t, v) => t.LocalPosition = v, end, duration);

    /// <summary>Tweens only the local x; the other coordinates stay free for other tweens.</summary>
    public static Tween TweenLocalPositionX(this Transform transform, float end, float duration) =>
        Engine(transform).Animate(transform, static t => t.LocalPosition.X, static (t, v) => t.LocalPosition = t.LocalPosition with { X = v }, end, duration);

    /// <summary>Tweens only the local y.</summary>
    public static Tween TweenLocalPositionY(this Transform transform, float end, float duration) =>
        Engine(transform).Animate(transform, static t => t.LocalPosition.Y, static (t, v) => t.LocalPosition = t.LocalPosition with { Y = v }, end, duration);

    /// <summary>Tweens only the local z.</summary>
    public static Tween TweenLocalPositionZ(this Transform transform, float end, float duration) =>
        Engine(transform).Animate(transform, static t => t.LocalPosition.Z, static (t, v) => t.LocalPosition = t.LocalPosition with { Z = v }, end, duration);

    /// <summary>
    /// Turns the world rotation to Euler angles <paramref name="endDegrees"/> (applied Z, X, Y). With
    /// <see cref="RotationMode.KeepTurns"/> the angles themselves are interpolated, so whole extra turns are played.
    /// </summary>
    public static Tween TweenRotation(this Transform transform, Vector3 endDegrees, float duration, RotationMode mode = RotationMode.Shortest) =>
        mode == RotationMode.KeepTurns
            ? Engine(transform).Animate(transform, static t => t.EulerAngles, static (t, v) => t.EulerAngles = v, endDegrees, duration)
            : transform.TweenRotation(MathUtil.Euler(endDegrees), duration);

    /// <summary>Turns the world rotation to <paramref name="end"/> along the shortest arc.</summary>
    public static Tween TweenRotation(this Transform transform, Quaternion end, float duration) =>
        Engine(transform).Animate(transform, static t => t.Rotation, static (t, v) => t.Rotation = v, end, duration);

    /// <summary>Turns the local rotation to Euler angles <paramref name="endDegrees"/> (see <see cref="TweenRotation(Transform, Vector3, float, RotationMode)"/>).</summary>
    public static Tween TweenLocalRotation(this Transform transform, Vector3 endDegrees, float duration, RotationMode mode = RotationMode.Shortest) =>
        mode == RotationMode.KeepTurns
            ? Engine(transform).Animate(transform, static t => t.LocalEulerAngles, static (t, v) => t.LocalEulerAngles = v, endDegrees, duration)
            : transform.TweenLocalRotation(MathUtil.Euler(endDegrees), duration);

    /// <summary>Turns the local rotation to <paramref name="end"/> along the shortest arc.</summary>
    public static Tween TweenLocalRotation(this Transform transform, Quaternion end, float duration) =>
        Engine(transform).Animate(transform, static t => t.LocalRotation, static (t, v) => t.LocalRotation = v, end, duration);

    /// <summary>
    /// Turns the object so its forward axis points at <paramref name="worldPoint"/>, along the shortest arc. The
    /// direction is taken from the object's position when this is called; a point on the object does nothing.
    /// </summary>
    public static Tween TweenLookAt(this Transform transform, Vector3 worldPoint, float duration, Vector3? worldUp = null)
    {
        var direction = worldPoint - transform.Position;
        var end = direction.LengthSquared() < 1e-12f ? transform.Rotation : MathUtil.LookRotation(direction, worldUp ?? Vector3.UnitY);
        return transform.TweenRotation(end, duration);
    }

    /// <summary>Tweens the local scale to <paramref name="end"/>.</summary>
    public static Tween TweenLocalScale(this Transform transform, Vector3 end, float duration) =>
        Engine(transform).Animate(transform, static t => t.LocalScale, static (t, v) => t.LocalScale = v, end, duration);

    /// <summary>Tweens the local scale to <paramref name="end"/> on every axis.</summary>
    public static Tween TweenLocalScale(this Transform transform, float end, float duration) =>
        transform.TweenLocalScale(new Vector3(end), duration);

    /// <summary>Jumps the world position to <paramref name="end"/> (see <see cref="TweenEngine.Jump{TTarget}"/>); arcs rise along world +Y.</summary>
    public static Tween TweenJump(this Transform transform, Vector3 end, float power, int jumps, float duration, bool snapping = false) =>
        Engine(transform).Jump(transform, static t => t.Position, static (t, v) => t.Position = v, end, power, jumps, duration, snapping);

    /// <summary>Jumps the local position to <paramref name="end"/>; arcs rise along the parent's +Y.</summary>
    public static Tween TweenLocalJump(this Transform transform, Vector3 end, float power, int jumps, float duration, bool snapping = false) =>
        Engine(transform).Jump(transform, static t => t.LocalPosition, static (t, v) => t.LocalPosition = v, end, power, jumps, duration, snapping);

    /// <summary>Punches the local position (see <see cref="TweenEngine.Punch{TTarget}(TTarget, Func{TTarget, Vector3}, Action{TTarget, Vector3}, Vector3, float, int, float)"/>).</summary>
    public static Tween TweenPunchPosition(this Transform transform, Vector3 strength, float duration, int vibrato = 10, float elasticity = 1f) =>
        Engine(transform).Punch(transform, static t => t.LocalPosition, static (t, v) => t.LocalPosition = v, strength, duration, vibrato, elasticity);

    /// <summary>Punches the local scale; it ends exactly on the scale it had when the punch started.</summary>
    public static Tween TweenPunchScale(this Transform transform, Vector3 strength, float duration, int vibrato = 10, float elasticity = 1f) =>
        Engine(transform).Punch(transform, static t => t.LocalScale, static (t, v) => t.LocalScale = v, strength, duration, vibrato, elasticity);

    /// <summary>Punches the local rotation by Euler angles <paramref name="strengthDegrees"/> (under half a turn), about the object's own axes.</summary>
    public static Tween TweenPunchRotation(this Transform transform, Vector3 strengthDegrees, float duration, int vibrato = 10, float elasticity = 1f) =>
        Engine(transform).Punch(transform, static t => t.LocalRotation, static (t, v) => t.LocalRotation = v, MathUtil.Euler(strengthDegrees), duration, vibrato, elasticity);

    /// <summary>Ends every tween of this transform (see <see cref="TweenEngine.KillTarget"/>); returns how many.</summary>
    public static int KillTweens(this Transform transform, bool complete = false) =>
        Engine(transform).KillTarget(transform, complete);

    private static TweenEngine Engine(Transform transform) => Tweens.Of(transform.GameObject.World);
}
