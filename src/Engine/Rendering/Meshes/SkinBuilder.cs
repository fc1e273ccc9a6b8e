using System.Numerics;

namespace Engine.Rendering.Meshes;

/// <summary>
/// Joins pieces (lathes, spheres, any mesh) into one skinned mesh: each piece is placed in the mesh's space and each
/// of its vertices weighted by a rule of its own, given the vertex in the piece's space (a limb's height along its
/// lathe says how much of it follows the upper and the lower bone). The pieces make one sub-mesh, drawn with one material.
/// </summary>
public sealed class SkinBuilder
{
    private readonly List<Vector3> _vertices = [];
    private readonly List<Vector3> _normals = [];
    private readonly List<Vector2> _uvs = [];
    private readonly List<BoneWeight> _weights = [];
    private readonly List<int> _indices = [];

    /// <summary>Adds <paramref name="piece"/> moved by <paramref name="placement"/>, its vertices weighted by <paramref name="weight"/>.</summary>
    public SkinBuilder Add(Mesh piece, in Matrix4x4 placement, Func<Vector3, BoneWeight> weight)
    {
        var first = _vertices.Count;
        var normalMatrix = Matrix4x4.Invert(placement, out var inverse) ? Matrix4x4.Transpose(inverse) : placement;
        for (var i = 0; i < piece.VertexCount; i++)
        {
            var local = piece.Vertices[i];
            _vertices.Add(Vector3.Transform(local, placement));
            var n = Vector3.TransformNormal(piece.Normals[i], normalMatrix);
            _normals.Add(n.LengthSquared() > 1e-20f ? Vector3.Normalize(n) : Vector3.UnitY);
            _uvs.Add(piece.Uvs[i]);
            _weights.Add(weight(local));
        }

        // A mirroring placement turns the triangles inside out; swap two corners to keep them facing outward.
        var mirrored = placement.GetDeterminant() < 0f;
        for (var i = 0; i < piece.Indices.Count; i += 3)
        {
            _indices.Add(first + piece.Indices[i]);
            _indices.Add(first + piece.Indices[mirrored ? i + 2 : i + 1]);
            _indices.Add(first + piece.Indices[mirrored ? i + 1 : i + 2]);
        }

        return this;
    }

    /// <summary>Adds a piece that follows one bone rigidly.</summary>
    public SkinBuilder Add(Mesh piece, in Matrix4x4 placement, BoneWeight weight) => Add(piece, placement, _ => weight);

    /// <summary>The mesh of every piece added, skinned with <paramref name="bindPoses"/> (one per bone).</summary>
    public Mesh Build(string name, Matrix4x4[] bindPoses)
    {
        var mesh = new Mesh(name);
        mesh.SetData([.. _vertices], [.. _normals], [.. _uvs], [.. _indices]);
        mesh.SetSkin([.. _weights], bindPoses);
        return mesh;
    }
}
