using Content;
using Engine.Core;
using Engine.Hosting;
using Engine.Storage;
using Infrastructure;
using Infrastructure.Services;
using Infrastructure.States;

namespace Game.Tests;

/// <summary>
/// The real game on a headless host: content registered, an in-memory (or given) preference store, a capturing log,
/// and the game's process-wide state reset before and after, so each test starts as a fresh process.
/// </summary>
internal sealed class GameHost : IDisposable
{
    public GameHost(PreferenceStore? preferences = null, Action<World>? configure = null, int seed = 1, int width = 540, int height = 960)
    {
        GameStatics.Reset();
        World = new World(seed) { RethrowComponentExceptions = true };
        World.Log.AddSink(Log);
        World.Preferences = preferences ?? PreferenceStore.InMemory();
        GameContent.Register(World);
        configure?.Invoke(World);
        Backend = new HeadlessBackend(width: width, height: height);
        Host = new EngineHost(World, Backend);
    }

    /// <summary>The fixed-step backend; give it an <see cref="InputScript"/> to press and drag.</summary>
    public HeadlessBackend Backend { get; }

    public World World { get; }

    public EngineHost Host { get; }

    public CapturingLogSink Log { get; } = new();

    public GameStateMachine? StateMachine => World.FindObjectOfType<GameBootstrapper>()?.Game?.stateMachine;

    public bool InGameLoop => StateMachine?.ActiveState is GameLoopState;

    /// <summary>Loads "Init" and steps until the first level is being played.</summary>
    public GameHost Boot(int maxFrames = 120)
    {
        World.Scenes.LoadSceneAsync(BootstrapState.Initial);
        Assert.True(Host.StepUntil(() => InGameLoop, maxFrames), "The game did not reach its play loop.");
        return this;
    }

    /// <summary>Steps until the play loop is entered again (after a level change).</summary>
    public void StepUntilNextLevel(int maxFrames = 120)
    {
        Host.Step();
        Assert.True(Host.StepUntil(() => InGameLoop, maxFrames), "The next level did not start.");
    }

    public static T Service<T>() where T : class, IService => AllServices.Container.Require<T>();

    public void Dispose()
    {
        Host.Dispose();
        GameStatics.Reset();
    }
}
