using Engine.Core;
using Engine.Hosting;
using Engine.Raylib.Diagnostics;

namespace Game.Bench;

/// <summary>The same frame drawn by a minimal raw raylib loop, the yardstick for <see cref="RunnerFrameScenario"/>.</summary>
internal sealed class RunnerFrameRawScenario : IBenchScenario
{
    public string Name => "RunnerFrameRaw";

    public string? WhyNotRunnable => WindowCheck.WhyNoDisplay();

    public EngineHost Build()
    {
        var world = new World(1);
        world.Time.TargetFrameRate = -1;
        RunnerFrameWorld.Build(world);
        return new EngineHost(world, new RawRaylibBackend());
    }
}
