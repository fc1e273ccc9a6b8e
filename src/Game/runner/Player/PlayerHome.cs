using System.Numerics;
using Engine.Core;
using Engine.Physics;
using HomeBuild;
using Infrastructure.Services;
using Infrastructure.Services.Input;
using Infrastructure.Services.Sounds;
using Runner.Animation;

namespace Runner.Player;

/// <summary>
/// The player walking through the house: placed at the rooms' start point, steered by the home screen's joystick
/// (or the arrow keys) over the floors of open rooms and open doorways, paying into a marker while standing on it.
/// Every walk step plays a soft footstep.
/// </summary>
public class PlayerHome : Component, IPlayerHome, ITriggerListener
{
    public const string FillItemTag = "HomeFillItem";
    public const float StepVolume = 0.1f;

    public EntityAnimator? animator;

    /// <summary>World units per second at full deflection.</summary>
    public float walkSpeed = 4.5f;

    /// <summary>How fast she turns to face where she walks, in degrees per second.</summary>
    public float turnSpeed = 720f;

    private ISoundsService? _soundsService;
    private RoomsHolder? _roomsHolder;
    private IStickInput? _joystick;
    private float _heading;

    public RoomsHolder? RoomsHolder => _roomsHolder;

    public void SetRoomsHolder(IRoomsHolder roomsHolder) => Initialize(roomsHolder as RoomsHolder);

    public virtual void Initialize(RoomsHolder? roomsHolder) => _roomsHolder = roomsHolder;

    protected override void Awake() => _soundsService = AllServices.Container.Require<ISoundsService>();

    protected override void Start()
    {
        if (_roomsHolder is not null)
            Transform.Position = _roomsHolder.GetPlayerPoint();
        if (animator is not null)
            animator.OnWalkStep += OnWalkStep;
    }

    protected override void OnDestroy()
    {
        if (animator is not null)
            animator.OnWalkStep -= OnWalkStep;
    }

    protected override void Update()
    {
        var direction = Steering();
        var moving = direction.LengthSquared() > 0.0025f;
        animator?.PlayMove(moving);
        if (!moving)
            return;
        var step = new Vector3(direction.X, 0f, direction.Y) * (walkSpeed * World.Time.DeltaTime);
        var position = Transform.Position;
        // Slide along walls: try the whole step, then each axis alone.
        if (CanWalk(position + step))
            position += step;
        else if (CanWalk(position + new Vector3(step.X, 0f, 0f)))
            position.X += step.X;
        else if (CanWalk(position + new Vector3(0f, 0f, step.Z)))
            position.Z += step.Z;
        Transform.Position = position;
        var target = MathF.Atan2(direction.X, direction.Y) * MathUtil.Rad2Deg;
        var delta = ((target - _heading) % 360f + 540f) % 360f - 180f;
        var turn = turnSpeed * World.Time.DeltaTime;
        _heading += Math.Clamp(delta, -turn, turn);
        Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, _heading * MathUtil.Deg2Rad);
    }

    void ITriggerListener.OnTriggerEnter(Collider other)
    {
        if (other.GameObject.CompareTag(FillItemTag) && other.GetComponentInParent<FillItem>() is { } fillItem)
            fillItem.PlayerOn(true);
    }

    void ITriggerListener.OnTriggerExit(Collider other)
    {
        if (other.GameObject.CompareTag(FillItemTag) && other.GetComponentInParent<FillItem>() is { } fillItem)
            fillItem.PlayerOn(false);
    }

    private Vector2 Steering()
    {
        if (_joystick is null || _joystick.IsDestroyed)
            _joystick = World.FindObjectOfType<IStickInput>();
        return _joystick is { IsActiveAndEnabled: true } ? _joystick.Direction : Vector2.Zero;
    }

    private bool CanWalk(Vector3 point) => _roomsHolder is null || _roomsHolder.CanWalk(point);

    private void OnWalkStep() => _soundsService!.PlaySound(SoundID.WalkStep, StepVolume);
}
