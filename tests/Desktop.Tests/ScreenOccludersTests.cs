using System.Numerics;
using Engine.Core;
using Engine.Raylib.Rendering;
using Engine.Rendering;
using Engine.Rendering.Meshes;

namespace Desktop.Tests;

public sealed class ScreenOccludersTests
{
    private const int Width = 540;
    private const int Height = 960;

    [Theory]
    // A guide card (engine coordinates from the bottom-left): inside the corner radius and one pixel of margin.
    [InlineData(40f, 120f, 460f, 690f, 1f, 18.4f, 0f, 0f, 60, 170, 420, 650)]
    // A feathered rim is not solid: half the softness more comes off each side.
    [InlineData(40f, 120f, 460f, 690f, 1f, 0f, 20f, 0f, 52, 162, 436, 666)]
    // Square corners, reaching past the window: only the part inside counts.
    [InlineData(-100f, -100f, 840f, 1160f, 1f, 0f, 0f, 0f, 0, 0, 540, 960)]
    // Not counted: see-through, a shade short of opaque, rotated, too small to be worth it.
    [InlineData(40f, 120f, 460f, 690f, 0.55f, 0f, 0f, 0f, 0, 0, 0, 0)]
    [InlineData(40f, 120f, 460f, 690f, 0.99f, 0f, 0f, 0f, 0, 0, 0, 0)]
    [InlineData(40f, 120f, 460f, 690f, 1f, 0f, 0f, 5f, 0, 0, 0, 0)]
    [InlineData(40f, 120f, 40f, 40f, 1f, 0f, 0f, 0f, 0, 0, 0, 0)]
    public void Only_the_solid_core_of_an_opaque_upright_rectangle_counts(
        float x, float y, float width, float height, float alpha, float radius, float softness, float rotation,
        int areaX, int areaY, int areaWidth, int areaHeight)
    {
        var list = new UiDrawList();
        ref var command = ref list.Add(UiDrawKind.Rectangle);
        command.Rect = new Rect(x, y, width, height);
        command.Color = new Color(1f, 0.9f, 0.8f, alpha);
        command.CornerRadius = radius;
        command.Softness = softness;
        command.Rotation = rotation;
        var occluders = new ScreenOccluders();

        occluders.Collect(list, Width, Height);

        var expected = new ScreenArea(areaX, areaY, areaWidth, areaHeight);
        Assert.Equal(expected.IsEmpty ? [] : [expected], occluders.Areas.ToArray());
    }

    [Fact]
    public void A_clip_cuts_the_area_down_and_ends_with_its_pop()
    {
        var list = new UiDrawList();
        list.PushClip(new Rect(0f, 0f, 540f, 300f));
        list.PushClip(new Rect(100f, 0f, 440f, 960f));
        list.Rectangle(new Rect(0f, 0f, 540f, 960f), Color.White);
        list.PopClip();
        list.PopClip();
        list.Rectangle(new Rect(0f, 700f, 200f, 200f), Color.White);
        var occluders = new ScreenOccluders();

        occluders.Collect(list, Width, Height);

        Assert.Equal([new ScreenArea(101, 661, 437, 297), new ScreenArea(2, 62, 196, 196)], occluders.Areas.ToArray());
    }

    [Fact]
    public void Only_the_largest_areas_are_kept()
    {
        var list = new UiDrawList();
        for (var i = 0; i < ScreenOccluders.Capacity + 3; i++)
            list.Rectangle(new Rect(0f, i * 80f, 70f + i * 10f, 70f), Color.White);
        var occluders = new ScreenOccluders();

        occluders.Collect(list, Width, Height);

        Assert.Equal(ScreenOccluders.Capacity, occluders.Count);
        // The three narrowest (70, 80 and 90 pixels wide) gave way; the narrowest kept is 100 less its edges.
        Assert.All(occluders.Areas.ToArray(), a => Assert.True(a.Width >= 96, $"{a}"));
    }

    [Theory]
    [InlineData(0f, 0f, 30f, true)] // wholly behind the card
    [InlineData(3.5f, 0f, 30f, false)] // showing past its edge
    [InlineData(0f, 0f, 0.5f, false)] // reaching through the camera plane
    [InlineData(0f, 0f, -30f, false)] // behind the camera: left to the view's own culling
    public void An_object_is_hidden_only_when_its_whole_box_lies_under_one_area(float x, float y, float z, bool hidden)
    {
        var world = new World();
        var camera = world.CreateObject("Camera", Vector3.Zero, Quaternion.Identity).AddComponent(new Camera { FieldOfView = 60f });
        var view = new ViewInfo(camera, (float)Width / Height);
        var list = new UiDrawList();
        list.Rectangle(new Rect(170f, 380f, 200f, 200f), Color.White);
        var occluders = new ScreenOccluders();
        occluders.Collect(list, Width, Height);
        var box = new Bounds(Vector3.Zero, new Vector3(0.5f));

        Assert.Equal(hidden, occluders.Hides(box, Matrix4x4.CreateTranslation(x, y, z), view, Width, Height));
    }

    [Fact]
    public void Without_opaque_interface_nothing_is_hidden()
    {
        var world = new World();
        var camera = world.CreateObject("Camera", Vector3.Zero, Quaternion.Identity).AddComponent(new Camera { FieldOfView = 60f });
        var occluders = new ScreenOccluders();
        occluders.Collect(new UiDrawList(), Width, Height);

        Assert.Equal(0, occluders.Count);
        Assert.False(occluders.Hides(new Bounds(Vector3.Zero, new Vector3(0.5f)), Matrix4x4.CreateTranslation(0f, 0f, 30f), new ViewInfo(camera, 0.5625f), Width, Height));
    }
}
