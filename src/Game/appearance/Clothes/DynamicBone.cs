using System.Numerics;
using Engine.Core;

namespace Entities.Clothes;

/// <summary>
/// Secondary motion of a hanging garment part (cape, tail, long hair): it swings back against the way its parent
/// moves and springs to rest, about its local x axis.
/// </summary>
public class DynamicBone : Component
{
    public float stiffness = 60f;
    public float damping = 9f;

    /// <summary>Degrees of swing per unit of speed.</summary>
    public float swing = 5f;
    public float maxDegrees = 35f;

    private Quaternion _rest;
    private Vector3 _lastPosition;
    private float _angle;
    private float _velocity;
    private bool _hasLast;

    protected override void Start() => _rest = Transform.LocalRotation;

    protected override void LateUpdate()
    {
        var dt = World.Time.DeltaTime;
        if (dt <= 0f || Transform.Parent is not { } parent)
            return;
        var position = parent.Position;
        var speed = _hasLast ? parent.InverseTransformDirection(position - _lastPosition).Z / dt : 0f;
        _lastPosition = position;
        _hasLast = true;
        var target = Math.Clamp(-speed * swing, -maxDegrees, maxDegrees);
        _velocity += ((target - _angle) * stiffness - _velocity * damping) * dt;
        _angle = Math.Clamp(_angle + _velocity * dt, -maxDegrees, maxDegrees);
        Transform.LocalRotation = _rest * MathUtil.Euler(_angle, 0f, 0f);
    }
}
