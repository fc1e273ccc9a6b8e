/*
 * Checks how looping tweens move their value and when they report a loop. Each test builds its own
 * world with a fixed step, starts tweens on it and moves time on with Step, so the expected values
 * follow from the number of steps times the step length. The steps used are exact in binary, which
 * lets float results be compared without a tolerance.
 */
using System.Numerics;
using Engine.Core;
using Engine.Tweening;

namespace Engine.Tests.Tweening;

public sealed class LoopTests
{
    /// <summary>
    /// One loop of 0.5 s takes 4 steps. BackAndForth ends at 10 after an odd number of loops and at
    /// 0 after an even one, while Incremental adds 10 per loop, so 3 loops give 30.
    /// </summary>
    [Theory]
    [InlineData(LoopType.BackAndForth, 1, 10f)]
    [InlineData(LoopType.BackAndForth, 2, 0f)]
    [InlineData(LoopType.BackAndForth, 3, 10f)]
    [InlineData(LoopType.BackAndForth, 4, 0f)]
    [InlineData(LoopType.Restart, 3, 10f)]
    [InlineData(LoopType.Incremental, 1, 10f)]
    [InlineData(LoopType.Incremental, 3, 30f)]
    public void Finite_loops_end_where_their_type_says_and_report_every_loop(LoopType type, int loops, float end)
    {
        using var test = new TestWorld(step: 0.125f);
        var probe = new Probe();
        var loopEnds = new List<float>();
        var completions = 0;
        var tween = Tweens.Of(test.World).Animate(probe, Probe.GetValue, Probe.SetValue, 10f, 0.5f)
            .SetLoops(loops, type)
            .OnLoop(() => loopEnds.Add(probe.Value))
            .OnComplete(() => completions++);

        // Stopping one step short pins the finish to an exact step, not just to some time before
        // the check.
        test.Step(loops * 4 - 1);
        Assert.True(tween.IsActive);
        test.Step();

        Assert.False(tween.IsActive);
        Assert.Equal(end, probe.Value);
        Assert.Equal(loops, loopEnds.Count);
        // The last loop reports too, and its callback already sees the final value.
        Assert.Equal(end, loopEnds[^1]);
        Assert.Equal(1, completions);
    }

    [Theory]
    [InlineData(LoopType.Restart, 2.5f)]
    [InlineData(LoopType.BackAndForth, 7.5f)]
    [InlineData(LoopType.Incremental, 12.5f)]
    public void The_second_loop_starts_as_its_type_says(LoopType type, float quarterIntoSecondLoop)
    {
        using var test = new TestWorld(step: 0.125f);
        var probe = new Probe();
        Tweens.Of(test.World).Animate(probe, Probe.GetValue, Probe.SetValue, 10f, 0.5f).SetEase(Ease.Linear).SetLoops(-1, type);

        // Five steps are 0.625 s, a quarter into the second loop: Restart gives 0 + 2.5,
        // BackAndForth 10 - 2.5 and Incremental 10 + 2.5.
        test.Step(5);

        Assert.Equal(quarterIntoSecondLoop, probe.Value);
    }

    [Fact]
    public void An_endless_back_and_forth_reports_each_leg_and_keeps_swinging()
    {
        using var test = new TestWorld(step: 0.125f);
        var transform = test.World.CreateObject("mover").Transform;
        var legs = 0;
        var tween = transform.TweenLocalPosition(new Vector3(1, 0, 0), 0.5f).SetEase(Ease.Linear)
            .SetLoops(-1, LoopType.BackAndForth)
            .OnLoop(() => legs++);

        // 40 steps are 5 s, or ten legs of 0.5 s. An even count of legs leaves the mover at its
        // start.
        test.Step(40);

        Assert.Equal(10, legs);
        Assert.Equal(Vector3.Zero, transform.LocalPosition);
        test.Step(2);
        Assert.Equal(new Vector3(0.5f, 0, 0), transform.LocalPosition);
        Assert.True(tween.IsActive);
    }

    [Fact]
    public void Incremental_loops_add_the_same_change_to_vectors_and_rotations()
    {
        using var test = new TestWorld(step: 0.125f);
        var mover = test.World.CreateObject("mover").Transform;
        mover.LocalPosition = new Vector3(1, 1, 1);
        var spinner = test.World.CreateObject("spinner").Transform;
        var keepTurns = test.World.CreateObject("keeper").Transform;
        mover.TweenLocalPosition(new Vector3(2, 1, 3), 0.5f).SetLoops(4, LoopType.Incremental);
        spinner.TweenLocalRotation(new Vector3(0, 120, 0), 0.5f).SetEase(Ease.Linear).SetLoops(-1, LoopType.Incremental);
        keepTurns.TweenLocalRotation(new Vector3(0, 120, 0), 0.5f, RotationMode.KeepTurns).SetEase(Ease.Linear).SetLoops(-1, LoopType.Incremental);

        // 1.25 s is 2.5 loops, so both rotations stand at 2.5 * 120 = 300 degrees.
        test.Step(10);

        var expected = MathUtil.Euler(0, 300, 0);
        // A quaternion and its negative are the same rotation, so only the size of the dot product
        // counts.
        Assert.True(MathF.Abs(Quaternion.Dot(expected, spinner.LocalRotation)) > 0.99999f);
        Assert.True(MathF.Abs(Quaternion.Dot(expected, keepTurns.LocalRotation)) > 0.99999f);
        test.Step(6);
        // The change per loop is (2, 1, 3) - (1, 1, 1) = (1, 0, 2), and four loops add (4, 0, 8)
        // to the start.
        Assert.Equal(new Vector3(5, 1, 9), mover.LocalPosition);
    }

    [Fact]
    public void A_big_frame_passes_several_loops_and_reports_each()
    {
        using var test = new TestWorld(step: 0.25f);
        var probe = new Probe();
        var loops = 0;
        // Four loops of 0.05 s take 0.2 s and fit into one step of 0.25 s. With no loop type
        // given, the value ends at 1, as Restart would leave it.
        Tweens.Of(test.World).Animate(probe, Probe.GetValue, Probe.SetValue, 1f, 0.05f).SetLoops(4).OnLoop(() => loops++);

        test.Step();

        Assert.Equal(4, loops);
        Assert.Equal(1f, probe.Value);
    }
}
