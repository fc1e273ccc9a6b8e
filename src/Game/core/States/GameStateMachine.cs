/*
 * Switches the game between bootstrap, progress loading, level loading and the play loop. The
 * constructor builds one instance of each state and keys it by its concrete type, so a type
 * argument alone is enough to find it. Both Enter overloads go through ChangeState, which exits
 * the old state and records the new one before the new state's own Enter runs. Since the instances
 * are reused, whatever a state keeps in its fields lasts into its next entry.
 */
using Engine.Core;
using Engine.Tweening;
using Infrastructure.Factory;
using Infrastructure.Services;
using Infrastructure.Services.Input;
using Infrastructure.Services.LevelLoad;
using Infrastructure.Services.PersistentProgress;
using Infrastructure.Services.Rewards;
using Infrastructure.Services.SaveLoad;
using Infrastructure.Services.SDKHelper;
using Infrastructure.Services.Sounds;
using Infrastructure.Services.StaticData;
using Infrastructure.Services.UI;
using Runner.Rating;

namespace Infrastructure.States;

/// <summary>
/// The game's four states, one instance each. <see cref="BootstrapState"/> is built first because its constructor
/// fills the service registry the other states take their services from.
/// </summary>
public class GameStateMachine : IGameStateMachine
{
    private readonly Dictionary<Type, IExitableState> _states;
    private IExitableState? _activeState;

    public GameStateMachine(SceneLoader sceneLoader, InputHandler inputHandler, AllServices services, World world)
    {
        // BootstrapState receives this while _states is still unassigned, so its constructor may
        // keep the reference but cannot enter a state through it.
        _states = new Dictionary<Type, IExitableState>
        {
            [typeof(BootstrapState)] = new BootstrapState(this, sceneLoader, inputHandler, services, world),
        };
        _states[typeof(LoadLevelState)] = new LoadLevelState(this, sceneLoader, services.Require<IGameFactory>(),
            services.Require<IPersistentProgressService>(), services.Require<IStaticDataService>(),
            services.Require<ISoundsService>(), services.Require<IRatingSystem>(), world);
        _states[typeof(LoadProgressState)] = new LoadProgressState(services.Require<IPersistentProgressService>(),
            services.Require<ISaveLoadService>(), services.Require<IStaticDataService>(), services.Require<ILevelLoadService>(), world.Log);
        _states[typeof(GameLoopState)] = new GameLoopState(services.Require<ISaveLoadService>(), services.Require<IUISpawnerService>(),
            services.Require<ILevelLoadService>(), services.Require<IRewardService>(), services.Require<ISoundsService>(),
            services.Require<IPersistentProgressService>(), services.Require<IRatingSystem>(), services.Require<ISDKService>(), Tweens.Of(world),
            new RunPause(world), world.Platform);
    }

    /// <summary>The state entered last; null before the first <c>Enter</c>.</summary>
    public IExitableState? ActiveState => _activeState;

    public void Enter<TState>() where TState : class, IState => ChangeState<TState>().Enter();

    public void Enter<TState, TPayload>(TPayload payload) where TState : class, IPayloadedState<TPayload> =>
        ChangeState<TState>().Enter(payload);

    /// <summary>The single instance of <typeparamref name="TState"/>.</summary>
    public TState GetState<TState>() where TState : class, IExitableState => (TState)_states[typeof(TState)];

    private TState ChangeState<TState>() where TState : class, IExitableState
    {
        // Null only on the first call. Entering the state that is already active exits it and
        // enters it again, as nothing here skips a repeated type.
        _activeState?.Exit();
        var state = GetState<TState>();
        // Recorded before the caller runs Enter, so a state may switch again from inside its own
        // Enter: the nested change then exits this state, not the one before it.
        _activeState = state;
        return state;
    }
}
