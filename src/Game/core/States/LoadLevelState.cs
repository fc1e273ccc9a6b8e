/*
 * Turns a scene name into a running level. Enter clears what the previous level left and starts
 * the scene load; OnLoaded then builds the world, hands out the progress and enters GameLoopState.
 * InitGameWorld creates the objects before it initializes them, because the level, player and
 * finish are passed to one another. A part that cannot be created is logged where that is an error
 * and stays null, and later steps skip it; only a scene without its control object or camera
 * controller stops the start.
 */
using System.Numerics;
using Engine.Core;
using Engine.Storage;
using HomeBuild;
using Infrastructure.Factory;
using Infrastructure.Services.PersistentProgress;
using Infrastructure.Services.Sounds;
using Infrastructure.Services.StaticData;
using Runner.Level;
using Runner.Locations;
using Runner.Opponent;
using Runner.Player;
using Runner.Rating;
using SO.LevelBuilder;

namespace Infrastructure.States;

/// <summary>
/// Loads a level scene afresh and builds its world: the level, the player, the opponent and the location; then hands
/// the progress to the persistent services first and to the new scene objects after, and starts the play loop.
/// </summary>
public class LoadLevelState : IPayloadedState<string>
{
    private readonly GameStateMachine _stateMachine;
    private readonly SceneLoader _sceneLoader;
    private readonly IGameFactory _gameFactory;
    private readonly IPersistentProgressService _progressService;
    private readonly IStaticDataService _staticData;
    private readonly ISoundsService _soundsService;
    private readonly IRatingSystem _ratingSystem;
    private readonly World _world;
    private GameSceneControl? _gameSceneControl;

    public LoadLevelState(GameStateMachine stateMachine, SceneLoader sceneLoader, IGameFactory gameFactory, IPersistentProgressService progressService,
        IStaticDataService staticData, ISoundsService soundsService, IRatingSystem ratingSystem, World world)
    {
        _stateMachine = stateMachine;
        _sceneLoader = sceneLoader;
        _gameFactory = gameFactory;
        _progressService = progressService;
        _staticData = staticData;
        _soundsService = soundsService;
        _ratingSystem = ratingSystem;
        _world = world;
    }

    public void Enter(string payload)
    {
        // The same factory and rating system serve one level after another, so both are cleared
        // before the next scene's objects are created and registered with them.
        _gameFactory.Cleanup();
        _ratingSystem.ClearUp();
        // Building waits for the OnLoaded callback, because GameSceneControl.Instance has to be
        // the one belonging to the new scene.
        _sceneLoader.Load(payload, OnLoaded, reloadCheck: false);
    }

    public void Exit()
    {
    }

    private void OnLoaded()
    {
        // On false this state stays active: no progress is handed out, no music starts and the
        // play loop is not entered.
        if (!InitGameWorld())
            return;
        _gameFactory.PrepareEffects();
        StartupMarks.Mark("level built");
        // Has to follow InitGameWorld, which creates the scene objects and registers the home
        // holders that are to receive the progress.
        InformProgressReaders();
        InitAfterLoadProgress();
        _stateMachine.Enter<GameLoopState>();
    }

    private bool InitGameWorld()
    {
        _gameSceneControl = GameSceneControl.Instance;
        if (_gameSceneControl is null || _gameSceneControl.cameraController is null)
        {
            _world.Log.Error($"Scene \"{_world.Scenes.ActiveSceneName}\" has no GameSceneControl with a camera controller; the level is not started.");
            return false;
        }

        var builder = _staticData.ForLevel(_progressService.Progress.levelData.levelDataIndex);
        // Has to come before metaData is read: a level placed in the scene replaces builder
        // through the ref, so the type, location and opponent below come from that level and not
        // from the index in the progress.
        var levelSetup = InitLevel(ref builder);
        var meta = builder.metaData;
        var locationData = _staticData.ForLocationStorage().GetData(meta.locationID);
        var player = InitPlayer(meta);
        var opponent = InitOpponent(meta);
        var location = InitLocation(meta);
        // Runs once the player exists, since the rooms holder is passed to the player's home
        // component.
        if (meta.levelType == LevelType.HomeBuild)
            InitHomeBuild(player);
        var finish = _gameSceneControl.finish;
        // The level is initialized ahead of the scene control, player and opponent, which all take
        // it as an argument.
        levelSetup?.Initialize();
        _gameSceneControl.InitGameWorld(builder, levelSetup, player, opponent);
        var playerBase = player?.GetComponent<PlayerBase>();
        playerBase?.Initialize(levelSetup, meta, finish);
        var opponentBase = opponent?.GetComponent<OpponentBase>();
        opponentBase?.Initialize(meta, levelSetup, finish);
        // The location is null when the level names none, when the storage lacks it or when its
        // template gives no Location; finish and level then keep their own look.
        if (location is not null && locationData is not null)
        {
            location.Initialize(finish?.Transform);
            finish?.ChangeAfterLocation(locationData.changeData);
            levelSetup?.ChangeAfterLocation(locationData.changeData);
        }

        // Comes last so that the rating system gets the player and opponent already initialized;
        // either may be null, for example the opponent on a level without one.
        _ratingSystem.Initialize(playerBase, opponentBase, meta);
        return true;
    }

