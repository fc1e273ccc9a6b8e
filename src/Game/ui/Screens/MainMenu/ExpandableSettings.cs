using Engine.Core;
using Engine.Tweening;
using Engine.UI;
using Infrastructure.Services;
using Infrastructure.Services.Sounds;
using UI.Screens.Settings;
using UI.Widgets;

namespace UI.Screens.MainMenu;

/// <summary>
/// The main menu's settings: a button that slides a card open and shut under it, holding the settings card's rows
/// (<see cref="SettingsPanel"/>), whose keys button opens the keys card.
/// </summary>
public class ExpandableSettings : Component
{
    public const float ExpandSeconds = 0.5f;

    public Button? settingsBtn;

    /// <summary>The panel that slides open: its anchor minimum's y goes from 1 (shut) to 0 (open).</summary>
    public RectTransform? panelRectTr;

    /// <summary>The rows inside the sliding panel.</summary>
    public SettingsPanel? panel;

    private bool _isExpanded;
    private Tween _expandSequence;
    private ISoundsService? _soundsService;

    public bool IsExpanded => _isExpanded;

    /// <summary>The keys card is open, so the menu's own keys wait.</summary>
    public bool IsShowingKeys => panel is { IsShowingKeys: true };

    protected override void Awake() => _soundsService = AllServices.Container.Require<ISoundsService>();

    protected override void Start()
    {
        if (settingsBtn is not null)
            settingsBtn.OnClick += TogglePanel;
        if (panelRectTr is not null)
        {
            panelRectTr.GameObject.SetActive(false);
            panelRectTr.AnchorMin = panelRectTr.AnchorMin with { Y = 1f };
        }
    }

    protected override void OnDestroy()
    {
        if (settingsBtn is not null)
            settingsBtn.OnClick -= TogglePanel;
    }

    private void TogglePanel()
    {
        _isExpanded = !_isExpanded;
        if (panelRectTr is not null)
        {
            _expandSequence.Kill();
            var rect = panelRectTr;
            if (_isExpanded)
            {
                rect.GameObject.SetActive(true);
                _expandSequence = rect.TweenAnchorMinY(0f, ExpandSeconds);
            }
            else
            {
                _expandSequence = rect.TweenAnchorMinY(1f, ExpandSeconds).OnComplete(() => rect.GameObject.SetActive(false));
            }
        }

        ClickFeedback.Play(World, _soundsService!);
    }
}
