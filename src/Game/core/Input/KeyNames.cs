/*
 * Turns input enum values into display labels through three stateless overloads, chosen by the
 * argument's type, whose last switch arm takes each value not named above it.
 */
using Engine.Input;

namespace Infrastructure.Services.Input;

/// <summary>The short names keys, pad buttons and actions are shown with.</summary>
public static class KeyNames
{
    /// <summary>
    /// A digit key is cast to its character, so Alpha7 reads "7" and not "Alpha7"; this relies on
    /// the Alpha codes matching the character codes. Return and KeypadEnter share "Enter", so a
    /// label does not identify a key.
    /// </summary>
    public static string Of(KeyCode key) => key switch
    {
        KeyCode.UpArrow => "Up",
        KeyCode.DownArrow => "Down",
        KeyCode.LeftArrow => "Left",
        KeyCode.RightArrow => "Right",
        KeyCode.Return or KeyCode.KeypadEnter => "Enter",
        KeyCode.Escape => "Esc",
        KeyCode.Backspace => "Backspace",
        KeyCode.PageUp => "Page Up",
        KeyCode.PageDown => "Page Down",
        KeyCode.LeftShift => "Left Shift",
        KeyCode.RightShift => "Right Shift",
        KeyCode.LeftControl => "Left Ctrl",
        KeyCode.RightControl => "Right Ctrl",
        KeyCode.LeftAlt => "Left Alt",
        KeyCode.RightAlt => "Right Alt",
        >= KeyCode.Alpha0 and <= KeyCode.Alpha9 => ((char)key).ToString(),
        _ => key.ToString(),
    };

    /// <summary>
    /// Buttons without an arm show their enum name, so PadButton.A reads "A".
    /// </summary>
    public static string Of(PadButton button) => button switch
    {
        PadButton.LeftShoulder => "LB",
        PadButton.RightShoulder => "RB",
        PadButton.LeftTrigger => "LT",
        PadButton.RightTrigger => "RT",
        PadButton.LeftStick => "L3",
        PadButton.RightStick => "R3",
        PadButton.DPadUp => "D-pad up",
        PadButton.DPadDown => "D-pad down",
        PadButton.DPadLeft => "D-pad left",
        PadButton.DPadRight => "D-pad right",
        _ => button.ToString(),
    };

    /// <summary>
    /// A new action needs its own arm here, or it is labelled "Back".
    /// </summary>
    public static string Of(GameKey action) => action switch
    {
        GameKey.Run => "Run",
        GameKey.SteerLeft => "Steer left",
        GameKey.SteerRight => "Steer right",
        GameKey.Start => "Start",
        _ => "Back",
    };
}
