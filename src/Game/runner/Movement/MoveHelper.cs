/*
 * Each move stops the runner's EntityMovement where needed, raises OnJump and starts tweens on two
 * transforms: the root travels through the world while the model child carries sideways offset,
 * height and yaw. DoTrick picks one of four tricks, which resume path following once their tweens
 * finish. Swimming and the bonus road instead resume following midway, and a polling routine
 * watches for the end point before starting the jump out. The finish moves only play and report
 * back through callbacks, without resuming the path. Initialize has to come first, since it
 * supplies the movement and animator that the moves control.
 */
using System.Collections;
using System.Numerics;
using Engine.Core;
using Engine.Physics;
using Engine.Rendering.Particles;
using Engine.Tweening;
using Infrastructure.Services;
using Infrastructure.Services.FX;
using Runner.Animation;
using Runner.RoadElements;

namespace Runner.Movement;

/// <summary>
/// Every move that leaves the path for a moment: the four tricks, the bonus-road flight, the jump onto the finish
/// point, the winner's jump and the turn to the finish dialogue. Each is a set of tweens after which the runner is
/// handed back to <see cref="EntityMovement"/> at the point of the path nearest to where she landed.
/// </summary>
public class MoveHelper : Component
{
    /// <summary>
    /// Crossing an end point is noticed up to about this much late: at a speed of 5 she may be 5 ×
    /// 0.2 = 1 unit past it.
    /// </summary>
    public const float SurfaceCheckInterval = 0.2f;

    /// <summary>
    /// Forward speed on the bonus road. Zero would not stop her there, because OnShiftComplete
    /// reads 0 as a request for the start speed.
    /// </summary>
    public float flySpeed = 5f;

    /// <summary>The runner's model child: carries the sideways offset and the steering yaw.</summary>
    public Transform? model;

    /// <summary>The runner's contact box, shifted during a slide.</summary>
    public BoxCollider? collider;

    private EntityMovement? _movement;
    private EntityAnimator? _animator;
    private IFXService? _fxService;
    private readonly WaitForSeconds _surfaceCheck = new(SurfaceCheckInterval);

    /// <summary>A jump or trick has landed.</summary>
    public event Action? OnLand;

    /// <summary>A jump, trick or flight has started.</summary>
    public event Action? OnJump;

    /// <summary>Swimming started (true) or ended (false).</summary>
    public event Action<bool>? OnToggleSwim;

    private Transform Model => model ?? Transform;

    private TweenEngine TweenEngine => Tweens.Of(World);

    public virtual void Initialize(EntityMovement movement, EntityAnimator? animator)
    {
        _movement = movement;
        _animator = animator;
        _fxService = AllServices.Container.Single<IFXService>();
    }

    /// <summary>
    /// A zone type without a case starts nothing, so she simply keeps running.
    /// </summary>
    public virtual void DoTrick(TrickZone zone)
    {
        switch (zone.type)
        {
            case TrickType.Parkour:
                ParkourTrick(zone);
                break;
            case TrickType.Jump:
                JumpTrick(zone);
                break;
            case TrickType.Slide:
                SlideTrick(zone);
                break;
            case TrickType.SwimmingPool:
                SwimTrick(zone);
                break;
        }
    }

    /// <summary>
    /// Flies to the road's start in one second, follows its spline at flySpeed, then jumps back
    /// down. onRoad runs on arrival; onComplete runs when the road's end is passed, before the jump
    /// down has begun.
    /// </summary>
    public virtual void ShiftToBonusRoad(BonusRoad bonusRoad, Action? onRoad, Action? onComplete)
    {
        // Taken before the flight changes her height, so that OffBonusRoad can land her at the
        // level she left.
        var startY = Transform.Position.Y;
        var endPoint = bonusRoad.EndPoint;
        var entry = new Vector3(Transform.Position.X, bonusRoad.StartPoint.Y, bonusRoad.StartPoint.Z);
        _movement?.StopMove(false);
        ResetRotation(1f);
        OnJump?.Invoke();
        Transform.TweenPosition(entry, 1f).OnComplete(() =>
        {
            onRoad?.Invoke();
            // The path must be switched before OnShiftComplete, whose ResetMove projects her onto
            // whichever path the follower holds. Without a spline that remains the current path.
            if (bonusRoad.Spline is { } spline)
                _movement?.UpdateSpline(spline);
            OnShiftComplete(Vector3.Zero, flySpeed);
            SurfaceCross(endPoint, () =>
            {
                onComplete?.Invoke();
                OffBonusRoad(startY);
            });
        });
    }

