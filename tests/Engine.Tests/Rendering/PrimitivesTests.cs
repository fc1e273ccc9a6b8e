/*
 * Tests the mesh builders for shape, facing, and the coarser forms that stand in for a mesh at a
 * distance. Closed shapes go by name from ClosedShapes to Build, and MeshTopology then measures
 * the result for holes, volume and normals. Open shapes are checked triangle by triangle through
 * the cross product of two edges, which points out of the front face. The coarse-form tests follow
 * the chain of Coarse meshes and compare size, triangle count and the detail each one gives up.
 */
using System.Numerics;
using Engine.Rendering.Meshes;

namespace Engine.Tests.Rendering;

public sealed class PrimitivesTests
{
    /// <summary>
    /// Runs counter-clockwise around an area of 1, so extruding it by 0.5 gives a volume of 0.5.
    /// </summary>
    private static readonly Vector2[] Square = [new(-0.5f, -0.5f), new(0.5f, -0.5f), new(0.5f, 0.5f), new(-0.5f, 0.5f)];

    /// <summary>
    /// The volumes hold for the sizes Build uses under the same names, so change both together. The
    /// capsule, for instance, has radius 0.5 and total height 2: a cylinder of length 1 plus two
    /// half spheres.
    /// </summary>
    public static TheoryData<string, float, float> ClosedShapes => new()
    {
        // name, expected volume, relative tolerance (faceted round shapes fall a little short of the smooth volume)
        { "box", 2f * 3f * 4f, 1e-4f },
        // core + six face slabs + twelve quarter-round edges + eight corner eighths of a sphere (r = 0.5)
        { "roundedBox", 1f + 6f * 0.5f + 12f * (MathF.PI / 4f * 0.25f) + 4f / 3f * MathF.PI * 0.125f, 0.02f },
        // its coarse form turns each quarter round in two flat steps through its 45° point: between the plain
        // bevelled box (5.67) and the rounded one (6.88)
        { "coarseRoundedBox", 6.52f, 0.01f },
        { "sphere", 4f / 3f * MathF.PI, 0.03f },
        { "capsule", MathF.PI * 0.25f * 1f + 4f / 3f * MathF.PI * 0.125f, 0.03f },
        { "cylinder", MathF.PI * 0.25f * 2f, 0.02f },
        { "cone", MathF.PI * 1f * 3f / 3f, 0.02f },
        { "torus", 2f * MathF.PI * MathF.PI * 1f * 0.09f, 0.03f },
        { "extrudedSquare", 1f * 0.5f, 1e-4f },
        { "extrudedStar", StarArea() * 0.2f, 1e-3f },
        // a lathed half circle is a sphere; squeezed to half its depth it holds half the volume
        { "lathedSphere", 4f / 3f * MathF.PI, 0.03f },
        { "lathedEllipsoid", 4f / 3f * MathF.PI * 0.5f, 0.03f },
    };

    [Theory]
    [MemberData(nameof(ClosedShapes))]
    public void Closed_shapes_are_watertight_wound_outward_and_carry_matching_normals(string shape, float volume, float tolerance)
    {
        var mesh = Build(shape);

        Assert.Equal(0, MeshTopology.UnmatchedEdges(mesh));
        // The volume is signed, so a mesh wound inside out comes out negative and fails here even
        // though its edges all match.
        Assert.InRange(MeshTopology.SignedVolume(mesh), volume * (1f - tolerance), volume * (1f + tolerance));
        // Smooth normals lean away from flat faces, so a cosine of 0.2, about 78°, is still
        // accepted; a flipped normal is negative.
        Assert.True(MeshTopology.WorstNormalAgreement(mesh) > 0.2f, "a vertex normal points against its triangle");
        Assert.All(mesh.Normals, n => Assert.Equal(1f, n.Length(), 3));
        Assert.Equal(mesh.VertexCount, mesh.Uvs.Count);
    }

    [Fact]
    public void A_quad_faces_a_camera_looking_along_forward_with_clockwise_triangles()
    {
        var mesh = Primitives.Quad();
        var v = mesh.Vertices;
        var i = mesh.Indices;

        var face = Vector3.Cross(v[i[1]] - v[i[0]], v[i[2]] - v[i[0]]);

        // A camera looking along +Z sees faces that point towards −Z.
        Assert.True(face.Z < 0f);
        Assert.All(mesh.Normals, n => Assert.Equal(-Vector3.UnitZ, n));
    }

