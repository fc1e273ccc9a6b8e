/*
 * Checks the basic life of a tween: waiting out a delay, reading the start value, easing towards
 * the end and completing. The tests drive plain Probe objects, a local variable or transforms, and
 * compare values after a known number of steps. They also cover the options that change this path,
 * such as unscaled time, speed in place of duration, start values, relative ends, snapping and
 * custom eases. Two helpers compare vectors and rotations where rounding is to be expected.
 */
using System.Numerics;
using Engine.Core;
using Engine.Tweening;

namespace Engine.Tests.Tweening;

public sealed class TweenBasicsTests
{
    private static void AssertNear(Vector3 expected, Vector3 actual, float tolerance = 1e-4f) =>
        Assert.True(Vector3.Distance(expected, actual) < tolerance, $"expected {expected}, got {actual}");

    /// <summary>
    /// The absolute value is needed because q and -q describe the same rotation and either may come
    /// out of the interpolation.
    /// </summary>
    private static void AssertSameRotation(Quaternion expected, Quaternion actual) =>
        Assert.True(MathF.Abs(Quaternion.Dot(expected, actual)) > 0.99999f, $"expected {expected}, got {actual}");

    [Fact]
    public void A_tween_waits_its_delay_reads_its_start_then_and_follows_the_default_ease_to_the_end()
    {
        using var test = new TestWorld(step: 0.125f);
        var probe = new Probe();
        var completions = 0;
        var tween = Tweens.Of(test.World).Animate(probe, Probe.GetValue, Probe.SetValue, 8f, 1f)
            .SetDelay(0.5f)
            .OnComplete(() => completions++);

        test.Step(2);
        Assert.Equal(0f, probe.Value);
        // Changed halfway through the delay. The tween must pick up 4 as its start once the delay
        // of 4 steps is over, and must not write the 0 it was created with.
        probe.Value = 4f;
        test.Step(2);
        Assert.Equal(4f, probe.Value);
        test.Step(4);
        // Half of the 1 s duration has passed, so the ease at 0.5 is applied to the distance of 4
        // between the new start and the end.
        Assert.Equal(4f + 4f * Easing.Evaluate(Easing.Default, 0.5f), probe.Value, 1e-5f);
        Assert.True(tween.IsActive);
        test.Step(4);
        Assert.Equal(8f, probe.Value);
        Assert.False(tween.IsActive);
        Assert.Equal(1, completions);
        // More steps after the end show that the completion is not called again.
        test.Step(4);
        Assert.Equal(1, completions);
    }

    [Fact]
    public void Real_time_tweens_and_delayed_calls_run_at_time_scale_zero_while_scaled_ones_wait()
    {
        using var test = new TestWorld(step: 0.125f);
        var tweens = Tweens.Of(test.World);
        var scaled = new Probe();
        var real = new Probe();
        var calls = new List<string>();
        // Tweens follow scaled time unless SetUnscaled is called, while delayed calls follow real
        // time unless unscaled is false. The four cases here cover both defaults and both
        // overrides.
        tweens.Animate(scaled, Probe.GetValue, Probe.SetValue, 1f, 0.5f);
        tweens.Animate(real, Probe.GetValue, Probe.SetValue, 1f, 0.5f).SetUnscaled();
        tweens.DelayedCall(0.5f, () => calls.Add("real"));
        tweens.DelayedCall(0.5f, () => calls.Add("scaled"), unscaled: false);
        test.World.Time.TimeScale = 0f;

        // Four steps are 0.5 s of real time and no scaled time at all.
        test.Step(4);

        Assert.Equal(1f, real.Value);
        Assert.Equal(["real"], calls);
        Assert.Equal(0f, scaled.Value);

        test.World.Time.TimeScale = 2f;
        // Two steps at scale 2 give the 0.5 s of scaled time that the waiting tween and call need.
        test.Step(2);
        Assert.Equal(1f, scaled.Value);
        Assert.Equal(["real", "scaled"], calls);
    }

