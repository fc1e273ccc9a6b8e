using System.Numerics;
using Engine.Core;

namespace Infrastructure.Services.Input;

/// <summary>
/// Samples the primary pointer once per frame: the drag since the press, the movement since the previous frame and
/// the pointer axes. Survives scene loads.
/// </summary>
public class InputHandler : Component
{
    public const string XAxis = "Mouse X";
    public const string YAxis = "Mouse Y";

    private static Vector2 _mouseDirection;
    private static bool _inputOn;

    private Vector2 _delta;
    private Vector2 _direction;
    private Vector3 _startDeltaPos;
    private Vector3 _startDirectionPos;

    /// <summary>True from the frame the pointer is pressed until the frame it is released.</summary>
    public static bool InputOn => _inputOn;

    public static Vector2 MouseDirection => _mouseDirection;

    public Vector2 Delta => _delta;

    public Vector2 Direction => _direction;

    protected override void Awake() => World.Scenes.DontDestroyOnLoad(GameObject);

    protected override void Update()
    {
        var input = World.Input;
        var pointer = new Vector3(input.PointerPosition, 0f);
        if (input.GetMouseButtonDown(0))
        {
            _startDeltaPos = pointer;
            _startDirectionPos = pointer;
            _mouseDirection = Vector2.Zero;
            _inputOn = true;
        }

        if (input.GetMouseButton(0))
        {
            _delta = new Vector2(pointer.X - _startDeltaPos.X, pointer.Y - _startDeltaPos.Y);
            _direction = new Vector2(pointer.X - _startDirectionPos.X, pointer.Y - _startDirectionPos.Y);
            _startDirectionPos = pointer;
            _mouseDirection = new Vector2(Math.Clamp(input.GetAxis(XAxis), -1f, 1f), input.GetAxis(YAxis));
        }

        if (input.GetMouseButtonUp(0))
        {
            _delta = Vector2.Zero;
            _direction = Vector2.Zero;
            _mouseDirection = Vector2.Zero;
            _inputOn = false;
        }
    }

    /// <summary>Clears the shared state, so each test's game starts with the pointer up.</summary>
    internal static void ResetShared()
    {
        _mouseDirection = Vector2.Zero;
        _inputOn = false;
    }
}
