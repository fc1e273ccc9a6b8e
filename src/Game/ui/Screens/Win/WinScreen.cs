using Engine.Core;
using Engine.UI;
using Infrastructure;
using Infrastructure.Services;
using Infrastructure.Services.LevelLoad;
using Infrastructure.Services.Money;
using Infrastructure.Services.Sounds;
using Infrastructure.Services.StaticData;
using Infrastructure.Services.UI;
using Module.Ui;
using SO.LevelBuilder;
using UI.Widgets;

namespace UI.Screens.Win;

/// <summary>
/// The won level: level number, the level kind's win text and the money balance over three panels in turn: the
/// money panel with its roulette, then (after the reward screen, when the reward track goes on) the relationship
/// display, then the continue button. Levels that are not regular races continue by themselves once the
/// relationship display is done.
/// </summary>
public class WinScreen : AnimatedScreen
{
    /// <summary>The screen's main content, hidden while the reward screen is up.</summary>
    public GameObject? container;

    public RollingCounter? moneyCounter;
    public Text? levelLabel;
    public Text? descriptionLabel;
    public Button? nextLevelBtn;
    public RelationshipDisplay? relationshipDisplay;
    public WinMoneyPanel? moneyPanel;

    private IMoneyService? _moneyService;
    private MoneyCounter? _money;
    private ILevelLoadService? _levelLoadService;
    private IStaticDataService? _staticDataService;
    private IUISpawnerService? _uiSpawnerService;
    private ISoundsService? _soundsService;
    private LevelMetaData _levelMeta;
    private bool _subscribed;
    private bool _moneyPassed;
    private bool _relationshipShown;
    private bool _dialogRaised;
    private bool _continued;

    /// <summary>The relationship display opened its dialog (raised once per screen).</summary>
    public event Action? OnFinishDialog;

    /// <summary>The player continues to the next level.</summary>
    public event Action? OnContinueBtnClick;

    /// <summary>The money panel has finished.</summary>
    public event Action? OnMoneyPanelPassed;

    public override string ScreenKey => ScreenKeys.Win;

    protected override void Awake()
    {
        var services = AllServices.Container;
        _moneyService = services.Require<IMoneyService>();
        _levelLoadService = services.Require<ILevelLoadService>();
        _staticDataService = services.Require<IStaticDataService>();
        _uiSpawnerService = services.Require<IUISpawnerService>();
        _soundsService = services.Require<ISoundsService>();
        _levelMeta = GameSceneControl.Instance?.LevelMeta ?? default;
    }

    protected override void Start()
    {
        if (levelLabel is not null)
            levelLabel.Value = MainMenu.MainMenuScreen.LevelPrefix + _levelLoadService!.LevelLoopIndex;
        if (descriptionLabel is not null)
            descriptionLabel.Value = _staticDataService!.ForLevelsStorage().GetLevelHint(_levelMeta.levelType, _levelMeta.levelTrackType).winDescription;
        _money = new MoneyCounter(moneyCounter, _moneyService!);
        _money.Bind();
        nextLevelBtn?.GameObject.SetActive(false);
        if (relationshipDisplay is not null)
        {
            relationshipDisplay.OnComplete += OnRelationShipComplete;
            relationshipDisplay.OnActivateDialog += OnDialog;
        }

        if (moneyPanel is not null)
            moneyPanel.OnHide += OnMoneyPanelHide;
        _uiSpawnerService!.OnSwitchRewardScreen += OnSwitchRewardScreen;
        _subscribed = true;
    }

    protected override void OnDestroy()
    {
        if (_subscribed)
        {
            _money!.Unbind();
            if (relationshipDisplay is not null)
            {
                relationshipDisplay.OnComplete -= OnRelationShipComplete;
                relationshipDisplay.OnActivateDialog -= OnDialog;
            }

            if (moneyPanel is not null)
                moneyPanel.OnHide -= OnMoneyPanelHide;
            _uiSpawnerService!.OnSwitchRewardScreen -= OnSwitchRewardScreen;
        }

        base.OnDestroy();
    }


    protected override void InitializeButtons()
    {
        if (nextLevelBtn is not null)
            nextLevelBtn.OnClick += OnNextLevel;
    }

    protected override void DeinitializeButtons()
    {
        if (nextLevelBtn is not null)
            nextLevelBtn.OnClick -= OnNextLevel;
    }

    private void OnMoneyPanelHide()
    {
        if (_moneyPassed)
            return;
        _moneyPassed = true;
        OnMoneyPanelPassed?.Invoke();
    }

    private void OnSwitchRewardScreen(bool activated)
    {
        container?.SetActive(!activated);
        // The relationship display follows the money panel once; a reward screen shown later changes nothing.
        if (activated || !_moneyPassed || _relationshipShown)
            return;
        _relationshipShown = true;
        relationshipDisplay?.Show();
    }

    private void OnDialog()
    {
        if (_dialogRaised)
            return;
        _dialogRaised = true;
        OnFinishDialog?.Invoke();
    }

    private void OnRelationShipComplete()
    {
        if (_levelMeta.levelType == LevelType.Regular)
            nextLevelBtn?.GameObject.SetActive(true);
        else
            OnNextLevel();
    }

    private void OnNextLevel()
    {
        if (_continued)
            return;
        _continued = true;
        relationshipDisplay?.Hide();
        OnContinueBtnClick?.Invoke();
        HideImmediately();
        ClickFeedback.Play(World, _soundsService!);
    }
}
