using System.Numerics;
using Engine.Core;

namespace Engine.Rendering.Meshes;

/// <summary>
/// Triangle mesh data kept on the CPU: positions, normals, texture coordinates, optional vertex colours and
/// one index range per sub-mesh (a renderer draws sub-mesh i with its material i). Triangles wind clockwise
/// seen from their front, as usual for left-handed engines. Backends upload a mesh once and again whenever
/// <see cref="Version"/> rises; at most 65 535 vertices fit one mesh. A mesh with a <see cref="Skin"/> is drawn bent
/// by bones (see <see cref="Engine.Rendering.SkinnedMeshRenderer"/>).
/// </summary>
public sealed class Mesh
{
    public const int MaxVertices = 65_535;

    private Vector3[] _vertices = [];
    private Vector3[] _normals = [];
    private Vector2[] _uvs = [];
    private Color[]? _colors;
    private int[] _indices = [];
    private SubMesh[] _subMeshes = [];
    private Func<Mesh>? _buildCoarse;
    private MeshSkin? _skin;
    private Mesh? _coarse;

    public Mesh(string name = "Mesh") => Name = name;

    public string Name { get; set; }

    public IReadOnlyList<Vector3> Vertices => _vertices;

    public IReadOnlyList<Vector3> Normals => _normals;

    public IReadOnlyList<Vector2> Uvs => _uvs;

    /// <summary>Per-vertex colours multiplied with the material colour, or null for white.</summary>
    public IReadOnlyList<Color>? Colors => _colors;

    /// <summary>Every sub-mesh's indices, one after the other.</summary>
    public IReadOnlyList<int> Indices => _indices;

    public IReadOnlyList<SubMesh> SubMeshes => _subMeshes;

    public int VertexCount => _vertices.Length;

    public int TriangleCount => _indices.Length / 3;

    /// <summary>Bone weights and bind poses, or null for a rigid mesh.</summary>
    public MeshSkin? Skin => _skin;

    /// <summary>Object-space bounds of the vertices.</summary>
    public Bounds Bounds { get; private set; }

    /// <summary>Rises with every change of the data.</summary>
    public int Version { get; private set; }

    /// <summary>
    /// Size in object units of the finest detail that <see cref="Coarse"/> leaves out (a rounded edge's radius), or
    /// 0 when there is no coarse form. Where that detail covers well under a pixel the two look the same.
    /// </summary>
    public float CoarseDetail { get; private set; }

    /// <summary>The same shape with far fewer triangles, built when first asked for; null when there is none.</summary>
    public Mesh? Coarse => CoarseDetail > 0f ? _coarse ??= _buildCoarse!() : null;

    /// <summary>
    /// Gives the mesh a coarse form for drawing far away, missing no detail larger than <paramref name="detail"/>.
    /// Any later change of the data drops it, as it would no longer match.
    /// </summary>
    public void SetCoarse(Func<Mesh> build, float detail)
    {
        ArgumentNullException.ThrowIfNull(build);
        _buildCoarse = detail > 0f ? build : null;
        _coarse = null;
        CoarseDetail = detail > 0f ? detail : 0f;
    }

    /// <summary>Leaves the mesh with no coarse form of its own (one that is itself the coarse form of a finer mesh, say).</summary>
    public Mesh WithoutCoarse()
    {
        _buildCoarse = null;
        _coarse = null;
        CoarseDetail = 0f;
        return this;
    }

    /// <summary>
    /// Makes the mesh skinned: one weight per vertex (normalised here to sum to one) and one bind pose per bone. The
    /// arrays are kept, not copied. A later <see cref="SetData"/> drops the skin, as its vertices may no longer match.
    /// </summary>
    public void SetSkin(BoneWeight[] weights, Matrix4x4[] bindPoses)
    {
        ArgumentNullException.ThrowIfNull(weights);
        ArgumentNullException.ThrowIfNull(bindPoses);
        _skin = new MeshSkin(Name, _vertices, weights, bindPoses);
        Changed();
    }

