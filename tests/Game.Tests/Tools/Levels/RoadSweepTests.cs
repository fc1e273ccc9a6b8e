/*
 * Checks whether a runner can steer around blocks on the road, given her speeds, steering
 * smoothing and sideways band. Run returns null when a way through remains, otherwise the blocks
 * that close it; Reaches then answers for the sweep just run.
 */
using Game.Tools.Levels;

namespace Game.Tests.Levels;

public sealed class RoadSweepTests
{
    /// <summary>
    /// Both speeds are 10, so without lag she moves at most one unit sideways per unit forward: a
    /// block edge at 0.6 can be dodged from 1 away but not from 0.5.
    /// </summary>
    private static RunnerReach Runner(float smoothing) => new(-3f, 3f, 0.3f, 0.25f, SidewaysSpeed: 10f, smoothing, ForwardSpeed: 10f);

    /// <summary>A block closing everything left of 0.6 from <paramref name="start"/> on: she must have steered right of it by then.</summary>
    [Theory]
    [InlineData(9f, 2f, true)]
    [InlineData(9f, 1f, false)]
    [InlineData(float.PositiveInfinity, 1f, true)]
    [InlineData(float.PositiveInfinity, 0.5f, false)]
    public void A_dodge_needs_the_road_her_smoothed_steering_takes(float smoothing, float start, bool passes)
    {
        var sweep = new RoadSweep(Runner(smoothing));

        var closed = sweep.Run(20f, [new RoadSweep.Block(7, start, start + 5f, -10f, 0.6f)]);

        Assert.Equal(passes, closed is null);
        if (!passes)
            Assert.Equal(7, Assert.Single(closed!.Value.Blocks).Index);
    }

    [Fact]
    public void She_stops_at_the_band_edge_and_slips_through_a_gap_there_but_not_past_the_band()
    {
        var sweep = new RoadSweep(Runner(9f));

        Assert.Null(sweep.Run(30f, [new RoadSweep.Block(0, 10f, 15f, -10f, 2.9f)]));
        Assert.True(sweep.Reaches(10f, 15f, 2.95f, 3f));
        Assert.False(sweep.Reaches(10f, 15f, -3f, 2.8f));
        Assert.NotNull(sweep.Run(30f, [new RoadSweep.Block(0, 10f, 15f, -10f, 3.01f)]));
    }
}
