using System.Collections;
using System.Numerics;
using Engine.Core;
using Engine.Input;
using Engine.Rendering;
using Infrastructure.Services;
using Infrastructure.Services.Input;

namespace Entities.Makeup;

/// <summary>
/// Moves the makeup tool with the player's drag (or the arrow keys), smoothed by <see cref="inertiaFactor"/>, across
/// its parent's plane (the mirror's) the way the finger goes on screen, and keeps it inside its limits there. Placing the tool shifts the vertical limits with it.
/// </summary>
public class MakeupToolMove : Component
{
    /// <summary>Drag, in pixels per frame, that a held key stands for.</summary>
    public const float KeyDrag = 6f;

    /// <summary>World units per second per unit of drag.</summary>
    public float moveSpeed = 0.05f;

    /// <summary>How fast the movement follows the drag, per second.</summary>
    public float inertiaFactor = 12f;
    public Vector2 horizontalLimits = new(-2f, 2f);
    public Vector2 verticalLimits = new(-2f, 2f);

    private Routine? _moveCo;
    private Vector3 _previousDirection;
    private IInputService? _inputService;
    private WaitForSeconds? _delay;

    public Vector3 SmoothedDirection => _previousDirection;

    public void StartMove(Vector3 startPoint, float startDelay)
    {
        StopMove();
        var oldY = Transform.LocalPosition.Y;
        Transform.LocalPosition = startPoint;
        var shift = startPoint.Y - oldY;
        verticalLimits += new Vector2(shift, shift);
        _previousDirection = Vector3.Zero;
        _delay = new WaitForSeconds(startDelay);
        _moveCo = StartRoutine(Move());
    }

    public void StopMove()
    {
        StopRoutine(_moveCo);
        _moveCo = null;
    }

    protected override void Awake() => _inputService = AllServices.Container.Single<IInputService>();

    private IEnumerator Move()
    {
        yield return _delay;
        while (true)
        {
            Step(World.Time.DeltaTime);
            yield return null;
        }
    }

    /// <summary>One frame of movement: the smoothed drag moves the tool, then it is clamped to its limits.</summary>
    public void Step(float deltaTime)
    {
        var input = Input();
        var t = Math.Clamp(inertiaFactor * deltaTime, 0f, 1f);
        var dir = _previousDirection + (input - _previousDirection) * t;
        dir.Z = 0f;
        _previousDirection = dir;
        var (right, up) = ScreenAxes();
        var local = Transform.LocalPosition + new Vector3(dir.X * right, dir.Y * up, 0f) * moveSpeed * deltaTime;
        local.X = Math.Clamp(local.X, horizontalLimits.X, horizontalLimits.Y);
        local.Y = Math.Clamp(local.Y, verticalLimits.X, verticalLimits.Y);
        Transform.LocalPosition = local;
    }

    /// <summary>
    /// Whether the parent's +X and +Y point right and up on screen (+1) or the other way (-1), so the tool follows
    /// the finger whichever way the mirror faces the camera.
    /// </summary>
    private (float Right, float Up) ScreenAxes()
    {
        var parent = Transform.Parent;
        if (parent is null || Camera.Main(World) is not { } camera)
            return (1f, 1f);
        var view = camera.Transform;
        return (Vector3.Dot(view.Right, parent.Right) < 0f ? -1f : 1f, Vector3.Dot(view.Up, parent.Up) < 0f ? -1f : 1f);
    }

    private Vector3 Input()
    {
        var drag = _inputService?.Direction ?? Vector2.Zero;
        var keys = World.Input;
        // The player's steering keys move it sideways and the run key up (down has no binding of its own); a pad's stick moves it too.
        var bindings = _inputService?.Bindings;
        var right = bindings?.IsHeld(keys, GameKey.SteerRight) ?? keys.GetKey(KeyCode.RightArrow);
        var left = bindings?.IsHeld(keys, GameKey.SteerLeft) ?? keys.GetKey(KeyCode.LeftArrow);
        var up = bindings?.IsHeld(keys, GameKey.Run) ?? keys.GetKey(KeyCode.UpArrow);
        var down = keys.GetKey(KeyCode.DownArrow);
        var stick = keys.Pad.LeftStickOutsideDeadZone();
        var x = Math.Clamp((right ? 1f : 0f) - (left ? 1f : 0f) + stick.X, -1f, 1f);
        var y = Math.Clamp((up ? 1f : 0f) - (down ? 1f : 0f) + stick.Y, -1f, 1f);
        return new Vector3(drag.X + x * KeyDrag, drag.Y + y * KeyDrag, 0f);
    }
}
