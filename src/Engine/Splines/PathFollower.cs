using System.Numerics;
using Engine.Core;

namespace Engine.Splines;

/// <summary>
/// Moves its object along a <see cref="SplinePath"/> at <see cref="Speed"/> world units per second while
/// <see cref="Following"/> and enabled. Motion runs in the world's path-follower module at
/// <see cref="FrameStage.AfterUpdate"/>: after every component's Update and the routines, so speeds and flags
/// set in Update apply in the same frame, and before physics triggers, LateUpdate and the camera rig. Motion
/// uses scaled time, so a time scale of 0 holds every follower.
/// <para>Distance travelled maps to percent through the path's arc-length table, so equal time steps cover
/// equal world distances however unevenly the control points are spaced. The object is placed at the path
/// point moved by <see cref="MotionOffset"/> in the path's frame and, with <see cref="AlignRotation"/>,
/// turned to the path's forward and up. The follower writes the transform only when it moved or its path,
/// offset or percent changed, so a follower at rest leaves tweens free to move the object.</para>
/// <para>Setting <see cref="Path"/> keeps the percent and does not move the object; <see cref="SetPercent"/>
/// moves it at once. The follower never derives its percent from where the object stands: after placing an
/// object by hand, pass the path's projection of its position to <see cref="SetPercent"/>.</para>
/// </summary>
public sealed class PathFollower : Component
{
    private SplinePath? _path;
    private int _pathVersion = -1;
    private Vector2 _motionOffset;
    private double _percent;
    private double _clipFrom;
    private double _clipTo = 1;
    private bool _endRaised;
    private bool _startRaised;
    private bool _poseDirty;

    /// <summary>
    /// Raised once each time forward motion arrives at the end of the clip range (with the percent there), and
    /// each lap on a closed path. It is armed again whenever the follower leaves the end or its percent is set.
    /// </summary>
    public event Action<double>? OnEndReached;

    /// <summary>Raised once each time backward motion (negative speed) arrives at the start of the clip range, and each backward lap on a closed path.</summary>
    public event Action<double>? OnStartReached;

    /// <summary>The path followed; changing it keeps the percent (clamped to the clip range) and moves nothing until the next motion.</summary>
    public SplinePath? Path
    {
        get => _path;
        set
        {
            if (_path == value)
                return;
            _path = value;
            _pathVersion = -1;
            _poseDirty = true;
        }
    }

    /// <summary>World units per second along the path; negative runs backwards.</summary>
    public float Speed { get; set; }

    /// <summary>Whether the follower moves each frame; off, it stays at its percent.</summary>
    public bool Following { get; set; }

    /// <summary>Turns the object to the path's forward and up as it moves (on by default).</summary>
    public bool AlignRotation { get; set; } = true;

    /// <summary>Offset from the path in its frame: X along the path's right, Y along its up, in world units.</summary>
    public Vector2 MotionOffset
    {
        get => _motionOffset;
        set
        {
            if (_motionOffset == value)
                return;
            _motionOffset = value;
            _poseDirty = true;
        }
    }

    /// <summary>Current position on the path as a percent (0..1 of the path's length).</summary>
    public double Percent => _percent;

    /// <summary>Start of the stretch of path the follower may use (a percent).</summary>
    public double ClipFrom => _clipFrom;

    /// <summary>End of the stretch of path the follower may use (a percent); forward motion stops here.</summary>
    public double ClipTo => _clipTo;

    /// <summary>The path point and frame at the current percent, without the motion offset.</summary>
    public PathSample CurrentSample => _path?.Evaluate(_percent) ?? default;

    /// <summary>The point of the followed path nearest to <paramref name="worldPoint"/> inside the clip range (default without a path).</summary>
    public PathProjection ProjectOnPath(Vector3 worldPoint) => _path?.Project(worldPoint, _clipFrom, _clipTo) ?? default;

    /// <summary>Limits motion to percents <paramref name="from"/>..<paramref name="to"/> (given in either order); the current percent is clamped into it.</summary>
    public void SetClipRange(double from, double to)
    {
        _clipFrom = Math.Clamp(Math.Min(from, to), 0, 1);
        _clipTo = Math.Clamp(Math.Max(from, to), 0, 1);
        var clamped = Math.Clamp(_percent, _clipFrom, _clipTo);
        if (clamped != _percent)
        {
            _percent = clamped;
            _poseDirty = true;
        }

        Rearm();
    }

    /// <summary>
    /// Moves the follower to <paramref name="percent"/> (clamped to the clip range) and places the object there at
    /// once. Raises no notification, even at an end, and arms both again: forward motion from the end raises the
    /// end notification on its next step.
    /// </summary>
    public void SetPercent(double percent)
    {
        _percent = Math.Clamp(percent, _clipFrom, _clipTo);
        _endRaised = false;
        _startRaised = false;
        if (_path is not null)
            ApplyPose();
    }

    protected internal override void OnEnable() => PathFollowerSystem.Of(World).Add(this);

    protected internal override void OnDisable() => PathFollowerSystem.Of(World).Remove(this);

    /// <summary>One frame of motion over <paramref name="deltaTime"/> scaled seconds.</summary>
    internal void Step(float deltaTime)
    {
        var path = _path;
        if (!Following || path is null)
            return;
        var length = path.Length;
        var version = path.Version;
        if (version != _pathVersion)
            _poseDirty = true;
        var travel = Speed * deltaTime;
        if (travel == 0f || length <= 0f)
        {
            if (_poseDirty)
                ApplyPose();
            return;
        }

        var before = _percent;
        var target = _percent + travel / length;
        var lapped = 0;
        if (path.Closed && _clipTo > _clipFrom && (target > _clipTo || target < _clipFrom))
        {
            var range = _clipTo - _clipFrom;
            lapped = target > _clipTo ? 1 : -1;
            target = _clipFrom + (((target - _clipFrom) % range) + range) % range;
        }

        _percent = Math.Clamp(target, _clipFrom, _clipTo);
        if (_percent != before || _poseDirty)
            ApplyPose();
        if (path.Closed)
        {
            if (lapped > 0)
                OnEndReached?.Invoke(_clipTo);
            else if (lapped < 0)
                OnStartReached?.Invoke(_clipFrom);
            return;
        }

        if (travel > 0f && _percent >= _clipTo && !_endRaised)
        {
            _endRaised = true;
            OnEndReached?.Invoke(_percent);
        }
        else if (travel < 0f && _percent <= _clipFrom && !_startRaised)
        {
            _startRaised = true;
            OnStartReached?.Invoke(_percent);
        }

        Rearm();
    }

    private void Rearm()
    {
        if (_percent < _clipTo)
            _endRaised = false;
        if (_percent > _clipFrom)
            _startRaised = false;
    }

    private void ApplyPose()
    {
        var path = _path!;
        var sample = path.Evaluate(_percent);
        _pathVersion = path.Version;
        _poseDirty = false;
        var position = sample.Offset(_motionOffset);
        if (AlignRotation)
            Transform.SetPositionAndRotation(position, sample.Rotation);
        else
            Transform.Position = position;
    }
}
