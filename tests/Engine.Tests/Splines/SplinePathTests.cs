/*
 * Checks the geometry of SplinePath: arc length, percents, sample frames, closing, and points
 * given in world or local space. Lengths and positions are compared with the dense polyline from
 * PathFixtures, which evaluates the curve on its own. Percent means share of arc length here, not
 * the curve parameter, and the expectations rest on that. The later tests move or edit a path
 * after reading it, to show that its measurements follow the change.
 */
using System.Numerics;
using Engine.Core;
using Engine.Splines;
using static Engine.Tests.Splines.PathFixtures;

namespace Engine.Tests.Splines;

public sealed class SplinePathTests
{
    [Fact]
    public void Length_point_percents_and_lengths_between_match_dense_sampling()
    {
        var path = CreatePath(new World(), SBend);
        var dense = Dense(SBend);

        Assert.Equal(dense.Length, path.Length, dense.Length * 1e-5);
        for (var i = 0; i < SBend.Length; i++)
            Assert.Equal(dense.DistanceAtPoint(i) / dense.Length, path.GetPointPercent(i), 1e-5);
        var segment = dense.DistanceAtPoint(2) - dense.DistanceAtPoint(1);
        // The percents are passed from the later point to the earlier one, and the length still
        // has to come out positive.
        Assert.Equal(segment, path.LengthBetween(path.GetPointPercent(2), path.GetPointPercent(1)), segment * 1e-4);
    }

    [Theory]
    [InlineData(0.0)]
    [InlineData(0.1)]
    [InlineData(0.37)]
    [InlineData(0.5)]
    [InlineData(0.83)]
    [InlineData(1.0)]
    public void Percent_is_the_share_of_arc_length(double percent)
    {
        var path = CreatePath(new World(), SBend);
        var dense = Dense(SBend);

        var sample = path.Evaluate(percent);

        // Comparing with the reference at the same share of its length would catch a percent that
        // was spread evenly over segments or curve parameters.
        AssertNear(dense.At(percent * dense.Length), sample.Position, 2e-3f);
        Assert.Equal(percent * path.Length, sample.Distance, 1e-3);
        Assert.Equal(percent, sample.Percent);
    }

    [Theory]
    [InlineData(0.2, 10f)]
    [InlineData(0.9, 40f)]
    [InlineData(0.1, -20f)]
    [InlineData(0.5, -3f)]
    public void Percent_at_distance_travels_along_the_curve_and_clamps_at_the_ends(double from, float distance)
    {
        var path = CreatePath(new World(), SBend);
        var dense = Dense(SBend);

        // The row 0.9 with 40 runs past the end and 0.1 with -20 runs past the start, so both must
        // stop there; the other two stay inside the path.
        var percent = path.PercentAtDistance(from, distance);

        var expected = Math.Clamp(from * dense.Length + distance, 0, dense.Length);
        AssertNear(dense.At(expected), path.Evaluate(percent).Position, 2e-3f);
    }

    [Fact]
    public void A_closed_path_joins_its_ends_and_wraps_percents()
    {
        var path = CreatePath(new World(), SBend);
        path.Closed = true;
        var open = CreatePath(new World(), SBend).Length;
        // The closing segment is straight, because the last point's out handle and the first
        // point's in handle sit on their points. It therefore adds exactly the distance between
        // the ends.
        var closing = Vector3.Distance(SBend[^1].Position, SBend[0].Position);

        Assert.Equal(open + closing, path.Length, 1e-3f);
        AssertNear(SBend[0].Position, path.Evaluate(1).Position, 1e-4f);
        // 0.9 plus 0.3 of a lap makes 1.2, which wraps to 0.2 instead of stopping at the end as on
        // an open path.
        Assert.Equal(0.2, path.PercentAtDistance(0.9, 0.3f * path.Length), 1e-6);
        AssertNear(path.Evaluate(0.25).Position, path.Evaluate(1.25).Position, 1e-5f);
    }

