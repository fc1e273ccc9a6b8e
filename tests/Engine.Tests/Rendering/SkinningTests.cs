/*
 * Checks how a skinned mesh is validated, posed and bounded. Column builds a small two-bone rig
 * with its mesh and renderer; the tests move its transforms, then read BakeMesh results,
 * PosedBounds or PoseVersion again with no refresh call in between. Expected positions are worked
 * out separately from the rest vertices and plain matrices. The bind matrices are taken while the
 * rig is at rest, so a Column must be fully built before anything in it moves.
 */
using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Engine.Rendering.Meshes;

namespace Engine.Tests.Rendering;

public sealed class SkinningTests
{
    /// <summary>
    /// A column two units tall on two bones, the second standing at y = 1: vertices below 0.8 follow the first bone
    /// only, above 1.2 the second only, and in between both, blended by height.
    /// </summary>
    private sealed class Column
    {
        public Column(float leftOver = 0f)
        {
            World = new World(1);
            Root = World.CreateObject("Rig").Transform;
            Lower = World.CreateObject("Lower", Root).Transform;
            Upper = World.CreateObject("Upper", Lower).Transform;
            // Has to come before SetSkin below, which takes this bone's rest position from its
            // matrix.
            Upper.LocalPosition = Vector3.UnitY;
            Mesh = Primitives.Cylinder(0.2f, 2f, 12);
            // Lifts the cylinder by one unit so that it stands on y = 0 and reaches y = 2, with
            // the joint halfway up.
            var offset = Matrix4x4.CreateTranslation(0f, 1f, 0f);
            var vertices = Mesh.Vertices.Select(v => Vector3.Transform(v, offset)).ToArray();
            Mesh.SetData(vertices, [.. Mesh.Normals], [.. Mesh.Uvs], [.. Mesh.Indices]);
            // The blend runs from 0 at height 0.8 to 1 at 1.2, so height 1.0 gives 0.5 to each
            // bone. The surplus goes on the first bone only: with leftOver 1 the bottom has 2 and
            // 0, which normalises to 1 and 0, while the top has 1 and 1, which becomes a half
            // each.
            var weights = vertices.Select(v => BoneWeight.Blend(0, 1, (v.Y - 0.8f) / 0.4f) with { Weight0 = 1f - Math.Clamp((v.Y - 0.8f) / 0.4f, 0f, 1f) + leftOver }).ToArray();
            // World-to-local matrices at rest are the bind pose: multiplied by the same bone's
            // unmoved local-to-world matrix they cancel out, leaving the vertex where it was.
            Mesh.SetSkin(weights, [Lower.WorldToLocalMatrix, Upper.WorldToLocalMatrix]);
            var holder = World.CreateObject("Skin", Root);
            Renderer = holder.AddComponent(new SkinnedMeshRenderer { Mesh = Mesh, Bones = [Lower, Upper], RootBone = Lower, SharedMaterial = new Material("Skin", Color.White) });
        }

        public World World { get; }

        public Transform Root { get; }

        public Transform Lower { get; }

        public Transform Upper { get; }

        public Mesh Mesh { get; }

        public SkinnedMeshRenderer Renderer { get; }

        /// <summary>
        /// Bakes the pose as the transforms stand now into new arrays, so an earlier result is not
        /// overwritten by a later call. The second array is required by BakeMesh but is not looked
        /// at.
        /// </summary>
        public Vector3[] Posed()
        {
            var vertices = new Vector3[Mesh.VertexCount];
            Renderer.BakeMesh(vertices, new Vector3[Mesh.VertexCount]);
            return vertices;
        }
    }

    public static TheoryData<string, float> UnevenWeights => new()
    {
        // how much extra weight the first bone carries before normalising
        { "already whole", 0f },
        { "twice over at the bottom", 1f },
        { "a little over", 0.25f },
    };