    [Fact]
    public void Generic_tweens_interpolate_every_value_type()
    {
        using var test = new TestWorld(step: 0.125f);
        var tweens = Tweens.Of(test.World);
        var probe = new Probe { Tint = Color.Black };
        var local = 0f;
        tweens.Animate(probe, static p => p.Point, static (p, v) => p.Point = v, new Vector2(4, -8), 1f).SetEase(Ease.Linear);
        tweens.Animate(probe, static p => p.Tint, static (p, v) => p.Tint = v, new Color(1, 0.5f, 0, 0), 1f).SetEase(Ease.Linear);
        tweens.Animate(probe, static p => p.Turn, static (p, v) => p.Turn = v, MathUtil.Euler(0, 90, 0), 1f).SetEase(Ease.Linear);
        // This overload takes no target object: getter and setter close over the local variable
        // itself.
        tweens.Animate(() => local, v => local = v, 10f, 1f).SetEase(Ease.Linear);

        test.Step(4);

        Assert.Equal(new Vector2(2, -4), probe.Point);
        // Alpha goes from 1 to 0 like the other channels, so it stands at 0.5 halfway.
        Assert.Equal(new Color(0.5f, 0.25f, 0, 0.5f), probe.Tint);
        AssertSameRotation(MathUtil.Euler(0, 45, 0), probe.Turn);
        Assert.Equal(5f, local);
    }

    /// <summary>
    /// A turn to 270 degrees is 90 degrees backwards by the short way, so halfway it stands at -45,
    /// which is 315. Keeping turns goes forward and passes 135. Both reach the same rotation at the
    /// end.
    /// </summary>
    [Theory]
    [InlineData(RotationMode.Shortest, 315f)]
    [InlineData(RotationMode.KeepTurns, 135f)]
    public void Euler_rotations_take_the_short_way_unless_told_to_keep_turns(RotationMode mode, float yawAtHalf)
    {
        using var test = new TestWorld(step: 0.125f);
        var transform = test.World.CreateObject("spinner").Transform;
        transform.TweenLocalRotation(new Vector3(0, 270, 0), 1f, mode).SetEase(Ease.Linear);

        test.Step(4);
        AssertSameRotation(MathUtil.Euler(0, yawAtHalf, 0), transform.LocalRotation);
        test.Step(4);
        AssertSameRotation(MathUtil.Euler(0, 270, 0), transform.LocalRotation);
    }

    [Fact]
    public void Keeping_turns_plays_whole_extra_turns()
    {
        using var test = new TestWorld(step: 0.125f);
        var transform = test.World.CreateObject("spinner").Transform;
        transform.TweenRotation(new Vector3(0, 720, 0), 1f, RotationMode.KeepTurns).SetEase(Ease.Linear);

        // 0.375 of 720 degrees is 270. As a rotation, 720 degrees equals no turn at all, so the
        // movement exists only if the angle is kept as given.
        test.Step(3);
        AssertSameRotation(MathUtil.Euler(0, 270, 0), transform.Rotation);
    }

    [Fact]
    public void Transform_tweens_drive_world_local_and_single_axis_values_together()
    {
        using var test = new TestWorld(step: 0.125f);
        var parent = test.World.CreateObject("parent").Transform;
        parent.LocalPosition = new Vector3(10, 0, 0);
        var child = test.World.CreateObject("child", parent).Transform;
        var other = test.World.CreateObject("other").Transform;
        // The target is in world space while the parent sits at X = 10, so the child's local X
        // must end at -10.
        child.TweenPosition(new Vector3(0, 0, 4), 1f);
        // X and Y run together on one position with different durations. Each must write its own
        // axis only, or the longer Y tween would disturb the X that is done after 0.5 s.
        other.TweenLocalPositionX(3f, 0.5f);
        other.TweenLocalPositionY(-2f, 1f);
        other.TweenLocalScale(2f, 1f);
        other.TweenLookAt(new Vector3(5, 0, 0), 1f);

        test.Step(8);

        AssertNear(new Vector3(0, 0, 4), child.Position);
        AssertNear(new Vector3(-10, 0, 4), child.LocalPosition);
        Assert.Equal(new Vector3(3, -2, 0), other.LocalPosition);
        Assert.Equal(new Vector3(2, 2, 2), other.LocalScale);
        // +X is the direction to (5, 0, 0) from where the object started. Seen from its final
        // place at (3, -2, 0), the point would lie diagonally.
        AssertNear(Vector3.UnitX, other.Forward);
    }

