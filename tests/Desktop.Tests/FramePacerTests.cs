using Engine.Raylib.Platform;

namespace Desktop.Tests;

public sealed class FramePacerTests
{
    private const double Period = 1.0 / 60.0;

    /// <summary>Runs frames of the given lengths on a fake clock, waiting as told; returns each frame's start.</summary>
    private static double[] Starts(FramePacer pacer, params double[] frameLengths) => StartsAt(60, pacer, frameLengths);

    private static double[] StartsAt(int rate, FramePacer pacer, params double[] frameLengths)
    {
        var now = 100.0;
        var starts = new double[frameLengths.Length + 1];
        for (var i = 0; i <= frameLengths.Length; i++)
        {
            var wait = pacer.WaitBeforeFrame(now, rate);
            Assert.True(wait >= 0.0);
            now += wait;
            starts[i] = now;
            if (i < frameLengths.Length)
                now += frameLengths[i];
        }

        return starts;
    }

    [Fact]
    public void Short_frames_start_on_whole_periods_from_the_first()
    {
        var starts = Starts(new FramePacer(), 0.004, 0.013, 0.009, 0.016);

        for (var k = 0; k < starts.Length; k++)
            Assert.Equal(100.0 + k * Period, starts[k], 9);
    }

    [Fact]
    public void At_120_per_second_frames_keep_the_shorter_period_and_a_long_one_is_made_up()
    {
        const double period = 1.0 / 120.0;
        // 8 ms fits the 8.3 ms period; 12 ms runs late and the 3 ms frame after it starts without a wait.
        var starts = StartsAt(120, new FramePacer(), 0.008, 0.002, 0.012, 0.003, 0.003);

        Assert.Equal(100.0 + period, starts[1], 9);
        Assert.Equal(100.0 + 2 * period, starts[2], 9);
        Assert.Equal(100.0 + 2 * period + 0.012, starts[3], 9);
        Assert.Equal(100.0 + 4 * period, starts[4], 9);
        Assert.Equal(100.0 + 5 * period, starts[5], 9);
    }

    [Fact]
    public void A_long_frame_is_made_up_by_the_frames_after_it()
    {
        // 25 ms is half a period late; the next 10 ms frames start without a wait until the schedule is met again.
        var starts = Starts(new FramePacer(), 0.025, 0.010, 0.010, 0.010);

        Assert.Equal(100.025, starts[1], 9);
        Assert.Equal(100.035, starts[2], 9);
        Assert.Equal(100.0 + 3 * Period, starts[3], 9);
        Assert.Equal(100.0 + 4 * Period, starts[4], 9);
    }

    [Fact]
    public void A_stall_starts_the_schedule_again_instead_of_a_burst()
    {
        // After 100 ms (six periods) the frames keep the full period from the stall's end, none rushed.
        var starts = Starts(new FramePacer(), 0.100, 0.005, 0.005);

        Assert.Equal(100.100, starts[1], 9);
        Assert.Equal(100.100 + Period, starts[2], 9);
        Assert.Equal(100.100 + 2 * Period, starts[3], 9);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(-1)]
    public void Without_a_cap_nothing_waits(int rate)
    {
        var pacer = new FramePacer();

        for (var i = 0; i < 3; i++)
            Assert.Equal(0.0, pacer.WaitBeforeFrame(100.0 + i * 0.001, rate));
    }

    [Fact]
    public void A_new_rate_starts_its_schedule_from_now()
    {
        var pacer = new FramePacer();
        pacer.WaitBeforeFrame(100.0, 60);

        Assert.Equal(0.0, pacer.WaitBeforeFrame(100.001, 30));
        Assert.Equal(1.0 / 30.0 - 0.001, pacer.WaitBeforeFrame(100.002, 30), 9);
    }
}
