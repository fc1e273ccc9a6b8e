using System.Numerics;

namespace Engine.Rendering.Meshes;

/// <summary>
/// Linear blend skinning on the CPU, from skin matrices (per bone: bind pose × the bone's local-to-world, see
/// <see cref="Engine.Rendering.SkinnedMeshRenderer"/>): the posed vertices and normals, and the posed bounds. The
/// GPU does the same in the lit shader; this path serves tests, tools and anything reading the posed shape headless.
/// </summary>
public static class Skinning
{
    /// <summary>Writes the world-space posed vertices and normals of <paramref name="mesh"/> into the given spans.</summary>
    public static void Deform(Mesh mesh, ReadOnlySpan<Matrix4x4> skin, Span<Vector3> vertices, Span<Vector3> normals)
    {
        var weights = SkinOf(mesh, skin).Weights;
        if (vertices.Length < mesh.VertexCount || normals.Length < mesh.VertexCount)
            throw new ArgumentException($"Mesh \"{mesh.Name}\" has {mesh.VertexCount} vertices; the spans are shorter.", nameof(vertices));
        for (var i = 0; i < mesh.VertexCount; i++)
        {
            var m = Blend(weights[i], skin);
            vertices[i] = Vector3.Transform(mesh.Vertices[i], m);
            var n = Vector3.TransformNormal(mesh.Normals[i], m);
            normals[i] = n.LengthSquared() > 1e-20f ? Vector3.Normalize(n) : mesh.Normals[i];
        }
    }

    /// <summary>
    /// A world-space box holding the posed mesh: every posed vertex is a blend of its bones' transforms of it, each of
    /// which lies in that bone's transformed box, so the box around all of them holds the vertex.
    /// </summary>
    public static Bounds PosedBounds(Mesh mesh, ReadOnlySpan<Matrix4x4> skin)
    {
        var data = SkinOf(mesh, skin);
        var min = new Vector3(float.MaxValue);
        var max = new Vector3(float.MinValue);
        for (var b = 0; b < data.BoneCount; b++)
        {
            if (data.BoneBounds(b) is not { } box)
                continue;
            // The bone's box is in its bind space; skin[b] = bind × world, so undo the bind pose first.
            var boneToWorld = data.BoneToMesh(b) * skin[b];
            for (var corner = 0; corner < 8; corner++)
            {
                var p = box.Center + new Vector3((corner & 1) == 0 ? -1f : 1f, (corner & 2) == 0 ? -1f : 1f, (corner & 4) == 0 ? -1f : 1f) * box.Extents;
                var world = Vector3.Transform(p, boneToWorld);
                min = Vector3.Min(min, world);
                max = Vector3.Max(max, world);
            }
        }

        return min.X <= max.X ? Bounds.FromMinMax(min, max) : default;
    }

    /// <summary>The weighted sum of a vertex's skin matrices.</summary>
    public static Matrix4x4 Blend(in BoneWeight weight, ReadOnlySpan<Matrix4x4> skin)
    {
        var m = skin[weight.Bone0] * weight.Weight0;
        if (weight.Weight1 > 0f)
            m += skin[weight.Bone1] * weight.Weight1;
        if (weight.Weight2 > 0f)
            m += skin[weight.Bone2] * weight.Weight2;
        if (weight.Weight3 > 0f)
            m += skin[weight.Bone3] * weight.Weight3;
        return m;
    }

    private static MeshSkin SkinOf(Mesh mesh, ReadOnlySpan<Matrix4x4> skin)
    {
        var data = mesh.Skin ?? throw new ArgumentException($"Mesh \"{mesh.Name}\" has no skin.", nameof(mesh));
        if (skin.Length < data.BoneCount)
            throw new ArgumentException($"Mesh \"{mesh.Name}\" has {data.BoneCount} bones; {skin.Length} skin matrices were given.", nameof(skin));
        return data;
    }
}
