using Engine.Core;
using Engine.Input;

namespace Infrastructure.Services.Input;

/// <summary>
/// The one table of which keys and pad buttons do what: the runner, the menus and the settings panel all ask it. It
/// works on the settings' own <see cref="KeyBindingsData"/>, so a change is in the progress at once. A key or a pad
/// button serves one action only, F1 and F11 stay with the debug panel and fullscreen, and Enter on the keypad counts
/// as Enter. While a slot is being captured, the next key goes to that key slot and the next pad button becomes the
/// action's first pad button.
/// </summary>
public sealed class KeyBindings
{
    public const int MaxKeysPerAction = 2;

    public static readonly IReadOnlyList<GameKey> Actions = [GameKey.Run, GameKey.SteerLeft, GameKey.SteerRight, GameKey.Start, GameKey.Back];

    private static readonly KeyCode[] CapturableKeys = [.. Enum.GetValues<KeyCode>().Where(k => k is not KeyCode.None).Distinct()];
    private static readonly KeyBindingsData Defaults = new();

    private KeyBindingsData _data = new();
    private GameKey _captureAction;
    private int _captureSlot = -1;
    private bool _capturePadOnly;

    /// <summary>Raised after any change of a key.</summary>
    public event Action? OnBindingsChanged;

    public KeyBindingsData Data => _data;

    /// <summary>Waiting for the key of one action's slot; meanwhile no action reads as pressed.</summary>
    public bool IsCapturing => _captureSlot >= 0;

    public GameKey CaptureAction => _captureAction;

    public int CaptureSlot => _captureSlot;

    /// <summary>The capture waits for a pad button only (the card's pad slot).</summary>
    public bool CapturesPadOnly => IsCapturing && _capturePadOnly;

    public IReadOnlyList<KeyCode> KeysOf(GameKey action) => _data.KeysOf(action);

    public IReadOnlyList<PadButton> ButtonsOf(GameKey action) => _data.ButtonsOf(action);

    /// <summary>What to press for <paramref name="action"/> on <paramref name="device"/>: its pad buttons, or else its keys ("SPACE / ENTER").</summary>
    public string PromptFor(GameKey action, InputDevice device) => device == InputDevice.Gamepad
        ? string.Join(" / ", ButtonsOf(action).Select(KeyNames.Of))
        : string.Join(" / ", KeysOf(action).Select(KeyNames.Of)).ToUpperInvariant();

    /// <summary>Why <paramref name="key"/> can never be chosen, or null when it can.</summary>
    public static string? ReservedReason(KeyCode key) => key switch
    {
        KeyCode.F1 => "F1 is reserved for the debug panel.",
        KeyCode.F11 => "F11 is reserved for fullscreen.",
        _ => null,
    };

    /// <summary>One of the action's keys is held this frame.</summary>
    public bool IsHeld(InputState input, GameKey action) => Any(input, action, down: false);

    /// <summary>One of the action's keys went down this frame.</summary>
    public bool IsDown(InputState input, GameKey action) => Any(input, action, down: true);

    /// <summary>
    /// Takes <paramref name="data"/> as the table to work on, first putting right what a hand-edited or damaged save
    /// could hold: an action whose keys are missing, unknown, reserved, too many or taken by an earlier action gets
    /// its default keys back (less any another action already uses), and the log says so.
    /// </summary>
    public void Use(KeyBindingsData data, Log? log)
    {
        _data = data;
        CancelCapture();
        var taken = new HashSet<KeyCode>();
        var broken = new List<(GameKey Action, string Problem)>();
        foreach (var action in Actions)
        {
            var keys = data.KeysOf(action);
            if (Problem(keys, taken) is { } problem)
            {
                broken.Add((action, problem));
                continue;
            }

            for (var i = 0; i < keys.Count; i++)
                keys[i] = Normalize(keys[i]);
            taken.UnionWith(keys);
        }

        RepairButtons(data, log);
        foreach (var (action, problem) in broken)
        {
            var keys = Defaults.KeysOf(action).Where(k => !taken.Contains(k)).ToList();
            data.SetKeys(action, keys);
            taken.UnionWith(keys);
            var now = keys.Count == 0 ? "no key" : string.Join(" and ", keys.Select(KeyNames.Of));
            log?.Warning($"The saved keys for {KeyNames.Of(action)} {problem}; using {now}.");
        }

        OnBindingsChanged?.Invoke();
    }