    /// <summary>A level scene opened with its own level keeps it; otherwise the catalogue level is built (none for home levels).</summary>
    private LevelSetup? InitLevel(ref LevelBuilder builder)
    {
        var placed = _world.FindObjectOfType<LevelSetup>();
        if (placed is not null)
        {
            builder = placed.builder;
            return placed;
        }

        if (builder.metaData.levelType == LevelType.HomeBuild)
            return null;
        var level = Create(builder.template, "level", _gameFactory.CreateLevel);
        var setup = level?.GetComponent<LevelSetup>();
        // A null level was already logged by Create, so this reports only a template that was
        // built but lacks the component. The null setup is still returned and the rest of the
        // world is built without it.
        if (level is not null && setup is null)
            _world.Log.Error($"Level template \"{builder.template}\" has no LevelSetup on its root.");
        return setup;
    }

    private GameObject? InitPlayer(LevelMetaData meta)
    {
        var template = _staticData.ForEntities().GetPlayerTemplate(meta.levelType);
        if (template is null)
        {
            _world.Log.Error($"No player template is configured for {meta.levelType} levels.");
            return null;
        }

        return Create(template, "player", t => _gameFactory.CreatePlayer(t, Vector3.Zero));
    }

    /// <summary>
    /// Null is the normal result for a level without an opponent, so nothing is logged for it; a
    /// missing template on an opponent level is logged by Create.
    /// </summary>
    private GameObject? InitOpponent(LevelMetaData meta) =>
        meta.IsOpponentLevel ? Create(_staticData.ForEntities().opponentTemplate, "opponent", t => _gameFactory.CreateOpponent(t, Vector3.Zero)) : null;

    private Location? InitLocation(LevelMetaData meta)
    {
        // Unset means a level without scenery by choice and passes silently, while an id absent
        // from the storage is worth a warning.
        if (meta.locationID == SO.Locations.LocationID.Unset)
            return null;
        var data = _staticData.ForLocationStorage().GetData(meta.locationID);
        if (data is null)
        {
            _world.Log.Warning($"Location {meta.locationID} is not in the location storage; the level has no scenery.");
            return null;
        }

        return Create(data.template, "location", _gameFactory.CreateLocation)?.GetComponent<Location>();
    }

    private void InitHomeBuild(GameObject? player)
    {
        // InitGameWorld returns early when _gameSceneControl is null, which is why the null check
        // is waived here.
        var roomsHolder = _gameSceneControl!.roomsHolder;
        if (roomsHolder is null)
            return;
        roomsHolder.GetRooms();
        // The holders come with the scene and not from the factory's create calls, so they are
        // registered by hand to be among the objects InformProgressReaders reaches.
        _gameFactory.Register(roomsHolder);
        if (_gameSceneControl.petsHolder is { } petsHolder)
            _gameFactory.Register(petsHolder);
        player?.GetComponent<IPlayerHome>()?.SetRoomsHolder(roomsHolder);
    }

    /// <summary>
    /// Shared by level, player, opponent and location: the delegate supplies the factory call, and
    /// what only names the part in the log. Both an unregistered template and a
    /// ResourceLoadException end in an error and null; other exceptions pass on to the caller.
    /// </summary>
    private GameObject? Create(string template, string what, Func<string, GameObject> create)
    {
        if (!_world.Templates.Has(template))
        {
            _world.Log.Error($"No object template \"{template}\" is registered; the {what} is not created.");
            return null;
        }

        try
        {
            return create(template);
        }
        catch (ResourceLoadException exception)
        {
            // A damaged level file must not stop the whole boot: the level is left out and the error names the file.
            _world.Log.Error($"The {what} \"{template}\" could not be built: {exception.Message}");
            return null;
        }
    }

    private void InformProgressReaders()
    {
        // Writers and readers receive the same progress object, so a change one of them makes to
        // it during LoadProgress is visible to those called later.
        var progress = _progressService.Progress;
        foreach (var writer in _gameFactory.ProgressPersistentWriters)
            writer.LoadProgress(progress);
        foreach (var reader in _gameFactory.ProgressReaders)
            reader.LoadProgress(progress);
    }

    /// <summary>
    /// Music starts only after the writers and readers have received the progress, as the last step
    /// before the play loop.
    /// </summary>
    private void InitAfterLoadProgress() => _soundsService.PlayBGM();
}
