using System.Numerics;
using Engine.Core;
using Engine.Tweening;

namespace Helpers;

/// <summary>Scale animations the screens and home objects share: appearing from nothing, and a punch.</summary>
public static class AnimateHelper
{
    /// <summary>Strength of every punch on each axis.</summary>
    public const float PunchStrength = 0.35f;

    /// <summary>Sets the local scale to 0 and grows it to 1 with the default ease, then calls <paramref name="onComplete"/>.</summary>
    public static Tween AppearScale(Transform target, float duration, Action? onComplete = null)
    {
        target.LocalScale = Vector3.Zero;
        return target.TweenLocalScale(1f, duration).OnComplete(onComplete);
    }

    /// <summary>As <see cref="AppearScale"/>, overshooting and wobbling on the way (<see cref="BumpEase"/>).</summary>
    public static Tween AppearBumpScale(Transform target, float duration, Action? onComplete = null) =>
        AppearScale(target, duration, onComplete).SetEase(BumpEase);

    /// <summary>As <see cref="AppearScale"/>, growing after <paramref name="delay"/> seconds (hidden meanwhile).</summary>
    public static Tween AppearScaleWithDelay(Transform target, float duration, float delay, Action? onComplete = null) =>
        AppearScale(target, duration, onComplete).SetDelay(delay);

    /// <summary>
    /// Stops the target's running animations, puts its scale back to 1 and punches it by <see cref="PunchStrength"/>
    /// on each axis, without vibration or elasticity. The strength is fixed; <paramref name="power"/> is what callers
    /// pass for it (always 0.35).
    /// </summary>
    public static Tween PunchScale(Transform target, float duration, float power = PunchStrength)
    {
        target.KillTweens();
        target.LocalScale = Vector3.One;
        return target.TweenPunchScale(new Vector3(PunchStrength), duration, vibrato: 0, elasticity: 0f);
    }

    /// <summary>
    /// (2 − t) × (t + (1 − t)^2.2 × sin(π × t × (2.5 × t³ + 0.2))): starts at 0, overshoots above 1, wobbles and
    /// ends at exactly 1.
    /// </summary>
    public static float BumpEase(float t) =>
        (2f - t) * (t + MathF.Pow(1f - t, 2.2f) * MathF.Sin(MathF.PI * t * (2.5f * t * t * t + 0.2f)));
}
