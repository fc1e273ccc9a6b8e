using System.Numerics;
using Engine.Core;
using Engine.UI;
using Entities.Makeup;
using Entities.MorphsBuilder;
using Infrastructure;
using Infrastructure.Services;
using Infrastructure.Services.Input;
using Infrastructure.Services.LevelLoad;
using Infrastructure.Services.Money;
using Infrastructure.Services.SDKHelper;
using Infrastructure.Services.UI;
using Module.Ui;
using Runner.Player;
using SO.LevelBuilder;
using UI.Screens.Goal;
using UI.Widgets;

namespace UI.Screens.InGame;

/// <summary>
/// The screen of the run: level number, money (punched on every change, with a rising "+N" for each pickup), the
/// goal in the corner, retry, the back keys (or the pad's start button) asking for the pause card, and at the finish the rating or the pet's result, whose end it reports. A makeup
/// mirror opens the makeup panel over everything. Debug builds add a button that wins at once.
/// </summary>
public class InGameScreen : AnimatedScreen
{
    public const float MoneyPunchSeconds = 0.2f;

    public Button? retryBtn;
    public Text? moneyCounter;
    public Text? levelLabel;
    public UIEffects? uiEffects;

    /// <summary>The bar of her and her rival's progress under the level label.</summary>
    public RunProgress? runProgress;

    /// <summary>Where the goal, rating and pet panels are spawned (the screen's safe area).</summary>
    public RectTransform? panelsHolder;

    /// <summary>
    /// Names looked up in World.Templates. An empty or unregistered goal, rating or pet name is
    /// logged and the run continues without that panel; an empty makeup name skips the makeup panel
    /// without a log entry.
    /// </summary>
    public string goalTemplate = "";
    public string ratingTemplate = "";
    public string makeupUITemplate = "";
    public string petInGameTemplate = "";
    public Button? cheatBtn;

    private RatingUI? _rating;
    private GoalUI? _goal;
    private PetInGameUI? _petInGameUI;
    private IMakeupPanel? _makeupUI;
    private PlayerBase? _player;
    private IPlayerLookEvents? _builder;
    private ILevelLoadService? _levelLoadService;
    private IMoneyService? _moneyService;
    private MoneyCounter? _money;
    private ISDKService? _sdkService;
    private LevelMetaData _levelMeta;
    private KeyBindings? _keyBindings;

    /// <summary>The rating (or the pet's result) has been shown; the play loop decides the level.</summary>
    public event Action? OnRatingFinishDisplay;

    /// <summary>The back keys or the pad's start button were pressed: the player wants the pause card.</summary>
    public event Action? OnPauseRequest;

    /// <summary>The makeup panel while it is open, else null.</summary>
    public IMakeupPanel? MakeupPanel => _makeupUI;

    public override string ScreenKey => ScreenKeys.Ingame;

    /// <summary>Whether the button that wins at once shows: in development builds only.</summary>
    public bool ShowsCheatButton => World.DevelopmentBuild;

    public GoalUI? Goal => _goal;

    public RatingUI? Rating => _rating;

    public PetInGameUI? PetPanel => _petInGameUI;

    protected override void Awake()
    {
        var services = AllServices.Container;
        _levelLoadService = services.Require<ILevelLoadService>();
        _moneyService = services.Require<IMoneyService>();
        _sdkService = services.Require<ISDKService>();
        _keyBindings = services.Require<IInputService>().Bindings;
    }

    protected override void Update()
    {
        var input = World.Input;
        if (_keyBindings!.IsDown(input, GameKey.Back) || _keyBindings.IsPadDown(input, GameKey.Start))
            OnPauseRequest?.Invoke();
    }

    protected override void Start()
    {
        var scene = GameSceneControl.Instance;
        _player = scene?.Player;
        _levelMeta = scene?.LevelMeta ?? default;
        if (uiEffects is not null && mainCanvas is not null)
            uiEffects.Initialize(mainCanvas);
        if (levelLabel is not null)
            levelLabel.Value = MainMenu.MainMenuScreen.LevelPrefix + _levelLoadService!.LevelLoopIndex;
        cheatBtn?.GameObject.SetActive(ShowsCheatButton);
        SpawnPanels();
        _money = new MoneyCounter(moneyCounter, _moneyService!, MoneyPunchSeconds);
        _money.Bind();
        EventBus.OnFinish += OnFinish;
        EventBus.OnWin += LockRunControls;
        EventBus.OnLose += LockRunControls;
        if (_player is not null)
        {
            _player.OnMoneyCollect += SpawnMoneyLabel;
            _builder = _player.Builder;
        }

        if (_builder is not null)
        {
            _builder.OnMakeup += OpenMakeup;
            _builder.OnCollectReward += SpawnMoneyLabel;
            _builder.OnGateTaken += SpawnGateMark;
        }
    }

    protected override void OnDestroy()
    {
        _money?.Unbind();
        EventBus.OnFinish -= OnFinish;
        EventBus.OnWin -= LockRunControls;
        EventBus.OnLose -= LockRunControls;
        if (_player is not null)
            _player.OnMoneyCollect -= SpawnMoneyLabel;
        if (_builder is not null)
        {
            _builder.OnMakeup -= OpenMakeup;
            _builder.OnCollectReward -= SpawnMoneyLabel;
            _builder.OnGateTaken -= SpawnGateMark;
        }

        if (_makeupUI is not null)
            _makeupUI.OnDeactivate -= OnMakeupDone;
        base.OnDestroy();
    }

