/*
 * Pins the order and timing of component callbacks in a World, and how active state, enabling,
 * reparenting, destruction and exceptions affect them. The usual path is to build a TestWorld,
 * attach Probe components through AddProbe, step frames and compare the recorded calls with an
 * exact sequence. Probes in one test append to the same list, so it shows the order across objects
 * as well as within one. Clearing the list between phases limits the next assertion to what
 * happened since.
 */
using Engine.Core;

namespace Engine.Tests.Core;

public sealed class LifecycleTests
{
    private sealed class Probe : Component
    {
        /// <summary>
        /// Has to be set before the probe is attached, because Awake and OnEnable can already run
        /// inside AddComponent; calls recorded before a later swap would stay in the old list.
        /// </summary>
        public List<string> Calls { get; set; } = [];

        /// <summary>
        /// Runs after the Update entry is recorded, so whatever the hook causes appears behind
        /// "name.Update" in the list.
        /// </summary>
        public Action<Probe>? OnUpdateHook { get; set; }

        protected internal override void Awake() => Calls.Add($"{Name}.Awake");

        protected internal override void OnEnable() => Calls.Add($"{Name}.OnEnable");

        protected internal override void Start() => Calls.Add($"{Name}.Start");

        protected internal override void Update()
        {
            Calls.Add($"{Name}.Update");
            OnUpdateHook?.Invoke(this);
        }

        protected internal override void LateUpdate() => Calls.Add($"{Name}.LateUpdate");

        protected internal override void OnDisable() => Calls.Add($"{Name}.OnDisable");

        protected internal override void OnDestroy() => Calls.Add($"{Name}.OnDestroy");
    }

    private static Probe AddProbe(World world, string name, List<string> calls, Transform? parent = null)
    {
        var probe = new Probe { Calls = calls };
        world.CreateObject(name, parent).AddComponent(probe);
        return probe;
    }

    [Fact]
    public void Callbacks_run_in_lifecycle_order_across_frames()
    {
        using var test = new TestWorld();
        var calls = new List<string>();
        var probe = AddProbe(test.World, "a", calls);
        // Attaching to an active object runs Awake and OnEnable on the spot, while Start waits for
        // the next step.
        Assert.Equal(["a.Awake", "a.OnEnable"], calls);

        test.Step();
        Assert.Equal(["a.Awake", "a.OnEnable", "a.Start", "a.Update", "a.LateUpdate"], calls);

        calls.Clear();
        test.World.Destroy(probe.GameObject);
        // Destroy disables at once but leaves the object counted; OnDestroy and the removal happen
        // during the following step.
        Assert.Equal(["a.OnDisable"], calls);
        Assert.Equal(1, test.World.ObjectCount);
        test.Step();
        Assert.Equal(["a.OnDisable", "a.OnDestroy"], calls);
        Assert.Equal(0, test.World.ObjectCount);
    }

    [Fact]
    public void Object_created_during_update_starts_next_frame_and_destroy_during_update_is_deferred()
    {
        using var test = new TestWorld();
        var calls = new List<string>();
        var victim = AddProbe(test.World, "victim", calls);
        var spawner = AddProbe(test.World, "spawner", calls);
        spawner.OnUpdateHook = self =>
        {
            // The first step is frame 1, so the hook stays idle until both probes have started. It
            // acts in frame 2 only, which keeps the third step from spawning another child.
            if (test.World.Time.FrameCount != 2)
                return;
            AddProbe(test.World, "child", calls);
            test.World.Destroy(victim.GameObject);
        };
        test.Step();
        calls.Clear();

        test.Step();
        // The victim was added first, so its Update has already run when the spawner destroys it.
        // Being disabled, it gets no LateUpdate, and its OnDestroy comes after the LateUpdate
        // pass. The child wakes immediately but has no Start or update in the frame that created
        // it.
        Assert.Equal(
            ["victim.Update", "spawner.Update", "child.Awake", "child.OnEnable", "victim.OnDisable", "spawner.LateUpdate", "victim.OnDestroy"],
            calls);

        calls.Clear();
        test.Step();
        // The pending Start runs ahead of the whole Update pass, so child.Start precedes even the
        // older spawner's Update.
        Assert.Equal(["child.Start", "spawner.Update", "child.Update", "spawner.LateUpdate", "child.LateUpdate"], calls);
    }

    [Fact]
    public void Inactive_parent_defers_awake_until_activation_and_propagates_to_children()
    {
        using var test = new TestWorld();
        var calls = new List<string>();
        var parent = test.World.CreateObject("parent");
        // Switched off before the children are attached, so that their Awake is held back from the
        // start.
        parent.SetActive(false);
        var child = AddProbe(test.World, "child", calls, parent.Transform);
        var grandchild = AddProbe(test.World, "grandchild", calls, child.Transform);
        Assert.Empty(calls);
        Assert.False(child.GameObject.ActiveInHierarchy);
        Assert.True(child.GameObject.ActiveSelf);

        // With its own flag off, the child stays inactive although the parent comes back, and so
        // does the grandchild below it: an object needs its own flag and those of its ancestors.
        child.GameObject.SetActive(false);
        parent.SetActive(true);
        Assert.Empty(calls);
        Assert.False(grandchild.GameObject.ActiveInHierarchy);

        // Activation goes down the tree, finishing Awake and OnEnable on one object before it
        // reaches the next level.
        child.GameObject.SetActive(true);
        Assert.Equal(["child.Awake", "child.OnEnable", "grandchild.Awake", "grandchild.OnEnable"], calls);

        calls.Clear();
        parent.SetActive(false);
        Assert.Equal(["child.OnDisable", "grandchild.OnDisable"], calls);
    }

