/*
 * Drives Dropdown and ScrollRect with scripted pointer input and checks the values, callbacks and
 * content positions that result. CreateDropdown and CreateList build the controls; a test then
 * steps the scene far enough for the scripted times to pass, at 60 frames per second, and asserts
 * between or after the steps. Script positions are screen pixels while element positions are
 * canvas units, with one pixel worth two units, so UiScene.ScreenOf converts wherever a canvas
 * point is aimed at.
 */
using System.Numerics;
using Engine.Hosting;
using Engine.UI;

namespace Engine.Tests.UI;

public sealed class DropdownAndScrollTests
{
    private static readonly Vector2 Centre = UiScene.ScreenOf(Vector2.Zero);

    /// <summary>
    /// Builds a 400×90 dropdown at the canvas centre with three options. The caption is assigned
    /// before the options are added, and it shows "Easy" without any value being set.
    /// </summary>
    private static Dropdown CreateDropdown(UiScene scene)
    {
        var dropdown = UiScene.Panel(scene.Root, "Dropdown", Vector2.Zero, new Vector2(400f, 90f)).GameObject.AddComponent<Dropdown>();
        var caption = dropdown.RectTransform.CreateChild("Caption");
        caption.Fill();
        dropdown.CaptionText = caption.GameObject.AddComponent<Text>();
        dropdown.AddOptions(["Easy", "Normal", "Hard"]);
        return dropdown;
    }

    [Fact]
    public void Choosing_an_entry_of_the_opened_list_sets_the_value_and_closes_it()
    {
        // Entries are 90 units tall under a 10-unit padding, the list starting 8 units below the dropdown's
        // bottom edge (-45): entry 2 is centred at -45 - 8 - 10 - 90 * 2.5 = -288 canvas units.
        var script = new InputScript().Click(0.1f, Centre).Click(0.5f, UiScene.ScreenOf(new Vector2(0f, -288f)));
        using var scene = new UiScene(script);
        var dropdown = CreateDropdown(scene);
        var seen = new List<int>();
        dropdown.OnValueChanged += seen.Add;
        Assert.Equal("Easy", dropdown.CaptionText!.Value);

        // Twenty frames reach 0.33 seconds, after the opening click and before the one at 0.5; the
        // next 25 pass the second click.
        scene.Step(20);
        Assert.True(dropdown.IsExpanded);
        scene.Step(25);

        Assert.False(dropdown.IsExpanded);
        Assert.Equal([2], seen);
        Assert.Equal("Hard", dropdown.CaptionText.Value);
    }

    [Fact]
    public void A_click_outside_the_list_closes_it_without_choosing_or_reaching_what_lies_below()
    {
        var clicks = new List<string>();
        var outside = new Vector2(0f, 600f);
        var script = new InputScript().Click(0.1f, Centre).Click(0.5f, UiScene.ScreenOf(outside));
        using var scene = new UiScene(script);
        // This button lies exactly under the second click, so an empty click list shows that
        // closing the list consumes the click instead of passing it on.
        UiScene.Button(scene.Root, "Behind", outside, new Vector2(200f, 200f), clicks);
        var dropdown = CreateDropdown(scene);
        var seen = new List<int>();
        dropdown.OnValueChanged += seen.Add;

        scene.Step(45);

        Assert.False(dropdown.IsExpanded);
        Assert.Empty(seen);
        Assert.Empty(clicks);
    }

    [Fact]
    public void Values_clamp_to_the_options_and_clearing_resets_silently()
    {
        using var scene = new UiScene();
        var dropdown = CreateDropdown(scene);
        var seen = new List<int>();
        dropdown.OnValueChanged += seen.Add;

        // With three options, 7 is clamped to the last index, 2, and that is the only change
        // reported to the listener.
        dropdown.Value = 7;
        dropdown.SetValueWithoutNotify(1);
        // Clearing puts the value back to 0 without a notification, and the options added next
        // refresh the caption to their first entry.
        dropdown.ClearOptions();
        dropdown.AddOptions(["1", "2"]);

        Assert.Equal([2], seen);
        Assert.Equal(0, dropdown.Value);
        Assert.Equal("1", dropdown.CaptionText!.Value);
    }

