/*
 * Exercises the cheat panel through simulated input and through its content object, using
 * CheatPanelFixture to build the world, the panel and the input scripts. The first tests open,
 * close and drag with pointer and keyboard; the later ones change the content or the resources and
 * check which widgets, warnings and alpha values result. Input is scheduled in backend time, so a
 * script takes its start from scene.At() just before it is played.
 */
using System.Numerics;
using Engine.Core;
using Engine.Hosting;
using Engine.Input;
using Engine.UI;
using Game.Tests.Toolkit;
using Module.CheatMenu;

namespace Game.Tests.CheatPanel;

public sealed class CheatMenuCanvasTests
{
    [Fact]
    public void The_open_button_and_F1_show_the_panel_and_the_close_button_and_F1_hide_it()
    {
        using var scene = new CheatPanelFixture();
        var panel = scene.Panel;

        scene.Click(panel.openButton);
        Assert.True(panel.IsShown);
        Assert.False(panel.openButton.GameObject.ActiveSelf);
        scene.Click(panel.closeButton);
        Assert.False(panel.IsShown);
        Assert.True(panel.openButton.GameObject.ActiveSelf);

        // F1 toggles: the same key shows the panel here and hides it below.
        scene.Play(new InputScript().Tap(scene.At(), KeyCode.F1), frames: 10);
        Assert.True(panel.IsShown);
        scene.Play(new InputScript().Tap(scene.At(), KeyCode.F1), frames: 10);
        Assert.False(panel.IsShown);
    }

    [Fact]
    public void Dragging_the_open_button_moves_it_by_the_pointer_step_in_canvas_units_and_does_not_open_the_panel()
    {
        using var scene = new CheatPanelFixture();
        var panel = scene.Panel;
        var button = CheatPanelFixture.RectOf(panel.openButton);
        var start = button.AnchoredPosition;
        var from = CheatPanelFixture.ScreenCentre(panel.openButton);
        var t = scene.At();

        // The release comes 0.4 s after the press, about 24 frames, so 40 frames cover the whole
        // gesture.
        scene.Play(new InputScript().Press(t, from).DragTo(t, t + 0.3f, from + new Vector2(-200f, 100f)).Release(t + 0.4f), frames: 40);

        Assert.False(panel.IsShown);
        // 540 pixels show 1080 canvas units: a pixel is two units.
        var moved = button.AnchoredPosition - start;
        // The button moves by -200 × 2 = -400 across and 100 × 2 = 200 up.
        Assert.Equal(-400f, moved.X, 0.01f);
        Assert.Equal(200f, moved.Y, 0.01f);
        // A drag must leave the button usable; the click below confirms that it still opens the
        // panel.
        Assert.True(panel.openButton.Interactable);

        scene.Click(panel.openButton);
        Assert.True(panel.IsShown);
    }

    [Fact]
    public void The_open_button_and_the_panel_cannot_be_dragged_out_of_the_window()
    {
        using var scene = new CheatPanelFixture();
        var panel = scene.Panel;
        var area = panel.canvas.RectTransform.Rect;
        var from = CheatPanelFixture.ScreenCentre(panel.openButton);
        var t = scene.At();

        // The target lies left of and above the 540×960 screen, so the button has to stop at both
        // edges.
        scene.Play(new InputScript().Press(t, from).DragTo(t, t + 0.2f, new Vector2(-400f, 1500f)).Release(t + 0.3f), frames: 30);
        // Converted to the canvas's own space, so that its edges can be compared with the area
        // directly.
        var button = CheatPanelFixture.RectOf(panel.openButton).RectIn(panel.canvas.RectTransform);
        Assert.Equal(area.X, button.X, 0.01f);
        Assert.Equal(area.YMax, button.YMax, 0.01f);

        panel.ShowCheatPanel();
        // The card is shown and given a frame before its title bar is measured, because the press
        // must land on the bar.
        scene.Step();
        var titleBar = panel.cheatPanelRoot.Transform.Find("Panel")!.Find("TitleBar")!.GameObject.GetComponent<RectTransform>()!;
        from = titleBar.ScreenRect().Center;
        t = scene.At();
        // This time the pull goes right and down, so the opposite two edges are tested.
        scene.Play(new InputScript().Press(t, from).DragTo(t, t + 0.2f, from + new Vector2(600f, -600f)).Release(t + 0.3f), frames: 30);
        var card = CheatPanelFixture.RectOf(panel.cheatPanelCanvasGroup).RectIn(panel.canvas.RectTransform);
        Assert.Equal(area.XMax, card.XMax, 0.01f);
        Assert.Equal(area.Y, card.Y, 0.01f);
        Assert.True(panel.IsShown);
    }