    [Fact]
    public void Reparenting_under_an_inactive_object_deactivates_and_keeps_world_pose()
    {
        using var test = new TestWorld();
        var calls = new List<string>();
        var inactive = test.World.CreateObject("inactive");
        // Keeping world position (1, 2, 3) under a parent at x = 5 needs a local x of 1 - 5 = -4,
        // while y and z are unchanged.
        inactive.Transform.Position = new System.Numerics.Vector3(5, 0, 0);
        inactive.SetActive(false);
        var probe = AddProbe(test.World, "p", calls);
        probe.Transform.Position = new System.Numerics.Vector3(1, 2, 3);
        calls.Clear();

        probe.Transform.SetParent(inactive.Transform, worldPositionStays: true);

        Assert.Equal(["p.OnDisable"], calls);
        Assert.Equal(new System.Numerics.Vector3(-4, 2, 3), probe.Transform.LocalPosition);
        Assert.Equal(new System.Numerics.Vector3(1, 2, 3), probe.Transform.Position);
    }

    [Fact]
    public void Disabled_component_skips_updates_and_start_waits_until_enabled()
    {
        using var test = new TestWorld();
        var calls = new List<string>();
        // Enabled is cleared before attaching, so Awake still runs but OnEnable does not, and two
        // whole steps pass without Start.
        var probe = new Probe { Calls = calls, Enabled = false };
        test.World.CreateObject("p").AddComponent(probe);
        test.Step(2);
        Assert.Equal(["p.Awake"], calls);

        probe.Enabled = true;
        test.Step();
        Assert.Equal(["p.Awake", "p.OnEnable", "p.Start", "p.Update", "p.LateUpdate"], calls);
    }

    [Fact]
    public void Component_lookups_skip_inactive_children_unless_asked()
    {
        using var test = new TestWorld();
        var calls = new List<string>();
        var root = test.World.CreateObject("root");
        // Attached first and therefore first in search order, so a lookup that failed to skip
        // inactive objects would return it instead of visible.
        var hidden = AddProbe(test.World, "hidden", calls, root.Transform);
        hidden.GameObject.SetActive(false);
        var visible = AddProbe(test.World, "visible", calls, root.Transform);
        var nested = AddProbe(test.World, "nested", calls, visible.Transform);

        Assert.Same(visible, root.GetComponentInChildren<Probe>());
        Assert.Same(hidden, root.GetComponentInChildren<Probe>(includeInactive: true));
        Assert.Equal([visible, nested], root.GetComponentsInChildren<Probe>());
        Assert.Equal([hidden, visible, nested], root.GetComponentsInChildren<Probe>(includeInactive: true));
        // The search upwards begins at the object itself, so nested finds its own probe before the
        // one on its parent.
        Assert.Same(nested, nested.GameObject.GetComponentInParent<Probe>());
        Assert.Same(visible, nested.Transform.Parent!.GameObject.GetComponentInParent<Probe>());
        Assert.Same(visible, test.World.FindObjectOfType<Probe>());
    }

    [Fact]
    public void Destroyed_component_is_gone_from_lookups_at_once_and_its_object_stays()
    {
        using var test = new TestWorld();
        var calls = new List<string>();
        var probe = AddProbe(test.World, "p", calls);
        test.World.Destroy(probe);
        // Checked before any step, since lookups must drop the component right away even though
        // its OnDestroy call is still pending.
        Assert.Null(probe.GameObject.GetComponent<Probe>());
        test.Step();
        Assert.Contains("p.OnDestroy", calls);
        Assert.Empty(probe.GameObject.Components);
        Assert.Equal(1, test.World.ObjectCount);
    }

    [Fact]
    public void A_throwing_component_is_logged_and_the_frame_goes_on()
    {
        using var test = new TestWorld();
        test.World.RethrowComponentExceptions = false;
        var calls = new List<string>();
        // The faulty probe is added before the good one, so good.LateUpdate in the list proves
        // that the frame continued past the exception.
        AddProbe(test.World, "bad", calls).OnUpdateHook = _ => throw new InvalidOperationException("boom");
        AddProbe(test.World, "good", calls);
        test.Step();
        Assert.Contains("good.LateUpdate", calls);
        Assert.Contains(test.LogSink.Messages(LogLevel.Error), m => m.Contains("boom", StringComparison.Ordinal));
    }

    [Fact]
    public void Running_out_of_memory_is_not_swallowed_as_one_faulty_component_but_ends_the_frame_loop()
    {
        using var test = new TestWorld();
        // The same setting that gets ordinary exceptions logged is on here, yet this one must
        // leave Step and write no error entry.
        test.World.RethrowComponentExceptions = false;
        AddProbe(test.World, "hungry", []).OnUpdateHook = _ => throw new OutOfMemoryException();

        Assert.Throws<OutOfMemoryException>(() => test.Step());
        Assert.Empty(test.LogSink.Messages(LogLevel.Error));
    }
}
