/*
 * Checks two progress bars, one driving a filled UI image and a text label, the other a material
 * float on a mesh renderer. Each test builds its own WidgetScene, adds a bar, runs one frame where
 * start-up state matters, calls an update and reads the result back from the image, label or
 * material. Animated cases advance the 60 fps clock by frame counts chosen around the delay and
 * duration passed in.
 */
using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Engine.Rendering.Meshes;
using Engine.UI;
using UI.Widgets;

namespace Game.Tests.UI;

public sealed class ProgressBarTests
{
    /// <summary>
    /// The fill is current / max held to 0..1, so 9 of 8 gives 1, and a max of 0 gives 0. The label
    /// rounds halves to the even number: 37.5 becomes 38% but 12.5 becomes 12%.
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
        // The first frame empties the bar, so it runs before the 0.25 starting value is set.
        scene.Step();
        bar.UpdateBar(0.25f);
        var completed = 0;

        bar.UpdateBar(0.625f, 0.5f, 0.25f, () => completed++);
        Assert.Equal("25%", bar.percentText!.Value);
        // 14 frames are about 0.233 s, just short of the 0.25 s delay, so the image must not have
        // moved.
        scene.Step(14);
        Assert.Equal(0.25f, bar.barFill!.FillAmount);
        // This adds 31 frames, 45 in all, or 0.75 s: exactly delay plus duration.
        scene.StepSeconds(0.5f);

        Assert.Equal(0.625f, bar.barFill.FillAmount);
        // The animated label puts a space before the sign, unlike the immediate one; 62.5 again
        // rounds to the even 62.
        Assert.Equal("62 %", bar.percentText.Value);
        Assert.Equal(1, completed);
    }

    [Fact]
    public void The_bar_starts_empty_before_its_first_frame_and_shows_its_holder_as_configured()
    {
        using var scene = new WidgetScene();
        var bar = CreateBar(scene, activeOnStart: false);
        // A leftover fill that the first frame has to clear.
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
    /// The material stores the hidden arc in degrees, 360 × (1 - fill): a fill of 0.25 hides 270.
    /// </summary>
    [Theory]
    [InlineData(0.25f, 270f)]
    [InlineData(1f, 0f)]
    [InlineData(0f, 360f)]
    public void The_sprite_bar_hides_the_unfilled_arc_in_its_own_material(float fill, float hiddenDegrees)
    {
        using var scene = new WidgetScene();
        var shared = new Material("Arc", Color.White, RenderMode.TransparentUnlit);
        var renderer = scene.World.CreateObject("Marker").AddComponent(new MeshRenderer { Mesh = Primitives.Quad(), SharedMaterial = shared });
        var bar = renderer.GameObject.AddComponent(new Sprite2DProgressBar { barFill = renderer });
        scene.Step();

        bar.UpdateBar(fill);

        Assert.Equal(hiddenDegrees, renderer.Material!.GetFloat(Sprite2DProgressBar.FillMarker), 3);
        Assert.Equal(fill, bar.Value, 5);
        // The shared material must stay without the float, or every renderer using it would show
        // this bar's fill.
        Assert.False(shared.HasFloat(Sprite2DProgressBar.FillMarker));
        Assert.Equal("_Arc2", Sprite2DProgressBar.FillMarker);
    }

    [Fact]
    public void The_sprite_bar_animates_its_arc_from_the_present_fill()
    {
        using var scene = new WidgetScene();
        var renderer = scene.World.CreateObject("Marker").AddComponent(new MeshRenderer { Mesh = Primitives.Quad(), SharedMaterial = new Material("Arc", Color.White) });
        var bar = renderer.GameObject.AddComponent(new Sprite2DProgressBar { barFill = renderer });
        scene.Step();
        Assert.Equal(360f, renderer.Material!.GetFloat(Sprite2DProgressBar.FillMarker));

        var done = false;
        bar.UpdateBar(3f, 4f, 0.5f, 0f, () => done = true);
        scene.Step(15);
        // 15 frames are half of the 0.5 s run. The wide range excludes both the start, 0, and the
        // target, 0.75, without fixing an easing curve.
        Assert.InRange(bar.Value, 0.05f, 0.74f);
        scene.StepSeconds(0.5f);

        Assert.True(done);
        Assert.Equal(90f, renderer.Material.GetFloat(Sprite2DProgressBar.FillMarker), 3);
    }

    private static ProgressBar CreateBar(WidgetScene scene, bool activeOnStart = true)
    {
        var holder = scene.Element("Bar", Vector2.Zero, new Vector2(600f, 60f));
        var fill = holder.CreateChild("Fill");
        fill.Fill();
        var image = fill.GameObject.AddComponent<Image>();
        image.Type = ImageType.Filled;
        var label = holder.CreateChild("Label").GameObject.AddComponent<Text>();
        // The bar sits on its own object, outside the holder it switches on and off.
        var bar = scene.World.CreateObject("BarOwner").AddComponent(new ProgressBar { activeOnStart = activeOnStart, holder = holder.GameObject, barFill = image, percentText = label });
        return bar;
    }
}
