/*
 * Carries a transform back and forth with an endless linear tween, between where it stands when
 * Move runs and that place plus direction. Start calls Move when autoStart is set, and Motioner
 * calls it too; the active-tween check lets only the first call take effect, so offset and
 * direction must be set before it.
 */
using System.Numerics;
using Engine.Core;
using Engine.Tweening;

namespace Runner.RoadElements;

/// <summary>Moves its target back and forth by <see cref="direction"/> (local space) for ever.</summary>
public class Mover : Component
{
    public Transform? target;
    public bool autoStart = true;
    public float duration = 3f;
    public float delay;
    public Vector3 direction = new(1f, 0f, 0f);
    public bool startWithOffset;
    public Vector3 offset;

    private Tween _tween;

    /// <summary>One leg of the back-and-forth travel has ended.</summary>
    public event Action? OnLoopComplete;

    private Transform Target => target ?? Transform;

    public bool IsMoving => _tween.IsActive;

    protected override void Start()
    {
        if (autoStart)
            Move();
    }

    public virtual void Move()
    {
        if (_tween.IsActive)
            return;
        var t = Target;
        // Shifts the starting place before the end point is computed, so both ends move: from x 0,
        // offset 2 and direction 1 give travel between 2 and 3.
        if (startWithOffset)
            t.LocalPosition += offset;
        _tween = t.TweenLocalPosition(t.LocalPosition + direction, duration)
            .SetEase(Ease.Linear).SetDelay(delay).SetLoops(-1, LoopType.BackAndForth).OnLoop(RaiseLoopComplete);
    }

    protected override void OnDestroy() => Target.KillTweens();

    private void RaiseLoopComplete() => OnLoopComplete?.Invoke();
}
