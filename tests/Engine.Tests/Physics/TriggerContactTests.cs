/*
 * Checks when trigger contacts begin and end, who is told and in what order. Most tests build
 * logged colliders, change a pose, shape or state, step the world, and compare the shared log,
 * where each line starts with the frame number. Contacts are worked out during a step, so a change
 * made between steps shows up in the next one. Other tests cover callbacks that change the world
 * and a long track that exercises the broad phase.
 */
using System.Numerics;
using Engine.Core;
using Engine.Physics;

namespace Engine.Tests.Physics;

public sealed class TriggerContactTests
{
    /// <summary>
    /// The runner stands on whole z values. For the box, 9 is the first value inside the range and
    /// 12 the first beyond it; for the sphere the range is 7.5 to 12.5, which gives 8 and 13.
    /// </summary>
    [Theory]
    // A runner sphere of radius 0.5 at z = frame touches a box reaching z 9..11 while z is in [8.5, 11.5].
    [InlineData("box", 9, 12)]
    // It touches a sphere of radius 2 at z = 10 while |z - 10| <= 2.5.
    [InlineData("sphere", 8, 13)]
    public void Moving_body_enters_once_and_exits_once_on_both_sides(string target, int enterFrame, int exitFrame)
    {
        using var test = new TestWorld();
        var lines = new List<string>();
        var runner = Triggers.Sphere(test.World, "runner", Vector3.Zero, 0.5f, lines, body: true);
        if (target == "box")
            Triggers.Box(test.World, "gate", new Vector3(0, 0, 10), new Vector3(2, 2, 2), lines);
        else
            Triggers.Sphere(test.World, "gate", new Vector3(0, 0, 10), 2f, lines);

        for (var frame = 1; frame <= 20; frame++)
        {
            // Moved before the step, so the frame number in the log equals the runner's z.
            runner.Transform.Position = new Vector3(0, 0, frame);
            test.Step();
        }

        // The side with the body is told first, then the static side, on exit as well as on enter.
        Assert.Equal(
            [$"{enterFrame} runner+gate", $"{enterFrame} gate+runner", $"{exitFrame} runner-gate", $"{exitFrame} gate-runner"],
            lines);
    }

    /// <summary>
    /// Unturned, the box ends at x = 1, short of a probe that starts at 1.2. Turned by 45 degrees
    /// its corner reaches 1.41 and touches it. The point (1, 1) is a corner of the unturned box,
    /// but lies 1.41 from the centre along a face normal of the turned one, whose face is at 1.
    /// World-aligned bounds alone would wrongly report that last case as a touch.
    /// </summary>
    [Theory]
    // A 2x2x2 box at the origin, turned about the vertical, against a small probe.
    [InlineData(0f, 1.3f, 0f, "sphere", false)]
    [InlineData(45f, 1.3f, 0f, "sphere", true)]
    [InlineData(0f, 1f, 1f, "sphere", true)]
    [InlineData(45f, 1f, 1f, "sphere", false)]
    [InlineData(0f, 1.3f, 0f, "box", false)]
    [InlineData(45f, 1.3f, 0f, "box", true)]
    [InlineData(0f, 1f, 1f, "box", true)]
    [InlineData(45f, 1f, 1f, "box", false)]
    public void Rotated_box_uses_its_orientation(float yaw, float x, float z, string probe, bool touches)
    {
        using var test = new TestWorld();
        var lines = new List<string>();
        var gate = Triggers.Box(test.World, "gate", Vector3.Zero, new Vector3(2, 2, 2), lines);
        gate.Transform.Rotation = MathUtil.Euler(0, yaw, 0);
        var position = new Vector3(x, 0, z);
        if (probe == "sphere")
            Triggers.Sphere(test.World, "probe", position, 0.1f, lines, body: true);
        else
            Triggers.Box(test.World, "probe", position, new Vector3(0.2f, 0.2f, 0.2f), lines, body: true);

        test.Step();

        Assert.Equal(touches, lines.Contains("1 probe+gate"));
        // The count is checked beside the log, so a contact that is stored but not reported, or
        // the reverse, also fails.
        Assert.Equal(touches ? 1 : 0, test.World.Physics.ContactCount);
    }

