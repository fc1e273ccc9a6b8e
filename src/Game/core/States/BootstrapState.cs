/*
 * Wires up the game's services and then hands control to the progress state. All registration
 * happens during construction, so the registry is filled before Enter can run. Configuration
 * errors found on the way do not stop construction; they are kept until Enter, which either shows
 * them and goes no further or loads the first scene. The scene loader's callback then moves the
 * state machine on.
 */
using Engine.Core;
using Engine.Tweening;
using Entities;
using HomeBuild;
using Infrastructure.AssetManagement;
using Infrastructure.Factory;
using Infrastructure.Services;
using Infrastructure.Services.FX;
using Infrastructure.Services.Input;
using Infrastructure.Services.LevelLoad;
using Infrastructure.Services.Money;
using Infrastructure.Services.PersistentProgress;
using Infrastructure.Services.Relationship;
using Infrastructure.Services.Rewards;
using Infrastructure.Services.SaveLoad;
using Infrastructure.Services.SDKHelper;
using Infrastructure.Services.Settings;
using Infrastructure.Services.Shop;
using Infrastructure.Services.Sounds;
using Infrastructure.Services.StaticData;
using Infrastructure.Services.UI;
using Runner.Rating;
using UI.Screens.StartError;

namespace Infrastructure.States;

/// <summary>
/// The first state. Its constructor registers the eighteen services in a fixed order (each built from services
/// registered before it; the static data and the screen service also under the small interfaces the lower folders
/// read them by) and the six persistent progress writers; entering it makes sure "Init" is loaded, unless a
/// configuration asset the game cannot run without is broken.
/// </summary>
public class BootstrapState : IState
{
    public const string Initial = "Init";

    private readonly GameStateMachine _stateMachine;
    private readonly SceneLoader _sceneLoader;
    private readonly AllServices _services;
    private readonly InputHandler _inputHandler;
    private readonly World _world;
    /// <summary>
    /// Filled by RegisterServices and read by Enter; an empty list means the game may start.
    /// </summary>
    private IReadOnlyList<string> _startErrors = [];

    public BootstrapState(GameStateMachine stateMachine, SceneLoader sceneLoader, InputHandler inputHandler, AllServices services, World world)
    {
        _stateMachine = stateMachine;
        _sceneLoader = sceneLoader;
        _inputHandler = inputHandler;
        _services = services;
        _world = world;
        // Runs after the field assignments because it reads the world, the registry, the state
        // machine and the input handler from them.
        RegisterServices();
        // Must follow RegisterServices: each watcher is fetched with Require, which throws for an
        // unregistered service.
        AddProgressWatchers();
    }

    /// <summary>Loads "Init" and goes on to the progress; when the configuration cannot run the game, shows why and stops there.</summary>
    public void Enter()
    {
        if (_startErrors.Count > 0)
        {
            // Returning without a load means EnterLoadLevel is not called, so the state machine is
            // not moved on from here.
            StartErrorView.Build(_world, _startErrors);
            return;
        }

        // If "Init" is already active, the loader skips the load and just calls back. If no scene
        // has that name, it logs an error and the callback never comes.
        _sceneLoader.Load(Initial, EnterLoadLevel, reloadCheck: true);
    }

    public void Exit()
    {
    }

