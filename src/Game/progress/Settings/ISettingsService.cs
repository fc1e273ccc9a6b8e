using Infrastructure.Services.Input;
using Infrastructure.Services.PersistentProgress;

namespace Infrastructure.Services.Settings;

/// <summary>The player's sound, haptics, music and motion switches and keys, kept in the progress record.</summary>
public interface ISettingsService : IService, ISavedProgress
{
    /// <summary>Raised with the new music switch after every <see cref="SetMusic"/>.</summary>
    event Action<bool>? OnMusicUpdate;

    /// <summary>Raised with the new switch after every <see cref="SetReducedMotion"/>.</summary>
    event Action<bool>? OnReducedMotionUpdate;

    bool AudioOn { get; }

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
}
