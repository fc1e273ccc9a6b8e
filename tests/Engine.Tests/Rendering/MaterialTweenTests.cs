/*
 * Checks tweens on materials halfway and at their end: one through a renderer, which must recolour
 * only its own copy, and one on a bare material, which needs the world passed in to drive it.
 */
using Engine.Core;
using Engine.Rendering;
using Engine.Rendering.Meshes;
using Engine.Tweening;

namespace Engine.Tests.Rendering;

public sealed class MaterialTweenTests
{
    [Fact]
    public void Renderer_colour_tweens_change_only_that_renderers_copy_and_float_properties_tween_by_name()
    {
        using var test = new TestWorld(step: 0.25f);
        var shared = new Material("Gate", Color.White);
        var renderer = test.World.CreateObject("Gate").AddComponent(new MeshRenderer { Mesh = Primitives.Quad(), SharedMaterial = shared });
        var bar = new Material("Bar", Color.White);

        renderer.TweenColor(Color.Red, 1f).SetEase(Ease.Linear);
        bar.TweenFloat(test.World, Material.ArcProperty, 360f, 1f).SetEase(Ease.Linear);
        // Two steps of 0.25 s are half of the 1 s tween: green falls from 1 to 0.5 and the arc
        // reaches 180 of 360.
        test.Step(2);

        Assert.Equal(0.5f, renderer.Material!.Color.G, 3);
        Assert.Equal(180f, bar.Arc, 2);
        test.Step(2);
        Assert.Equal(Color.Red, renderer.Material.Color);
        Assert.Equal(360f, bar.GetFloat(Material.ArcProperty));
        Assert.Equal(Color.White, shared.Color);
    }
}