    /// <summary>
    /// Puts <paramref name="key"/> on slot <paramref name="slot"/> of <paramref name="action"/> (a slot past the last
    /// key adds one). A reserved key or one another slot already uses is refused with the reason, and nothing changes.
    /// </summary>
    public KeyRebindResult Rebind(GameKey action, int slot, KeyCode key)
    {
        key = Normalize(key);
        var keys = _data.KeysOf(action);
        if (key is KeyCode.None || !Enum.IsDefined(key))
            return new KeyRebindResult(false, "That key cannot be used.");
        if (ReservedReason(key) is { } reserved)
            return new KeyRebindResult(false, reserved);
        if (slot < 0 || slot >= MaxKeysPerAction)
            return new KeyRebindResult(false, $"{KeyNames.Of(action)} has {MaxKeysPerAction} keys at most.");
        if (slot < keys.Count && keys[slot] == key)
            return new KeyRebindResult(true, $"{KeyNames.Of(action)} stays on {KeyNames.Of(key)}.");
        if (UserOf(key) is { } user)
            return new KeyRebindResult(false, $"{KeyNames.Of(key)} is already used for {KeyNames.Of(user)}.");

        if (slot < keys.Count)
            keys[slot] = key;
        else
            keys.Add(key);
        OnBindingsChanged?.Invoke();
        return new KeyRebindResult(true, $"{KeyNames.Of(action)} is now on {KeyNames.Of(key)}.");
    }

    /// <summary>
    /// Makes <paramref name="button"/> the first pad button of <paramref name="action"/>; one another action uses is
    /// refused with the reason, and nothing changes.
    /// </summary>
    public KeyRebindResult RebindButton(GameKey action, PadButton button)
    {
        var buttons = _data.ButtonsOf(action);
        if (button is PadButton.None || !Enum.IsDefined(button))
            return new KeyRebindResult(false, "That button cannot be used.");
        if (buttons.Count > 0 && buttons[0] == button)
            return new KeyRebindResult(true, $"{KeyNames.Of(action)} stays on {KeyNames.Of(button)}.");
        if (ButtonUserOf(button) is { } user && user != action)
            return new KeyRebindResult(false, $"{KeyNames.Of(button)} is already used for {KeyNames.Of(user)}.");

        buttons.Remove(button);
        if (buttons.Count == 0)
            buttons.Add(button);
        else
            buttons[0] = button;
        OnBindingsChanged?.Invoke();
        return new KeyRebindResult(true, $"{KeyNames.Of(action)} is now on {KeyNames.Of(button)}.");
    }

    /// <summary>Every action back on its default keys and pad buttons (in the same record).</summary>
    public void ResetToDefaults()
    {
        CancelCapture();
        foreach (var action in Actions)
        {
            _data.SetKeys(action, [.. Defaults.KeysOf(action)]);
            _data.SetButtons(action, [.. Defaults.ButtonsOf(action)]);
        }

        OnBindingsChanged?.Invoke();
    }

    /// <summary>Starts waiting for the next key, which goes to <paramref name="slot"/> of <paramref name="action"/>.</summary>
    public void BeginCapture(GameKey action, int slot, bool padOnly = false)
    {
        _captureAction = action;
        _captureSlot = Math.Clamp(slot, 0, MaxKeysPerAction - 1);
        _capturePadOnly = padOnly;
    }

    public void CancelCapture() => _captureSlot = -1;

    /// <summary>
    /// While capturing: the first key that went down this frame is tried on the slot being captured. An accepted key
    /// ends the capture; a refused one leaves it waiting. Null when no key went down (or nothing is captured).
    /// </summary>
    public KeyRebindResult? Capture(InputState input)
    {
        if (!IsCapturing)
            return null;
        if (input.Pad.FirstDown() is var pressed and not PadButton.None)
        {
            var picked = RebindButton(_captureAction, pressed);
            if (picked.Accepted)
            {
                CancelCapture();
                input.Pad.Consume(pressed);
            }

            return picked;
        }

        if (_capturePadOnly)
            return null;
        foreach (var key in CapturableKeys)
        {
            if (!input.GetKeyDown(key))
                continue;
            var result = Rebind(_captureAction, _captureSlot, key);
            if (result.Accepted)
            {
                CancelCapture();
                // The chosen key does nothing else until it is let go, whichever screen reads it next.
                input.ConsumeKey(key);
            }

            return result;
        }

        return null;
    }

