using Infrastructure.Services.Input;

namespace Data;

/// <summary>The player's switches and keys. A new record holds the default keys; the switches are set by a new game.</summary>
public sealed class SettingsData
{
    public bool soundsOn;
    public bool hapticsOn;
    public bool musicOn;

    /// <summary>No camera shake or screen punches, and gentler camera blends.</summary>
    public bool reducedMotion;

    public KeyBindingsData keyBindings = new();

    /// <summary>A new game's settings: every switch of sound, music and vibration on, full motion, the default keys.</summary>
    public static SettingsData NewGame() => new() { soundsOn = true, hapticsOn = true, musicOn = true };
}
