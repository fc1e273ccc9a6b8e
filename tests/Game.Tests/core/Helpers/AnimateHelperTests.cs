/*
 * Checks the scale animations by stepping a small widget scene and reading the target's scale as
 * it goes. The tests look at the scale right after the call as well as during the motion, since a
 * wrong first frame would show as a flicker. Their end values are compared exactly, so an
 * animation must land on scale 1 and not just near it.
 */
using System.Numerics;
using Game.Tests.UI;
using Helpers;

namespace Game.Tests.Core;

public sealed class AnimateHelperTests
{
    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(1f, 1f)]
    public void The_bump_ease_starts_at_0_and_ends_at_exactly_1(float t, float expected) =>
        Assert.Equal(expected, AnimateHelper.BumpEase(t));

    [Fact]
    public void A_bump_appearance_overshoots_and_ends_at_scale_1()
    {
        using var scene = new WidgetScene();
        var target = scene.World.CreateObject("Badge").Transform;
        var completed = 0;

        AnimateHelper.AppearBumpScale(target, 0.5f, () => completed++);
        // Read before any step: the call itself has to hide the target.
        Assert.Equal(Vector3.Zero, target.LocalScale);
        var scales = new List<float>();
        for (var i = 0; i < 40; i++)
        {
            scene.Step();
            scales.Add(target.LocalScale.X);
        }

        // The ease peaks at about 1.024 near t = 0.59 and dips to about 0.94 near t = 0.79 before settling.
        var peak = scales.IndexOf(scales.Max());
        Assert.InRange(scales[peak], 1.02f, 1.025f);
        // The search for the dip starts at the peak; from the beginning it would find the small
        // scales of the rise from zero.
        Assert.InRange(scales.Skip(peak).Min(), 0.94f, 0.945f);
        Assert.Equal(Vector3.One, target.LocalScale);
        Assert.Equal(1, completed);
    }

    [Fact]
    public void A_delayed_appearance_stays_hidden_for_the_delay()
    {
        using var scene = new WidgetScene();
        var target = scene.World.CreateObject("Badge").Transform;

        AnimateHelper.AppearScaleWithDelay(target, 0.25f, 0.5f);
        // With a delay of 0.5 and a duration of 0.25, 0.45 s is still inside the delay, and 0.45 +
        // 0.35 = 0.8 s is past the end at 0.75.
        scene.StepSeconds(0.45f);
        Assert.Equal(Vector3.Zero, target.LocalScale);
        scene.StepSeconds(0.35f);
        Assert.Equal(Vector3.One, target.LocalScale);
    }

    [Fact]
    public void A_punch_during_a_punch_restarts_from_scale_1_and_ends_there()
    {
        using var scene = new WidgetScene();
        var target = scene.World.CreateObject("Counter").Transform;
        var first = AnimateHelper.PunchScale(target, 0.2f, AnimateHelper.PunchStrength);
        // Four steps bring the first punch well away from scale 1, so the restart has something to
        // undo.
        scene.Step(4);
        Assert.True(target.LocalScale.X > 1.1f, $"scale {target.LocalScale.X}");

        var second = AnimateHelper.PunchScale(target, 0.2f, AnimateHelper.PunchStrength);

        // The second call ends the first punch at once and puts the scale back to 1. If it started
        // from the swollen scale, repeated punches would leave the target too large.
        Assert.False(first.IsActive);
        Assert.Equal(Vector3.One, target.LocalScale);
        var largest = 0f;
        for (var i = 0; i < 15; i++)
        {
            scene.Step();
            largest = MathF.Max(largest, target.LocalScale.X);
        }

        // The upper limit is one punch's strength above 1, with a little room for rounding; two
        // punches added together could pass it.
        Assert.InRange(largest, 1.2f, 1f + AnimateHelper.PunchStrength + 1e-4f);
        Assert.Equal(Vector3.One, target.LocalScale);
        Assert.False(second.IsActive);
    }
}
