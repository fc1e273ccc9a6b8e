/*
 * Tests PlayerMovement on the straight path of RunnerFixture: speed, steering, path ends, speed
 * resets and death. A test calls StartMove, scripts the pointer with Hold or Release and steps
 * frames, then reads the root for progress along z and the model for sideways offset and turn.
 * Several tests switch inertia off first, so that distance is simply 10 units per second times the
 * time held.
 */
using System.Numerics;
using Engine.Physics;
using Engine.Splines;

namespace Game.Tests.Runner.Movement;

public sealed class EntityMovementTests : IDisposable
{
    private readonly RunnerFixture _f = new();

    public void Dispose() => _f.Dispose();

    [Fact]
    public void A_held_pointer_ramps_her_up_to_speed_and_letting_go_ramps_her_down_from_where_she_was()
    {
        var changes = new List<bool>();
        _f.Movement.OnStateChange += changes.Add;
        _f.Movement.StartMove();
        _f.Hold();
        _f.StepSeconds(1f);
        // 0.2 of full speed per second of holding, from the press frame on.
        Assert.InRange(_f.Movement.LerpFactor, 0.19f, 0.21f);
        Assert.Equal(_f.Movement.forwardSpeed * _f.Movement.LerpFactor, _f.Movement.Follower!.Speed, 3);
        Assert.True(_f.Root.Position.Z > 0.5f);
        Assert.True(_f.Animator.Moving);

        _f.Release();
        // The factor falls at the rate it rose: half a second takes 0.2 down to 0.1.
        _f.StepSeconds(0.5f);
        Assert.InRange(_f.Movement.LerpFactor, 0.09f, 0.11f);
        // The animation flag follows the pointer, not the speed: she still has half of her ramp
        // left here.
        Assert.False(_f.Animator.Moving);
        _f.StepSeconds(1f);
        // The remaining 0.1 is used up after another half second, and the rest of the step shows
        // that the factor stops at exactly zero.
        Assert.Equal(0f, _f.Movement.LerpFactor);
        // StartMove, then the per-frame check only when the pointer changed.
        Assert.Equal([true, true, false], changes);
    }

    [Fact]
    public void Without_inertia_she_runs_at_full_speed_only_while_held()
    {
        _f.Movement.inertiaOn = false;
        _f.Movement.StartMove();
        _f.Hold();
        _f.StepSeconds(1f);
        var z = _f.Root.Position.Z;
        // A second at 10 units per second gives about 10 units. The lower bound leaves room for
        // the frames before the press takes effect.
        Assert.InRange(z, 9f, 10.2f);
        _f.Release();
        _f.StepSeconds(0.5f);
        // At 10 units per second a frame covers about 0.17, so 0.4 lets her run on for two frames
        // at most.
        Assert.InRange(_f.Root.Position.Z, z, z + 0.4f);
    }

    /// <summary>
    /// The sign of the drag gives the side. The scales 2.5 and 0.4 expect the same edge of 3, so
    /// the band must not grow or shrink with the model.
    /// </summary>
    [Theory]
    [InlineData(30f, 1f, 3f)]
    [InlineData(-30f, 1f, -3f)]
    [InlineData(30f, 2.5f, 3f)]
    [InlineData(-30f, 0.4f, -3f)]
    public void Steering_stops_at_the_edge_of_the_band_and_the_turn_at_its_limit_whatever_her_scale(float dragPerFrame, float scale, float edge)
    {
        _f.Model.LocalScale = new Vector3(scale);
        _f.Movement.StartMove();
        // Ninety drag frames fill the 1.5 s that follow, so she is still being steered when the
        // turn is read.
        _f.Hold(dragPerFrame, 90);
        _f.StepSeconds(1.5f);
        Assert.Equal(edge, _f.Model.LocalPosition.X, 3);
        var yaw = Engine.Core.MathUtil.ToEuler(_f.Model.LocalRotation).Y;
        // Brings an angle such as 330 back to -30 before comparing, so that left and right turns
        // differ only in sign.
        Assert.Equal(MathF.Sign(edge) * 30f, yaw > 180f ? yaw - 360f : yaw, 1);

        // Holding still straightens her up again.
        _f.StepSeconds(3f);
        var straight = Engine.Core.MathUtil.ToEuler(_f.Model.LocalRotation).Y;
        Assert.InRange(straight > 180f ? straight - 360f : straight, -1f, 1f);
        // Straightening up must not pull her away from the edge.
        Assert.Equal(edge, _f.Model.LocalPosition.X, 3);
    }

