using Engine.Core;
using Engine.Input;
using Engine.UI;
using Infrastructure.Services;
using Infrastructure.Services.Input;

namespace UI.Widgets;

/// <summary>
/// A label that tells what to do on the device the player used last: <see cref="pointerText"/> for the mouse or a
/// touch, <see cref="keysText"/> and <see cref="padText"/> for the keys and a pad, with the keys (the pad's buttons after
/// a pad) of <see cref="actions"/> put in for {0}, {1}... as the player has them. It follows a change of device or keys.
/// </summary>
public class DevicePrompt : Component
{
    public Text? label;
    public string pointerText = "";
    public string keysText = "";
    public string padText = "";
    public GameKey[] actions = [];

    private KeyBindings? _bindings;
    private InputDevice _shown = (InputDevice)(-1);
    private bool _stale = true;

    protected override void Awake()
    {
        _bindings = AllServices.Container.Require<IInputService>().Bindings;
        _bindings.OnBindingsChanged += MarkStale;
    }

    protected override void OnDestroy()
    {
        if (_bindings is not null)
            _bindings.OnBindingsChanged -= MarkStale;
    }

    protected override void Update()
    {
        var device = World.Input.LastDevice;
        if (device == _shown && !_stale)
            return;
        _shown = device;
        _stale = false;
        if (label is null)
            return;
        var text = device switch
        {
            InputDevice.Keyboard => keysText,
            InputDevice.Gamepad => padText,
            _ => pointerText,
        };
        var names = new object[actions.Length];
        for (var i = 0; i < actions.Length; i++)
            names[i] = _bindings!.PromptFor(actions[i], device == InputDevice.Gamepad ? InputDevice.Gamepad : InputDevice.Keyboard);
        label.Value = string.Format(System.Globalization.CultureInfo.InvariantCulture, text, names);
    }

    private void MarkStale() => _stale = true;
}
