using System.Numerics;

namespace Engine.Rendering.Meshes;

/// <summary>
/// Procedural meshes centred on the origin, built once at start-up (or when content changes) and shared by
/// renderers. Sizes are in world units; every closed shape has outward normals and texture coordinates.
/// </summary>
public static partial class Primitives
{
    private static readonly (Vector3 Normal, Vector3 Up)[] BoxFaces =
    [
        (-Vector3.UnitZ, Vector3.UnitY),
        (Vector3.UnitZ, Vector3.UnitY),
        (-Vector3.UnitX, Vector3.UnitY),
        (Vector3.UnitX, Vector3.UnitY),
        (Vector3.UnitY, Vector3.UnitZ),
        (-Vector3.UnitY, -Vector3.UnitZ),
    ];

    /// <summary>A box with hard edges; each face maps the whole texture.</summary>
    public static Mesh Box(Vector3 size, string name = "Box")
    {
        var builder = new MeshBuilder();
        var half = size * 0.5f;
        foreach (var (normal, up) in BoxFaces)
        {
            var right = Vector3.Cross(normal, up);
            var centre = normal * half;
            var r = right * half;
            var u = up * half;
            var a = builder.AddVertex(centre - r - u, normal, new Vector2(0f, 0f));
            var b = builder.AddVertex(centre - r + u, normal, new Vector2(0f, 1f));
            var c = builder.AddVertex(centre + r + u, normal, new Vector2(1f, 1f));
            var d = builder.AddVertex(centre + r - u, normal, new Vector2(1f, 0f));
            builder.AddQuad(a, b, c, d);
        }

        return builder.Build(name);
    }

    /// <summary>
    /// A box whose edges and corners are rounded with <paramref name="radius"/> (clamped to half the smallest side),
    /// using <paramref name="segments"/> steps per quarter round; flat faces stay flat.
    /// </summary>
    public static Mesh RoundedBox(Vector3 size, float radius, int segments = 4, string name = "RoundedBox")
    {
        var half = size * 0.5f;
        radius = Math.Clamp(radius, 0f, MathF.Min(half.X, MathF.Min(half.Y, half.Z)));
        segments = Math.Max(1, segments);
        var inner = half - new Vector3(radius);
        var builder = new MeshBuilder();

        // Coordinates across a face: the rounded band on each side is spaced by equal angles.
        var steps = new float[(segments + 1) * 2];
        for (var i = 0; i <= segments; i++)
        {
            var t = radius * MathF.Tan(MathF.PI / 4f * (segments - i) / segments);
            steps[i] = -t;
            steps[steps.Length - 1 - i] = t;
        }

        foreach (var (normal, up) in BoxFaces)
        {
            var right = Vector3.Cross(normal, up);
            var innerRight = MathF.Abs(Vector3.Dot(inner, right));
            var innerUp = MathF.Abs(Vector3.Dot(inner, up));
            var faceSpanRight = innerRight + radius;
            var faceSpanUp = innerUp + radius;
            builder.AddGrid(steps.Length - 1, steps.Length - 1, (row, column) =>
            {
                var x = Offset(column, innerRight);
                var y = Offset(row, innerUp);
                var onCube = normal * (MathF.Abs(Vector3.Dot(inner, normal)) + radius) + right * x + up * y;
                var core = Vector3.Clamp(onCube, -inner, inner);
                var outward = onCube - core;
                var n = outward.LengthSquared() > 1e-12f ? Vector3.Normalize(outward) : normal;
                var position = core + n * radius;
                var uv = new Vector2(0.5f + x / (2f * faceSpanRight), 0.5f + y / (2f * faceSpanUp));
                return (position, n, uv);
            });
        }

        var mesh = builder.Build(name);

        // For far away, where the rounding spans a pixel or so: each quarter round in two flat steps, a ninth of the
        // triangles; farther still, where it spans under half that, hard edges (12 triangles).
        if (segments > 1 && radius > 0f)
            mesh.SetCoarse(() => RoundedBox(size, radius, 1, name), radius);
        else if (radius > 0f)
            mesh.SetCoarse(() => Box(size, name), 2f * radius);
        return mesh;

        float Offset(int index, float innerHalf) =>
            index <= segments ? -innerHalf + steps[index] : innerHalf + steps[index];
    }
}
