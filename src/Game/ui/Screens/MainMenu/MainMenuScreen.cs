using Engine.Core;
using Engine.Tweening;
using Engine.UI;
using Infrastructure;
using Infrastructure.Services;
using Infrastructure.Services.Input;
using Infrastructure.Services.LevelLoad;
using Infrastructure.Services.Money;
using Infrastructure.Services.PersistentProgress;
using Infrastructure.Services.SDKHelper;
using Infrastructure.Services.Sounds;
using Infrastructure.Services.UI;
using Module.Ui;
using Runner.Player;
using SO.LevelBuilder;
using UI.Screens.Goal;
using UI.Widgets;

namespace UI.Screens.MainMenu;

/// <summary>
/// The screen before each runner level: level number, money, the goal, start (on touch-down, or the start keys),
/// home and shop, quit, the settings panel and, on levels with a rival, a magic helper offered for a rewarded advert for
/// ten seconds.
/// </summary>
public class MainMenuScreen : AnimatedScreen
{
    /// <summary>How long the magic helper is offered.</summary>
    public const float MagicHelperOfferSeconds = 10f;

    public const string LevelPrefix = "LEVEL ";

    public RectTransform? container;
    public CustomButton? startBtn;
    public Text? moneyCounter;
    public Text? levelLabel;
    public Button? magicHelperBtn;

    /// <summary>Shows the offer's remaining time.</summary>
    public Image? magicHelperFill;

    /// <summary>Shown on the helper button while no advert can be shown.</summary>
    public Text? magicHelperUnavailable;

    public Button? homeBtn;
    public Button? shopBtn;

    /// <summary>Names the start keys (or pad button, when a pad was used last) under the start button (a <see cref="DevicePrompt"/>).</summary>
    public Text? startKeysLabel;

    /// <summary>Ends the game (progress is saved on the way out).</summary>
    public Button? quitBtn;
    public string goalTemplate = "";

    private PlayerBase? _player;
    private LevelMetaData _levelMeta;
    private ILevelLoadService? _levelLoadService;
    private IMoneyService? _moneyService;
    private MoneyCounter? _money;
    private IUISpawnerService? _uiSpawnerService;
    private ISoundsService? _soundsService;
    private IPersistentProgressService? _progressService;
    private ISDKService? _sdkService;
    private KeyBindings? _keyBindings;
    private ExpandableSettings? _settings;
    /// <summary>
    /// Kept so that Start can stop the countdown when no advert can be shown.
    /// </summary>
    private Tween _helperFill;
    private GoalUI? _goal;
    /// <summary>
    /// True between InitializeButtons and DeinitializeButtons; it holds back the start keys, which
    /// have no handler to detach.
    /// </summary>
    private bool _buttonsOn;
    /// <summary>
    /// Set once by StartGame and not reset, so one instance of the screen starts one run.
    /// </summary>
    private bool _started;

    /// <summary>The player asked to start the run.</summary>
#pragma warning disable IDE1006 // the screen service knows this event by this name
    public event Action? TriggerStartGame;
#pragma warning restore IDE1006

    public override string ScreenKey => ScreenKeys.MainMenu;

    /// <summary>The goal panel made before the first frame.</summary>
    public GoalUI? Goal => _goal;

    /// <summary>Whether the start button's press would start the run (its handlers are attached and it has not started).</summary>
    public bool TakesStart => _buttonsOn && !_started;

    protected override void Awake()
    {
        var services = AllServices.Container;
        _levelLoadService = services.Require<ILevelLoadService>();
        _moneyService = services.Require<IMoneyService>();
        _uiSpawnerService = services.Require<IUISpawnerService>();
        _soundsService = services.Require<ISoundsService>();
        _progressService = services.Require<IPersistentProgressService>();
        _sdkService = services.Require<ISDKService>();
        _keyBindings = services.Require<IInputService>().Bindings;
    }

    protected override void Start()
    {
        var scene = GameSceneControl.Instance;
        _player = scene?.Player;
        _levelMeta = scene?.LevelMeta ?? default;
        _settings = GetComponent<ExpandableSettings>();
        _uiSpawnerService!.OnSwitchShopMenu += OnSwitchShopMenu;
        if (levelLabel is not null)
            levelLabel.Value = LevelPrefix + _levelLoadService!.LevelLoopIndex;
        _money = new MoneyCounter(moneyCounter, _moneyService!);
        _money.Bind();
        homeBtn?.GameObject.SetActive(_levelLoadService!.HomeLevelOpened);
        SetupMagicHelper();
        SpawnGoal();
        if (!_sdkService!.CanShowReward() && magicHelperBtn is not null)
        {
            InteractableState.Set(magicHelperBtn, false, magicHelperUnavailable);
            _helperFill.Kill();
        }
    }

    protected override void Update()
    {
        // Keys are ignored while the handlers are detached, after the start, while the shop hides
        // the container, and while the keys card is open, where a press of the start key must not
        // launch the run. A missing container or settings component does not block the start.
        if (!_buttonsOn || _started || (container is not null && !container.GameObject.ActiveInHierarchy) || _settings is { IsShowingKeys: true })
            return;
        if (_keyBindings!.IsDown(World.Input, GameKey.Start))
            StartGame();
    }

