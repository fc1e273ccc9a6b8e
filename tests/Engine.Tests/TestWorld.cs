using Engine.Core;
using Engine.Hosting;

namespace Engine.Tests;

/// <summary>A world on a headless host at 60 frames per second, with a capturing log and exceptions surfacing.</summary>
internal sealed class TestWorld : IDisposable
{
    public TestWorld(int seed = 1, InputScript? script = null, float step = 1f / 60f)
    {
        World = new World(seed) { RethrowComponentExceptions = true };
        World.Log.AddSink(LogSink);
        Backend = new HeadlessBackend(step, script);
        Host = new EngineHost(World, Backend);
    }

    public World World { get; }

    public HeadlessBackend Backend { get; }

    public EngineHost Host { get; }

    public CapturingLogSink LogSink { get; } = new();

    public void Step(int frames = 1) => Host.Step(frames);

    public void Dispose() => Host.Dispose();
}
