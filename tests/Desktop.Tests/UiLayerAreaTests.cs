/*
 * Checks how the UI layer's screen area, its signature and its poses are worked out, using worlds
 * built in memory and no window. Scene makes a world with one UI camera and the matching view, and
 * Figure adds a box on the UI layer, so each test only states where things stand and what changes.
 * The signature and the poses share the work: the signature answers for looks, lighting and size,
 * while PicturePoses measures in pixels how far the objects moved since Capture. A test on poses
 * therefore captures first, then moves something, then asks for the distance.
 */
using System.Numerics;
using Engine.Core;
using Engine.Raylib.Rendering;
using Engine.Rendering;
using Engine.Rendering.Meshes;

namespace Desktop.Tests;

public sealed class UiLayerAreaTests
{
    private const int Width = 540;
    private const int Height = 960;
    /// <summary>
    /// Bit 5, to match the Layer = 5 given to the figures; change one and the other must follow, or
    /// the camera and the area both miss them.
    /// </summary>
    private const int UiMask = 1 << 5;

    [Fact]
    public void A_small_figure_covers_a_small_area_around_its_projected_box()
    {
        var (world, view) = Scene();
        var figure = Figure(world, new Vector3(0f, 0f, 12f));
        var camera = Camera.Ui(world)!;

        var area = UiLayerArea.Of(world, view, UiMask, Width, Height);

        Assert.False(area.IsEmpty);
        // A tenth of the window is 51 840 pixels, which rules out the whole-window answer while
        // leaving room for a margin around the box.
        Assert.True(area.Width * area.Height < Width * Height / 10, $"area {area}");
        // Two opposite corners of the 1 × 2 × 1 box, in the figure's own space; TransformPoint
        // takes them to the world before projection.
        foreach (var corner in new[] { new Vector3(-0.5f, -1f, -0.5f), new Vector3(0.5f, 1f, 0.5f) })
        {
            var screen = camera.WorldToScreenPoint(figure.Transform.TransformPoint(corner), world.Screen);
            var x = screen.X;
            // Screen points count y upwards from the bottom and areas count it downwards from the
            // top, so y is flipped before the comparison.
            var y = Height - screen.Y;
            Assert.InRange(x, area.X, area.X + area.Width);
            Assert.InRange(y, area.Y, area.Y + area.Height);
        }
    }

    /// <summary>
    /// The box reaches 0.5 to either side of its centre in depth: at z = 0.2 it spans -0.3 to 0.7
    /// and crosses the camera's plane, where projection breaks down. At depth 12 the view is only
    /// about 1.8 units wide to each side (12 × tan 15° × 540 / 960), so x = 30 lies far outside.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, -12f, false, true)] // behind the camera: nothing to draw
    [InlineData(0f, 0f, 0.2f, true, false)] // reaching behind the camera: the whole window, to be safe
    [InlineData(30f, 0f, 12f, false, true)] // beside the view
    public void Boxes_out_of_view_or_through_the_camera_give_no_area_or_the_whole_window(float x, float y, float z, bool whole, bool empty)
    {
        var (world, view) = Scene();
        Figure(world, new Vector3(x, y, z));

        var area = UiLayerArea.Of(world, view, UiMask, Width, Height);

        Assert.Equal(empty, area.IsEmpty);
        Assert.Equal(whole, area == new ScreenArea(0, 0, Width, Height));
    }

    [Fact]
    public void Objects_on_other_layers_and_hidden_ones_do_not_count()
    {
        var (world, view) = Scene();
        var other = Figure(world, new Vector3(0f, 0f, 12f));
        // Layer 0 is bit 1 of the mask, which UiMask lacks. The second figure is on the right
        // layer but inactive, so each is left out for its own reason.
        other.Layer = 0;
        Figure(world, new Vector3(1f, 0f, 12f)).SetActive(false);

        Assert.True(UiLayerArea.Of(world, view, UiMask, Width, Height).IsEmpty);
    }

