using Content;
using Engine.Core;
using Engine.Hosting;
using Infrastructure.States;

namespace Game.Bench;

/// <summary>
/// The real game booted from "Init" into its first level (track, roads, scenery, runners, camera rig, ambience),
/// then held in the play loop: the cost of a frame of a loaded level before anyone runs.
/// </summary>
internal sealed class FirstLevelScenario : IBenchScenario
{
    public string Name => "first-level";

    public EngineHost Build()
    {
        var world = new World(seed: 7);
        GameContent.Register(world);
        world.Scenes.LoadSceneAsync(BootstrapState.Initial);
        var host = new EngineHost(world, new HeadlessBackend());
        host.Step(10);
        return host;
    }
}
