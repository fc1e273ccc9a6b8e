/*
 * Drives the sliding settings panel and keeps its four switches in step with the settings service.
 * Start subscribes the handlers, copies the stored values into the toggles and applies them
 * without feedback. Later a toggle's change goes through its On handler to the matching Switch
 * method, which updates the icon, passes the value to the service and plays the click. TogglePanel
 * opens and shuts the panel with one tween at a time, and ShowKeys hands over to the keys card.
 */
using Engine.Core;
using Engine.Tweening;
using Engine.UI;
using Infrastructure.Services;
using Infrastructure.Services.Settings;
using Infrastructure.Services.Sounds;
using UI.Widgets;

namespace UI.Screens.MainMenu;

/// <summary>
/// The main menu's settings: a button that slides a panel open and shut, with switches for sound, music, vibration
/// and motion (off means reduced motion), and a button that opens the keys card. The stored switches are shown and
/// applied silently at start; a click on a switch is heard and felt.
/// </summary>
public class ExpandableSettings : Component
{
    public const float ExpandSeconds = 0.5f;

    public Button? settingsBtn;

    /// <summary>The panel that slides open: its anchor minimum's y goes from 1 (shut) to 0 (open).</summary>
    public RectTransform? panelRectTr;

    public SettingOption soundSetting = new();
    public SettingOption musicSetting = new();
    public SettingOption hapticSetting = new();

    /// <summary>On shows full motion; off asks for reduced motion.</summary>
    public SettingOption motionSetting = new();

    public Button? keysBtn;
    public KeyBindingsPanel? keysPanel;

    /// <summary>
    /// The state the panel is heading for; it flips at the click, so it already differs from what
    /// is visible while the slide runs.
    /// </summary>
    private bool _isExpanded;
    /// <summary>
    /// The latest slide, kept so that the next click can stop it before starting the opposite one.
    /// </summary>
    private Tween _expandSequence;
    private ISettingsService? _settingsService;
    private ISoundsService? _soundsService;

    public bool IsExpanded => _isExpanded;

    /// <summary>The keys card is open, so the menu's own keys wait.</summary>
    public bool IsShowingKeys => keysPanel is { IsOpen: true };

    protected override void Awake()
    {
        _settingsService = AllServices.Container.Require<ISettingsService>();
        _soundsService = AllServices.Container.Require<ISoundsService>();
    }

    protected override void Start()
    {
        if (settingsBtn is not null)
            settingsBtn.OnClick += TogglePanel;
        Subscribe(soundSetting, OnSound);
        Subscribe(musicSetting, OnMusic);
        Subscribe(hapticSetting, OnHaptics);
        Subscribe(motionSetting, OnMotion);
        if (keysBtn is not null)
            keysBtn.OnClick += ShowKeys;
        var settings = _settingsService!;
        // The handlers are already subscribed, so the toggles are set without notifying; otherwise
        // start-up would run them with click feedback.
        soundSetting.toggle?.SetIsOnWithoutNotify(settings.AudioOn);
        musicSetting.toggle?.SetIsOnWithoutNotify(settings.MusicOn);
        hapticSetting.toggle?.SetIsOnWithoutNotify(settings.HapticsOn);
        // The switch means full motion while the service stores reduced motion, so the value is
        // inverted here and again in SwitchMotion.
        motionSetting.toggle?.SetIsOnWithoutNotify(!settings.ReducedMotion);
        // These calls set the icons and hand the stored values back to the service; atStart keeps
        // them from playing a click.
        SwitchSound(settings.AudioOn, atStart: true);
        SwitchMusic(settings.MusicOn, atStart: true);
        SwitchHaptics(settings.HapticsOn, atStart: true);
        SwitchMotion(!settings.ReducedMotion, atStart: true);
        if (panelRectTr is not null)
        {
            // Begins in the same state as after a completed shut: inactive, with the anchor at 1,
            // so the first opening slides the full way.
            panelRectTr.GameObject.SetActive(false);
            panelRectTr.AnchorMin = panelRectTr.AnchorMin with { Y = 1f };
        }
    }

    protected override void OnDestroy()
    {
        if (settingsBtn is not null)
            settingsBtn.OnClick -= TogglePanel;
        // Passing the method again works because delegates with the same target and method compare
        // equal, so no reference has to be kept.
        Unsubscribe(soundSetting, OnSound);
        Unsubscribe(musicSetting, OnMusic);
        Unsubscribe(hapticSetting, OnHaptics);
        Unsubscribe(motionSetting, OnMotion);
        if (keysBtn is not null)
            keysBtn.OnClick -= ShowKeys;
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

    private void SwitchSound(bool on, bool atStart)
    {
        ShowState(soundSetting, on);
        _settingsService!.SetSound(on);
        // Feedback follows the service call in each Switch method, so the click is played after
        // the new setting has been passed on.
        Feedback(atStart);
    }

    private void SwitchMusic(bool on, bool atStart)
    {
        ShowState(musicSetting, on);
        _settingsService!.SetMusic(on);
        Feedback(atStart);
    }

    private void SwitchHaptics(bool on, bool atStart)
    {
        ShowState(hapticSetting, on);
        _settingsService!.SetHaptics(on);
        Feedback(atStart);
    }

    private void SwitchMotion(bool on, bool atStart)
    {
        ShowState(motionSetting, on);
        // Switched on gives SetReducedMotion(false); switched off gives SetReducedMotion(true).
        _settingsService!.SetReducedMotion(!on);
        Feedback(atStart);
    }

    private void ShowKeys()
    {
        keysPanel?.Open();
        ClickFeedback.Play(World, _soundsService!);
    }

    private static void ShowState(SettingOption option, bool on)
    {
        // The sprite is chosen from the option's own pair; an option without an icon image still
        // has its setting applied by the caller.
        if (option.iconImg is not null)
            option.iconImg.Sprite = on ? option.onIcon : option.offIcon;
    }

    private void Feedback(bool atStart)
    {
        if (!atStart)
            ClickFeedback.Play(World, _soundsService!);
    }

    private void TogglePanel()
    {
        _isExpanded = !_isExpanded;
        if (panelRectTr is not null)
        {
            // Without this, a click during a shut would leave two tweens pulling the same anchor,
            // and the old one's completion could hide the panel just opened.
            _expandSequence.Kill();
            var panel = panelRectTr;
            if (_isExpanded)
            {
                // Activated before the slide so that the opening can be seen.
                panel.GameObject.SetActive(true);
                _expandSequence = panel.TweenAnchorMinY(0f, ExpandSeconds);
            }
            else
            {
                // Deactivated only on completion, so the panel stays visible while it slides shut.
                // A reversal partway still takes the full ExpandSeconds.
                _expandSequence = panel.TweenAnchorMinY(1f, ExpandSeconds).OnComplete(() => panel.GameObject.SetActive(false));
            }
        }

        ClickFeedback.Play(World, _soundsService!);
    }

    /// <summary>
    /// The On handlers exist to match the toggle's event signature and to mark the change as a
    /// user's action, which lets Feedback play.
    /// </summary>
    private void OnSound(bool on) => SwitchSound(on, atStart: false);

    private void OnMusic(bool on) => SwitchMusic(on, atStart: false);

    private void OnHaptics(bool on) => SwitchHaptics(on, atStart: false);

    private void OnMotion(bool on) => SwitchMotion(on, atStart: false);
}