    [Fact]
    public void The_signature_changes_with_what_shows_and_only_then()
    {
        var (world, view) = Scene();
        var figure = Figure(world, new Vector3(0f, 0f, 12f));
        var renderer = figure.GetComponent<MeshRenderer>()!;
        // Recomputes from the world's present state on each call, so the order of the changes
        // below matters: each is compared with the signature taken just before it.
        int Sign() => UiLayerArea.Signature(world, view, UiMask, Width, Height);
        var before = Sign();

        Assert.Equal(before, Sign());
        renderer.SharedMaterial!.Color = Color.FromHex("#FF0000");
        var recoloured = Sign();
        Assert.NotEqual(before, recoloured);
        // Where the objects stand is left to their poses (see the next test).
        figure.Transform.Rotation = MathUtil.Euler(0f, 10f, 0f);
        Assert.Equal(recoloured, Sign());
        RenderSettings.Of(world).AmbientSky = Color.White;
        Assert.NotEqual(recoloured, Sign());
        // The world is the same for both calls and only the window height differs, so the size
        // itself must be part of the signature.
        Assert.NotEqual(Sign(), UiLayerArea.Signature(world, view, UiMask, Width, Height + 1));
    }

    [Theory]
    // The figure (1 × 2 × 1) stands 12 units away under a 30° camera 960 pixels tall: 1 791 pixels per unit at depth 1,
    // so its nearest corners (0.71 from its axis, 11.5 away) move 0.71 × angle × 1 791 / 11.5 pixels as it turns.
    [InlineData("sways 0.05°", 0.096f)]
    [InlineData("sways 1°", 1.92f)]
    [InlineData("steps 0.001 sideways", 0.156f)]
    public void Poses_tell_how_far_in_pixels_the_layer_moved_since_its_picture_never_less_and_at_most_three_times(string move, float moved)
    {
        var (world, view) = Scene();
        var figure = Figure(world, new Vector3(0f, 0f, 12f));
        var poses = new PicturePoses();
        // Sets the baseline that Pixels measures from; nothing has moved yet, hence the exact 0
        // below.
        poses.Capture(world, UiMask);
        var focal = view.FocalPixels(Height);
        Assert.Equal(0f, poses.Pixels(world, view, UiMask, focal));

        // The label picks the move. A label without a case would leave the figure still, and the
        // lower bound below would fail on 0 pixels.
        switch (move)
        {
            case "sways 0.05°": figure.Transform.Rotation = MathUtil.Euler(0f, 0.05f, 0f); break;
            case "sways 1°": figure.Transform.Rotation = MathUtil.Euler(0f, 1f, 0f); break;
            case "steps 0.001 sideways": figure.Transform.Position += new Vector3(0.001f, 0f, 0f); break;
        }

        // Too low an estimate would let a visibly outdated picture be kept, so the true distance
        // is a hard lower bound; up to three times as much is accepted as caution. For the
        // sideways step the true value is 0.001 × 1 791 / 11.5 = 0.156.
        Assert.InRange(poses.Pixels(world, view, UiMask, focal), moved, 3f * moved);
    }