    private void RegisterServices()
    {
        var staticData = new StaticDataService(_world.Resources, _world.Log);
        // Loaded first, since the error check and the settings passed to later services read from
        // this object.
        staticData.Load();
        var screensErrors = ScreensTableCheck.StartErrors(_world.Resources);
        foreach (var error in screensErrors)
            _world.Log.Error(error);
        // Both sources count alike: one static data error and two screen errors give three
        // entries, and a single entry is enough to stop Enter.
        _startErrors = [.. staticData.StartErrors, .. screensErrors];
        // The registry looks services up by the exact interface type, so the same object is stored
        // once for each interface it is to be found under.
        _services.RegisterSingle<IStaticDataService>(staticData);
        _services.RegisterSingle<ILookConfiguration>(staticData);
        _services.RegisterSingle<IHomeConfiguration>(staticData);
        _services.RegisterSingle<IGameStateMachine>(_stateMachine);
        _services.RegisterSingle<IPersistentProgressService>(new PersistentProgressService());
        _services.RegisterSingle<IAssets>(new AssetProvider(_world.Templates));
        _services.RegisterSingle<IInputService>(new InputService(_inputHandler));
        _services.RegisterSingle<IFXService>(new FXService(staticData.ForFXSettings(), _world));
        // The factory and the save service receive this same instance and so share one set of
        // watchers; keep it a single object.
        var progressWatchers = new ProgressWatchers();
        _services.RegisterSingle<IGameFactory>(new GameFactory(_services.Require<IAssets>(), _services.Require<IFXService>(), progressWatchers));
        _services.RegisterSingle<ISaveLoadService>(new SaveLoadService(_services.Require<IPersistentProgressService>(),
            progressWatchers, _world.Preferences, _world.Log));
        // Require throws when a service is not registered yet, so the lines for the state machine,
        // the static data and the save service have to stay above this one.
        _services.RegisterSingle<ILevelLoadService>(new LevelLoadService(new LevelSceneLoader(_services.Require<IGameStateMachine>()),
            _services.Require<IStaticDataService>(), _services.Require<ISaveLoadService>(), _world.Scenes, _world.Random, _world.Log));
        _services.RegisterSingle<IMoneyService>(new MoneyService(Tweens.Of(_world)));
        _services.RegisterSingle<IUISpawnerService>(new UISpawnerService(_services.Require<ILevelLoadService>(), new ScreenManagerScreens()));
        // Both narrower interfaces return the screen service registered just above, not a second
        // one.
        _services.RegisterSingle<IHomeUpgradeOffer>(_services.Require<IUISpawnerService>());
        _services.RegisterSingle<Runner.Pets.IPetArrivalShow>(_services.Require<IUISpawnerService>());
        _services.RegisterSingle<IRelationshipService>(new RelationshipService(staticData.ForRelationshipData(), _world.Log));
        _services.RegisterSingle<IShopService>(new ShopService(staticData.ForShop()));
        _services.RegisterSingle<ISettingsService>(new SettingsService(_world.Platform, _world.Time, _inputHandler.Bindings, _world.Log));
        _services.RegisterSingle<IRewardService>(new RewardService(staticData.ForHomeData(), _world.Log));
        // Needs the settings service, so it cannot move above that registration.
        _services.RegisterSingle<ISoundsService>(new SoundsService(staticData.FoSoundsData(), _services.Require<ISettingsService>(), _world));
        _services.RegisterSingle<IRatingSystem>(new RatingSystem(_services.Require<IStaticDataService>()));
        _services.RegisterSingle<ISDKService>(new SDKService(_world));
    }

    /// <summary>
    /// Hands the services that take part in saved progress to the factory; a new service with saved
    /// state needs a line here as well as its registration.
    /// </summary>
    private void AddProgressWatchers()
    {
        var factory = _services.Require<IGameFactory>();
        factory.RegisterPersistent(_services.Require<ILevelLoadService>());
        factory.RegisterPersistent(_services.Require<IMoneyService>());
        factory.RegisterPersistent(_services.Require<IRelationshipService>());
        factory.RegisterPersistent(_services.Require<IShopService>());
        factory.RegisterPersistent(_services.Require<ISettingsService>());
        factory.RegisterPersistent(_services.Require<IRewardService>());
    }

    /// <summary>
    /// Passed to the scene loader as its callback, so the progress state is entered only once
    /// "Init" is active.
    /// </summary>
    private void EnterLoadLevel() => _stateMachine.Enter<LoadProgressState>();
}