    protected override void OnDestroy()
    {
        if (_uiSpawnerService is not null)
            _uiSpawnerService.OnSwitchShopMenu -= OnSwitchShopMenu;
        _money?.Unbind();
        base.OnDestroy();
    }

    protected override void InitializeButtons()
    {
        _buttonsOn = true;
        if (startBtn is not null)
            startBtn.OnButtonDown += StartGame;
        if (magicHelperBtn is not null)
            magicHelperBtn.OnClick += OnMagicHelper;
        if (homeBtn is not null)
            homeBtn.OnClick += OnHome;
        if (shopBtn is not null)
            shopBtn.OnClick += OnShop;
        if (quitBtn is not null)
            quitBtn.OnClick += OnQuit;
    }

    protected override void DeinitializeButtons()
    {
        _buttonsOn = false;
        if (startBtn is not null)
            startBtn.OnButtonDown -= StartGame;
        if (magicHelperBtn is not null)
            magicHelperBtn.OnClick -= OnMagicHelper;
        if (homeBtn is not null)
            homeBtn.OnClick -= OnHome;
        if (shopBtn is not null)
            shopBtn.OnClick -= OnShop;
        if (quitBtn is not null)
            quitBtn.OnClick -= OnQuit;
    }

    /// <summary>Offered only on levels with a rival; a helper bought before (and not yet used) comes at once.</summary>
    private void SetupMagicHelper()
    {
        // Without a button there is no offer at all, and a helper already earned is not handed out
        // here either.
        if (magicHelperBtn is null)
            return;
        if (!_levelMeta.IsOpponentLevel)
        {
            magicHelperBtn.GameObject.SetActive(false);
            return;
        }

        magicHelperBtn.GameObject.SetActive(true);
        // StartGame clears this flag, so a menu opened again before a run was started gives the
        // helper to the new player object too.
        if (_progressService!.Progress.metaData.gotMagicHelper)
        {
            _player?.AddMagicHelper();
            magicHelperBtn.GameObject.SetActive(false);
        }

        if (magicHelperFill is null)
            return;
        // The completion callback captures this object itself, and the countdown is bound to it as
        // well, so neither goes back to the field.
        var button = magicHelperBtn.GameObject;
        _helperFill = magicHelperFill.TweenFillAmount(0f, MagicHelperOfferSeconds)
            .BindTo(button)
            .OnComplete(() => button.SetActive(false));
    }

    private void SpawnGoal()
    {
        // An empty template name means a menu without a goal, which is allowed; a name that is set
        // but not registered is logged below, and the menu carries on without the goal.
        if (container is null || goalTemplate.Length == 0)
            return;
        if (!World.Templates.Has(goalTemplate))
        {
            World.Log.Error($"The main menu's goal template \"{goalTemplate}\" is not registered; the menu shows no goal.");
            return;
        }

        var goalObject = World.Templates.Instantiate(goalTemplate, container.Transform);
        // Index 1 puts the goal between the top bar and the bottom group of MainMenuTemplate's
        // container, so the bottom buttons are drawn after it.
        goalObject.Transform.SetSiblingIndex(1);
        _goal = goalObject.GetComponent<GoalUI>();
        _goal?.Initialize(true);
    }

    /// <summary>Acts on touch-down: the screen goes at once, so a second touch cannot start twice.</summary>
    private void StartGame()
    {
        if (_started)
            return;
        // Set before the event is raised, so a handler that leads back here finds the run already
        // started. Clearing the flag below spends the helper on this run.
        _started = true;
        _progressService!.Progress.metaData.gotMagicHelper = false;
        TriggerStartGame?.Invoke();
        HideImmediately();
    }

    private void OnMagicHelper()
    {
        // Hidden before the advert is asked for, so one offer cannot request two adverts; it stays
        // hidden even if no reward comes.
        magicHelperBtn?.GameObject.SetActive(false);
        ClickFeedback.Play(World, _soundsService!);
        var progress = _progressService!;
        var player = _player;
        // The reward may arrive after the scene has changed, so the callback works on captured
        // locals. The flag is stored first: if the player object is gone by then, the next menu on
        // a rival level still hands out the helper.
        _sdkService!.ShowRewardAd(() =>
        {
            progress.Progress.metaData.gotMagicHelper = true;
            if (player is { IsDestroyed: false })
                player.AddMagicHelper();
        });
    }

    private void OnHome()
    {
        _levelLoadService!.GoToScene(LevelType.HomeBuild);
        World.Platform.Haptics.Selection();
    }

    private void OnShop()
    {
        // The menu is not hidden here; OnSwitchShopMenu does that when the service reports the
        // shop as open.
        _uiSpawnerService!.ShowShopMenuScreen();
        _sdkService!.ShowInterstitial(PlacementID.OpenPopup);
        ClickFeedback.Play(World, _soundsService!);
    }

    private void OnQuit()
    {
        ClickFeedback.Play(World, _soundsService!);
        World.Platform.Quit();
    }

    /// <summary>
    /// Switches the container and not the screen's own object, so this component stays active
    /// behind the shop and can show the menu again when it closes.
    /// </summary>
    private void OnSwitchShopMenu(bool open) => container?.GameObject.SetActive(!open);
}
