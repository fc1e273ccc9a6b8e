using System.Numerics;

namespace Engine.Input;

/// <summary>
/// Pointer, keyboard and game pad state of the current frame. Positions are in screen pixels with the origin at the
/// bottom-left corner. Backends and input scripts write it at the start of each frame; everything else reads.
/// </summary>
public sealed class InputState
{
    private readonly HashSet<KeyCode> _held = [];
    private readonly HashSet<KeyCode> _down = [];
    private readonly HashSet<KeyCode> _up = [];
    private readonly HashSet<KeyCode> _consumed = [];
    private readonly List<char> _typed = [];
    private Vector2 _pointerDelta;

    /// <summary>The first game pad (see <see cref="GamepadState"/>); tests set it like a backend does.</summary>
    public GamepadState Pad { get; } = new();

    /// <summary>
    /// The device the player used last: a key press, a pad button or stick, or a pointer press or movement. Starts as
    /// the pointer.
    /// </summary>
    public InputDevice LastDevice { get; private set; } = InputDevice.Pointer;

    /// <summary>Multiplier from pointer movement in pixels to the "Mouse X" / "Mouse Y" axes.</summary>
    public float AxisSensitivity { get; set; } = 0.1f;

    /// <summary>Pointer pressed during this frame.</summary>
    public bool PointerDown { get; private set; }

    /// <summary>Pointer held (including the frame it was pressed).</summary>
    public bool PointerHeld { get; private set; }

    /// <summary>Pointer released during this frame.</summary>
    public bool PointerUp { get; private set; }

    public Vector2 PointerPosition { get; private set; }

    /// <summary>Pointer movement of this frame in pixels.</summary>
    public Vector2 PointerDelta => _pointerDelta;

    /// <summary>Scroll wheel movement of this frame, in notches; positive scrolls up.</summary>
    public float ScrollDelta { get; private set; }

    /// <summary>Characters typed this frame, for text fields.</summary>
    public IReadOnlyList<char> TypedCharacters => _typed;

    public bool GetMouseButtonDown(int button) => button == 0 && PointerDown;

    public bool GetMouseButton(int button) => button == 0 && PointerHeld;

    public bool GetMouseButtonUp(int button) => button == 0 && PointerUp;

    public bool GetKey(KeyCode key) => _held.Contains(key) && !_consumed.Contains(key);

    public bool GetKeyDown(KeyCode key) => _down.Contains(key);

    public bool GetKeyUp(KeyCode key) => _up.Contains(key);

    /// <summary>"Mouse X" and "Mouse Y": the pointer's movement this frame times <see cref="AxisSensitivity"/>.</summary>
    public float GetAxis(string axis) => axis switch
    {
        "Mouse X" => _pointerDelta.X * AxisSensitivity,
        "Mouse Y" => _pointerDelta.Y * AxisSensitivity,
        _ => 0f,
    };

    /// <summary>Starts a new frame: edges clear, held state stays.</summary>
    public void BeginFrame()
    {
        PointerDown = false;
        PointerUp = false;
        _pointerDelta = Vector2.Zero;
        ScrollDelta = 0f;
        _down.Clear();
        _up.Clear();
        _typed.Clear();
        Pad.BeginFrame();
    }

    /// <summary>Notes which device was used this frame; the backend or script calls it once it has written the frame's input.</summary>
    public void EndInput()
    {
        if (Pad.ActiveThisFrame)
            LastDevice = InputDevice.Gamepad;
        else if (_down.Count > 0)
            LastDevice = InputDevice.Keyboard;
        else if (PointerDown || _pointerDelta.LengthSquared() > 4f)
            LastDevice = InputDevice.Pointer;
    }

    public void MovePointer(Vector2 position)
    {
        _pointerDelta += position - PointerPosition;
        PointerPosition = position;
    }

    /// <summary>Places the pointer without producing movement (first frame, window re-entry).</summary>
    public void WarpPointer(Vector2 position) => PointerPosition = position;

    public void PressPointer()
    {
        if (PointerHeld)
            return;
        PointerHeld = true;
        PointerDown = true;
    }

    public void ReleasePointer()
    {
        if (!PointerHeld)
            return;
        PointerHeld = false;
        PointerUp = true;
    }

    public void PressKey(KeyCode key)
    {
        if (_held.Add(key))
            _down.Add(key);
    }

    public void ReleaseKey(KeyCode key)
    {
        if (_held.Remove(key))
            _up.Add(key);
        _consumed.Remove(key);
    }

    /// <summary>
    /// Uses up the current press of a held key: until it is released, <see cref="GetKey"/> and
    /// <see cref="GetKeyDown"/> report it as not pressed (its release is still reported).
    /// </summary>
    public void ConsumeKey(KeyCode key)
    {
        if (!_held.Contains(key))
            return;
        _consumed.Add(key);
        _down.Remove(key);
    }

    public void Type(char character) => _typed.Add(character);

    public void Scroll(float notches) => ScrollDelta += notches;

    /// <summary>Lets everything go, e.g. when the window loses focus.</summary>
    public void ReleaseAll()
    {
        ReleasePointer();
        foreach (var key in _held.ToArray())
            ReleaseKey(key);
        Pad.ReleaseAll();
    }
}