    [Fact]
    public void A_fast_swipe_moves_her_no_faster_than_the_sideways_speed()
    {
        _f.Movement.inertiaOn = false;
        _f.Movement.StartMove();
        _f.Hold(400f, 6);
        // Frame 1 presses and frames 2 to 7 drag, so eight frames cover the whole script with one
        // to spare. The limit comes to 1 unit.
        _f.Host.Step(8);
        // Six frames of full deflection at 10 units per second.
        Assert.InRange(_f.Model.LocalPosition.X, 0f, 10f * 6f / 60f + 1e-3f);
    }

    [Fact]
    public void The_end_of_the_level_path_is_reported_once_but_the_end_of_another_path_never()
    {
        var ends = 0;
        _f.Movement.OnMoveEnd += () => ends++;
        _f.Movement.inertiaOn = false;
        var bonus = _f.World.CreateObject("Bonus").AddComponent<SplinePath>();
        // Only 5 units long, so the 1.5 s below carry her well past the end, where she must stop
        // at z 5 without an end report.
        bonus.SetPoints([new PathPoint(new Vector3(0f, 5f, 0f)), new PathPoint(new Vector3(0f, 5f, 5f))]);
        _f.Movement.UpdateSpline(bonus);
        _f.Movement.StartMove();
        _f.Hold();
        _f.StepSeconds(1.5f);
        Assert.Equal(0, ends);
        Assert.Equal(5f, _f.Root.Position.Z, 2);

        // The level path goes back first, then ResetMove joins it where she stands. From z 5 there
        // are 95 units left, about 9.5 s at 10 units per second, so 12 s reach the end with the
        // pointer still held.
        _f.Movement.ResetSpline();
        _f.Movement.ResetMove();
        _f.StepSeconds(12f);
        Assert.Equal(1, ends);
        Assert.False(_f.Movement.IsMoving);
        Assert.False(_f.Movement.Follower!.Enabled);
        Assert.Equal(RunnerFixture.PathLength, _f.Root.Position.Z, 2);
    }

    [Fact]
    public void A_shift_back_with_no_speed_restores_the_start_speed_and_a_reset_rejoins_the_path_where_she_stands()
    {
        _f.Movement.UpdateSpeed(5f);
        Assert.Equal(5f, _f.Movement.Follower!.Speed);
        _f.Movement.ResetSpeed();
        Assert.Equal(10f, _f.Movement.forwardSpeed);

        // Half a unit beside the path at z 40: the nearest place on the 100-unit path is 0.4 of
        // the way along.
        _f.Root.Position = new Vector3(0.5f, 0f, 40f);
        _f.Movement.ResetMove();
        Assert.Equal(0.4, _f.Movement.Follower.Percent, 2);
        Assert.True(_f.Movement.IsMoving);
    }

    [Fact]
    public void A_killing_obstacle_kills_her_once()
    {
        var deaths = 0;
        _f.Player.OnDie += () => deaths++;
        var obstacle = _f.World.CreateObject("Bomb", new Vector3(0f, 0f, 6f), Quaternion.Identity);
        var block = _f.World.CreateObject("Block", obstacle.Transform);
        // The tag and the trigger sit on the child while the Obstacle component sits on its
        // parent, so a hit has to be traced from the one to the other.
        block.Tag = "Obstacle";
        block.AddComponent(new BoxCollider { IsTrigger = true, Size = Vector3.One });
        obstacle.AddComponent(new global::Runner.RoadElements.Obstacle { obstacleType = global::Runner.RoadElements.ObstacleType.Kill });
        _f.Movement.inertiaOn = false;
        _f.Movement.StartMove();
        _f.Hold();
        // Enough time to run 15 units, far beyond the block at z 6, so the count of one also
        // covers the time after the hit.
        _f.StepSeconds(1.5f);
        Assert.Equal(1, deaths);
        Assert.False(_f.Player.GameObject.ActiveSelf);
        Assert.False(obstacle.ActiveSelf);
        Assert.False(_f.Movement.IsMoving);
    }
}