    /// <summary>
    /// Each cube reaches √2 towards the other, so they part at 2√2, about 2.83: 2.75 still overlaps
    /// and 2.9 does not. Testing face normals alone would miss the gap at 2.9.
    /// </summary>
    [Theory]
    // Two unit-half cubes turned 45° about different axes: their nearest edges cross at a height of 2.83,
    // and only the cross product of those edges separates them above it.
    [InlineData(2.75f, true)]
    [InlineData(2.9f, false)]
    public void Boxes_separated_only_by_an_edge_axis_are_apart(float height, bool touches)
    {
        using var test = new TestWorld();
        var lines = new List<string>();
        var lower = Triggers.Box(test.World, "lower", Vector3.Zero, new Vector3(2, 2, 2), lines);
        lower.Transform.Rotation = MathUtil.Euler(0, 0, 45);
        var upper = Triggers.Box(test.World, "upper", new Vector3(0, height, 0), new Vector3(2, 2, 2), lines, body: true);
        upper.Transform.Rotation = MathUtil.Euler(45, 0, 0);
        // Turned as a whole so that the separating direction is not a world axis the bounds could use.
        var pivot = test.World.CreateObject("pivot");
        // The pivot has not been turned yet, so attaching the cubes leaves them in place. The turn
        // afterwards carries both together and keeps their gap.
        lower.Transform.SetParent(pivot.Transform);
        upper.Transform.SetParent(pivot.Transform);
        pivot.Transform.Rotation = MathUtil.Euler(20, 30, 10);

        test.Step();

        Assert.Equal(touches ? 1 : 0, test.World.Physics.ContactCount);
    }

    [Fact]
    public void Box_is_oriented_and_scaled_by_its_parents()
    {
        using var test = new TestWorld();
        var lines = new List<string>();
        var track = test.World.CreateObject("track");
        track.Transform.Rotation = MathUtil.Euler(0, 90, 0);
        track.Transform.LocalScale = new Vector3(1, 1, 4);
        var gate = Triggers.Box(test.World, "gate", Vector3.Zero, Vector3.One, lines);
        // Keeping the local pose lets the gate take on the track's turn and stretch; keeping the
        // world pose would cancel both.
        gate.Transform.SetParent(track.Transform, worldPositionStays: false);
        gate.Center = new Vector3(0, 0, 1);
        // Local z runs along world x and is scaled by 4: the box covers world x 2..6.
        var runner = Triggers.Sphere(test.World, "runner", new Vector3(5.5f, 0, 0), 0.25f, lines, body: true);

        test.Step();
        // At x = 7 the runner's near side is at 6.75, past the end of the box at 6.
        runner.Transform.Position = new Vector3(7f, 0, 0);
        test.Step();

        Assert.Equal(["1 runner+gate", "1 gate+runner", "2 runner-gate", "2 gate-runner"], lines);
    }

    /// <summary>
    /// The exit is logged in the step after the collider is switched off, and both sides hear it.
    /// Frames 3 and 4 stay silent, and the enter comes with frame 5.
    /// </summary>
    [Fact]
    public void Disabled_collider_exits_stays_out_and_enters_again_when_enabled()
    {
        using var test = new TestWorld();
        var lines = new List<string>();
        Triggers.Sphere(test.World, "runner", Vector3.Zero, 0.5f, lines, body: true);
        var gate = Triggers.Box(test.World, "gate", Vector3.Zero, Vector3.One, lines);

        test.Step();
        gate.Enabled = false;
        test.Step(3);
        gate.Enabled = true;
        test.Step();
        // Off and on between two steps: the old contact ends and a new one begins.
        gate.Enabled = false;
        gate.Enabled = true;
        test.Step();

        Assert.Equal(
            [
                "1 runner+gate", "1 gate+runner",
                "2 runner-gate", "2 gate-runner",
                "5 runner+gate", "5 gate+runner",
                "6 runner-gate", "6 gate-runner", "6 runner+gate", "6 gate+runner",
            ],
            lines);
    }

    /// <summary>
    /// The gate is switched off before the first step and never takes part. The collider count of 1
    /// is the runner alone.
    /// </summary>
    [Fact]
    public void Collider_disabled_before_the_body_arrives_never_enters()
    {
        using var test = new TestWorld();
        var lines = new List<string>();
        var runner = Triggers.Sphere(test.World, "runner", new Vector3(0, 0, -5), 0.5f, lines, body: true);
        var gate = Triggers.Box(test.World, "gate", Vector3.Zero, Vector3.One, lines);
        gate.Enabled = false;

        test.Step();
        runner.Transform.Position = Vector3.Zero;
        test.Step();

        Assert.Empty(lines);
        Assert.Equal(1, test.World.Physics.ColliderCount);
    }