    [Theory]
    [MemberData(nameof(UnevenWeights))]
    public void Weights_are_kept_summing_to_one_in_their_proportions(string _, float leftOver)
    {
        var column = new Column(leftOver);

        Assert.All(column.Mesh.Skin!.Weights, w => Assert.Equal(1f, w.Sum, 5));
        // Picks a vertex at the foot of the column, where the second bone has no share, so
        // normalising must return exactly the first bone's full weight whatever the surplus.
        var bottom = column.Mesh.Skin.Weights[column.Mesh.Vertices.ToList().FindIndex(v => v.Y < 0.01f)];
        Assert.Equal(1f, bottom.Weight0, 5);
        Assert.Equal(0f, bottom.Weight1, 5);
    }

    /// <summary>
    /// A zero total cannot be scaled to one, and the negative case is refused although its total of
    /// 0.5 is positive. Two bind matrices allow bone indices 0 and 1, so 2 is out of range.
    /// </summary>
    public static TheoryData<string, BoneWeight> BadWeights => new()
    {
        { "no weight at all", new BoneWeight(0, 0f) },
        { "a negative weight", new BoneWeight(0, 1f, 1, -0.5f) },
        { "a bone the skin does not have", new BoneWeight(0, 0.5f, 2, 0.5f) },
        { "not a number", new BoneWeight(0, float.NaN) },
    };

    [Theory]
    [MemberData(nameof(BadWeights))]
    public void A_skin_with_a_broken_weight_is_refused(string _, BoneWeight bad)
    {
        var mesh = Primitives.Box(Vector3.One);
        var weights = Enumerable.Repeat(BoneWeight.One(0), mesh.VertexCount).ToArray();
        // Only the fourth weight is broken, so a check that looked at just the first entry would
        // miss it.
        weights[3] = bad;

        Assert.Throws<ArgumentException>(() => mesh.SetSkin(weights, [Matrix4x4.Identity, Matrix4x4.Identity]));
        Assert.Throws<ArgumentException>(() => mesh.SetSkin(weights[1..], [Matrix4x4.Identity, Matrix4x4.Identity]));
        // Still null after both refusals, so a rejected skin is not left half set on the mesh.
        Assert.Null(mesh.Skin);
    }

    [Fact]
    public void The_bind_pose_reproduces_the_rest_mesh_wherever_the_rig_stands()
    {
        var column = new Column();

        AssertClose(column.Mesh.Vertices, column.Posed());

        column.Root.Position = new Vector3(3f, -1f, 2f);
        column.Root.Rotation = MathUtil.Euler(0f, 40f, 10f);
        // Read after both the move and the turn. The rig was built with Root at the origin, so
        // this matrix alone carries a rest vertex to its expected world position.
        var moved = column.Root.LocalToWorldMatrix;
        AssertClose(column.Mesh.Vertices.Select(v => Vector3.Transform(v, moved)).ToList(), column.Posed());
    }

    [Fact]
    public void Turning_a_bone_moves_exactly_the_vertices_weighted_to_it()
    {
        var column = new Column();
        var rest = column.Mesh.Vertices;
        var weights = column.Mesh.Skin!.Weights;

        column.Upper.LocalRotation = MathUtil.Euler(0f, 0f, 90f);
        var posed = column.Posed();

        // Applied left to right: bring the joint to the origin, turn, move back. The top centre
        // (0, 2, 0) becomes (0, 1, 0), then (-1, 0, 0), and ends at (-1, 1, 0).
        var turn = Matrix4x4.CreateTranslation(0f, -1f, 0f) * Matrix4x4.CreateRotationZ(MathF.PI / 2f) * Matrix4x4.CreateTranslation(0f, 1f, 0f);
        for (var i = 0; i < rest.Count; i++)
        {
            // The second bone's share decides what is expected: none means the vertex stays
            // exactly at rest, all means it follows the full turn, and anything between means only
            // that it moved.
            var onUpper = weights[i].Weight1;
            if (onUpper == 0f)
                Assert.Equal(rest[i], posed[i]);
            else if (onUpper == 1f)
                Assert.True(Vector3.Distance(Vector3.Transform(rest[i], turn), posed[i]) < 1e-4f, $"vertex {i} did not turn with its bone");
            else
                Assert.NotEqual(rest[i], posed[i]);
        }
    }