    protected override void InitializeButtons()
    {
        if (retryBtn is not null)
            retryBtn.OnClick += OnRetry;
        if (cheatBtn is not null)
            cheatBtn.OnClick += EventBus.RaiseTriggerWin;
    }

    protected override void DeinitializeButtons()
    {
        if (retryBtn is not null)
            retryBtn.OnClick -= OnRetry;
        if (cheatBtn is not null)
            cheatBtn.OnClick -= EventBus.RaiseTriggerWin;
    }

    /// <summary>
    /// Picks panels by level type: a regular level gets the goal and usually a rating, a pet level
    /// only the pet panel, and any other type none.
    /// </summary>
    private void SpawnPanels()
    {
        switch (_levelMeta.levelType)
        {
            case LevelType.Regular:
                _goal = Spawn<GoalUI>(goalTemplate, "goal");
                _goal?.Initialize(false);
                // A free-choice level shows its goal but gets no rating, so OnFinish does nothing
                // there and this screen does not raise OnRatingFinishDisplay.
                if (_levelMeta.IsFreeChoiceLevel)
                    break;
                _rating = Spawn<RatingUI>(ratingTemplate, "rating");
                if (_rating is not null)
                {
                    _rating.OnFinishDisplay += OnRatingEnd;
                    _rating.OnDisplayRating += OnDisplayRating;
                }

                break;
            case LevelType.PetGrow or LevelType.PetCustomize:
                _petInGameUI = Spawn<PetInGameUI>(petInGameTemplate, "pet");
                // The pet panel's end goes to the same handler as the rating's, so a listener to
                // OnRatingFinishDisplay need not know the level type.
                if (_petInGameUI is not null)
                    _petInGameUI.OnFinishProgressDisplay += OnRatingEnd;
                break;
        }
    }

    /// <summary>
    /// Instantiates a template under panelsHolder, or under the screen itself when there is none,
    /// and returns the T on its root. Failures are logged and give null, so callers must check the
    /// result; the word passed as "what" only names the panel in the log.
    /// </summary>
    private T? Spawn<T>(string template, string what) where T : class
    {
        var parent = panelsHolder?.Transform ?? Transform;
        if (template.Length == 0 || !World.Templates.Has(template))
        {
            World.Log.Error($"The in-game screen's {what} template \"{template}\" is not registered; the run goes on without that panel.");
            return null;
        }

        var panel = World.Templates.Instantiate(template, parent).GetComponent<T>();
        if (panel is null)
            World.Log.Error($"The in-game screen's {what} template \"{template}\" has no {typeof(T).Name}.");
        return panel;
    }

    private void OnFinish() => _rating?.DisplayRating();

    /// <summary>
    /// Handles both the player's money pickups and the builder's rewards, placing each label at the
    /// player's effect point. Only the label is made here; the balance is shown by MoneyCounter.
    /// </summary>
    private void SpawnMoneyLabel(float amount)
    {
        if (_player is not null)
            uiEffects?.SpawnMoneyReward(amount, _player.EffectPoint);
    }

    private void SpawnGateMark(bool right)
    {
        if (_player is not null)
            uiEffects?.SpawnGateMark(right, _player.EffectPoint);
    }

    /// <summary>The makeup panel goes under everything else of the screen; goal and retry wait until it closes.</summary>
    private void OpenMakeup()
    {
        if (_builder is null || _makeupUI is not null || makeupUITemplate.Length == 0)
            return;
        if (!World.Templates.Has(makeupUITemplate))
        {
            World.Log.Error($"The makeup panel template \"{makeupUITemplate}\" is not registered; the makeup runs without its panel.");
            return;
        }

        var panelObject = World.Templates.Instantiate(makeupUITemplate, Transform);
        panelObject.Transform.SetSiblingIndex(0);
        _makeupUI = panelObject.GetComponent<IMakeupPanel>();
        // The object was already instantiated, so it is destroyed here; otherwise it would stay on
        // the screen with nothing to report its end.
        if (_makeupUI is null)
        {
            World.Log.Error($"The makeup panel template \"{makeupUITemplate}\" has no makeup panel on its root.");
            World.Destroy(panelObject);
            return;
        }

        _makeupUI.OnDeactivate += OnMakeupDone;
        _makeupUI.Activate(_builder);
        SetRunControlsVisible(false);
    }

    private void OnMakeupDone()
    {
        if (_makeupUI is not null)
            _makeupUI.OnDeactivate -= OnMakeupDone;
        // Clearing the field lets the next mirror open a panel, since OpenMakeup returns early
        // while it is set.
        _makeupUI = null;
        SetRunControlsVisible(true);
    }

    private void SetRunControlsVisible(bool visible)
    {
        _goal?.GameObject.SetActive(visible);
        retryBtn?.GameObject.SetActive(visible);
        runProgress?.track?.GameObject.SetActive(visible);
    }

    /// <summary>Once the level is decided nothing on this screen may restart or win it again; the result screens take over.</summary>
    private void LockRunControls()
    {
        if (retryBtn is not null)
            retryBtn.Interactable = false;
        if (cheatBtn is not null)
            cheatBtn.Interactable = false;
    }

    private void OnRetry()
    {
        World.Platform.Haptics.Selection();
        _sdkService!.ShowInterstitial(PlacementID.ReturnToMenu);
        _levelLoadService!.Restart();
    }

    private void OnRatingEnd() => OnRatingFinishDisplay?.Invoke();

    /// <summary>
    /// The rating supplies the point and the goal moves itself there; the two panels know each
    /// other only through this handler.
    /// </summary>
    private void OnDisplayRating(Vector3 point) => _goal?.PositionateForRating(point);
}
