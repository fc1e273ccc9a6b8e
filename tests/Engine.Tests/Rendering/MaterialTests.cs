/*
 * Exercises how renderers hand out materials and how a world's render registry tracks live
 * components. The first two tests assign shared materials, read the copying properties Material or
 * Materials, then check that the shared originals kept their state. The third toggles a renderer
 * and a camera and watches the registry and Camera.Main follow. Each test works in its own
 * TestWorld, disposed at its end.
 */
using Engine.Core;
using Engine.Rendering;
using Engine.Rendering.Meshes;

namespace Engine.Tests.Rendering;

public sealed class MaterialTests
{
    [Fact]
    public void Instance_material_is_copied_once_and_leaves_the_shared_one_alone()
    {
        using var test = new TestWorld();
        var shared = new Material("Skin", Color.White);
        shared.SetFloat(Material.ArcProperty, 90f);
        var first = Renderer(test.World, shared);
        var second = Renderer(test.World, shared);

        // This first read makes the copy and puts it in the renderer's slot, so SharedMaterial
        // returns the copy from here on, while the second renderer still holds the original.
        var instance = first.Material!;
        instance.Color = Color.Red;
        instance.SetFloat(Material.ArcProperty, 10f);

        Assert.NotSame(shared, instance);
        Assert.Same(instance, first.Material);
        Assert.Same(instance, first.SharedMaterial);
        Assert.Equal("Skin (Instance)", instance.Name);
        Assert.Equal(Color.White, shared.Color);
        Assert.Equal(90f, shared.GetFloat(Material.ArcProperty));
        Assert.Equal(10f, instance.Arc);
        Assert.Same(shared, second.SharedMaterial);
    }

    [Fact]
    public void Materials_copies_every_slot_and_assigned_materials_are_kept_as_given()
    {
        using var test = new TestWorld();
        var a = new Material("A", Color.White);
        var b = new Material("B", Color.Black, RenderMode.Transparent);
        var renderer = Renderer(test.World, a);
        renderer.SharedMaterials = [a, b];

        var copies = renderer.Materials;
        var painted = new Material("Painted", Color.Green);
        // Materials given to the setter count as the renderer's own already: the later read
        // returns the same painted object instead of another copy.
        renderer.Materials = [copies[0], painted];

        Assert.NotSame(a, copies[0]);
        Assert.NotSame(b, copies[1]);
        Assert.Equal(RenderMode.Transparent, copies[1].Mode);
        Assert.True(copies[1].IsTransparent);
        Assert.Same(painted, renderer.Materials[1]);
    }

    [Fact]
    public void Registry_follows_enable_and_disable_of_renderers_and_cameras()
    {
        using var test = new TestWorld();
        var renderer = Renderer(test.World, new Material("M", Color.White));
        var cameraObject = test.World.CreateObject("Camera");
        var camera = cameraObject.AddComponent<Camera>();
        var registry = RenderRegistry.Of(test.World);

        Assert.Contains(renderer, registry.Renderers);
        Assert.Same(camera, Camera.Main(test.World));

        // Two ways out of the registry are covered: disabling the component itself, and
        // deactivating the object that carries it.
        renderer.Enabled = false;
        cameraObject.SetActive(false);

        Assert.DoesNotContain(renderer, registry.Renderers);
        Assert.Null(Camera.Main(test.World));
        renderer.Enabled = true;
        Assert.Contains(renderer, registry.Renderers);
    }

    private static MeshRenderer Renderer(World world, Material material)
    {
        var renderer = world.CreateObject("Renderer").AddComponent<MeshRenderer>();
        renderer.Mesh = Primitives.Box(System.Numerics.Vector3.One);
        renderer.SharedMaterial = material;
        return renderer;
    }
}
