/*
 * Paints onto a 2 × 2 face with a 64 × 64 canvas and checks the result through the coverage ratio
 * and single pixels. The ratio is the share of texels that differ from the reference colour, so it
 * starts at 1 on a white face and falls to 0 once all is painted. Paint is applied both by direct
 * calls on the surface and by a brush component that acts as the world steps.
 */
using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Engine.Rendering.Meshes;
using Engine.Rendering.Painting;

namespace Engine.Tests.Rendering;

public sealed class PaintingTests
{
    private static readonly Color Lipstick = Color.FromHex("#C2187A");

    [Fact]
    public void A_brush_over_part_of_a_surface_leaves_the_rest_counted_as_differing()
    {
        using var test = new TestWorld();
        var (surface, coverage) = Face(test.World);
        Assert.Equal(1f, coverage.Ratio);

        // A sphere of radius 1 centred on the left edge of a 2 × 2 face covers half a disc: π/2 of its area 4.
        surface.Paint(new Vector3(-1f, 0f, 0f), 1f, Lipstick, hardness: 0.999f);

        // The expected ratio is 1 − π/8, about 0.607; the margin of 0.03 allows for the soft rim
        // and the texel grid.
        Assert.InRange(coverage.Ratio, 1f - MathF.PI / 8f - 0.03f, 1f - MathF.PI / 8f + 0.03f);
        Assert.Equal(Lipstick, surface.Canvas.GetPixel(2, 32), new ColorComparer(0.01f));
        Assert.Equal(Color.White, surface.Canvas.GetPixel(60, 32), new ColorComparer(0.01f));
    }

    [Fact]
    public void A_brush_component_paints_where_it_is_until_the_whole_surface_matches()
    {
        using var test = new TestWorld();
        var (surface, coverage) = Face(test.World);
        var brush = test.World.CreateObject("Brush").AddComponent(new PaintBrush { Radius = 0.6f, Color = Lipstick, Hardness = 0.9f });

        // Visits 9 × 9 positions 0.25 apart; the step is exact in binary, so the loops do reach 1.
        // No point of the face is more than about 0.2 from a brush position, well inside the
        // radius of 0.6. The world must step after each move for the brush to paint there.
        for (var x = -1f; x <= 1f; x += 0.25f)
        {
            for (var z = -1f; z <= 1f; z += 0.25f)
            {
                brush.Transform.Position = new Vector3(x, 0.1f, z);
                test.Step();
            }
        }

        Assert.Equal(0f, coverage.Ratio);
        Assert.Same(surface.Canvas, surface.PaintedMaterial.MainTexture);
        Assert.Same(surface.PaintedMaterial, surface.GetComponent<MeshRenderer>()!.SharedMaterial);
    }

    [Fact]
    public void Nothing_is_painted_beyond_the_brush_radius_and_uncovered_texels_are_not_counted()
    {
        using var test = new TestWorld();
        var (surface, coverage) = Face(test.World, Primitives.Quad(2f, 2f));

        // The quad stands in the plane z = 0, so a centre at z = −1.5 with radius 1 falls 0.5
        // short and no texel changes.
        Assert.Equal(0, surface.Paint(new Vector3(0f, 0f, -1.5f), 1f, Lipstick));
        Assert.Equal(64 * 64, surface.CoveredTexelCount);

        coverage.ReferenceColor = Color.White;
        Assert.Equal(0f, coverage.Ratio);
    }

    private static (PaintSurface Surface, PaintCoverage Coverage) Face(World world, Mesh? mesh = null)
    {
        var face = world.CreateObject("Face");
        face.AddComponent(new MeshRenderer { Mesh = mesh ?? Primitives.Plane(2f, 2f, 4, 4), SharedMaterial = new Material("Lips", Color.White) });
        var surface = face.AddComponent(new PaintSurface { Width = 64, Height = 64 });
        var coverage = face.AddComponent(new PaintCoverage { ReferenceColor = Lipstick });
        return (surface, coverage);
    }

    private sealed class ColorComparer(float tolerance) : IEqualityComparer<Color>
    {
        public bool Equals(Color a, Color b) =>
            MathF.Abs(a.R - b.R) <= tolerance && MathF.Abs(a.G - b.G) <= tolerance && MathF.Abs(a.B - b.B) <= tolerance && MathF.Abs(a.A - b.A) <= tolerance;

        /// <summary>
        /// Colours within a tolerance can't be given matching hashes by value, so all share one,
        /// which keeps equal colours on equal hashes.
        /// </summary>
        public int GetHashCode(Color obj) => 0;
    }
}
