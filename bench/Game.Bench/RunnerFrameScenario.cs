using Engine.Core;
using Engine.Hosting;
using Engine.Raylib;

namespace Game.Bench;

/// <summary>The typical runner frame drawn by the engine's desktop backend (needs a display; run under xvfb-run).</summary>
internal sealed class RunnerFrameScenario : IBenchScenario
{
    public string Name => "RunnerFrame";

    public string? WhyNotRunnable => WindowCheck.WhyNoDisplay();

    public EngineHost Build()
    {
        var world = new World(1);
        world.Time.TargetFrameRate = -1;
        RunnerFrameWorld.Build(world);
        return new EngineHost(world, new RaylibBackend(new RaylibBackendOptions { FixedStep = 1f / 60f, Audio = false }));
    }
}
