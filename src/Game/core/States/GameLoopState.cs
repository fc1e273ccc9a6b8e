using Engine.Platform;
using Engine.Tweening;
using Infrastructure.Services.LevelLoad;
using Infrastructure.Services.PersistentProgress;
using Infrastructure.Services.Rewards;
using Infrastructure.Services.SaveLoad;
using Infrastructure.Services.SDKHelper;
using Infrastructure.Services.Sounds;
using Infrastructure.Services.UI;
using Runner.Level;
using Runner.Opponent;
using Runner.Player;
using Runner.Rating;
using SO.LevelBuilder;

namespace Infrastructure.States;

/// <summary>
/// The state a level is played in. It starts the level (guide, main menu or home screen), follows the player through
/// the run, turns the finish, the rating, a death or a screen's choice into a win or a loss, shows the result screens
/// after fixed real-time delays and reports the level to the SDK service. Quitting or losing the focus saves the
/// progress. During a run the back keys, the pad's start button or losing the focus pause it under the pause card, whose
/// main menu button abandons the level as a retry would (nothing is paid). Leaving the state cancels every result
/// screen still scheduled.
/// </summary>
public class GameLoopState : IState
{
    /// <summary>Seconds from a win to the win screen, and from the finish to the free-choice win.</summary>
    public const float TriggerWinDelay = 2.0f;

    /// <summary>Seconds from a loss to the lose screen.</summary>
    public const float TriggerLoseDelay = 1.4f;

    private readonly ISaveLoadService _saveLoadService;
    private readonly IUISpawnerService _uiSpawner;
    private readonly ILevelLoadService _levelLoad;
    private readonly IRewardService _rewardService;
    private readonly ISoundsService _soundsService;
    private readonly IPersistentProgressService _progressService;
    private readonly ISDKService _sdkService;
    private readonly IRatingSystem _ratingSystem;
    private readonly TweenEngine _tweens;
    private readonly RunPause _pause;
    private readonly PlatformServices _platform;

    // The result screen still waiting for its delay; a result that flips (a revive's win, a late death) replaces it.
    private Tween _pendingResult;

    private LevelMetaData _levelMeta;
    private GameLoopStateType _gameState;
    private PlayerBase? _player;
    private OpponentBase? _opponent;
    private LevelSetup? _currentLevel;
    private GameSceneControl? _sceneControl;
    private bool _guideSubscribed;

    public GameLoopState(ISaveLoadService saveLoadService, IUISpawnerService uiSpawner, ILevelLoadService levelLoad, IRewardService rewardService,
        ISoundsService soundsService, IPersistentProgressService progressService, IRatingSystem ratingSystem, ISDKService sdkService, TweenEngine tweens,
        RunPause pause, PlatformServices platform)
    {
        _pause = pause;
        _platform = platform;
        _saveLoadService = saveLoadService;
        _uiSpawner = uiSpawner;
        _levelLoad = levelLoad;
        _rewardService = rewardService;
        _soundsService = soundsService;
        _progressService = progressService;
        _ratingSystem = ratingSystem;
        _sdkService = sdkService;
        _tweens = tweens;
    }

    /// <summary>Where the play of the current level stands.</summary>
    public GameLoopStateType State => _gameState;

    /// <summary>The run stands still under the pause card.</summary>
    public bool IsPaused => _pause.IsPaused;

    public void Enter()
    {
        _gameState = GameLoopStateType.Initial;
        _sceneControl = GameSceneControl.Instance;
        _levelMeta = _sceneControl?.LevelMeta ?? default;
        _player = _sceneControl?.Player;
        _currentLevel = _sceneControl?.CurrentLevel;
        _opponent = _sceneControl?.Opponent;
        AddListeners();
        LaunchStart();
    }

    public void Exit()
    {
        _pause.Resume();
        RemoveListeners();
        // Only the loop's own scheduled calls: a blanket kill would also drop timers of the long-lived services
        // (a money gain still on its way would be lost).
        _tweens.Kill(this);
        _sceneControl = null;
        _player = null;
        _opponent = null;
        _currentLevel = null;
    }

