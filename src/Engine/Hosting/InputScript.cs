using System.Numerics;
using Engine.Input;

namespace Engine.Hosting;

/// <summary>
/// Pointer, key and game pad events at given times (seconds of real time since start), replayed by the headless backend.
/// Build it fluently: <c>new InputScript().Press(1.0f, center).DragTo(1.2f, 1.5f, right).Release(1.5f)</c>.
/// </summary>
public sealed class InputScript
{
    private readonly List<ScriptedEvent> _events = [];
    private readonly List<ActiveDrag> _drags = [];
    private int _next;

    public InputScript Move(float time, Vector2 position) => Add(new ScriptedEvent(time, ScriptedKind.Move, position, KeyCode.None, '\0', 0f));

    /// <summary>Puts the pointer down at <paramref name="position"/>; like a touch, arriving there is not movement.</summary>
    public InputScript Press(float time, Vector2 position) =>
        Add(new ScriptedEvent(time, ScriptedKind.Press, position, KeyCode.None, '\0', 0f));

    public InputScript Release(float time) => Add(new ScriptedEvent(time, ScriptedKind.Release, default, KeyCode.None, '\0', 0f));

    /// <summary>Moves the pointer in a straight line from where it is at <paramref name="from"/> to <paramref name="to"/>, reaching it at <paramref name="until"/>.</summary>
    public InputScript DragTo(float from, float until, Vector2 to) =>
        Add(new ScriptedEvent(from, ScriptedKind.Drag, to, KeyCode.None, '\0', until));

    /// <summary>Press at <paramref name="time"/> and release one step later, on the same spot.</summary>
    public InputScript Click(float time, Vector2 position, float hold = 0.05f) => Press(time, position).Release(time + hold);

    public InputScript KeyDown(float time, KeyCode key) => Add(new ScriptedEvent(time, ScriptedKind.KeyDown, default, key, '\0', 0f));

    public InputScript KeyUp(float time, KeyCode key) => Add(new ScriptedEvent(time, ScriptedKind.KeyUp, default, key, '\0', 0f));

    public InputScript Tap(float time, KeyCode key, float hold = 0.05f) => KeyDown(time, key).KeyUp(time + hold, key);

    public InputScript Type(float time, string text)
    {
        foreach (var character in text)
            Add(new ScriptedEvent(time, ScriptedKind.Type, default, KeyCode.None, character, 0f));
        return this;
    }

    /// <summary>Plugs a pad in (one that can rumble, with <paramref name="canRumble"/>) or, with <paramref name="connected"/> false, pulls it out.</summary>
    public InputScript Pad(float time, bool connected, bool canRumble = false) =>
        Add(new ScriptedEvent(time, connected ? ScriptedKind.PadConnect : ScriptedKind.PadDisconnect, default, KeyCode.None, canRumble ? 'r' : '\0', 0f));

    public InputScript PadDown(float time, PadButton button) => Add(new ScriptedEvent(time, ScriptedKind.PadDown, default, KeyCode.None, '\0', (float)button));

    public InputScript PadUp(float time, PadButton button) => Add(new ScriptedEvent(time, ScriptedKind.PadUp, default, KeyCode.None, '\0', (float)button));

    public InputScript PadTap(float time, PadButton button, float hold = 0.05f) => PadDown(time, button).PadUp(time + hold, button);

    /// <summary>Holds the left stick at <paramref name="deflection"/> (each axis −1..1, y up) from <paramref name="time"/> on.</summary>
    public InputScript PadStick(float time, Vector2 deflection) => Add(new ScriptedEvent(time, ScriptedKind.PadStick, deflection, KeyCode.None, '\0', 0f));

    /// <summary>Holds the right trigger at <paramref name="value"/> (0..1) from <paramref name="time"/> on.</summary>
    public InputScript PadTrigger(float time, float value) => Add(new ScriptedEvent(time, ScriptedKind.PadTrigger, default, KeyCode.None, '\0', value));

    public InputScript Scroll(float time, float notches) => Add(new ScriptedEvent(time, ScriptedKind.Scroll, default, KeyCode.None, '\0', notches));

    /// <summary>Applies the drags in progress, then every event due by <paramref name="now"/>, to <paramref name="input"/>.</summary>
    public void Apply(float now, InputState input)
    {
        for (var i = _drags.Count - 1; i >= 0; i--)
        {
            var drag = _drags[i];
            var t = drag.Until <= drag.From ? 1f : Math.Clamp((now - drag.From) / (drag.Until - drag.From), 0f, 1f);
            input.MovePointer(Vector2.Lerp(drag.Start, drag.End, t));
            if (t >= 1f)
                _drags.RemoveAt(i);
        }

        while (_next < _events.Count && _events[_next].Time <= now)
        {
            var e = _events[_next++];
            if (e.Kind == ScriptedKind.Drag)
                _drags.Add(new ActiveDrag(e.Time, e.Value, input.PointerPosition, e.Position));
            else
                ApplyEvent(e, input);
        }
    }

    /// <summary>True when every event has been applied and no drag is in progress.</summary>
    public bool IsFinished => _next >= _events.Count && _drags.Count == 0;

    private static void ApplyEvent(ScriptedEvent e, InputState input)
    {
        switch (e.Kind)
        {
            case ScriptedKind.Move:
                input.MovePointer(e.Position);
                break;
            case ScriptedKind.Press:
                input.WarpPointer(e.Position);
                input.PressPointer();
                break;
            case ScriptedKind.Release:
                input.ReleasePointer();
                break;
            case ScriptedKind.KeyDown:
                input.PressKey(e.Key);
                break;
            case ScriptedKind.KeyUp:
                input.ReleaseKey(e.Key);
                break;
            case ScriptedKind.Type:
                input.Type(e.Character);
                break;
            case ScriptedKind.Scroll:
                input.Scroll(e.Value);
                break;
            case ScriptedKind.PadConnect:
                input.Pad.Connect("Scripted pad", canRumble: e.Character == 'r');
                break;
            case ScriptedKind.PadDisconnect:
                input.Pad.Disconnect();
                break;
            case ScriptedKind.PadDown:
                input.Pad.Press((PadButton)(int)e.Value);
                break;
            case ScriptedKind.PadUp:
                input.Pad.Release((PadButton)(int)e.Value);
                break;
            case ScriptedKind.PadStick:
                input.Pad.SetLeftStick(e.Position);
                break;
            case ScriptedKind.PadTrigger:
                input.Pad.SetTriggers(input.Pad.LeftTrigger, e.Value);
                break;
        }
    }

    private InputScript Add(ScriptedEvent e)
    {
        var index = _events.Count;
        while (index > 0 && _events[index - 1].Time > e.Time)
            index--;
        _events.Insert(index, e);
        return this;
    }

    private enum ScriptedKind
    {
        Move,
        Press,
        Release,
        Drag,
        KeyDown,
        KeyUp,
        Type,
        Scroll,
        PadConnect,
        PadDisconnect,
        PadDown,
        PadUp,
        PadStick,
        PadTrigger,
    }

    private readonly record struct ScriptedEvent(float Time, ScriptedKind Kind, Vector2 Position, KeyCode Key, char Character, float Value);

    private readonly record struct ActiveDrag(float From, float Until, Vector2 Start, Vector2 End);
}
