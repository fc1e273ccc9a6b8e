/*
 * Checks how the event system turns scripted pointer input into enter, exit, press, click and drag
 * events, and which element receives them. Tests place buttons that add their name to a shared
 * click list, or probes that log raw events, then step the scene past the scripted times at 60
 * frames per second. The order of names in the list therefore shows both who was clicked and when.
 * Some tests change the scene between two steps so that the same click at the same place has a
 * different outcome; others call Raycast directly, without any input.
 */
using System.Numerics;
using Engine.Hosting;
using Engine.UI;

namespace Engine.Tests.UI;

public sealed class EventSystemTests
{
    private static readonly Vector2 Centre = UiScene.ScreenOf(Vector2.Zero);

    [Fact]
    public void A_headless_press_and_release_over_a_button_clicks_it_once()
    {
        var clicks = new List<string>();
        // The press at 0.1 is released at 0.2, well inside the 30 frames (0.5 seconds) stepped
        // below.
        using var scene = new UiScene(new InputScript().Click(0.1f, UiScene.ScreenOf(new Vector2(0f, 300f)), hold: 0.1f));
        UiScene.Button(scene.Root, "Play", new Vector2(0f, 300f), new Vector2(300f, 120f), clicks);
        // The mirrored button catches a flipped y axis, which would report "Shop" instead of
        // "Play".
        UiScene.Button(scene.Root, "Shop", new Vector2(0f, -300f), new Vector2(300f, 120f), clicks);

        scene.Step(30);

        Assert.Equal(["Play"], clicks);
    }

    [Fact]
    public void Of_overlapping_canvases_only_the_one_sorted_on_top_receives_the_click()
    {
        var clicks = new List<string>();
        using var scene = new UiScene(new InputScript().Click(0.1f, Centre).Click(0.5f, Centre));
        var lower = scene.CreateCanvas("Lower", 10);
        var upper = scene.CreateCanvas("Upper", 20);
        UiScene.Button(lower.RectTransform, "LowerButton", Vector2.Zero, new Vector2(400f, 400f), clicks);
        UiScene.Button(upper.RectTransform, "UpperButton", Vector2.Zero, new Vector2(400f, 400f), clicks);

        scene.Step(20);
        // Between the two clicks the upper canvas drops from order 20 to 5, below the other's 10,
        // so the second click must go to LowerButton.
        upper.SortingOrder = 5;
        scene.Step(20);

        Assert.Equal(["UpperButton", "LowerButton"], clicks);
    }

    [Fact]
    public void Within_a_canvas_later_siblings_and_children_are_on_top()
    {
        var clicks = new List<string>();
        using var scene = new UiScene(new InputScript().Click(0.1f, Centre).Click(0.5f, Centre));
        var first = UiScene.Button(scene.Root, "First", Vector2.Zero, new Vector2(400f, 400f), clicks);
        UiScene.Button(scene.Root, "Second", Vector2.Zero, new Vector2(400f, 400f), clicks);
        // The child is created last and lies deeper in the tree, yet Second must still cover it at
        // first, because a later sibling is above the whole subtree of an earlier one.
        UiScene.Button(first.RectTransform, "ChildOfFirst", Vector2.Zero, new Vector2(100f, 100f), clicks);

        scene.Step(20);
        // Moving First to the end lifts its child along with it, and the child in turn lies above
        // First, so it takes the second click.
        first.Transform.SetAsLastSibling();
        scene.Step(20);

        Assert.Equal(["Second", "ChildOfFirst"], clicks);
    }

    /// <summary>
    /// Interactable and BlocksRaycasts act separately. A group that is not interactable but still
    /// blocks swallows the click, so neither button reports it. Once it stops blocking, the click
    /// falls through to Bottom whether or not the group is interactable.
    /// </summary>
    [Theory]
    [InlineData(true, true, "Top")]
    [InlineData(false, true, "")]
    [InlineData(true, false, "Bottom")]
    [InlineData(false, false, "Bottom")]
    public void A_canvas_group_can_disable_its_controls_or_let_the_pointer_through(bool interactable, bool blocksRaycasts, string clicked)
    {
        var clicks = new List<string>();
        using var scene = new UiScene(new InputScript().Click(0.1f, Centre));
        UiScene.Button(scene.Root, "Bottom", Vector2.Zero, new Vector2(400f, 400f), clicks);
        var panel = UiScene.Element(scene.Root, "Panel", Vector2.Zero, new Vector2(600f, 600f));
        var group = panel.GameObject.AddComponent<CanvasGroup>();
        group.Interactable = interactable;
        group.BlocksRaycasts = blocksRaycasts;
        var top = UiScene.Button(panel, "Top", Vector2.Zero, new Vector2(400f, 400f), clicks);

        scene.Step(20);

        Assert.Equal(clicked.Length == 0 ? [] : [clicked], clicks);
        // The Disabled state follows Interactable alone; a group that merely lets the pointer
        // through leaves its button's state as it was.
        Assert.Equal(!interactable, top.CurrentState == SelectionState.Disabled);
    }

