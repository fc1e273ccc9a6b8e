/*
 * Tests MoveHelper, which takes the runner off the path follower for a trick, a swim or a bonus
 * road and then hands her back. Zone places a trigger ahead of her and she runs into it, except
 * for the bonus road, where the test calls the helper directly. Events and callbacks store the
 * fixture's clock, and durations are differences of those times. Movement.IsMoving is the switch
 * to watch: false while the helper carries her, true again once the path has her.
 */
using System.Numerics;
using Engine.Physics;
using Runner.RoadElements;

namespace Game.Tests.Runner.Movement;

public sealed class MoveHelperTests : IDisposable
{
    /// <summary>
    /// The finish stands at z 106, six units past the path's end, and is built for every test here
    /// though only one of them runs that far.
    /// </summary>
    private readonly RunnerFixture _f = new(withFinish: true);

    public void Dispose() => _f.Dispose();

    /// <summary>trick, seconds until she lands (null: no landing), seconds until she is back on the path</summary>
    public static TheoryData<TrickType, float?, float> Tricks => new()
    {
        { TrickType.Jump, 1f, 1f },
        { TrickType.Parkour, 1.25f, 1.5f },
        { TrickType.Slide, null, 1.5f },
    };

    [Theory]
    [MemberData(nameof(Tricks))]
    public void Each_trick_lands_on_time_and_hands_her_back_to_the_path_further_on(TrickType type, float? landing, float handBack)
    {
        var zone = Zone(type, at: 4f, distance: 8f);
        var lands = new List<float>();
        // -1 means not started. OnJump sets the time for all three tricks, the slide included, and
        // landings are counted from it.
        var start = -1f;
        _f.Helper.OnJump += () => start = _f.Now;
        _f.Helper.OnLand += () => lands.Add(_f.Now - start);
        _f.Movement.inertiaOn = false;
        _f.Movement.StartMove();
        _f.Hold();
        // The zone is 4 units off, about 0.4 s of running. The limit of 120 frames only keeps a
        // trick that never starts from looping forever.
        _f.Host.StepUntil(() => start >= 0f, 120);
        Assert.False(_f.Movement.IsMoving);
        var from = _f.Root.Position.Z;
        var box = _f.Helper.collider!;
        var centre = box.Center;
        _f.StepSeconds(0.5f);
        // Half a second in, a slide must have moved the collider's centre by the zone's offset,
        // here from a height of 0.9 down to 0.3.
        if (type == TrickType.Slide)
            Assert.Equal(centre + zone.offset, box.Center);
        _f.Host.StepUntil(() => _f.Movement.IsMoving, 200);
        Assert.InRange(_f.Now - start, handBack - 0.05f, handBack + 0.05f);
        // Assert.Single checks that she landed exactly once and hands back that time for the range
        // check.
        if (landing is { } l)
            Assert.InRange(Assert.Single(lands), l - 0.05f, l + 0.05f);
        else
            Assert.Empty(lands);
        // Precision 0 rounds both sides to whole units, so this is a coarse check of the 8 units
        // covered.
        Assert.Equal(from + 8f, _f.Root.Position.Z, 0);
        Assert.Equal(centre, box.Center);
        // The used zone is switched off, so it cannot start the trick a second time.
        Assert.False(zone.collider!.Enabled);
    }

    [Fact]
    public void The_finish_reached_during_a_trick_still_ends_the_run_once_and_jumps_her_onto_her_finish_point()
    {
        var finishes = 0;
        _f.Player.OnFinish += () => finishes++;
        // Starts at z 97 and ends at 105, so the path's end at 100 is passed in the air while the
        // follower is not in charge.
        Zone(TrickType.Jump, at: RunnerFixture.PathLength - 3f, distance: 8f);
        _f.Movement.inertiaOn = false;
        _f.Movement.StartMove();
        _f.Hold();
        // Reaching the zone takes about 9.7 s and the jump 1 s. The rest leaves time for the move
        // to the finish point.
        _f.StepSeconds(14f);
        Assert.Equal(1, finishes);
        Assert.Equal(_f.Finish!.playerPoint!.Position, _f.Root.Position);
        // She turns to face back along the track.
        Assert.Equal(-1f, _f.Model.Forward.Z, 2);
    }

