using Infrastructure.Services.Input;

namespace Data;

/// <summary>
/// The player's switches and keys; a stored text that lacks a switch leaves it on, as a new game has it, and one that
/// lacks the newer settings gets full motion and the default keys.
/// </summary>
public sealed class SettingsData
{
    public bool soundsOn = true;
    public bool hapticsOn = true;
    public bool musicOn = true;

    /// <summary>No camera shake or screen punches, and gentler camera blends.</summary>
    public bool reducedMotion;

    public KeyBindingsData keyBindings = new();

    /// <summary>A new game's settings: sound, music and vibration on, full motion, the default keys.</summary>
    public static SettingsData NewGame() => new() { soundsOn = true, hapticsOn = true, musicOn = true };
}
