/*
 * Tests the arrow at two levels. The static step calculation and the layout data are checked with
 * plain numbers; then a full roulette, curved or in a row, is built in a widget scene, activated
 * and stepped frame by frame to see which slices the arrow reports and how it stops.
 */
using System.Numerics;
using Engine.UI;
using Game.Tests.UI;
using ZarnoRoulette;

namespace Game.Tests.Meta.Roulette;

/// <summary>The roulette's arrow: its layouts, the step under it, and the slices it reports while sweeping.</summary>
public sealed class ArrowTests
{
    private const float Sweep = 2f;

    /// <summary>
    /// For five slices, 50 / 35.6 = 1.4 truncates to 1. Truncation gives the middle step everything
    /// between −35.6 and 35.6, twice a slice width, and leaves the end steps half a width. For
    /// four, the quotient is moved one step away from zero: 30 / 59.3 = 0.5 truncates to 0 and
    /// becomes 1, and 89 / 59.3 = 1.5 becomes 2.
    /// </summary>
    [Theory]
    // A half circle of five slices (178° after the half-circle rule): 35.6° each, steps 2 .. −2.
    [InlineData(89f, 178f, 5, 2)]
    [InlineData(50f, 178f, 5, 1)]
    [InlineData(10f, 178f, 5, 0)]
    [InlineData(-10f, 178f, 5, 0)]
    [InlineData(-50f, 178f, 5, -1)]
    [InlineData(-89f, 178f, 5, -2)]
    // Four slices on the same arc: the divisor is 3, step 0 is skipped and the middle itself belongs to −1.
    [InlineData(89f, 178f, 4, 2)]
    [InlineData(30f, 178f, 4, 1)]
    [InlineData(0f, 178f, 4, -1)]
    [InlineData(-30f, 178f, 4, -1)]
    [InlineData(-89f, 178f, 4, -2)]
    // A row 600 wide with margins of 50 and five slices: x from −250 to 250, 100 per slice.
    [InlineData(-250f, 500f, 5, -2)]
    [InlineData(-120f, 500f, 5, -1)]
    [InlineData(0f, 500f, 5, 0)]
    [InlineData(180f, 500f, 5, 1)]
    [InlineData(250f, 500f, 5, 2)]
    public void The_step_under_the_arrow_is_its_position_over_a_slice_width_truncated(float position, float span, int slots, int step) =>
        Assert.Equal(step, Arrow.StepAt(position, span, slots));

    /// <summary>
    /// The swept angle is the sum of angle and offset. The −2 is put in only for a half circle with
    /// no offset; an offset of 4 is kept, giving 184, and 120 degrees stays as it is.
    /// </summary>
    [Theory]
    [InlineData(180f, 0f, -2f, 178f)]
    [InlineData(180f, 4f, 4f, 184f)]
    [InlineData(120f, 0f, 0f, 120f)]
    public void A_half_circle_without_offset_sweeps_178_degrees(float angle, float offset, float keptOffset, float swept)
    {
        var data = new Arrow.Data(5, angle, offset, Sweep, 0f);

        Assert.Equal((keptOffset, swept), (data.angleOffset, data.AngleWithOffset));
        Assert.False(data.IsSimpleMode);
        Assert.True(new Arrow.Data(5, Sweep, 0f, new Vector2(600f, 100f), 50f).IsSimpleMode);
    }

    [Theory]
    [InlineData(false, 5)]
    [InlineData(false, 4)]
    [InlineData(true, 5)]
    [InlineData(true, 4)]
    public void A_sweep_there_and_back_meets_every_slice_in_order_and_returns(bool row, int slots)
    {
        using var scene = new WidgetScene();
        var (roulette, arrow) = Build(scene, row, slots);
        var met = new List<int>();
        arrow.OnValueChanged += met.Add;

        roulette.Activate();
        // The sweep time covers both directions, and the arrow fades in before it starts moving.
        // Two spare frames absorb rounding.
        scene.Step((int)MathF.Round((Arrow.FadeInSeconds + Sweep) * 60f) + 2);

        List<int> there = [.. Enumerable.Range(0, slots)];
        // Skipping the first reversed entry counts the far slice once at the turn: five slices
        // give 0 1 2 3 4 3 2 1 0.
        Assert.Equal([.. there, .. there.AsEnumerable().Reverse().Skip(1)], met);
        // The row's ends are half of 600 less the margin of 50; the curve's are half of 178.
        if (row)
            Assert.Equal((-250f, 250f), (arrow.startSimplePoint, arrow.endSimplePoint));
        else
            Assert.Equal((89f, -89f), (arrow.MinAngle, arrow.MaxAngle));
    }

    [Fact]
    public void The_result_stops_the_sweep_with_a_punch_and_reports_the_slice_under_the_arrow()
    {
        using var scene = new WidgetScene();
        var (roulette, arrow) = Build(scene, row: false, slots: 5);
        roulette.Activate();
        // The boost 5 belongs to the middle slice alone, so the wait ends while the arrow is over
        // it, well away from either turn.
        scene.Host.StepUntil(() => roulette.CurrentBoost == 5, 600);

        var boost = roulette.GetResult();
        var angle = arrow.Transform.EulerAngles.Z;
        // Six frames later the sweep has ended but the arrow is still enabled, because the punch
        // is playing. An unchanged angle shows that it moves no further.
        scene.Step(6);

        Assert.Equal(5, boost);
        Assert.False(arrow.IsSweeping);
        Assert.True(arrow.IsEnabled);
        Assert.Equal(angle, arrow.Transform.EulerAngles.Z, 3);
        // Once the punch has run its length the arrow disables itself, and the needle must be back
        // at its normal scale.
        scene.Step((int)(Arrow.PunchSeconds * 60f));
        Assert.False(arrow.IsEnabled);
        Assert.Equal(Vector3.One, arrow.arrow!.LocalScale);
    }

    /// <summary>A roulette of <paramref name="slots"/> slices with boosts 10, 11, ... (the middle of five is 5 for the result test).</summary>
    private static (BaseRoulette Roulette, Arrow Arrow) Build(WidgetScene scene, bool row, int slots)
    {
        var wheel = scene.Element("Wheel", Vector2.Zero, new Vector2(600f));
        var pivot = wheel.CreateChild("Arrow");
        pivot.GameObject.AddComponent<CanvasGroup>();
        var needle = pivot.CreateChild("Needle");
        var arrow = pivot.GameObject.AddComponent(new Arrow { arrow = needle.Transform });
        // Five slices get 10, 11, 5, 13 and 14; four get 10 to 13. The values are distinct, so a
        // boost identifies its slice.
        var slices = Enumerable.Range(0, slots).Select(i => new RouletteElement { boost = slots == 5 && i == 2 ? 5 : 10 + i }).ToList();
        BaseRoulette roulette = row
            ? wheel.GameObject.AddComponent(new SimpleRoulette { arrow = arrow, slices = slices, arrowDuration = Sweep, rectSize = new Vector2(600f, 100f), marginBorders = 50f })
            : wheel.GameObject.AddComponent(new CurvedRoulette { arrow = arrow, slices = slices, arrowDuration = Sweep, angleWheel = 180f });
        return (roulette, arrow);
    }
}