    [Fact]
    public void A_skinned_figure_moves_as_its_bones_do_while_its_renderer_stands_still()
    {
        var (world, view) = Scene();
        var bone = world.CreateObject("Bone", new Vector3(0f, 0f, 12f), Quaternion.Identity);
        var mesh = Primitives.Box(new Vector3(1f, 2f, 1f));
        // Binds all vertices to bone 0 with an identity bind matrix, so the bone's transform alone
        // places the box, 12 units away like the rigid figure, and turning the bone turns the
        // whole mesh.
        mesh.SetSkin([.. Enumerable.Repeat(BoneWeight.One(0), mesh.VertexCount)], [Matrix4x4.Identity]);
        var figure = world.CreateObject("Skinned Figure");
        figure.Layer = 5;
        figure.AddComponent(new SkinnedMeshRenderer { Mesh = mesh, Bones = [bone.Transform], SharedMaterial = new Material("Figure", Color.White) });
        var poses = new PicturePoses();
        poses.Capture(world, UiMask);
        var focal = view.FocalPixels(Height);
        var signature = UiLayerArea.Signature(world, view, UiMask, Width, Height);

        Assert.Equal(0f, poses.Pixels(world, view, UiMask, focal));
        bone.Transform.Rotation = MathUtil.Euler(0f, 1f, 0f);
        // As the rigid figure swaying 1° above: the pose is left to the poses, not the signature.
        Assert.InRange(poses.Pixels(world, view, UiMask, focal), 1.92f, 3f * 1.92f);
        Assert.Equal(signature, UiLayerArea.Signature(world, view, UiMask, Width, Height));
    }

    [Fact]
    public void Poses_of_a_layer_that_gained_an_object_or_reaches_behind_the_camera_are_never_close()
    {
        var (world, view) = Scene();
        var figure = Figure(world, new Vector3(0f, 0f, 12f));
        var poses = new PicturePoses();
        poses.Capture(world, UiMask);
        var focal = view.FocalPixels(Height);

        // An object that was not there at Capture has no earlier pose to measure from, so the
        // answer is infinity and no pixel limit can accept the old picture.
        Figure(world, new Vector3(2f, 0f, 12f));
        Assert.Equal(float.PositiveInfinity, poses.Pixels(world, view, UiMask, focal));

        // Captures again with both figures, so the next infinity cannot come from the added
        // object. At z = 0.5 the box's near face lies at z = 0, in the camera's plane.
        poses.Capture(world, UiMask);
        figure.Transform.Position = new Vector3(0f, 0f, 0.5f);
        Assert.Equal(float.PositiveInfinity, poses.Pixels(world, view, UiMask, focal));
    }

    [Fact]
    public void Union_covers_both_areas_and_ignores_an_empty_one()
    {
        var a = new ScreenArea(10, 20, 30, 40);
        var b = new ScreenArea(100, 5, 10, 10);

        // The areas span x 10–40 and 100–110, y 20–60 and 5–15; together that is x 10–110 and y
        // 5–60, or 100 × 55 from (10, 5). An empty area has to be skipped, as its (0, 0) corner
        // would stretch the union to the window's corner.
        Assert.Equal(new ScreenArea(10, 5, 100, 55), ScreenArea.Union(a, b));
        Assert.Equal(a, ScreenArea.Union(a, default));
        Assert.Equal(b, ScreenArea.Union(default, b));
    }

    /// <summary>
    /// The camera stands at the origin looking along +z, so a figure's z is its distance. The
    /// screen size and the view's aspect come from the same constants, which keeps
    /// WorldToScreenPoint and UiLayerArea comparable.
    /// </summary>
    private static (World World, ViewInfo View) Scene()
    {
        var world = new World();
        world.Screen.SetSize(Width, Height);
        var camera = world.CreateObject("UI Camera", Vector3.Zero, Quaternion.Identity)
            .AddComponent(new Camera { IsUiCamera = true, FieldOfView = 30f, CullingMask = UiMask });
        return (world, new ViewInfo(camera, (float)Width / Height));
    }

    /// <summary>
    /// The object has to be on layer 5 to count for UiMask. Each figure gets its own material, so
    /// recolouring one leaves the others alone.
    /// </summary>
    private static GameObject Figure(World world, Vector3 position)
    {
        var figure = world.CreateObject("Figure", position, Quaternion.Identity);
        figure.Layer = 5;
        figure.AddComponent(new MeshRenderer { Mesh = Primitives.Box(new Vector3(1f, 2f, 1f)), SharedMaterial = new Material("Figure", Color.White) });
        return figure;
    }
}
