using System.Numerics;
using Content;
using Engine.Core;
using Engine.Hosting;
using Engine.Physics;
using Infrastructure;

namespace Game.Tests.Runner.RoadElements;

/// <summary>
/// Track elements from their real templates on a headless host, and runner probes that touch them: a rigid body with
/// a trigger, tagged as the player or the opponent, reacting to each contact the way the runners' handlers do.
/// </summary>
internal sealed class TrackScene : IDisposable
{
    public TrackScene()
    {
        GameStatics.Reset();
        World = new World(1) { RethrowComponentExceptions = true };
        World.Log.AddSink(Log);
        GameContent.RegisterAssets(World);
        Host = new EngineHost(World, new HeadlessBackend());
    }

    public World World { get; }

    public EngineHost Host { get; }

    public CapturingLogSink Log { get; } = new();

    public GameObject Place(string template, Vector3 position) => World.Templates.Instantiate(template, position, Quaternion.Identity);

    public RunnerProbe Runner(string tag, Vector3 position)
    {
        var runner = World.CreateObject(tag, position, Quaternion.Identity);
        runner.Tag = tag;
        runner.AddComponent<Rigidbody>();
        runner.AddComponent(new SphereCollider { Radius = 0.35f, Center = new Vector3(0f, 0.9f, 0f) });
        return runner.AddComponent<RunnerProbe>();
    }

    /// <summary>Moves <paramref name="runner"/> along z to <paramref name="toZ"/> in steps of 0.2, one frame each.</summary>
    public void RunTo(RunnerProbe runner, float toZ)
    {
        Host.Step();
        while (runner.Transform.Position.Z < toZ)
        {
            runner.Transform.Position += new Vector3(0f, 0f, 0.2f);
            Host.Step();
        }
    }

    public void Dispose()
    {
        Host.Dispose();
        GameStatics.Reset();
    }
}
