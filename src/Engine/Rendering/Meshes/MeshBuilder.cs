using System.Numerics;
using Engine.Core;

namespace Engine.Rendering.Meshes;

/// <summary>
/// Collects vertices and triangles and turns them into a <see cref="Mesh"/>. Triangles added with
/// <see cref="AddTriangle"/> are turned to face the way their vertex normals point, so builders only
/// have to get normals right; degenerate triangles are dropped.
/// </summary>
public sealed class MeshBuilder
{
    private readonly List<Vector3> _vertices = [];
    private readonly List<Vector3> _normals = [];
    private readonly List<Vector2> _uvs = [];
    private readonly List<Color> _colors = [];
    private readonly List<int> _indices = [];
    private readonly List<SubMesh> _subMeshes = [];
    private int _subMeshStart;
    private bool _hasColors;

    public int VertexCount => _vertices.Count;

    /// <summary>Colour given to vertices added from now on; any colour other than white stores vertex colours.</summary>
    public Color CurrentColor { get; set; } = Color.White;

    public int AddVertex(Vector3 position, Vector3 normal, Vector2 uv)
    {
        _vertices.Add(position);
        _normals.Add(normal.LengthSquared() > 1e-20f ? Vector3.Normalize(normal) : Vector3.UnitY);
        _uvs.Add(uv);
        _colors.Add(CurrentColor);
        _hasColors |= CurrentColor != Color.White;
        return _vertices.Count - 1;
    }

    /// <summary>Adds a triangle wound clockwise as seen from the side its vertex normals point to.</summary>
    public void AddTriangle(int a, int b, int c)
    {
        var pa = _vertices[a];
        var face = Vector3.Cross(_vertices[b] - pa, _vertices[c] - pa);
        if (face.LengthSquared() < 1e-14f)
            return;
        var normal = _normals[a] + _normals[b] + _normals[c];
        if (Vector3.Dot(face, normal) < 0f)
            (b, c) = (c, b);
        _indices.Add(a);
        _indices.Add(b);
        _indices.Add(c);
    }

    /// <summary>Two triangles over four vertices given in order around the quad (either direction).</summary>
    public void AddQuad(int a, int b, int c, int d)
    {
        AddTriangle(a, b, c);
        AddTriangle(a, c, d);
    }

    /// <summary>
    /// A grid of (rows + 1) × (columns + 1) vertices from <paramref name="vertex"/>(row, column), joined by quads.
    /// </summary>
    public void AddGrid(int rows, int columns, Func<int, int, (Vector3 Position, Vector3 Normal, Vector2 Uv)> vertex)
    {
        var first = _vertices.Count;
        for (var r = 0; r <= rows; r++)
        {
            for (var c = 0; c <= columns; c++)
            {
                var (position, normal, uv) = vertex(r, c);
                AddVertex(position, normal, uv);
            }
        }

        var stride = columns + 1;
        for (var r = 0; r < rows; r++)
        {
            for (var c = 0; c < columns; c++)
            {
                var i = first + r * stride + c;
                AddQuad(i, i + 1, i + stride + 1, i + stride);
            }
        }
    }

    /// <summary>A flat polygon (any simple outline, convex or not) facing <paramref name="normal"/>.</summary>
    public void AddPolygon(IReadOnlyList<Vector3> outline, Vector3 normal, Func<Vector3, Vector2> uv)
    {
        var first = _vertices.Count;
        foreach (var p in outline)
            AddVertex(p, normal, uv(p));
        var (axisU, axisV) = Basis(normal);
        var flat = new Vector2[outline.Count];
        for (var i = 0; i < outline.Count; i++)
            flat[i] = new Vector2(Vector3.Dot(outline[i], axisU), Vector3.Dot(outline[i], axisV));
        foreach (var (a, b, c) in Triangulation.EarClip(flat))
            AddTriangle(first + a, first + b, first + c);
    }

    /// <summary>Closes the current sub-mesh; triangles added later belong to the next one.</summary>
    public void EndSubMesh()
    {
        _subMeshes.Add(new SubMesh(_subMeshStart, _indices.Count - _subMeshStart));
        _subMeshStart = _indices.Count;
    }

    public Mesh Build(string name)
    {
        if (_subMeshStart < _indices.Count || _subMeshes.Count == 0)
            EndSubMesh();
        var mesh = new Mesh(name);
        mesh.SetData([.. _vertices], [.. _normals], [.. _uvs], [.. _indices], [.. _subMeshes], _hasColors ? [.. _colors] : null);
        return mesh;
    }

    private static (Vector3 U, Vector3 V) Basis(Vector3 normal)
    {
        var n = Vector3.Normalize(normal);
        var helper = MathF.Abs(n.Y) < 0.9f ? Vector3.UnitY : Vector3.UnitX;
        var u = Vector3.Normalize(Vector3.Cross(helper, n));
        return (u, Vector3.Cross(n, u));
    }
}
