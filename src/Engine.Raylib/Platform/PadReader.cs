using System.Numerics;
using Engine.Input;
using Raylib_cs;

namespace Engine.Raylib.Platform;

/// <summary>
/// Copies the first game pad raylib sees into the engine's <see cref="GamepadState"/> each frame, so a pad can be
/// plugged in and pulled out while playing. Raylib's desktop build drives pads through GLFW, which has no rumble, so the
/// pad is reported as one that cannot rumble.
/// </summary>
internal static class PadReader
{
    private const int Pad = 0;

    // Whether the pad in the engine's state is the device's; a scripted pad (--input) is left alone.
    private static bool _devicePlugged;

    private static readonly (GamepadButton Raylib, PadButton Engine)[] Buttons =
    [
        (GamepadButton.RightFaceDown, PadButton.A),
        (GamepadButton.RightFaceRight, PadButton.B),
        (GamepadButton.RightFaceLeft, PadButton.X),
        (GamepadButton.RightFaceUp, PadButton.Y),
        (GamepadButton.LeftTrigger1, PadButton.LeftShoulder),
        (GamepadButton.RightTrigger1, PadButton.RightShoulder),
        (GamepadButton.MiddleLeft, PadButton.Back),
        (GamepadButton.MiddleRight, PadButton.Start),
        (GamepadButton.LeftThumb, PadButton.LeftStick),
        (GamepadButton.RightThumb, PadButton.RightStick),
        (GamepadButton.LeftFaceUp, PadButton.DPadUp),
        (GamepadButton.LeftFaceDown, PadButton.DPadDown),
        (GamepadButton.LeftFaceLeft, PadButton.DPadLeft),
        (GamepadButton.LeftFaceRight, PadButton.DPadRight),
    ];

    public static void Read(GamepadState pad)
    {
        if (!Raylib_cs.Raylib.IsGamepadAvailable(Pad))
        {
            if (_devicePlugged)
                pad.Disconnect();
            _devicePlugged = false;
            return;
        }

        if (!_devicePlugged)
            pad.Connect(Raylib_cs.Raylib.GetGamepadName_(Pad), canRumble: false);
        _devicePlugged = true;
        foreach (var (raylib, engine) in Buttons)
            pad.Set(engine, Raylib_cs.Raylib.IsGamepadButtonDown(Pad, raylib));
        // Raylib's y axes point down and its triggers rest at -1.
        pad.SetLeftStick(new Vector2(Axis(GamepadAxis.LeftX), -Axis(GamepadAxis.LeftY)));
        pad.SetRightStick(new Vector2(Axis(GamepadAxis.RightX), -Axis(GamepadAxis.RightY)));
        pad.SetTriggers(Trigger(GamepadAxis.LeftTrigger), Trigger(GamepadAxis.RightTrigger));
    }

    private static float Axis(GamepadAxis axis) => Raylib_cs.Raylib.GetGamepadAxisMovement(Pad, axis);

    private static float Trigger(GamepadAxis axis) => (Axis(axis) + 1f) * 0.5f;
}
