/*
 * Checks the matrices and culling of ViewInfo for a left-handed camera that looks along +Z. View
 * builds a camera in a world of its own, and Project takes a world point through ViewProjection to
 * normalised device coordinates, which the tests compare with expected signs, depth limits or the
 * engine's own screen points.
 */
using System.Numerics;
using Engine.Core;
using Engine.Raylib.Rendering;
using Engine.Rendering;

namespace Desktop.Tests;

public sealed class ViewInfoTests
{
    [Theory]
    [InlineData(2f, 0f, 10f, 1, 0)] // right of a camera looking along +Z: right half of the screen
    [InlineData(-2f, 0f, 10f, -1, 0)]
    [InlineData(0f, 2f, 10f, 0, 1)] // above: upper half
    public void Left_handed_views_are_not_mirrored(float x, float y, float z, int expectedSideX, int expectedSideY)
    {
        var view = View(Vector3.Zero, Quaternion.Identity);

        var ndc = Project(view, new Vector3(x, y, z));

        // Rounding first turns a tiny error on the centre line into a true 0; without it Sign
        // would give 1 or -1.
        Assert.Equal(expectedSideX, MathF.Sign(MathF.Round(ndc.X, 4)));
        Assert.Equal(expectedSideY, MathF.Sign(MathF.Round(ndc.Y, 4)));
    }

    [Fact]
    public void Depth_runs_from_minus_one_at_near_to_one_at_far_and_matches_the_engine_projection()
    {
        var world = new World();
        var cameraObject = world.CreateObject("Camera", new Vector3(1f, 2f, 3f), MathUtil.Euler(10f, 30f, 0f));
        var camera = cameraObject.AddComponent(new Camera { FieldOfView = 50f, NearClip = 0.5f, FarClip = 100f });
        world.Screen.SetSize(540, 960);
        var view = new ViewInfo(camera, 540f / 960f);

        var near = Project(view, cameraObject.Transform.TransformPoint(new Vector3(0f, 0f, 0.5f)));
        var far = Project(view, cameraObject.Transform.TransformPoint(new Vector3(0f, 0f, 100f)));
        var point = new Vector3(4f, 1f, 12f);
        var ndc = Project(view, point);
        var screen = camera.WorldToScreenPoint(point, world.Screen);

        Assert.Equal(-1f, near.Z, 4);
        Assert.Equal(1f, far.Z, 3);
        // Maps -1..1 to 0..540 pixels: an ndc of 0 lands on 270, the middle.
        Assert.Equal(screen.X, (ndc.X * 0.5f + 0.5f) * 540f, 2);
        Assert.Equal(screen.Y, (ndc.Y * 0.5f + 0.5f) * 960f, 2);
    }

    /// <summary>
    /// With a field of view of 60° the view reaches about 3.2 to each side at depth 10, hence 40 is
    /// out. The sphere at -0.5 ends at 0.5, past the near plane at 0.3.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 10f, 1f, true)]
    [InlineData(0f, 0f, -5f, 1f, false)] // behind the camera
    [InlineData(0f, 0f, -0.5f, 1f, true)] // behind, but its sphere reaches past the near plane
    [InlineData(40f, 0f, 10f, 1f, false)] // far to the side
    [InlineData(0f, 0f, 150f, 1f, false)] // beyond the far plane
    public void Culling_keeps_exactly_the_spheres_in_the_frustum(float x, float y, float z, float radius, bool seen) =>
        Assert.Equal(seen, View(Vector3.Zero, Quaternion.Identity).Sees(new Vector3(x, y, z), radius));

    private static ViewInfo View(Vector3 position, Quaternion rotation)
    {
        var world = new World();
        var camera = world.CreateObject("Camera", position, rotation).AddComponent(new Camera { FieldOfView = 60f, NearClip = 0.3f, FarClip = 100f });
        return new ViewInfo(camera, 540f / 960f);
    }

    private static Vector3 Project(ViewInfo view, Vector3 world)
    {
        // Row-vector order, point times matrix; dividing by W gives the perspective, so the point
        // must not lie in the camera's plane, where W is 0.
        var clip = Vector4.Transform(new Vector4(world, 1f), view.ViewProjection);
        return new Vector3(clip.X, clip.Y, clip.Z) / clip.W;
    }
}
