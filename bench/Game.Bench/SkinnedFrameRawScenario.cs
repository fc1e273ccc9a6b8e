using Engine.Core;
using Engine.Hosting;
using Engine.Raylib.Diagnostics;

namespace Game.Bench;

/// <summary>The skinned runner frame drawn by the raw raylib loop, the yardstick for <see cref="SkinnedFrameScenario"/>.</summary>
internal sealed class SkinnedFrameRawScenario : IBenchScenario
{
    public string Name => "SkinnedFrameRaw";

    public string? WhyNotRunnable => WindowCheck.WhyNoDisplay();

    public EngineHost Build()
    {
        var world = new World(1);
        world.Time.TargetFrameRate = -1;
        RunnerFrameWorld.Build(world, skinned: true);
        return new EngineHost(world, new RawRaylibBackend());
    }
}