    /// <summary>
    /// Builds a 600×600 viewport over content 2000 units tall that scrolls vertically. The content
    /// hangs from the viewport's top edge, so AnchoredPosition.Y is 0 at the top and grows to 2000
    /// - 600 = 1400 at the bottom.
    /// </summary>
    private static (ScrollRect Scroll, RectTransform Content) CreateList(UiScene scene, ScrollMovementType movement)
    {
        var viewport = UiScene.Element(scene.Root, "Scroll", Vector2.Zero, new Vector2(600f, 600f));
        // The image gives the viewport a surface that the pointer can hit, since the content has
        // no graphic of its own.
        viewport.GameObject.AddComponent<Image>();
        viewport.GameObject.AddComponent<RectMask>();
        var scroll = viewport.GameObject.AddComponent<ScrollRect>();
        var content = viewport.CreateChild("Content");
        content.SetAnchors(new Vector2(0f, 1f), Vector2.One);
        content.Pivot = new Vector2(0.5f, 1f);
        content.SizeDelta = new Vector2(0f, 2000f);
        scroll.Content = content;
        scroll.Horizontal = false;
        scroll.MovementType = movement;
        scroll.ScrollSensitivity = 60f;
        return (scroll, content);
    }

    [Fact]
    public void The_wheel_scrolls_the_content_and_stops_at_both_ends()
    {
        var script = new InputScript()
            .Move(0.05f, Centre)
            .Scroll(0.1f, -2f)
            .Scroll(0.2f, 5f)
            .Scroll(0.3f, -100f);
        using var scene = new UiScene(script);
        var (scroll, content) = CreateList(scene, ScrollMovementType.Elastic);
        var positions = new List<float>();

        // Each round of six frames lasts 0.1 seconds and takes in one wheel event, so every
        // recorded position belongs to one scroll.
        for (var i = 0; i < 3; i++)
        {
            scene.Step(6);
            positions.Add(content.AnchoredPosition.Y);
        }

        // 2 notches down move 120 units; 5 up stop at the top; 100 down stop where the 2000-unit list ends (1400).
        Assert.Equal([120f, 0f, 1400f], positions);
        // The normalised position runs from the bottom, so 0 means scrolled fully down.
        Assert.Equal(0f, scroll.VerticalNormalizedPosition, 3);
    }

    [Fact]
    public void Elastic_content_pulled_past_the_top_resists_and_springs_back()
    {
        var script = new InputScript().Press(0.1f, Centre).DragTo(0.1f, 0.3f, Centre - new Vector2(0f, 200f)).Release(0.35f);
        using var scene = new UiScene(script);
        var (_, content) = CreateList(scene, ScrollMovementType.Elastic);

        // At 0.33 seconds the drag has finished but the button is still held until 0.35, so this
        // reads the stretched position before the spring starts.
        scene.Step(20);
        var pulled = content.AnchoredPosition.Y;
        // Another 1.5 seconds give the released content time to return to rest.
        scene.Step(90);

        // The pointer moved 380 units past the threshold; the rubber band lets the content follow only partly.
        Assert.InRange(pulled, -380f, -100f);
        Assert.Equal(0f, content.AnchoredPosition.Y, 3);
    }

    [Fact]
    public void Clamped_content_stops_at_the_edge_while_dragged()
    {
        var script = new InputScript().Press(0.1f, Centre).DragTo(0.1f, 0.3f, Centre - new Vector2(0f, 200f)).Release(0.35f);
        using var scene = new UiScene(script);
        var (_, content) = CreateList(scene, ScrollMovementType.Clamped);

        scene.Step(20);

        // The same gesture as in the elastic test must leave clamped content at exactly 0, since
        // it already rests at its top edge.
        Assert.Equal(0f, content.AnchoredPosition.Y);
    }
}