    /// <summary>Replaces the whole mesh. Arrays are kept, not copied; per-vertex arrays must match in length.</summary>
    public void SetData(Vector3[] vertices, Vector3[] normals, Vector2[] uvs, int[] indices, SubMesh[]? subMeshes = null, Color[]? colors = null)
    {
        if (vertices.Length > MaxVertices)
            throw new ArgumentException($"Mesh \"{Name}\" has {vertices.Length} vertices; at most {MaxVertices} fit one mesh.", nameof(vertices));
        if (normals.Length != vertices.Length || uvs.Length != vertices.Length || (colors is not null && colors.Length != vertices.Length))
            throw new ArgumentException($"Mesh \"{Name}\": normals, texture coordinates and colours need one entry per vertex.", nameof(normals));
        if (indices.Length % 3 != 0)
            throw new ArgumentException($"Mesh \"{Name}\": {indices.Length} indices do not make whole triangles.", nameof(indices));
        foreach (var index in indices)
        {
            if ((uint)index >= (uint)vertices.Length)
                throw new ArgumentException($"Mesh \"{Name}\": index {index} is outside the {vertices.Length} vertices.", nameof(indices));
        }

        subMeshes ??= [new SubMesh(0, indices.Length)];
        foreach (var sub in subMeshes)
        {
            if (sub.Start < 0 || sub.Count < 0 || sub.Start + sub.Count > indices.Length || sub.Count % 3 != 0)
                throw new ArgumentException($"Mesh \"{Name}\": sub-mesh {sub} does not lie inside the indices.", nameof(subMeshes));
        }

        _vertices = vertices;
        _normals = normals;
        _uvs = uvs;
        _colors = colors;
        _indices = indices;
        _subMeshes = subMeshes;
        _skin = null;
        RecalculateBounds();
        Changed();
    }

    /// <summary>Indices of one sub-mesh.</summary>
    public ReadOnlySpan<int> GetIndices(int subMesh)
    {
        var sub = _subMeshes[subMesh];
        return _indices.AsSpan(sub.Start, sub.Count);
    }

    /// <summary>Scales texture coordinates of every vertex (a road tiling its texture along its length).</summary>
    public void ScaleUvs(Vector2 scale)
    {
        for (var i = 0; i < _uvs.Length; i++)
            _uvs[i] *= scale;
        Changed();
    }

    /// <summary>Tells backends the arrays were edited in place.</summary>
    public void MarkChanged()
    {
        RecalculateBounds();
        Changed();
    }

    /// <summary>Smooth normals: each vertex gets the area-weighted average of its triangles' normals.</summary>
    public void RecalculateNormals()
    {
        Array.Clear(_normals);
        for (var i = 0; i < _indices.Length; i += 3)
        {
            var a = _indices[i];
            var b = _indices[i + 1];
            var c = _indices[i + 2];
            var face = Vector3.Cross(_vertices[b] - _vertices[a], _vertices[c] - _vertices[a]);
            _normals[a] += face;
            _normals[b] += face;
            _normals[c] += face;
        }

        for (var i = 0; i < _normals.Length; i++)
            _normals[i] = _normals[i].LengthSquared() > 1e-20f ? Vector3.Normalize(_normals[i]) : Vector3.UnitY;
        Changed();
    }

    private void Changed()
    {
        Version++;
        _buildCoarse = null;
        _coarse = null;
        CoarseDetail = 0f;
    }

    private void RecalculateBounds()
    {
        if (_vertices.Length == 0)
        {
            Bounds = default;
            return;
        }

        var min = _vertices[0];
        var max = _vertices[0];
        foreach (var v in _vertices)
        {
            min = Vector3.Min(min, v);
            max = Vector3.Max(max, v);
        }

        Bounds = Bounds.FromMinMax(min, max);
        _skin?.RecalculateBounds(_vertices);
    }
}

/// <summary>A range of a mesh's indices drawn with one material.</summary>
public readonly record struct SubMesh(int Start, int Count);
