/*
 * Starts an endless linear scale tween on the target when autoStart is set, and kills the target's
 * tweens on destruction.
 */
using System.Numerics;
using Engine.Core;
using Engine.Tweening;

namespace Runner.RoadElements;

/// <summary>Pulses its target's scale between its own and <see cref="targetScale"/> for ever.</summary>
public class Scaler : Component
{
    public Transform? target;
    public bool autoStart = true;
    public float duration = 3f;
    public float delay;
    /// <summary>
    /// Used as the end scale itself, not added to the current scale as Mover adds its direction.
    /// </summary>
    public Vector3 targetScale = new(1f, 0f, 0f);

    private Transform Target => target ?? Transform;

    protected override void Start()
    {
        if (autoStart)
            Target.TweenLocalScale(targetScale, duration).SetEase(Ease.Linear).SetDelay(delay).SetLoops(-1, LoopType.BackAndForth);
    }

    protected override void OnDestroy() => Target.KillTweens();
}
