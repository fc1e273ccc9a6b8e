using Engine.Core;

namespace Engine.Hosting;

/// <summary>
/// Runs a world's frame loop over a backend. One frame, in order: input, scene loads, Start of new components,
/// before-update modules (UI events), Update, routines, after-update modules (tweens, animators), physics
/// triggers, LateUpdate, after-late-update modules (camera rig), end-of-frame destruction, render. The modules within
/// a stage run in the order <see cref="FrameOrder"/> writes down.
/// </summary>
public sealed class EngineHost : IDisposable
{
    private readonly IBackend _backend;
    private bool _initialized;

    public EngineHost(World world, IBackend backend)
    {
        World = world;
        _backend = backend;
        world.Systems.UseOrder(FrameOrder.RankOf);
        // The services every frame asks for are made now, so no frame pays for making them.
        _ = world.Scenes;
        _ = world.Physics;
        _ = world.Platform;
    }

    public World World { get; }

    /// <summary>Runs one frame.</summary>
    public void Step()
    {
        EnsureInitialized();
        var world = World;
        world.Input.BeginFrame();
        var realSeconds = _backend.BeginFrame(world);
        world.Input.EndInput();
        world.Time.Advance(realSeconds);
        world.Scenes.ProcessLoads();
        world.RunStarts();
        world.Systems.Run(FrameStage.BeforeUpdate, world);
        world.RunUpdates();
        world.Routines.Step();
        world.Systems.Run(FrameStage.AfterUpdate, world);
        world.Physics.Step();
        world.RunLateUpdates();
        world.Systems.Run(FrameStage.AfterLateUpdate, world);
        world.FlushDestroyed();
        _backend.Render(world);
    }

    /// <summary>Runs <paramref name="frames"/> frames, stopping early on quit.</summary>
    public void Step(int frames)
    {
        for (var i = 0; i < frames && !IsFinished; i++)
            Step();
    }

    /// <summary>Steps until <paramref name="condition"/> holds or <paramref name="maxFrames"/> have run; returns whether it held.</summary>
    public bool StepUntil(Func<bool> condition, int maxFrames = 10_000)
    {
        for (var i = 0; i < maxFrames && !IsFinished; i++)
        {
            if (condition())
                return true;
            Step();
        }

        return condition();
    }

    /// <summary>True once quitting was requested or the backend closed.</summary>
    public bool IsFinished => World.Platform.QuitRequested || _backend.ShouldClose;

    /// <summary>Runs until quit or until the backend closes, then raises the quit notification.</summary>
    public void Run(int maxFrames = -1)
    {
        var frames = 0;
        while (!IsFinished && (maxFrames < 0 || frames < maxFrames))
        {
            Step();
            frames++;
        }

        World.Platform.NotifyQuit();
    }

    public void Dispose() => _backend.Dispose();

    private void EnsureInitialized()
    {
        if (_initialized)
            return;
        _initialized = true;
        _backend.Initialize(World);
    }
}
