using Infrastructure.Services.Input;
using Infrastructure.Services.PersistentProgress;

namespace Infrastructure.Services.Settings;

/// <summary>
/// The player's sound, haptics, music and motion switches, volumes, frame cap, vertical sync and keys, kept in the
/// progress record, and the fullscreen switch of the window.
/// </summary>
public interface ISettingsService : IService, ISavedProgress
{
    /// <summary>Raised with the new music switch after every <see cref="SetMusic"/>.</summary>
    event Action<bool>? OnMusicUpdate;

    /// <summary>Raised with the new switch after every <see cref="SetReducedMotion"/>.</summary>
    event Action<bool>? OnReducedMotionUpdate;

    /// <summary>Raised after a volume changed.</summary>
    event Action? OnVolumeUpdate;

    bool AudioOn { get; }

    /// <summary>Volume of the sounds, 0 to 100.</summary>
    int SoundVolume { get; }

    /// <summary>Volume of the music, 0 to 100.</summary>
    int MusicVolume { get; }

    /// <summary>Frames per second at most: one of <see cref="SettingsService.FrameCaps"/>, 0 meaning none.</summary>
    int FrameCap { get; }

    bool VSync { get; }

    /// <summary>Whether the window fills the screen (kept with the window's place, not in the progress).</summary>
    bool Fullscreen { get; }

    bool HapticsOn { get; }

    bool MusicOn { get; }

    /// <summary>
    /// The player asked for less motion: anything that would shake the camera or punch the screen leaves it out, and
    /// camera blends run gentler. Punch tweens and the camera rig obey on their own.
    /// </summary>
    bool ReducedMotion { get; }

    /// <summary>The keys of every action, on the saved table.</summary>
    KeyBindings KeyBindings { get; }

    void SetSound(bool on);

    void SetMusic(bool on);

    void SetHaptics(bool on);

    void SetReducedMotion(bool on);

    /// <summary>Sets the sounds' volume, clamped to 0..100.</summary>
    void SetSoundVolume(int volume);

    /// <summary>Sets the music's volume, clamped to 0..100.</summary>
    void SetMusicVolume(int volume);

    /// <summary>Caps the frame rate at 60 or 120, or not at all with 0; any other value gives 60.</summary>
    void SetFrameCap(int framesPerSecond);

    void SetVSync(bool on);

    void SetFullscreen(bool on);
}
