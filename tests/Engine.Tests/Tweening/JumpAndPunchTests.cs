/*
 * Tests the jump and punch tweens on real transforms. Each test builds its own TestWorld with a
 * fixed frame length, so Step(n) moves time on by exactly n frames and the expected pose can be
 * calculated. OnUpdate callbacks collect what each frame wrote, for checks on the whole motion,
 * and later asserts check the resting value. Step lengths are powers of two, which floats hold
 * exactly, so whole frames add up to the durations without drift.
 */
using System.Numerics;
using Engine.Core;
using Engine.Tweening;

namespace Engine.Tests.Tweening;

public sealed class JumpAndPunchTests
{
    private static void AssertNear(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 1e-4f, $"expected {expected}, got {actual}");

    /// <summary>
    /// Each height is the straight line to y = 2 plus the arc. One jump at 0.25 gives 0.5 + 4 × 3 ×
    /// 0.25 × 0.75 = 0.5 + 2.25. With two jumps, 0.25 is the top of the first, 0.5 + 3, and 0.5 is
    /// the landing between them, so only the line's 1 is left.
    /// </summary>
    [Theory]
    [InlineData(1, 0.5f, 1f + 3f)]
    [InlineData(1, 0.25f, 0.5f + 2.25f)]
    [InlineData(2, 0.25f, 0.5f + 3f)]
    [InlineData(2, 0.5f, 1f)]
    public void A_jump_arcs_power_above_the_straight_line(int jumps, float time, float height)
    {
        using var test = new TestWorld(step: 0.125f);
        var transform = test.World.CreateObject("jumper").Transform;
        var tween = transform.TweenJump(new Vector3(4, 2, 0), power: 3f, jumps, duration: 1f).SetEase(Ease.Linear);

        test.Step((int)(time / 0.125f));
        AssertNear(new Vector3(4 * time, height, 0), transform.Position);

        // Eight frames last a full second, more than is left, so the tween finishes and must rest
        // exactly on the target.
        test.Step(8);
        Assert.Equal(new Vector3(4, 2, 0), transform.Position);
        Assert.False(tween.IsActive);
    }

    [Fact]
    public void With_the_default_ease_the_arc_still_peaks_at_the_power()
    {
        using var test = new TestWorld(step: 1f / 256f);
        var transform = test.World.CreateObject("jumper").Transform;
        var peak = 0f;
        // Start and end are both at height 0, so Y is the arc alone. No ease is set, and the
        // tolerance below allows for a top that falls between two frames.
        transform.TweenLocalJump(new Vector3(0, 0, 5), power: 3f, jumps: 1, duration: 1f)
            .OnUpdate(() => peak = MathF.Max(peak, transform.LocalPosition.Y));

        test.Step(256);

        Assert.Equal(3f, peak, 1e-3f);
        Assert.Equal(new Vector3(0, 0, 5), transform.LocalPosition);
    }

    [Fact]
    public void A_snapping_jump_writes_only_whole_numbers()
    {
        using var test = new TestWorld(step: 1f / 32f);
        var transform = test.World.CreateObject("jumper").Transform;
        var written = new List<Vector3>();
        transform.TweenLocalJump(new Vector3(7, 0, 3), power: 2.6f, jumps: 2, duration: 1f, snapping: true)
            .OnUpdate(() => written.Add(transform.LocalPosition));

        test.Step(32);

        Assert.All(written, v => Assert.Equal(new Vector3(MathF.Round(v.X), MathF.Round(v.Y), MathF.Round(v.Z)), v));
        // Without this check, a jump whose height was lost altogether would pass the whole-number
        // test.
        Assert.Contains(written, v => v.Y >= 2f);
        Assert.Equal(new Vector3(7, 0, 3), written[^1]);
    }

    /// <summary>
    /// The lowest offset expected is strength × elasticity × vibrato / (vibrato + 1): for 10 and 1
    /// that is -0.35 × 10 / 11, about -0.318, and for 5 and 0.5 about -0.073. With elasticity 0 the
    /// scale must not drop below its start.
    /// </summary>
    [Theory]
    [InlineData(0, 0f)]
    [InlineData(10, 1f)]
    [InlineData(5, 0.5f)]
    public void A_punch_swings_out_by_its_strength_and_ends_exactly_on_its_start(int vibrato, float elasticity)
    {
        // Very short frames bring samples close to the extremes, and 512 of them make exactly the
        // 0.5 second duration.
        using var test = new TestWorld(step: 1f / 1024f);
        var transform = test.World.CreateObject("button").Transform;
        var start = new Vector3(1.1f, 0.9f, 1.3f);
        transform.LocalScale = start;
        var offsets = new List<float>();
        var tween = transform.TweenPunchScale(new Vector3(0.35f, 0.35f, 0.35f), 0.5f, vibrato, elasticity)
            .OnUpdate(() => offsets.Add(transform.LocalScale.X - start.X));

        test.Step(512);

        Assert.False(tween.IsActive);
        // Compared without tolerance, so an end value that carried leftover rounding from the
        // swings would fail.
        Assert.Equal(start, transform.LocalScale);
        Assert.Equal(0.35f, offsets.Max(), 2e-3f);
        if (elasticity == 0f)
            Assert.All(offsets, o => Assert.True(o >= -1e-6f));
        else
            Assert.Equal(-0.35f * elasticity * vibrato / (vibrato + 1f), offsets.Min(), 3e-3f);
    }