    [Theory]
    [InlineData(0, 0, 0f, 1, 0, 0)]
    [InlineData(1, 0, 0f, 0, 0, -1)]
    [InlineData(-1, 0, 0f, 0, 0, 1)]
    [InlineData(0, 0, 90f, 0, -1, 0)]
    public void Frame_is_left_handed_with_right_equal_to_up_cross_forward(float dirX, float dirZ, float roll, float rightX, float rightY, float rightZ)
    {
        // Zero in both components stands for straight ahead along +Z.
        var direction = dirX == 0 && dirZ == 0 ? Vector3.UnitZ : new Vector3(dirX, 0, dirZ);
        var world = new World();
        // Both points carry the same roll, so the sample halfway has that roll as well. With 90
        // degrees on a path along +Z, Up turns to +X and Right to -Y.
        var path = CreatePath(world, [new PathPoint(Vector3.Zero) with { Roll = roll }, new PathPoint(direction * 10) with { Roll = roll }]);

        var sample = path.Evaluate(0.5);

        AssertNear(direction, sample.Forward, 1e-5f);
        AssertNear(new Vector3(rightX, rightY, rightZ), sample.Right, 1e-5f);
        AssertNear(Vector3.Cross(sample.Up, sample.Forward), sample.Right, 1e-5f);
        // The rotation must agree with the separate axes: it takes +Z to Forward and +Y to Up.
        AssertNear(sample.Forward, Vector3.Transform(Vector3.UnitZ, sample.Rotation), 1e-4f);
        AssertNear(sample.Up, Vector3.Transform(Vector3.UnitY, sample.Rotation), 1e-4f);
    }

    [Fact]
    public void A_vertical_stretch_still_has_a_unit_frame()
    {
        // Forward is parallel to world up here, so their cross product is zero and cannot give a
        // Right axis. The frame must still be of unit length and free of NaN.
        var path = CreatePath(new World(), [new PathPoint(Vector3.Zero), new PathPoint(new Vector3(0, 10, 0))]);

        var sample = path.Evaluate(0.5);

        AssertNear(Vector3.UnitY, sample.Forward, 1e-5f);
        AssertNear(-Vector3.UnitZ, sample.Up, 1e-5f);
        AssertNear(Vector3.UnitX, sample.Right, 1e-5f);
    }

    [Fact]
    public void Local_points_follow_the_transform_and_the_table_rebuilds_after_a_move()
    {
        var world = new World();
        var level = world.CreateObject("level");
        var path = CreatePath(world, SBend, level.Transform);
        var length = path.Length;
        var version = path.Version;
        // Reading the version twice without a change must give the same number; otherwise the
        // inequality after the move would prove nothing.
        Assert.Equal(version, path.Version);

        level.Transform.Position = new Vector3(0, 0, 100);
        level.Transform.LocalScale = new Vector3(2, 2, 2);

        // Nothing on the path itself was called after the move, so it has to notice its parent's
        // new transform when it is read.
        Assert.NotEqual(version, path.Version);
        Assert.Equal(length * 2, path.Length, length * 1e-5);
        // World points are scaled, then moved: (10, 0, 20) becomes (20, 0, 40) and then (20, 0,
        // 140). The local point is unchanged.
        AssertNear(new Vector3(20, 0, 140), path.GetPoint(1).Position, 1e-4f);
        AssertNear(SBend[1].Position, path.GetPoint(1, PathSpace.Local).Position, 1e-5f);
        AssertNear(new Vector3(-10, 0, 220), path.Evaluate(1).Position, 1e-4f);
    }

    [Fact]
    public void Setting_one_point_or_its_handles_takes_world_or_local_space()
    {
        var world = new World();
        var parent = world.CreateObject("parent");
        parent.Transform.Position = new Vector3(5, 0, 0);
        var path = world.CreateObject("path", parent.Transform).AddComponent<SplinePath>();
        path.SetPoints(SmoothThrough(Vector3.Zero, new Vector3(0, 0, 10), new Vector3(0, 0, 20)), PathSpace.Local);

        path.SetPoint(2, new PathPoint(new Vector3(0, 0, 30)), PathSpace.Local);
        // No space is named, so these are world positions. With the parent at x = 5 they are
        // stored as (0, 0, 5) and (0, 0, 15), and the point itself stays where it was.
        path.SetHandles(1, new Vector3(5, 0, 5), new Vector3(5, 0, 15));

        AssertNear(new Vector3(5, 0, 30), path.Evaluate(1).Position, 1e-4f);
        Assert.Equal(new Vector3(0, 0, 5), path.GetPoint(1, PathSpace.Local).InHandle);
        Assert.Equal(new Vector3(0, 0, 10), path.GetPoint(1, PathSpace.Local).Position);
        Assert.Equal(30f, path.Length, 1e-3f);
    }
}
