/*
 * Checks when the world's frame systems run relative to component callbacks, and in what order
 * within a stage. Small recording systems and a probe component append to one shared list, so a
 * single comparison shows the order of a whole frame. Other tests compare the registered engine
 * systems with the lists in FrameOrder, and check that a system cannot be registered at two
 * stages.
 */
using Engine.Animation;
using Engine.Audio;
using Engine.Cameras;
using Engine.Core;
using Engine.Hosting;
using Engine.Rendering.Particles;
using Engine.Splines;
using Engine.Tweening;
using Engine.UI;

namespace Engine.Tests.Hosting;

public sealed class FrameStageTests
{
    private sealed class Probe : Component
    {
        /// <summary>
        /// Set at creation so that the probe writes into the same list as the recording systems.
        /// </summary>
        public List<string> Calls { get; init; } = [];

        protected internal override void Start() => Calls.Add("Start");

        protected internal override void Update() => Calls.Add("Update");

        protected internal override void LateUpdate() => Calls.Add("LateUpdate");
    }

    private sealed class Before(List<string> calls) : IFrameSystem
    {
        public void Step(World world) => calls.Add("BeforeUpdate");
    }

    /// <summary>
    /// FrameOrder does not list this type, so it also serves as the unlisted module that must run
    /// after the listed ones.
    /// </summary>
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
        // Registered from the last stage to the first, so the expected order can only come from
        // the stages and not from the order of registration.
        test.World.Systems.GetOrAdd(() => new AfterLate(calls), FrameStage.AfterLateUpdate);
        test.World.Systems.GetOrAdd(() => new After(calls), FrameStage.AfterUpdate);
        test.World.Systems.GetOrAdd(() => new Before(calls), FrameStage.BeforeUpdate);
        test.World.CreateObject("p").AddComponent(new Probe { Calls = calls });

        test.Step();

        Assert.Equal(["Start", "BeforeUpdate", "Update", "AfterUpdate", "LateUpdate", "AfterLateUpdate"], calls);
    }

    [Fact]
    public void Modules_of_a_stage_run_in_the_written_order_whatever_order_they_were_first_used_and_unlisted_ones_last()
    {
        using var test = new TestWorld();
        var world = test.World;
        var systems = world.Systems;
        var calls = new List<string>();
        // Registered first on purpose: it must still come out last.
        systems.GetOrAdd(() => new After(calls), FrameStage.AfterUpdate);
        systems.GetOrAdd(static () => new ParticleSimulation(), FrameStage.AfterUpdate);
        PathFollowerSystem.Of(world);
        systems.GetOrAdd(static () => new AnimatorSystem(), FrameStage.AfterUpdate);
        Tweens.Of(world);
        AudioSystem.Of(world);
        CameraRig.Of(world);
        EventSystem.Of(world);

        Assert.Equal(
            [typeof(TweenEngine), typeof(AnimatorSystem), typeof(PathFollowerSystem), typeof(ParticleSimulation), typeof(After)],
            systems.At(FrameStage.AfterUpdate).Select(module => module.GetType()));
        // These two stages are compared with their full lists, so a module added to either list
        // must also be present in this world for the test to pass.
        Assert.Equal(FrameOrder.Of(FrameStage.AfterLateUpdate), systems.At(FrameStage.AfterLateUpdate).Select(module => module.GetType()));
        Assert.Equal(FrameOrder.Of(FrameStage.BeforeUpdate), systems.At(FrameStage.BeforeUpdate).Select(module => module.GetType()));
    }

    [Fact]
    public void Every_engine_module_is_written_down_once_at_one_stage()
    {
        // Reflection finds the concrete IFrameSystem types in the engine assembly and compares
        // them with the lists of the stages together. A new system missing from FrameOrder fails
        // here, and so does one listed twice. Sorting by name makes the comparison independent of
        // stage and order.
        var listed = Enum.GetValues<FrameStage>().SelectMany(FrameOrder.Of).ToList();
        var modules = typeof(World).Assembly.GetTypes()
            .Where(type => typeof(IFrameSystem).IsAssignableFrom(type) && type is { IsInterface: false, IsAbstract: false });

        Assert.Equal(listed.Count, listed.Distinct().Count());
        Assert.Equal(modules.OrderBy(type => type.Name), listed.OrderBy(type => type.Name));
    }

    /// <summary>
    /// A module is identified by its type, so a new factory for After still meets the first
    /// registration. Leaving out the stage means a module that is not stepped, and that conflicts
    /// too.
    /// </summary>
    [Fact]
    public void A_module_asked_for_at_a_second_stage_is_a_clear_error()
    {
        using var test = new TestWorld();
        var calls = new List<string>();
        test.World.Systems.GetOrAdd(() => new After(calls), FrameStage.AfterUpdate);

        var atAnother = Assert.Throws<InvalidOperationException>(() => test.World.Systems.GetOrAdd(() => new After(calls), FrameStage.AfterLateUpdate));
        var unstepped = Assert.Throws<InvalidOperationException>(() => test.World.Systems.GetOrAdd(() => new After(calls)));

        Assert.Equal("The module After is already registered at the AfterUpdate stage; it cannot also run at the AfterLateUpdate stage.", atAnother.Message);
        Assert.Equal("The module After is already registered at the AfterUpdate stage; it cannot also run as a module that is not stepped.", unstepped.Message);
        test.Step();
        // A single call shows that the two refused requests left no extra registration behind.
        Assert.Equal(["AfterUpdate"], calls);
    }
}