    private static KeyCode Normalize(KeyCode key) => key == KeyCode.KeypadEnter ? KeyCode.Return : key;

    private GameKey? UserOf(KeyCode key)
    {
        foreach (var action in Actions)
        {
            if (_data.KeysOf(action).Contains(key))
                return action;
        }

        return null;
    }

    private GameKey? ButtonUserOf(PadButton button)
    {
        foreach (var action in Actions)
        {
            if (_data.ButtonsOf(action).Contains(button))
                return action;
        }

        return null;
    }

    /// <summary>Pad buttons missing, unknown, too many or shared go back to the defaults of their action.</summary>
    private static void RepairButtons(KeyBindingsData data, Log? log)
    {
        var taken = new HashSet<PadButton>();
        foreach (var action in Actions)
        {
            var buttons = data.ButtonsOf(action);
            var usable = buttons is { Count: > 0 and <= MaxKeysPerAction }
                && buttons.All(b => b is not PadButton.None && Enum.IsDefined(b))
                && buttons.Distinct().Count() == buttons.Count
                && !buttons.Any(taken.Contains);
            if (!usable)
            {
                buttons = [.. Defaults.ButtonsOf(action).Where(b => !taken.Contains(b))];
                data.SetButtons(action, buttons);
                log?.Warning($"The saved pad buttons for {KeyNames.Of(action)} could not be used; using {(buttons.Count == 0 ? "none" : string.Join(" and ", buttons.Select(KeyNames.Of)))}.");
            }

            taken.UnionWith(buttons);
        }
    }

    private static string? Problem(List<KeyCode>? keys, HashSet<KeyCode> taken)
    {
        if (keys is null || keys.Count == 0)
            return "are missing";
        if (keys.Count > MaxKeysPerAction)
            return $"are more than {MaxKeysPerAction}";
        var seen = new HashSet<KeyCode>();
        foreach (var stored in keys)
        {
            var key = Normalize(stored);
            if (key is KeyCode.None || !Enum.IsDefined(key))
                return $"hold an unknown key ({(int)stored})";
            if (ReservedReason(key) is not null)
                return $"use {KeyNames.Of(key)}, which the game reserves";
            if (taken.Contains(key) || !seen.Add(key))
                return $"share {KeyNames.Of(key)} with another action";
        }

        return null;
    }

    private bool Any(InputState input, GameKey action, bool down)
    {
        if (IsCapturing)
            return false;
        foreach (var key in _data.KeysOf(action))
        {
            if (Pressed(input, key, down))
                return true;
        }

        return IsPadDown(input, action, down);
    }

    /// <summary>Uses up this press of the action's keys and pad buttons, so nothing else reads it this frame (a card closed by it).</summary>
    public void Consume(InputState input, GameKey action)
    {
        foreach (var key in _data.KeysOf(action))
            input.ConsumeKey(key);
        foreach (var button in _data.ButtonsOf(action))
            input.Pad.Consume(button);
    }

    /// <summary>One of the action's pad buttons is held (or went down this frame, with <paramref name="down"/>).</summary>
    public bool IsPadDown(InputState input, GameKey action, bool down = true)
    {
        if (IsCapturing)
            return false;
        foreach (var button in _data.ButtonsOf(action))
        {
            if (down ? input.Pad.GetButtonDown(button) : input.Pad.GetButton(button))
                return true;
        }

        return false;
    }

    private static bool Pressed(InputState input, KeyCode key, bool down)
    {
        if (down)
            return input.GetKeyDown(key) || (key == KeyCode.Return && input.GetKeyDown(KeyCode.KeypadEnter));
        return input.GetKey(key) || (key == KeyCode.Return && input.GetKey(KeyCode.KeypadEnter));
    }
}
