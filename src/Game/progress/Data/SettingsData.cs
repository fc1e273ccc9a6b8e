using Infrastructure.Services.Input;

namespace Data;

/// <summary>
/// The player's switches and keys; a stored text that lacks a switch leaves it on, as a new game has it, and one that
/// lacks the newer settings gets full motion, the default keys, full volumes and a 60 fps cap without vertical sync.
/// </summary>
public sealed class SettingsData
{
    public bool soundsOn = true;
    public bool hapticsOn = true;
    public bool musicOn = true;

    /// <summary>No camera shake or screen punches, and gentler camera blends.</summary>
    public bool reducedMotion;

    public KeyBindingsData keyBindings = new();

    /// <summary>Volume of the sounds, 0 to 100; the sound switch mutes them whatever it is.</summary>
    public int soundVolume = 100;

    /// <summary>Volume of the music, 0 to 100; the music switch mutes it whatever it is.</summary>
    public int musicVolume = 100;

    /// <summary>Frames per second at most: 60, 120, or 0 for no cap.</summary>
    public int frameCap = 60;

    /// <summary>Frames wait for the monitor's refresh.</summary>
    public bool vsync;

    /// <summary>A new game's settings: sound, music and vibration on, full motion, the default keys.</summary>
    public static SettingsData NewGame() => new() { soundsOn = true, hapticsOn = true, musicOn = true };
}
