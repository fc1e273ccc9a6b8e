/*
 * Checks that SplineRoad splits a road into several meshes when one would exceed the vertex limit,
 * and goes back to one when the path gets short. Roads run straight along Z from the origin, so
 * the Z bounds of a mesh tell directly which stretch of the path it covers.
 */
using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Engine.Rendering.Meshes;
using Engine.Splines;
using Runner.Level;

namespace Game.Tests.StaticData;

public sealed class SplineRoadTests
{
    private readonly World _world = new();

    /// <summary>Road lengths (world units, one cross-section per unit) and the meshes they need.</summary>
    [Theory]
    [InlineData(100f, null, 1)]
    [InlineData(40_000f, null, 2)]
    [InlineData(70_000f, null, 3)]
    [InlineData(20_000f, 4, 3)]
    public void A_road_too_long_for_one_mesh_is_split_into_pieces_that_meet_and_share_its_material(float length, int? profilePoints, int pieces)
    {
        // The vertices per cross-section matter as well as the length: with a four-point profile
        // 20,000 units need three pieces, while 40,000 units without a profile need two.
        var road = Road(length, profilePoints);
        var material = new Material("Road", Color.White);
        road.Renderer.SharedMaterial = material;

        road.Rebuild();

        var renderers = road.GameObject.GetComponentsInChildren<MeshRenderer>();
        Assert.Equal(pieces, renderers.Count);
        Assert.All(renderers, r => Assert.True(r.Mesh!.VertexCount <= Mesh.MaxVertices));
        Assert.All(renderers, r => Assert.Same(material, r.SharedMaterial));
        // Sorted by start, so the check does not depend on the order of the renderers. Each piece
        // must then end where the next begins, within 0.01, with the first at 0 and the last at
        // the full length.
        var spans = renderers.Select(r => (Start: r.Mesh!.Bounds.Min.Z, End: r.Mesh.Bounds.Max.Z)).OrderBy(s => s.Start).ToList();
        Assert.Equal(0f, spans[0].Start, 1e-2f);
        Assert.Equal(length, spans[^1].End, 1e-2f);
        for (var i = 1; i < spans.Count; i++)
            Assert.Equal(spans[i - 1].End, spans[i].Start, 1e-2f);
    }

    /// <summary>
    /// The 40,000-unit road first takes two meshes. After the path shrinks to 50 units, the extra
    /// renderer must be gone and the road's own renderer must hold the whole mesh.
    /// </summary>
    [Fact]
    public void Rebuilding_a_split_road_on_a_short_path_leaves_one_mesh()
    {
        var road = Road(40_000f, null);
        road.Rebuild();
        road.path!.SetPoints([new PathPoint(Vector3.Zero), new PathPoint(new Vector3(0f, 0f, 50f))]);

        road.Rebuild();

        Assert.Equal([road.Renderer], road.GameObject.GetComponentsInChildren<MeshRenderer>());
        Assert.Equal(50f, road.Renderer.Mesh!.Bounds.Max.Z, 1e-2f);
    }

    private SplineRoad Road(float length, int? profilePoints)
    {
        var track = _world.CreateObject("Track").AddComponent<SplinePath>();
        track.SetPoints([new PathPoint(Vector3.Zero), new PathPoint(new Vector3(0f, 0f, length))]);
        // Spaces n points evenly on a circle of radius 0.2; four give (0.2, 0), (0, 0.2), (-0.2,
        // 0) and (0, -0.2). The first point is not repeated at the end, so closedProfile has to
        // join the last to it.
        Vector2[]? profile = profilePoints is { } n
            ? [.. Enumerable.Range(0, n).Select(i => new Vector2(MathF.Cos(i * MathF.Tau / n), MathF.Sin(i * MathF.Tau / n)) * 0.2f)]
            : null;
        return _world.CreateObject("Road").AddComponent(new SplineRoad { path = track, profile = profile, closedProfile = profile is not null });
    }
}
