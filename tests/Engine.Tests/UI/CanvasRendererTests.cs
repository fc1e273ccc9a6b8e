/*
 * Checks what the canvas renderer puts into a UiDrawList for a small scene: command kinds, their
 * order, and rectangles, sizes and colours in screen pixels. Each test builds a UiScene, sets
 * properties on panels and components, then calls Draw and compares the commands by index, so the
 * creation order of elements matters to the assertions. The expected numbers rest on a 540×960
 * window with a canvas scale of 0.5, where canvas (0, 0) is screen (270, 480) and y grows upward.
 * Scenes are drawn without stepping unless input has to be played first.
 */
using System.Numerics;
using Engine.Core;
using Engine.Hosting;
using Engine.Rendering;
using Engine.UI;

namespace Engine.Tests.UI;

public sealed class CanvasRendererTests
{
    /// <summary>
    /// Collects one drawing pass into a fresh list, so commands from an earlier call cannot mix
    /// with the new ones; a test can change the scene and call it again.
    /// </summary>
    private static UiDrawList Draw(World world)
    {
        var list = new UiDrawList();
        UiDrawSources.Of(world).Draw(list);
        return list;
    }

    [Fact]
    public void Panels_shadows_and_labels_become_screen_pixel_commands()
    {
        using var scene = new UiScene();
        var panel = UiScene.Panel(scene.Root, "Panel", new Vector2(100f, 200f), new Vector2(400f, 200f));
        panel.Color = new Color(1f, 0.5f, 0f);
        panel.CornerRadius = 30f;
        panel.Softness = 4f;
        // The shadow is added with its default settings, and the first command's offset, softness
        // and alpha below come from those defaults.
        panel.GameObject.AddComponent<Shadow>();
        var label = panel.RectTransform.CreateChild("Label");
        label.Fill();
        var text = label.GameObject.AddComponent<Text>();
        text.Value = "PLAY";
        text.FontSize = 40f;
        // The label's half-transparent face colour and its outline come from this material, not
        // from the Text component.
        text.Material = new TextMaterial("Title", new Color(1f, 1f, 1f, 0.5f), 8f, Color.Black);

        var commands = Draw(scene.World).Commands.ToArray();

        // The shadow has to come before the panel that casts it, and the child label after its
        // parent, because later commands paint over earlier ones.
        Assert.Equal([UiDrawKind.Rectangle, UiDrawKind.Rectangle, UiDrawKind.Text], commands.Select(c => c.Kind));
        // Canvas (100, 200) is screen (320, 580); 400×200 units are 200×100 pixels at the 0.5 scale.
        Assert.Equal(new Rect(220f, 526f, 200f, 100f), commands[0].Rect);
        // The shadow's rectangle is the panel's moved 4 pixels down (526 against 530), which is 8
        // canvas units at the 0.5 scale.
        Assert.Equal(9f, commands[0].Softness);
        Assert.Equal(0.3f, commands[0].Color.A, 3);
        Assert.Equal(new Rect(220f, 530f, 200f, 100f), commands[1].Rect);
        // Lengths are scaled like positions: radius 30 gives 15, softness 4 gives 2, font size 40
        // gives 20 and outline 8 gives 4.
        Assert.Equal(15f, commands[1].CornerRadius);
        Assert.Equal(2f, commands[1].Softness);
        Assert.Equal(new Color(1f, 0.5f, 0f), commands[1].Color);
        Assert.Equal("PLAY", commands[2].Text);
        Assert.Equal(20f, commands[2].FontSize);
        Assert.Equal(4f, commands[2].OutlineWidth);
        Assert.Equal(0.5f, commands[2].Color.A);
    }