    private void AddListeners()
    {
        _uiSpawner.StartGameTriggered += StartGame;
        _uiSpawner.OnRatingFinished += OnRatingFinished;
        _uiSpawner.OnLoseGotChance += OnLoseGotChance;
        _uiSpawner.OnLoseRevive += OnReviveTrigger;
        _uiSpawner.OnFinishDialog += OnFinishDialog;
        _uiSpawner.OnContinueReady += ContinueToNextLevel;
        _uiSpawner.OnRewardGot += OnRewardGot;
        _uiSpawner.OnMoneyPanelHide += OnMoneyPanelHide;
        _uiSpawner.OnPauseRequested += Pause;
        _uiSpawner.OnPauseResume += Resume;
        _uiSpawner.OnPauseMainMenu += AbandonForMainMenu;
        _uiSpawner.OnPauseQuit += Quit;
        if (_player is not null)
        {
            _player.OnMoveStateChanged += OnMoveStateChanged;
            _player.OnDie += OnDie;
            _player.OnFinish += OnFinish;
            _player.OnWinPlace += OnWinPlace;
            _player.OnBonusRoad += OnBonusRoad;
        }

        if (_sceneControl is not null)
        {
            _sceneControl.OnAppQuit += OnAppQuit;
            _sceneControl.OnAppFocus += OnAppFocus;
        }

        EventBus.TriggerWin += OnTriggerWin;
    }

    private void RemoveListeners()
    {
        _uiSpawner.StartGameTriggered -= StartGame;
        _uiSpawner.OnRatingFinished -= OnRatingFinished;
        _uiSpawner.OnLoseGotChance -= OnLoseGotChance;
        _uiSpawner.OnLoseRevive -= OnReviveTrigger;
        _uiSpawner.OnFinishDialog -= OnFinishDialog;
        _uiSpawner.OnContinueReady -= ContinueToNextLevel;
        _uiSpawner.OnRewardGot -= OnRewardGot;
        _uiSpawner.OnMoneyPanelHide -= OnMoneyPanelHide;
        _uiSpawner.OnPauseRequested -= Pause;
        _uiSpawner.OnPauseResume -= Resume;
        _uiSpawner.OnPauseMainMenu -= AbandonForMainMenu;
        _uiSpawner.OnPauseQuit -= Quit;
        if (_guideSubscribed)
        {
            _uiSpawner.OnGuideScreenHide -= OnGuideShowed;
            _guideSubscribed = false;
        }

        if (_player is not null)
        {
            _player.OnMoveStateChanged -= OnMoveStateChanged;
            _player.OnDie -= OnDie;
            _player.OnFinish -= OnFinish;
            _player.OnWinPlace -= OnWinPlace;
            _player.OnBonusRoad -= OnBonusRoad;
        }

        if (_sceneControl is not null)
        {
            _sceneControl.OnAppQuit -= OnAppQuit;
            _sceneControl.OnAppFocus -= OnAppFocus;
        }

        EventBus.TriggerWin -= OnTriggerWin;
    }

    private void LaunchStart()
    {
        SoundID music;
        if (_levelMeta.levelType == LevelType.HomeBuild)
        {
            StartGame();
            music = SoundID.HomeBGM;
        }
        else
        {
            if (_progressService.Progress.metaData.guideShowed)
                _uiSpawner.ShowMainMenuScreen();
            else
                ShowGuide();
            music = SoundID.RunnerBGM;
        }

        _soundsService.ChangeBGM(music);
    }

    private void ShowGuide()
    {
        _uiSpawner.ShowGuideScreen();
        if (_guideSubscribed)
            return;
        _uiSpawner.OnGuideScreenHide += OnGuideShowed;
        _guideSubscribed = true;
    }

    private void OnGuideShowed()
    {
        _uiSpawner.ShowMainMenuScreen();
        _progressService.Progress.metaData.guideShowed = true;
    }

    private void StartGame()
    {
        if (_gameState != GameLoopStateType.Initial)
            return;
        _gameState = GameLoopStateType.InGame;
        EventBus.RaiseGameStart();
        if (_levelMeta.levelType == LevelType.HomeBuild)
        {
            _uiSpawner.ShowHomeBuildScreen();
            return;
        }

        _uiSpawner.ShowInGameScreen();
        _sdkService.SendLevelStart(_levelLoad.LevelLoopIndex, _levelLoad.LevelCycleIndex, _levelLoad.LevelIndex);
    }

    private void OnMoveStateChanged(bool activated) => EventBus.RaisePlayerMoveChange(activated);

    private void OnDie()
    {
        Lose(LoseCause.Die);
        EventBus.RaisePlayerMoveChange(false);
    }

    private void OnFinish()
    {
        // Only a run in progress finishes: after a debug win or a death the finish line changes nothing.
        if (_gameState != GameLoopStateType.InGame)
            return;
        _gameState = GameLoopStateType.Finish;
        _ratingSystem.Rate();
        Schedule(TriggerWinDelay, AfterFinish);
    }