    [Fact]
    public void Blockers_stop_events_until_each_registration_is_removed_but_the_pointer_still_counts_as_over_UI()
    {
        var clicks = new List<string>();
        var script = new InputScript().Click(0.1f, Centre).Click(0.5f, Centre).Click(0.9f, Centre);
        using var scene = new UiScene(script);
        UiScene.Button(scene.Root, "Button", Vector2.Zero, new Vector2(400f, 400f), clicks);
        var events = EventSystem.Of(scene.World);
        var screen = new object();
        // Registrations are counted for each object: adding the same one twice takes two removals
        // before events flow again.
        events.AddBlocker(screen);
        events.AddBlocker(screen);

        scene.Step(20);
        // The first click has been blocked by now, yet the pointer still counts as over the UI, so
        // code that asks this question does not mistake a blocked screen for empty space.
        Assert.True(events.IsPointerOverUI());
        Assert.True(events.RemoveBlocker(screen));
        // One registration remains during these frames, which contain the click at 0.5, so that
        // click is lost as well.
        scene.Step(24);
        Assert.True(events.RemoveBlocker(screen));
        // With nothing left to remove the call returns false, and the count must not fall below
        // zero, or the last click would not arrive.
        Assert.False(events.RemoveBlocker(screen));
        scene.Step(24);

        Assert.False(events.IsBlocked);
        Assert.Equal(["Button"], clicks);
    }

    [Fact]
    public void Blocking_during_a_press_releases_it_without_a_click()
    {
        using var scene = new UiScene(new InputScript().Press(0.1f, Centre).Release(0.5f));
        var probe = UiScene.Panel(scene.Root, "Target", Vector2.Zero, new Vector2(400f, 400f)).GameObject.AddComponent<EventProbe>();

        // Twelve frames reach 0.2 seconds, in the middle of the press that began at 0.1.
        scene.Step(12);
        EventSystem.Of(scene.World).AddBlocker(probe);
        scene.Step(30);

        // Blocking ends the press with "up" and then "exit", without "click". The real release at
        // 0.5 happens within the stepped time and must add nothing more.
        Assert.Equal(["enter", "down", "up", "exit"], probe.Events);
    }

    [Fact]
    public void Dragging_does_not_click_and_drag_handlers_receive_the_movement()
    {
        var clicks = new List<string>();
        var start = Centre;
        // The offset is 60 screen pixels, or 120 canvas units, so the pointer stays on the
        // 400-unit button and no "exit" is expected.
        var script = new InputScript().Press(0.1f, start).DragTo(0.1f, 0.3f, start + new Vector2(60f, 0f)).Release(0.4f);
        using var scene = new UiScene(script);
        var button = UiScene.Button(scene.Root, "Handle", Vector2.Zero, new Vector2(400f, 400f), clicks);
        var probe = button.GameObject.AddComponent<EventProbe>();

        scene.Step(40);

        Assert.Empty(clicks);
        // The release arrives before the end of the drag, and "click" is missing although the
        // pointer went up over the element it was pressed on.
        Assert.Equal(["enter", "down", "begin", "up", "end"], probe.Events);
        // 5 px per frame: the drag starts on the second step (10 px, the threshold), which is delivered.
        Assert.Equal(55f, probe.Dragged.X, 3);
    }

    /// <summary>
    /// The drag threshold is 10 pixels: 4 pixels still count as a click, 30 do not. Thirty pixels
    /// are only 60 canvas units, so the pointer never leaves the button and the threshold alone
    /// cancels the click.
    /// </summary>
    [Theory]
    [InlineData(4f, 1)]
    [InlineData(30f, 0)]
    public void Moving_past_the_drag_threshold_cancels_a_click_even_without_drag_handlers(float distance, int expectedClicks)
    {
        var clicks = new List<string>();
        var script = new InputScript().Press(0.1f, Centre).DragTo(0.1f, 0.2f, Centre + new Vector2(distance, 0f)).Release(0.3f);
        using var scene = new UiScene(script);
        UiScene.Button(scene.Root, "Button", Vector2.Zero, new Vector2(400f, 400f), clicks);

        scene.Step(30);

        Assert.Equal(expectedClicks, clicks.Count);
    }

    [Fact]
    public void Releasing_over_another_element_clicks_neither()
    {
        var clicks = new List<string>();
        // The pointer jumps from one button to the other in a single move while held, so press and
        // release fall on different elements.
        var script = new InputScript().Press(0.1f, UiScene.ScreenOf(new Vector2(-200f, 0f))).Move(0.2f, UiScene.ScreenOf(new Vector2(200f, 0f))).Release(0.3f);
        using var scene = new UiScene(script);
        UiScene.Button(scene.Root, "Left", new Vector2(-200f, 0f), new Vector2(200f, 200f), clicks);
        UiScene.Button(scene.Root, "Right", new Vector2(200f, 0f), new Vector2(200f, 200f), clicks);

        scene.Step(30);

        Assert.Empty(clicks);
    }

