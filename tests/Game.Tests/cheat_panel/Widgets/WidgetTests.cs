/*
 * Exercises the cheat panel's widget types through the real panel, with scripted pointer and
 * keyboard input or by setting control values directly. WithWidget adds one widget's data to the
 * default content, shows the panel and scrolls to the end; the test then takes the last widget and
 * compares its texts and the values its callback collected. The button test builds its own content
 * instead, because it needs several widgets and an override of OnUnlockAll.
 */
using Engine.Core;
using Engine.Hosting;
using Engine.UI;
using Module.CheatMenu;

namespace Game.Tests.CheatPanel;

public sealed class WidgetTests
{
    /// <summary>
    /// In the first row 3 is clamped to 1 and shown as "1.00"; in the third, 2.345 lies inside -5
    /// to 5, so the slider keeps it and only the text is rounded, to "2.35". Range ends are shown
    /// with one decimal, the value with two.
    /// </summary>
    [Theory]
    [InlineData(0f, 1f, 3f, 1f, "0.0", "1.0", "1.00")]
    [InlineData(0f, 1f, -2f, 0f, "0.0", "1.0", "0.00")]
    [InlineData(-5f, 5f, 2.345f, 2.345f, "-5.0", "5.0", "2.35")]
    [InlineData(10f, 20f, 0f, 10f, "10.0", "20.0", "10.00")]
    public void A_slider_starts_at_its_value_clamped_into_its_range_without_calling_back(
        float min, float max, float current, float expected, string minText, string maxText, string valueText)
    {
        var calls = new List<float>();
        using var scene = WithWidget(new CheatMenuSlider.Data(calls.Add, "Speed", min, max, current));
        // AddWidget places new data after the default entries, so ^1 is the slider under test.
        var widget = scene.Widget<CheatMenuSlider>(^1);

        Assert.Equal(expected, widget.slider.Value);
        Assert.Equal(["Speed", minText, maxText, valueText], new[] { widget.headerText.Value, widget.minValueText.Value, widget.maxValueText.Value, widget.valueText.Value });
        Assert.False(widget.slider.WholeNumbers);
        Assert.False(widget.wholeNumbersToggle.IsOn);
        Assert.Empty(calls);
    }

    [Fact]
    public void Moving_a_slider_shows_and_reports_the_value_and_the_toggle_switches_to_whole_numbers()
    {
        var calls = new List<float>();
        using var scene = WithWidget(new CheatMenuSlider.Data(calls.Add, "Speed", 0f, 10f, 2f));
        var widget = scene.Widget<CheatMenuSlider>(^1);

        widget.slider.Value = 3.456f;
        Assert.Equal("3.46", widget.valueText.Value);
        scene.Click(widget.wholeNumbersToggle);

        Assert.True(widget.slider.WholeNumbers);
        // Two reports are expected: 3.456 from the assignment, then 3 because switching to whole
        // numbers rounds the current value and reports the change.
        Assert.Equal([3.456f, 3f], calls);
        Assert.Equal("3.00", widget.valueText.Value);
    }

    [Fact]
    public void A_slider_dragged_by_the_pointer_reports_values_inside_its_range()
    {
        var calls = new List<float>();
        using var scene = WithWidget(new CheatMenuSlider.Data(calls.Add, "Speed", 0f, 1f, 0.5f));
        var widget = scene.Widget<CheatMenuSlider>(^1);
        var rect = widget.slider.RectTransform.ScreenRect();
        var t = scene.At();

        // The drag runs a full slider width from the centre, so it ends half a width past the
        // right edge and must be held at 1. Thirty frames last half a second, enough for the
        // release about 0.31 seconds in.
        scene.Play(new InputScript().Press(t, rect.Center).DragTo(t, t + 0.2f, rect.Center + new System.Numerics.Vector2(rect.Width, 0f)).Release(t + 0.3f), frames: 30);

        Assert.NotEmpty(calls);
        Assert.All(calls, value => Assert.InRange(value, 0f, 1f));
        Assert.Equal(1f, calls[^1]);
        Assert.Equal("1.00", widget.valueText.Value);
    }

    [Fact]
    public void Buttons_call_back_on_click_and_the_unlock_all_entry_reaches_the_games_content()
    {
        var clicks = 0;
        using var scene = new CheatPanelFixture(world =>
        {
            var content = new UnlockingContent(world);
            content.AddWidget(new CheatMenuButton.Data(() => clicks++, "Add coins"));
            // A button without a callback is clicked below as well. The fixture's world is set to
            // rethrow component exceptions, so a failing click would not go unnoticed.
            content.AddWidget(new CheatMenuButton.Data(null, "Nothing"));
            return content;
        });
        scene.Panel.ShowCheatPanel();
        scene.Step();

        scene.Click(scene.Widget<CheatMenuButton>(1).button);
        scene.Click(scene.Widget<CheatMenuButton>(6).button);
        scene.Click(scene.Widget<CheatMenuButton>(7).button);

        Assert.Equal(1, ((UnlockingContent)scene.Content).Unlocks);
        Assert.Equal(1, clicks);
        Assert.Equal("Add coins", scene.Widget<CheatMenuButton>(6).text.Value);
    }

