/*
 * Chases a runner for as long as the aggro flag is set. The notifier's enter event sets the flag
 * and starts the Chase routine, which moves the body once per frame; the exit event clears the
 * flag, and the routine ends at its next check. Without a notifier nothing is subscribed and no
 * chase starts.
 */
using System.Collections;
using Engine.Animation;
using Engine.Core;
using Engine.Physics;

namespace Runner.RoadElements;

/// <summary>A zombie that lurches after any runner inside its aggro zone. Harm comes only from an obstacle collider on it.</summary>
public class Zombie : Component
{
    public const string MoveTrigger = "Move";

    /// <summary>World units per second.</summary>
    public float speed = 2f;
    public Transform? model;
    public Animator? animator;
    public CollisionNotifier? notifier;

    private bool _inAgroZone;

    public bool InAgroZone => _inAgroZone;

    protected override void Start()
    {
        if (notifier is null)
            return;
        notifier.OnCustomTriggerEnter += Enter;
        notifier.OnCustomTriggerExit += Exit;
    }

    protected override void OnDestroy()
    {
        if (notifier is null)
            return;
        notifier.OnCustomTriggerEnter -= Enter;
        notifier.OnCustomTriggerExit -= Exit;
    }

    private void Enter(Collider other)
    {
        if (!RoadTags.IsRunner(other.Tag))
            return;
        _inAgroZone = true;
        StartRoutine(Chase(other.Transform));
    }

    private void Exit(Collider other)
    {
        if (RoadTags.IsRunner(other.Tag))
            _inAgroZone = false;
    }

    private IEnumerator Chase(Transform target)
    {
        animator?.SetTrigger(MoveTrigger);
        var body = model ?? Transform;
        while (_inAgroZone)
        {
            var to = target.Position;
            var step = speed * World.Time.DeltaTime;
            var gap = to - body.Position;
            // Lands on the target when the gap fits in one step, which prevents overshooting and
            // keeps a zero gap away from Normalize. At speed 2 and a 0.5 s frame the step is 1, so
            // a gap of 3 shrinks to 2.
            body.Position = gap.Length() <= step ? to : body.Position + System.Numerics.Vector3.Normalize(gap) * step;
            var flat = to with { Y = body.Position.Y };
            // Skips turning when the body is almost at the target horizontally, as no usable
            // direction is left.
            if ((flat - body.Position).LengthSquared() > 1e-8f)
                body.LookAt(flat);
            yield return null;
        }
    }
}