    private void AfterFinish()
    {
        EventBus.RaiseFinish();
        // A free-choice level has no rival to be rated against.
        if (_levelMeta.IsFreeChoiceLevel)
            Win();
    }

    private void OnWinPlace()
    {
        _sceneControl?.finish?.PlayWinFX();
        _soundsService.PlaySound(SoundID.Win, 1f);
        EventBus.RaiseWinPlace();
    }

    /// <summary>The road, the finish and the opponent move forward so that the bonus road follows on.</summary>
    private void OnBonusRoad(float distanceOnZ)
    {
        _opponent?.StopMove();
        _currentLevel?.ShiftRoad(distanceOnZ);
        _sceneControl?.finish?.Shift(distanceOnZ);
        _opponent?.ResetAfterBonusRoadShift();
    }

    private void OnRatingFinished()
    {
        if (_gameState != GameLoopStateType.Finish)
            return;
        if (_ratingSystem.PassWinCondition())
            Win();
        else
            Lose(LoseCause.Rating);
    }

    private void OnFinishDialog()
    {
        if (_levelMeta.levelType == LevelType.Regular)
            EventBus.RaiseFinishDialog();
    }

    /// <summary>The lose screen turned the loss into a win: the one way a decided result changes.</summary>
    private void OnLoseGotChance()
    {
        if (_gameState == GameLoopStateType.Lose)
            DecideWin();
    }

    private void OnReviveTrigger()
    {
        // Only the lose screen's offer revives; a level already won is not played on.
        if (_gameState != GameLoopStateType.Lose)
            return;
        _player?.Revive();
        _gameState = GameLoopStateType.InGame;
        EventBus.RaiseRevive();
        _uiSpawner.OnRevive();
    }

    /// <summary>The next level change goes to the home scene.</summary>
    private void OnRewardGot() => _levelLoad.ForceNextLevel(LevelType.HomeBuild);

    private void OnMoneyPanelHide()
    {
        if (_rewardService.CanShowRewardScreen())
            _uiSpawner.ShowRewardScreen();
        else
            _uiSpawner.RelationshipDisplay();
    }

    private void ContinueToNextLevel()
    {
        _sdkService.ShowInterstitial(PlacementID.BetweenLevels);
        _levelLoad.NextLevel(true);
    }

    /// <summary>A debug win takes the same path as any win, but only once the level has started: a menu has no run to end.</summary>
    private void OnTriggerWin()
    {
        if (_gameState != GameLoopStateType.Initial)
            Win();
    }

    /// <summary>Whether the level's result is decided: from then on only the result screens act.</summary>
    private bool Decided => _gameState is GameLoopStateType.Win or GameLoopStateType.Lose;

    private void Win()
    {
        if (!Decided)
            DecideWin();
    }

    private void Lose(LoseCause cause)
    {
        if (!Decided)
            DecideLose(cause);
    }

    private void DecideWin()
    {
        _gameState = GameLoopStateType.Win;
        _pendingResult.Kill();
        _pendingResult = Schedule(TriggerWinDelay, _uiSpawner.OnWin);
        _sdkService.SendLevelCompleted();
        EventBus.RaiseWin();
    }

    private void DecideLose(LoseCause cause)
    {
        _gameState = GameLoopStateType.Lose;
        _pendingResult.Kill();
        _pendingResult = Schedule(TriggerLoseDelay, () => _uiSpawner.OnLose(cause));
        _soundsService.PlaySound(SoundID.Lose, 1f);
        _sdkService.SendLevelFailed();
        EventBus.RaiseLose();
    }

    /// <summary>A call in real time (ignoring the time scale), cancelled when the loop is left.</summary>
    private Tween Schedule(float seconds, Action call) => _tweens.DelayedCall(seconds, call).SetId(this);

    private void OnAppQuit() => _saveLoadService.SaveProgress();

    private void OnAppFocus(bool onFocus)
    {
        if (onFocus)
            return;
        _saveLoadService.SaveProgress();
        Pause();
    }

    /// <summary>Only a run in progress pauses (not the home, nor the finish, nor a decided level).</summary>
    private void Pause()
    {
        if (_gameState != GameLoopStateType.InGame || _levelMeta.levelType == LevelType.HomeBuild || _pause.IsPaused || _pause.JustResumed)
            return;
        _pause.Pause();
        _uiSpawner.ShowPauseScreen();
    }

    private void Resume()
    {
        _uiSpawner.HidePauseScreen();
        _pause.Resume();
    }

    private void AbandonForMainMenu()
    {
        Resume();
        _levelLoad.Restart();
    }

    private void Quit()
    {
        Resume();
        _platform.Quit();
    }
}
