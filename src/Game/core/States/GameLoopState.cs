using Infrastructure.Services.LevelLoad;
using Infrastructure.Services.PersistentProgress;
using Infrastructure.Services.Rewards;
using Infrastructure.Services.SaveLoad;
using Infrastructure.Services.SDKHelper;
using Infrastructure.Services.Sounds;
using Infrastructure.Services.UI;
using Runner.Rating;

namespace Infrastructure.States;

/// <summary>
/// The state a level is played in. While it is active, quitting the application or losing the focus saves the
/// progress. The level's own flow (screens, start, finish, win and loss) is driven from here by the play loop.
/// </summary>
public class GameLoopState : IState
{
    private readonly ISaveLoadService _saveLoadService;
    private readonly IUISpawnerService _uiSpawner;
    private readonly ILevelLoadService _levelLoad;
    private readonly IRewardService _rewardService;
    private readonly ISoundsService _soundsService;
    private readonly IPersistentProgressService _progressService;
    private readonly IRatingSystem _ratingSystem;
    private readonly ISDKService _sdkService;
    private GameSceneControl? _sceneControl;

    public GameLoopState(ISaveLoadService saveLoadService, IUISpawnerService uiSpawner, ILevelLoadService levelLoad, IRewardService rewardService,
        ISoundsService soundsService, IPersistentProgressService progressService, IRatingSystem ratingSystem, ISDKService sdkService)
    {
        _saveLoadService = saveLoadService;
        _uiSpawner = uiSpawner;
        _levelLoad = levelLoad;
        _rewardService = rewardService;
        _soundsService = soundsService;
        _progressService = progressService;
        _ratingSystem = ratingSystem;
        _sdkService = sdkService;
    }

    public void Enter()
    {
        _sceneControl = GameSceneControl.Instance;
        if (_sceneControl is null)
            return;
        _sceneControl.OnAppQuit += OnAppQuit;
        _sceneControl.OnAppFocus += OnAppFocus;
    }

    public void Exit()
    {
        if (_sceneControl is null)
            return;
        _sceneControl.OnAppQuit -= OnAppQuit;
        _sceneControl.OnAppFocus -= OnAppFocus;
        _sceneControl = null;
    }

    private void OnAppQuit() => _saveLoadService.SaveProgress();

    private void OnAppFocus(bool onFocus)
    {
        if (!onFocus)
            _saveLoadService.SaveProgress();
    }
}
