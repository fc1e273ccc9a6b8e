using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Engine.Rendering.Meshes;

namespace Desktop.Tests;

[Collection(InProcessWindow.Name)]
public sealed class StillPictureWindowTests
{
    private const int Width = 270;
    private const int Height = 480;

    // The window and a texture are rasterised with opposite row orders, so a surface's shading and depth can differ
    // by a rounding step; a stale or missing object would differ by far more, over hundreds of pixels.
    private const int Tolerance = 24;
    private const int StrayPixels = 12;

    [WindowFact]
    public void A_still_view_drawn_over_its_picture_looks_as_it_does_drawn_whole()
    {
        using var display = ProcessDisplay.Open();

        var (kept, builds) = Screenshot(stillPicture: true, frame: 90, jumpAt: 0);
        var (whole, _) = Screenshot(stillPicture: false, frame: 90, jumpAt: 0);

        Assert.Equal(1, builds);
        AssertAlike(whole, kept);
    }

    [WindowFact]
    public void A_tree_that_jumps_after_the_picture_was_made_shows_only_where_it_is_now()
    {
        using var display = ProcessDisplay.Open();

        // The first picture is made on frame 32 with the tree at its first place and dropped when it jumps on frame 60;
        // frame 61 is drawn whole, frame 62 over a new picture without the tree (the rebuild interval is over), and
        // frame 130 over that picture with the tree drawn on it at its new place (too few triangles alone for another).
        foreach (var (frame, expectedBuilds) in new[] { (61, 1), (62, 2), (130, 2) })
        {
            var (kept, builds) = Screenshot(stillPicture: true, frame, jumpAt: 60);
            var (whole, _) = Screenshot(stillPicture: false, frame, jumpAt: 60);

            Assert.Equal(expectedBuilds, builds);
            AssertAlike(whole, kept);
        }
    }

    private static void AssertAlike(PngImage expected, PngImage actual)
    {
        var stray = WindowShots.Stray(expected, actual, Tolerance);
        Assert.True(stray <= StrayPixels, $"{stray} pixels differ by more than {Tolerance}");
    }

    private static (PngImage Image, int Builds) Screenshot(bool stillPicture, int frame, int jumpAt) =>
        WindowShots.Take(world => Build(world, jumpAt), frame, stillPicture, Width, Height);

    /// <summary>A camera over a row of trees, a spinning box among them and, with <paramref name="jumpAt"/>, a tree that jumps then.</summary>
    private static void Build(World world, int jumpAt)
    {
        var camera = world.CreateObject("Camera", new Vector3(0f, 3f, -8f), MathUtil.Euler(12f, 0f, 0f));
        camera.Tag = "MainCamera";
        camera.AddComponent(new Camera { FieldOfView = 50f });
        world.CreateObject("Ground", new Vector3(0f, -0.05f, 20f), Quaternion.Identity)
            .AddComponent(new MeshRenderer { Mesh = Primitives.Box(new Vector3(30f, 0.1f, 60f)), SharedMaterial = new Material("Grass", Color.FromHex("#8CD48C")) });
        var crown = Primitives.Sphere(1f, slices: 48, stacks: 32);
        var leaves = new Material("Leaves", Color.FromHex("#3FA066"));
        for (var i = 0; i < 8; i++)
        {
            var tree = world.CreateObject($"Tree {i}", new Vector3(i % 2 == 0 ? -2.5f : 2.5f, 1f, 2f + i * 3f), Quaternion.Identity);
            tree.AddComponent(new MeshRenderer { Mesh = crown, SharedMaterial = leaves });
            if (i == 1 && jumpAt > 0)
                tree.AddComponent(new JumpAt(jumpAt, new Vector3(-0.5f, 1f, 4f)));
        }

        world.CreateObject("Spinner", new Vector3(0f, 1f, 6f), Quaternion.Identity)
            .AddComponent(new MeshRenderer { Mesh = Primitives.Box(Vector3.One), SharedMaterial = new Material("Box", Color.FromHex("#E05A9A")) })
            .GameObject.AddComponent(new Spin());
    }

    private sealed class Spin : Component
    {
        protected override void Update() => Transform.Rotation = MathUtil.Euler(0f, World.Time.FrameCount * 3f, 0f);
    }

    private sealed class JumpAt(int frame, Vector3 to) : Component
    {
        protected override void Update()
        {
            if (World.Time.FrameCount == frame)
                Transform.Position = to;
        }
    }
}
