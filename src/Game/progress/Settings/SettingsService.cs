using Data;
using Engine.Platform;

namespace Infrastructure.Services.Settings;

/// <summary>Works on the progress's own <see cref="SettingsData"/>; the haptics switch turns the device's haptics on or off as a whole.</summary>
public class SettingsService : ISettingsService
{
    private readonly Haptics _haptics;
    private SettingsData _settingsData = new() { soundsOn = true, hapticsOn = true, musicOn = true };

    public SettingsService(Haptics haptics) => _haptics = haptics;

    public event Action<bool>? OnMusicUpdate;

    public bool AudioOn => _settingsData.soundsOn;

    public bool HapticsOn => _settingsData.hapticsOn;

    public bool MusicOn => _settingsData.musicOn;

    public virtual void LoadProgress(PlayerProgress progress)
    {
        _settingsData = progress.settingsData;
        SetHaptics(_settingsData.hapticsOn);
        SetMusic(_settingsData.musicOn);
    }

    public virtual void UpdateProgress(PlayerProgress progress) => progress.settingsData = _settingsData;

    public virtual void SetSound(bool on) => _settingsData.soundsOn = on;

    public virtual void SetMusic(bool on)
    {
        _settingsData.musicOn = on;
        OnMusicUpdate?.Invoke(on);
    }

    public virtual void SetHaptics(bool on)
    {
        _settingsData.hapticsOn = on;
        _haptics.Enabled = on;
    }
}