    [Fact]
    public void A_punch_reads_its_rest_value_when_it_starts_and_completing_it_restores_that_value()
    {
        using var test = new TestWorld(step: 0.125f);
        var transform = test.World.CreateObject("arrow").Transform;
        var punch = transform.TweenPunchScale(new Vector3(1, 1, 1), 1f, vibrato: 3).SetDelay(0.25f);
        // One frame is still inside the delay of two, so the scale set next must become the rest
        // value.
        test.Step();
        transform.LocalScale = new Vector3(2, 2, 2);

        // These frames reach 0.375 s, which is 0.125 s past the delay. The scale of 3 is the rest
        // value 2 plus the full strength 1; a rest value read at creation would have given 2.
        test.Step(2);
        Assert.Equal(new Vector3(3, 3, 3), transform.LocalScale);
        punch.Kill(complete: true);
        Assert.Equal(new Vector3(2, 2, 2), transform.LocalScale);
    }

    [Fact]
    public void Position_and_rotation_punches_also_return_to_their_start()
    {
        using var test = new TestWorld(step: 0.125f);
        var transform = test.World.CreateObject("shaken").Transform;
        transform.LocalPosition = new Vector3(1, 2, 3);
        transform.LocalRotation = MathUtil.Euler(10, 20, 30);
        // Taken back from the transform rather than from Euler, so the final comparison uses the
        // value the punch started from.
        var rotation = transform.LocalRotation;
        transform.TweenPunchPosition(new Vector3(0, 1, 0), 0.5f, vibrato: 4);
        transform.TweenPunchRotation(new Vector3(0, 0, 25), 0.5f, vibrato: 4);

        test.Step(2);
        Assert.NotEqual(new Vector3(1, 2, 3), transform.LocalPosition);
        test.Step(2);

        Assert.Equal(new Vector3(1, 2, 3), transform.LocalPosition);
        // For unit quaternions a dot product near 1 means the same rotation, which leaves room for
        // small rounding.
        Assert.True(Quaternion.Dot(rotation, transform.LocalRotation) > 0.9999999f);
    }

    [Fact]
    public void Under_reduced_motion_punches_keep_their_time_and_callbacks_but_not_their_motion_while_other_tweens_still_move()
    {
        using var test = new TestWorld(step: 0.125f);
        test.World.Platform.ReducedMotion = true;
        var transform = test.World.CreateObject("counter").Transform;
        transform.LocalRotation = MathUtil.Euler(0, 0, 10);
        var rotation = transform.LocalRotation;
        var changed = false;
        var completed = 0;
        // The flag is only ever switched on, so motion in a single frame is caught even though a
        // punch returns to rest by itself.
        var punch = transform.TweenPunchScale(new Vector3(0.35f), 0.5f, vibrato: 0, elasticity: 0f)
            .OnUpdate(() => changed |= transform.LocalScale != Vector3.One)
            .OnComplete(() => completed++);
        transform.TweenPunchPosition(new Vector3(0, 1, 0), 0.5f).OnUpdate(() => changed |= transform.LocalPosition != Vector3.Zero);
        transform.TweenPunchRotation(new Vector3(0, 0, 25), 0.5f).OnUpdate(() => changed |= transform.LocalRotation != rotation);
        var mover = test.World.CreateObject("mover").Transform;
        mover.TweenPosition(new Vector3(0, 0, 4), 0.5f).SetEase(Ease.Linear);

        test.Step(2);
        Assert.True(punch.IsActive);
        // Halfway through its 0.5 seconds the linear move has covered 2 of 4, which shows that
        // ordinary tweens are not stilled.
        Assert.Equal(new Vector3(0, 0, 2), mover.Position);
        test.Step(2);

        Assert.False(changed);
        // The punch must still last its full time and report completion exactly once, so that code
        // waiting on it goes on as usual.
        Assert.False(punch.IsActive);
        Assert.Equal(1, completed);
        Assert.Equal(new Vector3(0, 0, 4), mover.Position);
    }
}
