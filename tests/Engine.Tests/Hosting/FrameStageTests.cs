using Engine.Core;

namespace Engine.Tests.Hosting;

public sealed class FrameStageTests
{
    private sealed class Probe : Component
    {
        public List<string> Calls { get; init; } = [];

        protected internal override void Start() => Calls.Add("Start");

        protected internal override void Update() => Calls.Add("Update");

        protected internal override void LateUpdate() => Calls.Add("LateUpdate");
    }

    private sealed class Before(List<string> calls) : IFrameSystem
    {
        public void Step(World world) => calls.Add("BeforeUpdate");
    }

    private sealed class After(List<string> calls) : IFrameSystem
    {
        public void Step(World world) => calls.Add("AfterUpdate");
    }

    private sealed class AfterLate(List<string> calls) : IFrameSystem
    {
        public void Step(World world) => calls.Add("AfterLateUpdate");
    }

    [Fact]
    public void Modules_run_at_their_stage_between_component_callbacks()
    {
        using var test = new TestWorld();
        var calls = new List<string>();
        test.World.Systems.GetOrAdd(() => new AfterLate(calls), FrameStage.AfterLateUpdate);
        test.World.Systems.GetOrAdd(() => new After(calls), FrameStage.AfterUpdate);
        test.World.Systems.GetOrAdd(() => new Before(calls), FrameStage.BeforeUpdate);
        test.World.CreateObject("p").AddComponent(new Probe { Calls = calls });

        test.Step();

        Assert.Equal(["Start", "BeforeUpdate", "Update", "AfterUpdate", "LateUpdate", "AfterLateUpdate"], calls);
    }
}
