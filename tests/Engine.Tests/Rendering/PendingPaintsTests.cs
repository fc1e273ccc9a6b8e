/*
 * Checks that textures painted lazily by a callback are painted once, whether PendingPaints
 * handles them in a batch or many threads read one together. The callbacks count their runs, which
 * tells a repeated painting from a single one. The batch works on the renderers listed in the
 * world's registry, so a disabled renderer's texture stays pending.
 */
using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Engine.Rendering.Meshes;

namespace Engine.Tests.Rendering;

public sealed class PendingPaintsTests
{
    [Fact]
    public void The_pending_textures_of_visible_renderers_are_painted_each_once_with_the_pixels_they_get_alone()
    {
        using var test = new TestWorld();
        var paints = new int[6];
        var shown = Enumerable.Range(0, 5).Select(i => Renderer(test.World, Painted(i, paints))).ToList();
        // Shares the first texture, so six enabled renderers hold only five distinct textures;
        // PaintAll must return 5.
        var sharing = Renderer(test.World, shown[0].SharedMaterial!.MainTexture!);
        var hidden = Renderer(test.World, Painted(5, paints));
        hidden.Enabled = false;
        var pending = new PendingPaints();

        Assert.Equal(5, pending.PaintAll(Renderers(test.World)));

        Assert.Equal([1, 1, 1, 1, 1, 0], paints);
        // Each expected texture is a fresh one that PaintAll has not seen, painted by itself; its
        // separate counter array leaves the counts checked above untouched.
        for (var i = 0; i < shown.Count; i++)
            Assert.Equal(Painted(i, new int[6]).Pixels, shown[i].SharedMaterial!.MainTexture!.Pixels);
        Assert.False(sharing.SharedMaterial!.MainTexture!.IsPaintPending);
        Assert.True(hidden.SharedMaterial!.MainTexture!.IsPaintPending);
        // The hidden texture is still pending but its renderer is not registered, so a second pass
        // finds nothing to do.
        Assert.Equal(0, pending.PaintAll(Renderers(test.World)));
    }

    [Fact]
    public void A_texture_asked_for_by_many_threads_at_once_is_painted_once_and_read_only_when_done()
    {
        var paints = 0;
        var texture = new Texture("Slow", 64, 64, t =>
        {
            Interlocked.Increment(ref paints);
            var painter = new SpritePainter(t);
            // Forty overlapping circles, with radii from 30 down to 10.5, stretch the painting so
            // that other threads can ask while it runs. Each covers the pixel at (32, 32), so a
            // finished texture reads red there.
            for (var i = 0; i < 40; i++)
                painter.Circle(new Vector2(32f, 32f), 30f - i * 0.5f, Color.Red);
            painter.Finish();
        });
        var seen = new Color[16];

        Parallel.For(0, seen.Length, i => seen[i] = texture.GetPixel(32, 32));

        Assert.Equal(1, paints);
        Assert.All(seen, color => Assert.Equal(Color.Red, color));
        // The version counts one change for the whole painting, not one per circle.
        Assert.Equal(1, texture.Version);
    }

    private static IReadOnlyList<MeshRenderer> Renderers(World world) => RenderRegistry.Of(world).Renderers;

    /// <summary>A lazily painted texture whose look depends on <paramref name="index"/>; counts its paintings.</summary>
    private static Texture Painted(int index, int[] paints) => new("Painted " + index, 48, 48, t =>
    {
        // The callback may run on whichever thread first needs the pixels, so the count is raised
        // atomically.
        Interlocked.Increment(ref paints[index]);
        var painter = new SpritePainter(t);
        painter.Clear(Color.White.WithAlpha(0.5f));
        painter.Circle(new Vector2(10f + index * 5f, 24f), 8f + index, new Color(0.2f * index, 0.4f, 0.9f, 0.7f));
        painter.Capsule(new Vector2(4f, 4f), new Vector2(44f, 10f + index * 6f), 3f, Color.Red);
        painter.Finish();
    });

    private static MeshRenderer Renderer(World world, Texture texture)
    {
        var renderer = world.CreateObject("Renderer").AddComponent<MeshRenderer>();
        renderer.Mesh = Primitives.Quad(1f, 1f);
        renderer.SharedMaterial = new Material("Face", Color.White) { MainTexture = texture };
        return renderer;
    }
}
