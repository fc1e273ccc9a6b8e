using System.Numerics;
using Engine.Core;
using Engine.Input;
using Engine.Platform;
using Engine.UI;

namespace Infrastructure.Services.Input;

/// <summary>
/// Samples the primary pointer once per frame: the drag since the press, the movement since the previous frame and
/// the pointer axes. On a keyboard, holding a run or steering key (see <see cref="Bindings"/>; by default an arrow
/// key or W, A, D) counts as a held finger, and the steering keys steer at <see cref="KeySteer"/> of a full drag. On a
/// pad the run buttons (A, the right trigger) and the D-pad do the same, and the left stick steers by its deflection
/// (up to <see cref="StickSteer"/>) without running by itself. The pointer wins while it is down. Survives scene loads.
/// </summary>
public class InputHandler : Component
{
    public const string XAxis = "Mouse X";
    public const string YAxis = "Mouse Y";

    /// <summary>Horizontal axis while a steering key is held: half of a full-speed drag.</summary>
    public const float KeySteer = 0.5f;

    public const float SelectionRumble = 0.3f;
    public const float ImpactRumble = 0.7f;

    /// <summary>Horizontal axis with the left stick pushed fully sideways.</summary>
    public const float StickSteer = 0.6f;

    private static Vector2 _mouseDirection;
    private static bool _inputOn;

    private Vector2 _delta;
    private Vector2 _direction;
    private Vector3 _startDeltaPos;
    private Vector3 _startDirectionPos;
    private bool _keysOn;

    /// <summary>True from the frame the pointer is pressed until the frame it is released, and while a steering key is held.</summary>
    public static bool InputOn => _inputOn;

    public static Vector2 MouseDirection => _mouseDirection;

    /// <summary>The keys that run and steer (and start and go back): the one table, which the settings hand the saved keys to.</summary>
    public KeyBindings Bindings { get; } = new();

    public Vector2 Delta => _delta;

    public Vector2 Direction => _direction;

    protected override void Awake()
    {
        World.Scenes.DontDestroyOnLoad(GameObject);
        Bindings.OnBindingsChanged += UseStartKeysToPress;
        UseStartKeysToPress();
        World.Platform.Haptics.OnPulse += RumblePad;
    }

    protected override void OnDestroy()
    {
        Bindings.OnBindingsChanged -= UseStartKeysToPress;
        World.Platform.Haptics.OnPulse -= RumblePad;
    }

    /// <summary>A vibration pulse rumbles a pad that can (a light tick for a selection, a stronger knock for an impact).</summary>
    private void RumblePad(HapticPulse pulse)
    {
        if (pulse == HapticPulse.Selection)
            World.Input.Pad.Rumble(SelectionRumble, 0.05f);
        else
            World.Input.Pad.Rumble(ImpactRumble, 0.15f);
    }

    /// <summary>The start keys also press the focused button of a screen (keypad Enter with Enter).</summary>
    private void UseStartKeysToPress()
    {
        var keys = new List<KeyCode>(Bindings.KeysOf(GameKey.Start));
        if (keys.Contains(KeyCode.Return))
            keys.Add(KeyCode.KeypadEnter);
        EventSystem.Of(World).SubmitKeys = keys;
    }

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

        if (!input.GetMouseButton(0) && !input.GetMouseButtonUp(0))
            ReadKeys(input);
    }

    private void ReadKeys(InputState input)
    {
        var left = Bindings.IsHeld(input, GameKey.SteerLeft);
        var right = Bindings.IsHeld(input, GameKey.SteerRight);
        var stick = input.Pad.LeftStickOutsideDeadZone().X;
        var keysOn = left || right || Bindings.IsHeld(input, GameKey.Run);
        if (!keysOn && !_keysOn && stick == 0f)
            return;
        _keysOn = keysOn || stick != 0f;
        _inputOn = keysOn;
        var steer = ((right ? 1f : 0f) - (left ? 1f : 0f)) * KeySteer + stick * StickSteer;
        _mouseDirection = new Vector2(Math.Clamp(steer, -1f, 1f), 0f);
    }

    /// <summary>Clears the shared state, so each test's game starts with the pointer up.</summary>
    internal static void ResetShared()
    {
        _mouseDirection = Vector2.Zero;
        _inputOn = false;
    }
}
