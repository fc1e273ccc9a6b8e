/*
 * Checks three UI helpers: the counting percent label, the mapping from a world point to the
 * canvas, and the test for a pointer over the UI. The percent and pointer tests count frames of
 * one sixtieth of a second to look just before and after a timed change. The mapping tests use
 * points whose canvas position can be worked out by hand.
 */
using System.Numerics;
using Engine.Hosting;
using Engine.UI;
using UI.Widgets;

namespace Game.Tests.UI;

public sealed class PercentAndPositionTests
{
    /// <summary>
    /// The target is start plus add, and halves round to the even number: 12.5 gives 12 but 13.5
    /// gives 14. 40 + 20.4 = 60.4 gives 60, and a negative add counts down from 80 to 50.
    /// </summary>
    [Theory]
    [InlineData(0f, 12.5f, "12 %")]
    [InlineData(0f, 13.5f, "14 %")]
    [InlineData(40f, 20.4f, "60 %")]
    [InlineData(80f, -30f, "50 %")]
    public void The_percent_count_ends_on_the_rounded_target(float start, float add, string expected)
    {
        using var scene = new WidgetScene();
        var label = scene.Element("Label", Vector2.Zero, new Vector2(300f, 100f)).GameObject.AddComponent<Text>();
        var shown = new List<string>();
        var completed = 0;

        UIHelper.TweenPercentText(label, start, add, () => completed++, 0.5f, 0.25f);
        // Fourteen frames are about 0.23 s, just short of the 0.25 s delay, so the label is still
        // untouched.
        scene.Step(14);
        Assert.Equal("", label.Value);
        scene.Step(2);
        // Forty frames outlast the 0.5 s count, so the last text recorded is the final one.
        for (var i = 0; i < 40; i++)
        {
            scene.Step();
            shown.Add(label.Value);
        }

        Assert.Equal(expected, shown[^1]);
        Assert.Equal(1, completed);
        Assert.All(shown, text => Assert.EndsWith(" %", text, StringComparison.Ordinal));
    }

    [Fact]
    public void A_world_point_at_the_viewport_centre_maps_to_the_canvas_centre()
    {
        using var scene = new WidgetScene();

        var centre = new Vector3(0f, 0f, 10f).WorldToUiPosition(scene.Camera, scene.Canvas);

        Assert.Equal(Vector3.Zero, centre);
    }

    [Fact]
    public void A_world_point_on_the_viewport_edge_maps_to_the_canvas_edge()
    {
        using var scene = new WidgetScene();
        // At depth 10 the top edge of a 60° view is 10 × tan 30° above the axis; the canvas is 1080×1920.
        var top = new Vector3(0f, 10f * MathF.Tan(MathF.PI / 6f), 10f);

        var position = top.WorldToUiPosition(scene.Camera, scene.Canvas);

        Assert.Equal(0f, position.X, 3);
        // The canvas origin is its centre, so the top edge lies at half of 1920.
        Assert.Equal(960f, position.Y, 2);
    }

    [Fact]
    public void The_pointer_is_over_the_ui_only_above_a_raycast_graphic()
    {
        var script = new InputScript().Move(0.05f, WidgetScene.ScreenOf(Vector2.Zero)).Move(0.2f, WidgetScene.ScreenOf(new Vector2(400f, 800f)));
        using var scene = new WidgetScene(script);
        // The panel reaches 150 units from the centre, so the script's second position at (400,
        // 800) is well outside it.
        scene.Element("Panel", Vector2.Zero, new Vector2(300f, 300f)).GameObject.AddComponent<Image>();

        scene.Step(3);
        Assert.True(UIHelper.IsPointerOverUIObject(scene.World));
        // Fifteen frames in total make 0.25 s, past the move at 0.2 s.
        scene.Step(12);
        Assert.False(UIHelper.IsPointerOverUIObject(scene.World));
    }
}
