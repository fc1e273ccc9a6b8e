using Engine.Core;
using HomeBuild;
using Infrastructure.Services.PersistentProgress;
using Runner.Cameras;
using Runner.Companion;
using Runner.Level;
using Runner.Opponent;
using Runner.Player;
using Runner.RoadElements;
using SO.LevelBuilder;

namespace Infrastructure;

/// <summary>
/// One per level scene: holds the level's player, opponent, level setup, finish, camera controller and level
/// description for everyone else, and passes on the application's quit and focus notifications.
/// </summary>
public class GameSceneControl : SceneSingleton<GameSceneControl>
{
    /// <summary>The scene's own declared level type.</summary>
    public LevelType levelType;
    public CameraController? cameraController;
    public Finish? finish;
    public IBeau? beau;
    public IRoomsHolder? roomsHolder;
    public ISavedProgressReader? petsHolder;

    private PlayerBase? _player;
    private OpponentBase? _opponent;
    private LevelSetup? _currentLevel;
    private LevelMetaData _levelMeta;

    public event Action? OnAppQuit;

    public event Action<bool>? OnAppFocus;

    public bool IsRunnerScene => LevelMetaData.IsRunnerLevel(levelType);

    public bool IsHomeScene => LevelMetaData.IsHomeLevel(levelType);

    public PlayerBase? Player => _player;

    public OpponentBase? Opponent => _opponent;

    public LevelSetup? CurrentLevel => _currentLevel;

    public LevelMetaData LevelMeta => _levelMeta;

    /// <summary>Takes in the level just built and points the cameras, the finish and the companion at it.</summary>
    public void InitGameWorld(LevelBuilder levelData, LevelSetup? levelSetup, GameObject? playerObject, GameObject? opponentObject)
    {
        _player = playerObject?.GetComponent<PlayerBase>();
        _opponent = opponentObject?.GetComponent<OpponentBase>();
        _currentLevel = levelSetup;
        _levelMeta = levelData.metaData;
        if (playerObject is not null)
            cameraController?.Initialize(playerObject.Transform);
        if (playerObject is not null && opponentObject is not null)
            cameraController?.FrameRival(playerObject.Transform, opponentObject.Transform);
        if (finish is not null && levelSetup is not null)
            finish.Initialize(levelSetup);
        beau?.Initialize(_levelMeta);
    }

    protected override void Awake()
    {
        base.Awake();
        World.Platform.OnApplicationQuit += NotifyQuit;
        World.Platform.OnApplicationFocus += NotifyFocus;
    }

    protected override void OnDestroy()
    {
        World.Platform.OnApplicationQuit -= NotifyQuit;
        World.Platform.OnApplicationFocus -= NotifyFocus;
        base.OnDestroy();
    }

    private void NotifyQuit() => OnAppQuit?.Invoke();

    private void NotifyFocus(bool focused) => OnAppFocus?.Invoke(focused);
}