    [Fact]
    public void Initializing_with_new_content_unhooks_the_old_contents_alpha_events_and_replaces_its_widgets()
    {
        using var scene = new CheatPanelFixture();
        var panel = scene.Panel;
        var old = scene.Content;
        // Copied, because Initialize replaces the panel's widgets and the old ones are examined
        // afterwards.
        var oldWidgets = panel.widgets.ToList();
        var replacement = new CheatContent(scene.World);
        replacement.AddWidget(new CheatMenuButton.Data(null, "Extra"));

        panel.Initialize(replacement);
        scene.Step();
        // The old content still raises its events; had the panel stayed subscribed, the alphas
        // would become 0.2 and 0.1 instead of staying at 1.
        old.AlphaCheatButton(0.2f);
        old.AlphaCheatMenu(0.1f);

        Assert.Equal(1f, panel.openButtonCanvasGroup.Alpha);
        Assert.Equal(1f, panel.cheatPanelCanvasGroup.Alpha);
        replacement.AlphaCheatButton(0.4f);
        replacement.AlphaCheatMenu(0.6f);
        Assert.Equal(0.4f, panel.openButtonCanvasGroup.Alpha);
        Assert.Equal(0.6f, panel.cheatPanelCanvasGroup.Alpha);
        Assert.All(oldWidgets, widget => Assert.True(widget.IsDestroyed));
        Assert.Equal(replacement.data.Count, panel.widgets.Count);
        // Compares the data objects in order, so each widget must belong to the description at its
        // own position.
        Assert.Equal(replacement.data, panel.widgets.Select(widget => widget.WidgetData));
    }

    [Fact]
    public void A_description_of_a_kind_without_a_widget_is_skipped_with_the_warning()
    {
        using var scene = new CheatPanelFixture(world =>
        {
            var content = new CheatContent(world);
            content.AddWidget(new UnknownData());
            // Placed after the unknown entry to show that skipping one description does not end
            // the building of the rest.
            content.AddWidget(new CheatMenuButton.Data(null, "After"));
            return content;
        });

        Assert.Contains("[Module.CheatMenu] No implementation for data=UnknownData", scene.Warnings);
        // One widget fewer than there are descriptions: only the unknown one is missing.
        Assert.Equal(scene.Content.data.Count - 1, scene.Panel.widgets.Count);
        Assert.Equal("After", Assert.IsType<CheatMenuButton>(scene.Panel.widgets[^1]).text.Value);
    }

    [Fact]
    public void A_widget_kind_the_resource_gives_no_template_is_skipped_with_the_warning()
    {
        using var resources = new TempResources();
        resources.CopyShipped(CheatMenuCanvasAsset.ResourceName);
        var json = File.ReadAllText(resources.Resources.FileOf(CheatMenuCanvasAsset.ResourceName));
        // Blanks the separator's template name in a temporary copy, leaving the shipped resource
        // untouched.
        resources.Write(CheatMenuCanvasAsset.ResourceName, json.Replace("\"CheatMenu/Widgets/Separator\"", "\"\"", StringComparison.Ordinal));

        // The fixture calls prepare before it creates the panel, so the panel is built from the
        // altered resource.
        using var scene = new CheatPanelFixture(prepare: world => world.Resources = resources.Resources);

        // The default content holds two separators, hence two equal warnings, and 6 - 2 = 4
        // widgets remain.
        Assert.Equal(2, scene.Warnings.Count(w => w == "[Module.CheatMenu] No implementation for data=Module.CheatMenu.CheatMenuSeparator+Data"));
        Assert.DoesNotContain(scene.Panel.widgets, widget => widget is CheatMenuSeparator);
        Assert.Equal(4, scene.Panel.widgets.Count);
    }

    [Fact]
    public void The_default_alpha_sliders_fade_the_open_button_and_the_panel()
    {
        using var scene = new CheatPanelFixture();

        // Positions 3 and 4 of the default content are the sliders for the button and the panel;
        // Widget fails if another kind stands there.
        scene.Widget<CheatMenuSlider>(3).slider.Value = 0.25f;
        scene.Widget<CheatMenuSlider>(4).slider.Value = 0.75f;

        Assert.Equal(0.25f, scene.Panel.openButtonCanvasGroup.Alpha);
        Assert.Equal(0.75f, scene.Panel.cheatPanelCanvasGroup.Alpha);
    }

    /// <summary>
    /// A description no widget is made for. Its ToString supplies the name that the warning prints.
    /// </summary>
    private sealed class UnknownData : IWidgetData
    {
        public override string ToString() => nameof(UnknownData);
    }
}