    [Fact]
    public void A_dropdown_lists_the_text_forms_of_its_values_and_reports_the_chosen_index()
    {
        var chosen = new List<int>();
        // The options mix an int, a float, a string and null; null has to become an empty text and
        // still take up its index.
        using var scene = WithWidget(new CheatMenuDropdown.Data(chosen.Add, "Level", [1, 2.5f, "Boss", null]));
        var widget = scene.Widget<CheatMenuDropdown>(^1);

        Assert.Equal("Level", widget.headerText.Value);
        Assert.Equal(["1", "2.5", "Boss", ""], widget.dropdown.Options.Select(option => option.Text));
        widget.dropdown.Value = 2;
        // The callback receives the position 2, not the value "Boss".
        Assert.Equal([2], chosen);
        Assert.Equal("Boss", widget.dropdown.CaptionText!.Value);
    }

    [Fact]
    public void An_input_field_takes_its_content_type_and_applies_the_typed_text()
    {
        var applied = new List<string>();
        using var scene = WithWidget(new CheatMenuInputField.Data(applied.Add, "Coins", InputContentType.IntegerNumber));
        var widget = scene.Widget<CheatMenuInputField>(^1);

        // The click gives the field focus; without it the typed text would have nowhere to go.
        scene.Click(widget.inputField);
        scene.Play(new InputScript().Type(scene.At(), "12ab3"), frames: 5);
        scene.Click(widget.applyButton);

        Assert.Equal("Coins", widget.headerText.Value);
        Assert.Equal(InputContentType.IntegerNumber, widget.inputField.ContentType);
        // The integer content type drops the letters, so "12ab3" becomes "123". The single entry
        // also shows that typing alone reports nothing until apply is clicked.
        Assert.Equal(["123"], applied);
    }

    [Fact]
    public void A_colour_picker_starts_at_its_default_applies_the_picked_colour_and_resets_to_the_default()
    {
        var applied = new List<Color>();
        var start = new Color(0.2f, 0.4f, 0.6f, 0.8f);
        using var scene = WithWidget(new CheatMenuColorPicker.Data(applied.Add, "Skin", start));
        var widget = scene.Widget<CheatMenuColorPicker>(^1);
        Assert.Equal(start, widget.picker.Color);
        Assert.Equal(["0.20", "0.40", "0.60", "0.80"], widget.picker.channelTexts.Select(text => text.Value));

        // Channel 0 is red and channel 3 is alpha, so (0.2, 0.4, 0.6, 0.8) becomes (1, 0.4, 0.6,
        // 0.5). Moving channels doesn't call back; apply and reset report once each.
        widget.picker.channels[0].Value = 1f;
        widget.picker.channels[3].Value = 0.5f;
        scene.Click(widget.applyButton);
        scene.Click(widget.resetButton);

        Assert.Equal([new Color(1f, 0.4f, 0.6f, 0.5f), start], applied);
        Assert.Equal(start, widget.picker.Color);
        Assert.Equal(start, widget.picker.swatch.Color);
    }

    [Fact]
    public void A_separator_shows_its_title()
    {
        using var scene = WithWidget(new CheatMenuSeparator.Data("Economy"));

        Assert.Equal("Economy", scene.Widget<CheatMenuSeparator>(^1).text.Value);
    }

    /// <summary>The default content plus <paramref name="data"/>, shown and scrolled to the end so the new widget is in view.</summary>
    private static CheatPanelFixture WithWidget(IWidgetData data)
    {
        // The caller owns the returned fixture and must dispose it, or the static CheatsManager
        // keeps this panel.
        var scene = new CheatPanelFixture(world =>
        {
            var content = new CheatContent(world);
            content.AddWidget(data);
            return content;
        });
        scene.Panel.ShowCheatPanel();
        scene.Step();
        scene.Panel.GetComponentInChildren<ScrollRect>()!.VerticalNormalizedPosition = 0f;
        // Lets the new scroll position take effect before tests compute click points from the
        // widgets' screen rectangles.
        scene.Step();
        return scene;
    }

    private sealed class UnlockingContent(World world) : CheatContent(world)
    {
        public int Unlocks { get; private set; }

        public override void OnUnlockAll() => Unlocks++;
    }
}
