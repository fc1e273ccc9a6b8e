/*
 * Checks the Easing curves and KeyframeCurve as pure functions, with no world or clock. Some tests
 * run over sets of Ease values and check shared properties, such as end points, monotony and
 * symmetry, while others compare single points with values worked out by hand. The sets are built
 * from the enum itself, so a new member is tested without editing a list.
 */
using Engine.Tweening;

namespace Engine.Tests.Tweening;

public sealed class EasingTests
{
    public static TheoryData<Ease> AllEases => [.. Enum.GetValues<Ease>()];

    /// <summary>
    /// Chooses by name: Back and Elastic leave the range from 0 to 1, and Bounce falls back on its
    /// way. A new ease that does either needs its own exclusion here.
    /// </summary>
    public static TheoryData<Ease> MonotoneEases =>
    [
        .. Enum.GetValues<Ease>().Where(static e => !e.ToString().Contains("Back", StringComparison.Ordinal)
            && !e.ToString().Contains("Elastic", StringComparison.Ordinal)
            && !e.ToString().Contains("Bounce", StringComparison.Ordinal)),
    ];

    [Theory]
    [MemberData(nameof(AllEases))]
    public void Every_ease_starts_at_0_ends_at_1_and_approaches_both_smoothly(Ease ease)
    {
        Assert.Equal(0f, Easing.Evaluate(ease, 0f));
        Assert.Equal(1f, Easing.Evaluate(ease, 1f));
        // The formula itself must meet the end points, not only the clamp.
        Assert.InRange(Easing.Evaluate(ease, 1e-6f), -0.01f, 0.01f);
        Assert.InRange(Easing.Evaluate(ease, 1f - 1e-6f), 0.99f, 1.01f);
    }

    [Theory]
    [MemberData(nameof(MonotoneEases))]
    public void Eases_without_overshoot_never_go_back_and_stay_inside_0_to_1(Ease ease)
    {
        var previous = 0f;
        for (var i = 1; i <= 1000; i++)
        {
            var value = Easing.Evaluate(ease, i / 1000f);
            // The slack of 1e-6 allows for float rounding between neighbouring samples; the range
            // check below has none.
            Assert.True(value >= previous - 1e-6f, $"{ease} falls at {i / 1000f}");
            Assert.InRange(value, 0f, 1f);
            previous = value;
        }
    }

    /// <summary>
    /// The numbers follow from the formulas: InOutQuad at 0.25 is 2 × 0.25² = 0.125, OutQuint at
    /// 0.5 is 1 - 0.5⁵ = 0.96875, and InExpo at 0.5 is 2⁻⁵ = 0.03125. InBounce mirrors OutBounce: 1
    /// - 0.765625 = 0.234375.
    /// </summary>
    [Theory]
    [InlineData(Ease.Linear, 0.3f, 0.3f)]
    [InlineData(Ease.InQuad, 0.5f, 0.25f)]
    [InlineData(Ease.OutQuad, 0.5f, 0.75f)]
    [InlineData(Ease.InOutQuad, 0.25f, 0.125f)]
    [InlineData(Ease.InCubic, 0.5f, 0.125f)]
    [InlineData(Ease.OutCubic, 0.5f, 0.875f)]
    [InlineData(Ease.InQuart, 0.5f, 0.0625f)]
    [InlineData(Ease.OutQuint, 0.5f, 0.96875f)]
    [InlineData(Ease.OutSine, 0.5f, 0.70710677f)]
    [InlineData(Ease.InOutSine, 0.25f, 0.14644662f)]
    [InlineData(Ease.InExpo, 0.5f, 0.03125f)]
    [InlineData(Ease.OutCirc, 0.5f, 0.8660254f)]
    [InlineData(Ease.OutBounce, 0.5f, 0.765625f)]
    [InlineData(Ease.InBounce, 0.5f, 0.234375f)]
    public void Eases_follow_their_curves(Ease ease, float t, float expected) =>
        Assert.Equal(expected, Easing.Evaluate(ease, t), 1e-5f);

    [Theory]
    [InlineData(Ease.InOutSine)]
    [InlineData(Ease.InOutQuad)]
    [InlineData(Ease.InOutCubic)]
    [InlineData(Ease.InOutQuart)]
    [InlineData(Ease.InOutQuint)]
    [InlineData(Ease.InOutExpo)]
    [InlineData(Ease.InOutCirc)]
    [InlineData(Ease.InOutBack)]
    [InlineData(Ease.InOutElastic)]
    [InlineData(Ease.InOutBounce)]
    public void In_out_eases_are_symmetric_about_the_middle(Ease ease)
    {
        Assert.Equal(0.5f, Easing.Evaluate(ease, 0.5f), 1e-4f);
        // Samples 0.01 to 0.49 are enough, because each is compared with its mirror point in the
        // upper half.
        for (var i = 1; i < 50; i++)
        {
            var t = i / 100f;
            Assert.Equal(1f - Easing.Evaluate(ease, 1f - t), Easing.Evaluate(ease, t), 1e-4f);
        }
    }

    [Theory]
    [InlineData(Ease.OutBack, true)]
    [InlineData(Ease.OutElastic, true)]
    [InlineData(Ease.InBack, false)]
    [InlineData(Ease.InElastic, false)]
    public void Back_and_elastic_leave_the_range_on_their_side(Ease ease, bool above)
    {
        // The end points are left out, as they are fixed at 0 and 1. The margin of 0.01 keeps
        // rounding from passing as overshoot.
        var samples = Enumerable.Range(1, 99).Select(i => Easing.Evaluate(ease, i / 100f)).ToList();
        if (above)
            Assert.True(samples.Max() > 1.01f);
        else
            Assert.True(samples.Min() < -0.01f);
    }

    [Fact]
    public void The_default_ease_is_out_quad() => Assert.Equal(Ease.OutQuad, Easing.Default);

    [Fact]
    public void A_linear_keyframe_curve_passes_through_its_points_and_holds_outside()
    {
        // The keys are given out of order on purpose, so the curve has to sort them. At 0.25 it is
        // halfway from 0 to 0.8, giving 0.4, and at 0.75 halfway from 0.8 to 1, giving 0.9.
        var curve = KeyframeCurve.Linear((1f, 1f), (0f, 0f), (0.5f, 0.8f));

        Assert.Equal(0.4f, curve.Evaluate(0.25f), 5);
        Assert.Equal(0.8f, curve.Evaluate(0.5f), 5);
        Assert.Equal(0.9f, curve.Evaluate(0.75f), 5);
        Assert.Equal(0f, curve.Evaluate(-1f));
        Assert.Equal(1f, curve.Evaluate(2f));
    }

    [Fact]
    public void Keyframe_slopes_shape_the_segment_between_keys()
    {
        // Flat at both ends: the smoothstep curve 3s² - 2s³.
        var curve = new KeyframeCurve(new CurveKey(0f, 0f), new CurveKey(1f, 1f));

        // 3 × 0.0625 - 2 × 0.015625 = 0.15625, clearly below the 0.25 of a straight line.
        Assert.Equal(0.15625f, curve.Evaluate(0.25f), 5);
        Assert.Equal(0.5f, curve.Evaluate(0.5f), 5);
    }

    /// <summary>
    /// A segment between such keys would have no length, so there would be nothing to interpolate
    /// over.
    /// </summary>
    [Fact]
    public void A_curve_with_two_keys_at_one_time_is_refused() =>
        Assert.Throws<ArgumentException>(() => new KeyframeCurve(new CurveKey(0.5f, 0f), new CurveKey(0.5f, 1f)));
}