    [Fact]
    public void Enter_and_exit_reach_an_element_and_its_parents_once_each()
    {
        // The three points lie over the child, over the parent only (the child ends at 50 units,
        // the parent at 200), and outside both.
        var script = new InputScript()
            .Move(0.1f, UiScene.ScreenOf(new Vector2(0f, 0f)))
            .Move(0.2f, UiScene.ScreenOf(new Vector2(150f, 0f)))
            .Move(0.3f, UiScene.ScreenOf(new Vector2(500f, 0f)));
        using var scene = new UiScene(script);
        var parent = UiScene.Panel(scene.Root, "Parent", Vector2.Zero, new Vector2(400f, 400f));
        var parentProbe = parent.GameObject.AddComponent<EventProbe>();
        var childProbe = UiScene.Panel(parent.RectTransform, "Child", Vector2.Zero, new Vector2(100f, 100f)).GameObject.AddComponent<EventProbe>();

        scene.Step(30);

        // The parent is entered together with its child and stays entered when the pointer moves
        // off the child, so it logs neither a second "enter" nor an early "exit".
        Assert.Equal(["enter", "exit"], parentProbe.Events);
        Assert.Equal(["enter", "exit"], childProbe.Events);
    }

    [Fact]
    public void Only_raycast_targets_inside_their_masks_count_as_the_pointer_being_over_UI()
    {
        using var scene = new UiScene();
        var events = EventSystem.Of(scene.World);
        var viewport = UiScene.Element(scene.Root, "Viewport", Vector2.Zero, new Vector2(200f, 200f));
        viewport.GameObject.AddComponent<RectMask>();
        var inside = UiScene.Panel(viewport, "Inside", Vector2.Zero, new Vector2(100f, 100f));
        // Centred 300 units up while the viewport ends at 100, this panel is cut away entirely by
        // the mask and must not be hit there.
        UiScene.Panel(viewport, "Outside", new Vector2(0f, 300f), new Vector2(100f, 100f));
        var label = UiScene.Panel(scene.Root, "Label", new Vector2(0f, -400f), new Vector2(100f, 100f));
        label.RaycastTarget = false;

        // The four points cover a visible target, a masked one, one with RaycastTarget off, and
        // empty canvas.
        Assert.Same(inside, events.Raycast(Centre));
        Assert.Null(events.Raycast(UiScene.ScreenOf(new Vector2(0f, 300f))));
        Assert.Null(events.Raycast(UiScene.ScreenOf(new Vector2(0f, -400f))));
        Assert.Null(events.Raycast(UiScene.ScreenOf(new Vector2(400f, 0f))));
    }

    [Fact]
    public void A_press_on_a_button_inside_a_scroll_view_turns_into_a_scroll_when_dragged()
    {
        var clicks = new List<string>();
        var script = new InputScript().Press(0.1f, Centre).DragTo(0.1f, 0.3f, Centre + new Vector2(0f, 60f)).Release(0.4f);
        using var scene = new UiScene(script);
        var scroll = UiScene.Panel(scene.Root, "Scroll", Vector2.Zero, new Vector2(600f, 600f)).GameObject.AddComponent<ScrollRect>();
        var content = scroll.RectTransform.CreateChild("Content");
        content.SetAnchors(new Vector2(0f, 1f), Vector2.One);
        content.Pivot = new Vector2(0.5f, 1f);
        content.SizeDelta = new Vector2(0f, 2000f);
        scroll.Content = content;
        scroll.Horizontal = false;
        // Inertia is off so that the content stays where the drag left it and the final position
        // can be compared.
        scroll.Inertia = false;
        var button = UiScene.Button(content, "Item", Vector2.Zero, new Vector2(400f, 200f), clicks);
        button.RectTransform.SetAnchors(new Vector2(0.5f, 1f), new Vector2(0.5f, 1f));
        // Measured from the content's top edge, which starts at canvas y 300, this puts the button
        // at the canvas centre under the pointer.
        button.RectTransform.AnchoredPosition = new Vector2(0f, -300f);
        var probe = button.GameObject.AddComponent<PressProbe>();

        // At 0.33 seconds the pointer is still down until 0.4, so the "up" already logged comes
        // from the scroll taking over the press, not from the release.
        scene.Step(20);
        Assert.Equal(["down", "up"], probe.Events);
        scene.Step(10);

        // The scroll follows the pointer from where the drag began (10 px in): 50 px, 100 canvas units.
        Assert.Empty(clicks);
        Assert.Equal(100f, content.AnchoredPosition.Y, 1);
        Assert.Equal(["down", "up"], probe.Events);
    }

    /// <summary>
    /// Logs presses only. It implements no drag handlers, so the drag is left to the ScrollRect
    /// above the button; EventProbe handles drags itself and would not suit this case.
    /// </summary>
    private sealed class PressProbe : Engine.Core.Component, IPointerDownHandler, IPointerUpHandler
    {
        public List<string> Events { get; } = [];

        public void OnPointerDown(PointerEventData eventData) => Events.Add("down");

        public void OnPointerUp(PointerEventData eventData) => Events.Add("up");
    }
}