    /// <summary>
    /// Both roles are tried, because the runner carries the body and the gate does not.
    /// </summary>
    [Theory]
    [InlineData("gate")]
    [InlineData("runner")]
    public void Deactivated_object_leaves_its_contacts_and_enters_again_when_active(string deactivated)
    {
        using var test = new TestWorld();
        var lines = new List<string>();
        var runner = Triggers.Sphere(test.World, "runner", Vector3.Zero, 0.5f, lines, body: true);
        var gate = Triggers.Box(test.World, "gate", Vector3.Zero, Vector3.One, lines);
        var target = deactivated == "gate" ? gate.GameObject : runner.GameObject;
        var other = deactivated == "gate" ? "runner" : "gate";

        test.Step();
        // Drops the enter lines of frame 1, so only the effects of deactivation remain.
        lines.Clear();
        target.SetActive(false);
        test.Step(2);
        target.SetActive(true);
        // Frames 2 and 3 passed while the object was inactive, so the new contact belongs to frame
        // 4 and is told to both sides again.
        test.Step();

        // The inactive side hears nothing; the other side hears the exit at once.
        Assert.Equal([$"2 {other}-{deactivated}", $"4 runner+gate", $"4 gate+runner"], lines);
    }

    /// <summary>
    /// Both coins overlap the runner from the start, so two contacts are due in frame 1. The runner
    /// hears of coinA first and destroys both coins in that callback. It still gets the exit for
    /// coinA in frame 2, since it was told of that enter, but nothing about coinB.
    /// </summary>
    [Fact]
    public void Callbacks_may_destroy_the_other_object_and_later_contacts_of_the_frame_are_dropped()
    {
        using var test = new TestWorld();
        var lines = new List<string>();
        var coins = new[]
        {
            Triggers.Sphere(test.World, "coinA", new Vector3(0, 0, 0.2f), 0.3f, lines),
            Triggers.Sphere(test.World, "coinB", new Vector3(0, 0, -0.2f), 0.3f, lines),
        };
        var runner = Triggers.Sphere(test.World, "runner", Vector3.Zero, 0.5f, lines, body: true);
        runner.GetComponent<ContactLog>()!.OnEnter = _ =>
        {
            foreach (var coin in coins)
                test.World.Destroy(coin.GameObject);
        };

        test.Step(3);

        // The first coin's own side is gone before its turn; the second coin is gone before its enter.
        Assert.Equal(["1 runner+coinA", "2 runner-coinA"], lines);
        Assert.Equal(0, test.World.Physics.ContactCount);
        // Only the runner is left; both coins are gone from the world as well as from physics.
        Assert.Equal(1, test.World.ObjectCount);
    }

    /// <summary>
    /// The gate is told second, so both enter lines are written before its callback changes
    /// anything. The disabled gate, the moved runner and the new box then take effect in frame 2,
    /// where exits are reported ahead of enters.
    /// </summary>
    [Fact]
    public void Callbacks_may_move_disable_and_add_colliders()
    {
        using var test = new TestWorld();
        var lines = new List<string>();
        var runner = Triggers.Sphere(test.World, "runner", Vector3.Zero, 0.5f, lines, body: true);
        var gate = Triggers.Box(test.World, "gate", Vector3.Zero, Vector3.One, lines);
        gate.GetComponent<ContactLog>()!.OnEnter = _ =>
        {
            gate.Enabled = false;
            runner.Transform.Position = new Vector3(0, 0, 10);
            Triggers.Box(test.World, "late", new Vector3(0, 0, 10), Vector3.One, lines);
        };

        test.Step(2);

        Assert.Equal(["1 runner+gate", "1 gate+runner", "2 runner-gate", "2 gate-runner", "2 runner+late", "2 late+runner"], lines);
    }

