using System.Numerics;

namespace Engine.Rendering.Meshes;

/// <summary>
/// What makes a mesh skinned: every vertex's bone weights, and per bone its bind pose, the matrix from the mesh's
/// own space into that bone's space as the mesh was modelled. A vertex then follows
/// Σ weight × (vertex × bind pose × the bone's current local-to-world). Each bone also keeps the box, in its own
/// bind space, of the vertices it moves, so the posed mesh's bounds come from the bones alone.
/// </summary>
public sealed class MeshSkin
{
    /// <summary>The most bones one skin may have: what a GPU's vertex shader takes as uniforms alongside the rest.</summary>
    public const int MaxBones = 48;

    private readonly BoneWeight[] _weights;
    private readonly Matrix4x4[] _bindPoses;
    private readonly Bounds?[] _boneBounds;
    private readonly Matrix4x4[] _boneToMesh;

    internal MeshSkin(string mesh, IReadOnlyList<Vector3> vertices, BoneWeight[] weights, Matrix4x4[] bindPoses)
    {
        if (weights.Length != vertices.Count)
            throw new ArgumentException($"Mesh \"{mesh}\": {weights.Length} bone weights for {vertices.Count} vertices.", nameof(weights));
        if (bindPoses.Length is 0 or > MaxBones)
            throw new ArgumentException($"Mesh \"{mesh}\": a skin has 1 to {MaxBones} bones, not {bindPoses.Length}.", nameof(bindPoses));
        for (var i = 0; i < weights.Length; i++)
        {
            for (var slot = 0; slot < 4; slot++)
            {
                var (bone, weight) = weights[i][slot];
                if (weight < 0f || float.IsNaN(weight) || (weight > 0f && (uint)bone >= (uint)bindPoses.Length))
                    throw new ArgumentException($"Mesh \"{mesh}\": vertex {i} has weight {weight} on bone {bone} of {bindPoses.Length}.", nameof(weights));
            }

            weights[i] = weights[i].Normalized()
                ?? throw new ArgumentException($"Mesh \"{mesh}\": vertex {i} has no bone weight.", nameof(weights));
        }

        _weights = weights;
        _bindPoses = bindPoses;
        _boneBounds = new Bounds?[bindPoses.Length];
        _boneToMesh = new Matrix4x4[bindPoses.Length];
        for (var b = 0; b < bindPoses.Length; b++)
            _boneToMesh[b] = Matrix4x4.Invert(bindPoses[b], out var inverse) ? inverse : Matrix4x4.Identity;
        RecalculateBounds(vertices);
    }

    /// <summary>Per vertex, its bones and weights, which sum to one.</summary>
    public IReadOnlyList<BoneWeight> Weights => _weights;

    /// <summary>Per bone, the matrix from mesh space into the bone's space at bind time.</summary>
    public IReadOnlyList<Matrix4x4> BindPoses => _bindPoses;

    public int BoneCount => _bindPoses.Length;

    /// <summary>The box in bone <paramref name="bone"/>'s bind space of the vertices it moves; null when it moves none.</summary>
    public Bounds? BoneBounds(int bone) => _boneBounds[bone];

    /// <summary>The inverse of bone <paramref name="bone"/>'s bind pose: from its bind space back into mesh space.</summary>
    public Matrix4x4 BoneToMesh(int bone) => _boneToMesh[bone];

    internal void RecalculateBounds(IReadOnlyList<Vector3> vertices)
    {
        var min = new Vector3[_bindPoses.Length];
        var max = new Vector3[_bindPoses.Length];
        Array.Fill(min, new Vector3(float.MaxValue));
        Array.Fill(max, new Vector3(float.MinValue));
        for (var i = 0; i < _weights.Length; i++)
        {
            for (var slot = 0; slot < 4; slot++)
            {
                var (bone, weight) = _weights[i][slot];
                if (weight <= 0f)
                    continue;
                var p = Vector3.Transform(vertices[i], _bindPoses[bone]);
                min[bone] = Vector3.Min(min[bone], p);
                max[bone] = Vector3.Max(max[bone], p);
            }
        }

        for (var b = 0; b < _boneBounds.Length; b++)
            _boneBounds[b] = min[b].X <= max[b].X ? Bounds.FromMinMax(min[b], max[b]) : null;
    }
}