    /// <summary>The jump from the end of the path onto the runner's finish point, turning to face back along the track.</summary>
    public virtual void JumpToFinish(Transform point, Action? onComplete, bool withAnim)
    {
        // Movement is not stopped here; EntityMovement has already switched it off when it raises
        // OnMoveEnd. The flag affects only the animation, not the jump or the events.
        if (withAnim)
            _animator?.PlayFinishJump();
        OnJump?.Invoke();
        var engine = TweenEngine;
        // The jump, centring and yaw reset share the first second; the half turn is appended after
        // them, so the two model rotations do not compete. onComplete follows the turn, a second
        // after OnLand.
        engine.CreateSequence()
            .Append(Jump(point.Position, 5f, 1f, 0f))
            .AppendCallback(RaiseLand)
            .Insert(0f, Model.TweenLocalPositionX(0f, 1f))
            .Insert(0f, ResetRotation(1f))
            .Append(Model.TweenRotation(new Vector3(0f, 180f, 0f), 1f))
            .OnComplete(onComplete);
    }

    public virtual void JumpToWinPlatform(Transform point, float delay, Action? onComplete)
    {
        TweenEngine.DelayedCall(delay, () =>
        {
            OnJump?.Invoke();
            _animator?.PlayWinJump();
        });
        // The extra 0.1 s lets the animation start before the body leaves the ground: with a delay
        // of 0.5, the animation starts at 0.5 s and the jump at 0.6 s, landing at 1.6 s.
        Jump(point.Position, 5f, 1f, delay + 0.1f).OnComplete(() =>
        {
            onComplete?.Invoke();
            OnLand?.Invoke();
        });
    }

    public virtual void FinishLookAt(Transform point)
    {
        // The model's rotation adds to the root's, so the half turn left by JumpToFinish has to be
        // undone while the root turns to the point.
        ResetRotation(0.5f);
        Transform.TweenLookAt(point.Position, 0.5f, Vector3.UnitY);
    }

    private void ParkourTrick(TrickZone zone)
    {
        _movement?.StopMove(true);
        _animator?.PlayParkour();
        OnJump?.Invoke();
        var y0 = Model.LocalPosition.Y;
        var start = Transform.Position;
        var forward = Transform.Forward;
        var distance = zone.Distance;
        ResetRotation(0.1f);
        // The model rises for 0.25 s and sinks back to y0 from 1.25 s, while the root travels for
        // 1.5 s. OnLand is therefore raised 0.25 s before path following resumes.
        TweenEngine.CreateSequence()
            .Append(Model.TweenLocalPositionY(y0 + zone.offset.Y, 0.25f))
            .Insert(0f, Model.TweenPosition(zone.StartPoint, 0.1f))
            .Insert(0f, Transform.TweenPosition(start + forward * distance, 1.5f))
            .Insert(1.25f, Model.TweenLocalPositionY(y0, 0.25f))
            .InsertCallback(1.25f, RaiseLand)
            .OnComplete(ResetMove);
    }

    private void JumpTrick(TrickZone zone)
    {
        _movement?.StopMove(true);
        _animator?.PlayJump();
        OnJump?.Invoke();
        var end = ConvertedForward(zone.Distance);
        ResetRotation(0.1f);
        // The offset is measured from the root's starting place, yet still fits at landing: travel
        // along the root's forward axis does not change a point's local x.
        Model.TweenLocalPositionX(LocalX(zone.EndPoint), 1f);
        Jump(end, zone.offset.Y, 1f, 0f).OnComplete(() =>
        {
            ResetMove();
            OnLand?.Invoke();
        });
    }

    private void SlideTrick(TrickZone zone)
    {
        _movement?.StopMove(true);
        _animator?.PlaySlide();
        OnJump?.Invoke();
        var end = ConvertedForward(zone.Distance);
        var offset = zone.offset;
        // The two shifts must cancel out, as ShiftCollider adds to the current centre; an unequal
        // pair would displace the box further with each slide.
        TweenEngine.CreateSequence()
            .AppendCallback(() => ShiftCollider(offset, 1f))
            .Insert(0f, Transform.TweenPosition(end, 1.5f))
            .Insert(0f, Model.TweenLocalPositionX(LocalX(zone.EndPoint), 1.5f))
            .AppendCallback(() => ShiftCollider(offset, -1f))
            .OnComplete(ResetMove);
    }

