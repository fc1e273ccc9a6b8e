using Engine.Core;
using Engine.Hosting;
using Engine.Raylib;

namespace Game.Bench;

/// <summary>The runner frame with the game's skinned runners and Beau, drawn by the engine's desktop backend (run under xvfb-run).</summary>
internal sealed class SkinnedFrameScenario : IBenchScenario
{
    public string Name => "SkinnedFrame";

    public string? WhyNotRunnable => WindowCheck.WhyNoDisplay();

    public EngineHost Build()
    {
        var world = new World(1);
        world.Time.TargetFrameRate = -1;
        RunnerFrameWorld.Build(world, skinned: true);
        return new EngineHost(world, new RaylibBackend(new RaylibBackendOptions { FixedStep = 1f / 60f, Audio = false }));
    }
}