    [Fact]
    public void Canvas_groups_fade_their_subtree_and_masks_clip_only_their_children()
    {
        using var scene = new UiScene();
        var group = UiScene.Panel(scene.Root, "Group", Vector2.Zero, new Vector2(400f, 400f));
        var canvasGroup = group.GameObject.AddComponent<CanvasGroup>();
        canvasGroup.Alpha = 0.5f;
        // The mask sits on the same object as the group's own image, which shows that the image is
        // drawn before the clip is pushed and only the children fall inside it.
        group.GameObject.AddComponent<RectMask>();
        var inner = UiScene.Panel(group.RectTransform, "Inner", Vector2.Zero, new Vector2(100f, 100f));
        inner.Color = new Color(1f, 1f, 1f, 0.5f);
        // A sibling outside the group, drawn last, reveals any fade or clip that leaks out of the
        // subtree.
        UiScene.Panel(scene.Root, "After", Vector2.Zero, new Vector2(10f, 10f));

        var commands = Draw(scene.World).Commands.ToArray();

        Assert.Equal([UiDrawKind.Rectangle, UiDrawKind.PushClip, UiDrawKind.Rectangle, UiDrawKind.PopClip, UiDrawKind.Rectangle], commands.Select(c => c.Kind));
        Assert.Equal(0.5f, commands[0].Color.A);
        // The clip is the group's rectangle in pixels: 400 units become 200, centred on (270,
        // 480), so it starts at (170, 380).
        Assert.Equal(new Rect(170f, 380f, 200f, 200f), commands[1].Rect);
        // Alphas multiply down the tree: the inner panel's own 0.5 times the group's 0.5 gives
        // 0.25, while the panel after the group keeps 1.
        Assert.Equal(0.25f, commands[2].Color.A);
        Assert.Equal(1f, commands[4].Color.A);
        // At zero alpha the whole subtree drops out, including its clip pair, and the single
        // remaining rectangle is the "After" panel.
        canvasGroup.Alpha = 0f;
        Assert.Equal([UiDrawKind.Rectangle], Draw(scene.World).Commands.ToArray().Select(c => c.Kind));
    }

    [Fact]
    public void Canvases_draw_in_sorting_order_whatever_their_creation_order()
    {
        using var scene = new UiScene();
        // Canvases are created from the highest order to the lowest and the root's panel is added
        // last, so drawing in creation order would give red, green, blue and fail.
        var top = scene.CreateCanvas("Top", 30);
        var middle = scene.CreateCanvas("Middle", 20);
        UiScene.Panel(top.RectTransform, "TopPanel", Vector2.Zero, new Vector2(10f, 10f)).Color = Color.Red;
        UiScene.Panel(middle.RectTransform, "MiddlePanel", Vector2.Zero, new Vector2(10f, 10f)).Color = Color.Green;
        UiScene.Panel(scene.Root, "BottomPanel", Vector2.Zero, new Vector2(10f, 10f)).Color = Color.Blue;

        var colors = Draw(scene.World).Commands.ToArray().Select(c => c.Color).ToArray();

        Assert.Equal([Color.Blue, Color.Green, Color.Red], colors);
    }

