using Infrastructure.Services.PersistentProgress;

namespace Infrastructure.Services.Settings;

/// <summary>The player's sound, haptics and music switches, kept in the progress record.</summary>
public interface ISettingsService : IService, ISavedProgress
{
    /// <summary>Raised with the new music switch after every <see cref="SetMusic"/>.</summary>
    event Action<bool>? OnMusicUpdate;

    bool AudioOn { get; }

    bool HapticsOn { get; }

    bool MusicOn { get; }

    void SetSound(bool on);

    void SetMusic(bool on);

    void SetHaptics(bool on);
}