    [Fact]
    public void A_speed_based_tween_takes_distance_over_speed()
    {
        using var test = new TestWorld(step: 0.125f);
        var probe = new Probe { Value = 2f };
        // With SetSpeedBased the 5 is units per second: the distance 12 - 2 = 10 takes 2 s, or 16
        // steps.
        var tween = Tweens.Of(test.World).Animate(probe, Probe.GetValue, Probe.SetValue, 12f, 5f).SetSpeedBased();

        test.Step(15);
        Assert.True(tween.IsActive);
        test.Step();
        Assert.False(tween.IsActive);
        Assert.Equal(12f, probe.Value);
    }

    [Fact]
    public void From_relative_and_snapping_change_where_a_tween_runs_and_what_it_writes()
    {
        using var test = new TestWorld(step: 0.125f);
        var tweens = Tweens.Of(test.World);
        var reversed = new Probe { Value = 2f };
        var fromGiven = new Probe { Value = 2f };
        var relative = new Probe { Value = 2f };
        var snapped = new Probe();
        var written = new List<float>();
        // From without a value swaps the ends, so this runs from 10 back to the current 2. From(6)
        // only replaces the start, and SetRelative makes the end 2 + 3 = 5.
        tweens.Animate(reversed, Probe.GetValue, Probe.SetValue, 10f, 1f).SetEase(Ease.Linear).From();
        tweens.Animate(fromGiven, Probe.GetValue, Probe.SetValue, 10f, 1f).SetEase(Ease.Linear).From(6f);
        tweens.Animate(relative, Probe.GetValue, Probe.SetValue, 3f, 1f).SetEase(Ease.Linear).SetRelative();
        tweens.Animate(snapped, Probe.GetValue, Probe.SetValue, 10f, 1f).SetEase(Ease.Linear).SetSnapping()
            .OnUpdate(() => written.Add(snapped.Value));

        test.Step(4);
        Assert.Equal(6f, reversed.Value);
        Assert.Equal(8f, fromGiven.Value);
        Assert.Equal(3.5f, relative.Value);
        test.Step(4);
        Assert.Equal(2f, reversed.Value);
        Assert.Equal(10f, fromGiven.Value);
        Assert.Equal(5f, relative.Value);
        // The raw values rise by 1.25 per step and are rounded before they are written. Halves go
        // to the even number, so 2.5 becomes 2 and 7.5 becomes 8.
        Assert.Equal([1f, 2f, 4f, 5f, 6f, 8f, 9f, 10f], written);
    }

    [Fact]
    public void A_start_value_of_another_type_is_refused()
    {
        using var test = new TestWorld();
        var tween = Tweens.Of(test.World).Animate(new Probe(), Probe.GetValue, Probe.SetValue, 1f, 1f);

        // The float tween refuses a vector start at the call itself, without waiting for a step.
        Assert.Throws<InvalidOperationException>(() => tween.From(Vector3.One));
    }

    [Fact]
    public void Custom_eases_shape_the_progress()
    {
        using var test = new TestWorld(step: 0.125f);
        var tweens = Tweens.Of(test.World);
        var byFunction = new Probe();
        var byCurve = new Probe();
        tweens.Animate(byFunction, Probe.GetValue, Probe.SetValue, 10f, 1f).SetEase(static t => t * t * t);
        tweens.Animate(byCurve, Probe.GetValue, Probe.SetValue, 10f, 1f).SetEase(KeyframeCurve.Linear((0f, 0f), (0.5f, 0.9f), (1f, 1f)));

        test.Step(4);

        // At half time the function gives 0.5 * 0.5 * 0.5 = 0.125 of 10, and the curve has a key
        // of 0.9 there.
        Assert.Equal(1.25f, byFunction.Value, 1e-5f);
        Assert.Equal(9f, byCurve.Value, 1e-5f);
    }
}