    /// <summary>
    /// The runner's surface facing the gate is at z = 2.5. A gate of depth 6 reaches 3 and touches
    /// it in frame 2; the unit gate reaches only 0.5 and parts in frame 3. Centred at 2.5 it covers
    /// 2 to 3 and touches again in frame 4.
    /// </summary>
    [Fact]
    public void Shape_changes_at_run_time_start_and_end_contacts()
    {
        using var test = new TestWorld();
        var lines = new List<string>();
        var runner = Triggers.Sphere(test.World, "runner", new Vector3(0, 0, 3), 0.5f, lines, body: true);
        var gate = Triggers.Box(test.World, "gate", Vector3.Zero, Vector3.One, lines);

        test.Step();
        gate.Size = new Vector3(1, 1, 6);
        test.Step();
        gate.Size = Vector3.One;
        test.Step();
        gate.Center = new Vector3(0, 0, 2.5f);
        test.Step();
        // The gate moves back while the runner grows to reach it: the contact simply goes on.
        gate.Center = Vector3.Zero;
        // With radius 2.5 the runner's surface comes to z = 0.5, exactly the gate's face. Touching
        // counts as contact, so frame 5 logs nothing; shrinking back ends it in frame 6.
        runner.Radius = 2.5f;
        test.Step();
        runner.Radius = 0.5f;
        test.Step();

        Assert.Equal(
            [
                "2 runner+gate", "2 gate+runner", "3 runner-gate", "3 gate-runner",
                "4 runner+gate", "4 gate+runner", "6 runner-gate", "6 gate-runner",
            ],
            lines);
    }

    /// <summary>
    /// The two boxes lie in the same place from the start, so only the body decides whether they
    /// are reported. Adding it starts the contact in frame 3, and destroying just that component
    /// ends it in frame 4 while both colliders stay.
    /// </summary>
    [Fact]
    public void Static_pairs_are_silent_until_one_side_gets_a_rigidbody()
    {
        using var test = new TestWorld();
        var lines = new List<string>();
        Triggers.Box(test.World, "wall", Vector3.Zero, Vector3.One, lines);
        var gate = Triggers.Box(test.World, "gate", Vector3.Zero, Vector3.One, lines);

        test.Step(2);
        Assert.Empty(lines);

        var body = gate.GameObject.AddComponent<Rigidbody>();
        test.Step();
        test.World.Destroy(body);
        test.Step();

        Assert.Equal(["3 gate+wall", "3 wall+gate", "4 gate-wall", "4 wall-gate"], lines);
    }

    /// <summary>
    /// One trigger is enough, whichever side has the body. Two solid colliders give no trigger
    /// contact although they overlap.
    /// </summary>
    [Theory]
    [InlineData(true, true, 1)]
    [InlineData(false, true, 1)]
    [InlineData(true, false, 1)]
    [InlineData(false, false, 0)]
    public void A_pair_needs_a_trigger_on_either_side(bool runnerIsTrigger, bool gateIsTrigger, int contacts)
    {
        using var test = new TestWorld();
        var lines = new List<string>();
        Triggers.Sphere(test.World, "runner", Vector3.Zero, 0.5f, lines, body: true).IsTrigger = runnerIsTrigger;
        Triggers.Box(test.World, "gate", Vector3.Zero, Vector3.One, lines).IsTrigger = gateIsTrigger;

        test.Step();

        Assert.Equal(contacts, test.World.Physics.ContactCount);
        // A contact writes two lines, one from each side.
        Assert.Equal(contacts * 2, lines.Count);
    }

    [Fact]
    public void Two_bodies_meet_once_and_colliders_of_one_body_ignore_each_other()
    {
        using var test = new TestWorld();
        var lines = new List<string>();
        var player = Triggers.Sphere(test.World, "player", Vector3.Zero, 0.5f, lines, body: true);
        var feet = Triggers.Box(test.World, "feet", Vector3.Zero, Vector3.One, lines);
        // Joining the player's hierarchy makes the feet part of its body, so the overlap between
        // feet and player must not become a contact.
        feet.Transform.SetParent(player.Transform);
        Triggers.Sphere(test.World, "opponent", new Vector3(0.5f, 0, 0), 0.5f, lines, body: true);

        test.Step();

        // The feet are a child of the player's body: their contact is told to the player too.
        Assert.Equal(2, test.World.Physics.ContactCount);
        // The three lines are the feet's own, the player's own, and the feet's contact passed on
        // to the player. The opponent hears twice, once for each collider it touches.
        Assert.Equal(3, lines.Count(l => l.EndsWith("+opponent", StringComparison.Ordinal)));
        Assert.Equal(2, lines.Count(l => l.StartsWith("1 opponent+", StringComparison.Ordinal)));
        Assert.Equal(2, lines.Count(l => l == "1 player+opponent"));
        Assert.Single(lines, "1 feet+opponent");
        Assert.Same(player.GetComponent<Rigidbody>(), feet.AttachedRigidbody);
    }