    [Fact]
    public void Plane_and_ribbon_face_up_and_ribbon_follows_its_path()
    {
        var plane = Primitives.Plane(4f, 2f, 4, 2);
        // The legs are 5 long each, the second being a 3-4-5 triangle, so the last frame lies at
        // distance 10; the ribbon's V coordinate carries that same length.
        var frames = PathFrame.FromPoints([new(0f, 0f, 0f), new(0f, 0f, 5f), new(3f, 0f, 9f)], Vector3.UnitY);
        var ribbon = Primitives.Ribbon(frames, 2f);

        foreach (var mesh in new[] { plane, ribbon })
        {
            for (var k = 0; k < mesh.Indices.Count; k += 3)
            {
                var v = mesh.Vertices;
                var face = Vector3.Cross(v[mesh.Indices[k + 1]] - v[mesh.Indices[k]], v[mesh.Indices[k + 2]] - v[mesh.Indices[k]]);
                Assert.True(face.Y > 0f, $"{mesh.Name} triangle {k / 3} faces down");
            }
        }

        // 4 × 2 cells need 5 × 3 = 15 vertices.
        Assert.Equal(15, plane.VertexCount);
        Assert.Equal(8f, plane.Bounds.Size.X * plane.Bounds.Size.Z, 3);
        Assert.Equal(new Vector3(1f, 0f, 0f), frames[0].Right);
        Assert.Equal(10f, frames[2].Distance, 3);
        Assert.Equal(10f, ribbon.Uvs.Max(uv => uv.Y), 3);
    }

    [Fact]
    public void Sweep_of_a_closed_profile_makes_an_outward_tube()
    {
        var frames = PathFrame.FromPoints([new(0f, 0f, 0f), new(0f, 0f, 4f)], Vector3.UnitY);
        var tube = Primitives.Sweep(Square, frames, closedProfile: true);

        var centre = new Vector3(0f, 0f, 2f);
        for (var k = 0; k < tube.VertexCount; k++)
        {
            // Only the offset from the tube's axis matters; the part along Z would blur the sign
            // at the ends.
            var outward = tube.Vertices[k] - centre;
            outward.Z = 0f;
            Assert.True(Vector3.Dot(outward, tube.Normals[k]) > 0f);
        }

        // Four sides of two triangles over one segment make 8, so the ends are left open.
        Assert.Equal(8, tube.TriangleCount);
    }

    [Fact]
    public void A_rounded_box_has_a_coarse_form_of_the_same_extent_made_once_and_dropped_when_the_box_changes()
    {
        var mesh = Primitives.RoundedBox(new Vector3(0.24f, 3f, 0.34f), 0.1f);

        var coarse = mesh.Coarse!;

        // The first coarse form gives up as much detail as the corner radius.
        Assert.Equal(0.1f, mesh.CoarseDetail, 5);
        Assert.Same(coarse, mesh.Coarse);
        Assert.True(coarse.TriangleCount * 8 < mesh.TriangleCount, $"{coarse.TriangleCount} against {mesh.TriangleCount}");
        Assert.Equal(mesh.Bounds.Center.X, coarse.Bounds.Center.X, 5);
        Assert.Equal(mesh.Bounds.Extents.Y, coarse.Bounds.Extents.Y, 5);
        // Without rounding there is nothing to simplify, so no coarse form exists.
        Assert.Null(Primitives.RoundedBox(Vector3.One, 0f).Coarse);

        // Farther still the rounding goes: a hard-edged box of the same size, once the radius spans half as much.
        var hard = coarse.Coarse!;
        Assert.Equal(0.2f, coarse.CoarseDetail, 5);
        // Six faces of two triangles: the plain box is the end of the chain.
        Assert.Equal(12, hard.TriangleCount);
        Assert.Equal(mesh.Bounds.Extents, hard.Bounds.Extents);
        Assert.Null(hard.Coarse);

        // After a change the coarse form would no longer match the vertices, so it is dropped, not
        // rebuilt, and its detail goes back to 0.
        mesh.MarkChanged();

        Assert.Null(mesh.Coarse);
        Assert.Equal(0f, mesh.CoarseDetail);
    }

