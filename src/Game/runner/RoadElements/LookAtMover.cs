using System.Numerics;
using Engine.Core;
using Engine.Tweening;

namespace Runner.RoadElements;

/// <summary>Turns its target to face the way its <see cref="Mover"/> is going, turning round at the end of each leg.</summary>
public class LookAtMover : Component
{
    public Mover? mover;
    public Transform? target;
    public bool autoStart = true;

    /// <summary>Euler angles of the turn; negated after each turn.</summary>
    public Vector3 direction;
    public float duration = 0.5f;

    private Transform Target => target ?? Transform;

    protected override void Start()
    {
        if (mover is not null)
            mover.OnLoopComplete += LookAtDirection;
        if (autoStart)
            LookAtDirection();
    }

    public virtual void LookAtDirection()
    {
        Target.TweenLocalRotation(direction, duration);
        direction = -direction;
    }

    protected override void OnDestroy()
    {
        if (mover is not null)
            mover.OnLoopComplete -= LookAtDirection;
    }
}
