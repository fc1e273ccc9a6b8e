/*
 * Turns the state of keys, pointer and pad into a stream of InputChange values handed to the write
 * callback. Capture reads keys, then the pointer, then passes the pad to CapturePad. Keys and
 * buttons are reported from the input's own down and up flags, while pointer, stick, triggers and
 * pad connection are compared with the values kept from the previous call.
 */
using System.Numerics;
using Engine.Core;
using Engine.Input;

namespace Engine.Hosting;

/// <summary>Writes down each frame's input changes (keys, pointer, pad) as they stand once every source has added its input.</summary>
public sealed class InputRecorder
{
    /// <summary>
    /// Enum names that share one value would otherwise report the same key twice.
    /// </summary>
    private static readonly KeyCode[] Keys = [.. Enum.GetValues<KeyCode>().Where(static k => k != KeyCode.None).Distinct()];
    private static readonly PadButton[] Buttons = [.. Enum.GetValues<PadButton>().Where(static b => b != PadButton.None)];

    private readonly Action<InputChange> _write;
    private Vector2 _pointer;
    private bool _padConnected;
    private Vector2 _stick;
    private Vector2 _triggers;
    private int _frame;

    public InputRecorder(Action<InputChange> write) => _write = write;

    /// <summary>Records this frame's changes; call once per frame after all input is in.</summary>
    public void Capture(World world)
    {
        var input = world.Input;
        foreach (var key in Keys)
        {
            if (input.GetKeyDown(key))
                _write(new InputChange(_frame, InputChangeKind.KeyDown, key, default));
            if (input.GetKeyUp(key))
                _write(new InputChange(_frame, InputChangeKind.KeyUp, key, default));
        }

        var position = input.PointerPosition;
        // A press carries its position, so a pointer that moved and went down in one frame writes
        // Press alone, without a Move.
        if (input.PointerDown)
            _write(new InputChange(_frame, InputChangeKind.Press, KeyCode.None, position));
        else if (position != _pointer)
            _write(new InputChange(_frame, InputChangeKind.Move, KeyCode.None, position));
        if (input.PointerUp)
            _write(new InputChange(_frame, InputChangeKind.Release, KeyCode.None, default));
        _pointer = position;
        CapturePad(input.Pad);
        // Advances even when nothing was written, so numbers count calls from 0: a key first
        // pressed in the third call is written with frame 2.
        _frame++;
    }

    private void CapturePad(GamepadState pad)
    {
        if (pad.Connected != _padConnected)
        {
            _padConnected = pad.Connected;
            _write(new InputChange(_frame, pad.Connected ? InputChangeKind.PadConnect : InputChangeKind.PadDisconnect, KeyCode.None, default));
        }

        if (!pad.Connected)
        {
            // Forgetting the axes makes a stick already held at (0.5, 0) on reconnection differ
            // from zero, so it is written again.
            _stick = _triggers = Vector2.Zero;
            return;
        }

        // The triggers come first: they hold their buttons, which are then no news.
        var triggers = new Vector2(pad.LeftTrigger, pad.RightTrigger);
        // The argument also stores the new value as the baseline for the next call.
        if (triggers != _triggers)
            _write(new InputChange(_frame, InputChangeKind.PadTriggers, KeyCode.None, _triggers = triggers));
        if (pad.LeftStick != _stick)
            _write(new InputChange(_frame, InputChangeKind.PadStick, KeyCode.None, _stick = pad.LeftStick));
        foreach (var button in Buttons)
        {
            if (pad.GetButtonDown(button))
                _write(new InputChange(_frame, InputChangeKind.PadDown, KeyCode.None, default, button));
            if (pad.GetButtonUp(button))
                _write(new InputChange(_frame, InputChangeKind.PadUp, KeyCode.None, default, button));
        }
    }
}