    [Fact]
    public void An_empty_bone_slot_holds_its_vertices_to_the_renderer()
    {
        var column = new Column();
        // With the slot empty, the upper vertices follow the renderer's own transform, which does
        // not move, so turning Upper must have no effect on them.
        column.Renderer.Bones = [column.Lower, null];
        column.Upper.LocalRotation = MathUtil.Euler(0f, 0f, 90f);

        AssertClose(column.Mesh.Vertices, column.Posed());
    }

    [Fact]
    public void Posed_bounds_hold_every_posed_vertex_and_follow_the_pose()
    {
        var column = new Column();
        // Read before any turn; the last assertion relies on it still describing the upright
        // column.
        var rest = column.Renderer.PosedBounds;

        foreach (var (lower, upper) in new[] { (0f, 0f), (0f, 90f), (30f, -120f), (-45f, 45f) })
        {
            column.Lower.LocalRotation = MathUtil.Euler(lower, 0f, 0f);
            column.Upper.LocalRotation = MathUtil.Euler(0f, 0f, upper);
            var bounds = column.Renderer.PosedBounds;

            Assert.All(column.Posed(), p => Assert.True(Outside(bounds, p) < 1e-4f, $"{p} lies outside {bounds}"));
        }

        // Straightens the lower bone again after the loop, since the figures below hold only for a
        // bend at the upper joint.
        column.Lower.LocalRotation = Quaternion.Identity;
        column.Upper.LocalRotation = MathUtil.Euler(0f, 0f, 90f);
        // Bent over, the column reaches sideways about as far as it was tall above the joint, and no longer reaches up to 2.
        Assert.InRange(column.Renderer.PosedBounds.Max.Y, 1.1f, 1.5f);
        Assert.InRange(-column.Renderer.PosedBounds.Min.X, 0.9f, 1.3f);
        Assert.InRange(rest.Max.Y, 1.99f, 2.01f);
    }

    [Fact]
    public void The_pose_version_rises_only_when_a_bone_or_the_rig_moves()
    {
        var column = new Column();
        var first = column.Renderer.PoseVersion;

        // A second read without movement must give the same number, so reading does not itself
        // raise the version.
        Assert.Equal(first, column.Renderer.PoseVersion);
        column.Upper.LocalRotation = MathUtil.Euler(10f, 0f, 0f);
        var turned = column.Renderer.PoseVersion;
        Assert.NotEqual(first, turned);
        Assert.Equal(turned, column.Renderer.PoseVersion);
        // Root is not among the renderer's bones, but moving it carries them along, so the version
        // must change as well.
        column.Root.Position = Vector3.One;
        Assert.NotEqual(turned, column.Renderer.PoseVersion);
    }

    private static float Outside(Bounds bounds, Vector3 p)
    {
        // On each axis one difference is positive when the point is below the minimum, the other
        // when it is above the maximum. The largest is the distance outside, and zero or less
        // means inside: for a box from 0 to 1, a point at y = 1.5 gives 0.5.
        var beyond = Vector3.Max(bounds.Min - p, p - bounds.Max);
        return MathF.Max(beyond.X, MathF.Max(beyond.Y, beyond.Z));
    }

    private static void AssertClose(IReadOnlyList<Vector3> expected, IReadOnlyList<Vector3> actual)
    {
        // Comparing counts first keeps surplus vertices from passing unnoticed and a short list
        // from ending in an index error.
        Assert.Equal(expected.Count, actual.Count);
        for (var i = 0; i < expected.Count; i++)
            Assert.True(Vector3.Distance(expected[i], actual[i]) < 1e-4f, $"vertex {i}: {actual[i]} instead of {expected[i]}");
    }
}
