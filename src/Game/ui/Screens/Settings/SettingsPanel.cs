/*
 * Ties the settings controls to the settings service in both directions. Awake fetches the
 * services, then Start subscribes the handlers and calls ShowStored, which copies the stored
 * values into the controls without raising their events. From then on a player's change runs a
 * handler that writes to the service, updates the icon or number where there is one, and for
 * switches and frame caps plays the click. Update keeps the vibration row and the fullscreen box
 * in step with changes made elsewhere. OnDestroy takes the handlers off again.
 */
using Engine.Core;
using Engine.UI;
using Infrastructure.Services;
using Infrastructure.Services.Settings;
using Infrastructure.Services.Sounds;
using UI.Widgets;

namespace UI.Screens.Settings;

/// <summary>
/// The settings card's content, the same on the main menu and over a paused run: sound and music switches with their
/// volumes (0 to 100; a switch that is off mutes whatever the volume), vibration (shown only while a pad that can
/// rumble is plugged in), motion (off asks for reduced motion), fullscreen, vertical sync, the frame cap (60, 120 or
/// none) and the button that opens the keys card. The stored settings are shown and applied silently at start; a
/// change by the player is heard and felt.
/// </summary>
public class SettingsPanel : Component
{
    public SettingOption soundSetting = new();
    public SettingOption musicSetting = new();
    public SettingOption hapticSetting = new();

    /// <summary>On shows full motion; off asks for reduced motion.</summary>
    public SettingOption motionSetting = new();

    /// <summary>
    /// The template gives fullscreen and vertical sync a toggle but no icons, so ShowState leaves
    /// them alone.
    /// </summary>
    public SettingOption fullscreenSetting = new();
    public SettingOption vsyncSetting = new();
    public Slider? soundVolume;
    public Slider? musicVolume;
    public Text? soundVolumeLabel;
    public Text? musicVolumeLabel;

    /// <summary>The vibration row, shown only while a pad that can rumble is plugged in.</summary>
    public GameObject? hapticRow;

    /// <summary>One toggle per frame cap of <see cref="SettingsService.FrameCaps"/>, in that order.</summary>
    public Toggle[] frameCapToggles = [];

    public Button? keysBtn;
    public KeyBindingsPanel? keysPanel;

    private ISettingsService? _settingsService;
    private ISoundsService? _soundsService;
    /// <summary>
    /// True only while ShowStored runs; Feedback stays quiet meanwhile, even if a setter there
    /// leads back to a handler.
    /// </summary>
    private bool _applying;

    /// <summary>The keys card is open, so the screen's own keys wait.</summary>
    public bool IsShowingKeys => keysPanel is { IsOpen: true };

    protected override void Awake()
    {
        _settingsService = AllServices.Container.Require<ISettingsService>();
        _soundsService = AllServices.Container.Require<ISoundsService>();
    }

    /// <summary>
    /// The control fields must be filled before this runs, since a control assigned later would get
    /// no handler. The template sets them in the initializer, before the component is added.
    /// </summary>
    protected override void Start()
    {
        Subscribe(soundSetting, OnSound);
        Subscribe(musicSetting, OnMusic);
        Subscribe(hapticSetting, OnHaptics);
        Subscribe(motionSetting, OnMotion);
        Subscribe(fullscreenSetting, OnFullscreen);
        Subscribe(vsyncSetting, OnVSync);
        if (soundVolume is not null)
            soundVolume.OnValueChanged += OnSoundVolume;
        if (musicVolume is not null)
            musicVolume.OnValueChanged += OnMusicVolume;
        foreach (var toggle in frameCapToggles)
            toggle.OnValueChanged += OnFrameCap;
        if (keysBtn is not null)
            keysBtn.OnClick += ShowKeys;
        ShowStored();
        hapticRow?.SetActive(CanRumble);
    }

    protected override void Update()
    {
        // Checked each frame, because a pad can be plugged in or pulled out while the card is
        // open.
        hapticRow?.SetActive(CanRumble);
        // Fullscreen also follows its own key.
        if (fullscreenSetting.toggle is { } fullscreen && fullscreen.IsOn != _settingsService!.Fullscreen)
            fullscreen.SetIsOnWithoutNotify(_settingsService.Fullscreen);
    }

    /// <summary>
    /// Mirrors Start line for line; a handler added there needs its removal here. Removing one that
    /// was never added does nothing.
    /// </summary>
    protected override void OnDestroy()
    {
        Unsubscribe(soundSetting, OnSound);
        Unsubscribe(musicSetting, OnMusic);
        Unsubscribe(hapticSetting, OnHaptics);
        Unsubscribe(motionSetting, OnMotion);
        Unsubscribe(fullscreenSetting, OnFullscreen);
        Unsubscribe(vsyncSetting, OnVSync);
        if (soundVolume is not null)
            soundVolume.OnValueChanged -= OnSoundVolume;
        if (musicVolume is not null)
            musicVolume.OnValueChanged -= OnMusicVolume;
        foreach (var toggle in frameCapToggles)
            toggle.OnValueChanged -= OnFrameCap;
        if (keysBtn is not null)
            keysBtn.OnClick -= ShowKeys;
    }

    /// <summary>
    /// False when there is no pad at all, as the pattern does not match null.
    /// </summary>
    private bool CanRumble => World.Input.Pad is { Connected: true, CanRumble: true };