    [Theory]
    // shape, detail the coarse form loses (its outline's error, r × (1 − cos(π / steps)) with half the steps)
    [InlineData("sphere", 0.0341)] // 24 slices → 12
    [InlineData("capsule", 0.5 * 0.0192)] // 32 → 16
    [InlineData("cylinder", 0.5 * 0.0102)] // 45 → 22
    [InlineData("cone", 1.0 * 0.0341)] // the wider end counts
    [InlineData("torus", 0.3 * 0.134)] // 32 × 12 → 16 × 6: the tube loses more than the ring's outer edge (1.3 × 0.0192)
    public void A_round_mesh_has_a_coarse_form_with_half_the_steps_whose_outline_stays_within_its_detail(string shape, double detail)
    {
        var mesh = shape switch
        {
            "sphere" => Primitives.Sphere(1f),
            "capsule" => Primitives.Capsule(0.5f, 2f, 32),
            "cylinder" => Primitives.Cylinder(0.5f, 2f, 45),
            "cone" => Primitives.Cone(1f, 2f, 24),
            _ => Primitives.Torus(1f, 0.3f, 32, 12),
        };

        var coarse = mesh.Coarse!;

        Assert.Equal(detail, mesh.CoarseDetail, 3);
        Assert.True(coarse.TriangleCount * 2 <= mesh.TriangleCount, $"{coarse.TriangleCount} against {mesh.TriangleCount}");
        // Round shapes have a single coarser level, unlike the rounded box with its two.
        Assert.Null(coarse.Coarse);
        // The coarse form may be shorter than the full one by at most the stated detail, and not
        // taller; 1e-4 absorbs float rounding.
        Assert.InRange(mesh.Bounds.Extents.Y - coarse.Bounds.Extents.Y, -1e-4f, mesh.CoarseDetail + 1e-4f);
    }

    [Theory]
    [InlineData(11, 0)] // too few steps to halve: kept as it is
    [InlineData(12, 6)]
    [InlineData(25, 12)]
    public void Only_a_round_of_twelve_steps_or_more_is_halved(int slices, int coarse)
    {
        // A result of 0 means no halving; odd counts round down, as 25 gives 12.
        Assert.Equal(coarse, Primitives.CoarseSlices(slices));
        Assert.Equal(coarse == 0, Primitives.Sphere(1f, slices, 8).Coarse is null);
    }

    [Fact]
    public void Mesh_rejects_indices_outside_its_vertices()
    {
        var mesh = new Mesh("broken");

        // The array lengths agree and the three indices form one triangle; only index 3 is wrong,
        // as a single vertex allows just 0.
        var error = Assert.Throws<ArgumentException>(() => mesh.SetData([Vector3.Zero], [Vector3.UnitY], [Vector2.Zero], [0, 0, 3]));

        Assert.Contains("broken", error.Message, StringComparison.Ordinal);
    }

    private static Mesh Build(string shape) => shape switch
    {
        "box" => Primitives.Box(new Vector3(2f, 3f, 4f)),
        "roundedBox" => Primitives.RoundedBox(new Vector3(2f), 0.5f),
        "coarseRoundedBox" => Primitives.RoundedBox(new Vector3(2f), 0.5f).Coarse!,
        "sphere" => Primitives.Sphere(1f, 48, 32),
        "capsule" => Primitives.Capsule(0.5f, 2f, 48, 16),
        "cylinder" => Primitives.Cylinder(0.5f, 2f, 64),
        "cone" => Primitives.Cone(1f, 3f, 64),
        "torus" => Primitives.Torus(1f, 0.3f, 64, 32),
        "extrudedSquare" => Primitives.Extrude(Square, 0.5f),
        "extrudedStar" => Primitives.Extrude(StarOutline(), 0.2f),
        "lathedSphere" => Primitives.Lathe(HalfCircle(), 48),
        "lathedEllipsoid" => Primitives.Lathe(HalfCircle(), 48, depthScale: 0.5f),
        _ => throw new ArgumentOutOfRangeException(nameof(shape)),
    };

    /// <summary>
    /// Profile for the lathe, where X is the distance from the axis: it runs from (0, −1) through
    /// (1, 0) at i = 16 to (0, 1).
    /// </summary>
    private static Vector2[] HalfCircle()
    {
        var points = new Vector2[33];
        for (var i = 0; i <= 32; i++)
        {
            var angle = -MathF.PI / 2f + MathF.PI * i / 32f;
            // The float cosine at ±π/2 is not exactly 0, so both ends are set onto the axis;
            // otherwise the poles would miss it slightly.
            points[i] = new Vector2(i is 0 or 32 ? 0f : MathF.Cos(angle), MathF.Sin(angle));
        }

        return points;
    }

    /// <summary>
    /// Five tips at radius 1 alternate with five notches at 0.45, 36° apart, starting at the top.
    /// The outline is concave, which the square does not test.
    /// </summary>
    private static Vector2[] StarOutline()
    {
        var points = new Vector2[10];
        for (var i = 0; i < 10; i++)
        {
            var angle = MathF.PI / 2f + MathF.PI * i / 5f;
            var r = i % 2 == 0 ? 1f : 0.45f;
            points[i] = new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * r;
        }

        return points;
    }

    /// <summary>
    /// The sign of the area depends on winding, and a volume needs the size only: 10 triangles of ½
    /// × 1 × 0.45 × sin 36° make about 1.32.
    /// </summary>
    private static float StarArea() => MathF.Abs(Triangulation.SignedArea(StarOutline()));
}
