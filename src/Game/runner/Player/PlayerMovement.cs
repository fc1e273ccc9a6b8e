using System.Numerics;
using Engine.Core;
using Engine.Splines;
using Infrastructure.Services;
using Infrastructure.Services.Input;
using Runner.Animation;
using Runner.Movement;

namespace Runner.Player;

/// <summary>
/// The player's track movement: she runs only while the pointer (or a run key) is held, and the drag moves her model
/// sideways within a band and turns it a little towards the drag.
/// </summary>
public class PlayerMovement : EntityMovement
{
    protected float horizontalSpeed = 10f;

    /// <summary>Smoothing rate of the sideways input, per second.</summary>
    public float horizontalInertiaFactor = 9f;

    /// <summary>Allowed local x of the steered model (min, max).</summary>
    public Vector2 horizontalLimits = new(-3f, 3f);

    /// <summary>Yaw rate in turns per second at full deflection.</summary>
    public float rotationSpeed = 10f;

    /// <summary>Allowed local yaw in degrees (min, max).</summary>
    public Vector2 rotationLimits = new(-30f, 30f);

    /// <summary>Rate of return to straight yaw while the drag holds still.</summary>
    public float rotationResetSpeed = 2f;

    /// <summary>Sideways speed in world units per second at full deflection.</summary>
    public float HorizontalSpeed => horizontalSpeed;

    private float _previousHorizontal;
    private IInputService? _inputService;

    public override void Initialize(SplinePath? spline, EntityAnimator? animator)
    {
        _inputService = AllServices.Container.Single<IInputService>();
        base.Initialize(spline, animator);
    }

    /// <summary>Set while the level's result is decided: whatever is pressed, she neither runs nor steers.</summary>
    public bool Halted { get; set; }

    public override bool CanMoveForward() => InputHandler.InputOn && !Halted;

    protected override void Step()
    {
        if (Halted)
            return;
        base.Step();
        var dt = World.Time.DeltaTime;
        var h = _inputService?.MouseDirection.X ?? 0f;
        var smoothed = h;
        if (inertiaOn)
        {
            smoothed = _previousHorizontal + (h - _previousHorizontal) * Math.Clamp(horizontalInertiaFactor * dt, 0f, 1f);
            _previousHorizontal = smoothed;
        }

        var model = Target;
        var position = model.LocalPosition;
        position.X = Math.Clamp(position.X + smoothed * horizontalSpeed * dt, horizontalLimits.X, horizontalLimits.Y);
        model.LocalPosition = position;
        if (CanMoveForward())
            Turn(model, h, dt);
    }

    private void Turn(Transform model, float h, float dt)
    {
        var rotation = model.LocalRotation;
        rotation = h != 0f
            ? rotation * Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathUtil.Deg2Rad * rotationSpeed * h * 360f * dt)
            : Quaternion.Slerp(rotation, Quaternion.Identity, Math.Clamp(dt * rotationResetSpeed, 0f, 1f));
        var euler = MathUtil.ToEuler(rotation);
        var yaw = euler.Y;
        while (yaw > 180f)
            yaw -= 360f;
        while (yaw < -180f)
            yaw += 360f;
        euler.Y = Math.Clamp(yaw, rotationLimits.X, rotationLimits.Y);
        model.LocalRotation = MathUtil.Euler(euler);
    }
}
