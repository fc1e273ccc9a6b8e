/*
 * Steps through a timeline's changes with a cursor and turns those due by the current frame into
 * calls on the world's input. Cursor and frame counter only move forward, so an instance plays its
 * timeline once.
 */
using Engine.Core;

namespace Engine.Hosting;

/// <summary>Plays an <see cref="InputTimeline"/> back into the world's input, frame by frame.</summary>
public sealed class InputReplay
{
    private readonly IReadOnlyList<InputChange> _changes;
    private int _next;
    /// <summary>
    /// Counts calls to Apply from 0, matching the timeline's first frame.
    /// </summary>
    private int _frame;

    public InputReplay(InputTimeline timeline) => _changes = timeline.Changes;

    /// <summary>Whether every change has been played.</summary>
    public bool Done => _next >= _changes.Count;

    /// <summary>Applies this frame's changes; call once per frame.</summary>
    public void Apply(World world)
    {
        var input = world.Input;
        // Relies on changes being in frame order, since the first one not yet due ends the loop.
        // With frames 0, 0 and 2, the first call plays two changes, the second none, the third the
        // last.
        while (_next < _changes.Count && _changes[_next].Frame <= _frame)
        {
            var change = _changes[_next++];
            switch (change.Kind)
            {
                case InputChangeKind.KeyDown:
                    input.PressKey(change.Key);
                    break;
                case InputChangeKind.KeyUp:
                    input.ReleaseKey(change.Key);
                    break;
                case InputChangeKind.Press:
                    // Moving first puts the press at its recorded spot; the jump counts towards
                    // PointerDelta.
                    input.MovePointer(change.Position);
                    input.PressPointer();
                    break;
                case InputChangeKind.Move:
                    input.MovePointer(change.Position);
                    break;
                case InputChangeKind.Release:
                    input.ReleasePointer();
                    break;
                case InputChangeKind.PadConnect:
                    // Without rumble support, GamepadState.Rumble ignores requests during
                    // playback.
                    input.Pad.Connect("Replayed pad", canRumble: false);
                    break;
                case InputChangeKind.PadDisconnect:
                    input.Pad.Disconnect();
                    break;
                case InputChangeKind.PadDown:
                    input.Pad.Press(change.Button);
                    break;
                case InputChangeKind.PadUp:
                    input.Pad.Release(change.Button);
                    break;
                case InputChangeKind.PadStick:
                    input.Pad.SetLeftStick(change.Position);
                    break;
                case InputChangeKind.PadTriggers:
                    // X is the left trigger, Y the right; a value above 0.5 also holds that
                    // trigger's button.
                    input.Pad.SetTriggers(change.Position.X, change.Position.Y);
                    break;
            }
        }

        // Advances even when nothing was due, keeping gaps between changes.
        _frame++;
    }
}