    private void SwimTrick(TrickZone zone)
    {
        _movement?.StopMove(true);
        _animator?.PlayJump(0);
        OnJump?.Invoke();
        ResetRotation(1f);
        var position = Transform.Position;
        // Only z changes, bringing her level with the zone's start while keeping her own x and
        // height.
        Transform.TweenPosition(new Vector3(position.X, position.Y, zone.StartPoint.Z), 1f).OnComplete(() => StartSwim(zone));
    }

    private void StartSwim(TrickZone zone)
    {
        if (_animator is not null)
        {
            _animator.ChangeMoveIndex(_animator.SwimIndex);
            _animator.PlayMove(true);
        }

        _fxService?.SpawnFX(FxEnum.PoolStart, zone.StartPoint, 1f);
        var swimFX = _fxService?.SpawnForeignFX(FxEnum.Swim, Model.Position, Model);
        if (swimFX is not null)
            swimFX.Transform.LocalPosition = Vector3.Zero;
        OnToggleSwim?.Invoke(true);
        // Swimming is ordinary path following with another move animation, resumed after half a
        // second. The watch for the pool's end starts at once.
        TweenEngine.DelayedCall(0.5f, ResetMove);
        SurfaceCross(zone.EndPoint, () => FinishSwim(zone, swimFX));
    }

    private void FinishSwim(TrickZone zone, ParticleSystem? swimFX)
    {
        _animator?.ChangeMoveIndex(0);
        JumpTrick(zone);
        _movement?.StopMove(true);
        _animator?.PlayJump();
        OnToggleSwim?.Invoke(false);
        World.Destroy(swimFX?.GameObject);
        ResetRotation(0.1f);
        var exit = zone.EndPoint;
        Model.TweenLocalPositionX(LocalX(exit), 1f);
        Jump(new Vector3(exit.X, 0f, exit.Z + 5f), 1f, 1f, 0f).OnComplete(ResetMove);
    }

    private void OffBonusRoad(float startY)
    {
        // The level path is restored before the jump so that ResetMove, on landing, projects her
        // onto it rather than the bonus road.
        _movement?.ResetSpline();
        _movement?.StopMove(true);
        _animator?.PlayJump();
        var position = Transform.Position;
        Jump(new Vector3(position.X, startY, position.Z + 5f), 15f, 1f, 0f).OnComplete(() => OnShiftComplete(Vector3.Zero, 0f));
    }

    /// <summary>Polls every <see cref="SurfaceCheckInterval"/> seconds until the root passes <paramref name="endPoint"/> along z.</summary>
    private void SurfaceCross(Vector3 endPoint, Action onComplete) => StartRoutine(SurfaceCrossRoutine(endPoint, onComplete));

    private IEnumerator SurfaceCrossRoutine(Vector3 endPoint, Action onComplete)
    {
        // Progress is judged by world z alone, so the track has to run towards +z. If she is
        // already past the point, onComplete runs without waiting an interval.
        while (Transform.Position.Z < endPoint.Z)
            yield return _surfaceCheck;
        onComplete();
    }

    private Vector3 ConvertedForward(float distance) => Transform.Position + Transform.Forward * distance;

    /// <summary>The x of <paramref name="worldPoint"/> in the root's own frame: the sideways place a trick ends at.</summary>
    private float LocalX(Vector3 worldPoint) => Transform.InverseTransformPoint(worldPoint).X;

    private Tween ResetRotation(float duration) => Model.TweenLocalRotation(Quaternion.Identity, duration);

    private Tween Jump(Vector3 endPoint, float power, float duration, float delay) =>
        Transform.TweenJump(endPoint, power, 1, duration).SetDelay(delay);

    private void ShiftCollider(Vector3 offset, float multiplier)
    {
        if (collider is not null)
            collider.Center += offset * multiplier;
    }

    private void OnShiftComplete(Vector3 offset, float newSpeed)
    {
        if (_movement is null)
            return;
        _movement.SetOffset(offset);
        _movement.ResetMove();
        // Zero means back to the speed stored at initialization; any other value replaces
        // forwardSpeed and lasts until the next change.
        if (newSpeed != 0f)
            _movement.UpdateSpeed(newSpeed);
        else
            _movement.ResetSpeed();
    }

    private void ResetMove() => _movement?.ResetMove();

    private void RaiseLand() => OnLand?.Invoke();
}
