/*
 * Checks a progress bar's fill, percent label and holder visibility when it is set at once,
 * animated, or shown and hidden. Each test builds a bar in its own WidgetScene through CreateBar
 * and steps the scene by hand, so time moves just when the test says so.
 */
using System.Numerics;
using Engine.UI;
using UI.Widgets;

namespace Game.Tests.UI;

public sealed class ProgressBarTests
{
    /// <summary>
    /// Halves round to the even number: 37.5 gives 38% but 12.5 gives 12%. A value above the
    /// maximum is capped at full, and a maximum of zero gives an empty bar.
    /// </summary>
    [Theory]
    [InlineData(3f, 8f, 0.375f, "38%")]
    [InlineData(1f, 8f, 0.125f, "12%")]
    [InlineData(9f, 8f, 1f, "100%")]
    [InlineData(2f, 0f, 0f, "0%")]
    public void Setting_the_bar_fills_it_at_once_and_labels_it(float current, float max, float fill, string label)
    {
        using var scene = new WidgetScene();
        var bar = CreateBar(scene);

        bar.UpdateBar(current, max);

        Assert.Equal(fill, bar.barFill!.FillAmount);
        Assert.Equal(label, bar.percentText!.Value);
    }

    [Fact]
    public void An_animated_update_counts_the_label_and_fills_the_image_after_its_delay()
    {
        using var scene = new WidgetScene();
        var bar = CreateBar(scene);
        // The bar empties itself on its first frame, so that frame must pass before a value is set
        // or the value would be lost.
        scene.Step();
        bar.UpdateBar(0.25f);
        var completed = 0;

        bar.UpdateBar(0.625f, 0.5f, 0.25f, () => completed++);
        Assert.Equal("25%", bar.percentText!.Value);
        scene.Step(14);
        Assert.Equal(0.25f, bar.barFill!.FillAmount);
        scene.StepSeconds(0.5f);

        Assert.Equal(0.625f, bar.barFill.FillAmount);
        // The animated label has a space before the percent sign, unlike the one set at once, and
        // 62.5 rounds to the even 62.
        Assert.Equal("62 %", bar.percentText.Value);
        Assert.Equal(1, completed);
    }

    [Fact]
    public void The_bar_starts_empty_before_its_first_frame_and_shows_its_holder_as_configured()
    {
        using var scene = new WidgetScene();
        var bar = CreateBar(scene, activeOnStart: false);
        // Leaves a stale fill for the first frame to deal with.
        bar.barFill!.FillAmount = 0.7f;

        scene.Step();
        Assert.Equal(0f, bar.Value);
        Assert.False(bar.holder!.ActiveSelf);

        bar.Activate(1f, 4f);
        Assert.True(bar.holder.ActiveSelf);
        Assert.Equal("25%", bar.percentText!.Value);
        bar.Deactivate();
        Assert.False(bar.holder.ActiveSelf);
    }

    /// <summary>
    /// The component sits on its own object, not on the holder, so hiding the holder does not
    /// switch off the bar that must show it again.
    /// </summary>
    private static ProgressBar CreateBar(WidgetScene scene, bool activeOnStart = true)
    {
        var holder = scene.Element("Bar", Vector2.Zero, new Vector2(600f, 60f));
        var fill = holder.CreateChild("Fill");
        fill.Fill();
        var image = fill.GameObject.AddComponent<Image>();
        image.Type = ImageType.Filled;
        var label = holder.CreateChild("Label").GameObject.AddComponent<Text>();
        var bar = scene.World.CreateObject("BarOwner").AddComponent(new ProgressBar { activeOnStart = activeOnStart, holder = holder.GameObject, barFill = image, percentText = label });
        return bar;
    }
}
