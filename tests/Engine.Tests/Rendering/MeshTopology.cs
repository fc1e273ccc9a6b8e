/*
 * Measures meshes so that shape tests can assert on plain numbers. The edge check first welds
 * vertices by position, because faces with separate normals or texture coordinates repeat the same
 * point, then counts directed edges over the welded triangles. Volume and normal agreement read
 * the raw vertices and indices instead. Indices are taken in threes, so their count must be a
 * multiple of three.
 */
using System.Numerics;
using Engine.Rendering.Meshes;

namespace Engine.Tests.Rendering;

/// <summary>Checks on mesh shape: closedness after welding equal positions, signed volume, normal agreement.</summary>
internal static class MeshTopology
{
    /// <summary>Directed edges that have no opposite edge (holes or flipped triangles), after welding positions.</summary>
    public static int UnmatchedEdges(Mesh mesh)
    {
        var weld = Weld(mesh);
        var edges = new Dictionary<(int, int), int>();
        foreach (var (a, b, c) in Triangles(mesh, weld))
        {
            Count(edges, a, b);
            Count(edges, b, c);
            Count(edges, c, a);
        }

        var unmatched = 0;
        foreach (var ((from, to), count) in edges)
        {
            var reverse = edges.GetValueOrDefault((to, from));
            // In a closed mesh each edge runs once in either direction and adds 0. An edge beside
            // a hole has count 1 and reverse 0, adding 1; two triangles running the same way along
            // an edge give 2 against 0, adding 2.
            unmatched += Math.Abs(count - reverse);
        }

        return unmatched;
    }

    /// <summary>Signed volume; positive when triangles wind clockwise seen from outside (left-handed front faces).</summary>
    public static float SignedVolume(Mesh mesh)
    {
        var volume = 0f;
        var v = mesh.Vertices;
        var indices = mesh.Indices;
        // Sums signed tetrahedra from the origin to each triangle. For a closed mesh the parts
        // outside the shape cancel, so its position does not matter.
        for (var i = 0; i < indices.Count; i += 3)
            volume += Vector3.Dot(v[indices[i]], Vector3.Cross(v[indices[i + 1]], v[indices[i + 2]])) / 6f;
        return volume;
    }

    /// <summary>The smallest cosine between a triangle's face normal and the normals of its vertices.</summary>
    public static float WorstNormalAgreement(Mesh mesh)
    {
        var worst = 1f;
        var v = mesh.Vertices;
        var n = mesh.Normals;
        var indices = mesh.Indices;
        for (var i = 0; i < indices.Count; i += 3)
        {
            var face = Vector3.Cross(v[indices[i + 1]] - v[indices[i]], v[indices[i + 2]] - v[indices[i]]);
            // A sliver with almost no area has no dependable direction, and normalising a zero
            // vector would give NaN.
            if (face.LengthSquared() < 1e-12f)
                continue;
            face = Vector3.Normalize(face);
            for (var k = 0; k < 3; k++)
                worst = MathF.Min(worst, Vector3.Dot(face, n[indices[i + k]]));
        }

        return worst;
    }

    private static int[] Weld(Mesh mesh)
    {
        var ids = new Dictionary<(int, int, int), int>();
        var weld = new int[mesh.VertexCount];
        for (var i = 0; i < mesh.VertexCount; i++)
        {
            var p = mesh.Vertices[i];
            // Rounds to a grid of 0.0001 units, so tiny float differences at a seam still give one
            // id.
            var key = ((int)MathF.Round(p.X * 1e4f), (int)MathF.Round(p.Y * 1e4f), (int)MathF.Round(p.Z * 1e4f));
            if (!ids.TryGetValue(key, out var id))
            {
                id = ids.Count;
                ids.Add(key, id);
            }

            weld[i] = id;
        }

        return weld;
    }

    private static IEnumerable<(int, int, int)> Triangles(Mesh mesh, int[] weld)
    {
        for (var i = 0; i < mesh.Indices.Count; i += 3)
        {
            var a = weld[mesh.Indices[i]];
            var b = weld[mesh.Indices[i + 1]];
            var c = weld[mesh.Indices[i + 2]];
            // Triangles that collapse in welding, as at a pole, would add edges from a point to
            // itself.
            if (a != b && b != c && a != c)
                yield return (a, b, c);
        }
    }

    private static void Count(Dictionary<(int, int), int> edges, int a, int b) =>
        edges[(a, b)] = edges.GetValueOrDefault((a, b)) + 1;
}
