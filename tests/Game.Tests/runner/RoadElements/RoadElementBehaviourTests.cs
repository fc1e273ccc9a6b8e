/*
 * Checks how track elements and helpers behave over time: looping motion, the fairy that clears
 * wrong gates, and zombies that chase. Each test builds its own TrackScene, places objects from
 * templates or by hand, and advances the headless host frame by frame. Timings are therefore frame
 * counts, at 60 frames to the second. Positions are set directly between steps, and a component
 * sees the change when the host next steps.
 */
using System.Numerics;
using Content.RoadElements;
using Entities.Customizers;
using Infrastructure;
using Runner.RoadElements;

namespace Game.Tests.Runner.RoadElements;

public sealed class RoadElementBehaviourTests
{
    [Fact]
    public void Motion_components_loop_until_stopped()
    {
        using var scene = new TrackScene();
        var spinner = scene.World.CreateObject("Spinner").AddComponent(new Rotator { direction = new Vector3(0f, 90f, 0f), duration = 1f });
        var moving = scene.World.CreateObject("Mover").AddComponent(new Mover { direction = new Vector3(2f, 0f, 0f), duration = 0.5f });
        var legs = 0;
        moving.OnLoopComplete += () => legs++;
        var row = scene.World.CreateObject("Row").AddComponent<InARowMovers>();
        row.targets.Add(scene.World.CreateObject("A", row.Transform).Transform);

        scene.Host.Step(61);

        Assert.True(spinner.IsSpinning);
        // One leg lasts 0.5 seconds, or 30 frames. After 61 frames one or two legs are complete,
        // and after 121 frames three or four; the ranges leave room for a late first frame.
        Assert.InRange(legs, 1, 2);
        Assert.InRange(moving.Transform.LocalPosition.X, 0f, 2f);
        Assert.InRange(row.targets[0].LocalPosition.X, -2.8f, 2.8f);
        scene.Host.Step(60);
        Assert.InRange(legs, 3, 4);
        spinner.Stop();
        // The rotator gets 70 frames, more than one full duration of 1 second, to come to rest
        // before its rotation is checked.
        scene.Host.Step(70);
        Assert.False(spinner.IsSpinning);
        // A quaternion and its negative describe the same rotation, so the absolute dot product is
        // compared with 1.
        Assert.Equal(1f, MathF.Abs(Quaternion.Dot(Quaternion.Identity, spinner.Transform.LocalRotation)), 4);
    }

    /// <summary>
    /// Offset and travel have opposite signs: a left-hand element starts shifted to the left and
    /// moves to the right. The rotator's angle takes the sign of the offset, so 90 becomes -90 on
    /// the left.
    /// </summary>
    [Theory]
    [InlineData(Direction.Left, -1f, 1f)]
    [InlineData(Direction.Right, 1f, -1f)]
    public void A_motioner_signs_its_siblings_towards_its_side(Direction side, float offsetSign, float travelSign)
    {
        using var scene = new TrackScene();
        var host = scene.World.CreateObject("Saw");
        // Auto start is off for both siblings, so the motion seen after a single step must have
        // been started by the Motioner.
        var mover = host.AddComponent(new Mover { autoStart = false, startWithOffset = true, offset = new Vector3(1f, 0f, 0f) });
        var rotator = host.AddComponent(new Rotator { autoStart = false, direction = new Vector3(0f, 0f, 90f) });
        host.AddComponent(new Motioner { motionType = MotionType.Dynamic, direction = side });

        scene.Host.Step();

        Assert.Equal(offsetSign, mover.offset.X);
        Assert.Equal(travelSign, mover.direction.X);
        Assert.Equal(90f * offsetSign, rotator.direction.Z);
        Assert.True(mover.IsMoving && rotator.IsSpinning);
    }

