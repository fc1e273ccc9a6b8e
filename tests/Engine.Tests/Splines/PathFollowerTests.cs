/*
 * Drives a PathFollower frame by frame and checks where it puts its object and when it reports
 * reaching an end. Rig builds a world, a path and a follower that is already moving, and collects
 * the percents passed to the two events in Ends and Starts. Tests change the follower or path,
 * call Step, then read the position, the percent and those lists. A step lasts 1/60 s, so speed 30
 * covers 0.5 units per frame.
 */
using System.Numerics;
using Engine.Splines;
using static Engine.Tests.Splines.PathFixtures;

namespace Engine.Tests.Splines;

public sealed class PathFollowerTests
{
    private sealed class Rig : IDisposable
    {
        public Rig(IReadOnlyList<PathPoint> points, float speed = 30f)
        {
            // Property initializers run before the constructor body, so Test already has its world
            // here.
            Path = CreatePath(Test.World, points);
            Follower = Test.World.CreateObject("runner").AddComponent<PathFollower>();
            Follower.Path = Path;
            Follower.Speed = speed;
            Follower.Following = true;
            Follower.OnEndReached += percent => Ends.Add(percent);
            Follower.OnStartReached += percent => Starts.Add(percent);
        }

        public TestWorld Test { get; } = new();

        public SplinePath Path { get; }

        public PathFollower Follower { get; }

        public List<double> Ends { get; } = [];

        public List<double> Starts { get; } = [];

        public Vector3 Position => Follower.Transform.Position;

        public void Dispose() => Test.Dispose();
    }

    [Fact]
    public void End_is_reported_once_per_arrival_and_again_after_being_set_back()
    {
        using var rig = new Rig(SBend);
        // At 30 units per second and 60 frames per second this is the length times two, rounded
        // up. Stepping twice as many frames leaves the follower resting at the end for a while,
        // which would expose repeated reports.
        var framesToEnd = (int)Math.Ceiling(rig.Path.Length / 30f * 60f);

        rig.Test.Step(framesToEnd * 2);

        Assert.Equal([1.0], rig.Ends);
        Assert.Equal(1.0, rig.Follower.Percent);
        AssertNear(SBend[^1].Position, rig.Position, 1e-4f);

        rig.Follower.SetPercent(0.5);
        rig.Test.Step(framesToEnd);
        Assert.Equal([1.0, 1.0], rig.Ends);

        // Placing the follower at the end is silent; the arrival is reported by the next step,
        // hence the count of 2 and then 3.
        rig.Follower.SetPercent(1.0);
        Assert.Equal(2, rig.Ends.Count);
        rig.Test.Step();
        Assert.Equal(3, rig.Ends.Count);
    }

    [Fact]
    public void A_follower_resting_at_the_end_leaves_the_object_to_others()
    {
        using var rig = new Rig(SBend);
        // Runs inside the notification itself, so the follower must cope with being disabled by
        // its own listener.
        rig.Follower.OnEndReached += _ => rig.Follower.Enabled = false;
        // 300 frames cover up to 150 units, about twice the length of the S-bend, so the end is
        // certainly reached.
        rig.Test.Step(300);
        Assert.Single(rig.Ends);

        rig.Follower.Enabled = true;
        // The follower is enabled and following again but still at its end. It must neither
        // overwrite this position nor report another arrival.
        rig.Follower.Transform.Position = new Vector3(3, 4, 5);
        rig.Test.Step(10);

        Assert.Equal(new Vector3(3, 4, 5), rig.Position);
        Assert.Single(rig.Ends);
    }

    [Fact]
    public void Set_percent_places_the_object_at_once_without_notifications()
    {
        using var rig = new Rig(SBend);
        rig.Follower.Following = false;
        rig.Follower.MotionOffset = new Vector2(1.5f, 0.5f);

        // A percent beyond the open path's end is clamped to 1.0.
        rig.Follower.SetPercent(2.0);

        var end = rig.Path.Evaluate(1);
        Assert.Equal(1.0, rig.Follower.Percent);
        // The offset is measured in the path's frame: X along Right and Y along Up, not along the
        // world axes.
        AssertNear(end.Position + end.Right * 1.5f + end.Up * 0.5f, rig.Position, 1e-4f);
        AssertNear(end.Forward, rig.Follower.Transform.Forward, 1e-4f);
        rig.Test.Step(30);
        Assert.Empty(rig.Ends);
        Assert.Equal(1.0, rig.Follower.Percent);
    }

