using System.Numerics;
using Engine.Core;
using Engine.Splines;
using Entities.MorphsBuilder;
using Runner.Animation;

namespace Runner.Movement;

/// <summary>
/// Keeps a runner on its spline path: starts and stops forward motion, ramps the speed up and down, switches to
/// another path and back, re-attaches the runner after a free move, and reports the end of the level path once.
/// Subclasses decide when the runner may move forward and steer its model child.
/// </summary>
public class EntityMovement : Component, IRunPause
{
    /// <summary>The child the subclasses steer sideways; the own transform when unset.</summary>
    public Transform? target;

    public float forwardSpeed = 10f;
    public bool inertiaOn = true;

    /// <summary>Rate per second at which the speed factor rises or falls.</summary>
    public float forwardInertiaSpeed = 0.2f;

    protected bool isEnabled;
    protected PathFollower? follower;

    private bool _moveOn;
    private float _lerpFactor;
    private float _startSpeed;
    private SplinePath? _baseSpline;
    private EntityAnimator? _animator;

    /// <summary>Raised once when the runner reaches the end of its level path.</summary>
    public event Action? OnMoveEnd;

    /// <summary>Forward motion was switched on or off.</summary>
    public event Action<bool>? OnStateChange;

    public Transform Target => target ?? Transform;

    public bool IsMoving => isEnabled;

    public float LerpFactor => _lerpFactor;

    public float StartSpeed => _startSpeed;

    public PathFollower? Follower => follower;

    public SplinePath? BaseSpline => _baseSpline;

    public virtual void Initialize(SplinePath? spline, EntityAnimator? animator)
    {
        follower = GetComponent<PathFollower>();
        target ??= Transform;
        _animator = animator;
        _startSpeed = forwardSpeed;
        if (follower is null)
            return;
        _baseSpline = spline;
        follower.OnEndReached -= OnPathEnd;
        follower.Path = spline;
        follower.Speed = forwardSpeed;
        follower.Enabled = true;
        follower.Following = false;
        follower.OnEndReached += OnPathEnd;
    }

    public virtual void StartMove() => Toggle(true);

    public virtual void StopMove(bool stopAnim)
    {
        Toggle(false);
        if (stopAnim)
            _animator?.PlayMove(false);
    }

    /// <summary>Puts the runner back on the path at the point nearest to where she is and moves on.</summary>
    public virtual void ResetMove()
    {
        if (follower?.Path is not null)
            follower.SetPercent(follower.ProjectOnPath(Transform.Position).Percent);
        Toggle(true);
    }

    /// <summary>Follows <paramref name="newSpline"/> from its start.</summary>
    public virtual void UpdateSpline(SplinePath newSpline)
    {
        if (follower is null)
            return;
        follower.Path = newSpline;
        follower.SetPercent(0);
    }

    /// <summary>Follows the level path again, from wherever the follower's percent stands.</summary>
    public virtual void ResetSpline()
    {
        if (follower is not null)
            follower.Path = _baseSpline;
    }

    /// <summary>Offset in the path's frame: x sideways, y up.</summary>
    public virtual void SetOffset(Vector3 offset)
    {
        if (follower is not null)
            follower.MotionOffset = new Vector2(offset.X, offset.Y);
    }

    public virtual void UpdateSpeed(float speed)
    {
        forwardSpeed = speed;
        if (follower is not null)
            follower.Speed = speed;
    }

    public virtual void ResetSpeed() => UpdateSpeed(_startSpeed);

    /// <summary>Whether the runner may move forward this frame; never here.</summary>
    public virtual bool CanMoveForward() => false;

    protected override void Update()
    {
        if (isEnabled)
            Step();
    }

    /// <summary>The per-frame step while movement is on.</summary>
    protected virtual void Step()
    {
        var on = CanMoveForward();
        MoveForward(on);
        _animator?.PlayMove(on);
        ChangeState(on);
    }

    protected override void OnDestroy()
    {
        if (follower is not null)
            follower.OnEndReached -= OnPathEnd;
    }

    private void Toggle(bool on)
    {
        isEnabled = on;
        if (follower is not null)
            follower.Following = on;
        OnStateChange?.Invoke(on);
    }

    private void ChangeState(bool on)
    {
        if (on == _moveOn)
            return;
        _moveOn = on;
        OnStateChange?.Invoke(on);
    }

    private void MoveForward(bool canMoveForward)
    {
        if (inertiaOn)
            LerpForward(canMoveForward);
        else if (follower is not null)
            follower.Following = canMoveForward;
    }

    private void LerpForward(bool canMoveForward)
    {
        var rate = canMoveForward ? forwardInertiaSpeed : -forwardInertiaSpeed;
        _lerpFactor = Math.Clamp(_lerpFactor + rate * World.Time.DeltaTime, 0f, 1f);
        if (follower is not null)
            follower.Speed = forwardSpeed * _lerpFactor;
    }

    private void OnPathEnd(double percent)
    {
        if (follower is null || follower.Path != _baseSpline)
            return;
        Toggle(false);
        follower.Enabled = false;
        _animator?.PlayMove(false);
        OnMoveEnd?.Invoke();
    }
}
