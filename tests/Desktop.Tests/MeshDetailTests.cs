using System.Numerics;
using Engine.Core;
using Engine.Raylib.Rendering;
using Engine.Rendering;
using Engine.Rendering.Meshes;

namespace Desktop.Tests;

public sealed class MeshDetailTests
{
    private const int Height = 960;

    [Theory]
    // A gate post's rounding (0.1 units) under a 60° camera 960 pixels tall spans 831 / depth × 0.1 pixels.
    [InlineData(0f, 20f, 1f, false)] // about 4 pixels: the rounding shows
    [InlineData(0f, 100f, 1f, true)] // 0.8 pixels
    [InlineData(0f, 50f, 1f, false)] // 1.7 pixels at its nearest point: still the fine form
    [InlineData(0f, 70f, 1f, true)] // 1.2 pixels
    [InlineData(0f, 70f, 2f, false)] // twice the size is twice the pixels
    [InlineData(60f, 20f, 1f, false)] // off to the side the depth counts, not the distance
    [InlineData(0f, -200f, 1f, false)] // behind the camera: left as it is
    public void The_coarse_form_is_drawn_only_where_its_missing_rounding_is_under_a_pixel_and_a_half(float x, float z, float scale, bool coarse)
    {
        var world = new World();
        var camera = world.CreateObject("Camera", Vector3.Zero, Quaternion.Identity).AddComponent(new Camera { FieldOfView = 60f });
        var view = new ViewInfo(camera, 0.5625f);
        var post = Primitives.RoundedBox(new Vector3(0.24f, 3f, 0.34f), 0.1f);
        var radius = post.Bounds.Radius * scale;

        var drawn = SceneRenderer.WithDetail(post, new Vector3(x, 0f, z), radius, scale, view, view.FocalPixels(Height));

        Assert.Same(coarse ? post.Coarse : post, drawn);
    }

    [Theory]
    // The same post's 1-step form gives way to a hard-edged box once twice its rounding spans under 1.5 pixels.
    [InlineData(50f, 0)] // 1.7 pixels of rounding: the fine form
    [InlineData(70f, 1)] // 1.2 pixels: the rounding in two flat steps
    [InlineData(100f, 1)] // 0.83 pixels
    [InlineData(120f, 2)] // 0.69 pixels: hard edges
    [InlineData(400f, 2)]
    public void Farther_away_each_coarser_form_takes_over_where_the_detail_it_drops_is_under_a_pixel_and_a_half(float z, int steps)
    {
        var world = new World();
        var camera = world.CreateObject("Camera", Vector3.Zero, Quaternion.Identity).AddComponent(new Camera { FieldOfView = 60f });
        var view = new ViewInfo(camera, 0.5625f);
        var post = Primitives.RoundedBox(new Vector3(0.24f, 3f, 0.34f), 0.1f);
        var expected = steps switch { 0 => post, 1 => post.Coarse!, _ => post.Coarse!.Coarse! };

        var drawn = SceneRenderer.WithDetail(post, new Vector3(0f, 0f, z), post.Bounds.Radius, 1f, view, view.FocalPixels(Height));

        Assert.Same(expected, drawn);
    }

    [Fact]
    public void Without_a_coarse_form_or_a_known_screen_the_mesh_is_drawn_as_it_is()
    {
        var world = new World();
        var camera = world.CreateObject("Camera", Vector3.Zero, Quaternion.Identity).AddComponent(new Camera { FieldOfView = 60f });
        var view = new ViewInfo(camera, 0.5625f);
        var box = Primitives.Box(Vector3.One);
        var post = Primitives.RoundedBox(new Vector3(0.24f, 3f, 0.34f), 0.1f);
        var far = new Vector3(0f, 0f, 300f);

        Assert.Same(box, SceneRenderer.WithDetail(box, far, 1f, 1f, view, view.FocalPixels(Height)));
        Assert.Same(post, SceneRenderer.WithDetail(post, far, 1f, 1f, view, focal: 0f));
    }
}