    [Theory]
    [InlineData(30f, 0.6, 0.6)]
    [InlineData(-30f, 0.2, 0.2)]
    public void Motion_stays_inside_the_clip_range(float speed, double expectedPercent, double reported)
    {
        using var rig = new Rig(SBend, speed);
        // The limits are given in reverse, and the follower still has to treat 0.2 as the lower
        // and 0.6 as the upper one.
        rig.Follower.SetClipRange(0.6, 0.2);
        rig.Follower.SetPercent(0.4);
        // Both extremes start at the opposite end of the range, so the first frame replaces them.
        var maxPercent = 0.0;
        var minPercent = 1.0;

        for (var i = 0; i < 240; i++)
        {
            rig.Test.Step();
            maxPercent = Math.Max(maxPercent, rig.Follower.Percent);
            minPercent = Math.Min(minPercent, rig.Follower.Percent);
        }

        Assert.Equal(expectedPercent, rig.Follower.Percent);
        Assert.InRange(minPercent, 0.2, 0.6);
        Assert.InRange(maxPercent, 0.2, 0.6);
        // Projection obeys the clip range as well: the point at 0.9 lies outside it and comes back
        // as 0.6.
        Assert.Equal(0.6, rig.Follower.ProjectOnPath(rig.Path.Evaluate(0.9).Position).Percent, 1e-6);
        Assert.Equal([reported], speed > 0 ? rig.Ends : rig.Starts);
        Assert.Empty(speed > 0 ? rig.Starts : rig.Ends);
        AssertNear(rig.Path.Evaluate(expectedPercent).Position, rig.Position, 1e-4f);
    }

    [Fact]
    public void Equal_time_steps_cover_equal_distances_on_unevenly_spaced_points()
    {
        var points = SmoothThrough(
            Vector3.Zero, new Vector3(0, 0, 0.5f), new Vector3(1, 0, 1f), new Vector3(12, 0, 40), new Vector3(12, 1, 41), new Vector3(-6, 0, 90));
        using var rig = new Rig(points, speed: 6f);
        var dense = Dense(points);
        var frames = 0;

        // Each 1/60 s frame at 6 units per second covers 0.1 units of curve, on long and short segments alike.
        while (rig.Follower.Percent < 1.0)
        {
            rig.Test.Step();
            frames++;
            // The last frame may overshoot, so the expected distance stops at the length. A
            // follower that stalled early would fail this comparison, which keeps the loop from
            // running forever.
            var travelled = Math.Min(frames * 0.1, dense.Length);
            AssertNear(dense.At(travelled), rig.Position, 2e-3f);
        }

        Assert.InRange(frames, (int)(dense.Length / 0.1), (int)(dense.Length / 0.1) + 2);
    }

    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void Only_an_enabled_following_follower_moves(bool following, bool enabled)
    {
        using var rig = new Rig(SBend);
        rig.Follower.Following = following;
        rig.Follower.Enabled = enabled;

        rig.Test.Step(30);

        Assert.Equal(0.0, rig.Follower.Percent);
        Assert.Equal(Vector3.Zero, rig.Position);
    }

    [Fact]
    public void A_following_follower_moves_with_its_path_when_the_path_object_moves()
    {
        // With speed 0 the percent stays put, so a change of position can only come from the
        // follower placing its object again each frame.
        using var rig = new Rig(SBend, speed: 0f);
        rig.Follower.SetPercent(0.5);
        var before = rig.Position;

        rig.Path.Transform.Position = new Vector3(0, 0, 50);
        rig.Test.Step();

        AssertNear(before + new Vector3(0, 0, 50), rig.Position, 1e-4f);
    }

    [Fact]
    public void A_closed_path_laps_and_reports_each_lap()
    {
        using var rig = new Rig(
            [new PathPoint(Vector3.Zero), new PathPoint(new Vector3(0, 0, 10)), new PathPoint(new Vector3(10, 0, 10)), new PathPoint(new Vector3(10, 0, 0))],
            speed: 40f);
        rig.Path.Closed = true;
        Assert.Equal(40f, rig.Path.Length, 1e-3f);

        // The square is 40 units around, so 150 frames at speed 40 make 100 units, or 2.5 laps:
        // two reports, then half a lap more, which ends on the corner (10, 0, 10).
        rig.Test.Step(150);

        Assert.Equal(2, rig.Ends.Count);
        Assert.Equal(0.5, rig.Follower.Percent, 1e-6);
        AssertNear(new Vector3(10, 0, 10), rig.Position, 1e-3f);
    }
}
