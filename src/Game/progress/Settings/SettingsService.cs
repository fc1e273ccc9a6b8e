using Data;
using Engine.Core;
using Engine.Platform;
using Infrastructure.Services.Input;

namespace Infrastructure.Services.Settings;

/// <summary>
/// Works on the progress's own <see cref="SettingsData"/>. The haptics switch turns the device's haptics on or off as a
/// whole and the motion switch the platform's reduced motion; the key table is handed to the input's bindings.
/// </summary>
public class SettingsService : ISettingsService
{
    private readonly PlatformServices _platform;
    private readonly KeyBindings _keyBindings;
    private readonly Log? _log;
    private SettingsData _settingsData = SettingsData.NewGame();

    public SettingsService(PlatformServices platform, KeyBindings keyBindings, Log? log)
    {
        _platform = platform;
        _keyBindings = keyBindings;
        _log = log;
        _keyBindings.Use(_settingsData.keyBindings, null);
    }

    public event Action<bool>? OnMusicUpdate;

    public event Action<bool>? OnReducedMotionUpdate;

    public bool AudioOn => _settingsData.soundsOn;

    public bool HapticsOn => _settingsData.hapticsOn;

    public bool MusicOn => _settingsData.musicOn;

    public bool ReducedMotion => _settingsData.reducedMotion;

    public KeyBindings KeyBindings => _keyBindings;

    public virtual void LoadProgress(PlayerProgress progress)
    {
        var fresh = _settingsData != progress.settingsData;
        _settingsData = progress.settingsData;
        SetHaptics(_settingsData.hapticsOn);
        SetMusic(_settingsData.musicOn);
        SetReducedMotion(_settingsData.reducedMotion);
        // Checked once per record: the same record comes back on every level load.
        if (fresh)
            _keyBindings.Use(_settingsData.keyBindings ??= new KeyBindingsData(), _log);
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
        _platform.Haptics.Enabled = on;
    }

    public virtual void SetReducedMotion(bool on)
    {
        _settingsData.reducedMotion = on;
        _platform.ReducedMotion = on;
        OnReducedMotionUpdate?.Invoke(on);
    }
}
