using System.Numerics;
using Engine.Core;
using Engine.Tweening;

namespace Runner.RoadElements;

/// <summary>Spins its target for ever by <see cref="direction"/> degrees every <see cref="duration"/> seconds.</summary>
public class Rotator : Component
{
    public const float StopDuration = 1f;

    public Transform? target;
    public bool autoStart = true;
    public Vector3 direction = new(1f, 0f, 0f);
    public float duration = 3f;
    public float delay;

    private Tween _tween;

    private Transform Target => target ?? Transform;

    public bool IsSpinning => _tween.IsActive;

    protected override void Start()
    {
        if (autoStart)
            Rotate();
    }

    /// <summary>Starts the continuous spin (once; a running spin is left alone).</summary>
    public virtual void Rotate()
    {
        if (_tween.IsActive)
            return;
        var t = Target;
        _tween = t.TweenLocalRotation(t.LocalEulerAngles + direction, duration, RotationMode.KeepTurns)
            .SetEase(Ease.Linear).SetDelay(delay).SetLoops(-1, LoopType.Incremental);
    }

    /// <summary>Ends the spin and turns the target back to no rotation.</summary>
    public virtual void Stop()
    {
        _tween.Kill();
        autoStart = false;
        Target.TweenLocalRotation(Vector3.Zero, StopDuration);
    }

    protected override void OnDestroy() => Target.KillTweens();
}
