using Engine.UI;
using Infrastructure;
using Infrastructure.Services;
using Infrastructure.Services.LevelLoad;
using Infrastructure.Services.Money;
using Infrastructure.Services.Sounds;
using Infrastructure.Services.StaticData;
using Infrastructure.Services.UI;
using Module.Ui;
using UI.Widgets;

namespace UI.Screens.Win;

/// <summary>
/// The won level: level number, the level kind's win text, the money balance and the continue button. The money
/// panel with its roulette and the relationship display are not part of this screen yet, so continuing is offered
/// at once.
/// </summary>
public class WinScreen : AnimatedScreen
{
    public Text? moneyCounter;
    public Text? levelLabel;
    public Text? descriptionLabel;
    public Button? nextLevelBtn;

    private IMoneyService? _moneyService;
    private MoneyCounter? _money;
    private ILevelLoadService? _levelLoadService;
    private IStaticDataService? _staticDataService;
    private ISoundsService? _soundsService;
    private bool _continued;

#pragma warning disable CS0067 // raised by the relationship display and the money panel, which join this screen later
    /// <summary>The relationship display opened its dialog.</summary>
    public event Action? OnFinishDialog;

    /// <summary>The money panel has finished.</summary>
    public event Action? OnMoneyPanelPassed;
#pragma warning restore CS0067

    /// <summary>The player continues to the next level.</summary>
    public event Action? OnContinueBtnClick;

    public override string ScreenKey => ScreenKeys.Win;

    protected override void Awake()
    {
        var services = AllServices.Container;
        _moneyService = services.Require<IMoneyService>();
        _levelLoadService = services.Require<ILevelLoadService>();
        _staticDataService = services.Require<IStaticDataService>();
        _soundsService = services.Require<ISoundsService>();
    }

    protected override void Start()
    {
        var meta = GameSceneControl.Instance?.LevelMeta ?? default;
        if (levelLabel is not null)
            levelLabel.Value = MainMenu.MainMenuScreen.LevelPrefix + _levelLoadService!.LevelLoopIndex;
        if (descriptionLabel is not null)
            descriptionLabel.Value = _staticDataService!.ForLevelsStorage().GetLevelHint(meta.levelType, meta.levelTrackType).winDescription;
        _money = new MoneyCounter(moneyCounter, _moneyService!);
        _money.Bind();
    }

    protected override void OnDestroy()
    {
        _money?.Unbind();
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

    private void OnNextLevel()
    {
        if (_continued)
            return;
        _continued = true;
        OnContinueBtnClick?.Invoke();
        HideImmediately();
        ClickFeedback.Play(World, _soundsService!);
    }
}
