using Content;
using Engine.Core;
using Engine.Hosting;
using Infrastructure;
using Infrastructure.States;

namespace Game.Bench;

/// <summary>
/// The real game's first level won at once: the win screen is up with the roulette's arrow sweeping back and forth
/// and the companion waiting at the finish, which is where the game stands until the player chooses.
/// </summary>
internal sealed class WinRouletteScenario : IBenchScenario
{
    public string Name => "win-roulette";

    public EngineHost Build()
    {
        // Another scenario may have booted a game in this process already.
        GameStatics.Reset();
        var world = new World(seed: 7);
        GameContent.Register(world);
        world.Scenes.LoadSceneAsync(BootstrapState.Initial);
        var host = new EngineHost(world, new HeadlessBackend());
        host.Step(10);
        EventBus.RaiseTriggerWin();
        host.Step((int)((GameLoopState.TriggerWinDelay + 2f) * 60f));
        return host;
    }
}
