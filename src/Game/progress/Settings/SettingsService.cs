/*
 * Applies the player's settings and keeps them in the progress record. The service holds a
 * reference to the record's settings object, so each setter changes the data that the next save
 * stores, and most also pass the value on to the platform, the frame timer or listeners. Loading a
 * record runs its values through those same setters, which brings the running game in line with
 * it. Fullscreen is the exception: it lives only in the window.
 */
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
    public const int DefaultFrameCap = 60;

    /// <summary>The frame caps offered, 0 meaning none.</summary>
    public static readonly IReadOnlyList<int> FrameCaps = [60, 120, 0];

    private readonly PlatformServices _platform;
    private readonly Time _time;
    private readonly KeyBindings _keyBindings;
    private readonly Log? _log;
    /// <summary>
    /// Stands in until the first LoadProgress, so getters and setters work before any record
    /// exists.
    /// </summary>
    private SettingsData _settingsData = SettingsData.NewGame();

    public SettingsService(PlatformServices platform, Time time, KeyBindings keyBindings, Log? log)
    {
        _platform = platform;
        _time = time;
        _keyBindings = keyBindings;
        _log = log;
        _keyBindings.Use(_settingsData.keyBindings, null);
    }

    public event Action<bool>? OnMusicUpdate;

    public event Action<bool>? OnReducedMotionUpdate;

    public event Action? OnVolumeUpdate;

    public int SoundVolume => _settingsData.soundVolume;

    public int MusicVolume => _settingsData.musicVolume;

    public int FrameCap => _settingsData.frameCap;

    public bool VSync => _settingsData.vsync;

    public bool Fullscreen => _platform.Window.Fullscreen;

    public bool AudioOn => _settingsData.soundsOn;

    public bool HapticsOn => _settingsData.hapticsOn;

    public bool MusicOn => _settingsData.musicOn;

    public bool ReducedMotion => _settingsData.reducedMotion;

    public KeyBindings KeyBindings => _keyBindings;

    /// <summary>
    /// Going through the setters also corrects the record itself: a stored volume of 140 becomes
    /// 100. Listeners are called on each load, even when nothing changed. The sound switch needs no
    /// call, as its setter only stores the value.
    /// </summary>
    public virtual void LoadProgress(PlayerProgress progress)
    {
        // Compares references, so it must run before the assignment below, after which the two
        // would always be equal.
        var fresh = _settingsData != progress.settingsData;
        _settingsData = progress.settingsData;
        SetHaptics(_settingsData.hapticsOn);
        SetMusic(_settingsData.musicOn);
        SetReducedMotion(_settingsData.reducedMotion);
        SetSoundVolume(_settingsData.soundVolume);
        SetMusicVolume(_settingsData.musicVolume);
        SetFrameCap(_settingsData.frameCap);
        SetVSync(_settingsData.vsync);
        // Checked once per record: the same record comes back on every level load.
        if (fresh)
            _keyBindings.Use(_settingsData.keyBindings ??= new KeyBindingsData(), _log);
    }

    /// <summary>
    /// Changes nothing while the record still holds this object; it matters when the progress
    /// passed in carries a different one.
    /// </summary>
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

    /// <summary>
    /// Both the record and the platform hold the new value before listeners run, so a handler can
    /// read either.
    /// </summary>
    public virtual void SetReducedMotion(bool on)
    {
        _settingsData.reducedMotion = on;
        _platform.ReducedMotion = on;
        OnReducedMotionUpdate?.Invoke(on);
    }

    /// <summary>
    /// The event carries no value; handlers read the clamped volume back from the properties.
    /// </summary>
    public virtual void SetSoundVolume(int volume)
    {
        _settingsData.soundVolume = Math.Clamp(volume, 0, 100);
        OnVolumeUpdate?.Invoke();
    }

    public virtual void SetMusicVolume(int volume)
    {
        _settingsData.musicVolume = Math.Clamp(volume, 0, 100);
        OnVolumeUpdate?.Invoke();
    }

    /// <summary>
    /// The record keeps 0 for no cap, while the timer is given -1 for it. For example, 120 is
    /// passed on as it is, and 90 is not offered, so 60 is both stored and applied.
    /// </summary>
    public virtual void SetFrameCap(int framesPerSecond)
    {
        var cap = FrameCaps.Contains(framesPerSecond) ? framesPerSecond : DefaultFrameCap;
        _settingsData.frameCap = cap;
        _time.TargetFrameRate = cap == 0 ? -1 : cap;
    }

    public virtual void SetVSync(bool on)
    {
        _settingsData.vsync = on;
        _platform.Window.VSync = on;
    }

    public virtual void SetFullscreen(bool on) => _platform.Window.Fullscreen = on;
}