    /// <summary>
    /// The gates stand 5 apart and swing between x = -1, 0 and 1, all within the runner's width of
    /// 3. The runner is 1 deep and a gate 0.5, so they overlap over 1.5 of travel; steps of 0.75
    /// cannot jump over one.
    /// </summary>
    [Fact]
    public void Broad_phase_finds_every_trigger_along_a_long_track_once()
    {
        using var test = new TestWorld();
        var lines = new List<string>();
        const int gates = 300;
        for (var i = 0; i < gates; i++)
            Triggers.Box(test.World, $"gate{i}", new Vector3(i % 3 - 1, 0, 10 + i * 5), new Vector3(1, 2, 0.5f), lines);
        // Far larger than the grid cells: tested against every body instead.
        Triggers.Box(test.World, "ground", new Vector3(0, -1, 1000), new Vector3(10, 1.5f, 2000), lines);
        // A NaN position must neither produce contacts nor disturb those of the other colliders.
        Triggers.Box(test.World, "broken", new Vector3(float.NaN, 0, 0), Vector3.One, lines);
        var runner = Triggers.Box(test.World, "runner", new Vector3(0, 0, 0), new Vector3(3, 1, 1), lines, body: true);

        for (var z = 0f; z <= 1600f; z += 0.75f)
        {
            runner.Transform.Position = new Vector3(0, 0, z);
            // Changing the cell size halfway forces the grid to change while contacts are open.
            // None may be lost or reported again, and the counts below would show it.
            if (z > 800f && test.World.Physics.CellSize < 8f)
                test.World.Physics.CellSize = 8f;
            test.Step();
        }

        // The leading space picks the lines written by the runner itself, since in the other
        // side's lines its name follows a plus or minus sign.
        var runnerLines = lines.Where(l => l.Contains(" runner", StringComparison.Ordinal)).ToList();
        // The extra enter is the ground, which the runner touches from the first step to the last.
        // It is never left, so exits number one fewer.
        Assert.Equal(gates + 1, runnerLines.Count(l => l.Contains(" runner+", StringComparison.Ordinal)));
        Assert.Equal(gates, runnerLines.Count(l => l.Contains(" runner-", StringComparison.Ordinal)));
        // Lines carry the frame number, so a repeated line means one event was reported twice in a
        // frame.
        Assert.Equal(runnerLines.Distinct().Count(), runnerLines.Count);
        Assert.DoesNotContain(lines, l => l.Contains("broken", StringComparison.Ordinal));
    }

    /// <summary>
    /// The body stays still and the static trigger comes to it, moved only through its grandparent.
    /// Physics must notice a pose change that was made on neither collider.
    /// </summary>
    [Fact]
    public void Trigger_moved_with_its_level_reaches_a_resting_body()
    {
        using var test = new TestWorld();
        var lines = new List<string>();
        Triggers.Sphere(test.World, "runner", Vector3.Zero, 0.5f, lines, body: true);
        var level = test.World.CreateObject("level");
        var section = test.World.CreateObject("section", level.Transform);
        var zone = Triggers.Box(test.World, "zone", new Vector3(0, 0, 30), Vector3.One, lines);
        zone.Transform.SetParent(section.Transform);

        // Only the level root moves; the zone two levels down follows it.
        for (var frame = 1; frame <= 60 && lines.Count == 0; frame++)
        {
            // After 29 frames the zone's centre is at 30 - 29 = 1 and its near face at 0.5, the
            // runner's radius. The loop ends at the first contact, or after 60 frames if none
            // comes.
            level.Transform.Position -= new Vector3(0, 0, 1);
            test.Step();
        }

        // The zone's near face reaches the runner's surface at z = 1.
        Assert.Equal(["29 runner+zone", "29 zone+runner"], lines);
    }
}
