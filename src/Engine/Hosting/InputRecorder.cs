using System.Numerics;
using Engine.Core;
using Engine.Input;

namespace Engine.Hosting;

/// <summary>Writes down each frame's input changes (keys, pointer) as they stand once every source has added its input.</summary>
public sealed class InputRecorder
{
    private static readonly KeyCode[] Keys = [.. Enum.GetValues<KeyCode>().Where(static k => k != KeyCode.None).Distinct()];

    private readonly Action<InputChange> _write;
    private Vector2 _pointer;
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
        if (input.PointerDown)
            _write(new InputChange(_frame, InputChangeKind.Press, KeyCode.None, position));
        else if (position != _pointer)
            _write(new InputChange(_frame, InputChangeKind.Move, KeyCode.None, position));
        if (input.PointerUp)
            _write(new InputChange(_frame, InputChangeKind.Release, KeyCode.None, default));
        _pointer = position;
        _frame++;
    }
}
