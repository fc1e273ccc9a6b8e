using System.Numerics;
using Engine.Core;

namespace Runner.RoadElements;

/// <summary>
/// Sets its sibling mover, rotator and look-at component going towards one side (<see cref="direction"/>), or
/// keeps the mover still (<see cref="MotionType.Static"/>) and only spins.
/// </summary>
public class Motioner : Component
{
    public MotionType motionType;
    public Direction direction;

    private Mover? _mover;
    private Rotator? _rotator;
    private LookAtMover? _lookAt;

    protected override void Start()
    {
        _mover ??= GetComponent<Mover>();
        _rotator ??= GetComponent<Rotator>();
        _lookAt ??= GetComponent<LookAtMover>();
        if (motionType == MotionType.Dynamic)
        {
            if (_mover is not null)
            {
                _mover.offset = FirstNegative(_mover.offset);
                _mover.direction = FirstPositive(_mover.offset);
            }

            if (_rotator is not null)
                _rotator.direction = FirstNegative(_rotator.direction);
            if (_lookAt is not null)
                _lookAt.direction = FirstPositive(_lookAt.direction);
            _mover?.Move();
        }
        else
        {
            if (_mover is not null)
                _mover.Enabled = false;
            if (_lookAt is not null)
                _lookAt.Enabled = false;
        }

        _rotator?.Rotate();
        _lookAt?.LookAtDirection();
    }

    /// <summary>−|v| towards the left, |v| towards the right.</summary>
    public Vector3 FirstNegative(Vector3 v) => direction == Direction.Left ? -Vector3.Abs(v) : Vector3.Abs(v);

    /// <summary>|v| towards the left, −|v| towards the right.</summary>
    public Vector3 FirstPositive(Vector3 v) => direction == Direction.Left ? Vector3.Abs(v) : -Vector3.Abs(v);
}