    [Fact]
    public void The_fairy_turns_a_wrong_gate_into_a_coin_after_three_quarters_of_a_second_and_leaves_right_gates_alone()
    {
        using var scene = new TrackScene();
        var player = scene.World.CreateObject("Player");
        var fairy = scene.World.Templates.Instantiate(HelperTemplates.Fairy, player.Transform).GetComponent<FairyHelper>()!;
        fairy.Initialize(scene.World.CreateObject("Main Holder", player.Transform).Transform);
        var wrong = scene.Place(GateTemplates.Cloth, new Vector3(0f, 0f, 40f)).GetComponent<Customizer>()!;
        wrong.Right = false;
        var right = scene.Place(GateTemplates.Cloth, new Vector3(0f, 0f, 60f)).GetComponent<Customizer>()!;
        right.Right = true;
        scene.Host.Step();

        player.Transform.Position = new Vector3(0f, 0f, 36f);
        // Fifty frames are more than the 45 that make up three quarters of a second, so a fairy
        // already at work would have removed the gate by now.
        scene.Host.Step(50);
        Assert.True(wrong.GameObject.ActiveSelf); // not before the run starts

        // The player goes back to the start and one frame passes before the run begins, so that
        // she approaches the gate afresh with the fairy active.
        player.Transform.Position = Vector3.Zero;
        scene.Host.Step();
        EventBus.RaiseGameStart();
        player.Transform.Position = new Vector3(0f, 0f, 36f);
        // 44 frames are 0.73 seconds, just short of the delay; three more make 0.78 and pass it.
        scene.Host.Step(44);
        Assert.True(wrong.GameObject.ActiveSelf);
        scene.Host.Step(3);
        Assert.False(wrong.GameObject.ActiveSelf);
        // Exactly one coin in the whole world shows that the gate was replaced once and not on
        // several frames.
        Assert.Single(scene.World.FindObjectsOfType<Money>());

        // She stands 4 units before the right gate, as she did before the wrong one, and waits 60
        // frames, longer than the delay that removed the first.
        player.Transform.Position = new Vector3(0f, 0f, 56f);
        scene.Host.Step(60);
        Assert.True(right.GameObject.ActiveSelf);
    }

    [Fact]
    public void The_players_magic_helper_flies_beside_her_point_to_follow_from_the_start_of_the_run()
    {
        using var scene = new TrackScene();
        var player = scene.World.Templates.Instantiate(Content.Characters.CharacterTemplates.Player).GetComponent<global::Runner.Player.PlayerBase>()!;
        scene.Host.Step();

        player.AddMagicHelper();
        scene.Host.Step();
        var fairy = player.GetComponentInChildren<FairyHelper>()!;
        Assert.Same(player.Transform, fairy.Transform.Parent);
        var gap = fairy.Transform.Position - player.mainHolder!.Position;
        EventBus.RaiseGameStart();
        // Only the point to follow is moved, by 1 unit. The fairy's parent is the player, so a
        // fairy that did not follow would change the gap by far more than the 0.05 allowed.
        player.mainHolder.Position += new Vector3(1f, 0f, 0f);
        scene.Host.Step();

        Assert.True(fairy.Activated);
        Assert.True(Vector3.Distance(gap, fairy.Transform.Position - player.mainHolder.Position) < 0.05f);
    }

    [Fact]
    public void Each_runner_in_a_zombies_zone_starts_a_chase_and_the_first_exit_stops_them_all()
    {
        using var scene = new TrackScene();
        var zombie = scene.Place(HelperTemplates.DirtZombie, new Vector3(0f, 0f, 20f)).GetComponent<Zombie>()!;
        scene.Runner(RoadTags.Player, new Vector3(-1f, 0f, 16f));
        var opponent = scene.Runner(RoadTags.Opponent, new Vector3(1f, 0f, 16f));
        var start = zombie.model!.Position;

        scene.Host.Step(10);
        Assert.True(zombie.InAgroZone);
        Assert.NotEqual(start, zombie.model.Position);

        // The opponent is taken out of the zone while the player stays inside, so the stop must
        // come from the first exit and not from an empty zone.
        opponent.Transform.Position = new Vector3(30f, 0f, 0f);
        scene.Host.Step(3);
        // The position is read after three frames, when the exit has been handled. Ten further
        // frames must leave it exactly the same.
        var stopped = zombie.model.Position;
        scene.Host.Step(10);
        Assert.False(zombie.InAgroZone);
        Assert.Equal(stopped, zombie.model.Position);
    }

    [Fact]
    public void A_zombie_with_no_speed_turns_to_face_the_runner_without_moving()
    {
        using var scene = new TrackScene();
        var zombie = scene.Place(HelperTemplates.DirtZombie, new Vector3(0f, 0f, 20f)).GetComponent<Zombie>()!;
        zombie.speed = 0f;
        scene.Runner(RoadTags.Player, new Vector3(2f, 0f, 17f));
        var start = zombie.model!.Position;

        scene.Host.Step(5);

        Assert.Equal(start, zombie.model.Position);
        var facing = zombie.model.Forward;
        // From the zombie at (0, 0, 20) to the runner at (2, 0, 17) the direction is (2, 0, -3).
        // Height is dropped from the facing, and a dot product above 0.99 allows an error of about
        // 8 degrees.
        Assert.True(Vector3.Dot(Vector3.Normalize(new Vector3(2f, 0f, -3f)), Vector3.Normalize(facing with { Y = 0f })) > 0.99f);
    }
}