    [Fact]
    public void A_swim_dives_to_the_pool_swims_along_the_path_and_jumps_out_five_units_past_its_end()
    {
        var zone = Zone(TrickType.SwimmingPool, at: 6f, distance: 20f);
        var swims = new List<bool>();
        _f.Helper.OnToggleSwim += swims.Add;
        _f.Movement.inertiaOn = false;
        _f.Movement.StartMove();
        _f.Hold();
        // Movement stops when the dive begins, so the times below count from there.
        _f.Host.StepUntil(() => !_f.Movement.IsMoving, 120);
        _f.StepSeconds(1.1f);
        Assert.Equal([true], swims);
        Assert.Equal(5, _f.Animator.CurrentMoveIndex);
        // By 1.6 s after the dive began she is back on the follower, now swimming.
        _f.StepSeconds(0.5f);
        Assert.True(_f.Movement.IsMoving);

        // The second swim event marks the end of the pool, and the move index is already back at 0
        // then, before the jump out has landed.
        _f.Host.StepUntil(() => swims.Count == 2, 60 * 5);
        Assert.Equal([true, false], swims);
        Assert.Equal(0, _f.Animator.CurrentMoveIndex);
        _f.Host.StepUntil(() => _f.Movement.IsMoving, 90);
        // Tweens run before path followers, so in the frame the jump lands she already runs one frame on.
        Assert.Equal(zone.EndPoint.Z + 5f + _f.Movement.forwardSpeed / 60f, _f.Root.Position.Z, 1);
        Assert.Equal(0f, _f.Root.Position.Y, 2);
    }

    [Fact]
    public void The_bonus_road_flight_rides_its_own_path_at_fly_speed_and_lands_back_on_the_level_path()
    {
        var road = _f.World.CreateObject("Bonus Road", new Vector3(0f, 8f, 10f), Quaternion.Identity).AddComponent<BonusRoad>();
        road.spline = _f.World.CreateObject("Flight").AddComponent<Engine.Splines.SplinePath>();
        road.spline.SetPoints([new Engine.Splines.PathPoint(new Vector3(0f, 8f, 10f)), new Engine.Splines.PathPoint(new Vector3(0f, 8f, 40f))]);
        road.startPoint = _f.World.CreateObject("Start", road.Transform).Transform;
        road.endPoint = _f.World.CreateObject("End", road.Transform).Transform;
        // Puts the road's end at z 30, short of the flight path's end at 40. She comes down about
        // five units past that point, hence the 34.9 to 36 at the end.
        road.endPoint.LocalPosition = new Vector3(0f, 0f, 20f);
        var onRoad = -1f;
        var done = -1f;
        _f.Movement.StartMove();
        var start = _f.Now;
        // Called before any pointer press, so the flight up to the road, about one second, does
        // not depend on holding.
        _f.Helper.ShiftToBonusRoad(road, () => onRoad = _f.Now, () => done = _f.Now);
        _f.StepSeconds(1.2f);
        Assert.InRange(onRoad - start, 0.95f, 1.05f);
        Assert.Same(road.spline, _f.Movement.Follower!.Path);
        Assert.Equal(_f.Helper.flySpeed, _f.Movement.forwardSpeed);
        Assert.Equal(8f, _f.Root.Position.Y, 1);

        _f.Hold();
        _f.Host.StepUntil(() => done >= 0f, 60 * 10);
        // IsMoving alone could still be true on the flight path, so the wait also asks for the
        // level path.
        _f.Host.StepUntil(() => _f.Movement.IsMoving && _f.Movement.Follower.Path == _f.Movement.BaseSpline, 90);
        Assert.Equal(_f.Movement.StartSpeed, _f.Movement.forwardSpeed);
        Assert.Equal(0f, _f.Root.Position.Y, 1);
        Assert.InRange(_f.Root.Position.Z, 34.9f, 36f);
    }

    /// <summary>
    /// Builds a zone whose trigger starts the trick at z = at and whose end point lies distance
    /// further on. The tagged trigger is a child, while TrickZone sits on the holder.
    /// </summary>
    private TrickZone Zone(TrickType type, float at, float distance)
    {
        var holder = _f.World.CreateObject("Zone", new Vector3(0f, 0f, at), Quaternion.Identity);
        var trigger = _f.World.CreateObject("Trigger", holder.Transform);
        trigger.Tag = "TrickZone";
        // Six units wide, which spans the whole steering band from -3 to 3.
        var collider = trigger.AddComponent(new BoxCollider { IsTrigger = true, Size = new Vector3(6f, 1f, 0.5f) });
        var zone = holder.AddComponent(new TrickZone { type = type, offset = new Vector3(0f, type == TrickType.Slide ? -0.6f : 2f, 0f), collider = collider });
        zone.startPoint = _f.World.CreateObject("Start", holder.Transform).Transform;
        zone.endPoint = _f.World.CreateObject("End", holder.Transform).Transform;
        zone.endPoint.LocalPosition = new Vector3(0f, 0f, distance);
        return zone;
    }
}