    [Fact]
    public void Filled_and_sliced_images_carry_their_fill_and_border_settings()
    {
        using var scene = new UiScene();
        var texture = new Texture("Frame", 32, 32);
        // The sprite has an 8-pixel border on each side, so the same sprite can be compared under
        // the Filled, Simple and Sliced image types.
        var bordered = Sprite.Whole(texture, new Vector4(8f));
        var bar = UiScene.Panel(scene.Root, "Bar", Vector2.Zero, new Vector2(400f, 40f));
        bar.Type = ImageType.Filled;
        bar.FillAmount = 0.25f;
        bar.FillOrigin = FillOrigin.Right;
        var ring = UiScene.Panel(scene.Root, "Ring", Vector2.Zero, new Vector2(100f, 100f));
        ring.Sprite = bordered;
        ring.Type = ImageType.Filled;
        ring.FillMethod = FillMethod.Radial360;
        // Filling anticlockwise is expected to arrive in the command as FillReversed being true.
        ring.FillClockwise = false;
        ring.FillAmount = 0.6f;
        var simple = UiScene.Panel(scene.Root, "Simple", Vector2.Zero, new Vector2(100f, 100f));
        // The type is left at its default here, so the border must have no effect although the
        // sprite has one.
        simple.Sprite = bordered;
        var sliced = UiScene.Panel(scene.Root, "Sliced", Vector2.Zero, new Vector2(100f, 100f));
        sliced.Sprite = bordered;
        sliced.Type = ImageType.Sliced;

        var commands = Draw(scene.World).Commands.ToArray();

        // A quarter of the 200-pixel bar, kept at its right end (x 170..370).
        Assert.Equal(new Rect(320f, 470f, 50f, 20f), commands[0].Rect);
        // A radial fill cannot be expressed by a smaller rectangle, so the method, amount and
        // direction travel with the command.
        Assert.Equal((FillMethod.Radial360, 0.6f, true), (commands[1].FillMethod, commands[1].FillAmount, commands[1].FillReversed));
        // The simple image must be handed over with a sprite that does not count as sliced,
        // whereas the sliced one below passes the very same sprite object through.
        Assert.False(commands[2].Sprite!.IsSliced);
        Assert.Equal(FillMethod.None, commands[2].FillMethod);
        Assert.Same(bordered, commands[3].Sprite);
    }

    [Fact]
    public void Rotation_and_a_held_press_show_in_the_commands()
    {
        var centre = UiScene.ScreenOf(Vector2.Zero);
        // The script has no release, so the button is still held down when the commands are drawn.
        using var scene = new UiScene(new InputScript().Press(0.05f, centre));
        var button = UiScene.Button(scene.Root, "Button", Vector2.Zero, new Vector2(200f, 100f));
        var badge = UiScene.Panel(scene.Root, "Badge", new Vector2(0f, 400f), new Vector2(100f, 100f));
        badge.RectTransform.ZRotation = 30f;

        // Thirty frames are half a second at 60 frames per second, which leaves about 0.45 seconds
        // after the press for the button's look to settle.
        scene.Step(30);
        var commands = Draw(scene.World).Commands.ToArray();

        Assert.Equal(SelectionState.Pressed, button.CurrentState);
        // The pressed button is drawn at 95% about its centre: 100×50 pixels become 95×47.5, so
        // the corner is (270 - 47.5, 480 - 23.75).
        Assert.Equal(new Rect(222.5f, 456.25f, 95f, 47.5f), commands[0].Rect);
        Assert.Equal(ColorBlock.Default.Pressed, commands[0].Color);
        Assert.Equal(30f, commands[1].Rotation, 3);
        // The badge turns about its own centre: canvas (0, 400) is screen (270, 480 + 200).
        Assert.Equal(new Vector2(270f, 680f), commands[1].Pivot);
    }

    [Fact]
    public void The_canvas_object_transform_scales_and_moves_the_whole_screen_for_drawing_and_hits()
    {
        using var scene = new UiScene();
        var panel = UiScene.Panel(scene.Root, "Panel", new Vector2(200f, 0f), new Vector2(100f, 100f));
        scene.Canvas.Transform.LocalScale = new Vector3(0.5f, 0.5f, 1f);
        scene.Canvas.Transform.LocalPosition = new Vector3(0f, 100f, -20f);

        var command = Draw(scene.World).Commands[0];

        // Canvas (200, 0) scaled by 0.5 about the centre and raised 100 units: (100, 100) units, (320, 530) pixels.
        Assert.Equal(new Rect(307.5f, 517.5f, 25f, 25f), command.Rect);
        // Hit testing must use the same transform as drawing, so the point at the centre of the
        // moved rectangle has to find the panel.
        Assert.Same(panel, EventSystem.Of(scene.World).Raycast(new Vector2(320f, 530f)));
        // World positions stay in canvas units, 200 × 0.5 and 0 + 100, and are not multiplied by
        // the canvas scale factor.
        Assert.Equal(new Vector2(100f, 100f), new Vector2(panel.Transform.Position.X, panel.Transform.Position.Y));
    }
}
