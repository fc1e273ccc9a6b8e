/*
 * Covers the value rules of Slider and the on/off rules of Toggle and ToggleGroup, both when set
 * from code and when driven by scripted pointer input. Tests subscribe a list to OnValueChanged
 * and compare it at the end, so a missing, extra or misplaced notification fails as surely as a
 * wrong value. In the input tests the step counts are tied to the script's times, so change them
 * together.
 */
using System.Numerics;
using Engine.Hosting;
using Engine.UI;

namespace Engine.Tests.UI;

public sealed class SliderAndToggleTests
{
    /// <summary>
    /// The cases include a half, where 3.5 becomes 4, a reversed range (5 to 2) that still accepts
    /// 3, and NaN, which must read back as 0 rather than the minimum of -1.
    /// </summary>
    [Theory]
    [InlineData(0f, 1f, false, 1.5f, 1f)]
    [InlineData(0f, 1f, false, -2f, 0f)]
    [InlineData(0f, 1f, false, 0.25f, 0.25f)]
    [InlineData(0f, 10f, true, 3.4f, 3f)]
    [InlineData(0f, 10f, true, 3.5f, 4f)]
    [InlineData(0f, 10f, true, 12f, 10f)]
    [InlineData(2f, 5f, true, 0f, 2f)]
    [InlineData(5f, 2f, false, 3f, 3f)]
    [InlineData(-1f, 1f, false, float.NaN, 0f)]
    public void Values_are_clamped_into_the_range_and_rounded_for_whole_numbers(float min, float max, bool whole, float input, float expected)
    {
        using var scene = new UiScene();
        var slider = scene.Root.CreateChild("Slider").GameObject.AddComponent<Slider>();
        slider.MinValue = min;
        slider.MaxValue = max;
        slider.WholeNumbers = whole;

        slider.Value = input;

        Assert.Equal(expected, slider.Value);
    }

    [Fact]
    public void Range_changes_reclamp_and_notify_while_setting_without_notify_stays_silent()
    {
        using var scene = new UiScene();
        var slider = scene.Root.CreateChild("Slider").GameObject.AddComponent<Slider>();
        var seen = new List<float>();
        slider.OnValueChanged += seen.Add;
        slider.MaxValue = 10f;

        // The silent 7.6 must not show up in the list. Whole numbers then round it to 8 and the
        // smaller maximum cuts it to 5, each with a notification; assigning 5 again changes
        // nothing and adds none.
        slider.SetValueWithoutNotify(7.6f);
        slider.WholeNumbers = true;
        slider.MaxValue = 5f;
        slider.Value = 5f;

        Assert.Equal([8f, 5f], seen);
        Assert.Equal(1f, slider.NormalizedValue);
    }

    [Fact]
    public void Pressing_and_dragging_along_the_slider_sets_the_value_and_stretches_the_fill()
    {
        // The slider is 800 canvas units wide centred on the screen: 400 pixels from x = 70 to x = 470.
        var at = (float share) => new Vector2(70f + 400f * share, 480f);
        var script = new InputScript().Press(0.1f, at(0.25f)).DragTo(0.2f, 0.3f, at(0.75f)).Release(0.4f);
        using var scene = new UiScene(script);
        var slider = UiScene.Panel(scene.Root, "Slider", Vector2.Zero, new Vector2(800f, 60f)).GameObject.AddComponent<Slider>();
        var fill = slider.RectTransform.CreateChild("Fill");
        fill.Fill();
        slider.FillRect = fill;
        var seen = new List<float>();
        slider.OnValueChanged += seen.Add;

        // These steps must end after the press at 0.1 s and before the drag begins at 0.2 s, so
        // that the press alone is seen to set 0.25.
        scene.Step(8);
        Assert.Equal(0.25f, slider.Value, 3);
        scene.Step(20);

        Assert.Equal(0.75f, slider.Value, 3);
        // The fill is sized through its anchor: with zero insets, an AnchorMax.X of 0.75 makes it
        // 600 of the slider's 800 units wide.
        Assert.Equal(new Vector2(0.75f, 1f), fill.AnchorMax);
        Assert.Equal(600f, fill.Size.X, 2);
        Assert.Equal(0.25f, seen[0], 3);
    }

    [Fact]
    public void A_toggle_set_without_notify_stays_silent_and_clicks_flip_it()
    {
        var centre = UiScene.ScreenOf(Vector2.Zero);
        using var scene = new UiScene(new InputScript().Click(0.1f, centre).Click(0.4f, centre));
        var toggle = UiScene.Panel(scene.Root, "Sound", Vector2.Zero, new Vector2(200f, 100f)).GameObject.AddComponent<Toggle>();
        var check = UiScene.Panel(toggle.RectTransform, "Check", Vector2.Zero, new Vector2(50f, 50f));
        // The check mark lies exactly where the clicks land, so it is taken out of hit testing and
        // leaves them to the toggle's panel.
        check.RaycastTarget = false;
        toggle.Graphic = check;
        var seen = new List<bool>();
        toggle.OnValueChanged += seen.Add;

        toggle.SetIsOnWithoutNotify(true);
        Assert.True(check.Enabled);
        // Stops between the clicks at 0.1 s and 0.4 s, so the first flip can be checked alone.
        scene.Step(20);
        Assert.False(toggle.IsOn);
        Assert.False(check.Enabled);
        scene.Step(20);

        Assert.Equal([false, true], seen);
    }

    [Fact]
    public void A_group_keeps_one_toggle_on()
    {
        using var scene = new UiScene();
        var group = scene.Root.GameObject.AddComponent<ToggleGroup>();
        var first = scene.Root.CreateChild("First").GameObject.AddComponent<Toggle>();
        var second = scene.Root.CreateChild("Second").GameObject.AddComponent<Toggle>();
        first.Group = group;
        second.Group = group;
        var firstSeen = new List<bool>();
        first.OnValueChanged += firstSeen.Add;

        first.IsOn = true;
        // Switching the second on turns the first off, which is the false in its list. The next
        // line is refused, because the group may not be left empty until AllowSwitchOff is set.
        second.IsOn = true;
        second.IsOn = false;

        Assert.Equal([true, false], firstSeen);
        Assert.True(second.IsOn);
        Assert.Same(second, group.ActiveToggle);
        group.AllowSwitchOff = true;
        second.IsOn = false;
        Assert.False(group.AnyTogglesOn());
    }
}