    private void ShowStored()
    {
        var settings = _settingsService!;
        _applying = true;
        soundSetting.toggle?.SetIsOnWithoutNotify(settings.AudioOn);
        musicSetting.toggle?.SetIsOnWithoutNotify(settings.MusicOn);
        hapticSetting.toggle?.SetIsOnWithoutNotify(settings.HapticsOn);
        // The switch reads "motion" while the service stores "reduced motion", so the value is
        // inverted here, in ShowState below and in OnMotion.
        motionSetting.toggle?.SetIsOnWithoutNotify(!settings.ReducedMotion);
        fullscreenSetting.toggle?.SetIsOnWithoutNotify(settings.Fullscreen);
        vsyncSetting.toggle?.SetIsOnWithoutNotify(settings.VSync);
        soundVolume?.SetValueWithoutNotify(settings.SoundVolume);
        musicVolume?.SetValueWithoutNotify(settings.MusicVolume);
        ShowVolume(soundVolumeLabel, settings.SoundVolume);
        ShowVolume(musicVolumeLabel, settings.MusicVolume);
        // Stops at the shorter of the two lists. A stored cap that equals none of the listed ones
        // leaves all segments off.
        for (var i = 0; i < frameCapToggles.Length && i < SettingsService.FrameCaps.Count; i++)
            frameCapToggles[i].SetIsOnWithoutNotify(SettingsService.FrameCaps[i] == settings.FrameCap);
        ShowState(soundSetting, settings.AudioOn);
        ShowState(musicSetting, settings.MusicOn);
        ShowState(hapticSetting, settings.HapticsOn);
        ShowState(motionSetting, !settings.ReducedMotion);
        // Sends the stored values back through the setters so that they are applied at start, not
        // just shown. Volumes, fullscreen, vertical sync and the frame cap are only shown here.
        settings.SetSound(settings.AudioOn);
        settings.SetMusic(settings.MusicOn);
        settings.SetHaptics(settings.HapticsOn);
        settings.SetReducedMotion(settings.ReducedMotion);
        _applying = false;
    }

    private static void Subscribe(SettingOption option, Action<bool> handler)
    {
        if (option.toggle is not null)
            option.toggle.OnValueChanged += handler;
    }

    private static void Unsubscribe(SettingOption option, Action<bool> handler)
    {
        if (option.toggle is not null)
            option.toggle.OnValueChanged -= handler;
    }

    private static void ShowState(SettingOption option, bool on)
    {
        if (option.iconImg is not null && option.onIcon is not null)
            option.iconImg.Sprite = on ? option.onIcon : option.offIcon;
    }

    private static void ShowVolume(Text? label, int volume)
    {
        if (label is not null)
            label.Value = volume.ToString(System.Globalization.CultureInfo.InvariantCulture);
    }

    /// <summary>
    /// Handlers call this after writing to the service, so the click is played with the new setting
    /// already in place.
    /// </summary>
    private void Switched(SettingOption option, bool on)
    {
        ShowState(option, on);
        Feedback();
    }

    private void Feedback()
    {
        if (!_applying)
            ClickFeedback.Play(World, _soundsService!);
    }

    private void OnSound(bool on)
    {
        _settingsService!.SetSound(on);
        Switched(soundSetting, on);
    }

    private void OnMusic(bool on)
    {
        _settingsService!.SetMusic(on);
        Switched(musicSetting, on);
    }

    private void OnHaptics(bool on)
    {
        _settingsService!.SetHaptics(on);
        Switched(hapticSetting, on);
    }

    private void OnMotion(bool on)
    {
        // Switch on means full motion, so on = true stores reduced motion as false.
        _settingsService!.SetReducedMotion(!on);
        Switched(motionSetting, on);
    }

    private void OnFullscreen(bool on)
    {
        _settingsService!.SetFullscreen(on);
        Switched(fullscreenSetting, on);
    }

    private void OnVSync(bool on)
    {
        _settingsService!.SetVSync(on);
        Switched(vsyncSetting, on);
    }

    private void OnSoundVolume(float value)
    {
        // Rounds before the cast, which alone would cut 79.6 down to 79. The label then shows the
        // value read back from the service rather than the slider's. No click is played, as a drag
        // can raise many changes.
        _settingsService!.SetSoundVolume((int)MathF.Round(value));
        ShowVolume(soundVolumeLabel, _settingsService.SoundVolume);
    }

    private void OnMusicVolume(float value)
    {
        _settingsService!.SetMusicVolume((int)MathF.Round(value));
        ShowVolume(musicVolumeLabel, _settingsService.MusicVolume);
    }

    private void OnFrameCap(bool on)
    {
        // The segments share one toggle group, so a choice can also report the previous segment
        // going off. Skipping that report keeps it to one write and one click per choice.
        if (!on)
            return;
        // The handler is not told which toggle changed, so it looks for the one that is on and
        // uses its index: the second segment stores FrameCaps[1]. The toggles must therefore keep
        // the order of FrameCaps.
        for (var i = 0; i < frameCapToggles.Length && i < SettingsService.FrameCaps.Count; i++)
        {
            if (frameCapToggles[i].IsOn)
                _settingsService!.SetFrameCap(SettingsService.FrameCaps[i]);
        }

        Feedback();
    }

    private void ShowKeys()
    {
        keysPanel?.Open();
        ClickFeedback.Play(World, _soundsService!);
    }
}
